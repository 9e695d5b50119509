using System.Runtime.InteropServices;
using Vanguard.Engine;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Rendering;
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

/// <summary>Quitting ends, whatever a picture write does, and the profile is closed before it waits on one.</summary>
[Collection("Profile")]
public class QuitWhileAPictureWriteBlocksTests
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string added);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int fd, byte[] buffer, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFd(int fd);

    private const int ReadOnlyNonBlocking = 0x800; // O_RDONLY | O_NONBLOCK on Linux

    /// <summary>Lets a writer blocked on the pipe go on: a reader comes and takes what it writes.</summary>
    private static void Release(string pipe)
    {
        var fd = Open(pipe, ReadOnlyNonBlocking);
        if (fd < 0) return;
        var buffer = new byte[4096];
        SpinWait.SpinUntil(() => Read(fd, buffer, buffer.Length) > 0, TimeSpan.FromSeconds(5));
        CloseFd(fd);
    }

    [Fact]
    public void APictureSavedJustBeforeQuittingIsOnTheDeviceAfterwards()
    {
        using var w = new OnlineWorld();
        AdPictureCache.Save("Last", PictureCacheTests.Picture(40, 10));
        GameStartup.Quit();
        Assert.Null(Prefs.DatabasePath);
        Assert.True(File.Exists(AdPictureCache.FilePath("Last")));
        Assert.False(File.Exists(AdPictureCache.FilePath("Last") + ".part"));
        Assert.DoesNotContain(w.Lines, l => l.StartsWith("ad pictures:", StringComparison.Ordinal));
        w.Store.Reopen();
        Assert.Equal((40, 10), (Prefs.GetInt("Lastx"), Prefs.GetInt("Lasty")));
    }

    [Fact]
    public void QuittingClosesTheStoreFirstAndEndsWithinItsLimitWhileAWriteBlocks()
    {
        using var w = new OnlineWorld();
        var folder = Path.Combine(w.Store.Directory, AdPictureCache.Folder);
        Directory.CreateDirectory(folder);
        // The pipe has a second name outside the cache, so the test can still reach it once the cache let go.
        var pipe = Path.Combine(w.Store.Directory, "pipe");
        Assert.Equal(0, MakeFifo(pipe, 0x1B6));
        var part = AdPictureCache.FilePath("Blocked") + ".part";
        Assert.Equal(0, Link(pipe, part));
        try
        {
            Prefs.SetString("marker", "kept");
            AdPictureCache.Save("Blocked", PictureCacheTests.Picture(40, 10));
            var quit = new Thread(GameStartup.Quit) { IsBackground = true };
            quit.Start();

            // The store is closed while the write still blocks: the next start could take the folder now.
            Assert.True(SpinWait.SpinUntil(() => Prefs.DatabasePath == null, TimeSpan.FromSeconds(20)), "the store stayed open while a picture write blocked");
            Assert.True(quit.IsAlive);
            Prefs.Open(w.Store.Directory);
            Assert.NotNull(Prefs.DatabasePath);
            Assert.Equal("kept", Prefs.GetString("marker"));
            Assert.Equal((40, 10), (Prefs.GetInt("Blockedx"), Prefs.GetInt("Blockedy")));
            Prefs.Close();

            Assert.True(quit.Join(TimeSpan.FromSeconds(30)), "quitting waited on the blocked write");
            Assert.False(File.Exists(part));
            Assert.False(File.Exists(AdPictureCache.FilePath("Blocked")));
            Assert.Single(w.Lines, l => l.StartsWith("ad pictures: 1 picture write(s) not finished within 3 s were abandoned", StringComparison.Ordinal));
        }
        finally
        {
            Release(pipe);
        }
        // The cache works on: a picture saved after the abandoned write is written.
        Prefs.Open(w.Store.Directory);
        AdPictureCache.Save("After", PictureCacheTests.Picture(8, 8));
        AdPictureCache.FlushWrites();
        Assert.True(File.Exists(AdPictureCache.FilePath("After")));
    }
}
