/*
 * Holds the bosses of missions 1 to 300 to a written plan: which id each boss has, in which wave
 * it stands, where in that wave, and whether its base form also fights elsewhere in the mission.
 * The tests get each boss from Boss, which takes the first largest id of the last non-empty b
 * wave, and compare it with tables built by BossPlan and BossPlacePlan. Ids and List read the
 * built wave table or, when the thread has a Draft set, that draft. The tests share no changing
 * state, so their order does not matter. Those that go mission by mission collect errors and
 * report them together through AssertNoErrors; their overall counts are asserted only after that.
 */
using System.Globalization;
using static Vanguard.WaveProfile.WaveProfileData;

namespace Vanguard.WaveProfile;

public partial class WaveProfileNormalMissionChecks
{
    /// <summary>Mission number and boss, for every normal mission.</summary>
    private const string PlannedBosses =
        "1 200100, 2 200200, 3 200600, 4 200400, 5 200700, 6 200900, 7 201100, 8 200700, 9 200500, 10 100500, " +
        "11 2001000, 12 2002000, 13 2004000, 14 200700, 15 100400, 16 201100, 17 2001000, 18 2005000, 19 2006000, 20 100100, " +
        "21 2002000, 22 2008000, 23 2009000, 24 2010000, 25 100200, 26 2010000, 27 2011000, 28 2009000, 29 2007000, 30 100600, " +
        "31 2007000, 32 200200, 33 200600, 34 200400, 35 100200, 36 200900, 37 201100, 38 2009000, 39 2005000, 40 2002000, " +
        "41 2001000, 42 2002000, 43 2004000, 44 2007000, 45 2011000, 46 2004000, 47 2001000, 48 2005000, 49 2006000, 50 2005000, " +
        "51 2002000, 52 2008000, 53 2009000, 54 2010000, 55 2007000, 56 2010000, 57 2011000, 58 2009000, 59 2007000, 60 2009000, " +
        "61 2001000, 62 2007000, 63 2009000, 64 2011000, 65 2004000, 66 2009000, 67 2005000, 68 2009000, 69 200500, 70 100500, " +
        "71 2001000, 72 2002000, 73 2004000, 74 2007000, 75 100400, 76 2011000, 77 2001000, 78 2005000, 79 2006000, 80 100100, " +
        "81 2002000, 82 2008000, 83 2009000, 84 2010000, 85 100200, 86 2010000, 87 2011000, 88 2009000, 89 2007000, 90 100600, " +
        "91 2007000, 92 200200, 93 200600, 94 200400, 95 100200, 96 200900, 97 201100, 98 2009000, 99 2005000, 100 2002000, " +
        "101 2001000, 102 2002000, 103 2004000, 104 2007000, 105 2011000, 106 2004000, 107 2001000, 108 2005000, 109 2006000, 110 2005000, " +
        "111 2002000, 112 2008000, 113 2009000, 114 2010000, 115 2007000, 116 2010000, 117 2011000, 118 2009000, 119 2007000, 120 2009000, " +
        "121 2001000, 122 2007000, 123 2009000, 124 2011000, 125 2009000, 126 2009000, 127 2004000, 128 2009000, 129 2005000, 130 2003000, " +
        "131 200500, 132 100500, 133 2001000, 134 2002000, 135 2001000, 136 2007000, 137 2004000, 138 2011000, 139 100400, 140 2002000, " +
        "141 2001000, 142 2005000, 143 2006000, 144 100100, 145 2006000, 146 2008000, 147 2002000, 148 2010000, 149 2009000, 150 2004000, " +
        "151 100200, 152 2010000, 153 2011000, 154 2009000, 155 2005000, 156 100600, 157 2007000, 158 200200, 159 2007000, 160 2010000, " +
        "161 200600, 162 200400, 163 100200, 164 200900, 165 201100, 166 2009000, 167 2005000, 168 2002000, 169 2001000, 170 2002000, " +
        "171 2004000, 172 2007000, 173 2011000, 174 2004000, 175 2001000, 176 2005000, 177 2006000, 178 2005000, 179 2002000, 180 2008000, " +
        "181 2009000, 182 2010000, 183 2007000, 184 2010000, 185 2011000, 186 2009000, 187 2007000, 188 2009000, 189 2002000, 190 100100, " +
        "191 2009000, 192 2008000, 193 100200, 194 2010000, 195 2011000, 196 2010000, 197 2007000, 198 2009000, 199 2007000, 200 100600, " +
        "201 200600, 202 200200, 203 100200, 204 200400, 205 201100, 206 200900, 207 2005000, 208 2009000, 209 2001000, 210 2002000, " +
        "211 2004000, 212 2002000, 213 2011000, 214 2007000, 215 2001000, 216 2004000, 217 2006000, 218 2005000, 219 2002000, 220 2005000, " +
        "221 2009000, 222 2008000, 223 2007000, 224 2010000, 225 2011000, 226 2010000, 227 2007000, 228 2009000, 229 2001000, 230 2009000, " +
        "231 2009000, 232 2007000, 233 2009000, 234 2011000, 235 2004000, 236 2009000, 237 2005000, 238 2009000, 239 200500, 240 2003000, " +
        "241 2001000, 242 100500, 243 2001000, 244 2002000, 245 2004000, 246 2007000, 247 100400, 248 2011000, 249 2001000, 250 2002000, " +
        "251 2006000, 252 2005000, 253 2006000, 254 100100, 255 2002000, 256 2008000, 257 2009000, 258 2010000, 259 100200, 260 2004000, " +
        "261 2011000, 262 2010000, 263 2005000, 264 2009000, 265 2007000, 266 100600, 267 2007000, 268 200200, 269 200600, 270 2010000, " +
        "271 100200, 272 200400, 273 2007000, 274 200900, 275 201100, 276 2009000, 277 2005000, 278 2002000, 279 2001000, 280 2011000, " +
        "281 2004000, 282 2002000, 283 2009000, 284 2007000, 285 2011000, 286 2004000, 287 2001000, 288 2005000, 289 2006000, 290 2005000, " +
        "291 2002000, 292 2008000, 293 2009000, 294 2010000, 295 2007000, 296 2010000, 297 2011000, 298 2009000, 299 2007000, 300 2009000";

