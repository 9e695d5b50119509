using Microsoft.Data.Sqlite;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Prefs;

/// <summary>
/// The preferences store: int, float and text values under a text key.
/// Reads come from memory. Writes land in memory at once and reach the database in one
/// transaction at the end of the frame (and on scene change and quit), so a crash loses at most
/// the last frame and never half of one.
/// </summary>
/// <remarks>
/// Until <see cref="Open"/> (or <see cref="OpenDefault"/>) is called the store works in memory only.
/// Each key holds one kind of value; reading it as another kind gives the default, and setting it
/// as another kind replaces it.
/// </remarks>
public static class Prefs
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PrefValue?> Pending = new(StringComparer.Ordinal);
    private static PrefsDatabase? _database;
    private static PrefsFolderLock? _folderLock;
    private static IDisposable? _longPath;
    private static bool _memoryOnlyChosen;
    private static bool _warnedMemoryOnly;
    private static bool _commitFailing;
    // The file this run's changes belong in but are not written to (read-only run), and why; changes
    // then stay pending so that closing can count them.
    private static string? _unwrittenFile;
    private static string? _unsavedCause;
    private static bool _unsavedTold;

    /// <summary>Where the store's console lines go (stderr by default).</summary>
    public static Action<string> Log { get; set; } = line => Vanguard.Engine.Core.Debug.Log(line);

    static Prefs()
    {
        EngineEvents.FrameEnded += Commit;
        EngineEvents.SceneChanging += Commit;
        EngineEvents.Quitting += CommitAndCheckpoint;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Close();
    }

    /// <summary>The data folder in use, or null when the store is in memory only.</summary>
    public static string? DataDirectory { get; private set; }

    /// <summary>The database file in use, or null when the store is in memory only.</summary>
    public static string? DatabasePath => _database?.FilePath;

    /// <summary>Why changes made now are not kept on disk, or <see cref="PrefsUnsaved.None"/> when they are (or memory was chosen).</summary>
    public static PrefsUnsaved Unsaved { get; private set; }

    /// <summary>
    /// <see cref="Unsaved"/> the first time it is asked after the store began to keep changes in memory
    /// only, <see cref="PrefsUnsaved.None"/> afterwards: so the player is told once.
    /// </summary>
    public static PrefsUnsaved TakeUnsavedNotice()
    {
        lock (Gate)
        {
            if (Unsaved == PrefsUnsaved.None || _unsavedTold) return PrefsUnsaved.None;
            _unsavedTold = true;
            return Unsaved;
        }
    }

    /// <summary>True while changes wait for the next <see cref="Commit"/>, or, in a read-only run, are kept in memory only.</summary>
    public static bool HasPendingChanges
    {
        get { lock (Gate) return Pending.Count > 0; }
    }

    /// <summary>
    /// Commits and closes whatever is open, then opens (creating if needed) the store in
    /// <paramref name="directory"/> and loads it. Only a damaged file is set aside and a fresh one started.
    /// A file that cannot be opened for writing (full disk, I/O error, permissions, a lock, a layout it
    /// cannot write, a folder another running game uses) is left as it is: the store loads it read-only
    /// when it can and keeps this run's changes in memory, with a console line naming the file or folder
    /// and the cause.
    /// </summary>
    public static void Open(string directory)
    {
        lock (Gate)
        {
            CloseLocked();
            var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
            var file = Path.Combine(full, PrefsLocation.DatabaseFileName);
            try
            {
                if (PrefsLocation.IsNoHomeFolder(full) && !NoHomeFolderUsable(full)) return;
                Directory.CreateDirectory(full);
                // A link is followed to the file it reaches: the lock, the log and its index go beside
                // that file, so that every folder reaching it shares one lock.
                if (PrefsFiles.Resolve(file, out var dangling) is not { } real)
                {
                    ReadOnlyRun(file, dangling!, PrefsDatabase.ReadOnlyWay.None);
                    return;
                }
                var reached = real == file ? "" : $" (reached through the link {file})";
                // Before any read: SQLite reaches a long path only through the held folder.
                _longPath = PrefsLongPaths.Hold(real, out var tooLong);
                if (_longPath == null)
                {
                    ReadOnlyRun(real, tooLong!, PrefsDatabase.ReadOnlyWay.None);
                    return;
                }
                // Looked at before anything opens them: a named pipe would block the start for ever.
                if (PrefsFiles.Oddity(file, real, out var databaseItself) is { } odd)
                {
                    if (databaseItself) ReadOnlyRun(file, odd, PrefsDatabase.ReadOnlyWay.None);
                    else ReadOnlyRun(real, odd + reached, PrefsDatabase.ReadOnlyWay.FileAlone);
                    return;
                }
                // Each name of one file would get a log of its own from SQLite, and a lock of its own.
                if (PrefsFiles.NameCount(real) is > 1 and var names)
                {
                    ReadOnlyRun(real, $"{real} has {names} names (hard links), and a game reaching it under another name would keep a log and a lock of its own; replace the other names by symbolic links");
                    return;
                }
                _folderLock = PrefsFolderLock.TryTake(real, out var inUse, out var lockCause);
                if (_folderLock == null)
                {
                    // Another game writes the file: read it as it stands, log included, and write nothing.
                    // A lock that cannot be made at all is most often a read-only folder.
                    var where = real == file ? $"the data folder {full}" : $"the preferences database {real}{reached}";
                    if (inUse) ReadOnlyRun(real, $"{where} is in use by another running game", PrefsDatabase.ReadOnlyWay.WithLog, PrefsUnsaved.InUseByAnotherGame);
                    else ReadOnlyRun(real, $"cannot lock {where} ({lockCause})");
                    return;
                }
                _database = PrefsDatabase.Open(real, Values, Say);
                DataDirectory = full;
            }
            catch (Exception ex) when (ex is SqliteException or InvalidDataException or PrefsLayoutException)
            {
                var cause = PrefsDatabase.Describe(ex);
                ReadOnlyRun(file, File.Exists(file)
                    ? $"cannot write the preferences database {file} ({cause})"
                    : $"cannot create the preferences database {file} ({cause})");
            }
            catch (PathTooLongException)
            {
                ReadOnlyRun(file, $"the path of the data folder {full} is too long for this system", PrefsDatabase.ReadOnlyWay.None);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Setting a log or a damaged file aside can fail here too: the file itself may still be whole.
                ReadOnlyRun(file, $"cannot use the data folder {full} ({ex.Message})", PrefsDatabase.ReadOnlyWay.FileAlone);
            }
        }
    }

    /// <summary>
    /// The folder given for a user without a home: made for this user alone and named in one line, or,
    /// when what stands there is not this user's alone, not used at all (false).
    /// </summary>
    private static bool NoHomeFolderUsable(string folder)
    {
        const string noHome = "there is no home folder (HOME is not set and the account has no home folder)";
        var why = PrefsLocation.MakePrivateFolder(folder);
        if (why == null)
        {
            Say($"Prefs: {noHome}; the profile is kept in {folder}, a folder for this user alone among the temporary files, which the system may empty: set {PrefsLocation.DataDirVariable} to keep it elsewhere.");
            return true;
        }
        _memoryOnlyChosen = true;
        Unsaved = PrefsUnsaved.CannotWrite;
        Say($"Prefs: {noHome}, and {why}; preferences are kept in memory only this run: set {PrefsLocation.DataDirVariable} to keep them.");
        return false;
    }

    /// <summary>
    /// A run that writes nothing to <paramref name="file"/>: loads it read-only in the given way when it
    /// can, keeps changes in memory and says so in one line that starts with <paramref name="why"/>.
    /// </summary>
    private static void ReadOnlyRun(string file, string why, PrefsDatabase.ReadOnlyWay way = PrefsDatabase.ReadOnlyWay.Any,
        PrefsUnsaved unsaved = PrefsUnsaved.CannotWrite)
    {
        Values.Clear();
        _memoryOnlyChosen = true;
        Unsaved = unsaved;
        _unwrittenFile = file;
        _unsavedCause = "the file was not open for writing this run";
        if (PrefsDatabase.TryLoadReadOnly(file, Values, Say, way, out var logLeftOut))
        {
            var alone = logLeftOut switch { null => "", "" => " without its log", var because => $" without its log ({because})" };
            Say($"Prefs: {why}; opened {file}{alone} read-only, and changes made this run are kept in memory only.");
        }
        else if (Path.Exists(file))
            Say($"Prefs: {why}; left {file} as it is, and preferences are kept in memory only this run.");
        else
            Say($"Prefs: {why}; preferences are kept in memory only this run.");
    }

    /// <summary>Every line of the store is one line: names of folders and files, and SQLite's own texts, may hold anything.</summary>
    private static void Say(string line) => Log(Vanguard.Engine.Web.WebFetch.Escape(line));

    /// <summary>Opens the store in the usual data folder (see <see cref="PrefsLocation.Resolve"/>).</summary>
    public static void OpenDefault(string? dataDirOption = null) => Open(PrefsLocation.Resolve(dataDirOption));

    /// <summary>Starts an empty store that is never written to disk (headless tests, scripted runs).</summary>
    public static void OpenInMemory()
    {
        lock (Gate)
        {
            CloseLocked();
            _memoryOnlyChosen = true;
        }
    }

    /// <summary>Commits pending changes, closes the file and empties the store.</summary>
    public static void Close()
    {
        lock (Gate) CloseLocked();
    }

    /// <summary>A snapshot of every key the store holds (for tools and tests).</summary>
    public static IReadOnlyList<string> Keys
    {
        get { lock (Gate) return Values.Keys.ToArray(); }
    }

    public static bool HasKey(string key)
    {
        lock (Gate) return Values.ContainsKey(key);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
            return Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Bits : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
            return Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.AsFloat : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
            return Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    public static void SetFloat(string key, float value) => Set(key, PrefValue.OfFloat(value));

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.OfText(value));
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (!Values.Remove(key)) return;
            if (_database != null || _unwrittenFile != null) Pending[key] = null;
        }
    }

    /// <summary>
    /// Writes every pending change in one transaction. Called by the frame loop at the end of each
    /// frame, on scene change and on quit; a frame without changes costs nothing. A failed write keeps
    /// the changes pending for the next try.
    /// </summary>
    public static void Commit() => CommitLocked(finalTry: false);

    private static void CommitLocked(bool finalTry)
    {
        lock (Gate)
        {
            if (Pending.Count == 0) return;
            if (_database == null)
            {
                // A read-only run keeps them to count at closing.
                if (_unwrittenFile == null) Pending.Clear();
                return;
            }
            try
            {
                // Once refused, frames try again without waiting until a commit goes through; the last
                // try on closing waits the busy timeout again.
                _database.Write(Pending, wait: finalTry || !_commitFailing);
                Pending.Clear();
                if (_commitFailing) Say("Prefs: saving works again.");
                _commitFailing = false;
                if (_database.TakeCheckpointFailure() is { } failure)
                    Say($"Prefs: could not copy the log into {_database.FilePath} ({failure}); commits stay in {_database.FilePath}-wal until it works.");
            }
            catch (SqliteException ex) when (PrefsDatabase.IsDamage(ex))
            {
                RecoverLocked(ex);
            }
            catch (SqliteException ex)
            {
                // Disk full, locked by another program...: keep the changes and try again next frame.
                _unsavedCause = PrefsDatabase.Describe(ex);
                if (!_commitFailing && !finalTry) Say($"Prefs: could not save preferences ({_unsavedCause}); will retry.");
                _commitFailing = true;
            }
        }
    }

    /// <summary>On quit: commits, then copies the whole log into the database file, so prefs.db alone holds the profile.</summary>
    private static void CommitAndCheckpoint()
    {
        lock (Gate)
        {
            Commit();
            if (_database == null) return;
            try
            {
                _database.CheckpointAll();
            }
            catch (SqliteException)
            {
                // Closing tries again and tells how it went.
            }
        }
    }

    private static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (_database == null && !_memoryOnlyChosen && !_warnedMemoryOnly)
            {
                _warnedMemoryOnly = true;
                Say("Prefs: no data folder is open; preferences are kept in memory only.");
            }
            Values[key] = value;
            if (_database != null || _unwrittenFile != null) Pending[key] = value;
        }
    }

    private static void RecoverLocked(SqliteException cause)
    {
        try
        {
            _database!.Recreate(Values, cause);
            Pending.Clear();
            _commitFailing = false;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Say($"Prefs: could not start a fresh preferences database ({ex.Message}); preferences are kept in memory only this run.");
            _unwrittenFile = _database!.FilePath;
            _unsavedCause = "no preferences database could be started";
            Unsaved = PrefsUnsaved.CannotWrite;
            _database.Abandon();
            _database = null;
            DataDirectory = null;
            _memoryOnlyChosen = true;
            // Everything the game holds is now unsaved.
            foreach (var (key, value) in Values) Pending[key] = value;
        }
    }

    private static void CloseLocked()
    {
        var file = _database?.FilePath ?? _unwrittenFile;
        // The lock is re-entrant.
        if (_database != null) CommitLocked(finalTry: true);
        if (Pending.Count > 0 && file != null)
        {
            var n = Pending.Count;
            Say($"Prefs: {n} change{(n == 1 ? "" : "s")} could not be saved to {file} ({_unsavedCause}); they are lost.");
        }
        // A commit that found the file damaged and could not start a fresh one has let it go.
        _database?.Dispose();
        _database = null;
        _longPath?.Dispose();
        _longPath = null;
        _folderLock?.Dispose();
        _folderLock = null;
        Values.Clear();
        Pending.Clear();
        DataDirectory = null;
        _memoryOnlyChosen = false;
        _commitFailing = false;
        _unwrittenFile = null;
        _unsavedCause = null;
        Unsaved = PrefsUnsaved.None;
        _unsavedTold = false;
    }
}

/// <summary>Why the store keeps this run's changes in memory only.</summary>
public enum PrefsUnsaved
{
    None,
    /// <summary>Another running game holds the data folder; this one only reads it.</summary>
    InUseByAnotherGame,
    /// <summary>The folder or its database cannot be written (permissions, a full disk, a damaged file that could not be replaced...).</summary>
    CannotWrite,
}
