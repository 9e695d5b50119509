using System.Runtime.InteropServices;
using System.Text;

namespace Vanguard.Engine.Prefs;

/// <summary>
/// Lets SQLite reach a database whose folder path is longer than its own limit (about 510 bytes on
/// Unix), up to the system's. The folder is held open and SQLite gets the short name
/// /proc/self/fd/N/prefs.db through a VFS of its own that keeps that name as it is: the default one
/// follows the link back to the long path and gives up.
/// </summary>
internal static class PrefsLongPaths
{
    /// <summary>Database paths longer than this (in UTF-8 bytes) go through the held folder.</summary>
    public const int LongestDirectPath = 400;

    private const string VfsName = "vanguard-fd";
    private const string FdPrefix = "/proc/self/fd/";
    private const int SqliteOk = 0;
    private const int SqliteCantOpen = 14;
    private const int OPath = 0x200000;
    private const int OCloexec = 0x80000;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> HeldFolders = new(StringComparer.Ordinal);
    private static bool _registered;
    private static IntPtr _defaultVfs;
    private static FullPathname? _defaultFullPathname;
    // Kept alive for as long as SQLite may call it: for the whole process.
    private static readonly FullPathname KeepFdNames = KeepFdName;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int FullPathname(IntPtr vfs, IntPtr name, int size, IntPtr output);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_vfs_find")]
    private static extern IntPtr VfsFind(IntPtr name);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_vfs_register")]
    private static extern int VfsRegister(IntPtr vfs, int makeDefault);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int ClosePath(int fd);

    public static bool IsLong(string databasePath) => Encoding.UTF8.GetByteCount(databasePath) > LongestDirectPath;

    /// <summary>
    /// Holds the folder of <paramref name="databasePath"/> open, when its path is long, until the
    /// returned handle is disposed. Null with the cause when it is long and cannot be reached.
    /// </summary>
    public static IDisposable? Hold(string databasePath, out string? cause)
    {
        cause = null;
        if (!IsLong(databasePath)) return Nothing.Instance;
        var folder = Path.GetDirectoryName(databasePath)!;
        var length = Encoding.UTF8.GetByteCount(databasePath);
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/proc/self/fd"))
        {
            cause = $"the path of {databasePath} is too long for the database ({length} bytes, at most {LongestDirectPath} here)";
            return null;
        }
        try
        {
            lock (Gate)
            {
                if (!Register()) cause = $"the path of {databasePath} is too long for the database ({length} bytes) and no shorter way to it could be made";
                else
                {
                    var fd = OpenPath(folder, OPath | OCloexec);
                    if (fd < 0) cause = $"the path of {databasePath} cannot be opened ({Marshal.GetLastPInvokeError() switch { 36 => "too long", var e => "error " + e }})";
                    else
                    {
                        if (HeldFolders.Remove(folder, out var old)) ClosePath(old);
                        HeldFolders[folder] = fd;
                        return new Held(folder, fd);
                    }
                }
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            cause = $"the path of {databasePath} is too long for the database ({length} bytes)";
        }
        return null;
    }

    /// <summary>
    /// What SQLite is given for <paramref name="path"/>: a file: address (percent-encoded, so no part of
    /// the folder's name is read as an escape, a query or a fragment) with the given parameters, the
    /// short name through the held folder when there is one. Plain paths stay plain without parameters.
    /// </summary>
    public static string DataSource(string path, string? parameters)
    {
        string? held = null;
        lock (Gate)
        {
            if (HeldFolders.TryGetValue(Path.GetDirectoryName(path) ?? "", out var fd))
                held = FdPrefix + fd.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + Path.GetFileName(path);
        }
        if (held != null) return FileUri(held) + "?vfs=" + VfsName + (parameters == null ? "" : "&" + parameters);
        return parameters == null ? path : FileUri(path) + "?" + parameters;
    }

    /// <summary>A file: address for an absolute path, every byte but letters, digits and - . _ ~ / percent-encoded.</summary>
    internal static string FileUri(string path)
    {
        if (OperatingSystem.IsWindows()) path = "/" + path.Replace('\\', '/');
        var sb = new StringBuilder("file:", path.Length + 16);
        foreach (var b in Encoding.UTF8.GetBytes(path))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '/' or '-' or '.' or '_' or '~' || (c == ':' && OperatingSystem.IsWindows())) sb.Append(c);
            else sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>Registers (once) a copy of the default VFS whose full-path step leaves /proc/self/fd names alone.</summary>
    private static bool Register()
    {
        if (_registered) return true;
        if (IntPtr.Size != 8) return false;
        // Makes sure the SQLite library is loaded and set up.
        using (new Microsoft.Data.Sqlite.SqliteConnection("Data Source=:memory:")) { }
        _defaultVfs = VfsFind(IntPtr.Zero);
        if (_defaultVfs == IntPtr.Zero) return false;
        var version = Marshal.ReadInt32(_defaultVfs);
        // sqlite3_vfs: three ints, then pointers; version 1 has 12 functions, 2 adds one, 3 adds three.
        var pointers = 3 + 12 + (version >= 2 ? 1 : 0) + (version >= 3 ? 3 : 0);
        var size = 16 + pointers * IntPtr.Size;
        var copy = Marshal.AllocHGlobal(size);
        var bytes = new byte[size];
        Marshal.Copy(_defaultVfs, bytes, 0, size);
        Marshal.Copy(bytes, 0, copy, size);
        const int next = 16, name = 16 + 8, fullPathname = 16 + 6 * 8;
        _defaultFullPathname = Marshal.GetDelegateForFunctionPointer<FullPathname>(Marshal.ReadIntPtr(_defaultVfs, fullPathname));
        Marshal.WriteIntPtr(copy, next, IntPtr.Zero);
        Marshal.WriteIntPtr(copy, name, Marshal.StringToCoTaskMemUTF8(VfsName));
        Marshal.WriteIntPtr(copy, fullPathname, Marshal.GetFunctionPointerForDelegate(KeepFdNames));
        if (VfsRegister(copy, 0) != SqliteOk) return false;
        return _registered = true;
    }

    private static int KeepFdName(IntPtr vfs, IntPtr name, int size, IntPtr output)
    {
        try
        {
            var text = Marshal.PtrToStringUTF8(name);
            if (text == null || !text.StartsWith(FdPrefix, StringComparison.Ordinal))
                return _defaultFullPathname!(_defaultVfs, name, size, output);
            var bytes = Encoding.UTF8.GetBytes(text);
            if (bytes.Length + 1 > size) return SqliteCantOpen;
            Marshal.Copy(bytes, 0, output, bytes.Length);
            Marshal.WriteByte(output, bytes.Length, 0);
            return SqliteOk;
        }
        catch (Exception)
        {
            // Nothing may escape into SQLite.
            return SqliteCantOpen;
        }
    }

    private sealed class Held(string folder, int fd) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            lock (Gate)
            {
                if (_done) return;
                _done = true;
                if (HeldFolders.TryGetValue(folder, out var current) && current == fd) HeldFolders.Remove(folder);
                ClosePath(fd);
            }
        }
    }

    private sealed class Nothing : IDisposable
    {
        public static readonly Nothing Instance = new();

        public void Dispose()
        {
        }
    }
}
