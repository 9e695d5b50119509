using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vanguard.Engine.Prefs;

internal enum PrefKind : long
{
    Int = 1,
    Float = 2,
    Text = 3,
}

/// <summary>One stored value. Floats travel as their 32-bit pattern so they come back bit for bit.</summary>
internal readonly struct PrefValue
{
    public readonly PrefKind Kind;
    public readonly int Bits;
    public readonly string? Text;

    private PrefValue(PrefKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public static PrefValue OfInt(int value) => new(PrefKind.Int, value, null);
    public static PrefValue OfFloat(float value) => new(PrefKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static PrefValue OfText(string value) => new(PrefKind.Text, 0, value);

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}

/// <summary>
/// The SQLite file behind <see cref="Prefs"/>. One row per key; keys and texts are kept as raw UTF-16
/// so any string (even one with a stray surrogate or a NUL) comes back exactly as it was set.
/// </summary>
/// <remarks>
/// Frames only append their transaction to the write-ahead log; a <see cref="Checkpointer"/> copies the
/// log into the database file on its own thread, so the disk syncs of a checkpoint never fall inside a
/// frame. Quitting and closing copy the whole log back, so after a clean exit prefs.db alone holds everything.
/// </remarks>
internal sealed class PrefsDatabase : IDisposable
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key BLOB PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID";

    private const string UpsertSql = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                                     "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const string DeleteSql = "DELETE FROM prefs WHERE key = $key";

    /// <summary>The layout this game writes, kept in the file's user_version; a file of a later one is only read.</summary>
    internal const int LayoutVersion = 1;

    /// <summary>How long a statement waits for another program's lock before it is refused.</summary>
    internal const int BusyTimeoutMs = 250;

    private enum Access
    {
        ReadWrite,
        ReadOnly,
        // Reads the file as it stands, ignoring (and never creating) the log and its index: for a folder
        // that cannot be written, where SQLite cannot even open a write-ahead database read-only.
        Immutable,
    }

    private readonly Action<string> _log;
    private SqliteConnection _connection;
    private SqliteCommand _upsert = null!;
    private SqliteCommand _delete = null!;
    private Checkpointer? _checkpointer;
    // Writes the profile's mark into the first page, so every commit's log carries it (see LogFit).
    private SqliteCommand? _stamp;

    public string FilePath { get; }

    /// <summary>Lets tests make an open fail the way a full disk, a read-only folder or a lock would.</summary>
    internal static Func<string, SqliteOpenMode, Exception?>? OpenFault;

    private PrefsDatabase(string filePath, SqliteConnection connection, Action<string> log)
    {
        FilePath = filePath;
        _connection = connection;
        _log = log;
        (_upsert, _delete) = NewCommands(_connection);
        _stamp = StampOf(_connection);
        StartCheckpointer();
    }

    private static SqliteCommand? StampOf(SqliteConnection connection)
    {
        if (ProfileMark(connection) is not (var mark and not 0)) return null;
        var stamp = connection.CreateCommand();
        stamp.CommandText = "PRAGMA application_id=" + mark.ToString(System.Globalization.CultureInfo.InvariantCulture);
        stamp.Prepare();
        return stamp;
    }

    /// <summary>One frame's transaction, its log carrying the profile's mark.</summary>
    private void InFrame(Action work) => InTransaction(_connection, () =>
    {
        work();
        _stamp?.ExecuteNonQuery();
    });

    /// <summary>
    /// Opens (or creates) the database file <paramref name="path"/> and loads every entry into
    /// <paramref name="into"/>. Only a file SQLite reports as corrupt or not a database, or one that fails
    /// its integrity check, is moved aside and a fresh one started. Any other failure (full disk, I/O
    /// error, permissions, a lock) is thrown with the file left untouched.
    /// </summary>
    public static PrefsDatabase Open(string path, Dictionary<string, PrefValue> into, Action<string> log)
    {
        // SQLite takes a 0-byte file for a new database and would say nothing.
        var wasEmpty = File.Exists(path) && new FileInfo(path).Length == 0;
        SetAsideALogThatDoesNotFit(path, log);
        PrefsDatabase database;
        try
        {
            var connection = Connect(path, Access.ReadWrite);
            try
            {
                Load(connection, into, log, path);
                // A first run that ended before its first checkpoint left its profile in the log alone.
                wasEmpty &= into.Count == 0;
            }
            catch
            {
                connection.Dispose();
                throw;
            }
            database = new PrefsDatabase(path, connection, log);
        }
        catch (Exception ex) when (File.Exists(path) && IsDamagedFile(ex))
        {
            into.Clear();
            var aside = MoveAside(path);
            log($"Prefs: the preferences database {path} is damaged ({Describe(ex)}); moved it to {aside} and started a fresh one.");
            return new PrefsDatabase(path, Connect(path, Access.ReadWrite), log);
        }
        if (wasEmpty) log($"Prefs: the preferences database {path} was empty (0 bytes) and held no profile; started a fresh one.");
        return database;
    }

    /// <summary>How a run that does not write may read the file.</summary>
    public enum ReadOnlyWay
    {
        /// <summary>Not at all: the file is not a regular file.</summary>
        None,
        /// <summary>With its log, else the file alone.</summary>
        Any,
        /// <summary>With its log only: another game may be writing the file.</summary>
        WithLog,
        /// <summary>The file alone, never touching the log or its index (they are not regular files).</summary>
        FileAlone,
    }

    /// <summary>
    /// Loads the file at <paramref name="path"/> without writing to it, for a run whose changes stay in
    /// memory. False (and nothing loaded) when even that fails.
    /// </summary>
    public static bool TryLoadReadOnly(string path, Dictionary<string, PrefValue> into, Action<string> log, ReadOnlyWay way, out string? logLeftOut)
    {
        logLeftOut = way == ReadOnlyWay.FileAlone ? "" : null;
        if (!File.Exists(path)) return false;
        // A log of another profile is never read, not even into memory.
        if (way == ReadOnlyWay.Any && FileAloneMark(path) is var own and not 0 && LogFit(path, own) == PrefsLogFit.Foreign)
        {
            way = ReadOnlyWay.FileAlone;
            logLeftOut = "it belongs to another profile";
        }
        Access[] accesses = way switch
        {
            ReadOnlyWay.None => [],
            ReadOnlyWay.WithLog => [Access.ReadOnly],
            ReadOnlyWay.FileAlone => [Access.Immutable],
            _ => [Access.ReadOnly, Access.Immutable],
        };
        foreach (var access in accesses)
        {
            try
            {
                using var connection = Connect(path, access);
                Load(connection, into, log, path);
                if (access == Access.Immutable) logLeftOut ??= "";
                return true;
            }
            catch (Exception ex) when (ex is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                into.Clear();
            }
        }
        return false;
    }

    /// <summary>
    /// Writes one frame's changes in a single transaction (null value = delete the key). With
    /// <paramref name="wait"/> false a write lock held by another program refuses the commit at once
    /// instead of after the busy timeout: the changes stay with the caller for a later try.
    /// </summary>
    public void Write(IReadOnlyDictionary<string, PrefValue?> changes, bool wait = true)
    {
        raw.sqlite3_busy_timeout(_connection.Handle, wait ? BusyTimeoutMs : 0);
        InFrame(() =>
        {
            foreach (var (key, value) in changes)
            {
                if (value is { } v) Upsert(_upsert, KeyBytes(key), v);
                else
                {
                    _delete.Parameters[0].Value = KeyBytes(key);
                    _delete.ExecuteNonQuery();
                }
            }
        });
        if (_checkpointer == null) return;
        if (_checkpointer.TakeRestartRequest()) RestartLog(_checkpointer);
        _checkpointer.Nudge();
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one write transaction, taken with the busy timeout only: the
    /// client library's own retries would hold a frame for seconds behind another program's lock.
    /// </summary>
    private static void InTransaction(SqliteConnection connection, Action work, bool keep = true)
    {
        Exec(connection, "BEGIN IMMEDIATE");
        try
        {
            work();
            Exec(connection, keep ? "COMMIT" : "ROLLBACK");
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0) raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        var rc = raw.sqlite3_exec(connection.Handle, sql);
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>
    /// Copies what is left of a long log and makes the next commit start it over. Only frames without
    /// gaps between them ask for it. It never waits: behind a running checkpoint it is left for the next
    /// request, and a reader of another program keeps it to what a passive checkpoint copies.
    /// </summary>
    private void RestartLog(Checkpointer checkpointer)
    {
        if (!Monitor.TryEnter(checkpointer.Running)) return;
        try
        {
            raw.sqlite3_busy_timeout(_connection.Handle, 0);
            Scalar(_connection, "PRAGMA wal_checkpoint(RESTART)");
        }
        catch (SqliteException)
        {
            // The commit stands; the checkpointer tells of failures and asks again.
        }
        finally
        {
            Monitor.Exit(checkpointer.Running);
        }
    }

    /// <summary>
    /// Copies the whole log into the database file now (on quit), waiting for a running checkpoint.
    /// False when another program's reader kept part of it in the log; a writer of another program only
    /// keeps the log from starting over.
    /// </summary>
    public bool CheckpointAll()
    {
        raw.sqlite3_busy_timeout(_connection.Handle, BusyTimeoutMs);
        var running = _checkpointer?.Running;
        if (running == null) return Truncate();
        lock (running) return Truncate();

        bool Truncate()
        {
            using var cmd = _connection.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using var row = cmd.ExecuteReader();
            return !row.Read() || row.GetInt64(0) == 0 || row.GetInt64(1) == row.GetInt64(2);
        }
    }

    /// <summary>The failure of a background checkpoint not yet told, if any.</summary>
    public string? TakeCheckpointFailure() => _checkpointer?.TakeFailure();

    /// <summary>
    /// After the file went bad under us: set it aside, start a fresh file and write the whole
    /// in-memory state into it, so nothing the game holds is lost.
    /// </summary>
    public void Recreate(IReadOnlyDictionary<string, PrefValue> all, Exception cause)
    {
        StopCheckpointer();
        DisposeConnection();
        var aside = MoveAside(FilePath);
        _log($"Prefs: the preferences database {FilePath} is damaged ({Describe(cause)}); moved it to {aside} and started a fresh one.");
        _connection = Connect(FilePath, Access.ReadWrite);
        (_upsert, _delete) = NewCommands(_connection);
        _stamp = StampOf(_connection);
        InFrame(() =>
        {
            foreach (var (key, value) in all) Upsert(_upsert, KeyBytes(key), value);
        });
        StartCheckpointer();
    }

    // Busy, locked, full, I/O errors, permissions say nothing about the file itself: never set it aside for those.
    private static bool IsDamagedFile(Exception ex) =>
        ex is InvalidDataException || ex is SqliteException s && IsDamage(s);

    public static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is 11 /* SQLITE_CORRUPT */ or 26 /* SQLITE_NOTADB */;

    /// <summary>Closes the file, first copying the whole log into it so that prefs.db alone holds the profile.</summary>
    public void Dispose()
    {
        StopCheckpointer();
        string? problem = null;
        try
        {
            if (!CheckpointAll()) problem = "another program is using the file";
        }
        catch (SqliteException ex)
        {
            problem = Describe(ex);
        }
        // Only committed frames are in the log, and the next start reads them.
        if (problem != null)
            _log($"Prefs: could not copy the log into {FilePath} on closing ({problem}); the saved changes stay in {FilePath}-wal and are read at the next start.");
        DisposeConnection();
    }

    /// <summary>Closes without touching the file again (it is damaged, or could not be replaced).</summary>
    public void Abandon()
    {
        StopCheckpointer();
        DisposeConnection();
    }

    private void StartCheckpointer()
    {
        try
        {
            _checkpointer = new Checkpointer(FilePath);
            // Frames never checkpoint: that is the checkpointer's work.
            Scalar(_connection, "PRAGMA wal_autocheckpoint=0");
        }
        catch (SqliteException ex)
        {
            _checkpointer?.Dispose();
            _checkpointer = null;
            _log($"Prefs: no background checkpoints for {FilePath} ({Describe(ex)}); frames copy the log into the database themselves.");
        }
    }

    private void StopCheckpointer()
    {
        _checkpointer?.Dispose();
        _checkpointer = null;
    }

    private void DisposeConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _stamp?.Dispose();
        _connection.Dispose();
    }

    private static (SqliteCommand Upsert, SqliteCommand Delete) NewCommands(SqliteConnection connection)
    {
        var upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        upsert.Parameters.Add("$key", SqliteType.Blob);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Integer);
        var delete = connection.CreateCommand();
        delete.CommandText = DeleteSql;
        delete.Parameters.Add("$key", SqliteType.Blob);
        return (upsert, delete);
    }

    private static void Upsert(SqliteCommand upsert, byte[] key, PrefValue value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (long)value.Kind;
        var p = upsert.Parameters[2];
        if (value.Kind == PrefKind.Text)
        {
            p.SqliteType = SqliteType.Blob;
            p.Value = TextBytes(value.Text!);
        }
        else
        {
            p.SqliteType = SqliteType.Integer;
            p.Value = (long)value.Bits;
        }
        upsert.ExecuteNonQuery();
    }

    internal static SqliteConnection NewConnection(string path, SqliteOpenMode mode, bool immutable = false) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = PrefsLongPaths.DataSource(path, immutable ? "immutable=1" : null),
            Mode = mode,
            // A pooled connection would keep the file open after Close, which breaks moving it aside.
            Pooling = false,
            // The least the client library allows; statements that wait are bounded by busy_timeout.
            DefaultTimeout = 1,
        }.ToString());

    private static SqliteConnection Connect(string path, Access access)
    {
        var mode = access == Access.ReadWrite ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly;
        var connection = NewConnection(path, mode, access == Access.Immutable);
        try
        {
            if (OpenFault?.Invoke(path, mode) is { } fault) throw fault;
            connection.Open();
            if (access == Access.ReadWrite)
            {
                // WAL keeps every commit atomic: a killed process leaves whole transactions or none.
                // NORMAL sync: a commit is safe from a process crash at once, from a power cut once the
                // next checkpoint has synced the log (see Checkpointer).
                Scalar(connection, "PRAGMA journal_mode=WAL");
                Scalar(connection, "PRAGMA synchronous=NORMAL");
            }
            raw.sqlite3_busy_timeout(connection.Handle, BusyTimeoutMs);
            if (QuickCheck(connection) is { } problems) throw new InvalidDataException("integrity check failed: " + problems);
            if (access == Access.ReadWrite) PrepareForWriting(connection, path);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes sure frames can be written, before any is: a newer layout, a view or a trigger in the way,
    /// a log that cannot grow all refuse the trial write here, which is rolled back. A new file gets the
    /// table and its marks in the same transaction.
    /// </summary>
    private static void PrepareForWriting(SqliteConnection connection, string path)
    {
        var layout = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
        if (layout > LayoutVersion)
            throw new PrefsLayoutException($"it was written by a newer version of the game: layout {layout}, this one writes layout {LayoutVersion}");
        var mark = ProfileMark(connection);
        var setUp = layout != LayoutVersion || mark == 0 ||
                    Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs'"), System.Globalization.CultureInfo.InvariantCulture) == 0;
        var place = PlaceOf(path);
        // A copy of a profile played in another place is another profile from now on: it gets a mark of its own.
        var moved = !IsAt(connection, place);
        // What a crash left in the log goes into the file under the old mark first, so no log ever holds both.
        if (moved && mark != 0) Scalar(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        InTransaction(connection, () =>
        {
            if (setUp)
            {
                Scalar(connection, Schema);
                Scalar(connection, $"PRAGMA user_version={LayoutVersion}");
            }
            if (moved)
            {
                Scalar(connection, PlaceSchema);
                Scalar(connection, "DELETE FROM place");
                using var insert = connection.CreateCommand();
                insert.CommandText = "INSERT INTO place (at) VALUES ($at)";
                insert.Parameters.AddWithValue("$at", place);
                insert.ExecuteNonQuery();
            }
            if (mark == 0 || moved)
            {
                var fresh = mark;
                while (fresh == mark) fresh = RandomNumberGenerator.GetInt32(1, int.MaxValue);
                Scalar(connection, $"PRAGMA application_id={fresh}");
            }
            TrialWrite(connection);
        }, keep: setUp || moved);
        // The file alone must carry its new mark at once: its next commits, in the log, carry only that one.
        if (moved && mark != 0) Scalar(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
    }

    private const string PlaceSchema = "CREATE TABLE IF NOT EXISTS place (at BLOB NOT NULL)";

    /// <summary>Where the profile file is played, in a few bytes (not the path itself: the file may travel).</summary>
    private static byte[] PlaceOf(string path) =>
        SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Path.GetFullPath(path)))[..16];

    private static bool IsAt(SqliteConnection connection, byte[] place)
    {
        if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'place' AND type = 'table'"), System.Globalization.CultureInfo.InvariantCulture) == 0)
            return false;
        try
        {
            return Scalar(connection, "SELECT at FROM place LIMIT 1") is byte[] at && at.AsSpan().SequenceEqual(place);
        }
        catch (SqliteException ex) when (!IsDamage(ex))
        {
            // A table of that name laid out otherwise (another program's): writing the place refuses the file.
            return false;
        }
    }

    /// <summary>An insert, an update and a delete as frames make them, under a key the store never writes (odd length).</summary>
    private static void TrialWrite(SqliteConnection connection)
    {
        Exec(connection, "SAVEPOINT trial");
        var (upsert, delete) = NewCommands(connection);
        using (upsert)
        using (delete)
        {
            var key = new byte[] { 0 };
            Upsert(upsert, key, PrefValue.OfInt(0));
            Upsert(upsert, key, PrefValue.OfText(""));
            delete.Parameters[0].Value = key;
            delete.ExecuteNonQuery();
        }
        Exec(connection, "ROLLBACK TO trial");
        Exec(connection, "RELEASE trial");
    }

    /// <summary>
    /// The random mark a profile file gets when first written (its application_id). Every commit of
    /// the game writes it into page 1 again, so every commit in its log carries it (see <see cref="LogFit"/>).
    /// </summary>
    private static long ProfileMark(SqliteConnection connection) =>
        Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The mark in the header of the file itself (log not applied), 0 when there is none or it cannot be read.</summary>
    internal static long FileAloneMark(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[100];
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return 0;
            return System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[68..]);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Whether the log beside <paramref name="path"/> belongs to the profile marked <paramref name="own"/>,
    /// read from the log itself, commit by commit, as SQLite would apply it (frames up to the first
    /// one whose salt or checksum does not follow). A commit that carries page 1 names its profile; one
    /// that does not (an older version of the game, another program) cannot be told apart.
    /// </summary>
    internal static PrefsLogFit LogFit(string path, long own)
    {
        try
        {
            using var wal = new FileStream(path + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return WalLog.Fit(wal, own);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return PrefsLogFit.None;
        }
    }

    /// <summary>
    /// Before the first open: a log beside the file that does not fit it (from another profile, or a
    /// backup put back beside a newer log) would be copied into the file for good. When the file alone
    /// is whole, a log of another profile, or one that fails the check together with the file, is set
    /// aside with a line and the file used alone; a log that cannot be told apart is applied after an
    /// untouched copy of the file is kept. A damaged file is left to the open, which sets it aside with its log.
    /// </summary>
    private static void SetAsideALogThatDoesNotFit(string path, Action<string> log)
    {
        var wal = path + "-wal";
        if (!HasContent(path) || !HasContent(wal)) return;
        long own;
        try
        {
            using var alone = Connect(path, Access.Immutable);
            own = ProfileMark(alone);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            // The file alone does not read: the open that follows finds it damaged and says so.
            return;
        }
        if (own == 0) return;
        var fit = LogFit(path, own);
        if (fit == PrefsLogFit.None) return;
        string? misfit = fit == PrefsLogFit.Foreign ? "it belongs to another profile" : null;
        if (misfit == null)
        {
            try
            {
                using var withLog = Connect(path, Access.ReadOnly);
                misfit = ProfileMark(withLog) != own ? "it belongs to another profile" : null;
            }
            catch (Exception ex) when (IsDamagedFile(ex))
            {
                misfit = "the file with it " + (ex is InvalidDataException ? "fails its integrity check" : "is damaged") + $": {Describe(ex)}";
            }
            catch (SqliteException)
            {
                return; // locked, unreadable...: the open says so
            }
        }
        if (misfit == null)
        {
            if (fit != PrefsLogFit.Unknown) return;
            var copy = AsideName(path, "before-log");
            File.Copy(path, copy);
            log($"Prefs: the log {wal} holds changes that do not tell which profile they belong to (written by an older version or another program); kept the file as it was in {copy} and applied the log.");
            return;
        }
        var aside = AsideName(path, "set-aside", "-wal");
        File.Move(wal, aside + "-wal");
        if (File.Exists(path + "-shm")) File.Move(path + "-shm", aside + "-shm", overwrite: true);
        log($"Prefs: the log {wal} does not fit {path} ({misfit}); moved it to {aside}-wal and opened the file alone, which is whole.");
    }

    /// <summary>
    /// The quick check's findings in a few words for one console line (it reports one problem per
    /// line, up to a hundred), or null when it finds none.
    /// </summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        using var rows = cmd.ExecuteReader();
        var problems = new List<string>();
        while (rows.Read())
        {
            var text = rows.IsDBNull(0) ? "" : rows.GetValue(0)?.ToString() ?? "";
            foreach (var part in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!part.StartsWith("*** in database", StringComparison.Ordinal)) problems.Add(part);
            }
        }
        if (problems is ["ok"]) return null;
        if (problems.Count == 0) return "no answer";
        const int Shown = 3;
        var said = string.Join("; ", problems.Take(Shown));
        if (said.Length > 300) said = said[..300] + "…";
        return problems.Count <= Shown ? said : $"{said}; … {problems.Count} problems in all";
    }

    private static bool HasContent(string path) => File.Exists(path) && new FileInfo(path).Length > 0;

    private static void Load(SqliteConnection connection, Dictionary<string, PrefValue> into, Action<string> log, string path)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        if (reader.FieldCount != 3) throw new InvalidDataException("unexpected table layout");
        var skipped = 0;
        while (reader.Read())
        {
            if (TryReadRow(reader, out var key, out var value)) into[key] = value;
            else skipped++;
        }
        // A bad row is one value gone, not a damaged file: the rest is still good.
        if (skipped > 0) log($"Prefs: skipped {skipped} unreadable entr{(skipped == 1 ? "y" : "ies")} in {path}.");
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out PrefValue value)
    {
        key = "";
        value = default;
        if (reader.GetValue(0) is not byte[] keyBytes || (keyBytes.Length & 1) != 0) return false;
        if (reader.GetValue(1) is not long kind) return false;
        var raw = reader.GetValue(2);
        switch ((PrefKind)kind)
        {
            case PrefKind.Int when raw is long n && n is >= int.MinValue and <= int.MaxValue:
                value = PrefValue.OfInt((int)n);
                break;
            case PrefKind.Float when raw is long bits && bits is >= int.MinValue and <= int.MaxValue:
                value = PrefValue.OfFloat(BitConverter.Int32BitsToSingle((int)bits));
                break;
            case PrefKind.Text when raw is byte[] text && (text.Length & 1) == 0:
                value = PrefValue.OfText(DecodeText(text));
                break;
            default:
                return false;
        }
        key = DecodeText(keyBytes);
        return true;
    }

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>A free name beside <paramref name="path"/> for files set aside now (checked with <paramref name="suffix"/>).</summary>
    private static string AsideName(string path, string why, string suffix = "")
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.{why}-{stamp}";
        for (var n = 1; File.Exists(aside + suffix); n++) aside = $"{path}.{why}-{stamp}-{n}";
        return aside;
    }

    private static string MoveAside(string path)
    {
        var aside = AsideName(path, "damaged");
        File.Move(path, aside);
        // The journal files belong to the damaged file; a fresh database must not pick them up.
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    // SQLite's own messages already start with "SQLite Error N:".
    internal static string Describe(Exception ex) =>
        ex is SqliteException s && !s.Message.StartsWith("SQLite Error", StringComparison.Ordinal)
            ? $"SQLite error {s.SqliteErrorCode}: {s.Message}"
            : ex.Message;

    private static byte[] KeyBytes(string key) => TextBytes(key);

    // Raw code units, not an Encoding: encoders replace lone surrogates, this does not.
    private static byte[] TextBytes(string text) => MemoryMarshal.AsBytes(text.AsSpan()).ToArray();

    private static string DecodeText(byte[] bytes) => new(MemoryMarshal.Cast<byte, char>(bytes.AsSpan()));
}

