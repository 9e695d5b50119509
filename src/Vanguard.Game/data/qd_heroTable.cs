namespace Vanguard.Game.data;

/// <summary>
/// The character table: 25 base characters and 60 variants. A variant copies its base's look, kit,
/// death sound and fighting range; only its statistics and its tier values differ.
/// </summary>
public class qd_heroTable
{
    private static qd_heroTable? _instance;

    public OrderedDictionary<int, qd_hero> VALUE = new();

    public static qd_heroTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_heroTable();
            _instance.load();
            return _instance;
        }
    }

    /// <summary>
    /// Runs once per table: a second call would add id 1001 again and throw. Keep the Base calls
    /// above the Variant calls, because a variant whose base is not yet in VALUE fails on the
    /// lookup.
    /// </summary>
    public void load()
    {
        // id, desc, A, Q, W, E, R, atk, def, hp, atk_grow, def_grow, hp_grow, fx_die
        Base(1001, "torvik", [0, 1, 2, 3, 4], 5, 6, 7, 8, 110f, 50f, 1000f, 16, 8, 322, "1001_die");
        // A chain shorter than five is padded with -1 at the end, so the array keeps its length of
        // five.
        Base(1005, "umbry", [9, 10, 11, 12, -1], 13, 14, 15, 16, 130f, 35f, 800f, 19, 5, 257, "1005_Die");
        // Slots without a skill id hold -1, here Q, E and R. Skill ids may skip numbers, as 18 is
        // skipped here, so they cannot be worked out by counting.
        Base(2001, "2001", [17, -1, -1, -1, -1], -1, 19, -1, -1, 30f, 10f, 550f, 8, 4, 324, "2001_die");
        Base(2002, "2002", [20, -1, -1, -1, -1], -1, 22, -1, -1, 27f, 12f, 600f, 7, 5, 354, "2002_die");
        Base(2003, "2003", [23, -1, -1, -1, -1], 24, -1, -1, -1, 36f, 7f, 450f, 10, 3, 310, "2003_die");
        Base(2004, "2004", [25, -1, -1, -1, -1], -1, -1, -1, -1, 45f, 10f, 800f, 13, 4, 352, "2004_die");
        Base(2005, "2005", [26, -1, -1, -1, -1], 27, -1, -1, -1, 36f, 10f, 550f, 10, 4, 324, "2005_die");
        Base(2006, "2006", [30, -1, -1, -1, -1], 31, -1, -1, -1, 39f, 7f, 450f, 11, 3, 310, "2006_die");
        Base(2007, "2007", [32, -1, -1, -1, -1], 33, 34, 35, -1, 42f, 13f, 1000f, 12, 6, 340, "2007_die");
        Base(2008, "2008", [36, -1, -1, -1, -1], -1, 38, -1, -1, 33f, 8f, 450f, 9, 3, 310, "2008_die");
        Base(1003, "1003", [39, 40, 41, 42, 43], 44, 45, 46, 47, 180f, 40f, 900f, 33, 6, 289, "1003_die");
        Base(1002, "1002", [48, 49, 50, 51, 52], 53, 54, 55, 56, 150f, 40f, 850f, 25, 6, 273, "1002_die");
        Base(1004, "1004", [57, 58, 59, 60, -1], 62, 63, 64, 65, 140f, 35f, 850f, 21, 5, 273, "1004_die");
        Base(1006, "1006", [66, 67, 68, 69, 70], 71, 72, 73, 74, 125f, 45f, 950f, 19, 6, 305, "1006_die");
        Base(1008, "1008", [75, 76, 77, 78, 79], 80, 81, 82, 83, 200f, 38f, 880f, 30, 5, 283, "1008_Die");
        Base(1009, "1009", [84, 85, 86, 87, 88], 89, 90, 91, 92, 165f, 45f, 900f, 27, 7, 289, "null");
        Base(1010, "1010", [93, 94, 95, 96, -1], 98, 99, 100, 101, 180f, 40f, 900f, 30, 6, 289, "null");
        Base(1011, "1011", [102, 103, 104, 105, 106], 107, 108, 109, 110, 185f, 35f, 850f, 34, 5, 273, "null");
        Base(1012, "1012", [111, 112, 113, 114, -1], 116, 117, 118, 119, 165f, 38f, 830f, 12, 7, 545, "null");
        Base(2009, "2009", [129, -1, -1, -1, -1], -1, 131, -1, -1, 39f, 11f, 1000f, 11, 5, 390, "2009_die");
        Base(2010, "2010", [133, -1, -1, -1, -1], -1, -1, -1, -1, 36f, 15f, 600f, 10, 7, 354, "2010_die");
        Base(2011, "2011", [135, -1, -1, -1, -1], 136, -1, -1, -1, 39f, 20f, 1000f, 11, 9, 390, "2011_die");
        Base(2012, "2012", [137, -1, -1, -1, -1], 138, -1, -1, -1, 420f, 450f, 429120f, 37, 40, 38620, "null");
        Base(2013, "2013", [139, -1, -1, -1, -1], 140, -1, -1, -1, 831.6f, 840f, 869652f, 74, 75, 78268, "null");
        Base(2014, "2014", [141, -1, -1, -1, -1], 142, -1, -1, -1, 1496.3f, 1320f, 1875510f, 134, 118, 168795, "null");

        // base id, tier (1 "+", 2 "++", 3 "+++"), atk, def, hp, atk_grow, def_grow, hp_grow
        Variant(1001, 1, 33f, 45f, 1200f, 9, 5, 388);
        // First-tier heroes have 0.3 of the base attack and 0.9 of its defence, but 1.2 or 1.3
        // times its health. For 1002 that gives 150 × 0.3 = 45, 40 × 0.9 = 36 and 850 × 1.2 =
        // 1020.
        Variant(1002, 1, 45f, 36f, 1020f, 14, 3, 380);
        Variant(1003, 1, 54f, 36f, 1080f, 18, 3, 403);
        Variant(1004, 1, 42f, 31.5f, 1020f, 12, 3, 380);
        Variant(1005, 1, 39f, 31.5f, 1040f, 11, 3, 373);
        Variant(1006, 1, 37.5f, 40.5f, 1235f, 10, 4, 405);

        Variant(1001, 2, 55f, 50f, 3000f, 11, 7, 440);
        // At the second tier heroes have half the base attack, the base defence unchanged and
        // three times the health.
        Variant(1002, 2, 75f, 40f, 2550f, 17, 5, 374);
        Variant(1003, 2, 90f, 40f, 2700f, 22, 5, 396);
        Variant(1004, 2, 70f, 35f, 2550f, 14, 4, 374);
        Variant(1005, 2, 65f, 35f, 2400f, 13, 4, 352);
        Variant(1006, 2, 62.5f, 45f, 2850f, 13, 6, 418);

        Variant(1001, 3, 77f, 60f, 6000f, 21, 10, 570);
        // Third-tier heroes have 0.7 of the base attack, 1.2 times the defence and six times the
        // health.
        Variant(1002, 3, 105f, 48f, 5100f, 31, 7, 484);
        Variant(1003, 3, 126f, 48f, 5400f, 41, 7, 513);
        Variant(1004, 3, 98f, 42f, 5100f, 27, 6, 484);
        Variant(1005, 3, 91f, 42f, 4800f, 25, 6, 456);
        Variant(1006, 3, 87.5f, 54f, 5700f, 24, 8, 541);

        // Monsters 2001 to 2011 gain a fifth in attack and defence at this tier; their health
        // factor differs by monster, 3.5 for 2001 and 3.2 for 2002.
        Variant(2001, 1, 36f, 12f, 1925f, 10, 5, 409);
        Variant(2002, 1, 32.4f, 14.4f, 1920f, 9, 7, 448);
        Variant(2003, 1, 43.2f, 8.4f, 2025f, 12, 4, 389);
        Variant(2004, 1, 54f, 12f, 2400f, 15, 5, 444);
        Variant(2005, 1, 43.2f, 12f, 2200f, 12, 5, 407);
        Variant(2006, 1, 46.8f, 8.4f, 2250f, 13, 4, 387);
        Variant(2007, 1, 50.4f, 15.6f, 2400f, 14, 7, 431);
        Variant(2008, 1, 39.6f, 9.6f, 2025f, 11, 4, 389);
        Variant(2009, 1, 46.8f, 13.2f, 2500f, 13, 6, 515);
        Variant(2010, 1, 43.2f, 18f, 2100f, 12, 8, 447);
        Variant(2011, 1, 46.8f, 24f, 2600f, 13, 11, 550);
        // Monsters 2012 to 2014 have statistics of their own that do not follow the factors of the
        // rows above.
        Variant(2012, 1, 2521.4f, 2250f, 4398405f, 226, 202, 395856);
        Variant(2013, 1, 4140.8f, 3040f, 7469184f, 372, 273, 672226);
        Variant(2014, 1, 4261.9f, 3910f, 8610500f, 383, 351, 774945);

        // For 2001 to 2011 this tier means 1.3 times the base attack, 1.4 times the base defence
        // and 1.5 times the first tier's health: 1925 × 1.5 = 2887.5.
        Variant(2001, 2, 39f, 14f, 2887.5f, 12, 6, 614);
        Variant(2002, 2, 35.1f, 16.8f, 2880f, 10, 8, 673);
        Variant(2003, 2, 46.8f, 9.8f, 3037.5f, 14, 4, 583);
        Variant(2004, 2, 58.5f, 14f, 3600f, 18, 6, 666);
        Variant(2005, 2, 46.8f, 14f, 3300f, 14, 6, 610);
        Variant(2006, 2, 50.7f, 9.8f, 3375f, 15, 4, 580);
        Variant(2007, 2, 54.6f, 18.2f, 3600f, 17, 8, 646);
        Variant(2008, 2, 42.9f, 11.2f, 3037.5f, 13, 5, 583);
        Variant(2009, 2, 50.7f, 15.4f, 3750f, 15, 7, 772);
        Variant(2010, 2, 46.8f, 21f, 3150f, 14, 10, 670);
        Variant(2011, 2, 50.7f, 28f, 3900f, 15, 13, 825);
        Variant(2012, 2, 2600f, 2700f, 5900440f, 234, 243, 531039);
        Variant(2013, 2, 2600f, 3100f, 6226800f, 234, 279, 560412);
        // A higher tier is not stronger in every figure: 2014 has 4261.9 attack at tier 1 and 2600
        // here.
        Variant(2014, 2, 2600f, 3500f, 7361640f, 234, 315, 662547);

        // For 2001 to 2011 the third tier has 1.4 times the base attack, 1.6 times the base
        // defence and twice the first tier's health.
        Variant(2001, 3, 42f, 16f, 3850f, 13, 7, 819);
        Variant(2002, 3, 37.8f, 19.2f, 3840f, 12, 9, 897);
        Variant(2003, 3, 50.4f, 11.2f, 4050f, 16, 5, 778);
        Variant(2004, 3, 63f, 16f, 4800f, 20, 7, 888);
        Variant(2005, 3, 50.4f, 16f, 4400f, 16, 7, 814);
        Variant(2006, 3, 54.6f, 11.2f, 4500f, 18, 5, 774);
        Variant(2007, 3, 58.8f, 20.8f, 4800f, 19, 10, 862);
        Variant(2008, 3, 46.2f, 12.8f, 4050f, 15, 6, 778);
        Variant(2009, 3, 54.6f, 17.6f, 5000f, 18, 8, 1030);
        Variant(2010, 3, 50.4f, 24f, 4200f, 16, 11, 894);
        Variant(2011, 3, 54.6f, 32f, 5200f, 18, 15, 1100);
        Variant(2012, 3, 3265.2f, 4180f, 11467008f, 293, 376, 1032030);
        Variant(2013, 3, 3918.24f, 5016f, 13760410f, 352, 451, 1238436);
        Variant(2014, 3, 5877.36f, 7524f, 20640614f, 528, 677, 1857655);
    }

    /// <summary>A base character: its own template and fighting range, size 1, normal rewards.</summary>
    private void Base(int id, string desc, int[] a, int q, int w, int e, int r,
        float atk, float def, float hp, int atkGrow, int defGrow, int hpGrow, string fxDie)
    {
        // The id also serves as template number and range key. Ids below 2000 start with
        // knock-down resistance 99, the others with 1: 1012 gets 99 and 2001 gets 1.
        var row = new qd_hero
        {
            id = id, desc = desc, prefap = id, price = 100, A = a, Q = q, W = w, E = e, R = r,
            atk = atk, def = def, hp = hp, atk_grow = atkGrow, def_grow = defGrow, hp_grow = hpGrow,
            scale = 1f, type = 1, fx_die = fxDie, eid = id,
            stun_level = id < 2000 ? 99 : 1,
        };
        VALUE.Add(row.id, row);
    }

    /// <summary>
    /// A variant of an already added base row. Size, reward class and knock-down resistance go by
    /// tier; the statistics are the variant's own.
    /// </summary>
    private void Variant(int baseId, int tier, float atk, float def, float hp, int atkGrow, int defGrow, int hpGrow)
    {
        // Throws when the base id is missing. The base row is only read here.
        var b = VALUE[baseId];
        // Tier 2 of 1001 becomes id 100100 with desc "1001++", built from the number and not from
        // the base's own desc. The skill array is cloned so that base and variant do not share one
        // array.
        var row = new qd_hero
        {
            id = baseId * (tier == 1 ? 10 : tier == 2 ? 100 : 1000),
            desc = baseId.ToString(System.Globalization.CultureInfo.InvariantCulture) + new string('+', tier),
            prefap = b.prefap, price = b.price, A = (int[])b.A.Clone(), Q = b.Q, W = b.W, E = b.E, R = b.R,
            atk = atk, def = def, hp = hp, atk_grow = atkGrow, def_grow = defGrow, hp_grow = hpGrow,
            fx_die = b.fx_die, eid = b.eid,
        };
        // Size, reward class and resistance are not set in the initializer above, so each branch
        // has to assign all three or they stay 0.
        switch (tier)
        {
            case 1:
                // A hero's first tier keeps its size; a monster's grows.
                row.scale = baseId < 2000 ? 1f : 1.3f;
                row.type = 1;
                row.stun_level = 99;
                break;
            case 2:
                row.scale = 1.5f;
                row.type = 3;
                row.stun_level = 100;
                break;
            // Takes any tier other than 1 and 2, matching the × 1000 in the id. A fourth tier
            // would need its own factor, or its id would clash with tier 3.
            default:
                row.scale = 1.7f;
                row.type = 3;
                row.stun_level = 100;
                break;
        }
        VALUE.Add(row.id, row);
    }

    public qd_hero Get(int id) => VALUE[id];

    public static qd_hero? getqd_heroByID(int id)
    {
        // Variants are found by their full id, such as 10010, and an unknown id gives null.
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
