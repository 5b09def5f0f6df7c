#pragma warning disable RS0030 // the desktop's own log file, clock and console live here
using System.Globalization;
using System.Text;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The log: one file in the data folder, each line copied to the console. It never throws. A console
/// that fails (a closed terminal, a full device) is left alone from then on and the file goes on; a
/// file that fails (a full disk) sends its lines to the error console until it takes them again, and
/// then says how many it missed. At <see cref="Limit"/> bytes the file becomes game.log.1 (one old
/// file kept) and a new one starts, so the log never fills a disk.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const long DefaultLimit = 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly object gate = new();
    private readonly string path;
    private readonly SafeConsole console, errors;
    private FileStream? file;
    private long size;
    // While the file refuses lines: why, and how many it missed.
    private bool failing;
    private string? failure;
    private int missed;
    private bool closed, consoleNoted;

    /// <param name="console">where every line is copied; standard output when not given</param>
    /// <param name="errors">where the lines go that the file cannot take; standard error when not given</param>
    public FileLog(string path, TextWriter? console = null, TextWriter? errors = null, long limit = DefaultLimit)
    {
        this.path = path;
        Limit = limit;
        this.console = new SafeConsole(console ?? Console.Out);
        this.errors = errors == null ? SafeConsole.Error : new SafeConsole(errors);
        if (Open() is { } why) Missed(why, line: false);
    }

    public long Limit { get; }

    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    private void Write(string level, string message)
    {
        var line = Stamped(level, message);
        lock (gate)
        {
            if (closed || !Append(line))
            {
                errors.WriteLine(line);
                return;
            }
            if (console.WriteLine(line) || consoleNoted) return;
            consoleNoted = true;
            Put(Stamped("WARN", $"The console cannot be written any more ({console.Failure}); the log goes on in this file only"));
        }
    }

    private static string Stamped(string level, string message) =>
        $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level} {message}";

    /// <summary>Adds the line to the file, with a word first on what it missed; false when the file did not take it.</summary>
    private bool Append(string line)
    {
        if (failing && missed > 0)
        {
            var note = Stamped("WARN", $"{missed} log line(s) could not be written here ({failure}); sent to standard error instead");
            if (Put(note) is { } still) return Missed(still, line: true);
            missed = 0;
        }
        if (Put(line) is { } why) return Missed(why, line: true);
        failing = false;
        missed = 0;
        return true;
    }

    private bool Missed(string why, bool line)
    {
        if (!failing) errors.WriteLine($"The log {path} cannot be written ({why}); logging to standard error");
        failing = true;
        failure = why;
        if (line) missed++;
        return false;
    }

    // One write per line on an unbuffered stream: a line the disk refuses is lost whole, and a
    // later one still goes in once there is room.
    private string? Put(string line)
    {
        if (file == null && Open() is { } closedWhy) return closedWhy;
        var bytes = Utf8.GetBytes(line + "\n");
        if (size + bytes.Length > Limit && size > 0 && Rotate() is { } cannot) return cannot;
        try
        {
            file!.Write(bytes);
            size += bytes.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return e.Message;
        }
    }

    /// <summary>The full file becomes the one old file, replacing the one before; a new file starts.</summary>
    private string? Rotate()
    {
        // The move would take a pipe or a device there away from whoever made it: these lines go elsewhere.
        if (RegularFile.IsSpecial(path + ".1")) return $"it is full and {Path.GetFileName(path)}.1 is not a regular file (a pipe, a socket or a device)";
        Close();
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing on past the limit is what fills a disk: these lines go elsewhere until the move works.
            return $"it is full and cannot be moved to {Path.GetFileName(path)}.1: {e.Message}";
        }
        return Open();
    }

    private string? Open()
    {
        try
        {
            file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            size = file.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            return e.Message;
        }
    }

    private void Close()
    {
        try { file?.Dispose(); }
        catch (IOException) { }
        file = null;
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
            closed = true;
        }
    }
}
