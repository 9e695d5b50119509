/*
 * Checks that values in the static store Prefs come back exactly after a reopen, that writes wait
 * in memory until a frame end, scene change, quit or commit, and that a damaged file is moved
 * aside and replaced. Tests of the store work through a TempStore, which has its own folder and
 * log lines, and call Reopen to read back from disk. RawDatabase opens the same file on a separate
 * connection, to see or spoil what the store has written. PrefsLocationTests covers only the
 * choice of folder and opens no database.
 */
using Microsoft.Data.Sqlite;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.PrefsStore;

// Inside Vanguard.Engine the name Prefs is the folder's namespace; here it means the store.
using Prefs = Vanguard.Engine.Prefs.Prefs;

[Collection("Prefs")]
public class PrefsStoreTests
{
    /// <summary>
    /// The default 12345 is none of the tested values, so a lost key cannot pass for a stored one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(1001)]
    public void Ints_survive_a_reopen(int value)
    {
        using var store = new TempStore();
        Prefs.SetInt("n", value);
        store.Reopen();
        Assert.Equal(value, Prefs.GetInt("n", 12345));
    }

    /// <summary>
    /// Held as bit patterns because == cannot judge these values: -0f equals 0f, and a NaN does not
    /// equal itself. The last pattern has all bits set, which is also a NaN, and needs unchecked
    /// because the constant is beyond int.
    /// </summary>
    public static TheoryData<int> FloatBitPatterns => new()
    {
        BitConverter.SingleToInt32Bits(0.1f),
        BitConverter.SingleToInt32Bits(-0f),
        BitConverter.SingleToInt32Bits(float.Epsilon),
        BitConverter.SingleToInt32Bits(float.MaxValue),
        BitConverter.SingleToInt32Bits(float.NegativeInfinity),
        0x7FC00001, // a NaN with a payload: SQLite would turn a REAL NaN into NULL
        unchecked((int)0xFFFFFFFF),
    };

