using System.Text.Json;
using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>
/// The addresses the game opens (the maker's pages, the music author's pages, the feedback mail, the
/// game's store page), read once from the asset folder's settings file; no address is written in the
/// logic. A value the file lacks is empty, and a link to an empty address is refused where it is opened.
/// </summary>
public sealed class GameSettings
{
    public const string File = "settings.json";

    public string MakerSite { get; private init; } = "";
    public string PrivacyPolicyPath { get; private init; } = "";
    public string TermsOfUsePath { get; private init; } = "";
    public string MusicAuthorVk { get; private init; } = "";
    public string MusicAuthorYoutube { get; private init; } = "";
    public string FeedbackMailAddress { get; private init; } = "";
    public string StorePage { get; private init; } = "";
    public string PackageIdentifier { get; private init; } = "";

    public string PrivacyPolicyUrl => MakerSite.Length == 0 ? "" : MakerSite + PrivacyPolicyPath;
    public string TermsOfUseUrl => MakerSite.Length == 0 ? "" : MakerSite + TermsOfUsePath;

    private static (IAssets assets, GameSettings settings)? read;

    /// <summary>The settings of this asset folder, read at the first call and kept for the process.</summary>
    public static GameSettings Of(IAssets assets, ILog log)
    {
        if (read is { } r && ReferenceEquals(r.assets, assets)) return r.settings;
        var settings = Parse(assets.ReadText(File), log);
        read = (assets, settings);
        return settings;
    }

    /// <summary>Forgets the file read, as a new process would.</summary>
    internal static void Forget() => read = null;

    internal static GameSettings Parse(string? text, ILog log)
    {
        if (text == null)
        {
            log.Error($"The settings file {File} is missing: the game's links open nothing");
            return new GameSettings();
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            string Value(string name) =>
                root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : Missing(name);
            string Missing(string name)
            {
                log.Error($"The settings file {File} has no text \"{name}\": that link opens nothing");
                return "";
            }
            return new GameSettings
            {
                MakerSite = Value("makerSite"),
                PrivacyPolicyPath = Value("privacyPolicyPath"),
                TermsOfUsePath = Value("termsOfUsePath"),
                MusicAuthorVk = Value("musicAuthorVk"),
                MusicAuthorYoutube = Value("musicAuthorYoutube"),
                FeedbackMailAddress = Value("feedbackMailAddress"),
                StorePage = Value("storePage"),
                PackageIdentifier = Value("packageIdentifier"),
            };
        }
        catch (JsonException e)
        {
            log.Error($"The settings file {File} is not readable JSON ({e.Message}): the game's links open nothing");
            return new GameSettings();
        }
    }
}
