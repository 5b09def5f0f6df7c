/*
 * Checks how StoreCheck.Open treats the database file at the start, using real SQLite files in a
 * temporary folder. PlayedStore writes a healthy store, and each test then damages or edits it on
 * disk before opening it. A damaged file has to be renamed with its companions and replaced by an
 * empty store, and the game then tells the player where the old one went. A sound file has to stay
 * in place and load, even when the record's stored type is unusual.
 */
using Microsoft.Data.Sqlite;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The desktop store at the start: a damaged database is moved aside whole and said so on screen; what it stores is read as text.</summary>
[Collection(GameCollection.Name)]
public class StoreCheckTests
{
    /// <summary>
    /// Fixed, because the time becomes part of the kept file's name.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    /// <summary>A store of several pages holding a played record, closed as a game leaves it.</summary>
    private static void PlayedStore(string path)
    {
        // The 40 fillers of 3000 characters take up about 120,000 bytes, so the file has a page to
        // damage in the middle and enough length to be cut.
        using (var store = new SqlitePreferences(path))
        {
            store.SetDurable("SV", Records.Played());
            for (var i = 0; i < 40; i++) store.SetString("filler" + i, new string('x', 3000));
        }
        // Pooled connections can hold the file open after the store is disposed, and the tests go
        // on to overwrite it.
        SqliteConnection.ClearAllPools();
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("one damaged page")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void A_damaged_database_is_moved_aside_with_its_wal_and_shm_and_the_game_starts_fresh_saying_where(string damage)
    {
        using var temp = new TempFolder();
        var db = temp["prefs.db"];
        PlayedStore(db);
        var bytes = File.ReadAllBytes(db);
        // A fixed seed makes the noise the same on every run.
        var noise = new Random(7);
        switch (damage)
        {
            case "random bytes": noise.NextBytes(bytes); break;
            // Overwrites the third page of 4096 bytes and leaves the header whole, so the file
            // still looks like a database from its first bytes.
            case "one damaged page": noise.NextBytes(bytes.AsSpan(2 * 4096, 4096)); break;
            // SQLite takes a file of no bytes for a new database, so this case has to be noticed
            // apart from the others.
            case "empty": bytes = []; break;
            // Cutting to three fifths keeps the start intact: of 100 pages 60 would remain.
            default: bytes = bytes[..(bytes.Length * 3 / 5)]; break;
        }
        File.WriteAllBytes(db, bytes);
        File.WriteAllText(db + "-wal", "the log of the damaged database");
        File.WriteAllText(db + "-shm", "its index");
        var log = new RecordingLog();

        var (store, problem) = StoreCheck.Open(db, Now, log, Score.StoreKeptAsideKey);

        Assert.Null(problem);
        var kept = temp["prefs-damaged-2026-12-23T10-00-00.db"];
        // The kept copy must equal the damaged bytes exactly, so nothing may have repaired or
        // rewritten it on the way.
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Equal("the log of the damaged database", File.ReadAllText(kept + "-wal"));
        // The -shm is SQLite's scratch index of the -wal, rebuilt by any reader; it goes along all the same.
        Assert.True(File.Exists(kept + "-shm"));
        Assert.Contains(log.Errors, l => l.Contains(kept, StringComparison.Ordinal));
        using (store)
        {
            Assert.False(store!.HasKey("SV"));
            // The game runs on the store that was just opened, so the notice can only come from
            // what Open left in it under the given key.
            var host = new TestHost { WithServices = s => s with { Preferences = store } }.Launch();
            host.RunFrames(1);
            Assert.True(host.Active("storeNotice"));
            Assert.Equal(kept, host.Scene.Require("storeNoticePath").GetRequired<Text>().text);
            Assert.True(host.Active("firstStartTutorialPanel"));
            host.Click("storeNoticeOk");
            Assert.False(host.Active("storeNotice"));
            // Once confirmed, the notice must not return in a new process on the same store.
            host.Launch();
            host.RunFrames(1);
            Assert.False(host.Active("storeNotice"));
        }
    }

    [Fact]
    public void Two_damaged_stores_in_the_same_second_are_both_kept_and_a_stray_file_of_a_name_is_left_alone()
    {
        using var temp = new TempFolder();
        var db = temp["prefs.db"];
        // Only the -wal of the name ending in _2 exists, yet that name must count as taken, or the
        // stray log would end up beside a database it does not belong to. The second store
        // therefore goes to _3.
        File.WriteAllText(temp["prefs-damaged-2026-12-23T10-00-00_2.db-wal"], "left from another time");
        foreach (var junk in new[] { "first damaged store", "second damaged store" })
        {
            File.WriteAllText(db, junk);
            var (store, _) = StoreCheck.Open(db, Now, new RecordingLog(), Score.StoreKeptAsideKey);
            store!.Dispose();
            // Releases the file so that the next round can overwrite it with junk.
            SqliteConnection.ClearAllPools();
        }
        Assert.Equal("first damaged store", File.ReadAllText(temp["prefs-damaged-2026-12-23T10-00-00.db"]));
        Assert.Equal("second damaged store", File.ReadAllText(temp["prefs-damaged-2026-12-23T10-00-00_3.db"]));
        Assert.Equal("left from another time", File.ReadAllText(temp["prefs-damaged-2026-12-23T10-00-00_2.db-wal"]));
    }

    // The byte-order mark an editor may put in front of the text is read past, stored as text or as bytes alike.
    [Theory]
    [InlineData("CAST(value AS BLOB)")]
    [InlineData("char(65279) || value")]
    [InlineData("CAST(char(65279) || value AS BLOB)")]
    public void A_sound_database_opens_as_it_is_and_a_record_stored_as_a_blob_or_after_a_byte_order_mark_loads(string stored)
    {
        using var temp = new TempFolder();
        var db = temp["prefs.db"];
        PlayedStore(db);
        // Without pooling the connection lets go of the file as soon as it is disposed, before the
        // store opens it.
        using (var raw = new SqliteConnection($"Data Source={db};Pooling=False"))
        {
            raw.Open();
            using var cmd = raw.CreateCommand();
            cmd.CommandText = $"UPDATE prefs SET value = {stored} WHERE key = 'SV'; SELECT typeof(value) FROM prefs WHERE key = 'SV';";
            // The update returns no rows, so the scalar is the type from the select. It confirms
            // that the row is stored the way the case intends: a blob for the casts, text for the
            // plain concatenation.
            Assert.Equal(stored.StartsWith("CAST", StringComparison.Ordinal) ? "blob" : "text", cmd.ExecuteScalar());
        }

        var (store, _) = StoreCheck.Open(db, Now, new RecordingLog(), Score.StoreKeptAsideKey);
        using (store)
        {
            Assert.False(File.Exists(temp["prefs-damaged-2026-12-23T10-00-00.db"]));
            var host = new TestHost { WithServices = s => s with { Preferences = store! } }.Launch();
            // The tap count and the name come from the played record, so seeing them shows that it
            // was read and not replaced by defaults.
            Assert.Equal(460, Score.clickNumTextScore);
            Assert.Equal("Alex", host.Score.textNameDisplay.text);
            Assert.Empty(host.Log.Errors);
        }
    }
}
