/*
 * Checks what the Prefs store does when opening fails, and that a clean end leaves the profile in
 * one file. The first class puts SQLite errors in the static PrefsDatabase.OpenFault hook, or
 * plants a folder or an empty file, and checks that only real damage moves the database aside. The
 * second commits through frame ends, quitting or closing, then copies prefs.db without its log and
 * counts the keys. Store and hook are static, so the tests share a collection, and the hook must
 * be cleared before a normal open.
 */
using Microsoft.Data.Sqlite;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.PrefsStore;

// Inside Vanguard.Engine the name Prefs is the folder's namespace; here it means the store.
using Prefs = Vanguard.Engine.Prefs.Prefs;

/// <summary>Opening a healthy profile can fail for reasons that say nothing about the file itself.</summary>
[Collection("Prefs")]
public class PrefsOpenFailureTests
{
    /// <summary>Makes every open (or only the read-write one) fail with the given SQLite error until disposed.</summary>
    private sealed class OpenFault : IDisposable
    {
        public OpenFault(int code, string message, bool readWriteOnly)
        {
            // Returning null lets the open go ahead. With readWriteOnly set, a read-only open is
            // let through, which gives the store something to fall back on.
            PrefsDatabase.OpenFault = (_, mode) =>
                readWriteOnly && mode == SqliteOpenMode.ReadOnly ? null : new SqliteException(message, code);
        }

        /// <summary>
        /// The hook is static, so leaving it set would make later opens fail in other tests too.
        /// </summary>
        public void Dispose() => PrefsDatabase.OpenFault = null;
    }

    /// <summary>
    /// None of these codes says that the contents are broken: a full disk, a lock or missing rights
    /// can pass. Setting the file aside for them would take a good profile from the player.
    /// </summary>
    [Theory]
    [InlineData(13, "database or disk is full")]
    [InlineData(10, "disk I/O error")]
    [InlineData(14, "unable to open database file")]
    [InlineData(3, "access permission denied")]
    [InlineData(5, "database is locked")]
    [InlineData(1, "SQL logic error")]
    public void A_profile_that_cannot_be_opened_at_all_is_left_alone_and_found_whole_next_start(int code, string message)
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);

        using (new OpenFault(code, message, readWriteOnly: false))
        {
            Prefs.Open(store.Directory);

            Assert.Null(Prefs.DatabasePath);
            // Nothing could be read, so the store starts empty in memory. The profile's keys are
            // missing for this run only.
            Assert.False(Prefs.HasKey("k1"));
            var line = Assert.Single(store.Lines);
            Assert.Contains(store.DatabasePath, line, StringComparison.Ordinal);
            Assert.Contains(message, line, StringComparison.Ordinal);
            Assert.Contains("memory only", line, StringComparison.Ordinal);
            // A change and a commit on the memory-only store must leave the unread file alone,
            // which the hash below confirms.
            Prefs.SetInt("k1", -5);
            Prefs.Commit();
            Prefs.Close();
        }

        Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
        Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
        // The fault was lifted when its using block ended, so this open meets the real file again.
        Prefs.Open(store.Directory);
        TestProfile.AssertWhole();
    }

    /// <summary>
    /// Here only the read-write open fails. The store must try again read-only and show the stored
    /// values instead of falling back to memory.
    /// </summary>
    [Theory]
    [InlineData(8, "attempt to write a readonly database")]
    [InlineData(13, "database or disk is full")]
    [InlineData(10, "disk I/O error")]
    public void A_profile_that_cannot_be_written_opens_read_only_with_a_line(int code, string message)
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);

        using (new OpenFault(code, message, readWriteOnly: true))
        {
            Prefs.Open(store.Directory);

            TestProfile.AssertWhole();
            var line = Assert.Single(store.Lines);
            Assert.Contains(store.DatabasePath, line, StringComparison.Ordinal);
            Assert.Contains(message, line, StringComparison.Ordinal);
            Assert.Contains("read-only", line, StringComparison.Ordinal);
            // Changes still work in memory for this run and never reach the file.
            Prefs.SetInt("k1", -5);
            EngineEvents.RaiseFrameEnded();
            Assert.Equal(-5, Prefs.GetInt("k1", 0));
            Prefs.Close();
        }

        Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
        Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
        Prefs.Open(store.Directory);
        TestProfile.AssertWhole();
    }

    [Theory]
    [InlineData(11, "database disk image is malformed")]
    [InlineData(26, "file is not a database")]
    public void Only_a_file_sqlite_calls_corrupt_or_not_a_database_is_set_aside(int code, string message)
    {
        using var store = new TempStore();
        TestProfile.Write();
        Prefs.Close();

        // The first open reports the damage; the fresh file then opens normally.
        var failures = 1;
        // The counter is tested before it drops: the first open sees 1 and fails, the second sees
        // 0 and goes through, and later ones see negative numbers.
        PrefsDatabase.OpenFault = (_, _) => failures-- > 0 ? new SqliteException(message, code) : null;
        try
        {
            Prefs.Open(store.Directory);
        }
        finally
        {
            PrefsDatabase.OpenFault = null;
        }

        // The damaged file is renamed, not deleted, so its bytes remain for a rescue.
        Assert.Single(Directory.GetFiles(store.Directory, "prefs.db.damaged-*"));
        Assert.Contains(store.Lines, l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains(message, StringComparison.Ordinal));
        // A path together with a missing key shows that the store is back on a file, and that the
        // file is new.
        Assert.NotNull(Prefs.DatabasePath);
        Assert.False(Prefs.HasKey("k1"));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_leaves_a_healthy_file_where_it_is()
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        // SQLite cannot open its log when a folder stands in its place: "unable to open database file".
        Directory.CreateDirectory(store.DatabasePath + "-wal");

        Prefs.Open(store.Directory);

        Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
        Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
        // The line has to name the database without calling it damaged, since the trouble lies
        // beside it.
        Assert.Contains(store.Lines, l => l.Contains(store.DatabasePath, StringComparison.Ordinal) && !l.Contains("damaged", StringComparison.Ordinal));
        Prefs.Close();
        // With the folder gone the same file opens whole, so nothing needed repair.
        Directory.Delete(store.DatabasePath + "-wal");
        Prefs.Open(store.Directory);
        TestProfile.AssertWhole();
    }

    [Fact]
    public void An_empty_file_starts_a_fresh_profile_with_a_line()
    {
        using var store = new TempStore();
        Prefs.Close();
        // SQLite takes a file of zero bytes as a valid empty database and raises no error. The
        // store has to notice the lost contents itself to report them.
        File.WriteAllBytes(store.DatabasePath, []);

        Prefs.Open(store.Directory);

        var line = Assert.Single(store.Lines);
        Assert.Contains(store.DatabasePath, line, StringComparison.Ordinal);
        Assert.Contains("empty", line, StringComparison.Ordinal);
        Prefs.SetInt("fresh", 3);
        // Reopening proves that the fresh profile is written to the file and does not live in
        // memory alone.
        store.Reopen();
        Assert.Equal(3, Prefs.GetInt("fresh", 0));
    }
}

