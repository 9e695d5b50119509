/*
 * Holds hand-written base rows for heroes and monsters and derives the stronger variants from them
 * in code. AttackSlots builds both base lists, adds them first, then passes each eligible row
 * through HeroVariant or MonsterVariant once per tier. Both start from Variant, which copies the
 * row and gives it a new identity, and then override a few values. An edit to a base row therefore
 * also reaches its variants, except in the fields those methods overwrite. No state is kept
 * between calls.
 */
namespace Vanguard.Game.data;

/// <summary>
/// Rows shared by more than one table. The attack table and the skill-upgrade table list the same
/// attack slots of every character under different ids; both are built from
/// <see cref="AttackSlots"/>, which builds no table itself.
/// </summary>
internal static class TableRows
{
    /// <summary>One attack slot of one character: its basic attack, a skill, or one part of a skill.</summary>
    internal sealed class AttackSlot
    {
        /// <summary>
        /// Base id, or for a variant the base id times 10, 100 or 1000: 1001 becomes 10010, 100100
        /// and 1001000. The differing digit counts keep the tiers from colliding.
        /// </summary>
        public int character;
        /// <summary>
        /// The base id as text plus one "+" per tier, such as "1001++". For a variant it is not the
        /// text of character, so neither can be derived by simply converting the other.
        /// </summary>
        public string roleid = null!;
        /// <summary>
        /// A slot letter followed by a part number: "Q1" and "Q2" are two parts of one skill.
        /// HeroVariantFactor is keyed by the first letter, so the name must not be empty.
        /// </summary>
        public string attack_name = null!;
        /// <summary>
        /// Never above distance in the rows here; the two are equal for 1006 E1 (70) and 1003 W1
        /// (0).
        /// </summary>
        public float MinDistance;
        public int distance;
        /// <summary>
        /// For base heroes whose skill has several parts, only the last part carries the cooldown:
        /// 1008 has 0 on W1 and W2 and 7 on W3.
        /// </summary>
        public float cd;
        public float baseattr;
        public float baseATK;
        public int growth;
        public int baseprice;
        /// <summary>
        /// Repeats growth in the base rows, except 1006 Q2, whose two prices are both 0. Nothing
        /// enforces this, so change the two together.
        /// </summary>
        public int addprice;
        /// <summary>
        /// An image name for skills, but a bare "0" or "a" for hero basic attacks and for 1006 Q2.
        /// </summary>
        public string icon = null!;

        /// <summary>
        /// A shallow copy is enough, since the fields are numbers and immutable strings; changing
        /// the copy leaves the base row alone.
        /// </summary>
        public AttackSlot Copy() => (AttackSlot)MemberwiseClone();
    }

    /// <summary>
    /// The 305 slots in table order: base heroes, base monsters, the three tiers of the variants of
    /// heroes 1001 to 1006, then the three tiers of the monster variants. Each call makes new objects.
    /// </summary>
    internal static List<AttackSlot> AttackSlots()
    {
        // These objects go into the result themselves and also serve as the source for the
        // variants, so the variant methods must write only to their copies.
        var heroes = BaseHeroSlots();
        var monsters = BaseMonsterSlots();
        // 64 hero and 37 monster slots, then 3 x 31 hero and 3 x 37 monster variants, make 305.
        // The number is only a starting capacity: a new base row raises the real count by up to
        // four without an error here.
        var rows = new List<AttackSlot>(305);
        rows.AddRange(heroes);
        rows.AddRange(monsters);
        // The tier is the outer loop, so all 31 rows of one tier come before the next tier. Heroes
        // 1008 to 1012 get no variants.
        for (var tier = 1; tier <= 3; tier++)
            foreach (var s in heroes)
                if (s.character <= 1006) rows.Add(HeroVariant(s, tier));
        // No id filter here: each monster slot yields three variants.
        for (var tier = 1; tier <= 3; tier++)
            foreach (var s in monsters)
                rows.Add(MonsterVariant(s, tier));
        return rows;
    }

