using System.Diagnostics;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A kill -TERM asks the game to quit the way a window close does, so the played state reaches the record.</summary>
[Collection(GameCollection.Name)]
public class QuitSignalTests
{
    [Fact]
    public async Task A_SIGTERM_sent_to_the_process_quits_the_game_with_its_taps_saved()
    {
        var host = new TestHost().LaunchPastFirstRun();
        for (var i = 0; i < 4; i++) host.Click("tapArea");
        using (new QuitSignals(host.Engine.Quit, host.Log))
        {
            using (var kill = Process.Start("kill", ["-TERM", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                await kill.WaitForExitAsync();
            for (var waited = 0; !host.Engine.QuitRequested && waited < 10_000; waited += 10) await Task.Delay(10);
        }
        Assert.True(host.Engine.QuitRequested);
        // The window loop ends on the quit and pauses, as at a close.
        host.Pause();
        Assert.Equal(4, Save.FromJson(host.Prefs.Values["SV"]).clickNumTextScore);
        Assert.Contains("INFO SIGTERM received: saving and quitting", host.Log.Lines);
    }
}
