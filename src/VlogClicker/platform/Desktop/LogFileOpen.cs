#pragma warning disable RS0030 // the desktop's own log file lives here
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Opens the log for appending, made when missing. A named pipe nobody reads would block a plain
/// open for good, and a device or a socket is no place for a log: on Linux the open never waits
/// (O_NONBLOCK) and anything that is not a regular file is refused with
/// <see cref="NotRegularFileException"/>; elsewhere the runtime's own open is used.
/// </summary>
internal static class LogFileOpen
{
    private const int O_WRONLY = 0x1, O_CREAT = 0x40, O_NOCTTY = 0x100, O_APPEND = 0x400, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    private const int ENXIO = 6, AT_EMPTY_PATH = 0x1000, STATX_TYPE = 0x1;
    private const ushort S_IFMT = 0xF000, S_IFREG = 0x8000;

    [DllImport("libc.so.6", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags, int mode);

    // struct statx has one layout on every Linux architecture: stx_mode is the 16 bits at 28.
    [DllImport("libc.so.6", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    public static FileStream Append(string path)
    {
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        var fd = Open(path, O_WRONLY | O_CREAT | O_APPEND | O_NONBLOCK | O_NOCTTY | O_CLOEXEC, Convert.ToInt32("644", 8));
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // A pipe with no reader (or a socket) answers a non-blocking open so.
            if (errno == ENXIO) throw new NotRegularFileException("it is a named pipe or a socket, not a regular file");
            throw new IOException(Marshal.GetPInvokeErrorMessage(errno), errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var status = new byte[256];
            if (Statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, status) != 0)
                throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            var type = (ushort)(BitConverter.ToUInt16(status, 28) & S_IFMT);
            if (type != S_IFREG) throw new NotRegularFileException($"it is {Kind(type)}, not a regular file");
            var file = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            // The stream writes at its own position: start it at the end.
            file.Seek(0, SeekOrigin.End);
            return file;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Why the log at <paramref name="path"/> cannot be written, or null. A path that is no regular
    /// file is no reason: the log leaves it alone and writes to the console.
    /// </summary>
    public static string? CannotWrite(string path)
    {
        try
        {
            using var file = Append(path);
            return null;
        }
        catch (NotRegularFileException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string Kind(ushort type) => type switch
    {
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        0x4000 => "a folder",
        _ => "not a file",
    };
}
