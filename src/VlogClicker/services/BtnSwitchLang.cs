using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>A button of the language panel; its object's name is the code it selects.</summary>
public sealed class BtnSwitchLang : Behaviour
{
    public LocalizationManager localizationManager = null!;

    public void OnButtonClick() => localizationManager.CurrentLanguage = gameObject.Name;
}
