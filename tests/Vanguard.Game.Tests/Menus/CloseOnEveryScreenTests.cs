using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// Closing the window asks the game to quit, as its own quit button does; the program then ends the
/// run and closes the store. Wherever the player is, that quit comes at once and keeps the profile.
/// </summary>
[Collection("Profile")]
public class CloseOnEveryScreenTests
{
    public static TheoryData<string> Screens => new() { "name prompt", "still menu", "board open", "loading", "battle", "result window" };

    private static void GoTo(MenuGame m, string screen)
    {
        if (screen != "name prompt") ProfileStore.NamePlayer();
        m.StartMenu();
        if (screen == "name prompt")
        {
            Assert.Single(m.Open<TWWarningInput>());
            return;
        }
        if (screen == "still menu") return;
        Assert.True(m.Game.Click("Canvas/Play/Quest"));
        m.Game.Step(30);
        var missions = m.Single<TWSelectMap>();
        if (screen == "board open") return;
        m.Game.Click(HeadlessGame.Locate(missions.BUTTONS[5].gameObject)!.Value);
        m.Game.Step(30);
        m.Click(m.Single<TWSelecthero>(), "Body/Start");
        Assert.Single(m.Open<TWLoading>());
        if (screen == "loading") return;
        Assert.True(m.Game.StepUntil(() => SceneManager.ActiveSceneName == "GamePlay" && GamePlay.I, 200));
        m.Game.Step(10);
        if (screen == "battle") return;
        GamePlay.I.ADDING_COIN2 = 30;
        GamePlay.I.Win();
        Assert.True(m.Game.StepUntil(() => Object.FindObjectOfType<TWWinSimple>() != null, 400));
        m.Game.Step(30);
    }

    /// <summary>Every stored value, as text, by key.</summary>
    private static SortedDictionary<string, string> Profile()
    {
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Prefs.Keys)
            all[key] = $"{Prefs.GetInt(key, int.MinValue)}|{Prefs.GetFloat(key, float.NaN)}|{Prefs.GetString(key, "\0")}";
        return all;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_close_request_quits_after_one_frame_with_the_profile_whole(string screen)
    {
        using var m = new MenuGame();
        GoTo(m, screen);
        var quitting = 0;
        void Count() => quitting++;
        EngineEvents.Quitting += Count;
        try
        {
            // What the window's close request becomes at the next poll of its events.
            EngineLoop.RequestQuit();
            m.Game.Step();
            Assert.Equal(1, quitting);
            var kept = Profile();

            // The program's own end: the run ends once more (nothing is raised twice) and the store closes.
            GameStartup.Quit();
            Assert.Equal(1, quitting);
            var wal = Path.Combine(m.Store.Directory, "prefs.db-wal");
            Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0, "the log still holds data after the quit");

            Prefs.Open(m.Store.Directory);
            Assert.Equal(kept, Profile());
            Assert.Equal(screen == "name prompt" ? "noname" : "Player_One", Prefs.GetString("sd", "noname"));
            ProfileStore.LoadProfile();
            if (screen == "result window") Assert.Equal(1, UserInfo.MISSION.Get());
        }
        finally
        {
            EngineEvents.Quitting -= Count;
        }
        Assert.Empty(m.Game.Errors);
    }
}
