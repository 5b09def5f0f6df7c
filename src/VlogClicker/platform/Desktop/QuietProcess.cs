using System.Diagnostics;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Starts a program of the system (the opener, notify-send) with its output read and thrown away:
/// left to inherit ours it would write into the pipes that carry the game's own console into the log,
/// and a browser it starts would go on doing so for as long as it runs.
/// </summary>
public static class QuietProcess
{
    /// <summary>Starts the program; the task ends with its exit code.</summary>
    public static Task<int> Start(string program, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException(program + " did not start");
        // Read to the end: a program it starts may hold the pipes long after it exits.
        var output = Task.WhenAll(p.StandardOutput.BaseStream.CopyToAsync(Stream.Null), p.StandardError.BaseStream.CopyToAsync(Stream.Null));
        return ExitOf(p, output);
    }

    private static async Task<int> ExitOf(Process p, Task output)
    {
        await p.WaitForExitAsync().ConfigureAwait(false);
        var code = p.ExitCode;
        _ = output.ContinueWith(_ => p.Dispose(), TaskScheduler.Default);
        return code;
    }
}
