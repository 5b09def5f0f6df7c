using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>
/// The sprites the first frame of the last start drew and the scale its window showed the canvas at,
/// kept in a file: later starts usually draw the same, so they are decoded before anything else of
/// the game exists. This start's first frame is written back to the same file.
/// </summary>
internal sealed class StartupList(ILog log)
{
    private const string ScaleLine = "scale ";
    private const long Largest = 256 * 1024;
    private string? path;
    private Dictionary<Sprite, (bool mipmaps, bool shrunk)>? firstFrame;

    public readonly record struct Entry(string Name, bool Mipmaps, bool Shrunk);

    /// <summary>
    /// The remembered scale (when the list has a good one) and sprites; a missing file is an empty
    /// list, an unreadable one is null and this start's first frame is then not recorded.
    /// </summary>
    public (float? scale, List<Entry> sprites)? Read(string file)
    {
        // The list names a few dozen pictures; a pipe, a device or a huge file is no list.
        var read = RegularFile.Read(file, Largest);
        if (read.Kind != RegularFile.Kind.Read && read.Kind != RegularFile.Kind.Missing)
        {
            log.Warning($"The list of sprites to load early could not be read: {read.Problem}");
            return null;
        }
        var lines = read.Data is { } data ? System.Text.Encoding.UTF8.GetString(data).Split('\n').Select(l => l.TrimEnd('\r')).ToArray() : [];
        float? scale = null;
        // The first line has the scale that start's window showed the canvas at; without it, none.
        if (lines.Length > 0 && lines[0].StartsWith(ScaleLine, StringComparison.Ordinal)
            && float.TryParse(lines[0].AsSpan(ScaleLine.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
            && s is > 0.05f and < 10)
            scale = s;
        var sprites = new List<Entry>();
        foreach (var line in lines)
        {
            if (line.StartsWith(ScaleLine, StringComparison.Ordinal)) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || parts[0].Contains('/') || parts[0].Contains('\\')) continue;
            sprites.Add(new Entry(parts[0], parts.AsSpan(1).Contains("mipmaps"), parts.AsSpan(1).Contains("shrunk")));
        }
        path = file;
        firstFrame = [];
        return (scale, sprites);
    }

    /// <summary>Whether this start's first frame is still being recorded.</summary>
    public bool Recording => firstFrame != null;

    /// <summary>Notes what the next start should make of a sprite the first frame draws, even where this one made something else.</summary>
    public void Note(Sprite s, bool mipmaps, bool shrunk)
    {
        if (firstFrame == null) return;
        firstFrame[s] = firstFrame.TryGetValue(s, out var was) ? (was.mipmaps || mipmaps, was.shrunk && shrunk) : (mipmaps, shrunk);
    }

    /// <summary>Writes which sprites the first frame drew, for the next start; after that frame.</summary>
    public void Write(float viewScale)
    {
        if (firstFrame == null || path == null) return;
        var text = ScaleLine + viewScale.ToString(CultureInfo.InvariantCulture) + "\n" + string.Concat(firstFrame.Select(p => p.Key.Name + (p.Value.mipmaps ? " mipmaps" : "") + (p.Value.shrunk ? " shrunk" : "") + "\n"));
        firstFrame = null;
        WriteLater(path, text);
    }

    // Apart, so that the early return above makes no closure each frame.
    private void WriteLater(string file, string text)
    {
        _ = Task.Run(() =>
        {
            try
            {
                using var stream = RegularFile.OpenWrite(file, FileMode.Create);
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The list of sprites to load early could not be written: {e.Message}");
            }
        });
    }
}
