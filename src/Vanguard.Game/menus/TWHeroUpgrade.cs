/*
 * Numbers the buttons found under the window by position at start, and on OK hands their marks to
 * LegacyParty, which stores the marked positions; the window closes only when that succeeds.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>An older hero-upgrade window whose buttons open the hero-information window.</summary>
public class TWHeroUpgrade : TWBoard
{
    public TWHeroUpgradeButton1[] BUTTONS = [];

    public override void Start()
    {
        base.Start();
        BUTTONS = GetComponentsInChildren<TWHeroUpgradeButton1>(includeInactive: true);
        Debug.Log(BUTTONS.Length.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < BUTTONS.Length; i++) BUTTONS[i].ID = i;
    }

    public void OnClickOK()
    {
        if (LegacyParty.TryStore(Array.ConvertAll(BUTTONS, b => b.is_selected))) ClickX();
    }
}