    /// <summary>
    /// Row order is the order of the result, so a row inserted here shifts all that follow it,
    /// monsters and variants included. Parts of a skill need not be adjacent: W2 and W3 of 1008
    /// stand after its R1.
    /// </summary>
    private static AttackSlot[] BaseHeroSlots() =>
        [
            // character, attack, MinDistance, distance, cd, baseattr, baseATK, growth, baseprice, addprice, icon
            Slot(1001, "A1", 1f, 110, 0f, 1f, 1f, 1, 0, 1, "a"),
            Slot(1001, "Q1", 25f, 100, 7.7f, 2f, 137.5f, 90, 68, 90, "1001_1.png"),
            Slot(1001, "W1", 30f, 110, 5.25f, 1.5f, 121f, 79, 60, 79, "1001_2.png"),
            Slot(1001, "E1", 30f, 120, 14f, 5f, 200f, 183, 100, 183, "1001_3.png"),
            Slot(1001, "R1", 30f, 100, 35f, 9f, 300f, 442, 150, 442, "1001_4.png"),
            Slot(1002, "A1", 0f, 80, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1002, "Q1", 75f, 300, 5.55f, 1.5f, 112.5f, 81, 56, 81, "1002_1.png"),
            Slot(1002, "W1", 65f, 260, 7.4f, 1.5f, 187.5f, 136, 93, 136, "1002_2.png"),
            Slot(1002, "E1", 125f, 500, 11.1f, 4f, 225f, 275, 112, 275, "1002_3.png"),
            Slot(1002, "R1", 90f, 350, 37f, 6f, 650f, 772, 325, 772, "1002_4.png"),
            Slot(1003, "A1", 0f, 110, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1003, "Q1", 75f, 300, 8.74f, 4f, 315f, 250, 157, 250, "1003_1.png"),
            Slot(1003, "W1", 0f, 0, 38f, 0.1f, 486f, 431, 243, 431, "1003_2.png"),
            Slot(1003, "E1", 30f, 110, 15.2f, 3f, 250f, 361, 125, 361, "1003_3.png"),
            Slot(1003, "R1", 30f, 110, 38f, 16f, 750f, 939, 375, 939, "1003_4.png"),
            Slot(1004, "A1", 122.5f, 490, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1004, "Q1", 82.5f, 330, 5.94f, 3f, 210f, 138, 105, 138, "1004_1.png"),
            Slot(1004, "W1", 67.5f, 270, 7.59f, 5f, 315f, 208, 157, 208, "1004_2.png"),
            Slot(1004, "E1", 90f, 360, 3.3f, 2f, 140f, 92, 70, 92, "1004_3.png"),
            Slot(1004, "R1", 72.5f, 290, 29.7f, 13f, 560f, 370, 280, 370, "1004_4.png"),
            Slot(1005, "A1", 155f, 620, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1005, "Q1", 260f, 1040, 5.04f, 2f, 97.5f, 108, 48, 108, "1005_1.png"),
            Slot(1005, "W1", 155f, 620, 5.6f, 4f, 130f, 130, 65, 130, "1005_2.png"),
            Slot(1005, "E1", 100f, 400, 6.16f, 2f, 162.5f, 173, 81, 173, "1005_3.png"),
            Slot(1005, "R1", 262.5f, 1050, 25.2f, 9f, 325f, 347, 162, 347, "1005_4.png"),
            Slot(1006, "A1", 0f, 60, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1006, "Q1", 70f, 100, 0f, 3f, 175f, 124, 87, 124, "1006_1.png"),
            Slot(1006, "Q2", 70f, 100, 8.36f, 3f, 175f, 124, 0, 0, "0"),
            Slot(1006, "W1", 50f, 150, 11.4f, 2f, 200f, 166, 100, 166, "1006_2.png"),
            Slot(1006, "E1", 70f, 70, 15.2f, 4f, 312.5f, 333, 156, 333, "1006_3.png"),
            Slot(1006, "R1", 0f, 125, 38f, 15f, 437.5f, 628, 218, 628, "1006_4.png"),
            Slot(1008, "A1", 100f, 150, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1008, "Q1", 80f, 250, 3.5f, 3f, 200f, 166, 100, 166, "1008_1.png"),
            Slot(1008, "W1", 0f, 110, 0f, 4f, 400f, 332, 200, 332, "1008_2.png"),
            Slot(1008, "E1", 0f, 100, 5f, 5f, 300f, 232, 150, 232, "1008_3.png"),
            Slot(1008, "R1", 150f, 200, 35f, 13f, 1500f, 991, 750, 991, "1008_4.png"),
            Slot(1008, "W2", 0f, 110, 0f, 4f, 400f, 332, 200, 332, "1008_2.png"),
            Slot(1008, "W3", 0f, 110, 7f, 4f, 400f, 332, 200, 332, "1008_2.png"),
            Slot(1009, "A1", 100f, 150, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1009, "Q1", 50f, 300, 4f, 1.2f, 148.5f, 89, 74, 89, "1009_1.png"),
            Slot(1009, "W1", 50f, 100, 6f, 4f, 330f, 240, 165, 240, "1009_2.png"),
            Slot(1009, "E1", 50f, 150, 8f, 2.5f, 330f, 240, 165, 240, "1009_3.png"),
            Slot(1009, "R1", 50f, 100, 35f, 13f, 1155f, 903, 577, 903, "1009_4.png"),
            Slot(1010, "A1", 100f, 150, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1010, "Q1", 50f, 210, 0f, 3f, 360f, 161, 180, 161, "1010_1.png"),
            Slot(1010, "Q2", 50f, 210, 0f, 3f, 360f, 161, 180, 161, "1010_1.png"),
            Slot(1010, "Q3", 50f, 210, 3.5f, 3f, 360f, 161, 180, 161, "1010_1.png"),
            Slot(1010, "W1", 0f, 100, 6f, 4f, 288f, 230, 144, 230, "1010_2.png"),
            Slot(1010, "E1", 0f, 80, 8f, 4f, 297f, 229, 148, 229, "1010_3.png"),
            Slot(1010, "R1", 65f, 320, 32f, 3f, 1260f, 985, 630, 985, "1010_4.png"),
            Slot(1011, "A1", 100f, 150, 0f, 3f, 1f, 1, 0, 1, "0"),
            Slot(1011, "Q1", 100f, 180, 0f, 6f, 278f, 166, 138, 166, "1011_1.png"),
            Slot(1011, "Q2", 100f, 180, 0f, 6f, 278f, 166, 138, 166, "1011_1.png"),
            Slot(1011, "Q3", 100f, 180, 3f, 6f, 278f, 166, 138, 166, "1011_1.png"),
            Slot(1011, "W1", 0f, 100, 7f, 6f, 370f, 219, 185, 219, "1011_2.png"),
            Slot(1011, "E1", 0f, 150, 4f, 1f, 278f, 221, 138, 221, "1011_3.png"),
            Slot(1011, "R1", 0f, 150, 35f, 7f, 1295f, 1031, 647, 1031, "1011_4.png"),
            Slot(1012, "A1", 155f, 620, 0f, 1f, 1f, 1, 0, 1, "0"),
            Slot(1012, "Q1", 260f, 1040, 4f, 3f, 165f, 151, 82, 151, "1012_1.png"),
            Slot(1012, "W1", 100f, 300, 0f, 11f, 165f, 181, 82, 181, "1012_2.png"),
            Slot(1012, "W2", 100f, 300, 0f, 11f, 165f, 181, 82, 181, "1012_2.png"),
            Slot(1012, "W3", 100f, 300, 7f, 11f, 165f, 181, 82, 181, "1012_2.png"),
            Slot(1012, "E1", 155f, 600, 5f, 1f, 248f, 241, 123, 241, "1012_3.png"),
            Slot(1012, "R1", 200f, 800, 35f, 20f, 1155f, 841, 577, 841, "1012_4.png"),
        ];

