/*
 * Settles a won battle and leads the player out of it. Init pays the stage's reward row, moves
 * mission or boss progress on when the stage was the frontier, then builds a coin cell and one
 * cell per looted item and banks the run's coins. Back, Replay and Next share the _leaving flag,
 * so only the first of them takes effect. Next stores the following stage in EnemyManager.QD_STAGE
 * before it starts the loading screen.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// The win window: pays the mission reward, advances the frontier on a first clear (with a bonus),
/// lists the run's loot and banks the coins picked up. Offers menu, replay and next mission.
/// </summary>
public class TWWinSimple : TWBoard, IWinWindow
{
    public Text? TEXT_GEM;
    public Text? TEXT_EXP;
    public Text? TEXT_COIN;
    public Text? TEXT_GEM_2;
    public GameObject? TEXT_GEM_2_GAMEOBJECT;
    public GridLayoutGroup? GRID;
    public GameObject? button_gamepnect;

    /// <summary>Gems paid on top of the reward for the first clear of the frontier mission.</summary>
    public const int FirstClearBonus = 10;

    /// <summary>
    /// Meant to run once per win, since each call pays the reward row again.
    /// </summary>
    public void Init()
    {
        var stage = EnemyManager.QD_STAGE;
        var r = stage == null ? null : qd_mission_rewardTable.getqd_mission_rewardByID(stage.id);
        // Without a reward row both the reward and the progress step are skipped, but the loot and
        // picked-up coins below are still handled.
        if (r == null)
        {
            Debug.LogError("TWWinSimple: no reward row for the stage " +
                           (stage == null ? "(none)" : stage.id.ToString(CultureInfo.InvariantCulture)));
        }
        else
        {
            if (TEXT_GEM) TEXT_GEM!.text = r.diamond.ToString(CultureInfo.InvariantCulture);
            if (TEXT_COIN) TEXT_COIN!.text = r.copper.ToString(CultureInfo.InvariantCulture);
            if (TEXT_EXP) TEXT_EXP!.text = r.exp.ToString(CultureInfo.InvariantCulture);
            PlayerInfo.COIN.PlusAndSave(r.copper);
            PlayerInfo.GEM.PlusAndSave(r.diamond);
            if (GamePlay.I) GamePlay.I!.OnGetExp(r.exp);

            SuperIntEncryption? progress = null;
            var firstId = 0;
            if (GamePlay.GAMETYPE == GameType.MISSION) { progress = UserInfo.MISSION; firstId = TWSelectMap.FirstMissionId; }
            else if (GamePlay.GAMETYPE == GameType.BOSS) { progress = UserInfo.MISSION_BOSS; firstId = TWSelectBoss.FirstBossId; }
            else Debug.Log("chua xu ly");
            // Progress counts from zero, so firstId turns it into a stage id. If firstId were 100
            // and progress 4, clearing 104 would advance progress and pay the bonus, while
            // replaying 103 would pay only the normal reward.
            if (progress != null && r.id == progress.Get() + firstId)
            {
                progress.PlusAndSave(1);
                if (TEXT_GEM_2_GAMEOBJECT) TEXT_GEM_2_GAMEOBJECT!.SetActive(true);
                if (TEXT_GEM_2) TEXT_GEM_2!.text = FirstClearBonus.ToString(CultureInfo.InvariantCulture);
                PlayerInfo.GEM.PlusAndSave(FirstClearBonus);
            }
        }

        var run = GamePlay.I;
        if (button_gamepnect)
        {
            // The template is hidden first; AddCell activates each copy it makes.
            button_gamepnect!.SetActive(false);
            AddCell()?.SetCoin(run ? run!.ADDING_COIN2 : 0);
            var items = run ? run!.ADDING_ITEMS : null;
            // Starts at 1 for the coin cell, so three items make the grid four cells wide.
            var cells = 1;
            if (items != null)
            {
                foreach (var id in items)
                {
                    AddCell()?.SetItem(id);
                    cells++;
                }
            }
            if (GRID && GRID!.transform is RectTransform rt)
                rt.sizeDelta = new Vector2((GRID.cellSize.X + GRID.spacing.X) * cells, rt.sizeDelta.Y);
        }
        if (run)
        {
            // Banked after the coin cell has read the amount, then zeroed so the same pickups are
            // not paid twice.
            PlayerInfo.COIN.PlusAndSave(run!.ADDING_COIN2);
            run.ADDING_COIN2 = 0;
        }
    }

    /// <summary>
    /// Copies the template, which the caller has already checked to exist. The result is null when
    /// the copy has no TWWinSimpleButton, hence the conditional calls in Init.
    /// </summary>
    private TWWinSimpleButton? AddCell()
    {
        var parent = GRID ? GRID!.transform : button_gamepnect!.transform.parent;
        var cell = Instantiate(button_gamepnect!, parent);
        cell.SetActive(true);
        cell.transform.localScale = Vector3.One;
        return cell.GetComponent<TWWinSimpleButton>();
    }

    public void SetTexts(int coin, int exp) { }

    // Set by the first of Back, Replay and Next: the window then launches nothing more before the scene changes.
    [NonSerialized] private bool _leaving;

    private bool BeginLeaving()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    public void OnCLickBack()
    {
        if (!BeginLeaving()) return;
        SceneManager.LoadScene("MainMenu");
        ClickX();
    }

    public void OnCLickReplay()
    {
        if (!BeginLeaving()) return;
        SceneManager.LoadScene("GamePlay");
        ClickX();
    }

    public void OnCLickNext()
    {
        var stage = EnemyManager.QD_STAGE;
        var next = stage == null ? null : qd_missionTable.getqd_missionByID(stage.id + 1);
        if (next == null)
        {
            // After the last mission of its kind there is nothing further to play.
            OnCLickBack();
            return;
        }
        // Claimed only after the fallback above, because OnCLickBack claims the flag itself and
        // would do nothing if it were already set.
        if (!BeginLeaving()) return;
        EnemyManager.QD_STAGE = next;
        string text;
        // GetChapter receives the distance from the first mission rather than the id: if the first
        // id were 100, mission 112 would pass 12.
        if (next.id > TWSelectMap.FirstMissionId && next.id < TWSelectBoss.FirstBossId)
            text = TWSelectMap.GetChapter(next.id - TWSelectMap.FirstMissionId);
        else if (next.id > TWSelectBoss.FirstBossId) text = TWSelectBoss.BossLabel(next.id);
        else text = TWSelectMap.CURRENT_TEXT;
        TW.AddLoading(text, OnNextLoaded, 0);
    }

    /// <summary>
    /// Callback of the loading screen. GamePlay.I hosts the preload rather than this window, on
    /// which ClickX is called right after.
    /// </summary>
    private void OnNextLoaded()
    {
        if (GamePlay.I) GamePlay.PreLoadReSources(GamePlay.I!);
        ClickX();
    }
}