    /// <summary>
    /// Turns PlannedBosses into a lookup from mission to boss id. Each regex match takes two
    /// numbers parted by one space, so "10 100500, 11 2001000" gives 10 =&gt; 100500 and 11 =&gt;
    /// 2001000; the comma and space between pairs keep a boss id from being read as the next
    /// mission.
    /// </summary>
    private static Dictionary<int, int> BossPlan()
    {
        var plan = new Dictionary<int, int>();
        // Add throws on a mission that is listed twice, so a duplicate in the text stops the test
        // instead of overwriting the earlier boss.
        foreach (System.Text.RegularExpressions.Match m in
                 System.Text.RegularExpressions.Regex.Matches(PlannedBosses, @"(\d+) (\d+)"))
            plan.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        return plan;
    }

    /// <summary>
    /// Where each boss stands in its wave: "open", "last", "inside" (neither end), "k" (k-th) or
    /// "k/m" (k-th of m; "m/m" is last of m). Missions not listed open their wave.
    /// </summary>
    private static Dictionary<int, string> BossPlacePlan()
    {
        var plan = new Dictionary<int, string>();
        // Gives all the listed missions the same place. Because it uses Add, a mission named in
        // two calls throws, so each mission can have only one explicit place.
        void Set(string where, params int[] missions)
        {
            foreach (int n in missions) plan.Add(n, where);
        }
        int[] Span(int from, int to) => [.. Range(from, to)];

        // missions 1 to 50
        Set("last", 1, 2, 4, 5, 6, 7, 8, 9, 14, 16, 40);
        // The fifth of exactly six ids, so one id follows the boss.
        Set("5/6", 31, 32, 34, 35, 36, 38);
        // Missions 1 to 50 must all be named in this block, since the default at the end starts at
        // 51; one left out would make the lookup plan[n] throw. Span includes both ends, so
        // Span(17, 30) adds 14 missions.
        Set("open", [3, 10, 11, 12, 13, 15, .. Span(17, 30), 33, 37, 39, .. Span(41, 50)]);
        // 51 to 100
        Set("2", 55, 60);
        // A bare number fixes the position but not the wave's length; the boss must still not be
        // last, so these waves need at least six ids.
        Set("5", 61, 62, 64, 91, 92, 94, 95, 96, 98);
        Set("6/7", 63);
        Set("6/6", 65);
        Set("9/9", 68);
        Set("7/7", 70);
        Set("5/5", 100);
        // 101 to 150
        Set("2", 115, 120);
        Set("5/7", 121, 122);
        Set("5/8", 124);
        Set("6/7", 123);
        Set("6/6", 127);
        Set("9/9", 128);
        Set("11/11", 130, 140, 145);
        Set("7/7", 132, 150);
        Set("10/10", 135);
        // 151 to 200
        Set("5", 158, 159, 162, 163, 164, 166, 199);
        Set("5/5", 168);
        Set("2", 183, 188);
        Set("11/11", 155, 160);
        // 201 to 250
        Set("last", 210, 235, 238, 242, 243);
        Set("11/11", 240, 250);
        // Only the two ends are ruled out here; the exact position is left free.
        Set("inside", 202, 203, 204, 206, 208, 223, 229, 230, 231, 232, 234);
        // 251 to 300
        Set("2", 295, 300);
        Set("5", 267, 268, 271, 272, 274, 276);
        Set("11/11", 253, 263, 270);
        Set("last", 260, 273, 278, 280, 283);
        // Must come after every Set call: TryAdd leaves explicit places alone and fills only the
        // gaps, whereas running it first would make the later Add calls throw.
        foreach (int n in Range(51, 300)) plan.TryAdd(n, "open");
        return plan;
    }