/// <summary>After the program ends cleanly the profile is in prefs.db alone, so copying that one file keeps it.</summary>
[Collection("Prefs")]
public class PrefsCleanQuitTests
{
    /// <summary>
    /// Copies only the database into a new folder. Without its log beside it, a change that had not
    /// reached the file would be missing from the count.
    /// </summary>
    private static void AssertCopyOfTheFileAloneHolds(string databasePath, int keys)
    {
        var copy = Path.Combine(Path.GetTempPath(), "vanguard-prefs-copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            File.Copy(databasePath, Path.Combine(copy, PrefsLocation.DatabaseFileName));
            Assert.Equal(keys, RawDatabase.Keys(Path.Combine(copy, PrefsLocation.DatabaseFileName)).Count);
        }
        finally
        {
            TempFolders.Remove(copy);
        }
    }

    [Fact]
    public void Quitting_puts_every_committed_change_into_the_database_file()
    {
        using var store = new TempStore();
        for (var i = 0; i < 400; i++) Prefs.SetString("k" + i, new string('x', 30));
        EngineEvents.RaiseFrameEnded();
        // Set after the frame's end, so only the quit event can save it: 400 + 1 = 401 keys.
        Prefs.SetInt("last", 1);

        EngineEvents.RaiseQuitting();

        // Checked without calling Prefs.Close, as quitting alone must have emptied the log into
        // the file.
        AssertCopyOfTheFileAloneHolds(store.DatabasePath, 401);
    }

    [Fact]
    public void Committed_frames_reach_the_database_file_itself_while_the_game_runs()
    {
        using var store = new TempStore();
        for (var i = 0; i < 300; i++) Prefs.SetString("k" + i, new string('x', 30));
        EngineEvents.RaiseFrameEnded();

        // The background checkpoint copies the log into prefs.db; no quit is needed for that.
        var copy = Path.Combine(Path.GetTempPath(), "vanguard-prefs-copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            var file = Path.Combine(copy, PrefsLocation.DatabaseFileName);
            var found = 0;
            // The checkpoint runs at a time of its own, so the test polls: at most 500 tries with
            // 20 ms between them, about 10 seconds plus copying, and it stops as soon as all 300
            // keys are there.
            for (var attempt = 0; attempt < 500 && found != 300; attempt++)
            {
                Thread.Sleep(20);
                // Each try takes a new copy over the old one, since the file may have changed
                // since.
                File.Copy(store.DatabasePath, file, overwrite: true);
                try { found = RawDatabase.Keys(file).Count; }
                catch (SqliteException) { found = 0; } // not copied yet, or caught halfway
            }
            Assert.Equal(300, found);
        }
        finally
        {
            TempFolders.Remove(copy);
        }
    }

    [Fact]
    public void Closing_leaves_the_database_file_alone_with_everything()
    {
        using var store = new TempStore();
        for (var i = 0; i < 400; i++) Prefs.SetString("k" + i, new string('x', 30));
        EngineEvents.RaiseFrameEnded();
        Prefs.SetInt("last", 1);

        // The last key is still pending here, so closing has to commit it and then fold the log
        // in, without a quit event.
        Prefs.Close();

        // Beside it only the empty file whose lock marks the folder in use, which holds nothing.
        Assert.Equal(new[] { PrefsLocation.DatabaseFileName },
            Directory.GetFiles(store.Directory).Select(Path.GetFileName).Where(f => f != PrefsLocation.DatabaseFileName + ".lock"));
        Assert.Equal(0, new FileInfo(store.DatabasePath + ".lock").Length);
        AssertCopyOfTheFileAloneHolds(store.DatabasePath, 401);
    }
}
