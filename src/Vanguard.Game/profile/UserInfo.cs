using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.profile;

/// <summary>
/// Mission progress, saved parties, the bag and the hero roster, built and loaded from the store on
/// first use of the class; also the one purchase check every payment goes through.
/// </summary>
public class UserInfo
{
    /// <summary>Opens the not-enough-money window; wired by the window manager.</summary>
    public static Action? OnNotEnoughMoney;
    /// <summary>Refreshes the main menu's coin and gem texts when a main menu is alive; wired by the main menu.</summary>
    public static Action? OnUpdateGemCoinInfo;

    public static InfoItem ITEMS;
    public static InfoHero HEROES;
    public static SuperIntEncryption MISSION;
    public static SuperIntEncryption MISSION_BOSS;
    public static SuperArrayInt HEROSELECTED;
    public static SuperArrayInt HEROSELECTED_BOSS;
    public static Rgba[] ITEMCOLOR;

    static UserInfo() => Build();

    /// <summary>Builds every holder again from the store (after the store was reopened, e.g. in tests).</summary>
    internal static void Reload() => Build();

    [MemberNotNull(nameof(ITEMS), nameof(HEROES), nameof(MISSION), nameof(MISSION_BOSS),
        nameof(HEROSELECTED), nameof(HEROSELECTED_BOSS), nameof(ITEMCOLOR))]
    private static void Build()
    {
        ITEMCOLOR =
        [
            new Rgba(1, 1, 1, 1),
            new Rgba(0, 1, 0, 1),
            new Rgba(0, 0, 0, 1),
            // Taken as it stands on the 0-1 scale (drawn clamped), not divided by 255.
            new Rgba(148, 0, 211, 1),
            new Rgba(1, 0, 0, 1),
        ];
        HEROSELECTED = new SuperArrayInt(2, InfoHero.FirstHeroId, "dfmnvd");
        HEROSELECTED_BOSS = new SuperArrayInt(3, InfoHero.FirstHeroId, "kldfjklj");
        MISSION = new SuperIntEncryption(0, "uampgvz");
        MISSION_BOSS = new SuperIntEncryption(0, "dfgdfg");
        ITEMS = new InfoItem("meti");
        HEROES = new InfoHero("oesorhe");
    }

    /// <summary>
    /// Pays value in the given currency and returns true, or returns false without paying (opening the
    /// not-enough-money window when the balance is short). A negative price is refused.
    /// </summary>
    public static bool TryToBuy(Money MONEY, int value)
    {
        var balance = MONEY switch
        {
            Money.GEM => PlayerInfo.GEM,
            Money.COIN => PlayerInfo.COIN,
            _ => null,
        };
        if (balance == null) return false;
        if (value < 0)
        {
            // Paying a negative price would hand out currency.
            ProfileLog.Line($"TryToBuy: refused the negative price {value.ToString(CultureInfo.InvariantCulture)}.");
            return false;
        }
        if (balance.Get() < value)
        {
            OnNotEnoughMoney?.Invoke();
            return false;
        }
        balance.PlusAndSave(-value);
        OnUpdateGemCoinInfo?.Invoke();
        return true;
    }

    /// <summary>The summed strength of every owned hero. A hero whose id has no character row is left out.</summary>
    public static int GetStrength()
    {
        var sum = 0;
        foreach (var hero in HEROES.HEROES)
        {
            if (data.qd_heroTable.getqd_heroByID(hero.ID.Get()) == null)
            {
                ProfileLog.Line($"GetStrength: hero id {hero.ID.Get().ToString(CultureInfo.InvariantCulture)} ({hero.KEY}) has no character row; left out.");
                continue;
            }
            sum = Saturating.Add(sum, new HeroInfo(hero).CalcStrength());
        }
        return sum;
    }

    public static void OnJustUpdateCoinorGem() =>
        ProfileLog.Line(PlayerInfo.COIN.Get().ToString(CultureInfo.InvariantCulture) + " " +
                        PlayerInfo.GEM.Get().ToString(CultureInfo.InvariantCulture));
}
