/*
 * Takes saves out to a file and back in, and puts kept saves back, checking that a refusal leaves
 * the store as it was and that replaced progress stays in the list of saves. The tests of the
 * Saves view reach it through InSaves, press its buttons by name and read the messages, while
 * host.SaveFiles stands for the disk and host.Prefs for the store. The current record lies under
 * "SV", and SaveGenerations.List gives the kept ones, newest first. The command-line test uses
 * real files and a SQLite store in a temporary folder instead. Live progress is in static Score
 * fields, hence the shared GameCollection.
 */
using VlogClicker.Desktop;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A save carried out as a file and back in, from the settings' Saves view and from the command line.</summary>
[Collection(GameCollection.Name)]
public class SaveFileTests
{
    /// <summary>
    /// Where the view exports to, and where it imports from when no file was dropped. The tests use
    /// it as the key into host.SaveFiles.Files, so it must match the path the view works out under
    /// TestHost.
    /// </summary>
    private const string FixedPath = "/home/player/.local/share/VlogClicker/VlogClicker-save.json";

    /// <summary>A played game with the Saves view open.</summary>
    private static TestHost InSaves(TestHost? host = null)
    {
        // A host passed in must already be launched; its clock and kept saves are used as they
        // stand, so a test can prepare the list before the view opens.
        host ??= new TestHost().LaunchPastFirstRun();
        host.Score.showMenuPanel();
        host.RunSeconds(0.5f);
        host.Score.showSettingsPanel();
        host.RunSeconds(0.5f);
        host.Click("settings_saves");
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// Each row is a label for the failure text, the file's content and the message expected. Text
    /// that is no JSON object, or an object without a save's fields, is "not a save"; a
    /// recognisable save with even one value of the wrong type or out of range is refused for its
    /// values.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "not JSON", "my holiday photos", "This file is not a save. Nothing was changed." },
        { "cut short", """{"score":12.5,"clickNumTextScore":4""", "This file is not a save. Nothing was changed." },
        { "a list", "[1,2,3]", "This file is not a save. Nothing was changed." },
        { "another game's settings", """{"volume":80,"fullscreen":true}""", "This file is not a save. Nothing was changed." },
        { "a balance in words", """{"score":"lots","clickNumTextScore":4}""", "This file holds values the game never saves. Nothing was changed." },
        { "a negative counter", """{"score":12.5,"clickNumTextScore":-4}""", "This file holds values the game never saves. Nothing was changed." },
        { "a level that is not a number", """{"score":12.5,"levelOfItem":[1,"two"]}""", "This file holds values the game never saves. Nothing was changed." },
        // Each alone of the right type, but out of the game's reach.
        { "a name longer than the field takes", """{"score":1,"theName":"Seventeen letters"}""", "This file holds values the game never saves. Nothing was changed." },
        { "a name of 900,000 characters", "{\"score\":1,\"theName\":\"" + new string('a', 900_000) + "\"}", "This file holds values the game never saves. Nothing was changed." },
        { "a name holding NUL", """{"score":1,"theName":"Al\u0000ex"}""", "This file holds values the game never saves. Nothing was changed." },
        { "a name holding ESC", """{"score":1,"theName":"\u001b[31mAlex"}""", "This file holds values the game never saves. Nothing was changed." },
        { "a name holding a line break", """{"score":1,"theName":"Al\nex"}""", "This file holds values the game never saves. Nothing was changed." },
        { "every level at the largest number", """{"score":1,"levelOfItem":[2147483647,2147483647],"bonusCounter":[2147483647,2147483647]}""", "This file holds values the game never saves. Nothing was changed." },
        { "tap increments of 3e38", """{"score":1,"bonusIncrease":[0,3e38]}""", "This file holds values the game never saves. Nothing was changed." },
        { "a save from the year 1", """{"score":1,"date":[1,1,1,0,0,0]}""", "This file holds values the game never saves. Nothing was changed." },
        { "a save from the year 9999", """{"score":1,"date":[9999,12,31,23,59,59]}""", "This file holds values the game never saves. Nothing was changed." },
        { "all five prestige levels at once", """{"score":1,"updateGame_1":true,"updateGame_2":true,"updateGame_3":true,"updateGame_4":true,"updateGame_5":true}""", "This file holds values the game never saves. Nothing was changed." },
        { "a chosen room still locked", """{"score":1,"ChoiceRoom":3,"openRoomOne":true,"openRoomTwo":true}""", "This file holds values the game never saves. Nothing was changed." },
    };

