// Chooses how many elites each wave piece holds, whether its ends are variants and how many plain
// 2010 it holds (that base carries the elite marker too), so that every elite, variant-shape and
// plain-2010 figure of the wave profile holds at once (a CP-SAT model; sizes stay as the size solver
// left them), then redraws the pieces it changed to those counts. The wave search then orders and
// names the monsters with moves that keep the counts.
//
//   python3 tools/WaveGen/export.py start.json
//   dotnet run -c Release --project tools/WaveElites -- start.json elites.json [seconds]
//   WAVESEARCH_RESUME=elites.json WAVESEARCH_KEEP_ELITES=1 dotnet run -c Release --project tools/WaveSearch -- start.json best.json ...
using System.Globalization;
using System.Text.Json;
using Google.OrTools.Sat;

namespace Vanguard.WaveElites;

/// <summary>
/// Deserialized straight from the input file. JSON keys are matched case-sensitively by default, so
/// the lower-case parameter names are the file's own keys. The table gives each row its ids, rows
/// gives the names of the pieces a row is joined from, and allowed is keyed by piece name, not by
/// row.
/// </summary>
internal sealed record Start(Dictionary<string, int[]> table, Dictionary<string, string[]> rows,
    Dictionary<string, int[]> allowed, string[] quoted);

/// <summary>
/// A run of ids that one or more rows are built from. Rows that name the same piece hold the same
/// object, so a decision made for it changes each of those rows at once, and costs are weighted by
/// how many there are.
/// </summary>
internal sealed class Piece
{
    public required string Name;
    public required int[] Ids;
    /// <summary>
    /// Must be settled before the variables are built in Main: a fixed piece gets constants in
    /// place of variables, and setting this later has no effect on the model.
    /// </summary>
    public bool Fixed;
    /// <summary>
    /// Stays null for a fixed or empty piece. When it is set, Fe and Le are set too, which is what
    /// lets the hint and output code test only this one.
    /// </summary>
    public IntVar? E;
    public LinearExpr Elites = LinearExpr.Constant(0);
    /// <summary>
    /// V is for variants, where a boss or an elite at the end counts as 1. E, below, counts an
    /// elite only, so a piece that starts with a boss has FirstV 1 and FirstE 0.
    /// </summary>
    public LinearExpr FirstV = LinearExpr.Constant(0), LastV = LinearExpr.Constant(0);
    public LinearExpr FirstE = LinearExpr.Constant(0), LastE = LinearExpr.Constant(0);
    public BoolVar? Fe, Le;
    public int E0 => Ids.Count(Program.IsElite);
    // plain copies of the one monster base whose id ends in 0 (it carries the elite marker too)
    public IntVar? C;
    public LinearExpr Copies = LinearExpr.Constant(0);
    /// <summary>
    /// 0 or 1, whether at least one copy is present, where Copies is their number.
    /// </summary>
    public LinearExpr Holds2010 = LinearExpr.Constant(0);
    public int C0 => Ids.Count(x => x == Program.Plain2010);
}

/// <summary>
/// One wave: its pieces in order, with the expressions and flags the figures are stated on. The
/// flags are filled in by Main for rows that hold monsters and stay null for empty ones, which
/// Waves leaves out.
/// </summary>
internal sealed class Row
{
    public required string Id;
    public required int Mission;
    public required List<Piece> Pieces;
    public int Length => Pieces.Sum(p => p.Ids.Length);
    public bool HasBoss => Pieces.Any(p => p.Ids.Any(Program.IsBoss));
    public LinearExpr Elites = LinearExpr.Constant(0);
    public LinearExpr Copies = LinearExpr.Constant(0);
    public BoolVar? Has2010;
    /// <summary>
    /// Keyed by an elite count: the flag is true when the wave holds exactly that many. Keys run to
    /// at least 12, with a constant false for counts the wave has no room for, so the figures can
    /// index it without checking the length.
    /// </summary>
    public readonly Dictionary<int, BoolVar> Holds = [];
    /// <summary>
    /// Of Only, None, Both, Open, Close and Among exactly one is true for a wave. AnyElite stands
    /// apart from them: a wave with a boss and no elites is not None, yet its AnyElite is false.
    /// </summary>
    public BoolVar? Only, None, Both, Open, Close, Among, AnyElite;
    public LinearExpr FirstV = LinearExpr.Constant(0), LastV = LinearExpr.Constant(0), FirstE = LinearExpr.Constant(0), LastE = LinearExpr.Constant(0);
}

internal static partial class Program
{
    /// <summary>
    /// Matches a quoted list of two or more numbers joined by semicolons, such as "12;345", and
    /// captures it without the quotes. A single quoted number does not match.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("\"(\\d+(?:;\\d+)+)\"")]
    private static partial System.Text.RegularExpressions.Regex ListText();

