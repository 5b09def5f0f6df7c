#pragma warning disable RS0030 // the desktop's own file reading lives here
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Reads a file the player or the machine may have put anything in: only a regular file is read, and
/// never more than its limit and one byte, whatever its size says. A pipe or a device is refused
/// without waiting for it: the file is opened without blocking and its type is asked of the open file.
/// </summary>
public static class RegularFile
{
    public enum Kind { Read, Missing, NotRegular, TooLarge, Failed }

    /// <summary>The bytes of a file read whole (at most the limit), or why not.</summary>
    public readonly record struct Result(Kind Kind, byte[]? Data, string? Problem)
    {
        public bool Done => Kind == Kind.Read;
    }

    public static Result Read(string path, long limit)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new Result(Kind.Failed, null, e.Message);
        }
        if (Directory.Exists(full)) return new Result(Kind.NotRegular, null, $"{full} is a folder, not a file");
        if (!File.Exists(full)) return new Result(Kind.Missing, null, $"there is no file {full}");
        try
        {
            using var stream = Open(full);
            if (stream == null) return new Result(Kind.NotRegular, null, $"{full} is not a regular file (a pipe, a socket or a device)");
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            while (buffer.Length <= limit)
            {
                var n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length));
                if (n == 0) break;
                buffer.Write(chunk, 0, n);
            }
            return buffer.Length > limit
                ? new Result(Kind.TooLarge, null, $"{full} is larger than {limit} bytes")
                : new Result(Kind.Read, buffer.ToArray(), null);
        }
        catch (FileNotFoundException)
        {
            return new Result(Kind.Missing, null, $"there is no file {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new Result(Kind.Failed, null, e.Message);
        }
    }

    /// <summary>
    /// Opens a file for writing (<see cref="FileMode.Append"/>, <see cref="FileMode.Create"/> or
    /// <see cref="FileMode.CreateNew"/>) when it is a regular file or is missing, and never waits: a
    /// pipe, a socket or a device there is refused with an <see cref="IOException"/> that says so.
    /// </summary>
    public static FileStream OpenWrite(string path, FileMode mode)
    {
        if (mode is not (FileMode.Append or FileMode.Create or FileMode.CreateNew)) throw new ArgumentOutOfRangeException(nameof(mode));
        var full = Path.GetFullPath(path);
        var share = FileShare.ReadWrite | FileShare.Delete;
        // A new file is made with O_EXCL: nothing that stands there is opened.
        if (mode == FileMode.CreateNew || !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return new FileStream(full, mode, FileAccess.Write, share, bufferSize: 0);
        // Opened as Read opens (O_NONBLOCK: a pipe with no reader would wait for ever) and without
        // O_CREAT, so no file mode is passed; what is open is then asked its type.
        var flags = OperatingSystem.IsLinux() ? 0x1 | 0x800 | 0x100 | 0x80000 : 0x1 | 0x4 | 0x20000 | 0x1000000;
        var fd = open(full, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // ENOENT: missing, so made new (a pipe put there meanwhile makes that fail); ENXIO: a pipe nobody reads.
            if (errno == 2) return new FileStream(full, FileMode.CreateNew, FileAccess.Write, share, bufferSize: 0);
            if (errno == 6) throw NotRegular(full);
            throw new IOException($"{full} cannot be opened for writing ({Marshal.GetPInvokeErrorMessage(errno)})", errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = OperatingSystem.IsLinux() ? LinuxStat(fd) : MacStat(fd);
        if (kind is not (null or RegularMode))
        {
            handle.Dispose();
            throw NotRegular(full);
        }
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        // Where the system will not say the type, a pipe is still told by not seeking.
        if (kind == null && !stream.CanSeek)
        {
            stream.Dispose();
            throw NotRegular(full);
        }
        if (mode == FileMode.Create) stream.SetLength(0);
        else stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static IOException NotRegular(string full) => new($"{full} is not a regular file (a pipe, a socket or a device)");

    /// <summary>Whether something stands at the path that is neither a regular file nor a folder (a pipe, a socket, a device).</summary>
    public static bool IsSpecial(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsLinux()) return LinuxStat(path) is { } mode && mode != RegularMode;
        if (OperatingSystem.IsMacOS()) return MacStat(path) is { } mode && mode != RegularMode;
        return false;
    }

    private const int TypeMask = 0xF000, RegularMode = 0x8000;

    /// <summary>The open file when it is a regular one, null when it is anything else.</summary>
    private static FileStream? Open(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        // Without O_NONBLOCK, opening a pipe waits for a writer, for ever if none comes.
        var flags = OperatingSystem.IsLinux() ? 0x800 | 0x100 | 0x80000 : 0x4 | 0x20000 | 0x1000000;
        var fd = open(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == 2) throw new FileNotFoundException(path);
            throw new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})", errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var mode = OperatingSystem.IsLinux() ? LinuxStat(fd) : MacStat(fd);
        var stream = mode is null or RegularMode ? new FileStream(handle, FileAccess.Read, bufferSize: 0) : null;
        // Where the system will not say the type (statx refused), a pipe is still told by not seeking;
        // a device then reads no further than the limit.
        if (stream != null && (mode != null || stream.CanSeek)) return stream;
        if (stream != null) stream.Dispose();
        else handle.Dispose();
        return null;
    }

    // statx has one layout on every Linux architecture; its type and mode are the u16 at byte 28.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Statx
    {
        [FieldOffset(28)] public ushort Mode;
    }

    // macOS's stat with 64-bit inodes (the only one on arm64): st_dev (4 bytes), then st_mode (2).
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct MacStatBuffer
    {
        [FieldOffset(4)] public ushort Mode;
    }

    private static int? LinuxStat(string path) => LinuxStat(-100, path, 0);

    private static int? LinuxStat(int fd) => LinuxStat(fd, "", 0x1000);

    private static int? LinuxStat(int dirfd, string path, int flags)
    {
        try
        {
            return statx(dirfd, path, flags, 1, out var s) == 0 ? s.Mode & TypeMask : null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx.
            return null;
        }
    }

    private static int? MacStat(string path)
    {
        var r = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? stat_arm64(path, out var s) : stat_x64(path, out s);
        return r == 0 ? s.Mode & TypeMask : null;
    }

    private static int? MacStat(int fd)
    {
        var r = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? fstat_arm64(fd, out var s) : fstat_x64(fd, out s);
        return r == 0 ? s.Mode & TypeMask : null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int stat_arm64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out MacStatBuffer buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat_x64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out MacStatBuffer buffer);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int fstat_arm64(int fd, out MacStatBuffer buffer);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstat_x64(int fd, out MacStatBuffer buffer);
}
