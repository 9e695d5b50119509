/*
 * Exercises the static store Prefs where its file is hard to reach or not wholly its own: logs of
 * other profiles, links, second names, odd or overlong paths, and users without a home folder. A
 * typical test prepares a folder while the store is closed, calls Prefs.Open, then checks the
 * loaded values, the lines sent to Prefs.Log and the hash of the database file. The store and its
 * Log are shared by the whole process, so both classes sit in the collection "Prefs", whose tests
 * xUnit runs one after another. The helpers close the store before they put the former Log back.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.PrefsStore;

// Inside Vanguard.Engine the name Prefs is the folder's namespace; here it means the store.
using Prefs = Vanguard.Engine.Prefs.Prefs;

/// <summary>How the store finds, reads and guards its file: odd folder names, links, long paths, foreign logs.</summary>
[Collection("Prefs")]
public class PrefsReachTests
{
    /// <summary>A folder of its own under the temporary folder, with <paramref name="name"/> as its last part.</summary>
    private static string NewFolder(string name = "folder") =>
        Path.Combine(Path.GetTempPath(), "vanguard-prefs-" + Guid.NewGuid().ToString("N"), name);

    /// <summary>
    /// Swaps Prefs.Log for a list while the body runs. The store is closed before the former log
    /// returns, so a line written on closing still lands in the list.
    /// </summary>
    private static void WithLines(Action<List<string>> body)
    {
        var lines = new List<string>();
        var previous = Prefs.Log;
        Prefs.Log = lines.Add;
        try
        {
            body(lines);
        }
        finally
        {
            Prefs.Close();
            Prefs.Log = previous;
        }
    }

    /// <summary>
    /// Another profile laid out page for page like this one (same keys in the same order, or a copy of
    /// this very file played on in another folder), whose log holds one ordinary frame made after a
    /// checkpoint: only the pages that frame changed.
    /// </summary>
    private static void CopyInTheLogOfATwinProfile(string databasePath, bool copyOfThisFile = false)
    {
        var twin = NewFolder();
        try
        {
            // The copy starts from the same bytes as the profile under test, so only what is done
            // to the two afterwards can tell them apart. The other branch builds a file with the
            // same keys from nothing.
            if (copyOfThisFile)
            {
                Directory.CreateDirectory(twin);
                File.Copy(databasePath, Path.Combine(twin, PrefsLocation.DatabaseFileName));
            }
            else
            {
                Prefs.Open(twin);
                TestProfile.Write();
                Prefs.Close();
            }
            Prefs.Open(twin);
            Prefs.SetString("name", "Someone else");
            Prefs.SetInt("k5", 999);
            Prefs.Commit();
            // Copied while the twin is still open, because SQLite normally folds the log into the
            // database and deletes it when the last connection closes.
            File.Copy(Path.Combine(twin, PrefsLocation.DatabaseFileName + "-wal"), databasePath + "-wal", overwrite: true);
            Prefs.Close();
        }
        finally
        {
            // Already closed on the normal path; this call matters when something above throws, so
            // that the store lets go of the folder before it is removed.
            Prefs.Close();
            TempFolders.Remove(Path.GetDirectoryName(twin)!);
        }
    }

    /// <summary>
    /// Had the foreign frame been applied, name and k5 would hold the twin's values. Instead the
    /// profile must load whole, the log must be found under a set-aside name, and the one line must
    /// give that path.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_of_a_twin_profile_holding_only_an_ordinary_frame_is_set_aside_and_the_profile_kept(bool copyOfThisFile)
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        CopyInTheLogOfATwinProfile(store.DatabasePath, copyOfThisFile);
        // Drops the lines of the preparation, so that Assert.Single counts only what the next Open
        // says.
        store.Lines.Clear();

        Prefs.Open(store.Directory);

        TestProfile.AssertWhole();
        var line = Assert.Single(store.Lines);
        Assert.Contains("another profile", line, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(store.Directory, "prefs.db.set-aside-*-wal"));
        Assert.Contains(aside, line, StringComparison.Ordinal);
        // Closed first, so that nothing is left in a log when the file is hashed. An equal hash
        // shows that no page of the twin got in.
        Prefs.Close();
        Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
    }

    /// <summary>
    /// Rebuilds what a crash leaves: a file without the place table, beside a log that sets k10 to
    /// 7. Open must apply the log because its mark fits, then give the file a new mark, which later
    /// commits carry and a second Open keeps.
    /// </summary>
    [Fact]
    public void A_file_of_an_earlier_version_keeps_its_crash_log_and_then_gets_a_mark_of_its_own_place()
    {
        using var store = new TempStore();
        TestProfile.WriteAndClose(store);
        var mark = PrefsDatabase.FileAloneMark(store.DatabasePath);
        // As an earlier version left it: no place recorded, and a crash's frame stamped with the mark.
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={store.DatabasePath};Pooling=False"))
        {
            old.Open();
            using var cmd = old.CreateCommand();
            // The checkpoint empties the log once the table is gone, and with automatic
            // checkpoints off the next transaction stays there. The key bytes 6b00 3100 3000 are
            // "k10" in little-endian UTF-16. Setting application_id in the same transaction brings
            // the header page, where SQLite keeps that number, into the log.
            cmd.CommandText = "DROP TABLE place; PRAGMA wal_checkpoint(TRUNCATE); PRAGMA wal_autocheckpoint=0; " +
                              $"BEGIN; UPDATE prefs SET value = 7 WHERE key = X'6b0031003000'; PRAGMA application_id={mark}; COMMIT";
            cmd.ExecuteNonQuery();
            // Both files are copied while the connection is open, as a crash would leave them;
            // disposing it would fold the log into the file.
            File.Copy(store.DatabasePath, store.DatabasePath + ".crashed");
            File.Copy(store.DatabasePath + "-wal", store.DatabasePath + ".crashed-wal");
        }
        File.Move(store.DatabasePath + ".crashed", store.DatabasePath, overwrite: true);
        File.Move(store.DatabasePath + ".crashed-wal", store.DatabasePath + "-wal", overwrite: true);
        // Checks the preparation itself: with a log that did not fit, the test would say nothing
        // about keeping one.
        Assert.Equal(PrefsLogFit.Ours, PrefsDatabase.LogFit(store.DatabasePath, mark));
        store.Lines.Clear();

        Prefs.Open(store.Directory);

        // Only the log held 7, so this value proves that the frame was applied.
        Assert.Equal(7, Prefs.GetInt("k10", -1));
        Assert.Empty(store.Lines);
        var fresh = PrefsDatabase.FileAloneMark(store.DatabasePath);
        Assert.NotEqual(mark, fresh);
        Assert.NotEqual(0, fresh);
        Prefs.SetInt("k1", -1);
        Prefs.Commit();
        Assert.Equal(PrefsLogFit.Ours, PrefsDatabase.LogFit(store.DatabasePath, fresh));
        Prefs.Close();
        Prefs.Open(store.Directory);
        Assert.Equal((7, -1), (Prefs.GetInt("k10", 0), Prefs.GetInt("k1", 0)));
        Assert.Equal(fresh, PrefsDatabase.FileAloneMark(store.DatabasePath));
    }

    /// <summary>
    /// Covers the case between a log known as the profile's own and one known as foreign. The frame
    /// is applied, so k10 reads 7, but the file as it stood is kept under a before-log name and the
    /// line gives that path.
    /// </summary>
    [Fact]
    public void A_log_whose_frames_cannot_be_told_apart_is_applied_only_after_an_untouched_copy_is_kept()
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        var backup = File.ReadAllBytes(store.DatabasePath);
        // Another program's frame: it does not carry the profile's mark.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={store.DatabasePath};Pooling=False"))
        {
            other.Open();
            using var cmd = other.CreateCommand();
            // Leaves application_id alone, unlike the crash's transaction in the test above, so
            // the frame does not say which profile it came from.
            cmd.CommandText = "PRAGMA wal_autocheckpoint=0; UPDATE prefs SET value = 7 WHERE key = X'6b0031003000'";
            cmd.ExecuteNonQuery();
            File.Copy(store.DatabasePath + "-wal", store.DatabasePath + ".kept-wal");
        }
        // Closing copied that frame into the file: put the file back as it was, beside the log.
        File.WriteAllBytes(store.DatabasePath, backup);
        File.Move(store.DatabasePath + ".kept-wal", store.DatabasePath + "-wal", overwrite: true);

        Prefs.Open(store.Directory);

        Assert.Equal(7, Prefs.GetInt("k10", -1));
        var line = Assert.Single(store.Lines);
        var copy = Assert.Single(Directory.GetFiles(store.Directory, "prefs.db.before-log-*"));
        Assert.Contains(copy, line, StringComparison.Ordinal);
        // Equal hashes show that the copy was taken before the log was applied.
        Assert.Equal(before, TestProfile.Hash(copy));
    }

    /// <summary>
    /// Commits five times after a reopen, with k0 to k4 set to 0, -1, -2, -3 and -4, then holds the
    /// log against the mark read from the file alone. The store stays open meanwhile, since closing
    /// would normally remove the log to be judged.
    /// </summary>
    [Fact]
    public void Every_commit_of_the_game_carries_the_profiles_mark_in_its_log()
    {
        using var store = new TempStore();
        TestProfile.Write();
        Prefs.Close();
        Prefs.Open(store.Directory);
        for (var f = 0; f < 5; f++)
        {
            Prefs.SetInt("k" + f, -f);
            Prefs.Commit();
        }

        Assert.Equal(PrefsLogFit.Ours, PrefsDatabase.LogFit(store.DatabasePath, PrefsDatabase.FileAloneMark(store.DatabasePath)));
    }

    /// <summary>
    /// Names with characters that mean something where a path is handed to SQLite: %, ? and # in a
    /// URI, ; and = in a connection string. Read as a URI, pct%41x would become pctAx, another
    /// folder. The last entry has 504 characters in its five long parts with their slashes, and 10
    /// more after them, so 514 before the temporary folder is added.
    /// </summary>
    public static TheoryData<string> OddFolderNames => new()
    {
        "pct%41x",
        "100%",
        "what?x=1",
        "a#b",
        "with spaces",
        "semi;colon=eq",
        "Đặng 勇者 🐉",
        // Longer than SQLite's own path limit, and odd as well.
        string.Join('/', Enumerable.Repeat(new string('L', 100), 5)) + "/pct%41 #?",
    };

    /// <summary>
    /// Brings about two cases in which the file must be read without its log: a folder at the log's
    /// path, then a twin's log there. Both times the whole profile must load and one line must give
    /// the reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddFolderNames))]
    public void Every_read_of_the_file_alone_works_whatever_the_folder_is_called(string name)
    {
        var folder = NewFolder(name);
        try
        {
            WithLines(lines =>
            {
                Prefs.Open(folder);
                TestProfile.Write();
                Prefs.Close();
                var file = Path.Combine(folder, PrefsLocation.DatabaseFileName);
                var before = TestProfile.Hash(file);

                // A folder in place of the log: the file is read alone.
                Directory.CreateDirectory(file + "-wal");
                Prefs.Open(folder);
                TestProfile.AssertWhole();
                Assert.Contains("without its log", Assert.Single(lines), StringComparison.Ordinal);
                Prefs.Close();
                // The folder has to go, or the twin's log could not be copied to the same path.
                Directory.Delete(file + "-wal");

                // A log of another profile: told apart by reading the file alone.
                CopyInTheLogOfATwinProfile(file);
                lines.Clear();
                Prefs.Open(folder);
                TestProfile.AssertWhole();
                Assert.Contains("another profile", Assert.Single(lines), StringComparison.Ordinal);
                Prefs.Close();
                // The hash was taken before the first case, so neither of the two may have changed
                // the file.
                Assert.Equal(before, TestProfile.Hash(file));
            });
        }
        finally
        {
            TempFolders.Remove(Path.GetDirectoryName(folder)!);
        }
    }

    /// <summary>
    /// Nine names of 60 characters with a separator each add 549 bytes to the root. The value "far"
    /// is saved by the frame-end event, and the second Open must find it under the same long path.
    /// </summary>
    [Fact]
    public void A_folder_path_far_beyond_sqlites_own_limit_keeps_the_profile()
    {
        var root = NewFolder();
        // 9 names of 60 characters: well past 512 bytes, well under the system's limit.
        var folder = Path.Combine([root, .. Enumerable.Repeat(new string('d', 60), 9)]);
        try
        {
            WithLines(lines =>
            {
                Prefs.Open(folder);
                TestProfile.Write();
                Prefs.SetString("far", "kept");
                EngineEvents.RaiseFrameEnded();
                Prefs.Close();
                Prefs.Open(folder);
                TestProfile.AssertWhole();
                Assert.Equal("kept", Prefs.GetString("far", ""));
                Assert.Equal(Path.Combine(folder, PrefsLocation.DatabaseFileName), Prefs.DatabasePath);
                Assert.Empty(lines);
            });
            Assert.True(File.Exists(Path.Combine(folder, PrefsLocation.DatabaseFileName)));
        }
        finally
        {
            TempFolders.Remove(root);
        }
    }

    /// <summary>
    /// Eighteen names of 250 characters with their separators come to 4518, past Linux's 4096 for a
    /// path, while each name stays within its own limit of 255. The whole path is thus the cause.
    /// Setting and committing must then neither throw nor add a second line.
    /// </summary>
    [Fact]
    public void A_folder_path_beyond_the_systems_limit_is_told_as_too_long()
    {
        var root = NewFolder();
        var folder = Path.Combine([root, .. Enumerable.Repeat(new string('d', 250), 18)]);
        try
        {
            WithLines(lines =>
            {
                Prefs.Open(folder);
                Prefs.SetInt("a", 1);
                Prefs.Commit();
                Assert.Null(Prefs.DatabasePath);
                var line = Assert.Single(lines);
                Assert.Contains("too long", line, StringComparison.Ordinal);
                Assert.Contains("memory only", line, StringComparison.Ordinal);
            });
        }
        finally
        {
            TempFolders.Remove(root);
        }
    }

    /// <summary>
    /// The lock's path is a link to a file that does not exist, and an open that creates files
    /// would make it at the far end. The test therefore looks there, and expects the profile to
    /// load with one line naming the link.
    /// </summary>
    [Fact]
    public void A_lock_file_that_is_a_link_never_makes_a_file_outside_the_folder()
    {
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        var outside = NewFolder();
        Directory.CreateDirectory(outside);
        try
        {
            var target = Path.Combine(outside, "made-through-the-link");
            File.Delete(store.DatabasePath + ".lock");
            File.CreateSymbolicLink(store.DatabasePath + ".lock", target);

            Prefs.Open(store.Directory);

            Assert.False(File.Exists(target));
            TestProfile.AssertWhole();
            var line = Assert.Single(store.Lines);
            Assert.Contains(store.DatabasePath + ".lock is a link", line, StringComparison.Ordinal);
            Prefs.Close();
            Assert.Equal(before, TestProfile.Hash(store.DatabasePath));
        }
        finally
        {
            TempFolders.Remove(Path.GetDirectoryName(outside)!);
        }
    }

    /// <summary>
    /// An open that creates files would follow such a link. The store must leave the far end alone,
    /// run in memory and say so.
    /// </summary>
    [Fact]
    public void A_database_that_is_a_link_to_nothing_is_not_created_at_the_links_end()
    {
        using var store = new TempStore();
        Prefs.Close();
        var outside = NewFolder();
        try
        {
            var target = Path.Combine(outside, "prefs.db");
            File.Delete(store.DatabasePath);
            File.CreateSymbolicLink(store.DatabasePath, target);

            Prefs.Open(store.Directory);

            Assert.False(Path.Exists(target));
            Assert.Contains("memory only", Assert.Single(store.Lines), StringComparison.Ordinal);
        }
        finally
        {
            TempFolders.Remove(Path.GetDirectoryName(outside)!);
        }
    }

    /// <summary>
    /// Two folders lead to one file, so the lock that counts is the one beside the real file. Were
    /// it taken beside the link, the second game would not notice the first and both could write.
    /// </summary>
    [Fact]
    public void A_database_reached_through_a_link_is_locked_where_the_file_is()
    {
        using var store = new TempStore();
        TestProfile.WriteAndClose(store);
        var second = NewFolder();
        Directory.CreateDirectory(second);
        try
        {
            File.CreateSymbolicLink(Path.Combine(second, PrefsLocation.DatabaseFileName), store.DatabasePath);
            // The first game holds its folder's lock as a running game does.
            using (new FileStream(store.DatabasePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            {
                // The stream above shares nothing, so the store finds the lock taken; it must
                // still load the profile.
                Prefs.Open(second);
                TestProfile.AssertWhole();
                var line = Assert.Single(store.Lines);
                Assert.Contains("in use by another running game", line, StringComparison.Ordinal);
                Prefs.Close();
            }
            Assert.False(File.Exists(Path.Combine(second, PrefsLocation.DatabaseFileName + ".lock")));
        }
        finally
        {
            TempFolders.Remove(Path.GetDirectoryName(second)!);
        }
    }

    /// <summary>
    /// A hard link gives one file two names, and SQLite names the log after the path it opened, so
    /// programs using different names would not see each other's log. The test expects the profile
    /// to load, changes to stay out of the file, and the line to give the count of names.
    /// </summary>
    [Fact]
    public void A_database_with_a_second_name_is_only_read_with_a_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var store = new TempStore();
        var before = TestProfile.WriteAndClose(store);
        var second = NewFolder();
        Directory.CreateDirectory(second);
        try
        {
            var otherName = Path.Combine(second, PrefsLocation.DatabaseFileName);
            Assert.Equal(0, HardLink(store.DatabasePath, otherName));

            Prefs.Open(store.Directory);

            TestProfile.AssertWhole();
            var line = Assert.Single(store.Lines);
            Assert.Contains("2 names", line, StringComparison.Ordinal);
            Assert.Contains("read-only", line, StringComparison.Ordinal);
            // The change is accepted, but the equal hash after Close shows that -5 did not reach
            // the file.
            Prefs.SetInt("k1", -5);
            Prefs.Close();
            Assert.Equal(before, TestProfile.Hash(store.DatabasePath));

            // A run that only reads never reads another profile's log either.
            CopyInTheLogOfATwinProfile(store.DatabasePath);
            store.Lines.Clear();
            Prefs.Open(store.Directory);
            TestProfile.AssertWhole();
            Assert.Contains("without its log (it belongs to another profile)", Assert.Single(store.Lines), StringComparison.Ordinal);
        }
        finally
        {
            TempFolders.Remove(Path.GetDirectoryName(second)!);
        }
    }

    /// <summary>
    /// The C library's link returns 0 on success and throws nothing on failure, so the caller must
    /// check the result. The library is looked up at the first call, which comes after the test has
    /// returned on systems other than Linux.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link")]
    private static extern int HardLink(string existing, string created);

    /// <summary>
    /// A line feed or carriage return would break a log line in two, and the escape sequence would
    /// colour a terminal's text.
    /// </summary>
    public static TheoryData<string> ControlCharacterNames => new()
    {
        "two\nlines",
        "esc\u001b[31mred",
        "cr\rreturn",
    };

    /// <summary>
    /// A folder stands where the database file belongs, so Open has a problem to report. The line
    /// must hold no control character at all, not merely no line break.
    /// </summary>
    [Theory]
    [MemberData(nameof(ControlCharacterNames))]
    public void Lines_naming_a_folder_with_control_characters_stay_one_line(string name)
    {
        var folder = NewFolder(name);
        try
        {
            WithLines(lines =>
            {
                Directory.CreateDirectory(Path.Combine(folder, PrefsLocation.DatabaseFileName));
                Prefs.Open(folder);
                var line = Assert.Single(lines);
                Assert.DoesNotContain(line, c => char.IsControl(c));
                Assert.Contains("a folder", line, StringComparison.Ordinal);
            });
        }
        finally
        {
            TempFolders.Remove(Path.GetDirectoryName(folder)!);
        }
    }

    [Fact]
    public void The_report_of_a_failed_check_is_told_in_one_line()
    {
        using var store = new TempStore();
        for (var i = 0; i < 2000; i++) Prefs.SetString("key" + i, new string('v', 40) + i);
        Prefs.Close();
        // Pages past the first few scribbled over: the check finds many problems.
        using (var file = new FileStream(store.DatabasePath, FileMode.Open, FileAccess.Write))
        {
            // Twelve pages of 4096 bytes written from offset 16384 are pages 5 to 16, counted from
            // 1. The header on page 1 stays whole, and the fixed seed gives the same junk on each
            // run.
            var junk = new byte[4096 * 12];
            new Random(3).NextBytes(junk);
            // 0x0D is SQLite's type byte for a table leaf page, so the check goes on into the
            // random cells and does not stop at the type.
            for (var p = 0; p < junk.Length; p += 4096) junk[p] = 0x0D; // still look like leaf pages
            file.Position = 4096 * 4;
            file.Write(junk);
        }
        store.Lines.Clear();

        Prefs.Open(store.Directory);

        // Other lines may appear, but exactly one may speak of damage.
        var line = Assert.Single(store.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.DoesNotContain(line, c => char.IsControl(c));
        Assert.True(line.Length < 1000, line);
    }
}

/// <summary>
/// The platform attribute informs the analyzer and skips nothing at run time, so each test here
/// returns by itself on other systems.
/// </summary>
[Collection("Prefs")]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class PrefsNoHomeTests
{
    /// <summary>
    /// Runs <paramref name="body"/> on the folder given for a user without a home, under a temporary
    /// folder of the test's own standing for the system's.
    /// </summary>
    private static void WithoutAHome(Func<string?> accountHome, Action<string, string, List<string>> body)
    {
        var temp = Path.Combine(Path.GetTempPath(), "vanguard-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        var lines = new List<string>();
        var previous = Prefs.Log;
        Prefs.Log = lines.Add;
        try
        {
            PrefsLocation.Name("vanguard", "VANGUARD_DATA_DIR");
            // With no option and no variable set, the account's home and the given temporary root
            // are left to decide. The asserts run before the body, so a wrong answer ends the test
            // before the store is opened there.
            var folder = PrefsLocation.Resolve(null, _ => null, accountHome, tempRoot: temp);
            // Never anything outside the test's own folder.
            Assert.StartsWith(temp + Path.DirectorySeparatorChar, folder, StringComparison.Ordinal);
            Assert.DoesNotContain(".local", folder, StringComparison.Ordinal);
            body(temp, folder, lines);
        }
        finally
        {
            Prefs.Close();
            Prefs.Log = previous;
            TempFolders.Remove(temp);
        }
    }

    /// <summary>
    /// The account names a home that does not exist. The first run must make the folder with mode
    /// 700 and say once where the profile went; the second must accept that folder, now already
    /// there, and read back 1.
    /// </summary>
    [Fact]
    public void Without_a_home_the_profile_goes_to_a_folder_for_this_user_alone_and_says_so()
    {
        if (!OperatingSystem.IsLinux()) return;
        WithoutAHome(() => "/nonexistent/home", (_, folder, lines) =>
        {
            Prefs.Open(folder);
            Prefs.SetInt("a", 1);
            Prefs.Close();

            var line = Assert.Single(lines);
            Assert.Contains("no home folder", line, StringComparison.Ordinal);
            Assert.Contains(folder, line, StringComparison.Ordinal);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Prefs.Open(folder);
            Assert.Equal(1, Prefs.GetInt("a", 0));
        });
    }

    public enum MadeFirst
    {
        OpenToAll,
        Link,
        AnotherUsers,
    }

    /// <summary>
    /// The C library's chown returns 0 on success; giving a folder to another user takes the
    /// superuser's rights.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "chown")]
    private static extern int ChangeOwner(string path, int owner, int group);

    /// <summary>
    /// Whatever is wrong with the folder, the store must put no database in it, name the cause in
    /// one line, and report CannotWrite even though nothing has been set yet.
    /// </summary>
    [Theory]
    [InlineData(MadeFirst.OpenToAll, "open to other users")]
    [InlineData(MadeFirst.Link, "a link")]
    [InlineData(MadeFirst.AnotherUsers, "belongs to another user")]
    public void Without_a_home_a_folder_that_is_not_this_users_alone_is_never_used(MadeFirst how, string told)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Only the superuser can give a folder to someone else.
        if (how == MadeFirst.AnotherUsers && Environment.UserName != "root") return;
        WithoutAHome(() => null, (temp, folder, lines) =>
        {
            switch (how)
            {
                case MadeFirst.OpenToAll:
                    Directory.CreateDirectory(folder);
                    // 0x1FF is octal 777, all rights for everyone. It is set after creation
                    // because the umask would take bits away from a mode given to CreateDirectory.
                    File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
                    break;
                case MadeFirst.Link:
                    Directory.CreateDirectory(Path.Combine(temp, "elsewhere"));
                    Directory.CreateSymbolicLink(folder, Path.Combine(temp, "elsewhere"));
                    break;
                default:
                    // Made with the owner's rights only, so that the owner is the one thing wrong
                    // with it.
                    Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                    Assert.Equal(0, ChangeOwner(folder, 65534, 65534));
                    break;
            }

            Prefs.Open(folder);

            Assert.Null(Prefs.DatabasePath);
            Assert.False(File.Exists(Path.Combine(folder, PrefsLocation.DatabaseFileName)));
            var line = Assert.Single(lines);
            Assert.Contains("no home folder", line, StringComparison.Ordinal);
            Assert.Contains(told, line, StringComparison.Ordinal);
            Assert.Contains("memory only", line, StringComparison.Ordinal);
            Assert.Equal(PrefsUnsaved.CannotWrite, Prefs.Unsaved);
        });
    }

    /// <summary>
    /// Asks the same of a file outside the store, device-id. When the override names a folder
    /// others can reach, AppPlatform must choose another one under the temporary root.
    /// </summary>
    [Theory]
    [InlineData(MadeFirst.OpenToAll)]
    [InlineData(MadeFirst.Link)]
    public void Without_a_home_the_games_other_files_never_go_to_a_folder_that_is_not_this_users_alone(MadeFirst how)
    {
        if (!OperatingSystem.IsLinux()) return;
        WithoutAHome(() => null, (temp, folder, _) =>
        {
            var elsewhere = Path.Combine(temp, "elsewhere");
            if (how == MadeFirst.Link)
            {
                Directory.CreateDirectory(elsewhere);
                Directory.CreateSymbolicLink(folder, elsewhere);
            }
            else
            {
                Directory.CreateDirectory(folder);
                File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
            }
            // The override is static and outlives the test, so the former value is kept and put
            // back. ResetDataPath follows each change, so that the next read of PersistentDataPath
            // goes by the new value.
            var previous = Vanguard.Engine.Platform.AppPlatform.DataDirOverride;
            Vanguard.Engine.Platform.AppPlatform.DataDirOverride = folder;
            Vanguard.Engine.Platform.AppPlatform.ResetDataPath();
            try
            {
                var used = Vanguard.Engine.Platform.AppPlatform.PersistentDataPath;
                Assert.NotEmpty(Vanguard.Engine.Platform.AppPlatform.DeviceUniqueIdentifier);

                Assert.NotEqual(folder, used);
                Assert.StartsWith(temp + Path.DirectorySeparatorChar, used, StringComparison.Ordinal);
                // Null counts here as no objection, so the folder chosen instead must itself be
                // private.
                Assert.Null(PrefsLocation.MakePrivateFolder(used));
                Assert.True(File.Exists(Path.Combine(used, "device-id")));
                Assert.False(File.Exists(Path.Combine(folder, "device-id")));
                // For a link, the listing looks at the folder it leads to, where anything written
                // through it would land.
                Assert.Empty(Directory.GetFileSystemEntries(how == MadeFirst.Link ? elsewhere : folder));
            }
            finally
            {
                Vanguard.Engine.Platform.AppPlatform.DataDirOverride = previous;
                Vanguard.Engine.Platform.AppPlatform.ResetDataPath();
            }
        });
    }
}