    /// <summary>
    /// Same columns as the hero rows. Here growth is 1, the prices are 0 and 1, and baseATK is 1
    /// for A1 and 0 for other attacks, so rows differ only in reach, cooldown, baseattr and icon.
    /// </summary>
    private static AttackSlot[] BaseMonsterSlots() =>
        [
            Slot(2001, "A1", 0f, 70, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2001, "Q1", 57.5f, 230, 4f, 3f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2001, "W1", 50f, 200, 6f, 4f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2002, "A1", 17.5f, 70, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2002, "Q1", 62.5f, 250, 3.5f, 3f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2002, "W1", 37.5f, 150, 6f, 4f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2003, "A1", 75f, 300, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2003, "Q1", 250f, 300, 3f, 3f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2004, "A1", 0f, 600, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2005, "A1", 30f, 120, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2005, "Q1", 102.5f, 410, 4f, 1.5f, 0f, 1, 0, 1, "skill_1.png"),
            Slot(2005, "W1", 25f, 100, 6f, 2f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2005, "E1", 430f, 450, 0f, 0f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2006, "A1", 70f, 300, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2006, "Q1", 350f, 400, 5f, 1.5f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2007, "A1", 150f, 200, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2007, "Q1", 160f, 280, 3.5f, 1.5f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2007, "W1", 270f, 340, 0f, 0f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2007, "E1", 90f, 275, 0f, 0f, 0f, 1, 0, 1, "skill_4.png"),
            Slot(2008, "A1", 75f, 110, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2008, "Q1", 75f, 120, 0f, 0f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2008, "W1", 310f, 365, 0f, 0f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2009, "A1", 85f, 210, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2009, "Q1", 60f, 145, 4.5f, 1.5f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2009, "W1", 0f, 370, 5f, 1.75f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2009, "E1", 60f, 190, 7f, 2f, 0f, 1, 0, 1, "skill_4.png"),
            Slot(2010, "A1", 50f, 65, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2010, "Q1", 200f, 500, 5f, 2f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2011, "A1", 90f, 150, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2011, "Q1", 100f, 160, 3f, 1.8f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2011, "W1", 110f, 170, 5f, 2.5f, 0f, 1, 0, 1, "skill_3.png"),
            Slot(2012, "A1", 0f, 130, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2012, "Q1", 0f, 250, 2.5f, 2f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2013, "A1", 0f, 160, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2013, "Q1", 0f, 250, 2.5f, 2f, 0f, 1, 0, 1, "skill_2.png"),
            Slot(2014, "A1", 0f, 355, 0f, 1f, 1f, 1, 0, 1, "skill_1.png"),
            Slot(2014, "Q1", 0f, 320, 2.5f, 2f, 0f, 1, 0, 1, "skill_2.png"),
        ];

