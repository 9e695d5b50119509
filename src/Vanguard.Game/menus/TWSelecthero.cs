/*
 * Builds one button per hero row and writes the lit buttons back into a fixed-size party array.
 * Start fills the list from the party in ARRAY_CHOOSE, then get_num_check counts and saves it; a
 * hero button calls get_num_check again after each toggle. Confirming recounts, refuses an empty
 * or oversized party, and otherwise hands Launch to the loading screen. ARRAY_CHOOSE also acts as
 * the mode switch: whether it is the mission array or the boss array decides the loading text and
 * the game type.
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
/// The party window: every selectable hero, owned ones with their level and locked ones with their
/// price. The party is saved on every change; a valid party launches the battle.
/// </summary>
public class TWSelecthero : TWBoard
{
    public static TWSelecthero? I;
    public TWSelectheroButton? demo;
    public GridLayoutGroup? GRID;
    /// <summary>
    /// Each slot holds a hero id, or -1 when empty. A value set before Start is kept, and null
    /// falls back to the mission party; being static, the choice outlives the window.
    /// </summary>
    public static SuperArrayInt? ARRAY_CHOOSE;
    public List<TWSelectheroButton> LIST = new();
    public Text? TEXT_INFO;

    private static TWBoard.yes? _launch;

    public override void Awake()
    {
        I = this;
        base.Awake();
    }

    public override void Start()
    {
        base.Start();
        Load();
        get_num_check();
    }

    public void Load()
    {
        ARRAY_CHOOSE ??= UserInfo.HEROSELECTED;
        if (!demo) return;
        demo!.gameObject.SetActive(false);
        var grid = GRID ? GRID!.transform : demo.transform.parent;
        foreach (var row in qd_roleinfoTable.I.VALUE.Values)
        {
            var button = Instantiate(demo, grid);
            button.transform.localScale = Vector3.One;
            button.gameObject.SetActive(true);
            var selected = false;
            for (var s = 0; s < ARRAY_CHOOSE.N; s++)
            {
                if (ARRAY_CHOOSE.Get(s) == row.id) selected = true;
            }
            button.InitLoadInfo(row, selected);
            LIST.Add(button);
        }
        // Wide enough for a single row: ten buttons of width 100 with spacing 10 give 1100.
        if (GRID && GRID!.transform is RectTransform rt)
            rt.sizeDelta = new Vector2((GRID.cellSize.X + GRID.spacing.X) * LIST.Count, rt.sizeDelta.Y);
    }

    /// <summary>
    /// Packs the ids of the lit buttons into the party from slot 0 in list order and returns how
    /// many are lit. With three slots and heroes 5 and 8 lit, the party becomes 5, 8, -1.
    /// </summary>
    public int get_num_check()
    {
        var party = ARRAY_CHOOSE ??= UserInfo.HEROSELECTED;
        var k = 0;
        foreach (var button in LIST)
        {
            if (!button.G_IS_SELECTED || !button.G_IS_SELECTED!.activeSelf) continue;
            // Lit heroes beyond the last slot are counted but not stored, so the result can exceed
            // party.N and OnClickOKOK can refuse the launch.
            if (k < party.N && button.SAVEHERO != null) party.SetAndSave(k, button.SAVEHERO.ID.Get());
            k++;
        }
        for (var s = k; s < party.N; s++) party.SetAndSave(s, -1);
        if (TEXT_INFO)
            TEXT_INFO!.text = "Availabel heroes: " + k.ToString(CultureInfo.InvariantCulture) + "/" +
                              party.N.ToString(CultureInfo.InvariantCulture);
        return k;
    }

    // True once a valid party has started its launch: further confirms start no second one.
    [NonSerialized] private bool _launching;

    public void OnClickOKOK()
    {
        if (_launching) return;
        var k = get_num_check();
        var n = ARRAY_CHOOSE!.N.ToString(CultureInfo.InvariantCulture);
        if (k == 0)
        {
            QDSound.Instance.Play_block(-1);
            TW.I?.AddWarning("", "Please choose " + n + " heros to start the game!", null);
            return;
        }
        if (k > ARRAY_CHOOSE.N)
        {
            QDSound.Instance.Play_block(-1);
            TW.I?.AddWarning("", "Please choose a most " + n + " heros to start the game!", null);
            return;
        }
        // Set only after both refusals, so a player who was warned can correct the party and
        // confirm again.
        _launching = true;
        QDSound.Instance.Play_selecthero(-1);
        TW.AddLoading(LaunchText(), _launch ??= Launch, 0);
    }

    // A boss stage has no chapter label of its own.
    private static string LaunchText() =>
        ReferenceEquals(ARRAY_CHOOSE, UserInfo.HEROSELECTED_BOSS) && EnemyManager.QD_STAGE != null
            ? TWSelectBoss.BossLabel(EnemyManager.QD_STAGE.id)
            : TWSelectMap.CURRENT_TEXT;

    private static void Launch()
    {
        if (ReferenceEquals(ARRAY_CHOOSE, UserInfo.HEROSELECTED)) GamePlay.GAMETYPE = GameType.MISSION;
        else if (ReferenceEquals(ARRAY_CHOOSE, UserInfo.HEROSELECTED_BOSS)) GamePlay.GAMETYPE = GameType.BOSS;
        else Debug.Log("chua xu ly");
        // The menu hosts the launch; should it be gone, the party window does, so the launch still completes.
        if (MainMenu.I) GamePlay.PreLoadReSources(MainMenu.I!);
        else if (I) GamePlay.PreLoadReSources(I!);
    }
}
