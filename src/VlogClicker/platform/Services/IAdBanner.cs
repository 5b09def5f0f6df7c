namespace VlogClicker.Platform;

/// <summary>The advertising SDK: the game's one call asks for its bottom banner.</summary>
public interface IAdBanner
{
    void ShowBottomBanner();
}
