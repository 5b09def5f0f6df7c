using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.Ui;

/// <summary>The character selection; the chosen number is global, 1 to 7 men and 8 to 14 women.</summary>
public sealed class choicePersonazh : Behaviour
{
    public static int ChoicePresonazh = 1;

    /// <summary>The large picture of the highlighted blogger.</summary>
    public Image BigPictureOld = null!;

    /// <summary>A kind icon, 1 to 7: the same kind in the gender chosen now.</summary>
    public void changePersonazhByNumber(int choice)
    {
        var woman = Characters.ByNumber(ChoicePresonazh)?.IsWoman == true;
        ChoicePresonazh = choice + (woman ? 7 : 0);
        BigPictureOld.sprite = Characters.All[ChoicePresonazh - 1].LargePicture;
    }
}
