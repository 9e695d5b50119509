// Chooses the lengths of the wave pieces so that every size figure of the wave profile holds at
// once: a constraint model over piece lengths (a row's size is the sum of its pieces), solved with
// CP-SAT, moving as few monsters as it can.
//
//   python3 tools/WaveGen/sizeproblem.py start.json problem.json
//   dotnet run -c Release --project tools/WaveSizes -- problem.json lengths.json [seconds]
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Google.OrTools.Sat;

namespace Vanguard.WaveSizes;

internal static partial class Program
{
    /// <summary>
    /// Row names are a mission number followed by one of these places, such as 12b3. The first
    /// letter is the side that Stage and the chapter rules select on.
    /// </summary>
    private static readonly string[] Places = ["a1", "a2", "a3", "a4", "b1", "b2", "b3", "b4"];

    /// <summary>
    /// Not readonly, because Group swaps in a scratch model while a skipped group is being built.
    /// Helpers therefore have to read this field at the moment they add something, not keep a copy
    /// of it.
    /// </summary>
    private static CpModel model = new();
    /// <summary>
    /// Holds the same variables as SizeVar, typed as expressions so that they can be summed. Rows
    /// without pieces have no entry in either.
    /// </summary>
    private static readonly Dictionary<string, LinearExpr> Size = [];
    private static readonly Dictionary<string, IntVar> SizeVar = [];
    /// <summary>
    /// True exactly when the row has that size. Entries exist for sizes 2 to 12 of rows that have
    /// pieces, so asking for any other size throws a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<(string, int), BoolVar> Is = [];
    /// <summary>
    /// Maps a row to the names of its pieces, in order. An empty array marks a place without a
    /// wave, but the key still has to exist, because Waves and Stage index this directly for all
    /// eight places of a mission.
    /// </summary>
    private static readonly Dictionary<string, string[]> Rows = [];

    private static int MissionOf(string row) => int.Parse(Digits().Match(row).Value, CultureInfo.InvariantCulture);
    /// <summary>
    /// Drops the leading digits, so 113b4 gives b4.
    /// </summary>
    private static string PlaceOf(string row) => row[Digits().Match(row).Length..];

    /// <summary>
    /// Lists the rows of missions from to to, both ends included, skipping places without a wave.
    /// The optional filter sees the place only: Waves(1, 300, p =&gt; p == "b4") gives the b4 rows
    /// of all missions.
    /// </summary>
    private static IEnumerable<string> Waves(int from, int to, Func<string, bool>? place = null) =>
        Enumerable.Range(from, to - from + 1).SelectMany(m => Places.Select(p => $"{m}{p}"))
            .Where(r => Rows[r].Length > 0 && (place == null || place(PlaceOf(r))));

    /// <summary>
    /// Adds up the size flags, giving a linear expression for how many of the rows have this size.
    /// The solver can then compare or bound it like any other sum.
    /// </summary>
    private static LinearExpr Count(IEnumerable<string> rows, int size) =>
        LinearExpr.Sum(rows.Select(r => (LinearExpr)Is[(r, size)]));

    /// <summary>
    /// Monsters of one side of a mission, as the sum of its row sizes. Places without a wave are
    /// left out because they have no size variable.
    /// </summary>
    private static LinearExpr Stage(int m, char side) =>
        LinearExpr.Sum(Places.Where(p => p[0] == side).Select(p => $"{m}{p}").Where(r => Rows[r].Length > 0).Select(r => Size[r]));