    [Theory]
    [MemberData(nameof(FloatBitPatterns))]
    public void Floats_survive_a_reopen_bit_for_bit(int bits)
    {
        using var store = new TempStore();
        Prefs.SetFloat("f", BitConverter.Int32BitsToSingle(bits));
        store.Reopen();
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(Prefs.GetFloat("f", 7f)));
    }

    /// <summary>
    /// A lone surrogate has no UTF-8 form and \0 ends a C string, so such texts would be altered or
    /// cut if they passed through either. Each text is tried as a value and as part of a key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("noname")]
    [InlineData("Đặng Thị Hoa — 勇者 🐉")]
    [InlineData("with\0nul and\r\nbreaks")]
    [InlineData("\uD800 lone high, lone low \uDC00")]
    public void Texts_survive_a_reopen_exactly(string text)
    {
        using var store = new TempStore();
        Prefs.SetString("s", text);
        Prefs.SetInt(text + "as key", 9);
        store.Reopen();
        Assert.Equal(text, Prefs.GetString("s", "default"));
        Assert.Equal(9, Prefs.GetInt(text + "as key", 0));
    }

    [Fact]
    public void Missing_key_gives_the_named_default()
    {
        using var store = new TempStore();
        Assert.False(Prefs.HasKey("nothing"));
        Assert.Equal(5, Prefs.GetInt("nothing", 5));
        Assert.Equal(2.5f, Prefs.GetFloat("nothing", 2.5f));
        Assert.Equal("dflt", Prefs.GetString("nothing", "dflt"));
    }

    /// <summary>
    /// Reading with the wrong kind must neither convert the value nor erase it, before the reopen
    /// or after.
    /// </summary>
    [Fact]
    public void A_key_of_another_kind_reads_as_the_default_and_keeps_its_value()
    {
        using var store = new TempStore();
        Prefs.SetString("k", "text");
        Assert.Equal(5, Prefs.GetInt("k", 5));
        Assert.Equal(1.5f, Prefs.GetFloat("k", 1.5f));
        store.Reopen();
        Assert.True(Prefs.HasKey("k"));
        Assert.Equal(-3, Prefs.GetInt("k", -3));
        Assert.Equal("text", Prefs.GetString("k", ""));
    }

    /// <summary>
    /// A key holds one value of one kind: once the float is set, GetInt gives its default 0, not
    /// the old 4 and not 4.5 cut to 4.
    /// </summary>
    [Fact]
    public void Setting_another_kind_replaces_the_value_and_its_kind()
    {
        using var store = new TempStore();
        Prefs.SetInt("k", 4);
        Prefs.SetFloat("k", 4.5f);
        store.Reopen();
        Assert.Equal(0, Prefs.GetInt("k", 0));
        Assert.Equal(4.5f, Prefs.GetFloat("k", 0f));
    }

    /// <summary>
    /// RawDatabase reads the file itself, so its empty answer shows that both writes are still only
    /// in memory. The keys are sorted before comparison because the query asks for no order.
    /// </summary>
    [Fact]
    public void Writes_are_readable_at_once_and_reach_the_file_only_at_frame_end()
    {
        using var store = new TempStore();
        Prefs.SetInt("a", 1);
        Prefs.SetString("b", "x");
        Assert.Equal(1, Prefs.GetInt("a", 0));
        Assert.True(Prefs.HasPendingChanges);
        Assert.Empty(RawDatabase.Keys(store.DatabasePath));

        EngineEvents.RaiseFrameEnded();

        Assert.False(Prefs.HasPendingChanges);
        Assert.Equal(new[] { "a", "b" }, RawDatabase.Keys(store.DatabasePath).Order());
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("quit")]
    public void Scene_change_and_quit_also_commit(string when)
    {
        using var store = new TempStore();
        Prefs.SetInt("a", 1);
        if (when == "scene") EngineEvents.RaiseSceneChanging();
        else EngineEvents.RaiseQuitting();
        Assert.Equal(new[] { "a" }, RawDatabase.Keys(store.DatabasePath));
    }

    /// <summary>
    /// The commit puts the row into the file first, so the delete has to remove a stored row and
    /// not merely drop a pending write.
    /// </summary>
    [Fact]
    public void A_deleted_key_stays_deleted_after_a_reopen()
    {
        using var store = new TempStore();
        Prefs.SetInt("a", 1);
        Prefs.Commit();
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
        store.Reopen();
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(7, Prefs.GetInt("a", 7));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_a_fresh_store_started()
    {
        using var store = new TempStore();
        Prefs.Close();
        File.WriteAllText(store.DatabasePath, "this is not a database, just some bytes that look nothing like one");

        Prefs.Open(store.Directory);

        var aside = Directory.GetFiles(store.Directory, "prefs.db.damaged-*");
        Assert.Single(aside);
        Assert.Equal("this is not a database, just some bytes that look nothing like one", File.ReadAllText(aside[0]));
        Assert.Contains(store.Lines, l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains(aside[0], StringComparison.Ordinal));
        Assert.False(Prefs.HasKey("anything"));
        // Shows that the replacement is a working file on disk and not a store kept in memory.
        Prefs.SetInt("fresh", 3);
        store.Reopen();
        Assert.Equal(3, Prefs.GetInt("fresh", 0));
    }

    [Fact]
    public void A_database_with_damaged_pages_is_moved_aside()
    {
        using var store = new TempStore();
        for (var i = 0; i < 2000; i++) Prefs.SetString("key" + i, new string('v', 40) + i);
        Prefs.Close();
        // Brings all pages into the file, since a page still in the log would be read in place of
        // the ruined one.
        RawDatabase.Checkpoint(store.DatabasePath);
        // Leave the header page alone so the file still opens, and scribble over the pages behind it.
        using (var file = new FileStream(store.DatabasePath, FileMode.Open, FileAccess.Write))
        {
            // Skips the 4096 bytes of page 1; the 8192 bytes of junk then cover pages 2 and 3.
            file.Position = 4096;
            var junk = new byte[8192];
            new Random(1).NextBytes(junk);
            file.Write(junk);
        }

        Prefs.Open(store.Directory);

        Assert.Single(Directory.GetFiles(store.Directory, "prefs.db.damaged-*"));
        Assert.Contains(store.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.False(Prefs.HasKey("key1"));
    }

    /// <summary>
    /// Bad rows are not treated as damage to the file: the three are counted in one line, "good"
    /// keeps its 42 and no file is moved aside. The last row's 5000000000 is past int's largest
    /// value, 2147483647.
    /// </summary>
    [Fact]
    public void Unreadable_rows_are_skipped_with_a_line_and_the_rest_loads()
    {
        using var store = new TempStore();
        Prefs.SetInt("good", 42);
        Prefs.Close();
        RawDatabase.Execute(store.DatabasePath,
            "INSERT INTO prefs (key, kind, value) VALUES (X'6200', 1, 'not a number')",   // "b": int kind, text value
            "INSERT INTO prefs (key, kind, value) VALUES (X'6300', 9, 1)",                // "c": unknown kind
            "INSERT INTO prefs (key, kind, value) VALUES (X'6400', 1, 5000000000)");      // "d": beyond 32 bits

        Prefs.Open(store.Directory);

        Assert.Equal(42, Prefs.GetInt("good", 0));
        Assert.False(Prefs.HasKey("b"));
        Assert.False(Prefs.HasKey("c"));
        Assert.False(Prefs.HasKey("d"));
        Assert.Contains(store.Lines, l => l.Contains("skipped 3", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(store.Directory, "prefs.db.damaged-*"));
    }

    /// <summary>
    /// A folder cannot be made below a plain file, whoever runs the test, whereas missing rights
    /// would not stop the superuser. The store must go on in memory, and Commit must not throw.
    /// </summary>
    [Fact]
    public void An_unusable_data_folder_leaves_the_store_in_memory_with_a_line()
    {
        using var store = new TempStore();
        Prefs.Close();
        var blocker = Path.Combine(store.Directory, "a-file");
        File.WriteAllText(blocker, "");

        Prefs.Open(Path.Combine(blocker, "sub"));

        Assert.Null(Prefs.DatabasePath);
        Assert.Contains(store.Lines, l => l.Contains("memory only", StringComparison.Ordinal));
        Prefs.SetInt("a", 1);
        Assert.Equal(1, Prefs.GetInt("a", 0));
        Prefs.Commit();
    }

    [Fact]
    public void A_frame_that_writes_many_keys_commits_them_all()
    {
        using var store = new TempStore();
        for (var i = 0; i < 500; i++) Prefs.SetInt("k" + i, i);
        EngineEvents.RaiseFrameEnded();
        Assert.Equal(500, RawDatabase.Keys(store.DatabasePath).Count);
    }
}

[Collection("Prefs")]
public class PrefsLocationTests
{
    /// <summary>
    /// The first usable source wins, and an empty string counts as none. An option or environment
    /// path is taken as it stands, while the XDG and home paths get the program's name added. A
    /// relative XDG path is passed over, so that case ends at the home folder.
    /// </summary>
    [Theory]
    [InlineData("/opt/d", "/env", "/xdg", "/home/u", "/opt/d")]
    [InlineData(null, "/env", "/xdg", "/home/u", "/env")]
    [InlineData("", "/env", "/xdg", "/home/u", "/env")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/vanguard")]
    [InlineData(null, "", "relative/xdg", "/home/u", "/home/u/.local/share/vanguard")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/vanguard")]
    public void The_data_folder_follows_option_then_environment_then_xdg_then_home(
        string? option, string? env, string? xdg, string? home, string expected)
    {
        // The host names the folder and its variable; this one names them as the desktop game does.
        PrefsLocation.Name("vanguard", "VANGUARD_DATA_DIR");
        // Name has to run first, because DataDirVariable is used as a key here.
        var vars = new Dictionary<string, string?>
        {
            [PrefsLocation.DataDirVariable] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        Assert.Equal(expected, PrefsLocation.Resolve(option, name => vars.GetValueOrDefault(name)));
    }
}

/// <summary>Looks at the file directly, behind the store's back.</summary>
internal static class RawDatabase
{
    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file; a pooled one would
    /// stay open behind the store.
    /// </summary>
    private static SqliteConnection Connect(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>
    /// Keys are stored as UTF-16 bytes, so each pair becomes one char: 6b 00 gives "k" on a
    /// little-endian machine.
    /// </summary>
    public static List<string> Keys(string path)
    {
        using var c = Connect(path);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key FROM prefs";
        using var r = cmd.ExecuteReader();
        var keys = new List<string>();
        while (r.Read())
        {
            var bytes = (byte[])r.GetValue(0);
            keys.Add(new string(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, char>(bytes)));
        }
        return keys;
    }

    /// <summary>
    /// Each statement is committed by itself, so those before a failing one stay in the file.
    /// </summary>
    public static void Execute(string path, params string[] sql)
    {
        using var c = Connect(path);
        foreach (var s in sql)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = s;
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>Copies the whole log into the file, waiting out a checkpoint the store runs at the same time.</summary>
    public static void Checkpoint(string path)
    {
        using var c = Connect(path);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using var r = cmd.ExecuteReader();
            // The first column is 0 when the checkpoint ran to its end and 1 when another
            // connection blocked it. After 200 tries with pauses of 10 ms, at least two seconds,
            // the method throws, so no test goes on with pages still in the log.
            if (r.Read() && r.GetInt64(0) == 0) return;
            Thread.Sleep(10);
        }
        throw new TimeoutException("the log could not be checkpointed");
    }
}

[Collection("Prefs")]
public class PrefsDamageWhileOpenTests
{
    /// <summary>
    /// Overwrites the whole file, header included, under the open store, so the next commit meets
    /// the damage. k299 was committed before that, so it survives only if the store saves all it
    /// has in memory and not just the pending "after".
    /// </summary>
    [Fact]
    public void A_file_ruined_while_open_is_set_aside_and_everything_in_memory_is_saved_afresh()
    {
        using var store = new TempStore();
        for (var i = 0; i < 300; i++) Prefs.SetInt("k" + i, i);
        Prefs.Commit();
        // Folds the log in first, so that the size covers the whole database and no page survives
        // outside the file.
        RawDatabase.Checkpoint(store.DatabasePath);
        var size = new FileInfo(store.DatabasePath).Length;
        using (var file = new FileStream(store.DatabasePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            var junk = new byte[size];
            new Random(2).NextBytes(junk);
            file.Write(junk);
        }

        Prefs.SetString("after", "still here");
        Prefs.Commit();

        Assert.Contains(store.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        store.Reopen();
        Assert.Equal(299, Prefs.GetInt("k299", -1));
        Assert.Equal("still here", Prefs.GetString("after", ""));
    }
}
