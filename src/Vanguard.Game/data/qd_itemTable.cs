using System.Globalization;

namespace Vanguard.Game.data;

/// <summary>
/// The item table: four literal rows, then 200 pieces of equipment built from their star, quality
/// and number. Equipment id is "5", the quality digit and the number (511 .. 5450).
/// </summary>
public class qd_itemTable
{
    private static qd_itemTable? _instance;

    public OrderedDictionary<int, qd_item> VALUE = new();

    public static qd_itemTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_itemTable();
            _instance.load();
            return _instance;
        }
    }

    /// <summary>Order in which the ten numbers of a star come, by their place in the ten.</summary>
    internal static readonly int[] PlaceOrder = [1, 3, 2, 4, 6, 5, 7, 9, 8, 10];

    private static readonly string[] Names =
    [
        "Dagger", "Green Bead", "Cloth Armor", "Halvec Sword", "Halvec Ring",
        "Halvec Shield", "Blade of Greed", "Ruby Bead", "Holy Shield", "Ice Fang",
        "Pickaxe", "Small Ruby Crystal", "Chainmail", "Blade of Madness", "Large Ruby Crystal",
        "Round Shield", "Blade of Mystery", "Burning Jewel", "Plate Armor", "Sword of Irony",
        "Cruelty", "Belt", "Gold Shield", "Demon's Knife", "Giant's Belt",
        "Ghost's Mask", "Pemrod's Machete", "Devil's Belt", "Ghostly Veil", "Broadsword",
        "Zorvath", "Cup of Evil", "Thornmail", "Saintly Knife", "Elf's Pendant",
        "Spirit Visage", "Sword of Blood", "Grellan's Armor", "Blue Shield", "Halberd",
        "Dual Blades", "Bloody Tear", "Hunter Cloak", "Catalyst", "Light Robe",
        "Catalyst", "Crook Sickle", "Flames", "Dragon", "Angel Sword",
    ];

    /// <summary>Block sell price by star (rows) and quality (columns).</summary>
    private static readonly int[,] BlockPrice =
    {
        { 40, 80, 120, 200 },
        { 200, 320, 440, 600 },
        { 420, 600, 780, 1440 },
        { 1000, 1400, 1800, 2500 },
        { 1200, 1700, 2400, 3200 },
    };

    /// <summary>Sell price factor by tier, in tenths.</summary>
    private static readonly int[] TierPriceTenths = [10, 12, 14, 18];

    private static readonly float[,] PriceModulus =
    {
        { 1.0f, 1.2f, 1.4f, 1.6f },
        { 1.5f, 2.0f, 2.5f, 3.0f },
        { 2.0f, 2.5f, 2.8f, 3.2f },
        { 0.5f, 1.0f, 1.5f, 2.0f },
        { 0.5f, 1.0f, 1.5f, 2.0f },
    };

    /// <summary>Base statistics by star and quality (row 4(s - 1) + q - 1), one cell per place 1 to 10.</summary>
    private static readonly string[][] Stats =
    [
        ["10;0;0;0", "0;0;150;0", "0;8;0;0", "12;0;0;0", "0;0;180;0", "0;9;0;0", "14;0;0;0", "0;0;210;0", "0;11;0;0", "16;0;0;0.002"],
        ["20;0;0;0", "0;0;300;0", "0;16;0;0", "24;0;0;0", "0;0;360;0", "0;19;0;0", "28;0;0;0", "0;0;420;0", "0;22;0;0", "32;8;75;0.004"],
        ["60;0;0;0", "0;0;900;0", "0;48;0;0", "67;0;0;0", "0;0;1008;0", "0;53;0;0", "74;0;0;0", "0;0;1116;0", "0;59;0;0", "81;9;180;0.007"],
        ["90;0;540;0", "0;14;1350;0", "18;72;0;0", "117;0;540;0", "0;28;1755;0", "36;93;0;0", "144;0;810;0", "0;43;2160;0", "54;115;0;0", "180;14;270;0.01"],
        ["30;0;0;0", "0;0;300;0", "0;24;0;0", "40;0;0;0", "0;0;400;0", "0;32;0;0", "50;0;0;0", "0;0;500;0", "0;40;0;0", "60;0;0;0.004"],
        ["60;0;0;0", "0;0;600;0", "0;48;0;0", "70;0;0;0", "0;0;700;0", "0;56;0;0", "80;0;0;0", "0;0;800;0", "0;64;0;0", "90;16;100;0.008"],
        ["108;0;0;0", "0;0;1080;0", "0;86;0;0", "120;0;0;0", "0;0;1200;0", "0;96;0;0", "144;0;0;0", "0;0;1440;0", "0;115;0;0", "156;19;240;0.014"],
        ["180;0;720;0", "0;28;1800;0", "36;144;0;0", "234;0;720;0", "0;57;2340;0", "72;187;0;0", "288;0;1080;0", "0;86;2880;0", "108;230;0;0", "360;28;360;0.02"],
        ["60;0;0;0", "0;0;600;0", "0;48;0;0", "72;0;0;0", "0;0;720;0", "0;57.6;0;0", "84;0;0;0", "0;0;840;0", "0;67.2;0;0", "96;0;0;0.006"],
        ["90;0;0;0", "0;0;900;0", "0;72;0;0", "105;0;0;0", "0;0;1050;0", "0;84;0;0", "120;0;0;0", "0;0;1200;0", "0;96;0;0", "135;24;150;0.012"],
        ["180;0;0;0", "0;0;1800;0", "0;144;0;0", "201.6;0;0;0", "0;0;2016;0", "0;161;0;0", "223.2;0;0;0", "0;0;2232;0", "0;178;0;0", "244.8;57;360;0.021"],
        ["270;0;1080;0", "0;43;2700;0", "54;216;0;0", "351;0;1080;0", "0;86;3510;0", "108;280;0;0", "432;0;1620;0", "0;129;4320;0", "162;345;0;0", "540;86;540;0.03"],
        ["100;0;0;0", "0;0;1000;0", "0;80;0;0", "120;0;0;0", "0;0;1200;0", "0;96;0;0", "140;0;0;0", "0;0;1400;0", "0;112;0;0", "160;0;0;0.008"],
        ["160;0;0;0", "0;0;1600;0", "0;128;0;0", "180;0;0;0", "0;0;1800;0", "0;144;0;0", "200;0;0;0", "0;0;2000;0", "0;160;0;0", "220;32;200;0.016"],
        ["264;0;0;0", "0;0;3120;0", "0;249;0;0", "288;0;0;0", "0;0;2880;0", "0;230;0;0", "312;0;0;0", "0;0;3120;0", "0;249;0;0", "336;76;480;0.028"],
        ["360;0;1440;0", "0;57;3600;0", "72;288;0;0", "468;0;1440;0", "0;115;4680;0", "144;374;0;0", "576;0;2160;0", "0;172;5760;0", "216;460;0;0", "720;115;720;0.04"],
        ["150;0;0;0", "0;0;1250;0", "0;100;0;0", "180;0;0;0", "0;0;1500;0", "0;120;0;0", "210;0;0;0", "0;0;1750;0", "0;140;0;0", "240;0;0;0.01"],
        ["240;0;0;0", "0;0;2000;0", "0;160;0;0", "270;0;0;0", "0;0;2250;0", "0;180;0;0", "300;0;0;0", "0;0;2500;0", "0;200;0;0", "330;40;250;0.02"],
        ["396;0;0;0", "0;0;3900;0", "0;312;0;0", "432;0;0;0", "0;0;3600;0", "0;288;0;0", "468;0;0;0", "0;0;3900;0", "0;312;0;0", "504;96;600;0.035"],
        ["540;0;1800;0", "0;57;4500;0", "108;360;0;0", "702;0;1800;0", "0;144;5850;0", "216;468;0;0", "864;0;2700;0", "0;216;7200;0", "324;576;0;0", "1080;144;900;0.05"],
    ];

    /// <summary>
    /// Growth texts of quality-3 items whose quotient by 15 has no finite decimal; the game ships
    /// them shortened, and stored statistics depend on these exact texts.
    /// </summary>
    private static readonly Dictionary<int, string> ShortenedAdd = new()
    {
        [4] = "4.467;0;0;0",
        [6] = "0;3.53;0;0",
        [7] = "4.93;0;0;0",
        [9] = "0;3.93;0;0",
        [10] = "5.4;0.6;12;0.000467",
        [13] = "0;5.73;0;0",
        [19] = "0;7.67;0;0",
        [20] = "10.4;1.267;16;0.00093",
        [26] = "0;10.73;0;0",
        [29] = "0;11.867;0;0",
        [36] = "0;15.33;0;0",
        [40] = "22.4;5.067;32;0.001867",
        [50] = "33.6;6.4;40;0.00233",
    };

    public void load()
    {
        Add(new qd_item { id = 0, name = "name_test", sType = 1, sequence = 1, level = 1, quality = 1, image = "aaaa", sellPrice = 0, dropicon = "aaaa", star = -1, strengthenlv = -1, value = "aaa", add = "aaaa", baseprice = 0, pricemodulus = 1.1f });
        Add(new qd_item { id = 1, name = "Coin", sType = 1, sequence = 1, level = 1, quality = 1, image = "icon_coin_big", sellPrice = 0, dropicon = "icon_coin", star = -1, strengthenlv = -1, value = "-1", add = "-1", baseprice = -1, pricemodulus = -1.0f });
        Add(new qd_item { id = 2, name = "Diamon_Big", sType = 1, sequence = 2, level = 1, quality = 1, image = "icon_diamond_big", sellPrice = 0, dropicon = "icon_diamond", star = -1, strengthenlv = -1, value = "-1", add = "-1", baseprice = -1, pricemodulus = -1.0f });
        Add(new qd_item { id = 3, name = "Diamon", sType = 1, sequence = 2, level = 1, quality = 1, image = "icon_diamond", sellPrice = 0, dropicon = "icon_diamond", star = -1, strengthenlv = -1, value = "-1", add = "-1", baseprice = -1, pricemodulus = -1.0f });

        for (var s = 1; s <= 5; s++)
        {
            for (var q = 1; q <= 4; q++)
            {
                for (var r = 1; r <= 10; r++)
                {
                    Add(Equipment(q, 10 * (s - 1) + PlaceOrder[r - 1], r));
                }
            }
        }
    }

    private void Add(qd_item row) => VALUE.Add(row.id, row);

    /// <summary>Id of the equipment of quality q and number k.</summary>
    public static int EquipmentId(int quality, int number)
    {
        // The digits "5", q and k written one after another; worked out in numbers where they fit.
        if (quality is >= 0 and < 100 && number is >= 0 and < 10000) return (5 * DigitsScale(quality) + quality) * DigitsScale(number) + number;
        return int.Parse("5" + quality.ToString(CultureInfo.InvariantCulture) + number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>10 to the number of digits of a non-negative value.</summary>
    private static int DigitsScale(int value)
    {
        var scale = 10;
        while (scale <= value) scale *= 10;
        return scale;
    }

    /// <summary>Builds equipment (q, k); r is its position 1 to 10 inside its star-and-quality block.</summary>
    private static qd_item Equipment(int q, int k, int r)
    {
        var s = (k - 1) / 10 + 1;
        var j = (k - 1) % 10 + 1;
        var t = Tier(j);
        var strengthen = 5 * q;
        var value = Stats[4 * (s - 1) + q - 1][j - 1];
        var sell = k == 50 && q == 4 ? 6480 : BlockPrice[s - 1, q - 1] * TierPriceTenths[t - 1] / 10;
        return new qd_item
        {
            id = EquipmentId(q, k),
            name = Names[k - 1],
            sType = SlotKind(s, j),
            sequence = s == 5 ? 1160 : 1000 + 40 * (s - 1) + 10 * (q - 1) + r,
            level = s == 1 ? 1 : s == 2 ? 15 : s == 3 ? 30 : 45,
            quality = q,
            image = "ABCD"[q - 1] + k.ToString(CultureInfo.InvariantCulture),
            sellPrice = sell,
            dropicon = "item_" + k.ToString(CultureInfo.InvariantCulture),
            star = s,
            strengthenlv = strengthen,
            value = value,
            add = q == 3 && ShortenedAdd.TryGetValue(k, out var shortened) ? shortened : GrowthText(value, strengthen),
            baseprice = sell / 2,
            pricemodulus = k == 24 ? 2.4f : PriceModulus[s - 1, t - 1],
        };
    }

    /// <summary>Tier of a place: 1 for places 1 to 3, 2 for 4 to 6, 3 for 7 to 9, 4 for 10.</summary>
    internal static int Tier(int place) => place == 10 ? 4 : (place - 1) / 3 + 1;

    // Attack items sit on the weapon tab everywhere; five-star hit-point and defence items swap tabs.
    private static int SlotKind(int star, int place)
    {
        if (place % 3 == 1) return 1;
        var hitPoints = place % 3 == 2;
        if (star == 5) return hitPoints ? 2 : 3;
        return hitPoints ? 3 : 2;
    }

    /// <summary>
    /// Each component divided by the enhancement cap, as the shortest plain decimal, so that an
    /// item at its cap has twice its base statistics.
    /// </summary>
    internal static string GrowthText(string value, int divisor)
    {
        var parts = value.Split(';');
        for (var i = 0; i < parts.Length; i++)
        {
            var quotient = decimal.Parse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture) / divisor;
            parts[i] = quotient.ToString("0.############################", CultureInfo.InvariantCulture);
        }
        return string.Join(";", parts);
    }

    public qd_item Get(int id) => VALUE[id];

    public static qd_item? getqd_itemByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
