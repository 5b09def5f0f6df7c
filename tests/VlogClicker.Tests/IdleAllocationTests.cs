using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// The room left open beside other work makes no garbage: over two speech bubbles (the first one of
/// the scene included) the only frames that allocate are the ones that save the record.
/// </summary>
[Collection(GameCollection.Name)]
public class IdleAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Only_the_autosave_frames_allocate_in_an_idle_room_with_two_speech_bubbles(int character)
    {
        var host = new TestHost().LaunchPastFirstRun("Alex");
        VlogClicker.Ui.choicePersonazh.ChoicePresonazh = character;
        host.Score.SaveKrasave();
        host.Launch();
        host.RunFrames(2);
        // The doubles' own lists have room, so what is counted is the game's.
        host.Audio.Played.Capacity = 64;
        host.Prefs.Writes.Capacity = 4096;
        var input = new InputFrame();
        var allocating = new List<string>(64);

        // 50 s at 60 frames a second: bubbles open at 10.5 s and 47 s, an autosave comes at 30 s.
        for (var frame = 0; frame < 50 * 60; frame++)
        {
            var writes = host.Prefs.Writes.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Engine.Frame(1f / 60, input);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && host.Prefs.Writes.Count == writes) allocating.Add($"frame {frame}: {bytes} B");
        }

        Assert.Equal(2, host.Audio.Played.Count(p => p.Contains("voice", StringComparison.Ordinal)));
        Assert.Empty(allocating);
    }
}
