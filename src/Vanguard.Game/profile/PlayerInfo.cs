using System.Diagnostics.CodeAnalysis;

namespace Vanguard.Game.profile;

/// <summary>
/// The player's name and currencies, plus a few legacy values. Everything is built and loaded from
/// the store on first use of the class.
/// </summary>
public class PlayerInfo
{
    public static SuperInt SCORE_BEST;
    public static SuperString NAME;
    public static SuperInt IS_RATE;
    public static SuperInt IS_FACE;
    public static SuperArrayInt HEROS_LEVEL_T;
    public static SuperArrayInt HEROS_ID;
    public static SuperIntEncryption GEM;
    public static SuperIntEncryption COIN;

    static PlayerInfo() => Build();

    /// <summary>Builds every holder again from the store (after the store was reopened, e.g. in tests).</summary>
    internal static void Reload() => Build();

    [MemberNotNull(nameof(SCORE_BEST), nameof(NAME), nameof(IS_RATE), nameof(IS_FACE),
        nameof(HEROS_LEVEL_T), nameof(HEROS_ID), nameof(GEM), nameof(COIN))]
    private static void Build()
    {
        SCORE_BEST = new SuperInt(0, "df23");
        NAME = new SuperString("noname", "sd");
        IS_RATE = new SuperInt(0, "dfdfsd");
        IS_FACE = new SuperInt(0, "dfdgdvd");
        COIN = new SuperIntEncryption(0, "dkfjkj");
        GEM = new SuperIntEncryption(0, "sdfsdf");

        HEROS_LEVEL_T = new SuperArrayInt(30, 0, "dfsdfcdfsdf");
        for (var i = 0; i < 7; i++)
        {
            if (HEROS_LEVEL_T.Get(i) < 1) HEROS_LEVEL_T.SetAndSave(i, 1);
        }

        HEROS_ID = new SuperArrayInt(5, 0, "dfgdfg");
        for (var i = 1; i < 5; i++)
        {
            if (HEROS_ID.Get(i) == HEROS_ID.Get(0)) HEROS_ID.SetAndSave(i, i + 1);
        }
    }
}
