using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>
/// Files the command line writes (--export, --stats) go nowhere the game keeps its own files: not
/// into its data folder, nor into any folder another game uses as one, whatever links lead there.
/// The one exception is an export to the save file the Saves view itself writes and reads.
/// </summary>
public static class OutputPaths
{
    /// <summary>Why <paramref name="path"/> may not be written by <paramref name="option"/>, or null.</summary>
    public static string? Refusal(string option, string path, string dataDir, bool saveFile)
    {
        var real = Real(Path.GetFullPath(path));
        var home = Real(Path.GetFullPath(dataDir));
        var parent = Path.GetDirectoryName(real);
        if (saveFile && Path.GetFileName(real) == DesktopSaveFiles.FileName && parent != null && (parent == home || IsDataFolder(parent))) return null;
        for (var dir = parent; dir != null; dir = Path.GetDirectoryName(dir))
        {
            if (dir != home && !IsDataFolder(dir)) continue;
            return $"{option} {path}: {real} is inside the data folder {dir}, where the game keeps its own files; nothing was written";
        }
        return null;
    }

    // A folder a game has used: it holds the store or the lock.
    private static bool IsDataFolder(string dir) =>
        File.Exists(Path.Combine(dir, DataFolder.StoreFile)) || File.Exists(Path.Combine(dir, DataFolder.LockFile));

    /// <summary>The path with every link on the way resolved, so a link into a data folder is seen as being there.</summary>
    internal static string Real(string full)
    {
        var root = Path.GetPathRoot(full) ?? "/";
        var parts = new Queue<string>(full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
        var at = root;
        // A loop of links is no place to write; after this many hops the path is taken as it stands.
        for (var hops = 0; parts.Count > 0;)
        {
            var next = Path.Combine(at, parts.Dequeue());
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            string? target = null;
            try
            {
                target = info.LinkTarget;
            }
            catch (IOException)
            {
                // Unreadable as a link: it is taken as what it is named.
            }
            if (target == null || ++hops > 40)
            {
                at = next;
                continue;
            }
            var resolved = Path.GetFullPath(target, at);
            var rest = parts.ToArray();
            var restart = Path.GetPathRoot(resolved) ?? root;
            parts = new Queue<string>(resolved[restart.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Concat(rest));
            at = restart;
        }
        return Path.TrimEndingDirectorySeparator(at) is { Length: > 0 } trimmed ? trimmed : at;
    }
}
