using System.Runtime.InteropServices;
using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>A file dropped on the window goes to the save files, for the next import to take.</summary>
public static class DroppedFiles
{
    public static unsafe void Poll(ISaveFiles files)
    {
        if (!Raylib.IsFileDropped()) return;
        var list = Raylib.LoadDroppedFiles();
        try
        {
            // Several at once: the last one counts, as a second drop would replace the first.
            if (list.Count > 0 && Marshal.PtrToStringUTF8((IntPtr)list.Paths[list.Count - 1]) is { } path) files.Dropped(path);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }
}
