using System.Runtime.InteropServices;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a kill, Ctrl+C, a closed terminal, the session ending; on Windows the
/// console's close, log-off and shut-down) ask the game to quit as closing its window does: pause,
/// save, quit, on the frame loop's own thread. A second signal before that is done ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly Action requestQuit;
    private readonly ILog log;
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals(Action requestQuit, ILog log)
    {
        this.requestQuit = requestQuit;
        this.log = log;
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, Handle))];
    }

    /// <summary>Runs on a thread of the runtime's, so it only asks; the window loop does the rest.</summary>
    public void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        log.Info($"{context.Signal} received: saving and quitting");
        requestQuit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
