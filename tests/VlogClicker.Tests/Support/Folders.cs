using System.Diagnostics;

namespace VlogClicker.Tests.Support;

/// <summary>Temporary folders for the desktop's own files, and a look at everything in one.</summary>
public sealed class TempFolder : IDisposable
{
    private readonly List<string> readOnly = [];

    public string Path { get; } = Directory.CreateTempSubdirectory("vlogclicker-test").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Every entry under the folder with its size, time and bytes: equal listings mean nothing changed.</summary>
    public static string Listing(string root) =>
        string.Join("\n", Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(p =>
            File.Exists(p) ? $"{p} {File.GetLastWriteTimeUtc(p):O} {new FileInfo(p).Length} {Bytes(p)}" : $"{p}/ {Directory.GetLastWriteTimeUtc(p):O}"))
        + $"\n. {Directory.GetLastWriteTimeUtc(root):O}";

    // A file another game holds locked cannot be read here; its size and time still tell.
    private static string Bytes(string path)
    {
        // A pipe's reader would wait for a writer.
        if (VlogClicker.Platform.Desktop.RegularFile.IsSpecial(path)) return "(not a regular file)";
        try
        {
            return Convert.ToHexString(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return "(locked)";
        }
    }

    /// <summary>A named pipe at the path: opening it to read waits for a writer, and none comes.</summary>
    public static void MakePipe(string path) => Run("mkfifo", path);

    /// <summary>Makes the folder unwritable for this process, root included (where only the immutable flag stops a write).</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void MakeReadOnly(string dir)
    {
        readOnly.Add(dir);
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (CanCreateIn(dir)) Run("chattr", "+i", dir);
        Assert.False(CanCreateIn(dir), $"the fixture could not make {dir} read-only");
    }

    private static bool CanCreateIn(string dir)
    {
        var probe = System.IO.Path.Combine(dir, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Run(string tool, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such tool here; the caller's check says whether the folder is read-only anyway.
        }
    }

    public void Dispose()
    {
        foreach (var dir in readOnly)
        {
            Run("chattr", "-i", dir);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(Path, recursive: true);
    }
}
