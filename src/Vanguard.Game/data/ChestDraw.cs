using System.Globalization;

namespace Vanguard.Game.data;

/// <summary>
/// One slot of a chest draw, kept apart from the draw window so the odds can be rolled with any
/// random source: the quality from the chest's odds, then an item of the chest's star and that quality.
/// </summary>
public static class ChestDraw
{
    /// <summary>
    /// The four entries of <see cref="qd_chest.probability"/> as floats; a missing or unreadable entry
    /// counts as 0, so its quality is never rolled.
    /// </summary>
    public static float[] Odds(qd_chest chest)
    {
        var odds = new float[4];
        var parts = (chest.probability ?? "").Split(';');
        for (var i = 0; i < odds.Length && i < parts.Length; i++)
        {
            if (float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) odds[i] = value;
        }
        return odds;
    }

    /// <summary>
    /// Tries qualities 4, 3 and 2 in that order, each against a fresh <paramref name="nextPercent"/>
    /// (a float from 0 to 100); the first draw at most its entry gives that quality, otherwise 1.
    /// The first entry of the odds is never read.
    /// </summary>
    public static int RollQuality(float[] odds, Func<float> nextPercent)
    {
        for (var quality = 4; quality >= 2; quality--)
        {
            if (nextPercent() <= odds[quality - 1]) return quality;
        }
        return 1;
    }

    /// <summary>The equipment a slot chooses from, in item-table order.</summary>
    public static List<qd_item> Candidates(int star, int quality) =>
        [.. qd_itemTable.I.VALUE.Values.Where(r => r.star == star && r.quality == quality)];
}
