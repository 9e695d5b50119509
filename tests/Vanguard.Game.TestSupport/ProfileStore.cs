using Vanguard.Engine.Prefs;
using Vanguard.Game.profile;
using Vanguard.TestSupport;

namespace Vanguard.Game.TestSupport;

/// <summary>A fresh store in a temporary folder, with the console lines of the store and the profile caught.</summary>
public sealed class ProfileStore : IDisposable
{
    public string Directory { get; } = Path.Combine(Path.GetTempPath(), "vanguard-profile-" + Guid.NewGuid().ToString("N"));
    public List<string> Lines { get; } = new();
    private readonly Action<string> _previousPrefsLog;
    private readonly Action<string> _previousProfileLog;

    public ProfileStore()
    {
        _previousPrefsLog = Prefs.Log;
        _previousProfileLog = ProfileLog.Sink;
        Prefs.Log = Lines.Add;
        ProfileLog.Sink = Lines.Add;
        Prefs.Open(Directory);
    }

    /// <summary>Every key the store holds, sorted, for exact comparisons.</summary>
    public static string[] Keys => Prefs.Keys.Order(StringComparer.Ordinal).ToArray();

    public void Reopen()
    {
        Prefs.Close();
        Prefs.Open(Directory);
    }

    /// <summary>
    /// Names the player, in memory and in the store, as the name prompt does: the menu then opens
    /// no prompt of its own. The one way tests name the player.
    /// </summary>
    public static void NamePlayer(string name = "Player_One")
    {
        PlayerInfo.NAME.Set(name);
        PlayerInfo.NAME.Save();
    }

    /// <summary>Builds the whole profile (both classes) from the store, as a start of the game does.</summary>
    public static void LoadProfile()
    {
        PlayerInfo.Reload();
        UserInfo.Reload();
    }

    public void Dispose()
    {
        UserInfo.OnNotEnoughMoney = null;
        UserInfo.OnUpdateGemCoinInfo = null;
        SaveHero.OnPlayEquipSound = null;
        SaveHero.OnPlayBlockSound = null;
        Prefs.Close();
        Prefs.Log = _previousPrefsLog;
        ProfileLog.Sink = _previousProfileLog;
        TempFolders.Remove(Directory);
    }
}
