namespace VlogClicker.Platform.Desktop;

/// <summary>The desktop shows no advertising: the banner request is written to the log, so it can be seen that it came.</summary>
public sealed class LoggedAdBanner(ILog log) : IAdBanner
{
    public void ShowBottomBanner() => log.Info("Advertising: the bottom banner was requested (the desktop shows no ads)");
}
