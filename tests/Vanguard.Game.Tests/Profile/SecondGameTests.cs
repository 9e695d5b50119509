using System.Diagnostics;
using System.Globalization;
using Vanguard.Engine.Prefs;
using Vanguard.PrefsCrashChild;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class SecondGameTests
{
    [Fact]
    public void A_second_game_on_the_folder_of_a_running_game_only_reads_it_and_leaves_its_profile_whole()
    {
        using var store = new ProfileStore();
        var state = ChildGame.PlayFirstFrames(5);

        var second = ChildGame.Run(store.Directory, maxFrames: 20);

        Assert.True(second.ExitCode == 0, $"the second game ended with {second.ExitCode}: {second.Errors}");
        // It started from the first game's profile and kept its own frames in memory.
        Assert.Equal("ready 5", second.Lines[1]);
        Assert.Contains("not committed 20", second.Lines);
        Assert.DoesNotContain(second.Lines, l => l.StartsWith("committed ", StringComparison.Ordinal));
        var told = second.Errors.Split('\n').Where(l => l.Contains("in use by another running game", StringComparison.Ordinal)).ToList();
        Assert.Single(told);
        Assert.Contains(store.Directory, told[0], StringComparison.Ordinal);

        // The first game plays on and finds its own state, in memory and on disk.
        state.Apply(6);
        Prefs.Commit();
        store.Reopen();
        ProfileStore.LoadProfile();
        Assert.Empty(new CrashFrame().Mismatches(6));
    }

    [Fact]
    public void A_game_started_after_the_first_one_quit_writes_the_folder_as_usual()
    {
        using var store = new ProfileStore();
        Prefs.Close();

        var first = ChildGame.Run(store.Directory, maxFrames: 3);
        var next = ChildGame.Run(store.Directory, maxFrames: 6);

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, next.ExitCode);
        Assert.Equal("ready 3", next.Lines[1]);
        Assert.Contains("committed 6", next.Lines);
        Prefs.Open(store.Directory);
        ProfileStore.LoadProfile();
        Assert.Empty(new CrashFrame().Mismatches(6));
    }
}

/// <summary>The store's child program run to its end as a game of its own on a data folder.</summary>
internal static class ChildGame
{
    public sealed record Result(int ExitCode, List<string> Lines, string Errors);

    /// <summary>The test's own game loads the profile and commits frames 1 to <paramref name="frames"/>.</summary>
    public static CrashFrame PlayFirstFrames(int frames)
    {
        ProfileStore.LoadProfile();
        var state = new CrashFrame();
        for (var f = 1; f <= frames; f++)
        {
            state.Apply(f);
            Prefs.Commit();
        }
        return state;
    }

    public static Result Run(string dataDir, int maxFrames)
    {
        var info = ChildStart.Info(dataDir, maxFrames.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var outputRead = process.StandardOutput.ReadToEndAsync();
        // A child stuck on the folder's lock must fail the test, not hang the run.
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the second game did not end: " + errors.Result);
        }
        var output = outputRead.Result;
        return new Result(process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList(), errors.Result);
    }
}

[Collection("Profile")]
public class LinkedProfileTests
{
    [Fact]
    public void A_second_game_on_another_folder_whose_profile_links_to_a_running_games_file_only_reads_it()
    {
        using var store = new ProfileStore();
        var state = ChildGame.PlayFirstFrames(5);
        var second = Path.Combine(Path.GetTempPath(), "vanguard-profile-link-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(second);
        try
        {
            File.CreateSymbolicLink(Path.Combine(second, PrefsLocation.DatabaseFileName), Path.Combine(store.Directory, PrefsLocation.DatabaseFileName));

            var other = ChildGame.Run(second, maxFrames: 20);

            Assert.True(other.ExitCode == 0, $"the second game ended with {other.ExitCode}: {other.Errors}");
            Assert.Equal("ready 5", other.Lines[1]);
            Assert.DoesNotContain(other.Lines, l => l.StartsWith("committed ", StringComparison.Ordinal));
            Assert.Single(other.Errors.Split('\n'), l => l.Contains("in use by another running game", StringComparison.Ordinal));

            // The first game's coins and frames are its own, in memory and on disk.
            state.Apply(6);
            Prefs.Commit();
            store.Reopen();
            ProfileStore.LoadProfile();
            Assert.Empty(new CrashFrame().Mismatches(6));
        }
        finally
        {
            Directory.Delete(second, recursive: true);
        }
    }
}
