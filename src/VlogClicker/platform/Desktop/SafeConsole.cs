#pragma warning disable RS0030 // the desktop's own console lives here
namespace VlogClicker.Platform.Desktop;

/// <summary>
/// A console stream that never throws. Once a write fails (the terminal was closed, the output is a
/// full device or was closed at the start) it is not tried again: such a console does not come back.
/// </summary>
public sealed class SafeConsole(Func<TextWriter> writer)
{
    public SafeConsole(TextWriter writer) : this(() => writer) { }

    private readonly object gate = new();

    /// <summary>Standard error for the words the game says before or beside its log.</summary>
    public static SafeConsole Error { get; } = new(() => Console.Error);

    /// <summary>Why the console stopped taking lines, or null while it takes them.</summary>
    public string? Failure { get; private set; }

    /// <summary>Writes the line; false when the console failed, now or before.</summary>
    public bool WriteLine(string? line)
    {
        lock (gate)
        {
            if (Failure != null) return false;
            try
            {
                writer().WriteLine(line);
                return true;
            }
            catch (Exception e)
            {
                // Whatever a broken console throws (EIO, ENOSPC, a closed handle), the game goes on without it.
                Failure = $"{e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}";
                return false;
            }
        }
    }
}
