using System.Globalization;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Game.profile;

namespace Vanguard.PrefsCrashChild;

/// <summary>
/// Opens the store in the given folder and plays frames forever, each frame changing many profile
/// values to a state that depends only on the frame number (see <see cref="CrashFrame"/>).
/// Prints "opening" just before it opens the store, "ready N" (N = the last committed frame it found)
/// once the profile is loaded and it starts writing, then
/// "committed F" after each frame whose end-of-frame commit went through, or "not committed F"
/// when the store still holds that frame's changes (a refused commit, or a run that only reads the
/// folder because another game uses it). With MAX_FRAMES it closes the store and ends after that frame.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Vanguard.PrefsCrashChild DATA_DIR [MAX_FRAMES]");
            return 2;
        }
        var max = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : int.MaxValue;
        Console.Out.WriteLine("opening");
        Prefs.Open(args[0]);
        // Load the profile as the game's start does, before the first frame.
        _ = PlayerInfo.COIN;
        _ = UserInfo.HEROES;
        var state = new CrashFrame();
        var start = state.Frame.Get();
        Console.Out.WriteLine("ready " + start.ToString(CultureInfo.InvariantCulture));
        for (var f = start + 1; f <= max; f++)
        {
            state.Apply(f);
            EngineEvents.RaiseFrameEnded();
            // Console.Out flushes each line, so the test reads every report made before the kill.
            var what = Prefs.HasPendingChanges ? "not committed " : "committed ";
            Console.Out.WriteLine(what + f.ToString(CultureInfo.InvariantCulture));
        }
        Prefs.Close();
        return 0;
    }
}
