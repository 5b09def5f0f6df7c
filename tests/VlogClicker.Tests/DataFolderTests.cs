/*
 * Checks what DataFolder.Take answers for a folder that cannot be used and for one that another
 * game holds. A claim carries a Lock when it succeeds, HeldByAnother when a game is already
 * running there, or a Problem text when the folder is unusable. Both tests list the folder before
 * and after the refused claim, since a refusal must leave no trace. The lock lasts until it is
 * disposed.
 */
using VlogClicker.Platform.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A data folder the game cannot use stops the start with a reason and is left as it was; one game per folder.</summary>
[Collection(GameCollection.Name)]
public class DataFolderTests
{
    [Theory]
    [InlineData("a file where the folder should be")]
    [InlineData("a folder inside a file")]
    [InlineData("a folder where prefs.db should be")]
    [InlineData("a folder where game.log should be")]
    [InlineData("a pipe where prefs.db should be")]
    [InlineData("a read-only folder")]
    public async Task A_folder_the_game_cannot_write_gives_a_reason_and_is_left_as_it_was(string fixture)
    {
        using var temp = new TempFolder();
        var dir = temp["data"];
        Directory.CreateDirectory(dir);
        // Starts from a folder with an earlier log and an empty prefs.db, so each case below
        // spoils one thing and there are files a failed start could harm.
        File.WriteAllText(Path.Combine(dir, "game.log"), "an earlier run\n");
        File.WriteAllText(Path.Combine(dir, "prefs.db"), "");
        switch (fixture)
        {
            case "a file where the folder should be":
                // From here dir is the path handed to Take; this case and the next point it away
                // from the prepared folder.
                dir = temp["file"];
                File.WriteAllText(dir, "not a folder");
                break;
            case "a folder inside a file":
                File.WriteAllText(temp["file"], "not a folder");
                dir = Path.Combine(temp["file"], "data");
                break;
            case "a folder where prefs.db should be":
                File.Delete(Path.Combine(dir, "prefs.db"));
                Directory.CreateDirectory(Path.Combine(dir, "prefs.db"));
                break;
            case "a folder where game.log should be":
                File.Delete(Path.Combine(dir, "game.log"));
                Directory.CreateDirectory(Path.Combine(dir, "game.log"));
                break;
            case "a pipe where prefs.db should be":
                File.Delete(Path.Combine(dir, "prefs.db"));
                TempFolder.MakePipe(Path.Combine(dir, "prefs.db"));
                break;
            default:
                File.WriteAllText(Path.Combine(dir, "instance.lock"), "");
                if (!OperatingSystem.IsWindows()) temp.MakeReadOnly(dir);
                break;
        }
        // Taken after the fixture is set up, so only changes made by Take can show.
        var before = TempFolder.Listing(temp.Path);

        // Opening a pipe to write would wait for a reader: a broken rule shows as this, not as a hung run.
        var claim = await Task.Run(() => DataFolder.Take(dir)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(claim.Lock);
        Assert.False(claim.HeldByAnother);
        Assert.NotNull(claim.Problem);
        // The reason has to name the folder, so that the player can tell which one is meant.
        Assert.Contains(dir, claim.Problem);
        Assert.Equal(before, TempFolder.Listing(temp.Path));
    }

    [Fact]
    public void A_second_game_on_one_folder_is_told_it_is_running_and_touches_nothing_until_the_first_ends()
    {
        using var temp = new TempFolder();
        // The block's end disposes the first lock, which stands for the first game ending.
        using (var first = DataFolder.Take(temp.Path).Lock)
        {
            Assert.NotNull(first);
            var before = TempFolder.Listing(temp.Path);
            var second = DataFolder.Take(temp.Path);
            Assert.True(second.HeldByAnother);
            Assert.Null(second.Lock);
            Assert.Equal(before, TempFolder.Listing(temp.Path));
        }
        // Succeeds only if disposing the first lock really released the folder.
        using var third = DataFolder.Take(temp.Path).Lock;
        Assert.NotNull(third);
    }
}