    /// <summary>
    /// Arguments are positional, and growth, baseprice and addprice are neighbouring ints, so
    /// swapping two of them still compiles. The roleid is formatted with the invariant culture, so
    /// it does not vary with the machine's settings.
    /// </summary>
    private static AttackSlot Slot(int character, string attack, float minDistance, int distance, float cd,
        float baseattr, float baseATK, int growth, int baseprice, int addprice, string icon) =>
        new()
        {
            character = character, roleid = character.ToString(System.Globalization.CultureInfo.InvariantCulture),
            attack_name = attack, MinDistance = minDistance, distance = distance, cd = cd, baseattr = baseattr,
            baseATK = baseATK, growth = growth, baseprice = baseprice, addprice = addprice, icon = icon,
        };

    /// <summary>
    /// Shared first step of both variant kinds: the copy keeps all values of the base slot and
    /// changes only its identity.
    /// </summary>
    private static AttackSlot Variant(AttackSlot b, int tier)
    {
        var v = b.Copy();
        // Any tier other than 1 or 2 gets the factor 1000, so a fourth tier would repeat the ids
        // of the third.
        v.character = b.character * (tier == 1 ? 10 : tier == 2 ? 100 : 1000);
        v.roleid = b.roleid + new string('+', tier);
        return v;
    }

