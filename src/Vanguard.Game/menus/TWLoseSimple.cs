using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>The lose window: banks the run's coins; back to the menu, or revive the party for gems.</summary>
public class TWLoseSimple : TWBoard
{
    public Text? TEXT_GEM;
    public Text? TEXT_EXP;

    /// <summary>Gems a revive of the whole party costs.</summary>
    public const int RevivePrice = 10;

    public override void Start()
    {
        base.Start();
        var run = GamePlay.I;
        if (!run) return;
        PlayerInfo.COIN.PlusAndSave(run!.ADDING_COIN2);
        run.ADDING_COIN2 = 0;
    }

    public void OnCLickBack() => SceneManager.LoadScene("MainMenu");

    public void OnCLickSave()
    {
        // The gems go only for a battle that can be resumed.
        if (!GamePlay.I)
        {
            Debug.Log("revive: there is no battle to resume; nothing was charged");
            return;
        }
        if (!UserInfo.TryToBuy(Money.GEM, RevivePrice)) return;
        GamePlay.I!.Reborn();
        ClickX();
    }
}
