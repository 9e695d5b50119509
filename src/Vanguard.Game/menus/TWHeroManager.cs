using System.Globalization;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>An older party window: mark exactly as many heroes as the legacy party holds, then confirm.</summary>
public class TWHeroManager : TWBoard
{
    public TWHeroManagerButton[] BUTTONS = [];

    public override void Start()
    {
        base.Start();
        BUTTONS = GetComponentsInChildren<TWHeroManagerButton>(includeInactive: true);
        for (var i = 0; i < BUTTONS.Length; i++) BUTTONS[i].ID = i;
    }

    public void OnClickOK()
    {
        if (LegacyParty.TryStore(Array.ConvertAll(BUTTONS, b => b.is_selected))) ClickX();
    }
}

/// <summary>The legacy five-hero party of the older windows.</summary>
public static class LegacyParty
{
    /// <summary>Stores the indices of the marked buttons when exactly enough are marked; else warns.</summary>
    public static bool TryStore(bool[] marked)
    {
        var party = PlayerInfo.HEROS_ID;
        var count = marked.Count(m => m);
        if (count != party.N)
        {
            TW.I?.AddWarning("", "You must choose " + party.N.ToString(CultureInfo.InvariantCulture) + " heroes!", null);
            return false;
        }
        var k = 0;
        for (var i = 0; i < marked.Length; i++)
        {
            if (!marked[i]) continue;
            party.SetAndSave(k, i);
            k++;
        }
        return true;
    }
}
