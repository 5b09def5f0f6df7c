using System.Runtime.InteropServices;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>
/// Every way the game can be ended from outside saves first: SIGTERM, SIGINT and SIGHUP quit as a
/// window close does, and a display server that goes away (the session ended, the X server died),
/// after which Xlib ends the process itself, gets the pause and its save just before.
/// </summary>
public sealed class Quitting : IDisposable
{
    private readonly QuitSignals signals;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IOErrorHandler(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IOErrorHandler handler);

    // Kept for the life of the process: Xlib holds only a pointer to it.
    private static IOErrorHandler? onDisplayLost;

    private Quitting(Engine engine, ILog log)
    {
        signals = new QuitSignals(engine.Quit, log);
        if (!OperatingSystem.IsLinux()) return;
        onDisplayLost = _ =>
        {
            // Called between frames on the loop's own thread; Xlib exits when this returns.
            log.Error("The display went away: saving before the end");
            engine.SetPaused(true);
            return 0;
        };
        try
        {
            XSetIOErrorHandler(onDisplayLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("No X11 here: a lost display is not watched");
        }
    }

    public static Quitting Watch(Engine engine, ILog log) => new(engine, log);

    public void Dispose() => signals.Dispose();
}