    /// <summary>
    /// Climbs from the current directory first, then from the binaries, and accepts a folder of
    /// that name only where Vanguard.sln lies beside it, so a folder of the same name elsewhere on
    /// the way up is passed over.
    /// </summary>
    private static string FindUp(string name)
    {
        // the program lives in the repository, wherever it is started from
        foreach (string from in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, name)) && File.Exists(Path.Combine(dir.FullName, "Vanguard.sln")))
                    return Path.Combine(dir.FullName, name);
        throw new DirectoryNotFoundException("the repository's tests folder was not found");
    }

    private static readonly string[] Places = ["a1", "a2", "a3", "a4", "b1", "b2", "b3", "b4"];
    private static readonly CpModel M = new();
    private static readonly Dictionary<string, Row> RowsById = [];

    public const int Plain2010 = 2010;
    public static bool IsBoss(int id) => id >= 100000;
    /// <summary>
    /// An elite's id is its base's id times ten: 2010 has the elite form 20100. Redraw relies on
    /// this to go from one form to the other.
    /// </summary>
    public static bool IsElite(int id) => id is >= 10000 and < 100000;
    /// <summary>
    /// Elites whose base is below 2000, so ids 10000 to 19999. These may not be turned plain, which
    /// is why their number is the lower bound of a piece's elite count.
    /// </summary>
    private static bool IsHero(int id) => IsElite(id) && id / 10 < 2000;

    /// <summary>
    /// Both ends of the range are included, and with no places given all eight are taken. The rows
    /// must already be in RowsById, since a missing one throws when the sequence is walked. Empty
    /// rows are dropped.
    /// </summary>
    private static IEnumerable<Row> Waves(int from, int to, params string[] places) =>
        Enumerable.Range(from, to - from + 1).SelectMany(m => (places.Length == 0 ? Places : places).Select(p => RowsById[$"{m}{p}"]))
            .Where(r => r.Length > 0);

    private static LinearExpr Sum(IEnumerable<LinearExpr> xs) => LinearExpr.Sum(xs.ToList());
    private static LinearExpr Elites(IEnumerable<Row> rows) => Sum(rows.Select(r => r.Elites));
    private static LinearExpr Count(IEnumerable<Row> rows, Func<Row, BoolVar> flag) => Sum(rows.Select(r => (LinearExpr)flag(r)));

    /// <summary>|100 E / T - stated| at most tol, with T (the listed monsters) fixed by the sizes.</summary>
    private static void Share(IEnumerable<Row> rows, double stated, double tol)
    {
        // The share is multiplied out because the solver takes integers only. With 1000 monsters,
        // 21 and a tolerance of 1, the bounds are 20000 and 22000 on 100 E, so 200 to 220 elites.
        // The 1e-6 keeps a floating-point error from moving a bound by one. An empty set of rows
        // would throw at the name.
        var list = rows.ToList();
        int total = list.Sum(r => r.Length);
        long lo = (long)Math.Ceiling((stated - tol) * total - 1e-6), hi = (long)Math.Floor((stated + tol) * total + 1e-6);
        Soft($"share {stated} of {list.Count} waves from {list[0].Id}", 100 * Elites(list), lo, hi);
    }

    private static int Main(string[] args)
    {
        var start = JsonSerializer.Deserialize<Start>(File.ReadAllText(args[0]))!;
        double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 120;
        var quoted = start.quoted.ToHashSet();

        // pieces from the rows that hold them, shortest composition first
        var pieces = new Dictionary<string, Piece>();
        foreach (var (row, names) in start.rows.OrderBy(r => r.Value.Length))
        {
            int at = 0;
            var list = start.table[row];
            for (int i = 0; i < names.Length; i++)
            {
                if (pieces.TryGetValue(names[i], out var known)) { at += known.Ids.Length; continue; }
                // A new piece's ids are known only when it is the last in its row: they are what
                // remains after the known ones. If A alone has 4 ids and A with B has 7, B is ids
                // 4 to 6. Taking rows with fewer pieces first makes A known in time; a new piece
                // anywhere else cannot be measured and stops the run.
                int end = i == names.Length - 1 ? list.Length : throw new InvalidDataException(row);
                pieces[names[i]] = new Piece { Name = names[i], Ids = list[at..end] };
                at = end;
            }
        }
        foreach (var (row, names) in start.rows)
        {
            // The mission is the leading digits of the row's name, 119 for 119b4.
            int m = int.Parse(new string([.. row.TakeWhile(char.IsDigit)]), CultureInfo.InvariantCulture);
            RowsById[row] = new Row { Id = row, Mission = m, Pieces = [.. names.Select(n => pieces[n])] };
            if (quoted.Contains(row)) foreach (var n in names) pieces[n].Fixed = true;
        }
        // rows the profile quotes as literal lists stay as they are
        string data = Path.Combine(FindUp("tests"), "Vanguard.Game.Tests", "Data");
        var literal = Directory.GetFiles(data, "*.cs").SelectMany(f => ListText().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).ToHashSet();
        foreach (var (row, names) in start.rows)
            if (start.table[row].Length > 1 && literal.Contains(string.Join(";", start.table[row])))
                foreach (var n in names) pieces[n].Fixed = true;
        // waves whose exact make-up the profile spells out in words
        foreach (var row in new[] { "53a1", "53a2", "53a3", "53b1", "53b2", "119b4" })
            foreach (var n in start.rows[row]) pieces[n].Fixed = true;
        // WAVEELITES_PIN=1-50: only pieces every row of which lies in those missions may change
        if (Environment.GetEnvironmentVariable("WAVEELITES_PIN") is { } pin && pin.Split('-') is [var pa, var pb])
        {
            int lo = int.Parse(pa, CultureInfo.InvariantCulture), hi = int.Parse(pb, CultureInfo.InvariantCulture);
            foreach (var r in RowsById.Values.Where(r => r.Mission < lo || r.Mission > hi))
                foreach (var p in r.Pieces) p.Fixed = true;
        }
        // one id repeated: the wave stays all plain or all elite
        // (counted in missions 1-50 only; elsewhere one such wave each in 51-100 and 101-150 is enough)
        var single = RowsById.Values.Where(r => r.Length > 0 && r.Pieces.SelectMany(p => p.Ids).Distinct().Count() == 1)
            .Where(r => r.Mission <= 50 || Environment.GetEnvironmentVariable("WAVEELITES_SINGLE_ALL") == "1").ToList();

        // The terms of the cost of moving things. Each is multiplied by the number of rows that
        // hold the piece, so redrawing a piece shared by three waves costs three times as much.
        var change = new List<LinearExpr>();
        foreach (var p in pieces.Values)
        {
            int n = p.Ids.Length;
            if (n == 0) continue;
            bool bossFirst = IsBoss(p.Ids[0]), bossLast = IsBoss(p.Ids[^1]);
            int nb = p.Ids.Count(IsBoss), k = n - nb, heroes = p.Ids.Count(IsHero);
            // Constants let the row sums and shapes below treat fixed and free pieces alike. E
            // stays null, and the output step then copies the ids unchanged.
            if (p.Fixed)
            {
                p.Copies = LinearExpr.Constant(p.C0);
                p.Holds2010 = LinearExpr.Constant(p.C0 > 0 ? 1 : 0);
                p.Elites = LinearExpr.Constant(p.E0);
                p.FirstE = LinearExpr.Constant(IsElite(p.Ids[0]) ? 1 : 0);
                p.LastE = LinearExpr.Constant(IsElite(p.Ids[^1]) ? 1 : 0);
                p.FirstV = LinearExpr.Constant(IsElite(p.Ids[0]) || bossFirst ? 1 : 0);
                p.LastV = LinearExpr.Constant(IsElite(p.Ids[^1]) || bossLast ? 1 : 0);
                continue;
            }
            // At least the hero-based elites, which never turn, and at most the slots no boss
            // holds.
            var e = M.NewIntVar(heroes, k, "e" + p.Name);
            p.E = e;
            p.Elites = e;
            int rows = RowsById.Values.Count(r => r.Pieces.Contains(p));
            // The distance between the new count and the present one. Its upper bound is also a
            // hard limit: no piece may gain or lose more than 12 elites.
            var d = M.NewIntVar(0, 12, "d" + p.Name);
            M.AddAbsEquality(d, e - p.E0);
            change.Add(d * rows);
            // a boss keeps its place, so an end it holds is a variant and not an elite
            var fe = M.NewBoolVar("fe" + p.Name);
            var le = M.NewBoolVar("le" + p.Name);
            p.Fe = fe;
            p.Le = le;
            // Hints start the search from the present layout, which is the cheapest place to look;
            // they do not bind the solver.
            M.AddHint(e, p.E0);
            M.AddHint(fe, IsElite(p.Ids[0]) ? 1 : 0);
            M.AddHint(le, IsElite(p.Ids[^1]) ? 1 : 0);
            // a changed end costs as a changed count does: every change is a redrawn piece
            change.Add((IsElite(p.Ids[0]) ? 1 - (LinearExpr)fe : fe) * rows);
            change.Add((IsElite(p.Ids[^1]) ? 1 - (LinearExpr)le : le) * rows);
            // Redraw leaves hero-based elites where they stand, so the model must not ask for a
            // plain end there.
            if (IsHero(p.Ids[0])) M.Add(fe == 1);
            if (IsHero(p.Ids[^1])) M.Add(le == 1);
            if (bossFirst) M.Add(fe == 0);
            if (bossLast) M.Add(le == 0);
            p.FirstE = fe;
            p.LastE = le;
            Copies2010(p, e, k, rows, start.allowed.GetValueOrDefault(p.Name) ?? [], change);
            p.FirstV = bossFirst ? LinearExpr.Constant(1) : fe;
            p.LastV = bossLast ? LinearExpr.Constant(1) : le;
            // Both ends are the same slot here, so both flags must equal the count. The general
            // rules below would count that slot twice.
            if (n == 1)
            {
                M.Add(fe == e);
                M.Add(le == e);
                continue;
            }
            // the two ends, when no boss holds them, and the slots between
            int ends = (bossFirst ? 0 : 1) + (bossLast ? 0 : 1);
            int interior = k - ends;
            LinearExpr atEnds = (LinearExpr)fe + le;
            // Together these make the count and the ends possible: elite ends are part of the
            // count, the other elites fit between the ends, and plain ends are covered by plain
            // monsters. With 6 slots, no boss and only the first end elite, e may be 1 to 5.
            M.Add(atEnds <= e);
            M.Add(e - atEnds <= interior);
            M.Add(ends - atEnds <= k - e);
        }
        // rows: elites, ends, shapes and how many elites they hold
        foreach (var r in RowsById.Values)
        {
            if (r.Length == 0) continue;
            var ps = r.Pieces.Where(p => p.Ids.Length > 0).ToList();
            r.Elites = Sum(ps.Select(p => p.Elites));
            r.Copies = Sum(ps.Select(p => p.Copies));
            // A logical or over the pieces: at least each piece's flag, and at most their sum, so
            // it is 1 exactly when some piece holds a copy.
            r.Has2010 = M.NewBoolVar("has2010" + r.Id);
            foreach (var p in ps) M.Add(r.Has2010 >= p.Holds2010);
            M.Add(r.Has2010 <= Sum(ps.Select(p => p.Holds2010)));
            r.FirstV = ps[0].FirstV;
            r.FirstE = ps[0].FirstE;
            r.LastV = ps[^1].LastV;
            r.LastE = ps[^1].LastE;
            int len = r.Length, bosses = ps.Sum(p => p.Ids.Count(IsBoss));
            var hs = new List<BoolVar>();
            // Each flag is tied to its count both ways, so it can be read as a fact and not just
            // as a hint. A wave of 5 with one boss gets variables for 0 to 4 and the constant
            // false for 5 to 12.
            for (int k = 0; k <= len - bosses; k++)
            {
                var b = M.NewBoolVar($"{r.Id}#{k}");
                M.Add(r.Elites == k).OnlyEnforceIf(b);
                M.Add(r.Elites != k).OnlyEnforceIf(b.Not());
                r.Holds[k] = b;
                hs.Add(b);
            }
            M.AddExactlyOne(hs);
            for (int k = len - bosses + 1; k <= 12; k++) r.Holds[k] = Zero();
            r.AnyElite = M.NewBoolVar("any" + r.Id);
            M.Add(r.AnyElite + r.Holds[0] == 1);
            // Each slot without a boss is elite, so the wave is all variants. A boss is a variant
            // too, which is why a wave with one can never be None.
            r.Only = r.Holds[len - bosses];
            r.None = bosses > 0 ? Zero() : r.Holds[0];
            // shapes: both, open, close and among, each one only when the wave is not all variants
            r.Both = M.NewBoolVar("both" + r.Id);
            r.Open = M.NewBoolVar("open" + r.Id);
            r.Close = M.NewBoolVar("close" + r.Id);
            r.Among = M.NewBoolVar("among" + r.Id);
            // The ends are expressions, and may be constants, while implications need Boolean
            // literals, so they are copied into variables first.
            var f = M.NewBoolVar("f" + r.Id);
            var l = M.NewBoolVar("l" + r.Id);
            M.Add(f == r.FirstV);
            M.Add(l == r.LastV);
            // Only and None are already decided by the count, so the other four share the waves
            // that mix variants with plain monsters. The implications then leave one choice for
            // each pair of ends: a variant first and a plain one last is Open, and neither end a
            // variant is Among.
            M.AddExactlyOne([r.Only, r.None, r.Both, r.Open, r.Close, r.Among]);
            M.AddBoolAnd([f, l]).OnlyEnforceIf(r.Only);
            M.AddImplication(r.Both, f);
            M.AddImplication(r.Both, l);
            M.AddImplication(r.Open, f);
            M.AddImplication(r.Open, l.Not());
            M.AddImplication(r.Close, f.Not());
            M.AddImplication(r.Close, l);
            M.AddImplication(r.Among, f.Not());
            M.AddImplication(r.Among, l.Not());
            M.AddImplication(r.None, f.Not());
            M.AddImplication(r.None, l.Not());
        }
        // a wave whose 2010 is all that keeps it from being one id repeated keeps a 2010 (1-50 counts those waves)
        foreach (var r in RowsById.Values.Where(r => r.Mission <= 50 && r.Length > 0))
        {
            // For example 2010, 3050, 3050: without its 2010 the wave could become a single
            // repeated id, so the flag is forced.
            var ids = r.Pieces.SelectMany(p => p.Ids).ToList();
            if (ids.Contains(Plain2010) && ids.Where(x => x != Plain2010).Distinct().Count() == 1) M.Add(r.Has2010! == 1);
        }
        foreach (var r in single)
        {
            int len = r.Length;
            M.AddBoolOr([r.Holds[0], r.Holds[len]]);
        }

        // The figures read the flags of the rows, so the rows have to be complete by now, and they
        // add to Slack, so they have to run before the objective is summed.
        Facts();
        Plain2010Facts();
        // WAVEELITES_MIN=45a3:1,...: rows that must hold at least so many elites
        foreach (var need in (Environment.GetEnvironmentVariable("WAVEELITES_MIN") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            M.Add(RowsById[need.Split(':')[0]].Elites >= int.Parse(need.Split(':')[1], CultureInfo.InvariantCulture));
        // WAVEELITES_HINT=table.json: start the search from another table's counts
        if (Environment.GetEnvironmentVariable("WAVEELITES_HINT") is { } hintFile)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(hintFile));
            var t = doc.RootElement.GetProperty("table").EnumerateObject().ToDictionary(x => x.Name, x => x.Value.EnumerateArray().Select(v => v.GetInt32()).ToArray());
            var seen = new HashSet<string>();
            // The present layout's hints go first, so that no variable is hinted twice.
            M.ClearHints();
            foreach (var (row, names) in start.rows)
            {
                int at = 0;
                foreach (var name in names)
                {
                    var p = pieces[name];
                    // Cut by the piece lengths of the start table, so the other table must hold
                    // the same rows at the same sizes. A piece shared by several rows is hinted
                    // from the first of them only.
                    var part = t[row][at..(at + p.Ids.Length)];
                    at += p.Ids.Length;
                    if (p.E is null || part.Length == 0 || !seen.Add(name)) continue;
                    M.AddHint(p.E, part.Count(IsElite));
                    M.AddHint(p.Fe!, IsElite(part[0]) ? 1 : 0);
                    M.AddHint(p.Le!, IsElite(part[^1]) ? 1 : 0);
                }
            }
        }

        // WAVEELITES_FEAS=1: only how far the figures are off counts, not how much moves
        var off = Sum(Slack.Select(x => (LinearExpr)x.slack));
        // One unit off outweighs 1000 units of movement, so the figures come first and small
        // changes second. The printed objective is this whole sum, the penalty included.
        M.Minimize(Environment.GetEnvironmentVariable("WAVEELITES_FEAS") == "1" ? off : Sum(change) + 1000 * off);
        var solver = new CpSolver { StringParameters = $"max_time_in_seconds:{seconds.ToString(CultureInfo.InvariantCulture)} num_workers:{Environment.GetEnvironmentVariable("WAVEELITES_WORKERS") ?? "8"}" };
        var status = solver.Solve(M);
        Console.WriteLine($"status {status}, moved elites {solver.ObjectiveValue}");
        // Without a solution nothing is written, and the exit code 1 tells a calling script so.
        if (status is not (CpSolverStatus.Optimal or CpSolverStatus.Feasible)) return 1;
        foreach (var (name, slack) in Slack)
            if (solver.Value(slack) > 0) Console.WriteLine($"  off by {solver.Value(slack)}: {name}");

        var table = new Dictionary<string, int[]>(start.table);
        var redrawn = new Dictionary<string, int[]>();
        foreach (var p in pieces.Values)
        {
            if (p.E is null) continue;
            int e = (int)solver.Value(p.E);
            bool fe = solver.BooleanValue(p.Fe!), le = solver.BooleanValue(p.Le!);
            int c = p.C is null ? p.C0 : (int)solver.Value(p.C);
            if (c != p.C0) Console.WriteLine($"  {p.Name}: plain 2010 {p.C0} -> {c}");
            var allowed = start.allowed.GetValueOrDefault(p.Name) ?? [];
            // An unchanged piece skips Redraw, which would regroup its ids even if no slot had to
            // turn.
            bool same = e == p.E0 && fe == IsElite(p.Ids[0]) && le == IsElite(p.Ids[^1]);
            var w = same ? p.Ids : Redraw(p, e, fe, le, allowed);
            // The copies are counted after Redraw, because turning a slot can itself add or remove
            // a 2010. Redraw2010 swaps plain ids for plain ids only, so the elite count and the
            // ends just drawn are kept.
            redrawn[p.Name] = c == w.Count(x => x == Plain2010) ? w : Redraw2010(w, c, allowed);
        }
        int changed = redrawn.Count(kv => !kv.Value.SequenceEqual(pieces[kv.Key].Ids));
        // Rows are joined again from their pieces, so waves that share one stay in agreement. Rows
        // of the table that have no piece list are copied as they were.
        foreach (var (row, names) in start.rows)
            table[row] = [.. names.SelectMany(n => redrawn.TryGetValue(n, out var v) ? v : pieces[n].Ids)];
        File.WriteAllText(args[1], JsonSerializer.Serialize(new { table }));
        Console.WriteLine($"{changed} pieces redrawn");
        return 0;
    }

    private static BoolVar? _zero;
    /// <summary>
    /// One variable held at 0 and shared, for places that need a Boolean flag and not just a
    /// constant expression.
    /// </summary>
    private static BoolVar Zero()
    {
        if (_zero == null)
        {
            _zero = M.NewBoolVar("zero");
            M.Add(_zero == 0);
        }
        return _zero!;
    }

    private static readonly List<(string name, IntVar slack)> Slack = [];
    private static readonly string[] Drop = (Environment.GetEnvironmentVariable("WAVEELITES_DROP") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>lo &lt;= expr &lt;= hi, paid for by a slack the solver keeps at zero where it can.</summary>
    private static void Soft(string name, LinearExpr expr, long lo, long hi)
    {
        // WAVEELITES_DROP=a|b: leave out the figures whose names start so (to find what conflicts)
        if (Drop.Any(d => name.StartsWith(d, StringComparison.Ordinal))) return;
        // One slack serves both bounds. For a figure of exactly 98, a sum of 95 needs a slack of 3
        // and a sum of 100 needs 2. It is in the units of the expression, so in a share, stated on
        // 100 E, one elite can weigh up to 100. Being off by more than 100000 is not allowed at
        // all.
        var s = M.NewIntVar(0, 100000, "slack " + name);
        Slack.Add((name, s));
        M.Add(expr + s >= lo);
        M.Add(expr - s <= hi);
    }

    private static void Exactly(IEnumerable<Row> rows, Func<Row, BoolVar> flag, int n, string name = "") =>
        Soft(name + " count " + n, Count(rows, flag), n, n);

    /// <summary>
    /// Binds both ways: the listed waves must have the flag and the others in the range must not.
    /// Each wave has its own slack, so one that cannot comply is reported by name.
    /// </summary>
    private static void OnlySet(int from, int to, Func<Row, BoolVar> flag, params string[] waves)
    {
        var set = waves.ToHashSet();
        foreach (var r in Waves(from, to)) Soft("only " + r.Id, flag(r), set.Contains(r.Id) ? 1 : 0, set.Contains(r.Id) ? 1 : 0);
    }

    private static void Shapes(int from, int to, int close, int open, int both, int among)
    {
        var w = Waves(from, to).ToList();
        Exactly(w, r => r.Close!, close, $"{from} close");
        Exactly(w, r => r.Open!, open, $"{from} open");
        Exactly(w, r => r.Both!, both, $"{from} both");
        Exactly(w, r => r.Among!, among, $"{from} among");
    }

    /// <summary>
    /// The maximum is a hard rule that WAVEELITES_DROP does not lift: no wave goes above it and at
    /// least one reaches it. The counts are soft pairs of elites held and number of waves, so (2,
    /// 130) asks for 130 waves with two elites.
    /// </summary>
    private static void PerWave(int from, int to, int max, params (int k, int n)[] counts)
    {
        var w = Waves(from, to).ToList();
        foreach (var r in w)
            for (int k = max + 1; k <= 12; k++) M.Add(r.Holds[k] == 0);
        M.AddBoolOr(w.Select(r => r.Holds[max]));
        foreach (var (k, n) in counts) Exactly(w, r => r.Holds[k], n, $"{from} holding {k}");
    }

    /// <summary>
    /// Only is also true for a wave whose other monsters are all elites beside a boss; this leaves
    /// such waves out.
    /// </summary>
    private static BoolVar AllElite(Row r) => r.HasBoss ? Zero() : r.Only!;

    // WAVEELITES_ONLY=151,201: only the figures of those ranges (to see which cannot hold together)
    private static readonly HashSet<int>? Only = Environment.GetEnvironmentVariable("WAVEELITES_ONLY") is { } o
        ? [.. o.Split(',').Select(x => int.Parse(x, CultureInfo.InvariantCulture))] : null;
    private static bool Use(int from) => Only == null || Only.Contains(from);

    private static void Facts()
    {
        // 1-50
        if (Use(1))
        {
            Share(Waves(1, 50), 21, 1);
            // Ten groups of five missions, numbered from 0: index 4 is missions 21 to 25 and index
            // 7 is 36 to 40.
            var shares = Enumerable.Range(0, 10).Select(c => Waves(c * 5 + 1, c * 5 + 5).ToList()).ToList();
            int T(int c) => shares[c].Sum(r => r.Length);
            Share(shares[7], 4, 1);
            Share(shares[4], 40, 1);
            for (int c = 0; c < 10; c++)
            {
                // Two shares compared by cross-multiplying, which avoids division. With 10 elites
                // of 100 against 4 of 80 the difference is 800 - 400 = 400, and at least 1 means
                // strictly above. The upper bound only has to be out of reach, and a quarter of
                // the largest long leaves the solver room to add.
                if (c != 7) Soft($"chapter {c} above chapter 7", Elites(shares[c]) * T(7) - Elites(shares[7]) * T(c), 1, long.MaxValue / 4);
                if (c != 4) Soft($"chapter {c} below chapter 4", Elites(shares[4]) * T(c) - Elites(shares[c]) * T(4), 1, long.MaxValue / 4);
            }
            Exactly(Waves(1, 50), r => r.AnyElite!, 186, "1 elite waves");
            // 196 waves hold a variant: the four shapes asked for next add up to 189, and the
            // seven waves listed as Only complete them. The ten above the 186 elite waves have a
            // boss and no elite.
            Exactly(Waves(1, 50), r => r.None!, Waves(1, 50).Count() - 196, "1 variant-free waves");
            Shapes(1, 50, 81, 58, 20, 30);
            OnlySet(1, 50, r => r.Only!, "9a3", "10b1", "10b3", "23b3", "42a3", "45b1", "47b2");
        }

        // 51-100
        if (Use(51))
        {
            Share(Waves(51, 100), 27, 1);
            Share(Waves(51, 100, "a1", "a2", "a3", "a4"), 22, 1);
            Share(Waves(51, 100, "b1", "b2", "b3", "b4"), 32, 1);
            var w5 = Waves(51, 100).ToList();
            Exactly(w5, r => r.AnyElite!, 274, "51 elite waves");
            PerWave(51, 100, 7);
            // most often one or two elites among the waves that hold any
            var c1 = Count(w5, r => r.Holds[1]);
            var c2 = Count(w5, r => r.Holds[2]);
            // The solver chooses which of the two counts is the typical one. That count must then
            // reach three quarters of every other: if 60 waves hold one elite, no count from 1 to
            // 7 may be held by more than 80. These are hard rules without slack.
            var oneTypical = M.NewBoolVar("one typical");
            for (int k = 1; k <= 7; k++)
            {
                int kk = k;
                var ck = Count(w5, r => r.Holds[kk]);
                M.Add(c1 * 4 >= ck * 3).OnlyEnforceIf(oneTypical);
                M.Add(c2 * 4 >= ck * 3).OnlyEnforceIf(oneTypical.Not());
            }
            Shapes(51, 100, 143, 64, 25, 35);
            OnlySet(51, 100, r => r.Only!, "69a3", "70b1", "70b4", "82b3", "83b4", "85b3", "86b3", "87b3", "88b3");
            // ids appended to the lists of 1-40 in 61-100: 98 elites
            var app = new List<LinearExpr>();
            foreach (int n in Enumerable.Range(61, 40))
                foreach (var p in new[] { "a1", "a2", "a3", "b1", "b2" })
                {
                    var r = RowsById[$"{n}{p}"];
                    var src = RowsById[$"{n - 60}{p}"];
                    // extended: the earlier list, then pieces of its own (sizes are settled, so this holds)
                    var mine = r.Pieces.SelectMany(x => x.Ids).ToList();
                    var theirs = src.Pieces.SelectMany(x => x.Ids).ToList();
                    // Only a wave that begins with the whole earlier list and goes on past it has
                    // a tail. The comparison uses the start ids, so the set of tails is fixed
                    // before solving.
                    if (mine.Count <= theirs.Count || !mine.Take(theirs.Count).SequenceEqual(theirs)) continue;
                    int at = 0;
                    foreach (var piece in r.Pieces)
                    {
                        // With an earlier list of 5 ids, a piece that starts at position 5 or
                        // later belongs to the tail. One that crosses that position has elites on
                        // both sides and a single count for them, so it cannot be split and stops
                        // the run.
                        if (at >= theirs.Count) app.Add(piece.Elites);
                        else if (at + piece.Ids.Length > theirs.Count) throw new InvalidDataException($"{r.Id}: a piece spans the appended ids");
                        at += piece.Ids.Length;
                    }
                }
            Console.WriteLine($"{app.Count} appended tails");
            Soft("appended elites", Sum(app), 98, 98);
        }

        // 101-150
        if (Use(101))
        {
            Soft("101 elites", Elites(Waves(101, 150)), 768, 768);
            Share(Waves(101, 150, "a1", "a2", "a3", "a4"), 26, 1);
            Share(Waves(101, 150, "b1", "b2", "b3", "b4"), 33, 1);
            PerWave(101, 150, 7, (2, 130), (1, 98));
            Exactly(Waves(101, 150), r => r.AnyElite!, 339, "101 elite waves");
            Shapes(101, 150, 163, 93, 26, 48);
            OnlySet(101, 150, r => r.Only!, "102a3", "105b1", "105b3", "107b2", "128a4", "131a3", "132b1", "132b4", "146b3", "149b4");
        }

        // 151-200
        if (Use(151))
        {
            Soft("151 elites", Elites(Waves(151, 200)), 786, 786);
            Share(Waves(151, 200, "a1", "a2", "a3", "a4"), 28, 1);
            Share(Waves(151, 200, "b1", "b2", "b3", "b4"), 34, 1);
            PerWave(151, 200, 7, (2, 110), (3, 77), (1, 72), (0, 70));
            OnlySet(151, 200, AllElite, "151b3", "152a4", "152b3", "153b3", "154b3", "170a3", "173a4", "173b1", "173b3", "175b2", "192b3", "193b3", "195b3", "196b3", "198b3");
            Soft("191b4", RowsById["191b4"].Elites, 6, 6);
            Shapes(151, 200, 110, 98, 53, 44);
            // One more than the fifteen waves listed above, which hold no boss, so the sixteenth
            // is a wave with a boss.
            Exactly(Waves(151, 200), r => r.Only!, 16, "151 variants only");
        }

        // 201-250
        if (Use(201))
        {
            Soft("201 elites", Elites(Waves(201, 250)), 687, 687);
            Share(Waves(201, 250, "a1", "a2", "a3", "a4"), 23, 1);
            Share(Waves(201, 250, "b1", "b2", "b3", "b4"), 31, 1);
            PerWave(201, 250, 6, (2, 128), (1, 84), (3, 55), (0, 62));
            OnlySet(201, 250, AllElite, "212a3", "213b1", "213b3", "215b2", "238a4", "239a3", "242b1");
            var w9 = Waves(201, 250).ToList();
            // Elite ends only: a wave that closes with a boss is not counted here, though its
            // shape is Close or Both.
            Soft("201 closes", Sum(w9.Select(r => r.LastE)), 196, 196);
            Soft("201 opens", Sum(w9.Select(r => r.FirstE)), 80, 80);
        }

        // 251-300
        if (Use(251))
        {
            Share(Waves(251, 300), 30, 1);
            PerWave(251, 300, 7, (2, 122), (1, 86), (3, 68), (0, 63));
            Share(Waves(251, 300, "a1", "a2", "a3", "b1"), 25, 2);
            Share(Waves(251, 300, "b2", "b3", "b4"), 33.3, 2);
            Share(Waves(251, 300, "a4"), 38, 1);
            Shapes(251, 300, 124, 117, 48, 39);
            OnlySet(251, 300, AllElite, "256b3", "259b3", "261b3", "262a4", "262b3", "264b3", "282a3", "285a4", "285b1", "285b3", "287b2");
            Soft("257b4", RowsById["257b4"].Elites, 6, 6);
        }
    }

    /// <summary>How many plain 2010 the piece holds: only in plain slots, only where its missions field the base.</summary>
    private static void Copies2010(Piece p, IntVar e, int slots, int rows, int[] allowed, List<LinearExpr> change)
    {
        // A piece that may not take the base and has none keeps its default zeros and a null C.
        if (!allowed.Contains(Plain2010) && p.C0 == 0) return;
        var c = M.NewIntVar(0, slots, "c" + p.Name);
        M.Add(c <= slots - (LinearExpr)e);
        var h = M.NewBoolVar("h" + p.Name);
        // These two tie the flag to the count: h = 1 requires a copy, and h = 0 allows none, so 3
        // copies force h to 1. The factor also limits a piece to 12 copies.
        M.Add(c >= h);
        M.Add(c <= 12 * (LinearExpr)h);
        M.AddHint(c, p.C0);
        var d = M.NewIntVar(0, 12, "dc" + p.Name);
        M.AddAbsEquality(d, c - p.C0);
        change.Add(d * rows);
        p.C = c;
        p.Copies = c;
        p.Holds2010 = h;
    }

    /// <summary>
    /// Counted from 0, so missions 1 to 5 are 0 and mission 6 starts 1. Ten chapters make one range
    /// of fifty: chapter 23, missions 116 to 120, gives 23 / 10 * 50 + 1 = 101 by integer division,
    /// the number Use expects.
    /// </summary>
    private static int Chapter(int mission) => (mission - 1) / 5;

    /// <summary>
    /// A null argument leaves that figure out. For the listed missions the upper bound of 100 is
    /// beyond their eight waves, so only the lower one counts: at least one wave with the base.
    /// </summary>
    private static void Plain2010Facts(int from, int to, int? copies, int? waves, int[]? missions)
    {
        var w = Waves(from, to).ToList();
        if (copies is { } n) Soft($"{from} 2010 copies", Sum(w.Select(r => r.Copies)), n, n);
        if (waves is { } k) Soft($"{from} 2010 waves", Sum(w.Select(r => (LinearExpr)r.Has2010!)), k, k);
        foreach (int m in missions ?? [])
            Soft($"{from} 2010 in {m}", Sum(w.Where(r => r.Mission == m).Select(r => (LinearExpr)r.Has2010!)), 1, 100);
    }

    private static void Plain2010Facts()
    {
        if (Use(51)) Plain2010Facts(51, 100, 90, 39, [54, 56, 57, 63, 67, 74, 86, 87, 93, 97]);
        if (Use(101)) Plain2010Facts(101, 150, 71, null, null);
        if (Use(151)) Plain2010Facts(151, 200, null, 50, null);
        if (Use(201)) Plain2010Facts(201, 250, 93, 40, [201, 205, 214, 224, 225, 226, 231, 237, 246]);
        if (Use(251)) Plain2010Facts(251, 300, 141, 45, [261, 262, 269, 270, 275, 284, 294, 296, 297]);
        // every chapter that fields the base now keeps a wave of it (the rosters list it by chapter);
        // where it may not stand, no piece can take it
        foreach (var ch in Waves(1, 300).GroupBy(r => Chapter(r.Mission)))
            if (ch.Any(r => r.Pieces.Any(p => p.C0 > 0)) && Use(ch.Key / 10 * 50 + 1))
                Soft($"chapter {ch.Key} fields 2010", Sum(ch.Select(r => (LinearExpr)r.Has2010!)), 1, 1000);
    }

    /// <summary>The piece with c plain 2010: a slot beside a 2010 turns first, so runs grow or shrink at their edges.</summary>
    private static int[] Redraw2010(int[] ids, int c, int[] allowed)
    {
        var w = (int[])ids.Clone();
        int n = w.Length;
        bool Plain(int i) => !IsBoss(w[i]) && !IsElite(w[i]);
        bool Beside2010(int i) => (i > 0 && w[i - 1] == Plain2010) || (i < n - 1 && w[i + 1] == Plain2010);
        // Each pass changes one slot, so the guard allows 24 changes. If it runs out, or no slot
        // can be changed, the piece is returned with the count reached so far.
        for (int guard = 0; guard < 24 && w.Count(x => x == Plain2010) != c; guard++)
        {
            if (w.Count(x => x == Plain2010) < c)
            {
                var cands = Enumerable.Range(0, n).Where(i => Plain(i) && w[i] != Plain2010).ToList();
                if (cands.Count == 0) break;
                // To go from one copy to two, 2010, 3050, 3050 becomes 2010, 2010, 3050. With no
                // 2010 to grow from, the last plain slot is taken.
                w[cands.FirstOrDefault(Beside2010, cands[^1])] = Plain2010;
            }
            else
            {
                // another plain base of the piece, else one its missions field
                var other = w.Concat(allowed).Where(x => x != Plain2010 && !IsBoss(x) && !IsElite(x)).ToList();
                if (other.Count == 0) break;
                var at = Enumerable.Range(0, n).Where(i => w[i] == Plain2010).ToList();
                // Takes the first copy that touches another plain base, so 2010, 2010, 3050 loses
                // its second copy and not its first. The slot then takes the id on its left, else
                // the one on its right, else the first other base found.
                int pick = at.FirstOrDefault(i => (i > 0 && Plain(i - 1) && w[i - 1] != Plain2010) || (i < n - 1 && Plain(i + 1) && w[i + 1] != Plain2010), at[^1]);
                int near = pick > 0 && Plain(pick - 1) && w[pick - 1] != Plain2010 ? w[pick - 1]
                    : pick < n - 1 && Plain(pick + 1) && w[pick + 1] != Plain2010 ? w[pick + 1] : other[0];
                w[pick] = near;
            }
        }
        return w;
    }

    /// <summary>
    /// The piece with e elites and its ends as asked, changed in as few places as it can: a slot that
    /// turns takes a neighbour's id of its new kind (a run grows), else its own base's other form.
    /// Bosses and hero-based elites stay where they are.
    /// </summary>
    private static int[] Redraw(Piece p, int e, bool fe, bool le, int[] allowed)
    {
        var w = (int[])p.Ids.Clone();
        int n = w.Length;
        var allowedSet = allowed.ToHashSet();
        bool Locked(int i) => IsBoss(w[i]) || IsHero(w[i]);
        // Choices in order: the id of a direct neighbour of the wanted kind, left before right;
        // the slot's own other form if allowed; any id of that kind in the piece, then in the
        // allowed list; and last its own form even if not listed. A plain 3050 beside 40200
        // becomes 40200; with no such neighbour it becomes 30500 where allowed.
        void Turn(int i, bool toElite)
        {
            int x = w[i];
            var near = new[] { i - 1, i + 1 }.Where(j => j >= 0 && j < n && !IsBoss(w[j]) && IsElite(w[j]) == toElite && !IsHero(w[j])).Select(j => w[j]).ToList();
            int own = toElite ? x * 10 : x / 10;
            if (near.Count > 0) w[i] = near[0];
            else if (allowedSet.Contains(own)) w[i] = own;
            else
            {
                var kind = w.Where(y => !IsBoss(y) && !IsHero(y) && IsElite(y) == toElite).Concat(allowed.Where(y => !IsBoss(y) && !IsHero(y) && IsElite(y) == toElite)).ToList();
                w[i] = kind.Count > 0 ? kind[0] : own;
            }
        }
        // The ends are settled first and are not among the inner slots, so the loop below can
        // correct the total without undoing them.
        if (n >= 1 && !Locked(0) && IsElite(w[0]) != fe) Turn(0, fe);
        if (n >= 2 && !Locked(n - 1) && IsElite(w[^1]) != le) Turn(n - 1, le);
        var inner = Enumerable.Range(1, Math.Max(0, n - 2)).Where(i => !Locked(i)).ToList();
        // Each pass aims to bring the count one nearer. The loop also ends when no inner slot of
        // the other kind is left.
        for (int guard = 0; guard < 40 && w.Count(IsElite) != e; guard++)
        {
            bool more = w.Count(IsElite) < e;
            // a slot next to one of the wanted kind first, so runs grow or shrink at their edges
            var cands = inner.Where(i => IsElite(w[i]) != more).ToList();
            if (cands.Count == 0) break;
            // A boss is not elite by its id and would pass for a plain neighbour when elites are
            // being removed, hence the extra test.
            int pick = cands.FirstOrDefault(i => (i > 0 && IsElite(w[i - 1]) == more && !IsBoss(w[i - 1])) || (i < n - 1 && IsElite(w[i + 1]) == more && !IsBoss(w[i + 1])), -1);
            // With no run to extend, a new elite goes to the last candidate, while a plain one
            // goes to the first.
            if (pick < 0) pick = more ? cands[^1] : cands[0];
            Turn(pick, more);
        }
        // within each stretch of one kind, equal ids stand together: runs, as the lists are built of
        for (int i = 0; i < n;)
        {
            int j = i;
            while (j < n && !IsBoss(w[i]) && !IsBoss(w[j]) && IsElite(w[j]) == IsElite(w[i])) j++;
            // Happens only when a boss stands at i. It is stepped over, and without this the loop
            // would never move on.
            if (j == i) { i++; continue; }
            var block = w[i..j];
            // Ids keep the order in which they first appear: 30500, 40200, 30500 becomes 30500,
            // 30500, 40200. Since a block is all elite or all plain, each slot keeps its kind, and
            // the count and ends stay as asked.
            var order = block.Distinct().ToList();
            var grouped = order.SelectMany(x => block.Where(y => y == x)).ToArray();
            grouped.CopyTo(w, i);
            i = j;
        }
        return w;
    }
}
