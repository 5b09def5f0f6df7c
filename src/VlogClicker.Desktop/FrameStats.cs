using System.Diagnostics;
using System.Globalization;

namespace VlogClicker.Desktop;

/// <summary>
/// What --stats writes when the window closes: the time from process start to the end of the first
/// shown frame, and the managed memory the main thread allocated per frame over the last frames.
/// </summary>
public sealed class FrameStats(string path, VlogClicker.Platform.ILog log)
{
    private const int Span = 300;
    private static readonly List<(string name, double ms)> Marks = [];
    // Allocation counter at the end of each of the last Span + 1 frames, oldest overwritten first.
    private readonly long[] allocatedAt = new long[Span + 1];
    private int frames;
    private double firstFrameMs;

    /// <summary>Whether a file's text is what an earlier --stats wrote (which a later one may replace).</summary>
    public static bool IsStatsFile(string text) => text.StartsWith("first_frame_ms ", StringComparison.Ordinal);

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Notes when a step of the start-up ended, from any thread.</summary>
    public static void Mark(string step)
    {
        var ms = SinceStart();
        lock (Marks) Marks.Add((step, ms));
    }

    public void FrameShown()
    {
        if (frames == 0) firstFrameMs = SinceStart();
        allocatedAt[frames % allocatedAt.Length] = GC.GetAllocatedBytesForCurrentThread();
        frames++;
    }

    public void Write(int windowWidth, int windowHeight)
    {
        var span = Math.Min(Span, frames - 1);
        var last = allocatedAt[(frames - 1) % allocatedAt.Length];
        var perFrame = span > 0 ? (double)(last - allocatedAt[(frames - 1 - span) % allocatedAt.Length]) / span : 0;
        // Which frames allocated at all: a frame that showed something new (a text) may; the others must not.
        var allocating = 0;
        var which = "";
        for (var i = frames - span; i < frames; i++)
        {
            var bytes = allocatedAt[i % allocatedAt.Length] - allocatedAt[(i - 1) % allocatedAt.Length];
            if (bytes == 0) continue;
            allocating++;
            which += string.Create(CultureInfo.InvariantCulture, $" {i + 1}:{bytes}");
        }
        var text = string.Create(CultureInfo.InvariantCulture,
            $"first_frame_ms {firstFrameMs:F1}\nalloc_per_frame_bytes {perFrame:F1}\nalloc_frames {span}\nallocating_frames {allocating}\nallocating_frame_bytes{which}\nframes {frames}\nwindow {windowWidth}x{windowHeight}\n");
        lock (Marks)
            foreach (var (name, ms) in Marks) text += string.Create(CultureInfo.InvariantCulture, $"start_{name}_ms {ms:F1}\n");
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Checked at the start; a pipe put there since is still not waited for.
            using var file = VlogClicker.Platform.Desktop.RegularFile.OpenWrite(full, FileMode.Create);
            file.Write(System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stats could not be written to {path}: {e.Message}");
        }
    }
}
