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
/// The mission window: the chapters of five missions on a three-page pager. Missions up to the stored
/// frontier can be chosen; choosing one records the stage and opens the party window.
/// </summary>
public class TWSelectMap : TWBoard
{
    public static TWSelectMap? I;
    public TWSelectMapButton[] BUTTONS = [];
    public Text? TEXT_CHAPTER;
    public int i_start;
    public static string CURRENT_TEXT = "";

    /// <summary>Row id of the first normal mission; mission index k is row FirstMissionId + k.</summary>
    public const int FirstMissionId = 4001;

    /// <summary>Number of normal missions, rows FirstMissionId onwards.</summary>
    public const int NormalMissionCount = 300;

    public override void Awake()
    {
        I = this;
        base.Awake();
    }

    public void updatethepage(int page)
    {
        if (TEXT_CHAPTER) TEXT_CHAPTER!.text = "Chapter " + page.ToString(CultureInfo.InvariantCulture);
        i_start = 5 * page;
        var f = UserInfo.MISSION.Get() + 5 - i_start;
        for (var i = 0; i < BUTTONS.Length; i++)
        {
            var button = BUTTONS[i];
            if (!button) continue;
            // A button past the last mission stands for nothing: no marker, no button.
            var exists = i_start - 5 + i < NormalMissionCount;
            button.gameObject.SetActive(exists);
            if (!exists) continue;
            if (i == f) button.setarrowhere();
            else if (i < f) button.setunlucked();
            else button.setlucked();
        }
    }

    public void OnClickNEWUI()
    {
        var press = NewUIPage1.mouse_old;
        var best = -1;
        var bestDist = 9999999f;
        for (var k = 5; k <= 9 && k < BUTTONS.Length; k++)
        {
            if (!BUTTONS[k]) continue;
            var dist = Vector3.Distance(press, ScreenPivot(BUTTONS[k]));
            if (dist < bestDist)
            {
                bestDist = dist;
                best = k;
            }
        }
        if (best < 0) return;
        OnCLickMission(i_start + best - 5);
    }

    // Where the button's pivot is on the screen, in the pointer's coordinates (origin bottom left).
    private static Vector3 ScreenPivot(TWSelectMapButton button)
    {
        if (button.transform is not RectTransform rt) return new Vector3(float.MaxValue, 0, 0);
        var p = rt.screenPivot;
        return new Vector3(p.X, Screen.height - p.Y, 0);
    }

    public void OnCLickMission(int id)
    {
        if (UserInfo.MISSION.Get() < id)
        {
            TW.I?.AddWarning("a", "You cannot play the locked mission!", null);
            QDSound.Instance.Play_block(-1);
            return;
        }
        var rowId = FirstMissionId + id;
        var row = qd_missionTable.getqd_missionByID(rowId);
        if (row == null)
        {
            Debug.Log("QD_MISSION CUA BOSS PHAI LA ID 4001 4002 4003 4004 4005..., ko tim thay: id= " +
                      rowId.ToString(CultureInfo.InvariantCulture) + "trong bang qd_mission");
            // Past the last mission there is nothing to launch; the battle would start a stand-in stage.
            TW.I?.AddWarning("", "Every mission is cleared. New missions are coming soon!", null);
            QDSound.Instance.Play_block(-1);
            return;
        }
        QDSound.Instance.Play_select(-1);
        EnemyManager.QD_STAGE = row;
        GetChapter(id);
        TWSelecthero.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        HeroManager.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        TW.I?.AddTWSelecthero();
    }

    /// <summary>The label of normal mission <paramref name="index"/> (0-based), also kept in <see cref="CURRENT_TEXT"/>.</summary>
    public static string GetChapter(int index)
    {
        CURRENT_TEXT = "Chapter " + (index / 5).ToString(CultureInfo.InvariantCulture) + " : " +
                       (index % 5 + 1).ToString(CultureInfo.InvariantCulture);
        return CURRENT_TEXT;
    }

    public void OnLickNext() { }

    public void OnLickPrevous() { }
}
