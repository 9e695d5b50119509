using System.Globalization;

namespace Vanguard.Game.data;

/// <summary>
/// A drop group's list split once, ready to roll on every kill. Every "|"-separated piece takes one
/// draw, including the empty piece after the closing "|"; a piece that is not "item;weight" has
/// weight 0 and never drops.
/// </summary>
public sealed class DropList
{
    /// <summary>Item id per piece, 0 for a piece without an entry.</summary>
    public int[] ItemIds { get; }

    /// <summary>Weight per piece, 0 for a piece without an entry.</summary>
    public int[] Weights { get; }

    /// <summary>The roll range: each piece draws an integer in [0, Range).</summary>
    public int Range { get; }

    /// <summary>Pieces in the list; also the number of draws one roll takes.</summary>
    public int PieceCount => ItemIds.Length;

    private DropList(int[] itemIds, int[] weights, int range)
    {
        ItemIds = itemIds;
        Weights = weights;
        Range = range;
    }

    public static DropList Parse(qd_drop_group group) => Parse(group.items, group.p);

    public static DropList Parse(string? items, int range)
    {
        var pieces = (items ?? "").Split('|');
        var ids = new int[pieces.Length];
        var weights = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var fields = pieces[i].Split(';');
            if (fields.Length != 2) continue;
            if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) continue;
            if (!int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight)) continue;
            ids[i] = id;
            weights[i] = weight;
        }
        return new DropList(ids, weights, range);
    }

    /// <summary>
    /// Rolls every piece in list order and returns the ids that drop, in that order.
    /// <paramref name="nextInt"/>(min, max) must return an integer in [min, max); it is called once per
    /// piece with (0, <see cref="Range"/>). A range below 1 has nothing to draw from: nothing drops.
    /// </summary>
    public List<int> Roll(Func<int, int, int> nextInt)
    {
        var dropped = new List<int>();
        if (Range < 1) return dropped;
        for (var i = 0; i < ItemIds.Length; i++)
        {
            if (nextInt(0, Range) < Weights[i]) dropped.Add(ItemIds[i]);
        }
        return dropped;
    }
}