    /// <summary>
    /// The accepting side of the limits in BrokenFiles. The name is 16 characters long with the
    /// emoji counted as one, though 17 UTF-16 units, while the plain 17-letter name is refused.
    /// Room 3 may be chosen because openRoomThree is set, and an increment of 2e25 passes where
    /// 3e38 does not.
    /// </summary>
    [Fact]
    public void A_file_at_the_edges_of_what_the_game_writes_is_taken()
    {
        var host = InSaves();
        host.SaveFiles.Files[FixedPath] = """{"score":1,"theName":"Élodie 😀 Ива 123","updateGame_3":true,"openRoomOne":true,"openRoomTwo":true,"openRoomThree":true,"ChoiceRoom":3,"date":[2026,12,1,9,0,0],"bonusIncrease":[0,2e25]}""";
        host.Click("savesImport");
        Assert.True(host.Active("savesQuestionGroup"), host.Score.savesMessage.text);
    }

    [Fact]
    public void The_import_reads_its_file_off_the_frame_and_says_so_until_the_file_is_read()
    {
        var host = InSaves();
        host.SaveFiles.Files[FixedPath] = """{"score":5000,"clickNumTextScore":77}""";
        // Keeps the read unfinished until SetResult, so the frames in between can be seen to run
        // with the message up and no question asked.
        host.SaveFiles.Hold = new TaskCompletionSource();
        host.Click("savesImport");
        host.RunFrames(10);
        Assert.Equal("Reading the file…\n" + FixedPath, host.Score.savesMessage.text);
        Assert.False(host.Active("savesQuestionGroup"));
        // A second press while the first read goes on reads nothing more.
        host.Click("savesImport");
        Assert.Equal(1, host.SaveFiles.Reads);
        // The waiting read is released before the hold is cleared; clearing it first would drop
        // the only reference the test has to it. One frame later the question must be up.
        host.SaveFiles.Hold.SetResult();
        host.SaveFiles.Hold = null;
        host.RunFrames(1);
        Assert.StartsWith("Load the save from this file?\n" + FixedPath, host.Score.savesQuestion.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whether the export asks depends on what the file holds now: the shopping list brings up the
    /// question, but after the first yes the file is a save, so the last export replaces it without
    /// asking.
    /// </summary>
    [Fact]
    public void The_export_asks_before_it_replaces_a_file_that_is_no_save_and_replaces_an_earlier_export_unasked()
    {
        var host = InSaves();
        host.SaveFiles.Files[FixedPath] = "my shopping list";
        Score.clickNumTextScore = 460;
        host.Click("savesExport");
        Assert.True(host.Active("savesQuestionGroup"));
        Assert.Equal("A file that is not a save is already there:\n" + FixedPath + "\nReplace it with your progress?", host.Score.savesQuestion.text);
        host.Click("savesNo");
        Assert.Equal("my shopping list", host.SaveFiles.Files[FixedPath]);

        // Progress is taken at this press, with the counter at 460, and not at the yes, when it is
        // 999.
        host.Click("savesExport");
        // Played on while the question waited: the file gets the progress of the press.
        Score.clickNumTextScore = 999;
        host.Click("savesYes");
        Assert.Equal(460, Save.FromJson(host.SaveFiles.Files[FixedPath]).clickNumTextScore);
        Assert.Equal("Your progress is in the file:\n" + FixedPath, host.Score.savesMessage.text);

        host.Click("savesExport");
        Assert.False(host.Active("savesQuestionGroup"));
        Assert.Equal(999, Save.FromJson(host.SaveFiles.Files[FixedPath]).clickNumTextScore);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_no_save_is_refused_with_a_message_and_nothing_in_the_store_changes(string what, string file, string message)
    {
        var host = InSaves();
        host.SaveFiles.Files[FixedPath] = file;
        // A copy, since host.Prefs.Values is the live store; comparing that with itself would pass
        // whatever the import had written.
        var before = new Dictionary<string, string>(host.Prefs.Values);

        host.Click("savesImport");
        Assert.Equal(message, host.Score.savesMessage.text);
        Assert.False(host.Active("savesQuestionGroup"), what);
        Assert.Equal(before, host.Prefs.Values);
        // The one kept save is the one from the launch: a refused file adds no generation.
        Assert.Single(SaveGenerations.List(host.Prefs));
    }

    /// <summary>
    /// Runs the whole round trip on a clock that starts at 10:00: two exports under failure, a good
    /// one at 10:05, more play, then the import at 10:06.
    /// </summary>
    [Fact]
    public void An_exported_file_imported_later_brings_its_progress_back_and_the_progress_it_replaced_is_the_newest_kept_save()
    {
        var host = InSaves();
        Score.score = 14401.9f;
        Score.clickNumTextScore = 460;
        host.SaveFiles.WriteFails = "No space left on device";
        host.Click("savesExport");
        Assert.Equal("The file could not be written. Nothing was changed.", host.Score.savesMessage.text);
        // A failed write must leave no file behind, not even an empty one.
        Assert.Empty(host.SaveFiles.Files);
        host.SaveFiles.WriteFails = null;
        // A store that refuses the save does not send older progress to the file.
        host.Prefs.FailWrites = new IOException("disk full");
        Score.clickNumTextScore = 470;
        host.Click("savesExport");
        Assert.Equal(470, Save.FromJson(host.SaveFiles.Files[FixedPath]).clickNumTextScore);
        host.Prefs.FailWrites = null;
        Score.clickNumTextScore = 460;
        // Moves the clock to 10:05, far enough from the launch save of 10:00 for this export's
        // save to be kept beside it, which makes two rows.
        host.Clock.Advance(TimeSpan.FromMinutes(5));
        host.Click("savesExport");
        Assert.Equal("Your progress is in the file:\n" + FixedPath, host.Score.savesMessage.text);
        // The save the export made is kept as a generation five minutes on, and the list shows it at once.
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(n => host.Active("savesRow" + n)));

        // Played on after the export, then the file is taken back in.
        Score.score = 99f;
        Score.clickNumTextScore = 900;
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        // The minute's sample of the balance graph is written first: it belongs to no save.
        host.RunFrames(1);
        var before = new Dictionary<string, string>(host.Prefs.Values);
        host.Click("savesImport");
        Assert.True(host.Active("savesQuestionGroup"));
        Assert.StartsWith("Load the save from this file?\n" + FixedPath, host.Score.savesQuestion.text, StringComparison.Ordinal);
        // Nothing changes before the yes.
        Assert.Equal(before, host.Prefs.Values);
        host.Click("savesYes");
        host.RunFrames(4);

        Assert.Equal((14401.9f, 460), (Score.score, Score.clickNumTextScore));
        // The progress replaced by the import is kept at 10:06, only a minute after the save of
        // 10:05, so this copy does not wait for five minutes to pass. It must hold the 900 of the
        // later play, while "SV" holds the 460 from the file.
        var newest = SaveGenerations.List(host.Prefs)[0];
        Assert.Equal(new DateTime(2026, 12, 23, 10, 6, 0), newest.Time);
        Assert.Equal(900, Save.FromJson(host.Prefs.Values[newest.Key]).clickNumTextScore);
        Assert.Equal(460, Save.FromJson(host.Prefs.Values["SV"]).clickNumTextScore);
    }

    /// <summary>
    /// A dropped path takes the place of the fixed one for a single import, and is used up even
    /// when the answer is no.
    /// </summary>
    [Fact]
    public void A_file_dropped_on_the_window_is_the_one_the_import_takes_and_no_answer_changes_nothing()
    {
        var host = InSaves();
        host.SaveFiles.Files["/tmp/friend.json"] = """{"score":5000,"clickNumTextScore":77}""";
        host.SaveFiles.Dropped("/tmp/friend.json");
        host.Click("savesImport");
        Assert.StartsWith("Load the save from this file?\n/tmp/friend.json\n", host.Score.savesQuestion.text, StringComparison.Ordinal);
        var before = new Dictionary<string, string>(host.Prefs.Values);
        host.Click("savesNo");
        Assert.Equal(before, host.Prefs.Values);
        Assert.True(host.Active("savesListGroup"));

        // Taken once: the next import reads the fixed file again, which is not there.
        host.Click("savesImport");
        Assert.StartsWith("No save file to read at:\n" + FixedPath, host.Score.savesMessage.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes saves at 10:05, 10:10 and 10:15 on top of the launch save of 10:00, which is why four
    /// rows are active. Rows are numbered from 1 with the newest first, so savesRow3 is the save of
    /// 10:05.
    /// </summary>
    [Fact]
    public void The_saves_view_lists_the_kept_saves_and_puts_the_chosen_one_back_after_a_yes()
    {
        var host = new TestHost().LaunchPastFirstRun();
        for (var i = 1; i <= 3; i++)
        {
            host.Clock.Advance(TimeSpan.FromMinutes(5));
            // A wall clock (+3 a tap) bought in the first of them.
            if (i == 1)
            {
                // Pays for the item only; the balance is set to 2500 before the save, which the
                // list shows as 2.50K.
                Score.score = 1e6f;
                host.Score.BuyBttn(26);
            }
            Score.clickNumTextScore = 100 * i;
            Score.score = 2500f * i;
            host.Score.updateGame_2 = i == 3;
            host.Score.SaveKrasave();
        }
        InSaves(host);
        Assert.Equal(["2026-12-23 10:15 · 7.50K · prestige 2", "2026-12-23 10:10 · 5.00K · prestige 0", "2026-12-23 10:05 · 2.50K · prestige 0"],
            host.Score.savesRowTexts.Take(3).Select(t => t.text));
        Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5).Select(n => host.Active("savesRow" + n)));

        host.Click("savesRow3");
        Assert.Equal("Go back to the save of 2026-12-23 10:05?\nYour current progress is kept in the list of saves.", host.Score.savesQuestion.text);
        // Changed while the question is open. Unlike an export, which keeps the progress of the
        // press, putting a save back keeps the progress as it is at the yes, so 333 must head the
        // list.
        Score.clickNumTextScore = 333;
        host.Click("savesYes");
        host.RunFrames(4);

        Assert.Equal((2500f, 100), (Score.score, Score.clickNumTextScore));
        // The tap value is made again from that save alone, not added to the one of the progress it replaced.
        Assert.Equal(4f, Score.scoreIncrease);
        Assert.Equal(0, host.Score.PrestigeLevel);
        // The progress it replaced, with the taps since the last save, heads the list.
        Assert.Equal(333, Save.FromJson(host.Prefs.Values[SaveGenerations.List(host.Prefs)[0].Key]).clickNumTextScore);
    }

    /// <summary>
    /// Kept saves run from 10:20 at index 0 down to the launch save of 10:00 at index 4. Indexes 1
    /// to 3 are damaged in three ways, and each must keep its row and time without hiding the good
    /// ones.
    /// </summary>
    [Fact]
    public void An_older_save_that_cannot_be_read_is_shown_as_such_and_the_others_are_listed_and_can_be_put_back()
    {
        var host = new TestHost().LaunchPastFirstRun();
        for (var i = 1; i <= 4; i++)
        {
            host.Clock.Advance(TimeSpan.FromMinutes(5));
            Score.score = 1000f * i;
            host.Score.SaveKrasave();
        }
        var kept = SaveGenerations.List(host.Prefs);
        // Cut short, gone from the store, and a value the game never writes.
        host.Prefs.Values[kept[1].Key] = """{"score":3000,"clickNumTex""";
        // Only the record goes. Its row still shows 10:10, so the list does not need the record
        // itself to know the time.
        host.Prefs.Values.Remove(kept[2].Key);
        host.Prefs.Values[kept[3].Key] = """{"score":-5}""";
        InSaves(host);
        Assert.Equal(["2026-12-23 10:20 · 4.00K · prestige 0", "2026-12-23 10:15 · this save can't be read",
            "2026-12-23 10:10 · this save can't be read", "2026-12-23 10:05 · this save can't be read", "2026-12-23 10:00 · 0.00 · prestige 0"],
            host.Score.savesRowTexts.Take(5).Select(t => t.text));
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(1, 6).Select(n => host.Active("savesRow" + n)));
        Assert.False(host.Active("savesEmpty"));

        // Row 2 is kept[1], the record cut short: pressing it must not even bring up the question.
        host.Click("savesRow2");
        Assert.False(host.Active("savesQuestionGroup"));
        host.Click("savesRow1");
        host.Click("savesYes");
        host.RunFrames(4);
        Assert.Equal(4000f, Score.score);
    }

    /// <summary>
    /// The import must succeed although the record it replaces is damaged, and must keep that
    /// record's text exactly as it was. The clock has not moved since the launch, so its row reads
    /// 10:00, and it cannot be pressed.
    /// </summary>
    [Fact]
    public void An_import_over_a_stored_save_that_cannot_be_read_keeps_it_marked_as_unreadable()
    {
        // A record damaged while the game was closed, then a file imported from the command line.
        var host = new TestHost().LaunchPastFirstRun();
        host.Prefs.Values["SV"] = "{\"score\":12";
        Assert.True(SaveTransfer.Import(host.Prefs, """{"score":5000,"clickNumTextScore":77}""", host.Clock.Now, host.Log).Done);
        var newest = SaveGenerations.List(host.Prefs)[0];
        Assert.Equal("{\"score\":12", host.Prefs.Values[newest.Key]);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("WARN ", StringComparison.Ordinal) && l.Contains("marked as unreadable", StringComparison.Ordinal));
        InSaves(host);
        Assert.Equal("2026-12-23 10:00 · this save can't be read", host.Score.savesRowTexts[0].text);
        Assert.False(host.Score.savesRows[0].interactable);
    }

