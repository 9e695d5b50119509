using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>The boss window: one button per boss mission, open up to the stored boss frontier.</summary>
public class TWSelectBoss : TWBoard
{
    public static TWSelectBoss? I;
    public TWSelectBossButton[] BUTTONS = [];

    /// <summary>Row id of the first boss mission; boss index j is row FirstBossId + j.</summary>
    public const int FirstBossId = 10001;

    public override void Awake()
    {
        I = this;
        base.Awake();
    }

    public override void Start()
    {
        base.Start();
        var frontier = UserInfo.MISSION_BOSS.Get();
        for (var j = 0; j < BUTTONS.Length; j++)
        {
            var button = BUTTONS[j];
            if (!button) continue;
            // A button past the last boss mission stands for nothing and is not shown.
            var exists = qd_missionTable.getqd_missionByID(FirstBossId + j) != null;
            button.gameObject.SetActive(exists);
            if (!exists) continue;
            if (j == frontier) button.setarrowhere();
            else if (j < frontier) button.setunlucked();
            else button.setlucked();
        }
    }

    public void onClick(TWSelectBossButton button)
    {
        var j = Array.IndexOf(BUTTONS, button);
        if (j < 0) return;
        if (j > UserInfo.MISSION_BOSS.Get())
        {
            TW.I?.AddWarning("a", "You cannot play the locked mission!", null);
            return;
        }
        var row = qd_missionTable.getqd_missionByID(FirstBossId + j);
        if (row == null)
        {
            Debug.Log("QD_MISSION CUA BOSS PHAI LA ID 10001 10002 10003 10004 10005");
            // A button beyond the table has nothing to launch.
            return;
        }
        EnemyManager.QD_STAGE = row;
        TWSelecthero.ARRAY_CHOOSE = UserInfo.HEROSELECTED_BOSS;
        HeroManager.ARRAY_CHOOSE = UserInfo.HEROSELECTED_BOSS;
        Debug.Log("boss party slots: " + UserInfo.HEROSELECTED_BOSS.N.ToString(CultureInfo.InvariantCulture));
        TW.I?.AddTWSelecthero();
    }

    /// <summary>The loading label of boss mission row <paramref name="rowId"/>, counted from 1.</summary>
    public static string BossLabel(int rowId) => "Boss " + (rowId - FirstBossId + 1).ToString(CultureInfo.InvariantCulture);
}