    /// <summary>
    /// A hero variant keeps the reach and cooldown of its base slot but none of its damage growth
    /// or prices; its skill factors are its own, the same in every tier.
    /// </summary>
    private static AttackSlot HeroVariant(AttackSlot b, int tier)
    {
        var v = Variant(b, tier);
        // Each hero variant has the same prices, whatever its base slot costs.
        v.baseprice = 0;
        v.addprice = 1;
        if (b.attack_name == "A1")
        {
            // Heroes up to 1006 already have these values in their base A1, so nothing changes
            // now; a later edit to a base A1 would not reach its variants.
            v.baseattr = 1f;
            v.baseATK = 1f;
            v.growth = 1;
        }
        else
        {
            // Looks up the base id from b, because v already holds the multiplied one: 10010 would
            // match no case and give 0.
            v.baseattr = HeroVariantFactor(b.character, b.attack_name[0]);
            v.baseATK = 0f;
            v.growth = 0;
        }
        // The base A1 of 1001 has a MinDistance of 1 and the icon "a"; its variants drop both.
        // Other heroes' A1 variants keep their base reach, such as 122.5 for 1004.
        if (b.character == 1001 && b.attack_name == "A1")
        {
            v.MinDistance = 0f;
            v.icon = "0";
        }
        // The variants of 1006 hold the cooldown on the first part of Q, the base on the second.
        if (b.character == 1006 && b.attack_name == "Q1") v.cd = 8.36f;
        // The copied 8.36 has to be cleared here, or both parts of Q would carry the cooldown.
        if (b.character == 1006 && b.attack_name == "Q2") v.cd = 0f;
        return v;
    }

    /// <summary>
    /// Keyed by slot letter, so the parts of one skill share a factor. Unlisted pairs give 0, which
    /// covers each R slot and all skills of 1005 and 1006; a new hero variant gets 0 until it is
    /// added here.
    /// </summary>
    private static float HeroVariantFactor(int hero, char slot) => (hero, slot) switch
    {
        (1001, 'Q') => 1f,
        (1001, 'W') => 1.5f,
        (1002, 'Q') => 1.8f,
        (1002, 'W') => 2.5f,
        (1002, 'E') => 2f,
        (1003, 'Q') => 1.3f,
        (1004, 'Q') => 2.2f,
        (1004, 'W') => 3f,
        _ => 0f,
    };

    /// <summary>A monster variant repeats its base slot, except five reaches of the first tier.</summary>
    private static AttackSlot MonsterVariant(AttackSlot b, int tier)
    {
        var v = Variant(b, tier);
        // The second and third tiers stay exact copies apart from their identity, so the changes
        // below must not be expected there.
        if (tier != 1) return v;
        // Matches on the base id, as v.character is already ten times larger.
        switch (b.character, b.attack_name)
        {
            // The only case that changes both ends of the reach: from 110 to 170 in the base row
            // to 0 to 130 here.
            case (2011, "W1"):
                v.MinDistance = 0f;
                v.distance = 130;
                break;
            // Reach grows from 130 to 250 while Q1 below shrinks from 250 to 160, so in this tier
            // the basic attack outreaches the skill.
            case (2012, "A1"):
                v.distance = 250;
                break;
            case (2012, "Q1"):
                v.distance = 160;
                break;
            // The same reversal for 2013: A1 goes from 160 to 250 and Q1 from 250 to 110.
            case (2013, "A1"):
                v.distance = 250;
                break;
            case (2013, "Q1"):
                v.distance = 110;
                break;
        }
        return v;
    }
}