    /// <summary>
    /// A yes first stores the current progress. When that is refused, the chosen save must not be
    /// put back either, or the current progress would be lost with no copy kept.
    /// </summary>
    [Fact]
    public void Nothing_is_put_back_while_the_store_refuses_the_progress()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Clock.Advance(TimeSpan.FromMinutes(5));
        host.Score.SaveKrasave();
        InSaves(host);
        host.Click("savesRow2");
        // Blocked only once the question is up, so the refusal meets the yes and not the saves
        // made before it.
        RecordWrites.Blocked = true;
        var before = new Dictionary<string, string>(host.Prefs.Values);
        host.Click("savesYes");
        Assert.Equal("The save could not be stored. Nothing was changed.", host.Score.savesMessage.text);
        Assert.Equal(before, host.Prefs.Values);
    }

    /// <summary>
    /// Run gives 0 for a finished export, 2 for an import that is refused or finds no file, and
    /// null for an import that was taken.
    /// </summary>
    [Fact]
    public void On_the_command_line_export_writes_the_stored_save_and_import_refuses_a_broken_file_then_takes_a_good_one()
    {
        using var temp = new TempFolder();
        var record = Records.Played();
        // The store is closed before each command and opened afresh for each check, so what is
        // read has really reached the file.
        using (var store = new SqlitePreferences(temp[DataFolder.StoreFile])) store.SetDurable("SV", record);

        Assert.Equal(0, SaveFileCommands.Run(temp.Path, Options.Parse(["--export", temp["out.json"]])));
        Assert.Equal(record, File.ReadAllText(temp["out.json"]));

        File.WriteAllText(temp["broken.json"], """{"score":-1}""");
        Assert.Equal(2, SaveFileCommands.Run(temp.Path, Options.Parse(["--import", temp["broken.json"]])));
        Assert.Equal(2, SaveFileCommands.Run(temp.Path, Options.Parse(["--import", temp["missing.json"]])));
        using (var store = new SqlitePreferences(temp[DataFolder.StoreFile]))
        {
            Assert.Equal(record, store.GetString("SV"));
            // Refused imports leave no generation, so the one found after the good import can only
            // be the record that import replaced.
            Assert.Empty(SaveGenerations.List(store));
        }

        // The file begins with a byte order mark, as some editors write one; it must not make a
        // good save look like broken JSON.
        File.WriteAllText(temp["friend.json"], "\uFEFF{\"score\":5000,\"clickNumTextScore\":77}");
        Assert.Null(SaveFileCommands.Run(temp.Path, Options.Parse(["--import", temp["friend.json"]])));
        using (var store = new SqlitePreferences(temp[DataFolder.StoreFile]))
        {
            Assert.Equal((5000f, 77), (Save.FromJson(store.GetString("SV")).score, Save.FromJson(store.GetString("SV")).clickNumTextScore));
            Assert.Equal(record, store.GetString(SaveGenerations.List(store)[0].Key));
        }
        // Putting a kept save back and importing a file both replace the current record, so asking
        // for the two together is refused while the options are parsed.
        Assert.Throws<ArgumentException>(() => Options.Parse(["--restore", "2", "--import", "a.json"]));
    }
}
