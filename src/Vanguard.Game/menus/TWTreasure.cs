using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>The chest window: pages of a standard and a deluxe chest of one star each.</summary>
public class TWTreasure : TWBoard
{
    public static TWTreasure? I;

    public TWTreasurepage[] TREASUREPAGES = [];
    public NewUIPage? NEWPAGE;

    public override void Awake()
    {
        base.Awake();
        I = this;
    }

    public override void Start()
    {
        base.Start();
        for (var i = 0; i < TREASUREPAGES.Length; i++)
            if (TREASUREPAGES[i] is { } page && page) page.Load(2 * i);
        if (NEWPAGE is not null && NEWPAGE) NEWPAGE.SetPageForceHard(PageForLevel(UserInfo.HEROES.GetMaxLevelHero()));
    }

    /// <summary>The page of chests that suits a roster whose best hero has this level.</summary>
    public static int PageForLevel(int level) => level < 50 ? Math.Max(level, 0) / 10 : 4;
}
