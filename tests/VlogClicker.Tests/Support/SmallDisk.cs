using System.Diagnostics;

namespace VlogClicker.Tests.Support;

/// <summary>
/// A disk of its own, small enough to fill: a tmpfs mounted on a temporary folder, which takes root
/// on Linux. <see cref="Fill"/> takes its last byte; <see cref="Free"/> gives the room back.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    /// <summary>Whether this machine lets the tests mount one (root on Linux, as CI runs), tried once.</summary>
    public static bool CanMount => canMount.Value;

    private static readonly Lazy<bool> canMount = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return false;
        var dir = Directory.CreateTempSubdirectory("vlogclicker-disk").FullName;
        var mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir) == 0;
        if (mounted) Run("umount", "-l", dir);
        Directory.Delete(dir);
        return mounted;
    });

    private readonly string root = Directory.CreateTempSubdirectory("vlogclicker-disk").FullName;

    public SmallDisk(int kilobytes = 1024)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", root);
        Assert.True(new DriveInfo(root).TotalSize <= kilobytes * 1024L, $"the fixture could not mount a {kilobytes} KB disk on {root}");
    }

    public string this[string name] => Path.Combine(root, name);

    private string Filler => Path.Combine(root, ".filler");

    /// <summary>Writes until the disk refuses another byte.</summary>
    public void Fill()
    {
        using var f = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException)
        {
            // The disk is full: a byte at a time takes what a block left.
        }
        try
        {
            while (true) f.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
        Assert.Equal(0, new DriveInfo(root).AvailableFreeSpace);
    }

    public void Free() => File.Delete(Filler);

    /// <summary>
    /// Every file on the disk but the filler, with its time, size and bytes: equal listings mean no
    /// file was made, changed or removed (a folder's own time may move: a probe came and went).
    /// </summary>
    public string Listing() =>
        string.Join("\n", Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Where(p => p != Filler).Order(StringComparer.Ordinal)
            .Select(p => $"{p} {File.GetLastWriteTimeUtc(p):O} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))}"));

    private static int Run(string tool, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        p.WaitForExit();
        return p.ExitCode;
    }

    public void Dispose()
    {
        // Lazily: a file a failed test left open must not leave the disk mounted.
        Run("umount", "-l", root);
        Directory.Delete(root, recursive: true);
    }
}