    /// <summary>
    /// Reads the problem, builds variables for pieces, rows and replay kinds, adds the figures
    /// group by group, then solves and writes the answer. The order matters: the figure helpers use
    /// the row variables and flags, so those come first. Returns 1 and writes nothing when no
    /// solution is found.
    /// </summary>
    private static int Main(string[] args)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(args[0]));
        var root = doc.RootElement;
        double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 120;
        foreach (var r in root.GetProperty("rows").EnumerateObject())
            Rows[r.Name] = [.. r.Value.EnumerateArray().Select(v => v.GetString()!)];
        var length0 = root.GetProperty("length").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        var fixedSet = root.GetProperty("fixed").EnumerateArray().Select(v => v.GetString()!).ToHashSet();
        var appDomain = root.GetProperty("app_domain").EnumerateObject().ToDictionary(p => p.Name, p => (p.Value[0].GetInt32(), p.Value[1].GetInt32()));

        var len = new Dictionary<string, LinearExpr>();
        var moves = new List<LinearExpr>();
        foreach (var (p, l0) in length0)
        {
            // A fixed piece becomes a constant, so it still counts in its rows' sums but adds no
            // variable and no cost.
            if (fixedSet.Contains(p)) { len[p] = LinearExpr.Constant(l0); continue; }
            // Without a domain of its own a piece may move up to 6 from its starting length,
            // clipped to 1-12. A start of 9 gives 3-12, a start of 2 gives 1-8.
            var (lo, hi) = appDomain.TryGetValue(p, out var d) ? d : (Math.Max(1, l0 - 6), Math.Min(12, l0 + 6));
            var v = model.NewIntVar(lo, hi, p);
            len[p] = v;
            // The distance from the starting length, which the objective needs in linear form. Its
            // upper bound of 12 also limits how far a piece with its own domain can move.
            var diff = model.NewIntVar(0, 12, "d" + p);
            model.AddAbsEquality(diff, v - l0);
            // A piece shared by several rows changes all of them, so its move is priced once per
            // row: shifting a piece by 2 that stands in three rows costs 6.
            int weight = Rows.Count(r => r.Value.Contains(p));
            moves.Add(diff * weight);
        }
        // replay places whose kind (same, extended, own) is left to the solver
        var replay = root.GetProperty("replay").EnumerateArray().ToList();
        // Rows whose size comes from the replay choice below instead of from the sum of their
        // pieces. They must be known before the row loop, which would otherwise tie them to those
        // sums.
        var chosen = new HashSet<string>();
        foreach (var c in replay)
            if (!c.GetProperty("fixed").GetBoolean())
                foreach (var r in c.GetProperty("group").EnumerateArray()) chosen.Add(r.GetString()!);
        foreach (var (r, ps) in Rows)
        {
            if (ps.Length == 0) continue;
            // This domain is a rule in itself: no wave may be smaller than 2 or larger than 12.
            var s = model.NewIntVar(2, 12, "s" + r);
            if (!chosen.Contains(r)) model.Add(s == LinearExpr.Sum(ps.Select(p => len[p])));
            Size[r] = s;
            SizeVar[r] = s;
            var bs = new List<BoolVar>();
            for (int k = 2; k <= 12; k++)
            {
                var b = model.NewBoolVar($"{r}={k}");
                // Both directions are needed. With only the first, a flag could stay false
                // although the row has that size, and every count built on the flags would be too
                // low.
                model.Add(s == k).OnlyEnforceIf(b);
                model.Add(s != k).OnlyEnforceIf(b.Not());
                Is[(r, k)] = b;
                bs.Add(b);
            }
            // Follows from the links above, but stated directly it helps the solver reason about
            // counts.
            model.AddExactlyOne(bs);
        }

        Group("hist");
        var kinds = new Dictionary<string, (BoolVar same, BoolVar ext, BoolVar own, IntVar extra)>();
        var appendedIds = new List<LinearExpr>();
        // Each replay cell adds exactly one to one of these lists: E for same, X for extended, D
        // for own.
        var counts = new Dictionary<char, List<LinearExpr>> { ['E'] = [], ['X'] = [], ['D'] = [] };
        var codeMoves = new List<LinearExpr>();
        foreach (var c in replay)
        {
            string cell = c.GetProperty("cell").GetString()!, parent = c.GetProperty("parent").GetString()!;
            char code = c.GetProperty("code").GetString()![0];
            if (c.GetProperty("fixed").GetBoolean())
            {
                // Settled cells count as constants, so the totals below cover all replay cells and
                // not just the open ones.
                counts[code].Add(LinearExpr.Constant(1));
                // For a settled extension the last piece of the row is the appended part, and its
                // length may itself still be variable.
                if (code == 'X') appendedIds.Add(len[Rows[cell][^1]]);
                continue;
            }
            var same = model.NewBoolVar("E" + cell);
            var ext = model.NewBoolVar("X" + cell);
            var own = model.NewBoolVar("D" + cell);
            model.AddExactlyOne([same, ext, own]);
            // A cell that cannot follow its parent is forced to be its own wave.
            if (!c.GetProperty("can_follow").GetBoolean()) model.Add(own == 1);
            // Size difference to the parent. Both sizes lie in 2-12, so -10 to 10 covers every
            // case and restricts nothing. The kind then narrows it: 0 for same, 1 to 4 for
            // extended, free for own.
            var extra = model.NewIntVar(-10, 10, "x" + cell);
            model.Add(SizeVar[cell] == SizeVar[parent] + extra);
            model.Add(extra == 0).OnlyEnforceIf(same);
            model.AddLinearConstraint(extra, 1, 4).OnlyEnforceIf(ext);
            // Equals the difference only when the cell is an extension, else 0, so the sum of
            // appended monsters ignores own waves. A parent of 6 and a cell of 9 give a tail of 3
            // if extended, 0 if own.
            var tail = model.NewIntVar(0, 4, "t" + cell);
            model.Add(tail == extra).OnlyEnforceIf(ext);
            model.Add(tail == 0).OnlyEnforceIf(ext.Not());
            appendedIds.Add(tail);
            // All rows of a group share the one choice, so they take the size of the cell.
            foreach (var r in c.GetProperty("group").EnumerateArray().Select(v => v.GetString()!))
                if (r != cell) model.Add(SizeVar[r] == SizeVar[cell]);
            counts['E'].Add(same);
            counts['X'].Add(ext);
            counts['D'].Add(own);
            // Costs 1 when the solver picks another kind than the one the cell starts with.
            codeMoves.Add(1 - (code == 'E' ? same : code == 'X' ? ext : own));
            kinds[cell] = (same, ext, own, extra);
        }
        // The three totals add up to 200, and each replay cell counts once, so the problem has to
        // list exactly 200 cells or no solution exists.
        model.Add(LinearExpr.Sum(counts['E']) == 99);
        model.Add(LinearExpr.Sum(counts['X']) == 75);
        model.Add(LinearExpr.Sum(counts['D']) == 26);
        model.Add(LinearExpr.Sum(appendedIds) == 116);
        // Missions left out of the rule below, which wants at least one of the five cells a1-a3,
        // b1 and b2 to differ in kind from same. A mission where any of the five is not open to
        // choice is passed over too.
        int[] allSame = [64, 65, 75, 77, 79, 81, 84, 85, 88, 89, 99];
        for (int n = 61; n <= 100; n++)
        {
            var five = new[] { "a1", "a2", "a3", "b1", "b2" }.Select(p => $"{n}{p}").ToList();
            if (allSame.Contains(n) || five.Any(cell => !kinds.ContainsKey(cell))) continue;
            model.AddBoolOr(five.Select(cell => kinds[cell].same.Not()));
        }
        // Changing the kind of a cell costs as much as moving 20 monsters, so lengths are adjusted
        // first where that suffices.
        moves.Add(LinearExpr.Sum(codeMoves) * 20);

        // whole table
        foreach (var h in root.GetProperty("hist").EnumerateObject())
            G(model.Add(Count(Waves(1, 300), int.Parse(h.Name, CultureInfo.InvariantCulture)) == h.Value.GetInt32()));
        Group("place");
        // each place over all missions: range, mean and most frequent size
        foreach (var pl in root.GetProperty("place").EnumerateObject())
        {
            var e = pl.Value;
            var rows = Waves(1, 300, p => p == pl.Name).ToList();
            RangeOf(rows, e[1].GetInt32(), e[2].GetInt32());
            double mean = e[3].GetDouble();
            // The stated mean is taken as rounded to one decimal and turned into whole-number
            // bounds on the sum. A mean of 6.3 over 300 rows allows 1875 to 1905. The 1e-9 keeps
            // floating-point noise from shifting a bound by one.
            G(model.AddLinearConstraint(LinearExpr.Sum(rows.Select(r => Size[r])), (long)Math.Ceiling((mean - 0.05) * rows.Count - 1e-9), (long)Math.Floor((mean + 0.05) * rows.Count + 1e-9)));
            int mode = e[4].GetInt32();
            // Ties are allowed: another size may be as frequent as the stated one, but not more
            // so.
            for (int k = 2; k <= 12; k++)
                if (k != mode) G(model.Add(Count(rows, mode) >= Count(rows, k)));
        }
        Group("rangeplace");
        foreach (var e in root.GetProperty("range_places").EnumerateArray())
        {
            string place = e[2].GetString()!;
            var rows = Waves(e[0].GetInt32(), e[1].GetInt32(), p => p == place).ToList();
            RangeOf(rows, e[3].GetInt32(), e[4].GetInt32());
            Typical(rows, [.. e[5].EnumerateArray().Select(v => v.GetInt32())]);
        }
        Group("rangetop");
        foreach (var e in root.GetProperty("range_top").EnumerateArray())
            G(model.Add(Count(Waves(e[0].GetInt32(), e[1].GetInt32()), e[2].GetInt32()) == e[3].GetInt32()));
        Group("exactsets");
        foreach (var e in root.GetProperty("exact_sets").EnumerateArray())
        {
            var names = e[3].EnumerateArray().Select(v => v.GetString()!).ToHashSet();
            // Works both ways: the named rows must have this size, and every other row in the
            // range must not.
            foreach (var r in Waves(e[0].GetInt32(), e[1].GetInt32()))
                G(model.Add(Is[(r, e[2].GetInt32())] == (names.Contains(r) ? 1 : 0)));
        }
        Group("stage");
        foreach (var e in root.GetProperty("stage").EnumerateArray())
        {
            int a = e[0].GetInt32(), b = e[1].GetInt32();
            // 51-100 states its normal stages as a whole, 101-150 its boss stages
            if (a != 51 && a != 61) StageRange(a, b, 'a', e[2].GetInt32(), e[3].GetInt32());
            if (a != 101 && a != 121) StageRange(a, b, 'b', e[4].GetInt32(), e[5].GetInt32());
        }
        // Here the two ends need to be reached only once across the whole span, not in each part
        // of it.
        StageRange(51, 100, 'a', 12, 36);
        StageRange(101, 150, 'b', 12, 47);
        Group("stageexact");
        foreach (var e in root.GetProperty("stage_exact").EnumerateObject())
        {
            int m = int.Parse(e.Name, CultureInfo.InvariantCulture);
            // An entry that is not a number, such as null, states nothing for that side.
            if (e.Value[0].ValueKind == JsonValueKind.Number) G(model.Add(Stage(m, 'a') == e.Value[0].GetInt32()));
            if (e.Value[1].ValueKind == JsonValueKind.Number) G(model.Add(Stage(m, 'b') == e.Value[1].GetInt32()));
        }
        Group("stagemedian");
        foreach (var e in root.GetProperty("stage_median").EnumerateArray())
        {
            var ms = Enumerable.Range(e[0].GetInt32(), e[1].GetInt32() - e[0].GetInt32() + 1).ToList();
            // A median one off the stated figure is still accepted.
            MedianWithin(ms.Select(m => Stage(m, 'a')).ToList(), e[2].GetInt32() - 1, e[2].GetInt32() + 1);
            MedianWithin(ms.Select(m => Stage(m, 'b')).ToList(), e[3].GetInt32() - 1, e[3].GetInt32() + 1);
        }
        Group("rangetotal");
        foreach (var e in root.GetProperty("range_total").EnumerateArray())
        {
            var sum = LinearExpr.Sum(Waves(e[0].GetInt32(), e[1].GetInt32()).Select(r => Size[r]));
            // The last two values are the stated total and the tolerance around it.
            G(model.AddLinearConstraint(sum, e[2].GetInt32() - e[3].GetInt32(), e[2].GetInt32() + e[3].GetInt32()));
        }
        Group("extremes");
        foreach (var e in root.GetProperty("extremes").EnumerateArray())
        {
            int a = e[0].GetInt32(), b = e[1].GetInt32();
            // Takes the limits from the stage entry with exactly the same mission range. Without
            // one, 9-40 for side a and 12-47 for side b apply.
            var stage = root.GetProperty("stage").EnumerateArray().Where(s => s[0].GetInt32() == a && s[1].GetInt32() == b)
                .Select(s => (s[2].GetInt32(), s[3].GetInt32(), s[4].GetInt32(), s[5].GetInt32())).DefaultIfEmpty((9, 40, 12, 47)).First();
            var (nMin, nMax, bMin, bMax) = stage;
            var smallest = e[2].EnumerateArray().Select(v => v.GetInt32()).ToHashSet();
            var largeN = e[3].EnumerateArray().Select(v => v.GetInt32()).ToHashSet();
            var largeB = e[4].EnumerateArray().Select(v => v.GetInt32()).ToHashSet();
            for (int m = a; m <= b; m++)
            {
                var na = Equal(Stage(m, 'a'), nMin);
                var nb = Equal(Stage(m, 'b'), bMin);
                // A listed mission has both sides at their minimum. Any other mission may have one
                // side there, but not both.
                if (smallest.Contains(m)) { model.Add(na == 1); model.Add(nb == 1); }
                else G(model.AddBoolOr([na.Not(), nb.Not()]));
                // The largest stages are exactly the listed ones: a mission outside the list may
                // not reach the maximum.
                G(model.Add(Equal(Stage(m, 'a'), nMax) == (largeN.Contains(m) ? 1 : 0)));
                G(model.Add(Equal(Stage(m, 'b'), bMax) == (largeB.Contains(m) ? 1 : 0)));
            }
        }
        Group("chapters");
        foreach (var c in root.GetProperty("chapters").EnumerateObject())
        {
            int ch = int.Parse(c.Name, CultureInfo.InvariantCulture);
            // Lets one chapter be skipped by name, such as ch7. When all chapters are skipped the
            // shared name has to be kept, because a call with an unskipped name would bring back
            // the real model and the chapter's figures with it.
            Group(Skip.Contains("chapters") ? "chapters" : "ch" + ch);
            foreach (var rule in c.Value.EnumerateArray())
            {
                string side = rule[0].GetString()!;
                SoftBegin($"chapter {ch} {side}");
                // Chapters count from 0 in steps of five missions: chapter 0 is 1-5, chapter 3 is
                // 16-20.
                var rows = Waves(5 * ch + 1, 5 * ch + 5, p => side == "all" || p[0] == side[0]).ToList();
                RangeOf(rows, rule[1].GetInt32(), rule[2].GetInt32());
                if (rule[3].ValueKind == JsonValueKind.Array) Typical(rows, [.. rule[3].EnumerateArray().Select(v => v.GetInt32())]);
                if (rule[4].ValueKind == JsonValueKind.Number)
                {
                    int med = rule[4].GetInt32();
                    MedianWithin([.. rows.Select(r => Size[r])], med, med);
                }
            }
        }
        Group("misc");
        // figures stated once
        foreach (var r in Waves(1, 50)) G(model.Add(SizeVar[r] <= 10));
        // RangeOf also demands that a wave of 2 and a wave of 12 occur in each of these ranges.
        foreach (var (a, b) in new[] { (101, 150), (151, 200), (201, 250), (251, 300) })
            RangeOf([.. Waves(a, b)], 2, 12);
        RangeOf([.. Waves(51, 100)], 4, 12);
        G(model.Add(Count(Waves(51, 100), 4) == 22));
        foreach (int m in new[] { 105, 213, 285 })
            foreach (var r in Waves(m, m)) G(model.AddLinearConstraint(SizeVar[r], 2, 4));
        foreach (var r in Waves(45, 45)) G(model.AddLinearConstraint(SizeVar[r], 2, 3));
        // waves of elites only can hold no more of them than their range allows in a wave
        foreach (var (cap, rows) in new (int, string)[]
        {
            (7, "69a3 70b1 82b3 85b3 86b3 87b3 88b3 102a3 105b1 105b3 107b2 128a4 131a3 132b1 146b3"),
            (8, "70b4 83b4 132b4 149b4"),
            (7, "151b3 152a4 152b3 153b3 154b3 170a3 173a4 173b1 173b3 175b2 192b3 193b3 195b3 196b3 198b3"),
            (6, "212a3 213b1 213b3 215b2 238a4 239a3 242b1"),
            (7, "256b3 259b3 261b3 262a4 262b3 264b3 282a3 285a4 285b1 285b3 287b2"),
        })
            foreach (var r in rows.Split(' ')) G(model.Add(SizeVar[r] <= cap));
        G(model.Add(SizeVar["113b4"] == 11));
        G(model.Add(SizeVar["191b4"] == 7));
        G(model.Add(SizeVar["257b4"] == 7));
        G(model.Add(Stage(1, 'a') == 12));
        G(model.Add(Stage(2, 'a') == 12));
        var late = Waves(251, 300).ToList();
        G(model.AddLinearConstraint(LinearExpr.Sum(late.Select(r => Size[r])), (long)Math.Ceiling(6.65 * late.Count), (long)Math.Floor(6.75 * late.Count)));
        // Both sides of a mission together. The ends 25 and 95 are pinned to missions 285 and 293
        // below, and the average over the 50 missions must lie between 52 and 54.
        var totals = Enumerable.Range(251, 50).Select(m => Stage(m, 'a') + Stage(m, 'b')).ToList();
        foreach (var t in totals) G(model.AddLinearConstraint(t, 25, 95));
        G(model.Add(Stage(285, 'a') + Stage(285, 'b') == 25));
        G(model.Add(Stage(293, 'a') + Stage(293, 'b') == 95));
        G(model.AddLinearConstraint(LinearExpr.Sum(totals), 52 * 50, 54 * 50));
        MedianWithin([.. Waves(151, 200).Select(r => Size[r])], 6, 6);
        MedianWithin([.. Enumerable.Range(1, 50).Select(m => Stage(m, 'a'))], 16, 19);
        MedianWithin([.. Enumerable.Range(1, 50).Select(m => Stage(m, 'b'))], 15, 19);
        MedianWithin([.. Enumerable.Range(61, 40).Select(m => Stage(m, 'b'))], 24, 26);
        MedianWithin([.. Enumerable.Range(51, 50).Select(m => Stage(m, 'a'))], 18, 19);

        // Adds no figures. The call puts the real model back if the last group was skipped;
        // otherwise the hints, the objective and the solve would go to the scratch model.
        Group("end");
        // an earlier answer, to start the search near it
        string? hint = Environment.GetEnvironmentVariable("WAVESIZES_HINT");
        // Expects a file as written at the end of a run. Hints only steer the search and bind
        // nothing, and names this problem does not know are ignored.
        if (hint != null)
        {
            using var h = JsonDocument.Parse(File.ReadAllText(hint));
            foreach (var p in h.RootElement.GetProperty("sizes").EnumerateObject())
                if (SizeVar.TryGetValue(p.Name, out var v)) model.AddHint(v, p.Value.GetInt32());
            foreach (var p in h.RootElement.GetProperty("codes").EnumerateObject())
                if (kinds.TryGetValue(p.Name, out var k))
                {
                    // The code may carry a number, as in X3, so only the letter is compared.
                    char code = p.Value.GetString()![0];
                    model.AddHint(k.same, code == 'E' ? 1 : 0);
                    model.AddHint(k.ext, code == 'X' ? 1 : 0);
                    model.AddHint(k.own, code == 'D' ? 1 : 0);
                }
        }
        var broken = LinearExpr.Sum(Soft.Select(x => (LinearExpr)x.held.Not()));
        // Each soft figure given up costs as much as 1000 moved monsters. With WAVESIZES_FEAS=1
        // there is no objective, so any solution that meets the constraints ends the search.
        if (Environment.GetEnvironmentVariable("WAVESIZES_FEAS") != "1") model.Minimize(1000 * broken + LinearExpr.Sum(moves));
        var solver = new CpSolver { StringParameters = $"max_time_in_seconds:{seconds.ToString(CultureInfo.InvariantCulture)} num_workers:8 log_search_progress:false" };
        var status = solver.Solve(model);
        Console.WriteLine($"status {status}, moved {solver.ObjectiveValue} (bound {solver.BestObjectiveBound})");
        if (status is not (CpSolverStatus.Optimal or CpSolverStatus.Feasible)) return 1;
        var result = length0.ToDictionary(p => p.Key, p => (int)solver.Value(len[p.Key]));
        // An extension is written with the number of monsters added, such as X3.
        var codes = kinds.ToDictionary(k => k.Key, k => solver.BooleanValue(k.Value.same) ? "E" : solver.BooleanValue(k.Value.ext) ? $"X{solver.Value(k.Value.extra)}" : "D");
        var sizes = SizeVar.ToDictionary(k => k.Key, k => (int)solver.Value(k.Value));
        File.WriteAllText(args[1], JsonSerializer.Serialize(new { lengths = result, codes, sizes }));
        foreach (var c in replay)
        {
            string cell = c.GetProperty("cell").GetString()!;
            // Compares the letters only, so an extension that merely changes its number is not
            // listed.
            if (codes.TryGetValue(cell, out var now) && now[0] != c.GetProperty("code").GetString()![0])
                Console.WriteLine($"{cell}: {c.GetProperty("code").GetString()} -> {now}");
        }
        Console.WriteLine($"{result.Count(p => p.Value != length0[p.Key])} pieces change length");
        foreach (var (what, held) in Soft)
            if (!solver.BooleanValue(held)) Console.WriteLine("not held: " + what);
        return 0;
    }

    // WAVESIZES_SKIP=a,b leaves groups of figures out, to find which ones cannot hold together.
    private static readonly HashSet<string> Skip = [.. (Environment.GetEnvironmentVariable("WAVESIZES_SKIP") ?? "").Split(',')];
    /// <summary>
    /// The real model while a skipped group is being built, otherwise null.
    /// </summary>
    private static CpModel? _real;

    /// <summary>
    /// Starts a group and ends the one before it. For a skipped name the real model is set aside
    /// and a scratch one takes its place, so the group's code runs unchanged but its constraints
    /// land in a model that is never solved. The next call restores the real one.
    /// </summary>
    private static void Group(string name)
    {
        if (_real != null) { model = _real; _real = null; }
        if (Skip.Contains(name)) { _real = model; model = new CpModel(); }
    }

    // Figures marked soft may fail, each at a price, so the solver tells which cannot hold together.
    private static BoolVar? _guard;
    /// <summary>
    /// The guard of each soft figure with its description, used for the objective and for the
    /// closing report of what was not held.
    /// </summary>
    private static readonly List<(string what, BoolVar held)> Soft = [];

    /// <summary>
    /// Adds the current guard as a condition, so the solver can drop the constraint by setting the
    /// guard to false. With no guard set the constraint stays hard.
    /// </summary>
    private static void G(Constraint c)
    {
        if (_guard != null) c.OnlyEnforceIf(_guard);
    }

    private static void SoftBegin(string what)
    {
        // Without WAVESIZES_SOFT=1 no guard is created and the figures that follow stay hard.
        if (Environment.GetEnvironmentVariable("WAVESIZES_SOFT") != "1") return;
        _guard = model.NewBoolVar(what);
        Soft.Add((what, _guard));
    }

    private static void SoftEnd() => _guard = null;

    /// <summary>
    /// A flag that is true exactly when the expression has this value. Its two links do not go
    /// through G, so the flag keeps its meaning even when a soft figure is given up.
    /// </summary>
    private static BoolVar Equal(LinearExpr e, int v)
    {
        var b = model.NewBoolVar("");
        model.Add(e == v).OnlyEnforceIf(b);
        model.Add(e != v).OnlyEnforceIf(b.Not());
        return b;
    }

    /// <summary>Every size within lo-hi, and both ends reached.</summary>
    private static void RangeOf(List<string> rows, int lo, int hi)
    {
        foreach (var r in rows) G(model.AddLinearConstraint(SizeVar[r], lo, hi));
        // Both ends must be sizes from 2 to 12, since Count looks up flags that exist for those
        // alone.
        G(model.Add(Count(rows, lo) >= 1));
        G(model.Add(Count(rows, hi) >= 1));
    }

    /// <summary>One stated size at least three quarters as frequent as every other.</summary>
    private static void Typical(List<string> rows, int[] stated)
    {
        var any = new List<BoolVar>();
        foreach (int v in stated)
        {
            var b = model.NewBoolVar("");
            // The flag promises its conditions in one direction only, which is enough because the
            // final constraint just needs one true flag. In whole numbers, a stated size occurring
            // 6 times allows any other up to 8 (24 >= 24), while 9 fails (24 < 27).
            model.Add(Count(rows, v) >= 1).OnlyEnforceIf(b);
            for (int k = 2; k <= 12; k++)
                if (k != v) model.Add(4 * Count(rows, v) >= 3 * Count(rows, k)).OnlyEnforceIf(b);
            any.Add(b);
        }
        G(model.AddBoolOr(any));
    }

    /// <summary>The median lies within lo-hi (held by keeping fewer than half on either side).</summary>
    private static void MedianWithin(List<LinearExpr> values, int lo, int hi)
    {
        int n = values.Count;
        // With 5 values at most 2 may lie on either side, so the third is inside. With 50 at most
        // 24 may, so both middle values are inside. An empty list gives -1, which no count can
        // meet.
        int half = (n + 1) / 2 - 1;
        var below = values.Select(v => Less(v, LinearExpr.Constant(lo))).ToList();
        var above = values.Select(v => Less(LinearExpr.Constant(hi), v)).ToList();
        G(model.Add(LinearExpr.Sum(below) <= half));
        G(model.Add(LinearExpr.Sum(above) <= half));
    }

    /// <summary>
    /// True exactly when a is strictly smaller than b, so in MedianWithin values equal to lo or hi
    /// count as inside.
    /// </summary>
    private static BoolVar Less(LinearExpr a, LinearExpr b)
    {
        var x = model.NewBoolVar("");
        model.Add(a < b).OnlyEnforceIf(x);
        model.Add(a >= b).OnlyEnforceIf(x.Not());
        return x;
    }

    /// <summary>
    /// Keeps this side of every mission from a to b within lo-hi and requires at least one mission
    /// at each end. A mission with no waves on the side sums to 0 and breaks any lo above 0.
    /// </summary>
    private static void StageRange(int a, int b, char side, int lo, int hi)
    {
        var stages = Enumerable.Range(a, b - a + 1).Select(m => Stage(m, side)).ToList();
        foreach (var s in stages) G(model.AddLinearConstraint(s, lo, hi));
        G(model.AddBoolOr(stages.Select(s => Equal(s, lo))));
        G(model.AddBoolOr(stages.Select(s => Equal(s, hi))));
    }

    [GeneratedRegex(@"^\d+")]
    private static partial Regex Digits();
}
