using System.Runtime.InteropServices;

namespace Vanguard.Engine.Prefs;

/// <summary>
/// The files of a data folder as the operating system sees them, looked at before SQLite opens any:
/// a named pipe in place of the database blocks an open for ever, a folder in place of the log fails
/// every commit.
/// </summary>
internal static class PrefsFiles
{
    /// <summary>The file whose lock marks the folder as in use by a running game.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>
    /// The file <paramref name="databasePath"/> really is: itself, or the end of the links it is. Null,
    /// with what stands there, when it is a link to nothing or to a link that never ends: opening it
    /// would make a file wherever the link points.
    /// </summary>
    public static string? Resolve(string databasePath, out string? odd)
    {
        odd = null;
        var info = new FileInfo(databasePath);
        if (info.LinkTarget == null) return databasePath;
        try
        {
            var target = info.ResolveLinkTarget(returnFinalTarget: true);
            if (target != null && target.Exists) return Path.GetFullPath(target.FullName);
            odd = $"{databasePath} is a link to nothing ({info.LinkTarget})";
        }
        catch (IOException)
        {
            odd = $"{databasePath} is a link that leads round in a circle";
        }
        return null;
    }

    /// <summary>
    /// The first of the store's files that is there but is not a regular file, told as
    /// "path is a named pipe", or null when every one is a regular file or absent. The database itself
    /// may be a link to a file (<paramref name="reachedFile"/>, the file it reaches); its log and index sit beside
    /// that file and are taken only as they stand, and the lock must not be a link, which opening
    /// would follow to make a file anywhere.
    /// </summary>
    public static string? Oddity(string databasePath, string reachedFile, out bool databaseItself)
    {
        databaseItself = true;
        if (KindOf(databasePath, followLink: true) is { } odd) return $"{databasePath} is {odd}";
        databaseItself = false;
        foreach (var suffix in new[] { "-wal", "-shm", LockSuffix })
        {
            var path = reachedFile + suffix;
            if (KindOf(path, followLink: false) is { } other) return $"{path} is {other}";
        }
        return null;
    }

    /// <summary>Null for a regular file or nothing there; otherwise what stands there ("a folder", ...).</summary>
    internal static string? KindOf(string path, bool followLink)
    {
        if (OperatingSystem.IsLinux() && LinuxMode(path, followLink) is { } mode) return Describe(mode);
        FileSystemInfo info = new FileInfo(path);
        if (!info.Exists)
        {
            info = new DirectoryInfo(path);
            if (!info.Exists) return null;
        }
        var attributes = info.Attributes;
        if ((attributes & FileAttributes.ReparsePoint) != 0 && !followLink) return "a link";
        if ((attributes & FileAttributes.Directory) != 0) return "a folder";
        if ((attributes & FileAttributes.Device) != 0) return "a device";
        return null;
    }

    private const int TypeMask = 0xF000;

    private static string? Describe(int mode) => (mode & TypeMask) switch
    {
        0 or 0x8000 => null,
        0x4000 => "a folder",
        0x1000 => "a named pipe",
        0x2000 or 0x6000 => "a device",
        0xC000 => "a socket",
        0xA000 => "a link",
        _ => "not a regular file",
    };

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28;
    private const int NoSuchFile = 2;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    private const uint StatxMode = 2;
    private const uint StatxUid = 8;
    private const int UidOffset = 20;

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEuid();

    /// <summary>The user this process acts as (Unix).</summary>
    public static uint EffectiveUserId() => GetEuid();

    private const uint StatxNlink = 4;
    private const int NlinkOffset = 16;

    /// <summary>How many names (hard links) the file has; 1 when that cannot be told here.</summary>
    public static int NameCount(string path) =>
        StatxOf(path, followLink: true, StatxNlink, out var buffer) == 0
            ? (int)Math.Min(BitConverter.ToUInt32(buffer, NlinkOffset), int.MaxValue)
            : 1;

    /// <summary>The owner and the mode bits of <paramref name="path"/> itself (a link is not followed).</summary>
    public static bool TryOwnerAndMode(string path, out uint owner, out int mode)
    {
        owner = 0;
        mode = 0;
        if (StatxOf(path, followLink: false, StatxType | StatxMode | StatxUid, out var buffer) != 0) return false;
        owner = BitConverter.ToUInt32(buffer, UidOffset);
        mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return true;
    }

    /// <summary>The file's type bits (0 when nothing is there), or null when they cannot be read here.</summary>
    private static int? LinuxMode(string path, bool followLink) =>
        StatxOf(path, followLink, StatxType, out var buffer) switch
        {
            0 => BitConverter.ToUInt16(buffer, ModeOffset),
            NoSuchFile => 0,
            // No statx here, or it failed: the caller falls back to the file's attributes.
            _ => null,
        };

    /// <summary>
    /// statx on <paramref name="path"/>: 0 with the filled struct (256 bytes on every architecture),
    /// else the error number, or -1 when there is no statx here.
    /// </summary>
    private static int StatxOf(string path, bool followLink, uint mask, out byte[] buffer)
    {
        buffer = new byte[256];
        try
        {
            return Statx(AtFdCwd, path, followLink ? 0 : AtSymlinkNoFollow, mask, buffer) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return -1;
        }
    }
}

/// <summary>
/// One running game per data folder: an exclusive lock on prefs.db.lock, held while the store is open.
/// The operating system drops it when the process ends in any way, so a crash never leaves the folder
/// locked; the file itself stays (removing it would let a third game lock a file no one else sees).
/// </summary>
internal sealed class PrefsFolderLock : IDisposable
{
    private readonly FileStream _file;

    private PrefsFolderLock(FileStream file) => _file = file;

    /// <summary>The lock, or null with the cause; <paramref name="inUse"/> tells whether another game holds it.</summary>
    public static PrefsFolderLock? TryTake(string databasePath, out bool inUse, out string? cause)
    {
        inUse = false;
        cause = null;
        try
        {
            // FileShare.None takes an exclusive advisory lock on the file (flock on Unix), without waiting.
            var file = new FileStream(databasePath + PrefsFiles.LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new PrefsFolderLock(file);
        }
        catch (IOException ex) when (IsSharingViolation(ex))
        {
            inUse = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            cause = ex.Message;
            return null;
        }
    }

    // Windows: ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION. Unix: the lock's EWOULDBLOCK (11 on Linux, 35 on macOS).
    private static bool IsSharingViolation(IOException ex) =>
        OperatingSystem.IsWindows() ? (ex.HResult & 0xFFFF) is 32 or 33 : ex.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    public void Dispose() => _file.Dispose();
}
