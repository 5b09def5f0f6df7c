using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// The process's own standard output and error, taken over on Linux. The native libraries print
/// there themselves (the sound library's complaints, the graphics driver's warnings), and such a write
/// waits for as long as the console does: a terminal paused with Ctrl+S or a pipe nobody reads would
/// stop the sound's start, and the game behind it. Descriptors 1 and 2 become pipes that threads of
/// ours empty into the log, line by line; the log's own copy goes to the real console through its
/// queue, which never waits. Elsewhere nothing is taken over.
/// </summary>
public sealed class ConsoleCapture
{
    private const int MaxLine = 4096;

    private const int O_CLOEXEC = 0x80000, F_DUPFD_CLOEXEC = 1030;

    // The pipes' ends and the copies of the console are the game's own, not its children's: only
    // descriptors 1 and 2 are handed on to a program it starts.
    [DllImport("libc.so.6", EntryPoint = "pipe2", SetLastError = true)]
    private static extern int Pipe(int[] fds, int flags);

    [DllImport("libc.so.6", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Fcntl(int fd, int command, int argument);

    [DllImport("libc.so.6", EntryPoint = "dup2", SetLastError = true)]
    private static extern int Dup2(int from, int to);

    private readonly int realError = -1;
    private ILog? log;

    private ConsoleCapture(TextWriter output, TextWriter error, int realError)
    {
        (Output, Error, this.realError) = (output, error, realError);
    }

    /// <summary>Where the log copies its lines: the console as it was before it was taken over.</summary>
    public TextWriter Output { get; }
    /// <summary>Where the log sends what its file cannot take.</summary>
    public TextWriter Error { get; }

    /// <summary>Takes the two descriptors over; when that cannot be done, the console stays as it is.</summary>
    public static ConsoleCapture Start()
    {
        if (!OperatingSystem.IsLinux()) return new ConsoleCapture(Console.Out, Console.Error, -1);
        int output = Fcntl(1, F_DUPFD_CLOEXEC, 3), error = Fcntl(2, F_DUPFD_CLOEXEC, 3);
        int[] outPipe = new int[2], errorPipe = new int[2];
        if (output < 0 || error < 0 || Pipe(outPipe, O_CLOEXEC) != 0 || Pipe(errorPipe, O_CLOEXEC) != 0)
            return new ConsoleCapture(Console.Out, Console.Error, -1);
        var capture = new ConsoleCapture(Writer(output), Writer(error), error);
        capture.Read(outPipe[0], "stdout");
        capture.Read(errorPipe[0], "stderr");
        Dup2(outPipe[1], 1);
        Dup2(errorPipe[1], 2);
        Close(outPipe[1]);
        Close(errorPipe[1]);
        // The runtime prints a crash to standard error and ends the process at once: that must
        // reach the real console, not a pipe nobody will empty.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Dup2(capture.realError, 2);
        return capture;
    }

    /// <summary>From now on what was printed goes into <paramref name="target"/>; until then it waits in the pipes.</summary>
    public void Into(ILog target) => Volatile.Write(ref log, target);

    private static TextWriter Writer(int fd) => new StreamWriter(new Descriptor(fd), new UTF8Encoding(false)) { AutoFlush = true };

    [DllImport("libc.so.6", EntryPoint = "write", SetLastError = true)]
    private static extern unsafe nint WriteBytes(int fd, byte* bytes, nint count);

    /// <summary>
    /// Plain writes at wherever the descriptor stands, as the console's own writes are: with
    /// `> file 2>&amp;1` both copies share one offset, which a stream keeping its own position would
    /// write over.
    /// </summary>
    private sealed class Descriptor(int fd) : Stream
    {
        private const int EINTR = 4;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override unsafe void Write(ReadOnlySpan<byte> bytes)
        {
            fixed (byte* start = bytes)
            {
                for (nint done = 0; done < bytes.Length;)
                {
                    var wrote = WriteBytes(fd, start + done, bytes.Length - done);
                    if (wrote >= 0)
                    {
                        done += wrote;
                        continue;
                    }
                    var errno = Marshal.GetLastPInvokeError();
                    if (errno != EINTR) throw new IOException(Marshal.GetPInvokeErrorMessage(errno), errno);
                }
            }
        }
    }

    private static void Close(int fd) => new SafeFileHandle(fd, ownsHandle: true).Dispose();

    private void Read(int fd, string name)
    {
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        new Thread(() => Pump(stream, name)) { IsBackground = true, Name = name }.Start();
    }

    private void Pump(Stream stream, string name)
    {
        var chunk = new byte[4096];
        var line = new List<byte>(256);
        try
        {
            int read;
            while ((read = stream.Read(chunk)) > 0)
            {
                for (var i = 0; i < read; i++)
                {
                    if (chunk[i] != '\n') line.Add(chunk[i]);
                    // A line without an end is handed on in pieces.
                    if (chunk[i] == '\n' || line.Count >= MaxLine) Hand(line, name);
                }
            }
        }
        catch (IOException)
        {
            // The pipe ends only with the process.
        }
    }

    private void Hand(List<byte> line, string name)
    {
        var text = Encoding.UTF8.GetString([.. line]).TrimEnd('\r');
        line.Clear();
        if (text.Length == 0) return;
        // Nothing is lost before the log is there: the pump waits, and the pipe keeps the rest.
        while (Volatile.Read(ref log) == null) Thread.Sleep(10);
        log!.Info($"{name}: {text}");
    }
}
