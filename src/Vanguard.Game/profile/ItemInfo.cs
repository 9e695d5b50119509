/*
 * Turns a stored item record into combat bonuses, a description text and coin prices. The
 * constructor looks up the item row, parses its base and per-level texts and fixes the four
 * bonuses, which GetDesc then prints. Both price methods read the record's level at the moment of
 * the call, so after a level change they follow it while the bonuses stay as built.
 */
using System.Globalization;
using System.Text;
using Vanguard.Game.data;

namespace Vanguard.Game.profile;

/// <summary>An item record's bonuses at its enhancement level, its description and its prices.</summary>
public class ItemInfo
{
    private const float SellShare = 0.7f;

    public int ATK;
    public int DEF;
    public int HP;
    public float CRIT;
    public qd_item? QD_ITEM;
    public SaveItem SAVEITEM;

    public ItemInfo(SaveItem SAVEITEM_)
    {
        ArgumentNullException.ThrowIfNull(SAVEITEM_);
        SAVEITEM = SAVEITEM_;
        QD_ITEM = qd_itemTable.getqd_itemByID(SAVEITEM.ID);
        if (QD_ITEM == null)
        {
            ProfileLog.Line($"Item {SAVEITEM.KEY}: item id {SAVEITEM.ID} has no item row; it counts as no bonus and no price.");
            return;
        }
        // Both texts must parse before any bonus is set, so a bad row leaves all four at zero, not
        // a mix.
        if (!TryParseFour(QD_ITEM.value, out var b) || !TryParseFour(QD_ITEM.add, out var g))
        {
            ProfileLog.Line($"Item {QD_ITEM.id}: bonus texts \"{QD_ITEM.value}\" / \"{QD_ITEM.add}\" are not four numbers; no bonus.");
            return;
        }
        float level = Level;
        // The casts drop the fraction: base 10 with growth 2.5 at level 3 is 17.5, kept as 17.
        // CRIT stays a float.
        ATK = (int)(b[0] + g[0] * level);
        DEF = (int)(b[1] + g[1] * level);
        HP = (int)(b[2] + g[2] * level);
        CRIT = b[3] + g[3] * level;
    }

    public string GetDesc()
    {
        var text = new StringBuilder();
        if (ATK >= 1) text.Append("ATK: ").Append(ATK.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (DEF > 0) text.Append("DEF: ").Append(DEF.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (HP > 0) text.Append("HP: ").Append(HP.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (CRIT > 0) text.Append("Crit: ").Append(CRIT.ToString("G7", CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>Coins paid when the item is sold: the sell price plus 70 % of the enhancement put in.</summary>
    public int GetSellPrice()
    {
        if (QD_ITEM == null) return 0;
        long l = Level;
        // Sum of the levels 1 to l, so level 3 gives 6. The product is even, so halving is exact,
        // and long keeps it from overflowing.
        float t = l >= 1 ? l * (l + 1) / 2 : 0;
        return (int)(QD_ITEM.pricemodulus * t * SellShare + QD_ITEM.sellPrice);
    }

    /// <summary>Coins the next enhancement costs.</summary>
    public int GetEnhenPrice()
    {
        if (QD_ITEM == null) return 0;
        return (int)((QD_ITEM.pricemodulus + Level) * QD_ITEM.baseprice);
    }

    // A negative stored level is damage, not a discount: it counts as a new item.
    private int Level => Math.Max(SAVEITEM.LEVEL, 0);

    /// <summary>
    /// Needs exactly four finite numbers; a trailing semicolon makes a fifth part and fails. On
    /// false the array may be partly filled, so its contents must not be used.
    /// </summary>
    private static bool TryParseFour(string? text, out float[] numbers)
    {
        numbers = new float[4];
        var parts = text?.Split(';');
        if (parts == null || parts.Length != 4) return false;
        for (var i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                return false;
        }
        return true;
    }
}