    /// <summary>
    /// Checks both the wave and the id, so a mission with the right boss in the wrong wave still
    /// fails. A mission with no boss wave gives a null place and id 0, and so reports two errors.
    /// </summary>
    [Fact]
    public void Every_mission_has_its_planned_boss_in_its_last_boss_wave()
    {
        var plan = BossPlan();
        // Makes sure the plan covers exactly 1 to 300 before the loop indexes it with plan[n].
        Assert.Equal(Range(1, 300), plan.Keys.Order());
        var errors = new List<string>();
        foreach (int n in Range(1, 300))
        {
            // Boss searches from b4 down to b1, so expecting b3 up to mission 60 also requires b4
            // to be empty there.
            string expectedPlace = n <= 60 ? "b3" : "b4";
            var (place, _, id, _) = Boss(n);
            if (place != expectedPlace)
                errors.Add($"mission {n}: last boss-stage wave expected {expectedPlace}, actual {place ?? "none"}");
            if (id != plan[n])
                errors.Add($"mission {n}: boss expected {plan[n]}, actual {id} (wave {n}{place} = \"{(place == null ? "" : List(n, place))}\")");
        }
        AssertNoErrors(errors, "mission bosses");
    }

    /// <summary>
    /// Boss variants are hundredfold or thousandfold ids, such as 200100 or 2001000 for base 2001.
    /// The boss's wave must hold exactly one and each of the mission's other waves, a4 included,
    /// none.
    /// </summary>
    [Fact]
    public void Boss_is_the_only_boss_variant_of_its_mission_and_never_tied()
    {
        var errors = new List<string>();
        int hundredfold = 0, thousandfold = 0;
        foreach (int n in Range(1, 300))
        {
            var (place, _, id, _) = Boss(n);
            // Skipped missions add to neither counter, so they still fail the totals at the end,
            // which sum to 300.
            if (place == null) continue;
            foreach (string p in Places)
            {
                var ids = Ids(n, p);
                int bossVariants = ids.Count(IsBossVariant);
                int expected = p == place ? 1 : 0;
                if (bossVariants != expected)
                    errors.Add($"mission {n}, wave {n}{p}: expected {expected} hundredfold or thousandfold id(s), actual {bossVariants} (\"{List(n, p)}\")");
            }
            // Boss settles a tie by taking the first largest id, so a repeat would go unnoticed
            // without this count.
            if (Ids(n, place).Count(x => x == id) > 1)
                errors.Add($"mission {n}: the largest id {id} of {n}{place} occurs more than once");
            if (Tier(id) == 2) hundredfold++;
            if (Tier(id) == 3) thousandfold++;
        }
        AssertNoErrors(errors, "boss variants");
        Assert.True(hundredfold == 67 && thousandfold == 233,
            $"bosses: expected 67 hundredfold and 233 thousandfold, actual {hundredfold} and {thousandfold}");
    }

