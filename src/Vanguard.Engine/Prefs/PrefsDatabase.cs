using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Vanguard.Engine;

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

    public string FilePath { get; }

    /// <summary>Lets tests make an open fail the way a full disk, a read-only folder or a lock would.</summary>
    internal static Func<string, SqliteOpenMode, Exception?>? OpenFault;

    private PrefsDatabase(string filePath, SqliteConnection connection, Action<string> log)
    {
        FilePath = filePath;
        _connection = connection;
        _log = log;
        PrepareCommands();
        StartCheckpointer();
    }

    /// <summary>
    /// Opens (or creates) the database in <paramref name="directory"/> and loads every entry into
    /// <paramref name="into"/>. Only a file SQLite reports as corrupt or not a database, or one that fails
    /// its integrity check, is moved aside and a fresh one started. Any other failure (full disk, I/O
    /// error, permissions, a lock) is thrown with the file left untouched.
    /// </summary>
    public static PrefsDatabase Open(string directory, Dictionary<string, PrefValue> into, Action<string> log)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, PrefsLocation.DatabaseFileName);
        // SQLite takes a 0-byte file for a new database and would say nothing.
        var wasEmpty = File.Exists(path) && new FileInfo(path).Length == 0;
        PrefsDatabase database;
        try
        {
            var connection = Connect(path, Access.ReadWrite);
            try
            {
                Load(connection, into, log, path);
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

    /// <summary>
    /// Loads the file at <paramref name="path"/> without writing to it, for a run whose changes stay in
    /// memory. False (and nothing loaded) when even that fails.
    /// </summary>
    public static bool TryLoadReadOnly(string path, Dictionary<string, PrefValue> into, Action<string> log)
    {
        if (!File.Exists(path)) return false;
        foreach (var access in new[] { Access.ReadOnly, Access.Immutable })
        {
            try
            {
                using var connection = Connect(path, access);
                Load(connection, into, log, path);
                return true;
            }
            catch (Exception ex) when (ex is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                into.Clear();
            }
        }
        return false;
    }

    /// <summary>Writes one frame's changes in a single transaction (null value = delete the key).</summary>
    public void Write(IReadOnlyDictionary<string, PrefValue?> changes)
    {
        using (var tx = _connection.BeginTransaction())
        {
            _upsert.Transaction = tx;
            _delete.Transaction = tx;
            foreach (var (key, value) in changes)
            {
                if (value is { } v) Upsert(key, v);
                else
                {
                    _delete.Parameters[0].Value = KeyBytes(key);
                    _delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        if (_checkpointer == null) return;
        if (_checkpointer.TakeRestartRequest()) RestartLog(_checkpointer);
        _checkpointer.Nudge();
    }

    /// <summary>
    /// Copies what is left of a long log and makes the next commit start it over. Costs this frame a
    /// checkpoint; only frames without gaps between them ask for it.
    /// </summary>
    private void RestartLog(Checkpointer checkpointer)
    {
        try
        {
            lock (checkpointer.Running) Scalar(_connection, "PRAGMA wal_checkpoint(RESTART)");
        }
        catch (SqliteException)
        {
            // The commit stands; the checkpointer tells of failures and asks again.
        }
    }

    /// <summary>Copies the whole log into the database file now (on quit), waiting for a running checkpoint.</summary>
    public void CheckpointAll()
    {
        var running = _checkpointer?.Running;
        if (running == null) Scalar(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        else lock (running) Scalar(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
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
        PrepareCommands();
        using (var tx = _connection.BeginTransaction())
        {
            _upsert.Transaction = tx;
            foreach (var (key, value) in all) Upsert(key, value);
            tx.Commit();
        }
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
        try
        {
            CheckpointAll();
        }
        catch (SqliteException ex)
        {
            _log($"Prefs: could not copy the log into {FilePath} on closing ({Describe(ex)}); it stays in {FilePath}-wal and is read at the next start.");
        }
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
        _connection.Dispose();
    }

    private void PrepareCommands()
    {
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsert.Parameters.Add("$key", SqliteType.Blob);
        _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsert.Parameters.Add("$value", SqliteType.Integer);
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Blob);
    }

    private void Upsert(string key, PrefValue value)
    {
        _upsert.Parameters[0].Value = KeyBytes(key);
        _upsert.Parameters[1].Value = (long)value.Kind;
        var p = _upsert.Parameters[2];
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
        _upsert.ExecuteNonQuery();
    }

    internal static SqliteConnection NewConnection(string path, SqliteOpenMode mode, bool immutable = false) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            // A pooled connection would keep the file open after Close, which breaks moving it aside.
            Pooling = false,
            DefaultTimeout = 5,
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
            Scalar(connection, "PRAGMA busy_timeout=250");
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new InvalidDataException("integrity check failed: " + (check ?? "no answer"));
            if (access == Access.ReadWrite) Scalar(connection, Schema);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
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
