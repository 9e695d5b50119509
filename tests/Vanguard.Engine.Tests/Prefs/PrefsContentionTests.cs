/*
 * Runs the Prefs store in folders that something else has touched: a held lock, other SQLite
 * connections, foreign layouts, pipes and folders in place of files, and logs from elsewhere. Most
 * tests write a profile, disturb the folder, open the store and then check three things: the
 * values read, the lines reported in store.Lines and the hash of the database file. Raising the
 * engine's frame and quit events drives saving as a running game would. Prefs is static, so the
 * tests share one store, and the collection keeps them from running side by side.
 */
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.PrefsStore;

// Inside Vanguard.Engine the name Prefs is the folder's namespace; here it means the store.
using Prefs = Vanguard.Engine.Prefs.Prefs;

/// <summary>Another game, another program or odd files in the data folder: the profile is never written over or lost without a line.</summary>
[Collection("Prefs")]
public class PrefsContentionTests
{
    /// <summary>
    /// Without pooling, closing the connection really lets go of the file. A pooled one would stay
    /// open behind the test and could still hold the database or its log.
    /// </summary>
    private static SqliteConnection OtherProgram(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    private static void Run(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_folder_another_running_game_uses_is_only_read_and_its_profile_stays_as_it_was()
    {
        using var store = new TempStore();
        // Closing first frees the folder's lock for the stream below and leaves a finished file to
        // compare with later.
        var before = TestProfile.WriteAndClose(store);

        // The other game holds the folder's lock as a running game does.
        using (new FileStream(store.DatabasePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Prefs.Open(store.Directory);

            TestProfile.AssertWhole();
            var line = Assert.Single(store.Lines);
            Assert.Contains(store.Directory, line, StringComparison.Ordinal);
            Assert.Contains("in use by another running game", line, StringComparison.Ordinal);
            Assert.Contains("read-only", line, StringComparison.Ordinal);
            Prefs.SetInt("k1", -5);
            EngineEvents.RaiseFrameEnded();
            // The change counts for this run although the frame's end could not save it; reads are
            // answered from memory.
            Assert.Equal(-5, Prefs.GetInt("k1", 0));
            // Closing has to happen while the lock is still held, so the change is lost for
            // certain and must be counted.
            Prefs.Close();
        }

        Assert.Contains(store.Lines, l => l.Contains("1 change could not be saved", StringComparison.Ordinal));
        Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
        Prefs.Open(store.Directory);
        TestProfile.AssertWhole();
    }

    [Fact]
    public void A_write_lock_held_by_another_program_keeps_the_frames_changes_until_it_goes()
    {
        using var store = new TempStore();
        Prefs.SetInt("n", -1);
        Prefs.Commit();
        using var other = OtherProgram(store.DatabasePath);
        // IMMEDIATE takes the write lock at once, without waiting for a first write, so the
        // store's commits are refused from the first frame on.
        Run(other, "BEGIN IMMEDIATE");

        for (var f = 0; f < 5; f++)
        {
            Prefs.SetInt("n", f);
            Prefs.SetString("s" + f, "frame " + f);
            EngineEvents.RaiseFrameEnded();
            Assert.True(Prefs.HasPendingChanges, $"frame {f} was committed through the other program's lock");
        }
        // Five frames were refused, but the trouble is told once and not per frame.
        Assert.Single(store.Lines, l => l.Contains("will retry", StringComparison.Ordinal));

        // The transaction wrote nothing; ending it only frees the lock, and the next frame's end
        // must save what five frames left behind.
        Run(other, "COMMIT");
        EngineEvents.RaiseFrameEnded();

        Assert.False(Prefs.HasPendingChanges);
        Assert.Contains(store.Lines, l => l.Contains("saving works again", StringComparison.Ordinal));
        store.Reopen();
        // The same key was set five times and the last value, 4, wins. A result of -1 would mean
        // only the first commit reached the file, and -9 that the key is missing.
        Assert.Equal(4, Prefs.GetInt("n", -9));
        for (var f = 0; f < 5; f++) Assert.Equal("frame " + f, Prefs.GetString("s" + f, ""));
    }

    [Fact]
    public void Changes_a_lock_keeps_out_until_closing_are_counted_in_one_honest_line()
    {
        using var store = new TempStore();
        using var other = OtherProgram(store.DatabasePath);
        Run(other, "BEGIN IMMEDIATE");
        // Two changes are refused at the frame's end and a third comes after it, so the count at
        // closing must join old and new: 2 + 1 = 3.
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        EngineEvents.RaiseFrameEnded();
        Prefs.SetInt("c", 3);

        // Quitting and closing both try to save, yet the loss may be reported only once.
        EngineEvents.RaiseQuitting();
        Prefs.Close();

        var counted = Assert.Single(store.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains("3 changes could not be saved", counted, StringComparison.Ordinal);
        Assert.Contains(store.DatabasePath, counted, StringComparison.Ordinal);
        Assert.DoesNotContain(store.Lines, l => l.Contains("-wal", StringComparison.Ordinal));
        Run(other, "COMMIT");
        // Opening again after the lock is gone shows that the line told the truth: the change is
        // not in the file.
        Prefs.Open(store.Directory);
        Assert.False(Prefs.HasKey("a"));
    }

    [Fact]
    public void A_reader_holding_an_old_snapshot_never_refuses_a_frame_and_closing_still_leaves_the_whole_profile()
    {
        using var store = new TempStore();
        Prefs.SetInt("before", 1);
        Prefs.Commit();
        using var reader = OtherProgram(store.DatabasePath);
        // A plain BEGIN takes no snapshot yet. The reader's view is fixed by its first SELECT,
        // which is why the count below must run before the frames.
        Run(reader, "BEGIN");
        using (var cmd = reader.CreateCommand())
        {
            cmd.CommandText = "SELECT count(*) FROM prefs";
            Assert.Equal(1L, cmd.ExecuteScalar());
        }

        // Enough frames for a log far longer than the frame thread lets it grow before starting it over.
        const int Frames = 400;
        for (var f = 0; f < Frames; f++)
        {
            // Forty values of 200 characters over 400 frames make about 3.2 million characters for
            // the log. SQLite cannot start the log over while the reader still needs its old
            // snapshot.
            for (var k = 0; k < 40; k++) Prefs.SetString("k" + k, new string('x', 200) + f);
            EngineEvents.RaiseFrameEnded();
            Assert.False(Prefs.HasPendingChanges, $"frame {f} was not committed");
        }
        using (var cmd = reader.CreateCommand())
        {
            cmd.CommandText = "SELECT count(*) FROM prefs";
            // Still 1, though the store has committed 40 more keys by now: the reader really held
            // its snapshot through the whole loop.
            Assert.Equal(1L, cmd.ExecuteScalar());
        }
        // The reader must be gone before the store closes. SQLite removes the log only when the
        // last connection closes, and the test expects no log afterwards.
        Run(reader, "COMMIT");
        reader.Close();
        Prefs.SetInt("after", 2);
        EngineEvents.RaiseFrameEnded();
        Prefs.Close();

        Assert.False(File.Exists(store.DatabasePath + "-wal"));
        Assert.DoesNotContain(store.Lines, l => l.Contains("could not", StringComparison.Ordinal));
        Prefs.Open(store.Directory);
        // The last key of the last frame, so a log saved only in part would show here.
        Assert.Equal(new string('x', 200) + (Frames - 1), Prefs.GetString("k39", ""));
        Assert.Equal(2, Prefs.GetInt("after", 0));
    }

    /// <summary>
    /// Pairs a description with the SQL run on a closed profile. All five can still be read. The
    /// extra column has no default, so an insert that leaves it out fails; a view takes no plain
    /// writes; the two triggers block updates and inserts separately, so trying only one kind of
    /// write would miss the other. The last changes nothing but the version number.
    /// </summary>
    public static TheoryData<string, string[]> UnwritableLayouts => new()
    {
        {
            "a later layout with a column the game does not fill",
            [
                "CREATE TABLE prefs2 (key BLOB PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL, slot INTEGER NOT NULL) WITHOUT ROWID",
                "INSERT INTO prefs2 SELECT key, kind, value, 0 FROM prefs",
                "DROP TABLE prefs",
                "ALTER TABLE prefs2 RENAME TO prefs",
            ]
        },
        { "prefs as a view", ["ALTER TABLE prefs RENAME TO prefs_rows", "CREATE VIEW prefs AS SELECT key, kind, value FROM prefs_rows"] },
        { "a trigger that refuses updates", ["CREATE TRIGGER keep BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'kept by a tool'); END"] },
        { "a trigger that refuses new keys", ["CREATE TRIGGER keep BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'kept by a tool'); END"] },
        { "a newer layout version", ["PRAGMA user_version=7"] },
    };

    [Theory]
    [MemberData(nameof(UnwritableLayouts))]
    public void A_file_that_opens_but_cannot_be_written_is_found_out_at_open_and_read_only(string what, string[] change)
    {
        using var store = new TempStore();
        TestProfile.Write();
        Prefs.Close();
        RawDatabase.Execute(store.DatabasePath, change);
        // Hashed after the alteration, because the altered file is the one the store must leave as
        // it finds it.
        var before = TestProfile.Hash(store.DatabasePath);

        Prefs.Open(store.Directory);

        TestProfile.AssertWhole();
        var line = Assert.Single(store.Lines);
        Assert.Contains(store.DatabasePath, line, StringComparison.Ordinal);
        Assert.Contains("read-only", line, StringComparison.Ordinal);
        // The two keys make the count of 2 below. No write is tried again for them, as the file
        // was already found unwritable at open.
        Prefs.SetInt("k1", -5);
        Prefs.SetInt("new", 1);
        EngineEvents.RaiseFrameEnded();
        EngineEvents.RaiseQuitting();
        Prefs.Close();

        var counted = Assert.Single(store.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains("2 changes could not be saved", counted, StringComparison.Ordinal);
        Assert.DoesNotContain(store.Lines, l => l.Contains("will retry", StringComparison.Ordinal) || l.Contains("-wal", StringComparison.Ordinal));
        // The description serves only to name the failing layout in this message.
        Assert.True(before == TestProfile.Hash(store.DatabasePath), $"{what}: the file was written");
    }

    /// <summary>
    /// Calls the C library directly to make a named pipe, so the pipe cases need a Unix system. It
    /// returns 0 on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    public enum Odd { Pipe, Folder, Device }

    private static void PutOddFile(string path, Odd odd)
    {
        switch (odd)
        {
            // The mode is octal 666, read and write for everyone before the process's umask is
            // applied.
            case Odd.Pipe: Assert.Equal(0, MakeFifo(path, 0x1B6)); break;
            case Odd.Folder: Directory.CreateDirectory(path); break;
            default: File.CreateSymbolicLink(path, "/dev/null"); break;
        }
    }

    /// <summary>Opens on a thread of its own, so a store that blocks on a pipe fails the test instead of hanging the run.</summary>
    private static void OpenWithoutHanging(string directory)
    {
        // A background thread does not keep the process alive, so one stuck on a pipe cannot stop
        // the run from ending after Join gives up.
        var opener = new Thread(() => Prefs.Open(directory)) { IsBackground = true };
        opener.Start();
        Assert.True(opener.Join(TimeSpan.FromMinutes(1)), "the store's open never came back");
    }

    [Theory]
    [InlineData(Odd.Pipe, "a named pipe")]
    [InlineData(Odd.Folder, "a folder")]
    [InlineData(Odd.Device, "a device")]
    public void Something_other_than_a_file_in_place_of_the_database_leaves_the_store_in_memory_with_a_line(Odd odd, string told)
    {
        using var store = new TempStore();
        Prefs.Close();
        // The name has to be free first: neither a pipe nor a link can be made over an existing
        // file.
        File.Delete(store.DatabasePath);
        PutOddFile(store.DatabasePath, odd);

        OpenWithoutHanging(store.Directory);

        // A null path is how the store shows that no file stands behind it. The path in store
        // still names the place where the odd file lies.
        Assert.Null(Prefs.DatabasePath);
        var line = Assert.Single(store.Lines);
        Assert.Contains(store.DatabasePath + " is " + told, line, StringComparison.Ordinal);
        Assert.Contains("memory only", line, StringComparison.Ordinal);
        Prefs.SetInt("a", 1);
        EngineEvents.RaiseFrameEnded();
        Assert.Equal(1, Prefs.GetInt("a", 0));
        Prefs.Close();
        Assert.Contains(store.Lines, l => l.Contains("1 change could not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// The database itself is healthy here, so the outcome is a readable profile and not an empty
    /// one in memory. The link to /dev/null is told as a link in the log's place, but as a device
    /// in the database's.
    /// </summary>
    [Theory]
    [InlineData("-wal", Odd.Pipe, "a named pipe")]
    [InlineData("-wal", Odd.Folder, "a folder")]
    [InlineData("-shm", Odd.Folder, "a folder")]
    [InlineData("-shm", Odd.Pipe, "a named pipe")]
    [InlineData("-wal", Odd.Device, "a link")]
    public void Something_other_than_a_file_in_place_of_the_log_or_its_index_leaves_the_profile_read_only(string suffix, Odd odd, string told)
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        PutOddFile(store.DatabasePath + suffix, odd);

        OpenWithoutHanging(store.Directory);

        TestProfile.AssertWhole();
        var line = Assert.Single(store.Lines);
        Assert.Contains(store.DatabasePath + suffix + " is " + told, line, StringComparison.Ordinal);
        Assert.Contains("read-only", line, StringComparison.Ordinal);
        Prefs.SetInt("k1", -5);
        EngineEvents.RaiseFrameEnded();
        Prefs.Close();
        Assert.Single(store.Lines, l => l.Contains("1 change could not be saved", StringComparison.Ordinal));
        // The refused change must not have gone into the database file directly, past the log that
        // could not be used.
        Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
    }

    [Fact]
    public void A_log_copied_from_another_profile_is_set_aside_and_the_profile_kept()
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        var otherFolder = Path.Combine(Path.GetTempPath(), "vanguard-prefs-other-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Another profile whose game is still running: its log holds its latest frames.
            Prefs.Open(otherFolder);
            for (var i = 0; i < 50; i++) Prefs.SetString("other" + i, "not this player's");
            Prefs.Commit();
            // Copied while the other profile is open, since closing folds the log into its
            // database and removes it.
            File.Copy(Path.Combine(otherFolder, PrefsLocation.DatabaseFileName + "-wal"), store.DatabasePath + "-wal");
            Prefs.Close();

            Prefs.Open(store.Directory);

            TestProfile.AssertWhole();
            Assert.False(Prefs.HasKey("other1"));
            var line = Assert.Single(store.Lines);
            Assert.Contains(store.DatabasePath + "-wal", line, StringComparison.Ordinal);
            Assert.Contains("another profile", line, StringComparison.Ordinal);
            // The foreign log is kept under a new name, not deleted, and the line tells where it
            // went. The database stays in place, so nothing is marked damaged.
            var aside = Assert.Single(Directory.GetFiles(store.Directory, "prefs.db.set-aside-*-wal"));
            Assert.Contains(aside, line, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
            Prefs.Close();
            Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
            Prefs.Open(store.Directory);
            TestProfile.AssertWhole();
            // Still the one line from the first open: with the log out of the way the second has
            // nothing to report.
            Assert.Single(store.Lines);
        }
        finally
        {
            // The store is closed before the folder goes, in case a failed check left it open
            // there.
            Prefs.Close();
            TempFolders.Remove(otherFolder);
        }
    }

    [Fact]
    public void A_newer_log_left_beside_an_older_backup_that_together_fail_their_check_is_set_aside()
    {
        using var store = new TempStore();
        TestProfile.Write();
        Prefs.Close();
        // The store is closed, so this one file is the whole profile as it stood.
        var backup = File.ReadAllBytes(store.DatabasePath);
        var laterLog = store.DatabasePath + ".later-wal";
        // After the backup the profile grew, reached the file, and a later frame went to a new log.
        Prefs.Open(store.Directory);
        for (var i = 0; i < 3000; i++) Prefs.SetString("g" + i, new string('g', 100));
        Prefs.Commit();
        // Moves the 3000 new values from the log into the file. The 500 that follow then go to a
        // log that builds on the grown file, not on the backup.
        RawDatabase.Checkpoint(store.DatabasePath);
        for (var i = 0; i < 500; i++) Prefs.SetString("h" + i, new string('h', 100));
        Prefs.Commit();
        // Kept under another name, because closing removes the real log.
        File.Copy(store.DatabasePath + "-wal", laterLog);
        Prefs.Close();
        File.WriteAllBytes(store.DatabasePath, backup);
        File.Move(laterLog, store.DatabasePath + "-wal");
        // Lines from the preparation are dropped, so the single line expected below belongs to
        // this open.
        store.Lines.Clear();

        Prefs.Open(store.Directory);

        TestProfile.AssertWhole();
        // g2999 lived in the grown file and h1 only in the log. Neither may appear, as a
        // half-applied log would be worse than the plain backup.
        Assert.False(Prefs.HasKey("g2999"));
        Assert.False(Prefs.HasKey("h1"));
        var line = Assert.Single(store.Lines);
        Assert.Contains("does not fit", line, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(store.Directory, "prefs.db.set-aside-*-wal"));
        Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
    }
}
