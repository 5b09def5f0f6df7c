/*
 * Bundles the interfaces through which the game reaches its machine; a scene hands the bundle on
 * from its engine. Each member but the save files is required, so an initializer that leaves one
 * out does not compile.
 */
namespace VlogClicker.Platform;

/// <summary>Everything the game asks of the machine it runs on, in one bundle.</summary>
public sealed record PlatformServices
{
    public required IPreferences Preferences { get; init; }
    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required ILog Log { get; init; }
    public required IAudio Audio { get; init; }
    public required IUrlOpener Urls { get; init; }
    public required IDeviceInfo Device { get; init; }
    public required INetwork Network { get; init; }
    public required IGamesService Games { get; init; }
    public required IAnalyticsEngine AnalyticsEngine { get; init; }
    public required IAnalyticsSdk AnalyticsSdk { get; init; }
    public required IAssets Assets { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IGlyphCoverage Glyphs { get; init; }
    public required IAdBanner Ads { get; init; }
    public required IReviewFlow Review { get; init; }
    public required INotifications Notifications { get; init; }
    /// <summary>
    /// Optional: when not set, the fallback answers reads and writes with a problem text and has no
    /// fixed path.
    /// </summary>
    public ISaveFiles SaveFiles { get; init; } = new NoSaveFiles();
}
