using VlogClicker.Desktop;
using VlogClicker.Platform.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// What --export, --stats and --screenshot may write: nothing inside a data folder (the game's own files), and no
/// file that is there already unless it is an earlier output of the same kind or --force is given.
/// </summary>
[Collection(GameCollection.Name)]
public class OutputPathTests
{
    /// <summary>
    /// A data folder DATA in use, another game's folder OTHER (its lock only), and a plain folder OUT
    /// holding an earlier export, an earlier stats file, a PNG, a note, a pipe, and links into DATA.
    /// </summary>
    private static TempFolder Machine()
    {
        var temp = new TempFolder();
        Directory.CreateDirectory(temp["DATA"]);
        File.WriteAllText(temp["DATA/prefs.db"], "SQLite format 3");
        Directory.CreateDirectory(temp["OTHER/shrunk-pictures"]);
        File.WriteAllText(temp["OTHER/instance.lock"], "123\n");
        Directory.CreateDirectory(temp["OUT"]);
        File.WriteAllText(temp["OUT/old.json"], Records.Played());
        File.WriteAllText(temp["OUT/stats.txt"], "first_frame_ms 812.5\nalloc_per_frame_bytes 0.0\n");
        File.WriteAllText(temp["OUT/notes.txt"], "my notes");
        File.WriteAllBytes(temp["OUT/old.png"], [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]);
        TempFolder.MakePipe(temp["OUT/pipe"]);
        File.CreateSymbolicLink(temp["OUT/data-link"], temp["DATA"]);
        File.CreateSymbolicLink(temp["OUT/store-link"], temp["DATA/prefs.db"]);
        return temp;
    }

    public static TheoryData<string, string, string?> Cases => new()
    {
        // Inside a data folder, however it is reached.
        { "--export", "DATA/prefs.db", "inside the data folder" },
        { "--export", "DATA/anything.json", "inside the data folder" },
        { "--export", "OTHER/instance.lock", "inside the data folder" },
        { "--export", "OTHER/shrunk-pictures/a.json", "inside the data folder" },
        { "--export", "OUT/data-link/prefs.db", "inside the data folder" },
        { "--export", "OUT/store-link", "inside the data folder" },
        { "--stats", "DATA/prefs.db", "inside the data folder" },
        { "--stats", "OTHER/instance.lock", "inside the data folder" },
        { "--screenshot", "DATA/prefs.db", "inside the data folder" },
        { "--screenshot", "DATA/shot.png", "inside the data folder" },
        { "--screenshot", "OUT/data-link/shot.png", "inside the data folder" },
        // The Saves view's own file is the one place in a data folder an export may go.
        { "--export", "DATA/VlogClicker-save.json", null },
        { "--stats", "DATA/VlogClicker-save.json", "inside the data folder" },
        { "--screenshot", "DATA/VlogClicker-save.json", "inside the data folder" },
        // A file already there.
        { "--export", "OUT/new.json", null },
        { "--export", "OUT/old.json", null },
        { "--export", "OUT/notes.txt", "give --force to replace it" },
        { "--export", "OUT/stats.txt", "give --force to replace it" },
        { "--export", "OUT/pipe", "not a regular file" },
        { "--export", "OUT", "is a folder" },
        { "--stats", "OUT/stats.txt", null },
        { "--stats", "OUT/old.json", "give --force to replace it" },
        { "--stats", "OUT/pipe", "not a regular file" },
        // An earlier screenshot is any PNG.
        { "--screenshot", "OUT/new.png", null },
        { "--screenshot", "OUT/old.png", null },
        { "--screenshot", "OUT/notes.txt", "give --force to replace it" },
        { "--screenshot", "OUT/old.json", "give --force to replace it" },
        { "--screenshot", "OUT/pipe", "not a regular file" },
        { "--screenshot", "OUT", "is a folder" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_output_path_is_refused_inside_a_data_folder_and_over_a_file_it_did_not_write(string option, string path, string? refusal)
    {
        using var temp = Machine();
        var why = DesktopStartup.OutputRefusal(temp["DATA"], Options.Parse([option, temp[path]]));
        if (refusal == null) Assert.Null(why);
        else Assert.Contains(refusal, why);

        // --force replaces a regular file it did not write; never a data folder's, a pipe or a folder.
        var forced = DesktopStartup.OutputRefusal(temp["DATA"], Options.Parse([option, temp[path], "--force"]));
        Assert.Equal(refusal is null or "give --force to replace it", forced == null);
    }

    [Fact]
    public void An_export_over_an_earlier_one_replaces_it_and_leaves_no_other_file()
    {
        using var temp = Machine();
        var record = Records.Played().Replace("\"clickNumTextScore\":460", "\"clickNumTextScore\":9", StringComparison.Ordinal);
        File.Delete(temp["DATA/prefs.db"]);
        using (var store = new SqlitePreferences(temp["DATA/prefs.db"])) store.SetDurable("SV", record);
        File.WriteAllText(temp["OUT/old.json.part"], "the player's own file");

        Assert.Equal(0, SaveFileCommands.Run(temp["DATA"], Options.Parse(["--export", temp["OUT/old.json"]])));
        Assert.Equal(record, File.ReadAllText(temp["OUT/old.json"]));
        Assert.Equal("the player's own file", File.ReadAllText(temp["OUT/old.json.part"]));
        Assert.Empty(Directory.GetFiles(temp["OUT"], "*.part").Except([temp["OUT/old.json.part"]]));
    }

    [Fact]
    public void A_screenshot_is_a_whole_png_written_beside_its_place_and_never_into_a_pipe()
    {
        using var temp = Machine();
        var image = Raylib_cs.Raylib.GenImageColor(8, 8, Raylib_cs.Color.Orange);
        try
        {
            // Whatever the name says, a PNG; over an earlier one, the new one whole and nothing beside it.
            Assert.Null(Screenshot.Save(image, temp["OUT/old.png"]));
            Assert.Null(Screenshot.Save(image, temp["OUT/shots/first.tga"]));
            foreach (var shot in new[] { "OUT/old.png", "OUT/shots/first.tga" })
            {
                var png = File.ReadAllBytes(temp[shot]);
                Assert.True(Screenshot.IsPng(png) && png.Length > 40, shot);
            }
            Assert.Empty(Directory.GetFiles(temp["OUT"], "*.part", SearchOption.AllDirectories));

            // A pipe put there after the start's check is not written into, and stays.
            Assert.Contains("not a regular file", PipeAndDeviceFileTests.Soon(() => Screenshot.Save(image, temp["OUT/pipe"])));
            Assert.True(RegularFile.IsSpecial(temp["OUT/pipe"]));
            Assert.NotNull(Screenshot.Save(image, temp["OUT/notes.txt/under-a-file.png"]));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData("--export")]
    [InlineData("--import")]
    [InlineData("--data-dir")]
    [InlineData("--stats")]
    [InlineData("--screenshot")]
    public void An_empty_path_is_a_usage_error(string option)
    {
        var e = Assert.Throws<ArgumentException>(() => Options.Parse([option, ""]));
        Assert.StartsWith($"{option} needs a path", e.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => Options.Parse(["--force"]));
    }
}
