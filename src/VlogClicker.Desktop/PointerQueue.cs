using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// Every press and release of the left button as the window system delivers it, with where the pointer
/// was and the modifiers held. Raylib keeps only the button's state at each frame, so a click that
/// starts and ends between two frames (a quick click behind other windows, at 10 frames a second, or
/// on a busy machine) would be lost. Raylib's GLFW is built in but not exported; on Linux its symbol
/// table still names the functions, so a callback of ours is put in front of raylib's own (which it
/// calls on, so raylib's state stays right). Where that cannot be done, the frame's state is read.
/// </summary>
internal static unsafe class PointerQueue
{
    private const int GlfwPress = 1, GlfwRelease = 0, GlfwLeft = 0;
    private const int ModShift = 1, ModControl = 2, ModSuper = 8;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibCursor;
    private static Vector2 cursor;
    // Filled inside the window's event poll, on the main thread, and read at the next frame.
    private static readonly List<(PointerAction action, Vector2 at, Keys held)> queue = new(16);

    /// <summary>Whether presses come one by one (else the frame's state is all there is).</summary>
    public static bool Active { get; private set; }

    /// <summary>Right after the window opened: our callbacks in front of raylib's, or the reason they are not, in the log once.</summary>
    public static void Install(ILog log)
    {
        var reason = TryInstall();
        if (reason == null) log.Info("Pointer: every press and release counts as the window gets it");
        else log.Info($"Pointer: read once a frame, so a click shorter than a frame may be lost ({reason})");
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return "no way to reach raylib's window events on this system";
        try
        {
            var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var known = NativeLibrary.GetExport(lib, nameof(Raylib.GetWindowHandle));
            var other = NativeLibrary.GetExport(lib, nameof(Raylib.InitWindow));
            var path = MappedFile(known);
            if (path == null) return "raylib's file is not among the process's mappings";
            var symbols = ElfSymbols.Read(path, [nameof(Raylib.GetWindowHandle), nameof(Raylib.InitWindow),
                "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback"]);
            if (symbols == null || symbols.Count < 5) return "raylib's GLFW functions are not named in its symbol table";
            var bias = known - (nint)symbols[nameof(Raylib.GetWindowHandle)];
            // A second export where the table puts it: the table is the loaded library's.
            if (bias + (nint)symbols[nameof(Raylib.InitWindow)] != other) return "raylib's symbol table does not match the loaded library";

            var current = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)symbols["glfwGetCurrentContext"]);
            var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
                (bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            var setCursor = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)
                (bias + (nint)symbols["glfwSetCursorPosCallback"]);
            var window = current();
            if (window == 0) return "no current GLFW window";
            cursor = Raylib.GetMousePosition();
            raylibCursor = setCursor(window, &OnCursor);
            raylibButton = setButton(window, &OnButton);
            Active = true;
            return null;
        }
        catch (Exception e)
        {
            // Whatever stands in the way (an unreadable or unexpected file), the frame's state still works.
            return e.Message;
        }
    }

    /// <summary>The file mapped at this address in the process, from the system's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            var start = ulong.Parse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber);
            if ((ulong)address < start || (ulong)address >= end) continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == GlfwLeft && action is GlfwPress or GlfwRelease)
        {
            var held = Keys.None;
            if ((mods & ModShift) != 0) held |= Keys.Shift;
            if ((mods & (ModControl | ModSuper)) != 0) held |= Keys.Ctrl;
            queue.Add((action == GlfwPress ? PointerAction.Down : PointerAction.Up, cursor, held));
        }
        if (raylibButton != null) raylibButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        cursor = new Vector2((float)x, (float)y);
        if (raylibCursor != null) raylibCursor(window, x, y);
    }

    /// <summary>The presses and releases since the last frame, on the canvas, into the frame's input; the queue starts again.</summary>
    public static void Drain(InputFrame input, CanvasView view)
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var (action, at, held) = queue[i];
            input.Add(new PointerEvent(action, view.ToCanvas(at), held));
        }
        queue.Clear();
    }
}
