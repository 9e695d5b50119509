using System.Diagnostics;
using System.Globalization;
using Vanguard.Engine;
using Vanguard.PrefsCrashChild;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class CrashTests
{
    [Fact]
    public void A_child_killed_at_random_moments_leaves_every_committed_frame_whole()
    {
        using var store = new ProfileStore();
        Prefs.Close();
        var random = new Random();
        var committed = 0;
        for (var round = 0; round < 4; round++)
        {
            var startedAt = RunAndKill(store.Directory, TimeSpan.FromMilliseconds(random.Next(40, 600)));
            Assert.Equal(committed, startedAt);

            Prefs.Open(store.Directory);
            ProfileStore.LoadProfile();
            var state = new CrashFrame();
            var frame = state.Frame.Get();
            Assert.True(frame >= committed, $"frame went back from {committed} to {frame}");
            Assert.Empty(state.Mismatches(frame));
            Prefs.Close();
            committed = frame;
        }
        Assert.True(committed > 0, "the child never committed a frame");
        Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
    }

    /// <summary>Starts the child, lets it write for a while, kills it; returns the frame it started from.</summary>
    private static int RunAndKill(string dataDir, TimeSpan after)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Vanguard.PrefsCrashChild.dll");
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(child);
        info.ArgumentList.Add(dataDir);
        using var process = Process.Start(info)!;
        try
        {
            // Read stderr only once the child is gone: reading it earlier would wait for the child to end.
            var ready = process.StandardOutput.ReadLine();
            if (ready == null || !ready.StartsWith("ready ", StringComparison.Ordinal))
                Assert.Fail("child did not start: " + ready + process.StandardError.ReadToEnd());
            Thread.Sleep(after);
            if (process.HasExited) Assert.Fail("child stopped on its own: " + process.StandardError.ReadToEnd());
            return int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
