using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game;

/// <summary>
/// Called once by the program before the first scene. Calling it also loads this assembly, so the
/// templates find the game's components by name.
/// </summary>
public static class GameStartup
{
    /// <summary>The game's data folder under the user's data home, and the variable that moves it.</summary>
    public const string DataFolderName = "vanguard";
    public const string DataDirVariable = "VANGUARD_DATA_DIR";

    /// <summary>How the game introduces itself to web servers.</summary>
    public const string UserAgent = "Vanguard/1.0";

    /// <summary>The variable that turns on the engine's check of skipped work for a whole run.</summary>
    public const string CheckSkipsVariable = "VANGUARD_CHECK_SKIPS";

    /// <summary>Names the data folder; the program calls it before anything resolves the folder.</summary>
    public static void NameDataFolder() => PrefsLocation.Name(DataFolderName, DataDirVariable);

    /// <summary>Tells the engine the game's names: its data folder, its user agent, its check variable.</summary>
    public static void NameHost()
    {
        NameDataFolder();
        HostSettings.UserAgent = UserAgent;
        HostSettings.CheckSkipsVariable = CheckSkipsVariable;
    }

    /// <summary>Connects the subsystems that talk to each other through hooks.</summary>
    public static void Install()
    {
        UserInfo.OnNotEnoughMoney = () => TW.I?.AddTWNoMoney();
        SaveHero.OnPlayEquipSound = () => QDSound.Instance.Play_equip(-1);
        SaveHero.OnPlayBlockSound = () => QDSound.Instance.Play_block(-1);
    }

    /// <summary>
    /// The program's last step, however it ends: tells every service the game is ending (the store
    /// commits), closes the store, and only then waits, a few seconds at most, for pictures still
    /// being written to the cache. A write that hangs can neither keep the process alive nor hold
    /// the data folder's lock against the next start.
    /// </summary>
    public static void Quit() => Quit(AdPictureCache.QuitWait);

    internal static void Quit(TimeSpan picturesLimit)
    {
        try { EngineLoop.Shutdown(); }
        finally
        {
            // Closing leaves the whole profile in prefs.db alone and frees the folder.
            try { Prefs.Close(); }
            finally { AdPictureCache.FlushWrites(picturesLimit); }
        }
    }
}
