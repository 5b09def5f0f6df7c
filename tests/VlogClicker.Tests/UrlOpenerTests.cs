/*
 * Runs `SystemUrlOpener` with a delegate in place of the real process start, so no browser or mail
 * program is launched. `Open` records each program and argument the opener passes to that delegate
 * and answers exit code 0; the failure test passes its own answers instead. Results are read
 * straight after `OpenUrl` returns, so the delegate has to be called, and a finished exit noticed,
 * within that call. `Shorten` is also tested directly, without an opener.
 */
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Tests;

/// <summary>What the desktop's opener is handed: one argument, only https: pages and mailto: mails, never too long.</summary>
public class UrlOpenerTests
{
    private static (List<(string program, string argument)> started, RecordingLog log) Open(string url)
    {
        var started = new List<(string, string)>();
        var log = new RecordingLog();
        new SystemUrlOpener(log, (program, argument) =>
        {
            started.Add((program, argument));
            return Task.FromResult(0);
        }).OpenUrl(url);
        return (started, log);
    }

    // What the opener answers: its exit code, an exit still to come, or no such program.
    public static TheoryData<string, Func<Task<int>>, bool> Answers() => new()
    {
        { "opened", () => Task.FromResult(0), false },
        { "xdg-open found no browser or mail program (exit 3)", () => Task.FromResult(3), true },
        { "the opener failed (exit 4)", () => Task.FromResult(4), true },
        { "the opener is not installed", () => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"), true },
        { "still running (a browser in the foreground)", () => new TaskCompletionSource<int>().Task, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_link_the_opener_cannot_open_is_handed_back_once_and_logged(string why, Func<Task<int>> answer, bool fails)
    {
        // On Windows the case returns here and passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var log = new RecordingLog();
        // The "not installed" answer throws from the delegate itself instead of returning a failed
        // task, so the opener has to handle both a throw and an exit code.
        var opener = new SystemUrlOpener(log, (_, _) => answer());
        const string url = "mailto:support@tavlora.games?subject=Hi";
        opener.OpenUrl(url);
        Assert.Equal(fails, opener.TryTakeFailed(out var back));
        Assert.Equal(fails ? url : "", back);
        // Taking a failed link also clears it, so a second take finds nothing.
        Assert.False(opener.TryTakeFailed(out _), why);
        Assert.Equal(fails, log.Lines.Any(l => l.StartsWith("WARN ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The scheme is matched whatever its case, and existing escapes such as %26 must arrive as
    /// they are, neither decoded nor encoded again.
    /// </summary>
    [Theory]
    [InlineData("https://tavlora.games/policy_tavlora.html")]
    [InlineData("HTTPS://vk.com/tavlora_music")]
    [InlineData("mailto:support@tavlora.games?subject=%D0%9E%202&Body=A%26B%0A")]
    public void An_https_page_or_a_mailto_mail_goes_to_the_opener_as_one_unchanged_argument(string url)
    {
        var (started, log) = Open(url);
        Assert.Equal(url, Assert.Single(started).argument);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", started[0].program);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Refused here are other schemes, a scheme with nothing after it, raw spaces, line breaks,
    /// quotes and non-ASCII letters, and a % without two hex digits behind it (`100%`, `%G1`).
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://tavlora.games/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=com.tavlora.vlogclicker")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    [InlineData("--help")]
    [InlineData("https://a.b/ $(touch x)")]
    [InlineData("https://a.b/`id`")]
    [InlineData("mailto:a@b?Body=line\nbreak")]
    [InlineData("mailto:a@b?Body=Имя")]
    [InlineData("mailto:a@b?Body=100%")]
    [InlineData("mailto:a@b?Body=%G1")]
    [InlineData("https://a.b/\"quoted\"")]
    public void Anything_else_is_refused_and_logged_and_nothing_is_started(string url)
    {
        var (started, log) = Open(url);
        Assert.Empty(started);
        // Exactly one WARN line is allowed for each refusal.
        Assert.Single(log.Lines, l => l.StartsWith("WARN ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mail_too_long_for_the_opener_is_cut_to_its_limit_and_a_page_that_long_is_refused()
    {
        // The mail is 27 + 6000 × 6 = 36,027 characters long. One letter more than the expected
        // 5328 would make 32,001, so the test holds for a limit from 31,995 to 32,000.
        var mail = "mailto:a@b?subject=xy&Body=" + string.Concat(Enumerable.Repeat("%D0%98", 6000));
        var (started, log) = Open(mail);
        var sent = Assert.Single(started).argument;
        // 27 characters of head, then whole six-character letters: 5328 of them fill 31,995 characters.
        Assert.Equal(31_995, sent.Length);
        Assert.Equal(mail[..31_995], sent);
        Assert.Contains(log.Lines, l => l.Contains("31995", StringComparison.Ordinal));

        // This page has 12 + 32,000 = 32,012 characters. Unlike a mail it is not shortened, so
        // nothing starts.
        var (pages, _) = Open("https://a.b/" + new string('x', 32_000));
        Assert.Empty(pages);
    }

    /// <summary>
    /// The result may be shorter than `max`, never longer. With `a%E2%82%ACb` and 9, a plain cut
    /// gives `a%E2%82%A`; the broken triple goes, then the two bytes that no longer form a
    /// character, leaving `a`.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abcd")]                       // plain text: cut where it must be
    [InlineData("ab%26cd", 3, "ab")]                        // not inside a %XX triple
    [InlineData("ab%26cd", 4, "ab")]
    [InlineData("ab%26cd", 5, "ab%26")]
    [InlineData("a%D0%98b", 4, "a")]                        // the first byte of a two-byte letter alone is no letter
    [InlineData("a%D0%98b", 7, "a%D0%98")]                  // a whole letter stays
    [InlineData("a%D0%98%D0%98", 10, "a%D0%98")]
    [InlineData("a%F0%9F%98%80b", 10, "a")]                 // three of an emoji's four bytes are dropped
    [InlineData("a%F0%9F%98%80b", 13, "a%F0%9F%98%80")]
    [InlineData("a%E2%82%ACb", 9, "a")]                     // the euro sign needs all three
    [InlineData("a%E2%82%ACb", 10, "a%E2%82%AC")]
    [InlineData("ab%0A%0A", 7, "ab%0A")]
    [InlineData("short", 10, "short")]
    public void A_link_is_shortened_at_the_end_of_a_whole_encoded_character(string url, int max, string kept) =>
        Assert.Equal(kept, SystemUrlOpener.Shorten(url, max));
}