    /// <summary>
    /// Compares the boss's zero-based index with the one-based places of the plan, and separately
    /// counts how many bosses open, close or stand inside their wave.
    /// </summary>
    [Fact]
    public void Boss_stands_at_its_planned_place_in_its_wave()
    {
        var plan = BossPlacePlan();
        var errors = new List<string>();
        int open = 0, close = 0, inside = 0;
        foreach (int n in Range(1, 300))
        {
            var (place, index, _, length) = Boss(n);
            if (place == null) continue;
            // Index 0 is tested first, so the boss of a one-id wave counts as opening it, not
            // closing it.
            if (index == 0) open++;
            else if (index == length - 1) close++;
            else inside++;
            string where = plan[n];
            // The words must be matched before the numeric arms, which would throw on them. "5/6"
            // needs index 4 and length 6; "2" needs index 1 and at least three ids; "last" refuses
            // a one-id wave.
            bool ok = where switch
            {
                "open" => index == 0,
                "last" => index == length - 1 && length > 1,
                "inside" => index > 0 && index < length - 1,
                _ when where.Contains('/') => index + 1 == int.Parse(where.Split('/')[0], CultureInfo.InvariantCulture)
                                              && length == int.Parse(where.Split('/')[1], CultureInfo.InvariantCulture),
                _ => index + 1 == int.Parse(where, CultureInfo.InvariantCulture) && index < length - 1,
            };
            if (!ok)
                errors.Add($"mission {n}: boss expected at \"{where}\", actual place {index + 1} of {length} in {n}{place} (\"{List(n, place)}\")");
            // Applies only to the bare "2": the id ahead of the boss must be a tenfold one, such
            // as 20010.
            if (where == "2" && !IsElite(Ids(n, place)[0]))
                errors.Add($"mission {n}: the boss in second place should follow an elite, {n}{place} = \"{List(n, place)}\"");
        }
        AssertNoErrors(errors, "boss places");
        // The three counts sum to 300 and come from the waves themselves, so changing a mission's
        // place in the plan can mean changing them too.
        Assert.True(open == 207 && close == 41 && inside == 52,
            $"boss opens/closes/stands inside its wave: expected 207/41/52, actual {open}/{close}/{inside}");
    }

    /// <summary>
    /// Each row lists the missions in its range whose boss has no base or elite form elsewhere in
    /// the mission. The sets must match exactly, so a listed mission that gains such a fighter
    /// fails just as an unlisted one that loses it.
    /// </summary>
    [Theory]
    [InlineData(51, 100, "62 63 64 65 68 70 71 73 75 76 79 80 82 83 85 89 90 94 95 97")]
    [InlineData(101, 150, "103 104 109 110 122 123 124 127 128 132 133 137 138 139 143 144 146 149")]
    [InlineData(201, 250, "203 204 205 211 214 217 220 231 232 234 235 238 241 242 245 247 248")]
    [InlineData(251, 300, "251 254 256 257 259 265 266 271 272 275 281 284 289 290")]
    public void Boss_base_fights_in_other_waves_except_in_the_listed_missions(int from, int to, string lonely)
    {
        var expected = ParseIdSet(lonely);
        var actual = new SortedSet<int>(Range(from, to).Where(n => !BossBaseFightsElsewhere(n)));
        Assert.True(expected.SetEquals(actual),
            $"missions {from}-{to} whose boss's base fights in no other wave: expected {Show(expected)}, actual {Show(actual)}; " +
            $"missing {Show(expected.Except(actual))}, unexpected {Show(actual.Except(expected))}");
    }

    /// <summary>
    /// Fixes only the number of exceptions, 50 - 34 = 16, not which missions they are, except that
    /// each mission with a hero-based boss (base below 2000, such as 100200) must be among them.
    /// </summary>
    [Fact]
    public void Boss_base_fights_in_other_waves_in_34_of_missions_151_to_200_and_never_for_hero_bosses()
    {
        var lonely = Range(151, 200).Where(n => !BossBaseFightsElsewhere(n)).ToList();
        var heroBosses = Range(151, 200).Where(n => IsHeroBased(Boss(n).id)).ToList();
        Assert.True(lonely.Count == 16 && heroBosses.All(lonely.Contains),
            $"missions 151-200 whose boss's base fights in no other wave: expected 16 including every hero-based boss {Show(heroBosses)}, actual {lonely.Count}: {Show(lonely)}");
    }

    /// <summary>
    /// The boss's base, plain or as an elite, fights somewhere in the mission besides the boss itself:
    /// in any other wave, or beside the boss in its own wave.
    /// </summary>
    private static bool BossBaseFightsElsewhere(int n)
    {
        // With no boss wave the id is 0 and BaseOf gives -1, which matches no base or elite id, so
        // the result is false.
        var (place, index, id, _) = Boss(n);
        int b = BaseOf(id);
        // For boss 2001000 this looks for 2001 or 20010 in all eight waves. Only the boss's own
        // slot is left out, not its whole wave, so companions beside it count.
        return Places.Any(p => Ids(n, p).Where((_, i) => p != place || i != index).Any(x => x == b || x == b * 10));
    }
}
