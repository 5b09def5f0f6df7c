#pragma warning disable RS0030 // the desktop's own process start lives here
using System.Collections.Concurrent;
using System.Diagnostics;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Opens links with the system's opener (xdg-open, open, explorer), started with an argument list and
/// never through a shell. Only https: pages and mailto: mails pass, and only as well-formed encoded
/// text; a mail too long for the opener is shortened at the end of a whole encoded character. A link
/// that does not open (refused, no opener, or an opener that answers with a failure soon after it
/// starts) waits in <see cref="TryTakeFailed"/> for the game to tell the player.
/// </summary>
public sealed class SystemUrlOpener(ILog log, Func<string, string, Task<int>>? start = null) : IUrlOpener
{
    /// <summary>
    /// The longest link handed over. Windows takes a command line of at most 32,767 characters with the
    /// opener's own name in it; Linux takes 131,072 bytes per argument and macOS more: the shortest wins.
    /// </summary>
    public const int LongestLink = 32_000;

    /// <summary>
    /// How long the opener's answer is waited for. xdg-open without a desktop of its own may run the
    /// browser in the foreground and answer only when it closes: what it says that late is no answer.
    /// </summary>
    public static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(10);

    private readonly Func<string, string, Task<int>> start = start ?? StartOpener;
    // Filled from the opener's exit on a pool thread, taken on the game's.
    private readonly ConcurrentQueue<(string url, string why)> failed = new();

    public bool TryTakeFailed(out string url)
    {
        if (!failed.TryDequeue(out var f))
        {
            url = "";
            return false;
        }
        log.Warning($"Ссылка не открылась ({f.why}): {Shown(f.url)}");
        url = f.url;
        return true;
    }

    public void OpenUrl(string url)
    {
        if (!IsOpenable(url))
        {
            log.Warning($"Ссылка не открыта (нужна https: или mailto: из допустимых знаков): {Shown(url)}");
            failed.Enqueue((url, "refused"));
            return;
        }
        if (url.Length > LongestLink)
        {
            if (!url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
            {
                log.Warning($"Ссылка длиннее {LongestLink} знаков не открыта: {Shown(url)}");
                failed.Enqueue((url, "too long"));
                return;
            }
            url = Shorten(url, LongestLink);
            log.Info($"Письмо укорочено до {url.Length} знаков ссылки");
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Task<int> exit;
        try
        {
            exit = start(opener, url);
        }
        catch (Exception e)
        {
            log.Warning($"Не удалось открыть {Shown(url)}: {e.Message}");
            failed.Enqueue((url, opener + ": " + e.Message));
            return;
        }
        // Explorer answers 1 for a page it did open: on Windows only a missing program counts.
        if (!OperatingSystem.IsWindows()) _ = Watch(exit, url, opener);
    }

    private async Task Watch(Task<int> exit, string url, string opener)
    {
        int code;
        try
        {
            code = await exit.WaitAsync(AnswerTime).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            return;
        }
        catch (Exception e)
        {
            failed.Enqueue((url, opener + ": " + e.Message));
            return;
        }
        if (code != 0) failed.Enqueue((url, $"{opener} exit code {code}"));
    }

    private static Task<int> StartOpener(string opener, string url)
    {
        return QuietProcess.Start(opener, [url]);
    }

    private static string Shown(string url) => url.Length <= 200 ? url : url[..200] + "…";

    /// <summary>An https: page with a host, or a mailto: mail, written only in the characters a URI may hold.</summary>
    public static bool IsOpenable(string url)
    {
        for (var i = 0; i < url.Length; i++)
        {
            var c = url[i];
            if (c == '%')
            {
                if (i + 2 >= url.Length || !Uri.IsHexDigit(url[i + 1]) || !Uri.IsHexDigit(url[i + 2])) return false;
                continue;
            }
            if (!(char.IsAsciiLetterOrDigit(c) || "-._~:/?#[]@!$&'()*+,;=".Contains(c))) return false;
        }
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return url.Length > "mailto:".Length;
        return url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
            && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0;
    }

    /// <summary>
    /// The link cut to at most <paramref name="max"/> characters, ending after a whole character: never
    /// inside a %XX triple, and never between the encoded bytes of one UTF-8 character.
    /// </summary>
    public static string Shorten(string url, int max)
    {
        if (url.Length <= max) return url;
        var end = max;
        if (url[end - 1] == '%') end -= 1;
        else if (url[end - 2] == '%') end -= 2;
        // Walk back over continuation bytes to the character's first byte, and keep it only if all its bytes are in.
        var k = end;
        var continuations = 0;
        while (Byte(url, k - 3) is >= 0x80 and < 0xC0)
        {
            k -= 3;
            continuations++;
        }
        var lead = Byte(url, k - 3);
        if (lead >= 0xC0)
        {
            var needed = lead >= 0xF0 ? 3 : lead >= 0xE0 ? 2 : 1;
            if (continuations != needed) end = k - 3;
        }
        else if (continuations > 0)
        {
            end = k;
        }
        return url[..end];
    }

    /// <summary>The byte encoded by the triple at <paramref name="at"/>, or -1 when no triple starts there.</summary>
    private static int Byte(string url, int at) =>
        at >= 0 && at + 2 < url.Length && url[at] == '%' ? Convert.ToInt32(url.Substring(at + 1, 2), 16) : -1;
}
