/*
 * Checks how the links and the mail address are read from the settings file. One test loads the
 * shipped file through GameSettings.Of and expects no log lines; the other hands text straight to
 * Parse, where bad input gives empty links and a logged reason instead of an exception.
 */
using VlogClicker.Services;
using VlogClicker.Testing;

namespace VlogClicker.Tests;

/// <summary>The addresses the game opens come from its settings file, read once.</summary>
public class GameSettingsTests
{
    [Fact]
    public void The_shipped_settings_give_https_pages_on_the_fixed_paths_and_a_mail_address()
    {
        var assets = new TestAssets(TestHost.AssetRoot);
        var log = new RecordingLog();
        var s = GameSettings.Of(assets, log);

        Assert.StartsWith("https://", s.PrivacyPolicyUrl);
        Assert.EndsWith("/policy_tavlora.html", s.PrivacyPolicyUrl);
        Assert.EndsWith("/terms_of_use_tavlora.html", s.TermsOfUseUrl);
        Assert.All(new[] { s.MusicAuthorVk, s.MusicAuthorYoutube, s.StorePage }, u => Assert.StartsWith("https://", u));
        Assert.Contains('@', s.FeedbackMailAddress);
        Assert.NotEmpty(s.PackageIdentifier);
        Assert.Empty(log.Lines);

        // A second call returns the same object without another read of the file.
        Assert.Same(s, GameSettings.Of(assets, log));
        Assert.Single(assets.Read, GameSettings.File);
    }

    /// <summary>
    /// Null stands for an absent file, and the number 5 for a value of the wrong type in valid
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ not json", "not readable JSON")]
    [InlineData("""{ "makerSite": 5 }""", "\"makerSite\"")]
    public void A_missing_or_broken_settings_file_is_logged_and_its_links_are_empty(string? text, string logged)
    {
        var log = new RecordingLog();
        var s = GameSettings.Parse(text, log);
        Assert.Equal("", s.MakerSite);
        // Without a site the page address is empty too, not a bare path.
        Assert.Equal("", s.PrivacyPolicyUrl);
        Assert.Contains(log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
    }
}
