namespace VlogClicker.Platform.Desktop;

/// <summary>
/// One game per data folder: an exclusive lock on a file in it, taken before the store is opened and
/// released by the operating system when the process ends, however it ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public enum Outcome { Taken, HeldByAnother, CannotWrite }

    /// <summary>Takes the folder's lock without writing to it; when another process holds it, the lock file is left exactly as it was.</summary>
    public static (Outcome outcome, InstanceLock? taken, string? why) Take(string dir)
    {
        var path = Path.Combine(dir, DataFolder.LockFile);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            return (Outcome.CannotWrite, null, e.Message);
        }
        catch (IOException e)
        {
            return (HeldElsewhere(e) ? Outcome.HeldByAnother : Outcome.CannotWrite, null, e.Message);
        }
        return (Outcome.Taken, new InstanceLock(stream), null);
    }

    /// <summary>Writes who holds the lock, for a person looking at the folder; only once the folder is known to be usable.</summary>
    public void Stamp()
    {
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock is what counts; the number in it is only a courtesy.
        }
    }

    // The refusal of another holder's lock: EWOULDBLOCK from flock on Linux (11) and macOS (35), a
    // sharing or lock violation on Windows. Anything else (a read-only disk) is a folder we cannot write.
    private static bool HeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => stream.Dispose();
}
