#pragma warning disable RS0030 // the desktop's own log file, clock and console live here
using System.Globalization;
using System.Text;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The log: one file in the data folder, each line copied to the console. It never throws and never
/// waits for the console: lines are handed to a <see cref="ConsoleQueue"/>, so a terminal paused with
/// Ctrl+S or a pipe nobody reads stops neither the game nor its signals; lines that find the queue
/// full are not copied, and the file counts them. A console that fails (a closed terminal, a full
/// device) is left alone from then on and the file goes on; a file that fails (a full disk) sends its
/// lines to the error console until it takes them again, and then says how many it missed. A log path
/// that is not a regular file (a named pipe, a device) is refused for the whole run: the lines go to
/// the console only. At <see cref="Limit"/> bytes the file becomes game.log.1 (one old file kept) and
/// a new one starts, so the log never fills a disk; a message longer than <see cref="MaxMessage"/>
/// characters is cut.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const long DefaultLimit = 1024 * 1024;
    /// <summary>The longest message kept whole; a longer one keeps its start and says how much was cut.</summary>
    public const int MaxMessage = 16 * 1024;
    /// <summary>How long the closing log waits for a console to take what it was handed.</summary>
    public static readonly TimeSpan ConsoleWait = TimeSpan.FromMilliseconds(500);

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly object gate = new();
    private readonly string path;
    private readonly ConsoleQueue console, errors;
    private FileStream? file;
    private long size;
    // While the file refuses lines: why, and how many it missed.
    private bool failing;
    private string? failure;
    private int missed;
    // Why the path is no file to log to (it is not tried again), or null.
    private string? refused;
    // Lines the console was not reading when they came, since the file last said so.
    private int notCopied;
    private bool closed, consoleNoted;

    /// <param name="console">where every line is copied; standard output when not given</param>
    /// <param name="errors">where the lines go that the file cannot take; standard error when not given</param>
    public FileLog(string path, TextWriter? console = null, TextWriter? errors = null, long limit = DefaultLimit, int consoleCapacity = ConsoleQueue.DefaultCapacity)
    {
        this.path = path;
        Limit = limit;
        this.console = new ConsoleQueue(new SafeConsole(console ?? Console.Out), consoleCapacity);
        this.errors = new ConsoleQueue(errors == null ? SafeConsole.Error : new SafeConsole(errors), consoleCapacity);
        if (Open() is { } why && refused == null) Missed(why, line: false);
    }

    public long Limit { get; }

    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    private void Write(string level, string message)
    {
        var line = Stamped(level, Cut(message));
        lock (gate)
        {
            if (refused != null)
            {
                console.Add(line);
                return;
            }
            if (closed || !Append(line))
            {
                errors.Add(line);
                return;
            }
            Copy(line);
        }
    }

    /// <summary>The line to the console, and to the file a word when the console stops or starts reading.</summary>
    private void Copy(string line)
    {
        switch (console.Add(line))
        {
            case ConsoleQueue.Outcome.Taken when notCopied > 0:
                Put(Stamped("WARN", $"The console reads again; {notCopied} log line(s) were not copied to it"));
                notCopied = 0;
                break;
            case ConsoleQueue.Outcome.Dropped:
                if (notCopied++ == 0)
                    Put(Stamped("WARN", $"The console is not reading ({console.Waiting} lines wait for it); lines are not copied to it until it reads again, and counted here"));
                break;
            case ConsoleQueue.Outcome.Failed when !consoleNoted:
                consoleNoted = true;
                Put(Stamped("WARN", $"The console cannot be written any more ({console.Failure}); the log goes on in this file only"));
                break;
        }
    }

    private static string Cut(string message)
    {
        if (message.Length <= MaxMessage) return message;
        var keep = char.IsHighSurrogate(message[MaxMessage - 1]) ? MaxMessage - 1 : MaxMessage;
        return $"{message.AsSpan(0, keep)} … ({message.Length - keep} more characters)";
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
        if (!failing) errors.Add($"The log {path} cannot be written ({why}); logging to standard error");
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
            file = LogFileOpen.Append(path);
            size = file.Length;
            return null;
        }
        catch (NotRegularFileException e)
        {
            // A pipe or a device stays one: the run logs to the console, and the path is left as it is.
            file = null;
            refused = e.Message;
            console.Add(Stamped("WARN", $"The log {path} is not used: {e.Message}; logging to the console only"));
            return e.Message;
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

    /// <summary>Waits at most <paramref name="wait"/> until the consoles have taken every line handed to them.</summary>
    internal bool ConsoleWritten(TimeSpan wait) => console.Written(wait) & errors.Written(wait);

    public void Dispose()
    {
        // What waits gets a moment to reach a console that reads; one that does not is not waited for.
        var until = DateTime.UtcNow + ConsoleWait;
        console.Close(ConsoleWait);
        lock (gate)
        {
            if (closed) return;
            // A console that failed with the last lines has nothing more to be told about.
            if (console.Failure == null && notCopied + console.Waiting is var unwritten and > 0)
                Put(Stamped("WARN", $"{unwritten} log line(s) had not reached the console when the log closed: it was not reading"));
            Close();
            closed = true;
        }
        var left = until - DateTime.UtcNow;
        errors.Close(left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }
}
