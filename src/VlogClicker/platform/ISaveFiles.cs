namespace VlogClicker.Platform;

/// <summary>
/// Files the player carries a save in: one fixed place that the export writes and the import reads,
/// shown in the settings, and a file dropped on the window, which the next import takes instead.
/// </summary>
public interface ISaveFiles
{
    /// <summary>The full path the export writes and the import reads; empty where there is none.</summary>
    string FixedPath { get; }

    /// <summary>Writes the text whole (never half a file where the old one was); null when done, else why not.</summary>
    string? Write(string text);

    /// <summary>What stands at the fixed path that an export should not replace unasked (not an earlier export), or null.</summary>
    string? Occupant();

    /// <summary>
    /// The text of the file at <paramref name="path"/>, or why it cannot be read (missing, too large,
    /// not text, not a regular file). Read off the frame: the task may take a while.
    /// </summary>
    Task<(string? text, string? problem)> Read(string path);

    /// <summary>The window took a file dropped on it.</summary>
    void Dropped(string path);

    /// <summary>The last file dropped and not yet taken, or null; taking it forgets it.</summary>
    string? TakeDropped();
}