/// <summary>
/// Copies the write-ahead log into the database file on a thread and connection of its own, so the log
/// stays small and the disk syncs of a checkpoint stay out of the frames. A checkpoint starts right
/// after a commit, in the rest of that frame, and at most once per <see cref="Rest"/>. Each one first
/// syncs the log: that is the moment earlier commits become safe from a power cut.
/// </summary>
internal sealed class Checkpointer : IDisposable
{
    /// <summary>The least time between two checkpoints.</summary>
    public static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(250);

    /// <summary>How long to wait for the next commit to end before copying the earlier ones anyway.</summary>
    private static readonly TimeSpan AboutAFrame = TimeSpan.FromMilliseconds(40);

    /// <summary>
    /// Pages of log (4 KiB each) above which the frame thread is asked to restart the log itself after its
    /// next commit. The log starts over only when a commit finds it wholly copied, which never happens
    /// while commits follow one another without a gap (headless runs); a frame loop with gaps never gets
    /// this far.
    /// </summary>
    private const long LongLog = 1000;

    private readonly SqliteConnection _connection;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private bool _committed;
    private bool _waitingForCommit;
    private bool _stopping;
    private bool _restartWanted;
    private bool _failing;
    private string? _failure;

    /// <summary>Held while a checkpoint runs; whoever else checkpoints takes it too.</summary>
    public object Running { get; } = new();

