using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// Raylib's own warnings go into the game's log. Raylib prints them to standard output itself, and
/// that write waits for as long as the console does (a terminal paused with Ctrl+S, a pipe nobody
/// reads): the audio's start would wait with it, and the game behind it.
/// </summary>
public static unsafe class RaylibLog
{
    private static ILog? log;

    public static void Into(ILog target)
    {
        log = target;
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal: log?.Error(line); break;
                case TraceLogLevel.Warning: log?.Warning(line); break;
                default: log?.Info(line); break;
            }
        }
        catch (Exception)
        {
            // Nothing may leave a callback that native code called.
        }
    }
}
