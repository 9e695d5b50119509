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
internal sealed class PrefsDatabase : IDisposable
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key BLOB PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID";

    private readonly Action<string> _log;
    private SqliteConnection _connection;
    private SqliteCommand _upsert = null!;
    private SqliteCommand _delete = null!;

    public string FilePath { get; }

    private PrefsDatabase(string filePath, SqliteConnection connection, Action<string> log)
    {
        FilePath = filePath;
        _connection = connection;
        _log = log;
        PrepareCommands();
    }

    /// <summary>
    /// Opens (or creates) the database in <paramref name="directory"/> and loads every entry into
    /// <paramref name="into"/>. A damaged file is moved aside and a fresh one started.
    /// Throws only when even a fresh database cannot be made (unwritable folder and the like).
    /// </summary>
    public static PrefsDatabase Open(string directory, Dictionary<string, PrefValue> into, Action<string> log)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, PrefsLocation.DatabaseFileName);
        try
        {
            var connection = Connect(path);
            try
            {
                Load(connection, into, log, path);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
            return new PrefsDatabase(path, connection, log);
        }
        catch (Exception ex) when (File.Exists(path) && IsUnusableFile(ex))
        {
            into.Clear();
            var aside = MoveAside(path);
            log($"Prefs: the preferences database {path} is damaged ({Describe(ex)}); moved it to {aside} and started a fresh one.");
            var connection = Connect(path);
            return new PrefsDatabase(path, connection, log);
        }
    }

    /// <summary>Writes one frame's changes in a single transaction (null value = delete the key).</summary>
    public void Write(IReadOnlyDictionary<string, PrefValue?> changes)
    {
        using var tx = _connection.BeginTransaction();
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

    /// <summary>
    /// After the file went bad under us: set it aside, start a fresh file and write the whole
    /// in-memory state into it, so nothing the game holds is lost.
    /// </summary>
    public void Recreate(IReadOnlyDictionary<string, PrefValue> all, Exception cause)
    {
        DisposeConnection();
        var aside = MoveAside(FilePath);
        _log($"Prefs: the preferences database {FilePath} is damaged ({Describe(cause)}); moved it to {aside} and started a fresh one.");
        _connection = Connect(FilePath);
        PrepareCommands();
        using var tx = _connection.BeginTransaction();
        _upsert.Transaction = tx;
        foreach (var (key, value) in all) Upsert(key, value);
        tx.Commit();
    }

    // Busy, locked, out of memory or disk full say nothing about the file itself: never set it aside for those.
    private static bool IsUnusableFile(Exception ex) =>
        ex is InvalidDataException ||
        ex is SqliteException s && (s.SqliteErrorCode & 0xFF) is not (5 or 6 or 7 or 13);

    public static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is 11 /* SQLITE_CORRUPT */ or 26 /* SQLITE_NOTADB */;

    public void Dispose() => DisposeConnection();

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

    private static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Close, which breaks moving it aside.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // WAL keeps every commit atomic: a killed process leaves whole transactions or none.
            // NORMAL sync survives a process crash intact; only a power cut may drop the last frames.
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            Scalar(connection, "PRAGMA busy_timeout=250");
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new InvalidDataException("integrity check failed: " + (check ?? "no answer"));
            Scalar(connection, Schema);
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

    private static object? Scalar(SqliteConnection connection, string sql)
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

    private static string Describe(Exception ex) => ex is SqliteException s ? $"SQLite error {s.SqliteErrorCode}: {s.Message}" : ex.Message;

    private static byte[] KeyBytes(string key) => TextBytes(key);

    // Raw code units, not an Encoding: encoders replace lone surrogates, this does not.
    private static byte[] TextBytes(string text) => MemoryMarshal.AsBytes(text.AsSpan()).ToArray();

    private static string DecodeText(byte[] bytes) => new(MemoryMarshal.Cast<byte, char>(bytes.AsSpan()));
}