    public Checkpointer(string path)
    {
        _connection = PrefsDatabase.NewConnection(path, SqliteOpenMode.ReadWrite);
        try
        {
            _connection.Open();
            PrefsDatabase.Scalar(_connection, "PRAGMA synchronous=NORMAL");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
        _thread = new Thread(Run) { IsBackground = true, Name = "prefs checkpoints" };
        _thread.Start();
    }

    /// <summary>Called when a commit has ended.</summary>
    public void Nudge()
    {
        lock (_gate)
        {
            _committed = true;
            if (!_waitingForCommit) return;
            _waitingForCommit = false;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>True once after a checkpoint found the log too long to start over by itself.</summary>
    public bool TakeRestartRequest()
    {
        lock (_gate)
        {
            var wanted = _restartWanted;
            _restartWanted = false;
            return wanted;
        }
    }

    public string? TakeFailure()
    {
        lock (_gate)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    private void Run()
    {
        while (true)
        {
            lock (_gate)
            {
                // Commits made while resting are copied right after the next one ends, or soon if none comes.
                var waiting = _committed;
                _committed = false;
                _waitingForCommit = true;
                if (waiting) Monitor.Wait(_gate, AboutAFrame);
                else while (!_committed && !_stopping) Monitor.Wait(_gate);
                _waitingForCommit = false;
                _committed = false;
                if (_stopping) return;
            }
            if (Checkpoint() > LongLog)
            {
                lock (_gate) _restartWanted = true;
            }
            lock (_gate)
            {
                if (!_stopping) Monitor.Wait(_gate, Rest);
                if (_stopping) return;
            }
        }
    }

    /// <summary>
    /// One passive checkpoint; returns the length of the log in pages. A failed one counts as a long
    /// log, so the frame's writer tries its own restart and the log does not grow all run.
    /// </summary>
    private long Checkpoint()
    {
        try
        {
            long pages;
            // PASSIVE never holds up the frame's writer; what it cannot copy now, the next one does.
            lock (Running)
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                using var row = cmd.ExecuteReader();
                pages = row.Read() ? row.GetInt64(1) : 0;
            }
            lock (_gate) _failing = false;
            return pages;
        }
        catch (SqliteException ex)
        {
            lock (_gate)
            {
                if (!_failing) _failure = PrefsDatabase.Describe(ex);
                _failing = true;
            }
            return long.MaxValue;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        _connection.Dispose();
    }
}

/// <summary>What a log beside a profile file holds.</summary>
internal enum PrefsLogFit
{
    /// <summary>No commit SQLite would apply.</summary>
    None,
    /// <summary>Commits that all carry this profile's mark.</summary>
    Ours,
    /// <summary>A commit that carries another profile's mark.</summary>
    Foreign,
    /// <summary>Commits without a mark: they cannot be told apart.</summary>
    Unknown,
}

/// <summary>Reads a write-ahead log the way SQLite recovers it: the header, then frames while their salts and running checksum hold.</summary>
internal static class WalLog
{
    private const uint MagicLittle = 0x377f0682;
    private const uint MagicBig = 0x377f0683;
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const int MarkOffset = 68;

    public static PrefsLogFit Fit(Stream wal, long own)
    {
        var header = new byte[HeaderSize];
        if (wal.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize) return PrefsLogFit.None;
        var magic = Be(header, 0);
        if (magic is not (MagicLittle or MagicBig)) return PrefsLogFit.None;
        var bigEndian = magic == MagicBig;
        var pageSize = (int)Be(header, 8);
        if (pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0) return PrefsLogFit.None;
        uint s0 = 0, s1 = 0;
        Checksum(header.AsSpan(0, 24), bigEndian, ref s0, ref s1);
        if (s0 != Be(header, 24) || s1 != Be(header, 28)) return PrefsLogFit.None;
        var frame = new byte[FrameHeaderSize + pageSize];
        int commits = 0, unmarked = 0;
        bool foreign = false, page1 = false;
        long mark = 0;
        while (wal.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
        {
            var page = Be(frame, 0);
            if (page == 0 || Be(frame, 8) != Be(header, 16) || Be(frame, 12) != Be(header, 20)) break;
            Checksum(frame.AsSpan(0, 8), bigEndian, ref s0, ref s1);
            Checksum(frame.AsSpan(FrameHeaderSize), bigEndian, ref s0, ref s1);
            if (s0 != Be(frame, 16) || s1 != Be(frame, 20)) break;
            if (page == 1)
            {
                page1 = true;
                mark = (int)Be(frame, FrameHeaderSize + MarkOffset);
            }
            if (Be(frame, 4) == 0) continue;
            // The last frame of a commit: the pages it wrote are all seen.
            commits++;
            if (!page1) unmarked++;
            else if (mark != own) foreign = true;
            page1 = false;
        }
        if (commits == 0) return PrefsLogFit.None;
        if (foreign) return PrefsLogFit.Foreign;
        return unmarked > 0 ? PrefsLogFit.Unknown : PrefsLogFit.Ours;
    }

    private static uint Be(byte[] bytes, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    private static void Checksum(ReadOnlySpan<byte> data, bool bigEndian, ref uint s0, ref uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
    }
}

/// <summary>A file this game can read but must not write (a layout of a later version).</summary>
internal sealed class PrefsLayoutException(string message) : Exception(message);
