/*
 * Checks that missions 1 to 300 repeat and vary one another's wave lists as planned, so that an
 * edit to one row fails where its twin is left behind. The theories set rows against quoted text;
 * the facts turn group tables into classes through ParseGroups and Partition and test them with
 * ComparePartition, or set missions side by side through Relation and CompareWithBossWaveMoved.
 * Lists are compared as joined text, so order and copies count as much as the ids. The tests only
 * read the wave data and need no order among themselves.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Vanguard.WaveProfile.WaveProfileData;

namespace Vanguard.WaveProfile;

/// <summary>The quoted rows and the repeated designs: missions that fight other missions' lists.</summary>
public partial class WaveProfileNormalMissionChecks
{
    /// <summary>
    /// A row name is the mission followed by its place, so 5b3 is place b3 of mission 5. The text
    /// "0" is the exact entry expected for 1a4, 1b4 and 189a4; a blank would fail. Some rows quote
    /// one shared list: 69b4, 131b4 and 239b4 carry the same text because 69, 131 and 239 form a
    /// planned group, so a change to one belongs in all three.
    /// </summary>
    [Theory]
    // missions 1 to 50
    [InlineData("1a1", "2001;2002;2001;2003")]
    [InlineData("1b2", "2001;2002;2001;2003")]
    [InlineData("1a4", "0")]
    [InlineData("1b4", "0")]
    [InlineData("1b3", "2003;2003;2002;2002;200100")]
    [InlineData("5b3", "2006;2006;20020;20010;200700")]
    [InlineData("6b2", "2008;2008;2008;2008;2008")]
    [InlineData("36a1", "2008;2008;2008;2008;2008")]
    [InlineData("36a3", "2008;2008;2008;2008;2008")]
    [InlineData("9b1", "2004;2004")]
    [InlineData("10b3", "100500;20020;20020;20010;20010")]
    [InlineData("11a1", "2008;2008;2008;2008;2008;2008;2008;2008")]
    [InlineData("15b1", "20110;2008;2008;2008;2008;2008;2006;2006;2006;2006")]
    [InlineData("31a1", "2001;2002;2001;2003;20030;20030")]
    [InlineData("31b3", "2003;2003;2002;2002;2007000;20020")]
    [InlineData("45b3", "2011000;20110;2011")]
    // 51 to 100
    [InlineData("51a1", "2007;2005;2005;2005;2005;2006;2006")]
    [InlineData("51a2", "2005;2006;2008;2008;2008;2008;2008;2008;2008;2005")]
    [InlineData("51b3", "2002000;2002;20020;2002;2002;2002;20020;20020")]
    [InlineData("53a1", "2008;2008;2008;2008;2008;2008;2008;2008;2008;2008;20020;20020")]
    [InlineData("55b3", "20070;2007000;20060;20060;20020;20020;2006;2002")]
    [InlineData("57a2", "2004;2004;2004;2004")]
    [InlineData("60a3", "2004;2004;2004;2004")]
    [InlineData("61a1", "2001;2002;2001;2003;20010;20020")]
    [InlineData("61b2", "2001;2002;2001;2003;20010;20020")]
    [InlineData("61b3", "2001;2002;2001;2003;20010;20020")]
    [InlineData("67b2", "2005;2005;2005;2005;2005;20050;20050")]
    [InlineData("70b2", "2005;2005;2005;2005;2005;20050;20050")]
    [InlineData("69b4", "200500;2004;2002;2002;20050;20050")]
    [InlineData("70b4", "20020;20020;20010;20010;20050;20050;100500")]
    [InlineData("76a1", "2006;10050;2006;2006;2006;2003;2003")]
    [InlineData("96a1", "2008;2008;2008;2008;2008;10060")]
    [InlineData("96a3", "2008;2008;2008;2008;2008;10060")]
    [InlineData("100b4", "2002;2002;2001;2001;2002000")]
    // 101 to 150
    [InlineData("101a1", "2008;2008;2008;2008;2008;2008;20080;20080")]
    [InlineData("101b4", "2001000;2006;2006;2006;2006;10010;20010")]
    [InlineData("105b1", "20110;10050")]
    [InlineData("113a1", "2008;2008;2008;2008;2008;2008;2008;2008;2008;2008;20020;20020")]
    [InlineData("121a1", "2001;2002;2001;2003;20010;20020")]
    [InlineData("121b2", "2001;2002;2001;2003;20010;20020")]
    [InlineData("121b3", "2001;2002;2001;2003;20010;20020")]
    [InlineData("123b4", "2002;2002;2010;20060;20060;2009000;20030")]
    [InlineData("131b4", "200500;2004;2002;2002;20050;20050")]
    [InlineData("132b4", "20020;20020;20010;20010;20050;20050;100500")]
    [InlineData("150b4", "2004;2004;2004;2004;2004;20040;2004000")]
    // 151 to 200
    [InlineData("151a1", "20020;20030;20060;20030;20020;2002")]
    [InlineData("151b4", "100200;20070;20060;20060;2006;20070")]
    [InlineData("155b4", "20050;20050;20050;2005;2005;2005;2005;2005;2005;2005;2005000")]
    [InlineData("164b4", "2008;2008;2008;2008;200900;10060;20020")]
    [InlineData("173b1", "20110;10050")]
    [InlineData("181a1", "2008;2008;2008;2008;2008;2008;2008;2008;2008;2008;20020;20020")]
    [InlineData("183b4", "20070;2007000;20060;20060;20020;20020;2006;2002")]
    [InlineData("189a4", "0")]
    // 201 to 250
    [InlineData("201a1", "2010;2010;2006;2006;20020")]
    [InlineData("201b4", "200600;2002;2002;2010;20030;20020;20020;20020;20020")]
    [InlineData("203b4", "2002;2001;2006;2006;100200;20070")]
    [InlineData("213b1", "20110;10050")]
    [InlineData("221a1", "2008;2008;2008;2008;2008;2008;2008;2008;2008;2008;20020;20020")]
    [InlineData("239b4", "200500;2004;2002;2002;20050;20050")]
    [InlineData("242b4", "20020;20020;20010;20010;20050;20050;100500")]
    [InlineData("247b4", "100400;20110;2006;2006;2005;2005")]
    [InlineData("250b4", "20020;20020;20020;2002;2002;2002;2002;2002;2002;2002;2002000")]
    // 251 to 300
    [InlineData("251a1", "2004;2008;2008;2008;2001;2001")]
    [InlineData("251b4", "2006000;2004;2009;20010;2008;2008;2008")]
    [InlineData("254b4", "100100;2004;2007;2007;2002;2002;2002;20070")]
    [InlineData("260b4", "2004;2004;2004;2004;2004;20040;2004000")]
    [InlineData("268b4", "2006;2006;2006;2005;200200;20010;20010;20050;20050")]
    [InlineData("285b1", "20110;10050")]
    [InlineData("293a1", "2008;2008;2008;2008;2008;2008;2008;2008;2008;2008;20020;20020")]
    [InlineData("300b4", "20090;2009000;20040;20070;2007")]
    public void Quoted_wave_holds_its_exact_list(string id, string monster)
    {
        // String equality makes order matter: 2001;2002;2001;2003 would not match the same four
        // ids sorted.
        Assert.True(List(id) == monster, $"{id}: expected \"{monster}\", actual \"{List(id)}\"");
    }

    /// <summary>
    /// The first seven waves must equal the quoted list, and b4 is tied to it in one of two ways.
    /// With a number given, b4 is the list plus that id. Null, used for 125 alone, asks for a
    /// different b4 that opens with 2009000, an id not built on the 2008 of the list.
    /// </summary>
    [Theory]
    [InlineData(125, "2008;2008;2008;2008;2008;2008;2008;2008;20080;20080", null)]
    [InlineData(150, "2004;2004;2004;2004;2004;20040", 2004000)]
    [InlineData(155, "20050;20050;20050;2005;2005;2005;2005;2005;2005;2005", 2005000)]
    [InlineData(160, "20100;20100;20100;2010;2010;2010;2010;2010;2010;2010", 2010000)]
    [InlineData(253, "20060;20060;20060;20060;2006;2006;2006;2006;2006;2006", 2006000)]
    [InlineData(260, "2004;2004;2004;2004;2004;20040", 2004000)]
    [InlineData(263, "20050;20050;20050;2005;2005;2005;2005;2005;2005;2005", 2005000)]
    [InlineData(270, "20100;20100;20100;2010;2010;2010;2010;2010;2010;2010", 2010000)]
    [InlineData(273, "20070;20070;2007;2007;2007;2007;2007", 2007000)]
    [InlineData(280, "20110;20110;2011;2011;2011;2011;2011", 2011000)]
    [InlineData(283, "20090;20090;2009;2009;2009;2009;2009", 2009000)]
    public void One_list_mission_repeats_its_list_and_ends_on_it_with_the_boss(int mission, string list, int? appended)
    {
        // Mismatches are gathered rather than asserted one by one, so a single run names each wave
        // of the mission that is off.
        var errors = new List<string>();
        foreach (string p in new[] { "a1", "a2", "a3", "a4", "b1", "b2", "b3" })
            if (List(mission, p) != list) errors.Add($"{mission}{p}: expected \"{list}\", actual \"{List(mission, p)}\"");
        string b4 = List(mission, "b4");
        if (appended is int boss)
        {
            // For 150 this joins 2004;2004;2004;2004;2004;20040 and 2004000 into the text also
            // quoted for 150b4 in the theory above, so the two tests have to be changed together.
            string expected = list + ";" + Inv(boss);
            if (b4 != expected) errors.Add($"{mission}b4: expected \"{expected}\", actual \"{b4}\"");
        }
        else
        {
            if (b4 == list) errors.Add($"{mission}b4 must differ from the other seven waves");
            // FirstOrDefault gives 0 for a wave without ids, which then fails as an ordinary error
            // instead of throwing and hiding the errors gathered so far.
            if (Ids(mission, "b4").FirstOrDefault() != 2009000) errors.Add($"{mission}b4 must open with the boss 2009000, actual \"{b4}\"");
        }
        AssertNoErrors(errors, $"mission {mission}");
    }

    /// <summary>
    /// Wave a1 serves as the reference and its text is not quoted here, so a change made alike in
    /// the first seven waves still passes the first assertion.
    /// </summary>
    [Theory]
    [InlineData(130)]
    [InlineData(135)]
    [InlineData(140)]
    [InlineData(145)]
    [InlineData(233)]
    [InlineData(240)]
    [InlineData(243)]
    [InlineData(250)]
    public void Chapter_closer_fights_one_list_seven_times(int mission)
    {
        string list = List(mission, "a1");
        var differ = new[] { "a2", "a3", "a4", "b1", "b2", "b3" }.Where(p => List(mission, p) != list).ToList();
        Assert.True(differ.Count == 0, $"mission {mission}: {string.Join(", ", differ.Select(p => $"{mission}{p} \"{List(mission, p)}\""))} differ from {mission}a1 \"{list}\"");
        Assert.NotEqual(list, List(mission, "b4"));
        // 233 is the one mission of this theory that skips the block. It is paired with 125 in all
        // eight lists (125 + 108 = 233), and the b4 of 125 opens with 2009000 over a list of 2008,
        // so the boss cannot be worked out from the list.
        if (mission is 130 or 135 or 140 or 145 or 150 or 240 or 243 or 250)
        {
            var bases = Ids(mission, "a1").Select(BaseOf).Distinct().ToList();
            // Must come before bases[0] is read: it rules out an empty result as well as a mixed
            // list, from which no single boss id could be derived.
            Assert.True(bases.Count == 1, $"mission {mission}: one base expected, actual {Show(bases)}");
            // Mission 145 shares its lists with 253, built of 20060 and 2006. Both reduce to the
            // base 2006, so b4 must end on 2006 * 1000 = 2006000.
            string expected = list + ";" + Inv(bases[0] * 1000);
            Assert.True(List(mission, "b4") == expected, $"{mission}b4: expected \"{expected}\", actual \"{List(mission, "b4")}\"");
        }
    }

    // Stated relations between missions, as the design lists them.
    private const string SevenGroups61To100 =
        "61 121 229, 62 122 232, 63 123 231, 64 124 234, 65 127 235, 66 126 236, 67 129 237, 68 128 238, 69 131 239, 70 132 242, 71 133 241, 72 134 244, 73 137 245, 74 136 246, 75 139 247, 76 138 248, 77 141 249, 78 142 252, 79 143 251, 80 144 254, 81 147 255, 82 146 256, 83 149 257, 84 148 258, 85 151 259, 86 152 262, 87 153 261, 88 154 264, 89 157 265, 90 156 266, 91 159 267, 92 158 268, 93 161 269, 94 162 272, 95 163 271, 96 164 274, 97 165 275, 98 166 276, 99 167 277, 100 168 278";
    /// <summary>
    /// Follows the same offsets as the computed pairs in StatedEightPairs: odd missions add 108 and
    /// even ones 110, as in 81 + 108 = 189 and 80 + 110 = 190.
    /// </summary>
    private const string EightPairs80To100 =
        "80 190, 81 189, 82 192, 83 191, 84 194, 85 193, 86 196, 87 195, 88 198, 89 197, 90 200, 91 199, 92 202, 93 201, 94 204, 95 203, 96 206, 97 205, 98 208, 99 207, 100 210";
    /// <summary>
    /// The distance starts at 108 or 110 (151 259, 152 262) and is 112 from 172 to 188, so these
    /// pairs are written out rather than computed. From 189 on the partner is an earlier mission,
    /// which restates pairs of the 80 to 100 table; joining two missions twice leaves the partition
    /// as it was.
    /// </summary>
    private const string EightPairs151To200 =
        "151 259, 152 262, 153 261, 154 264, 155 263, 156 266, 157 265, 158 268, 159 267, 160 270, 161 269, 162 272, 163 271, 164 274, 165 275, 166 276, 167 277, 168 278, 169 279, 170 282, 171 281, 172 284, 173 285, 174 286, 175 287, 176 288, 177 289, 178 290, 179 291, 180 292, 181 293, 182 294, 183 295, 184 296, 185 297, 186 298, 187 299, 188 300, 189 81, 190 80, 191 83, 192 82, 193 85, 194 84, 195 87, 196 86, 197 89, 198 88, 199 91, 200 90";
    /// <summary>
    /// Semicolons part the groups here because commas part the members. Missions 155 and 160 are
    /// absent, as they belong to pairs named in SevenPairsChapterClosers.
    /// </summary>
    private const string SevenGroups151To200 =
        "151: 85, 193; 152: 86, 196; 153: 87, 195; 154: 88, 198; 156: 90, 200; 157: 89, 197; 158: 92, 202; 159: 91, 199; 161: 93, 201; 162: 94, 204; 163: 95, 203; 164: 96, 206; 165: 97, 205; 166: 98, 208; 167: 99, 207; 168: 100, 210; 169: 101, 209; 170: 102, 212; 171: 103, 211; 172: 104, 214; 173: 105, 213; 174: 106, 216; 175: 107, 215; 176: 108, 218; 177: 109, 217; 178: 110, 220; 179: 111, 219; 180: 112, 222; 181: 113, 221; 182: 114, 224; 183: 115, 223; 184: 116, 226; 185: 117, 225; 186: 118, 228; 187: 119, 227; 188: 120, 230; 189: 147, 255; 190: 144, 254; 191: 149, 257; 192: 146, 256; 193: 151, 259; 194: 148, 258; 195: 153, 261; 196: 152, 262; 197: 157, 265; 198: 154, 264; 199: 159, 267; 200: 156, 266";
    /// <summary>
    /// The comma that ends the first literal is needed: without it and its blank, 300 and 229 would
    /// fuse into one number when the strings are joined. 233, 240, 243 and 250 stand in
    /// SevenPairsChapterClosers instead.
    /// </summary>
    private const string SevenGroups201To250 =
        "201 in 161 and 269, 202 in 158 and 268, 203 in 163 and 271, 204 in 162 and 272, 205 in 165 and 275, 206 in 164 and 274, 207 in 167 and 277, 208 in 166 and 276, 209 in 169 and 279, 210 in 168 and 278, 211 in 171 and 281, 212 in 170 and 282, 213 in 173 and 285, 214 in 172 and 284, 215 in 175 and 287, 216 in 174 and 286, 217 in 177 and 289, 218 in 176 and 288, 219 in 179 and 291, 220 in 178 and 290, 221 in 181 and 293, 222 in 180 and 292, 223 in 183 and 295, 224 in 182 and 294, 225 in 185 and 297, 226 in 184 and 296, 227 in 187 and 299, 228 in 186 and 298, 230 in 188 and 300, " +
        "229 in 61, 231 in 63, 232 in 62, 234 in 64, 235 in 65, 236 in 66, 237 in 67, 238 in 68, 239 in 69, 241 in 71, 242 in 70, 244 in 72, 245 in 73, 246 in 74, 247 in 75, 248 in 76, 249 in 77";
    /// <summary>
    /// The partner is the earlier mission: 251 - 108 = 143, 252 - 110 = 142, 300 - 112 = 188.
    /// Missions 273, 280 and 283 have no entry in this or another group table, so each stays a
    /// class of its own.
    /// </summary>
    private const string EightPairs251To300 =
        "251 143, 252 142, 253 145, 254 144, 255 147, 256 146, 257 149, 258 148, 259 151, 260 150, 261 153, 262 152, 263 155, 264 154, 265 157, 266 156, 267 159, 268 158, 269 161, 270 160, 271 163, 272 162, 274 164, 275 165, 276 166, 277 167, 278 168, 279 169, 281 171, 282 170, 284 172, 285 173, 286 174, 287 175, 288 176, 289 177, 290 178, 291 179, 292 180, 293 181, 294 182, 295 183, 296 184, 297 185, 298 186, 299 187, 300 188";
    /// <summary>
    /// An entry with two members, such as 251 in 79, still lands in a class of three, because the
    /// 61 to 100 table puts 79, 143 and 251 together.
    /// </summary>
    private const string SevenGroups251To300 =
        "251 in 79; 252 in 78; 254 in 80 and 190; 255 in 81 and 189; 256 in 82 and 192; 257 in 83 and 191; 258 in 84 and 194; 259 in 85 and 193; 261 in 87 and 195; 262 in 86 and 196; 264 in 88 and 198; 265 in 89 and 197; 266 in 90 and 200; 267 in 91 and 199; 268 in 92 and 202; 269 in 93 and 201; 271 in 95 and 203; 272 in 94 and 204; 274 in 96 and 206; 275 in 97 and 205; 276 in 98 and 208; 277 in 99 and 207; 278 in 100 and 210; 279 in 101 and 209; 281 in 103 and 211; 282 in 102 and 212; 284 in 104 and 214; 285 in 105 and 213; 286 in 106 and 216; 287 in 107 and 215; 288 in 108 and 218; 289 in 109 and 217; 290 in 110 and 220; 291 in 111 and 219; 292 in 112 and 222; 293 in 113 and 221; 294 in 114 and 224; 295 in 115 and 223; 296 in 116 and 226; 297 in 117 and 225; 298 in 118 and 228; 299 in 119 and 227; 300 in 120 and 230";
    /// <summary>
    /// These pairs also follow from StatedEightPairs, for example 125 + 108 = 233. No table ties
    /// them to a third mission, so they make up the classes of two in the seven-list plan.
    /// </summary>
    private const string SevenPairsChapterClosers = "125 233, 130 240, 135 243, 140 250, 145 253, 150 260, 155 263, 160 270";

    /// <summary>Reads "61 121 229, ..." or "151: 85, 193; ..." or "201 in 161 and 269, ..." into groups.</summary>
    private static List<int[]> ParseGroups(string text)
    {
        // A semicolon anywhere makes it the group separator, and commas then merely stand between
        // members; without one, commas part the groups. So "151: 85, 193; 152: ..." starts with
        // [151, 85, 193], and "61 121 229, 62 ..." with [61, 121, 229]. Words and colons drop out,
        // as only runs of digits are kept. Members stay in text order, which callers rely on when
        // they take g[0] and g[1].
        var groups = new List<int[]>();
        foreach (string g in text.Split(text.Contains(';') ? ';' : ','))
            groups.Add([.. Regex.Matches(g, @"\d+").Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture))]);
        return groups;
    }

    /// <summary>Pairs that hold all eight lists alike, as stated.</summary>
    private static List<int[]> StatedEightPairs()
    {
        var pairs = new List<int[]>();
        // 101 to 150 pair with the mission 108 (odd) or 110 (even) later, and 201 to 250 with the one as much earlier.
        foreach (int n in Range(101, 150)) pairs.Add([n, n + (n % 2 == 1 ? 108 : 110)]);
        // 201 - 108 = 93 is a pair the 80 to 100 table also gives, while 209 - 108 = 101 mirrors
        // the loop above.
        foreach (int n in Range(201, 250)) pairs.Add([n, n - (n % 2 == 1 ? 108 : 110)]);
        pairs.AddRange(ParseGroups(EightPairs80To100));
        pairs.AddRange(ParseGroups(EightPairs151To200));
        pairs.AddRange(ParseGroups(EightPairs251To300));
        return pairs;
    }

    /// <summary>
    /// Missions alike in eight places are alike in seven, so the eight-list pairs are the starting
    /// point and the seven-list tables widen them. For mission 80 the pairs give 80 190 and the
    /// table 80 144 254, which Partition joins into 80, 144, 190, 254.
    /// </summary>
    private static List<int[]> StatedSevenGroups()
    {
        var groups = new List<int[]>(StatedEightPairs());
        foreach (var text in new[] { SevenGroups61To100, SevenGroups151To200, SevenGroups201To250, SevenGroups251To300, SevenPairsChapterClosers })
            groups.AddRange(ParseGroups(text));
        return groups;
    }

    /// <summary>Joins stated groups into the partition of missions 1 to 300 they imply.</summary>
    private static Dictionary<int, SortedSet<int>> Partition(IEnumerable<int[]> groups)
    {
        // Each mission starts as its own root, so one that no group names ends as a class of one.
        // A group member outside 1 to 300 has no entry and would throw in Find.
        var parent = Range(1, 300).ToDictionary(n => n, n => n);
        // Follows parents up to the root and writes that root back on the way, which shortens
        // later lookups. The recursion ends because a root is its own parent.
        int Find(int x) => parent[x] == x ? x : parent[x] = Find(parent[x]);
        // Joins roots, not the members themselves, so overlapping groups merge whole classes in
        // whatever order they come.
        foreach (var g in groups)
            foreach (int m in g.Skip(1))
                parent[Find(m)] = Find(g[0]);
        var classes = new Dictionary<int, SortedSet<int>>();
        foreach (int n in Range(1, 300))
        {
            int r = Find(n);
            if (!classes.TryGetValue(r, out var set)) classes[r] = set = [];
            set.Add(n);
        }
        // Members of one class get the same SortedSet object. The tests count classes with
        // Values.Distinct(), which compares these sets by reference, so handing out copies would
        // make each mission count as its own class.
        return Range(1, 300).ToDictionary(n => n, n => classes[Find(n)]);
    }

    /// <summary>
    /// Tests the plan in both directions: planned twins that differ, then missions that are alike
    /// without being planned so. key decides whether two missions match and places only spells out
    /// where they differ, so both must cover the same waves; otherwise a mismatch could be reported
    /// with no place named.
    /// </summary>
    private static List<string> ComparePartition(Dictionary<int, SortedSet<int>> expected, Func<int, string> key, string[] places, string what)
    {
        var errors = new List<string>();
        var reported = new HashSet<(int, int)>();
        foreach (int n in Range(1, 300))
        {
            // Comparing with the smallest member is enough, since equality carries over: missions
            // that match the first also match one another.
            int first = expected[n].Min;
            if (n != first && key(n) != key(first))
            {
                var differ = places.Where(p => List(n, p) != List(first, p))
                    .Select(p => $"{p}: {n}{p} \"{List(n, p)}\" vs {first}{p} \"{List(first, p)}\"");
                errors.Add($"missions {first} and {n} should hold the same {what}; they differ at {string.Join("; ", differ)}");
            }
        }
        // Grouping by the key itself finds missions that hold the same lists, planned or not; b >
        // a then looks at each pair once and names the lower mission first.
        var byKey = Range(1, 300).GroupBy(key);
        foreach (var g in byKey)
        {
            var members = g.ToList();
            foreach (int a in members)
                foreach (int b in members.Where(b => b > a && !expected[a].Contains(b)))
                    if (reported.Add((a, b)))
                        errors.Add($"missions {a} and {b} hold the same {what} but are planned as different designs");
        }
        return errors;
    }

    [Fact]
    public void Missions_share_their_seven_lists_exactly_in_the_planned_groups()
    {
        var expected = Partition(StatedSevenGroups());
        // Checks the plan before the data: 63 + 2 * 8 + 3 * 19 + 4 * 41 = 300, so a slip in a
        // table that alters the class sizes fails here, before lists are compared.
        var sizes = expected.Values.Distinct().GroupBy(s => s.Count).ToDictionary(g => g.Key, g => g.Count());
        // the plan itself: 63 unshared designs, 8 pairs, 19 groups of three and 41 of four
        Assert.Equal(new Dictionary<int, int> { [1] = 63, [2] = 8, [3] = 19, [4] = 41 }, sizes);
        var errors = ComparePartition(expected, SevenKey, PlacesButA4, "seven lists (a4 aside)");
        AssertNoErrors(errors, "designs of seven lists");
    }

    [Fact]
    public void Missions_hold_all_eight_lists_alike_exactly_in_the_planned_pairs()
    {
        var expected = Partition(StatedEightPairs());
        var classes = expected.Values.Distinct().ToList();
        // 21 pairs start at 80 to 100, 50 at 101 to 150 and 38 at 151 to 188, together 109 pairs
        // or 218 missions. The other 82, namely 1 to 79 with 273, 280 and 283, stay single.
        Assert.Equal(109, classes.Count(c => c.Count == 2));
        // A class of three would mean that the tables name a mission with two different partners.
        Assert.All(classes, c => Assert.InRange(c.Count, 1, 2));
        foreach (var c in classes.Where(c => c.Count == 2))
            Assert.Contains(c.Max - c.Min, new[] { 108, 110, 112 });
        var errors = ComparePartition(expected, EightKey, Places, "eight lists");
        AssertNoErrors(errors, "designs of eight lists");
    }

    [Fact]
    public void Missions_51_to_60_recur_in_four_later_missions_with_their_boss_wave_moved_to_b4()
    {
        const string plan = "51 in 111, 179, 219, 291; 52 in 112, 180, 222, 292; 53 in 113, 181, 221, 293; 54 in 114, 182, 224, 294; 55 in 115, 183, 223, 295; 56 in 116, 184, 226, 296; 57 in 117, 185, 225, 297; 58 in 118, 186, 228, 298; 59 in 119, 187, 227, 299; 60 in 120, 188, 230, 300";
        var errors = new List<string>();
        // The first number of a group is the early mission, the others are its repeats. Place a2
        // is excepted for 51 alone, and the helper then demands that it differ.
        foreach (var g in ParseGroups(plan))
            foreach (int later in g.Skip(1))
                errors.AddRange(CompareWithBossWaveMoved(g[0], later, g[0] == 51 ? ["a2"] : []));
        AssertNoErrors(errors, "missions 51 to 60 and their repeats");
        // Searches all rows, which asks more than that a2 differ in the four repeats of mission
        // 51.
        var holders = Rows.Keys.Where(k => List(k) == List("51a2")).ToList();
        Assert.True(holders.SequenceEqual(["51a2"]), $"the list of 51a2 must stand in no other row; it stands in {string.Join(", ", holders)}");
    }

    [Fact]
    public void Late_missions_take_up_a_boss_wave_of_missions_19_to_60()
    {
        // The late mission is written first, so g[1] is passed as the early one and g[0] as the
        // late one, the reverse of the test above: 251 19 means that 19b3 returns as 251b4.
        const string plan = "251 19, 255 21, 258 24, 264 28, 265 29, 277 39, 282 42, 284 44, 286 46, 287 47, 288 48, 289 49, 292 52, 293 53, 294 54, 295 55, 296 56, 297 57, 298 58, 299 59, 300 60";
        var errors = new List<string>();
        foreach (var g in ParseGroups(plan)) errors.AddRange(CompareWithBossWaveMoved(g[1], g[0], []));
        // In these pairs one of the five compared places differs. The count does not say which;
        // for 291 and 51 it is a2, as the test above fixes.
        foreach (var (late, early) in new[] { (271, 35), (272, 34), (281, 43), (291, 51) })
        {
            int same = new[] { "a1", "a2", "a3", "b1", "b2" }.Count(p => List(late, p) == List(early, p));
            if (same != 4) errors.Add($"missions {early} and {late}: expected exactly four of a1, a2, a3, b1, b2 alike, actual {same}");
            if (List(late, "b4") != List(early, "b3")) errors.Add($"{late}b4 \"{List(late, "b4")}\" should be {early}b3 \"{List(early, "b3")}\"");
        }
        AssertNoErrors(errors, "late missions on early boss waves");
    }

    /// <summary>a1, a2, a3, b1, b2 alike (but for the places named), and the early b3 as the late b4.</summary>
    private static IEnumerable<string> CompareWithBossWaveMoved(int early, int late, string[] except)
    {
        // Neither a4, the early b4 nor the late b3 takes part. An excepted place is not skipped
        // but must differ, so an exception that no longer holds is reported too.
        foreach (string p in new[] { "a1", "a2", "a3", "b1", "b2" })
        {
            bool same = List(early, p) == List(late, p);
            if (!except.Contains(p) && !same)
                yield return $"{late}{p} \"{List(late, p)}\" should be {early}{p} \"{List(early, p)}\"";
            if (except.Contains(p) && same)
                yield return $"{late}{p} should differ from {early}{p} \"{List(early, p)}\"";
        }
        if (List(late, "b4") != List(early, "b3"))
            yield return $"{late}b4 \"{List(late, "b4")}\" should be the boss wave {early}b3 \"{List(early, "b3")}\"";
    }

    /// <summary>
    /// The returned words are the keys of the counts in the replay test, so another word would
    /// throw there.
    /// </summary>
    private static string Relation(string earlier, string later)
    {
        if (earlier == later) return "equal";
        // The added semicolon makes the match end at a whole id; without it 2001;2002 would seem
        // to go on in 2001;20020. 61a1 is 1a1 followed by 20010;20020, two extra ids, hence
        // "extended". More than four extra ids count as "differ".
        if (later.StartsWith(earlier + ";", StringComparison.Ordinal))
        {
            int extra = later.Split(';').Length - earlier.Split(';').Length;
            if (extra is >= 1 and <= 4) return "extended";
        }
        return "differ";
    }

    [Fact]
    public void Missions_61_to_100_replay_missions_1_to_40()
    {
        string[] five = ["a1", "a2", "a3", "b1", "b2"];
        var counts = new Dictionary<string, int> { ["equal"] = 0, ["extended"] = 0, ["differ"] = 0 };
        int appended = 0, appendedElites = 0;
        var allFive = new SortedSet<int>();
        var errors = new List<string>();
        foreach (int n in Range(61, 100))
        {
            int same = 0;
            foreach (string p in five)
            {
                string rel = Relation(List(n - 60, p), List(n, p));
                counts[rel]++;
                if (rel == "equal") same++;
                if (rel == "extended")
                {
                    // The earlier list is an exact prefix here, so skipping its length leaves just
                    // the appended ids; 61a1 adds two.
                    var extra = Ids(n, p).Skip(Ids(n - 60, p).Length).ToList();
                    appended += extra.Count;
                    appendedElites += extra.Count(IsElite);
                }
            }
            if (same == 5) allFive.Add(n);
        }
        // Forty missions with five places each give 200 comparisons, the sum of 99, 75 and 26.
        if (counts["equal"] != 99 || counts["extended"] != 75 || counts["differ"] != 26)
            errors.Add($"a1-a3, b1, b2 against mission n-60: expected 99 equal, 75 extended, 26 different; actual {counts["equal"]}, {counts["extended"]}, {counts["differ"]}");
        if (appended != 116 || appendedElites != 98)
            errors.Add($"appended ids: expected 116 of which 98 elites, actual {appended} of which {appendedElites}");
        var expectedAllFive = ParseIdSet("64 65 75 77 79 81 84 85 88 89 99");
        if (!allFive.SetEquals(expectedAllFive)) errors.Add($"missions with all five alike: expected {Show(expectedAllFive)}, actual {Show(allFive)}");

        // The early boss wave stands in b3 and the later one in b4, so the two sides name
        // different places. Unlike Relation, the extension tested next sets no upper limit on
        // added ids.
        var unchanged = new SortedSet<int>(Range(61, 100).Where(n => List(n, "b4") == List(n - 60, "b3")));
        var extended = new SortedSet<int>(Range(61, 100).Where(n => List(n, "b4").StartsWith(List(n - 60, "b3") + ";", StringComparison.Ordinal)));
        var expectedUnchanged = ParseIdSet("72 73 75 77 78 79 81 82 83 84 86 87 88 89 94 95 99 100");
        var expectedExtended = ParseIdSet("71 85 90 91 97 98");
        if (!unchanged.SetEquals(expectedUnchanged)) errors.Add($"b4 equal to the b3 of mission n-60: expected {Show(expectedUnchanged)}, actual {Show(unchanged)}");
        if (!extended.SetEquals(expectedExtended)) errors.Add($"b4 extending the b3 of mission n-60: expected {Show(expectedExtended)}, actual {Show(extended)}");

        // The b3 of these missions is set against its own mission instead: 61b3 repeats 61a1,
        // which puts 61 in the set.
        var b3Repeats = new SortedSet<int>(Range(61, 100).Where(n => new[] { "a1", "a2", "a3", "b1", "b2" }.Any(p => List(n, p) == List(n, "b3"))));
        var expectedB3 = ParseIdSet("61 69 70 74 75 76 77 81 83 89 96 97 99 100");
        if (!b3Repeats.SetEquals(expectedB3)) errors.Add($"b3 repeating an earlier wave of its mission: expected {Show(expectedB3)}, actual {Show(b3Repeats)}");
        AssertNoErrors(errors, "missions 61 to 100 against 1 to 40");
    }

    [Fact]
    public void Missions_31_to_38_take_up_missions_1_to_8()
    {
        // Eight missions with eight places give 64 candidates. 31a1 counts, being 1a1 plus
        // 20030;20030; 31b3 does not, as it has 2007000 where 1b3 has 200100.
        int extended = Range(31, 38).SelectMany(n => Places.Select(p => (n, p)))
            .Count(x => !IsEmpty(x.n, x.p) && List(x.n, x.p).StartsWith(List(x.n - 30, x.p) + ";", StringComparison.Ordinal)
                        && Ids(x.n, x.p).Length - Ids(x.n - 30, x.p).Length is >= 1 and <= 3);
        var sameBoss = new SortedSet<int>(Range(31, 38).Where(n => Boss(n).id == Boss(n - 30).id));
        Assert.True(extended == 22 && sameBoss.SetEquals([32, 33, 34, 36, 37]),
            $"missions 31-38: expected 22 waves extending mission n-30's list by 1-3 ids and the boss of n-30 in {{32, 33, 34, 36, 37}}; actual {extended} waves and {Show(sameBoss)}");
    }

    [Fact]
    public void Twelve_lists_serve_26_rows_in_missions_1_to_50()
    {
        // Rows are grouped by list text, so repeats within a mission count too: 6b2, 36a1 and 36a3
        // are three rows of one list. Empty waves must stay out, or the "0" of 1a4 and 1b4 would
        // pass for a shared list.
        var shared = NonEmptyWaves(1, 50).GroupBy(w => List(w.mission, w.place)).Where(g => g.Count() > 1).ToList();
        Assert.True(shared.Count == 12 && shared.Sum(g => g.Count()) == 26,
            $"lists in more than one row of missions 1-50: expected 12 serving 26 rows, actual {shared.Count} serving {shared.Sum(g => g.Count())}: " +
            string.Join("; ", shared.Select(g => string.Join(" ", g.Select(w => $"{w.mission}{w.place}")))));
    }

    [Fact]
    public void Missions_101_to_150_reuse_a_list_within_41_missions()
    {
        // NonEmptyWaves(n, n) is the range of a single mission, so lists shared with other
        // missions do not count.
        var reusing = Range(101, 150).Where(n => NonEmptyWaves(n, n).GroupBy(w => List(n, w.place)).Any(g => g.Count() > 1)).ToList();
        Assert.True(reusing.Count == 41, $"missions 101-150 with a list in two or more of their waves: expected 41, actual {reusing.Count}");
    }

    [Fact]
    public void Fourth_normal_waves_of_missions_151_to_188_mostly_repeat_a_wave_of_their_mission()
    {
        int b2 = 0, other = 0, own = 0;
        foreach (int n in Range(151, 188))
        {
            string a4 = List(n, "a4");
            // The order of the branches settles ties: an a4 equal to b2 and to a third wave counts
            // under b2 only. The counts thus never overlap, and 17 + 11 + 10 = 38 covers missions
            // 151 to 188.
            if (a4 == List(n, "b2")) b2++;
            else if (Places.Any(p => p != "a4" && List(n, p) == a4)) other++;
            else own++;
        }
        Assert.True((b2, other, own) == (17, 11, 10),
            $"a4 of missions 151-188: expected 17 equal to b2, 11 to another wave, 10 own lists; actual {b2}, {other}, {own}");
    }

    [Fact]
    public void Missions_201_to_250_repeat_a_normal_wave_in_b3_in_28_missions_and_never_in_b4()
    {
        string[] normal = ["a1", "a2", "a3", "a4"];
        int b3 = Range(201, 250).Count(n => normal.Any(p => List(n, p) == List(n, "b3")));
        // Leaving out b4 itself keeps the wave from matching its own list.
        var b4Repeats = Range(201, 250).Where(n => Places.Any(p => p != "b4" && List(n, p) == List(n, "b4"))).ToList();
        Assert.True(b3 == 28 && b4Repeats.Count == 0,
            $"missions 201-250: expected b3 repeating a normal-stage wave in 28 and no b4 repeating a wave; actual {b3} and b4 repeats in {Show(b4Repeats)}");
    }

    [Fact]
    public void Missions_251_to_300_reuse_lists_within_the_mission_as_planned()
    {
        int[] oneList = [253, 260, 263, 270, 273, 280, 283];
        // The one-list missions hold one list seven times over and would break the limit of three,
        // so the figures describe the other 43.
        var others = Range(251, 300).Except(oneList).ToList();
        int reusing = others.Count(n => Places.GroupBy(p => List(n, p)).Any(g => g.Count() > 1));
        int most = others.Max(n => Places.GroupBy(p => List(n, p)).Max(g => g.Count()));
        // These counts may overlap: a mission whose a2, a3 and b3 agree adds to both a2=b3 and
        // a3=b3.
        int Same(string x, string y) => others.Count(n => List(n, x) == List(n, y));
        var actual = (reusing, most, Same("a4", "b2"), Same("a2", "b3"), Same("a3", "b3"), Same("a4", "b3"));
        Assert.True(actual == (36, 3, 18, 12, 9, 7),
            $"missions 251-300 other than the one-list missions: expected 36 reusing a list (at most three times), a4=b2 in 18, a2=b3 in 12, a3=b3 in 9, a4=b3 in 7; actual {actual}");
    }
}
