// Searches the normal-mission wave rows for a table that meets the wave profile, by annealing over
// the pieces the generator (tools/WaveGen) builds rows from. Every draft is judged by the profile
// checks the game's tests run (tools/WaveProfile), so the search and the tests cannot disagree.
//
//   python3 tools/WaveGen/export.py start.json
//   dotnet run -c Release --project tools/WaveSearch -- start.json best.json [seconds] [chains] [seed]
//   python3 tools/WaveGen/adopt.py best.json      # lays the result into tune.json
//
// After tools/WaveElites has settled the elite counts, WAVESEARCH_KEEP_ELITES=1 keeps them.
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vanguard.WaveProfile;
using Xunit;

namespace Vanguard.WaveSearch;

/// <summary>
/// The input file: row to monster ids, row to the names of its pieces in order, piece to the ids it
/// may take, and the rows whose pieces must stay as they are. Property names must match the JSON
/// keys, letter case included.
/// </summary>
internal sealed record Start(Dictionary<string, int[]> table, Dictionary<string, string[]> rows,
    Dictionary<string, int[]> allowed, string[] quoted);

internal static partial class Program
{
    /// <summary>
    /// Builds the pieces and checks, then alternates timed annealing on all chains with handing the
    /// best result to each of them. Returns 2 on missing arguments and 0 after a search, even when
    /// checks still fail; the printed failures tell the difference.
    /// </summary>
    private static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: WaveSearch start.json best.json [seconds] [chains] [seed]");
            return 2;
        }
        var start = JsonSerializer.Deserialize<Start>(File.ReadAllText(args[0]))!;
        // Go on from an earlier search's result, same pieces, other lists.
        string? resume = Environment.GetEnvironmentVariable("WAVESEARCH_RESUME");
        if (resume != null)
        {
            // Replaces row lists only; the split into pieces still comes from the start file.
            // PieceModel then checks that the lists fit that split and throws if they don't.
            using var doc = JsonDocument.Parse(File.ReadAllText(resume));
            foreach (var row in doc.RootElement.GetProperty("table").EnumerateObject())
                start.table[row.Name] = [.. row.Value.EnumerateArray().Select(v => v.GetInt32())];
        }
        double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 60;
        int chains = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : Environment.ProcessorCount;
        // Chain c draws from seed * 1000 + c, so chains differ from one another. The same seed
        // needn't give the same result twice, because a run ends by the clock and not after a
        // number of moves.
        int seed = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 1;

        var model = new PieceModel(start);
        var checks = CheckCase.All();
        Console.WriteLine($"{model.Pieces.Count} pieces ({model.Movable.Count} movable), {checks.Count} checks");

        double round = double.Parse(Environment.GetEnvironmentVariable("WAVESEARCH_ROUND") ?? "30", CultureInfo.InvariantCulture);
        double hot = double.Parse(Environment.GetEnvironmentVariable("WAVESEARCH_HOT") ?? "0.4", CultureInfo.InvariantCulture);
        double cold = double.Parse(Environment.GetEnvironmentVariable("WAVESEARCH_COLD") ?? "0.02", CultureInfo.InvariantCulture);
        var all = new Chain[chains];
        // Chains work side by side and each points WaveProfileData.Draft at its own draft. That
        // holds only as long as Draft and Reads are kept per thread.
        Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = chains }, c => all[c] = new Chain(model, checks, seed * 1000 + c));
        var winner = (cost: all[0].Cost, pieces: all[0].Pieces());
        // Time is split evenly over whole rounds, at least one: 100 seconds at 30 a round gives 3
        // rounds of 33.3 seconds each.
        int rounds = Math.Max(1, (int)Math.Round(seconds / round));
        for (int r = 0; r < rounds; r++)
        {
            // Temperature falls by a constant factor per round, and each round starts where the
            // last ended. With two rounds from 0.4 to 0.02 the first runs from 0.4 to about 0.089
            // and the second from there to 0.02.
            double t0 = hot * Math.Pow(cold / hot, (double)r / rounds);
            double t1 = hot * Math.Pow(cold / hot, (double)(r + 1) / rounds);
            var results = new ConcurrentBag<(double cost, Dictionary<string, int[]> pieces)>();
            // 64 << 20 asks for a stack of 64 MiB per thread. Results arrive in the order chains
            // finish, so the costs printed below are not in chain order.
            var threads = all.Select((chain, c) => new Thread(() => results.Add(chain.Run(seconds / rounds, t0, t1)), 64 << 20)).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            var top = results.MinBy(x => x.cost);
            // The winner carries over, so a round in which no chain beats it leaves it in place
            // and the next round starts from it again.
            if (top.cost < winner.cost) winner = top;
            Console.WriteLine($"round {r + 1}/{rounds}: temp {t0:0.000}-{t1:0.000}, best {winner.cost:0.00} (chains {string.Join(" ", results.Select(x => x.cost.ToString("0.0", CultureInfo.InvariantCulture)))})");
            var w = winner;
            // A chain ends a round on its last accepted state, not its best, so the winner must be
            // loaded before Table is read. Writing the file each round leaves a usable result if
            // the program is stopped early.
            all[0].Load(w.pieces);
            File.WriteAllText(args[1], JsonSerializer.Serialize(new { table = all[0].Table() }));
            // Every chain restarts from the winner; whatever else the other chains reached is
            // given up here.
            threads = all.Select(chain => new Thread(() => chain.Load(w.pieces), 64 << 20)).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
        }
        // The last round loaded the winner into this chain, so its cost, failures and table all
        // describe the best result found.
        var judge = all[0];
        Console.WriteLine($"best cost {judge.Cost:0.00}");
        foreach (var line in judge.Failures()) Console.WriteLine($"  [{CheckCase.Distance(line):0.##}] {line}");
        var table = judge.Table();
        File.WriteAllText(args[1], JsonSerializer.Serialize(new { table }));
        return 0;
    }
}

/// <summary>Rows as chains of pieces: a piece changed changes every row that holds it.</summary>
internal sealed class PieceModel
{
    /// <summary>
    /// The starting lists. Each chain copies them and changes its own copy, so one model can serve
    /// all chains at once.
    /// </summary>
    public readonly Dictionary<string, int[]> Pieces = [];
    public readonly Dictionary<string, string[]> Rows;
    /// <summary>
    /// Turns Rows around: a move looks up here which rows it must rebuild.
    /// </summary>
    public readonly Dictionary<string, List<string>> RowsOf = [];
    public readonly Dictionary<string, int[]> Allowed;
    /// <summary>
    /// Pieces a move may change: not empty, and in no quoted row.
    /// </summary>
    public readonly List<string> Movable = [];
    public readonly Dictionary<int, List<string>> PiecesOfMission = [];
    public readonly Dictionary<string, int[]> Fixed = [];
    /// <summary>
    /// Movable pieces grouped by how many rows hold them. Trading between two pieces of one group
    /// changes equally many rows on both sides, which keeps table-wide totals level.
    /// </summary>
    public readonly Dictionary<int, List<string>> BySpread = [];

    public PieceModel(Start s)
    {
        Rows = s.rows;
        Allowed = s.allowed;
        // Rows with the fewest pieces come first, because a row can define only its last piece, as
        // what remains after the known ones. If row [P] lists 2001, 2001 and row [P, Q] lists
        // 2001, 2001, 2002, then Q becomes 2002.
        foreach (var (row, pieces) in Rows.OrderBy(r => r.Value.Length))
        {
            int at = 0;
            var list = s.table[row];
            for (int i = 0; i < pieces.Length; i++)
            {
                if (Pieces.TryGetValue(pieces[i], out var known))
                {
                    // A shared piece must read the same in every row that holds it; otherwise
                    // changing the piece would rewrite a row wrongly. A list that ends too early
                    // fails here too.
                    if (!list.Skip(at).Take(known.Length).SequenceEqual(known))
                        throw new InvalidDataException($"row {row} does not start with piece {pieces[i]}");
                    at += known.Length;
                }
                else if (i == pieces.Length - 1)
                {
                    // The remainder may be empty. Such a piece is kept, but it doesn't become
                    // movable.
                    Pieces[pieces[i]] = list[at..];
                    at = list.Length;
                }
                else throw new InvalidDataException($"row {row}: piece {pieces[i]} is not known yet");
            }
            // Reached when all pieces of the row were known already and ids are still left over.
            if (at != list.Length) throw new InvalidDataException($"row {row} is longer than its pieces");
            foreach (var p in pieces)
            {
                if (!RowsOf.TryGetValue(p, out var rs)) RowsOf[p] = rs = [];
                rs.Add(row);
            }
        }
        var quoted = s.quoted.ToHashSet();
        foreach (var (p, rows) in RowsOf)
        {
            // One quoted row is enough to freeze a piece, even if its other rows could change.
            // Empty pieces are skipped because moves draw a position inside the list.
            if (rows.Any(quoted.Contains) || Pieces[p].Length == 0) continue;
            Movable.Add(p);
            // A piece shared by several missions is listed once under each of them, so changing it
            // for one mission changes the others too.
            foreach (int m in rows.Select(MissionOf).Distinct())
            {
                if (!PiecesOfMission.TryGetValue(m, out var ps)) PiecesOfMission[m] = ps = [];
                ps.Add(p);
            }
        }
        // Moves pick by random index, so a fixed order makes the same index mean the same piece
        // from run to run.
        Movable.Sort(StringComparer.Ordinal);
        foreach (var p in Movable)
        {
            int n = RowsOf[p].Count;
            if (!BySpread.TryGetValue(n, out var ps)) BySpread[n] = ps = [];
            ps.Add(p);
        }
        // Rows outside the normal missions are read from the built table and never move.
        foreach (var key in WaveProfileData.Rows.Keys)
            if (!Rows.ContainsKey(key)) Fixed[key] = WaveProfileData.Ids(key);
    }

    /// <summary>
    /// Reads the leading digits: "119b4" gives 119, and a name without any gives 0.
    /// </summary>
    public static int MissionOf(string row)
    {
        int n = 0;
        foreach (char c in row)
        {
            if (c < '0' || c > '9') break;
            n = n * 10 + (c - '0');
        }
        return n;
    }
}

/// <summary>One profile check (a test, or one row of a table of cases) and what it costs when it fails.</summary>
internal sealed partial class CheckCase
{
    public required MethodInfo Method;
    public required object?[] Args;
    /// <summary>
    /// Only the first two arguments are shown, such as "(a1, 300)". The name is put in front of
    /// each failed line, and Distance searches the whole line, so a test name containing "expected"
    /// or "about" would mislead it.
    /// </summary>
    public string Name => Method.Name + (Args.Length > 0 ? "(" + string.Join(", ", Args.Take(2)) + ")" : "");

    public static List<CheckCase> All()
    {
        var type = typeof(WaveProfileNormalMissionChecks);
        var list = new List<CheckCase>();
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            // A theory is asked for first because TheoryAttribute derives from FactAttribute: the
            // other way round, it would be listed once without arguments and fail on every call.
            if (m.GetCustomAttributes<TheoryAttribute>().Any())
            {
                foreach (var data in m.GetCustomAttributes<InlineDataAttribute>())
                    foreach (var args in data.GetData(m))
                        list.Add(new CheckCase { Method = m, Args = args });
            }
            else if (m.GetCustomAttributes<FactAttribute>().Any())
                list.Add(new CheckCase { Method = m, Args = [] });
        }
        return list;
    }

    /// <summary>Runs the check on the current draft: the failed lines, none when it passes.</summary>
    public List<string> Run(object instance)
    {
        try
        {
            // Reflection wraps whatever the check throws, so any exception counts as a failure,
            // not just a failed assertion.
            Method.Invoke(Method.IsStatic ? null : instance, Args);
            return [];
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            string text = e.InnerException.Message;
            var lines = text.Split('\n');
            // A message whose first line counts "problem(s)" has one line per problem after it.
            // Any other message is one failure, and only its first line is kept.
            if (lines.Length > 1 && lines[0].Contains("problem(s)", StringComparison.Ordinal))
            {
                var shown = lines.Skip(1).Where(l => !l.StartsWith("... and ", StringComparison.Ordinal)).ToList();
                var more = lines.LastOrDefault(l => l.StartsWith("... and ", StringComparison.Ordinal));
                // A cut list still has to cost its full number of problems, or the search would
                // gain nothing by solving hidden ones. "... and 12 more" adds twelve lines, which
                // carry no figures and so cost 1 each.
                if (more != null) shown.AddRange(Enumerable.Repeat("(more)", int.Parse(Number().Match(more).Value, CultureInfo.InvariantCulture)));
                return [.. shown.Select(l => $"{Name}: {l}")];
            }
            return [$"{Name}: {lines[0]}"];
        }
    }

    /// <summary>A failed line costs one, plus a little for how far its figures are from the stated ones.</summary>
    public static double Cost(string line) => 1 + 0.1 * Distance(line);

    /// <summary>
    /// The index is the value, so the order must stay: "three" stands at 3.
    /// </summary>
    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];

    /// <summary>How far a failed line's actual figures are from the stated ones, read from its wording.</summary>
    public static double Distance(string line)
    {
        // The stated part starts at "expected", or at "about" where that is missing, and ends at
        // the next "actual". A line without both parts has distance 0 and costs a flat 1.
        int e = line.IndexOf("expected", StringComparison.Ordinal);
        if (e < 0) e = line.IndexOf("about", StringComparison.Ordinal);
        int a = line.IndexOf("actual", e < 0 ? 0 : e, StringComparison.Ordinal);
        if (e < 0 || a < 0) return 0;
        string want = line[e..a], got = line[a..];
        // sets of ids or wave names: what is missing or extra
        if (want.Contains('{') && got.Contains('{'))
        {
            var x = Tokens(want);
            var y = Tokens(got);
            // Counts what either side lacks: {1, 2, 3} against {2, 3, 4} is 2 off.
            return x.Except(y).Count() + y.Except(x).Count();
        }
        var four = FourFive().Match(want);
        // Reads pairs such as "6:50" as figure and count. Each figure may stand only once in the
        // actual part, since ToDictionary throws on a repeated key.
        var hist = Pair().Matches(got).ToDictionary(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        var span = Span().Match(want);
        if (span.Success && hist.Count > 0 && line.Contains("bases per mission", StringComparison.Ordinal))
        {
            // every mission outside the stated span counts, by how far it lies outside
            int lo = int.Parse(span.Groups[1].Value, CultureInfo.InvariantCulture), hi = int.Parse(span.Groups[2].Value, CultureInfo.InvariantCulture);
            // With a span of 2-5, three missions at 7 bases add 3 * 2 = 6. The last term adds the
            // gap between the smallest actual figure and the lower bound, so a span not reached at
            // its low end costs as well.
            double off = hist.Sum(h => h.Value * (h.Key < lo ? lo - h.Key : h.Key > hi ? h.Key - hi : 0)) + Math.Abs(hist.Keys.Min() - lo);
            if (four.Success)
                off += Math.Abs(hist.GetValueOrDefault(4) - int.Parse(four.Groups[1].Value, CultureInfo.InvariantCulture))
                    + Math.Abs(hist.GetValueOrDefault(5) - int.Parse(four.Groups[2].Value, CultureInfo.InvariantCulture));
            return off;
        }
        if (hist.Count > 0 && !want.Contains(':'))
        {
            // a typical value: how many more waves it needs to stand near the top
            int top = hist.Values.Max();
            var stated = Numbers(Regex.Replace(want, @"\(.*?\)", ""));
            return stated.Count == 0 ? 1 : stated.Min(v => Math.Max(0, 0.75 * top - hist.GetValueOrDefault((int)v)) + (hist.ContainsKey((int)v) ? 0 : 1));
        }
        if (got.Contains("among", StringComparison.Ordinal) && got.Contains("close", StringComparison.Ordinal))
        {
            var named = Named().Matches(got).ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            // Figures are compared by position below, so the named ones are put in the order
            // close, open, both, among, with 0 for a name that is absent.
            got = string.Join(" ", new[] { "close", "open", "both", "among" }.Select(k => named.GetValueOrDefault(k)));
        }
        // "(±1)" and "in 51-60" say where a figure holds, they are no figure
        want = Scope().Replace(want, " ");
        var w = Numbers(want);
        var g = Numbers(got);
        // Each figure without a partner adds 1. Pairs are matched by position and capped at 50, so
        // one wildly wrong figure can't drown the rest of the table.
        double d = Math.Abs(w.Count - g.Count);
        for (int i = 0; i < Math.Min(w.Count, g.Count); i++) d += Math.Min(50, Math.Abs(w[i] - g[i]));
        return d;
    }

    private static List<double> Numbers(string text)
    {
        // Wave names go first, or "119b4" would yield 119 and 4. Number words are then turned into
        // digits, and a hyphen is not read as a minus: "3-12" gives 3 and 12.
        text = WaveName().Replace(text, " ");
        for (int k = 0; k < Words.Length; k++) text = Regex.Replace(text, $@"\b{Words[k]}\b", k.ToString(CultureInfo.InvariantCulture));
        return [.. Number().Matches(text).Select(m => double.Parse(m.Value, CultureInfo.InvariantCulture))];
    }

    private static HashSet<string> Tokens(string text)
    {
        int a = text.IndexOf('{'), b = text.IndexOf('}', a + 1);
        // A list cut off before its closing brace is read to the end of the text.
        string inner = b > a ? text[(a + 1)..b] : text[(a + 1)..];
        return [.. inner.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)];
    }

    [GeneratedRegex(@"\(±[^)]*\)|\bin \d+-\d+|\bfrom \d+")]
    private static partial Regex Scope();

    [GeneratedRegex(@"expected (\d+)-(\d+)")]
    private static partial Regex Span();

    [GeneratedRegex(@"four in (\d+) missions and five in (\d+)")]
    private static partial Regex FourFive();

    [GeneratedRegex(@"(\d+):(\d+)")]
    private static partial Regex Pair();

    [GeneratedRegex(@"(among|both|close|none|only|open) (\d+)")]
    private static partial Regex Named();

    // wave names and place pairs such as 119b4 or a4=b2 carry no figure
    [GeneratedRegex(@"\d*[ab]\d(=[ab]\d)*")]
    private static partial Regex WaveName();

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();
}

/// <summary>One annealing run over the pieces, with the checks re-run only where a move can reach them.</summary>
internal sealed class Chain
{
    private readonly PieceModel _model;
    private readonly List<CheckCase> _checks;
    private readonly Random _rng;
    /// <summary>
    /// The current list of each piece. Moves replace an array and do not write into it, and this
    /// must stay so: undo records, best results, draft rows and, after Load, other chains hold the
    /// same arrays.
    /// </summary>
    private readonly Dictionary<string, int[]> _pieces;
    /// <summary>
    /// The waves the checks see, fixed rows included. Outside a move in progress it matches
    /// _pieces.
    /// </summary>
    private readonly Dictionary<string, DraftWave> _draft;
    private readonly object _instance = new WaveProfileNormalMissionChecks();
    /// <summary>
    /// Indexed by mission number, hence 301 slots. Holds positions in _checks for the checks that a
    /// change in that mission can affect.
    /// </summary>
    private readonly List<int>[] _checksOfMission = new List<int>[301];
    private readonly List<int> _always = [];
    /// <summary>
    /// The latest cost of each check, with its failed lines in _lines. A move subtracts the old
    /// entry and adds the new, so both must match the draft whenever a move starts.
    /// </summary>
    private readonly double[] _cost;
    private readonly double[] _time;
    private readonly bool[] _isAlways;
    private readonly List<string>[] _lines;

    public Chain(PieceModel model, List<CheckCase> checks, int seed)
    {
        _model = model;
        _rng = new Random(seed);
        _pieces = model.Pieces.ToDictionary(p => p.Key, p => (int[])p.Value.Clone());
        _draft = model.Fixed.ToDictionary(f => f.Key, f => new DraftWave(f.Value));
        // Needs _pieces filled first. The draft must be complete before the trial runs below, as
        // the checks read from it.
        foreach (var row in model.Rows.Keys) _draft[row] = new DraftWave(Compose(row));
        for (int m = 0; m <= 300; m++) _checksOfMission[m] = [];
        Use();
        _checks = [];
        foreach (var c in checks)
        {
            // While Reads is set, it collects the missions a check looks at. This happens once, on
            // the starting draft, so a check whose choice of missions depends on the wave contents
            // could later be skipped when it should run again.
            WaveProfileData.Reads = [];
            c.Run(_instance);
            var reads = WaveProfileData.Reads;
            WaveProfileData.Reads = null;
            // A check that reads no wave can't be influenced by a move, so it is left out and its
            // failure, if any, doesn't enter the cost.
            if (reads.Count == 0) continue;
            int index = _checks.Count;
            _checks.Add(c);
            // More than 60 entries means the check runs after every move. Otherwise it runs for
            // the missions it read; numbers outside 1-300 are dropped because those rows stay
            // fixed.
            if (reads.Count > 60) _always.Add(index);
            else foreach (int m in reads.Where(m => m is >= 1 and <= 300)) _checksOfMission[m].Add(index);
        }
        _cost = new double[_checks.Count];
        _lines = new List<string>[_checks.Count];
        _time = new double[_checks.Count];
        _isAlways = new bool[_checks.Count];
        foreach (int i in _always) _isAlways[i] = true;
        for (int i = 0; i < _checks.Count; i++)
        {
            var sw = Stopwatch.StartNew();
            // Fills the first cost and lines. The time covers two runs and serves to put quick
            // checks before slow ones.
            Judge(i);
            Judge(i);
            _time[i] = sw.Elapsed.TotalMilliseconds;
        }
        // WAVESEARCH_PROFILE=1 prints what each check costs to run
        if (Environment.GetEnvironmentVariable("WAVESEARCH_PROFILE") == "1")
            for (int i = 0; i < _checks.Count; i++)
            {
                var sw = Stopwatch.StartNew();
                for (int k = 0; k < 5; k++) Judge(i);
                Console.WriteLine($"{sw.Elapsed.TotalMilliseconds / 5:0.000} ms {(_always.Contains(i) ? "always" : "local")} {_checks[i].Name}");
            }
    }

    private void Use()
    {
        // Has to be called on the thread that will run the checks, which is why Run and Load both
        // begin their judging with it.
        WaveProfileData.Draft = _draft;
    }

    private int[] Compose(string row)
    {
        var parts = _model.Rows[row];
        // Returns the piece's own array, not a copy, so the draft row shares it.
        if (parts.Length == 1) return _pieces[parts[0]];
        return [.. parts.SelectMany(p => _pieces[p])];
    }

    private void Judge(int i)
    {
        // Overwrites the stored result; a caller that may turn back must save cost and lines
        // beforehand.
        _lines[i] = _checks[i].Run(_instance);
        // a case that fails at all costs a little more, so the last line of a case is worth closing
        _cost[i] = _lines[i].Sum(CheckCase.Cost) + (_lines[i].Count > 0 ? CaseWeight : 0);
    }

    public IEnumerable<string> Failures() => _lines.SelectMany(l => l);

    public double Cost => _cost.Sum();

    /// <summary>
    /// Copies the dictionary but not the arrays, which is enough as long as moves replace arrays
    /// whole.
    /// </summary>
    public Dictionary<string, int[]> Pieces() => _pieces.ToDictionary(p => p.Key, p => p.Value);

    /// <summary>
    /// Lists the rows that are built from pieces; the fixed rows are left out.
    /// </summary>
    public Dictionary<string, int[]> Table() => _model.Rows.Keys.ToDictionary(r => r, r => _draft[r].Ids);

    /// <summary>Takes up another chain's pieces and judges them afresh.</summary>
    public void Load(Dictionary<string, int[]> pieces)
    {
        // Rebuilds every row and judges every check, so nothing remains of the chain's former
        // state.
        foreach (var (k, v) in pieces) _pieces[k] = v;
        foreach (var row in _model.Rows.Keys)
        {
            _draft[row] = new DraftWave(Compose(row));
        }
        Use();
        for (int i = 0; i < _checks.Count; i++) Judge(i);
    }

    private double Total => _cost.Sum();

    /// <summary>
    /// Anneals until the time is up and returns the best cost with its pieces. The chain itself
    /// stays on the last accepted state, which can be worse.
    /// </summary>
    public (double, Dictionary<string, int[]>) Run(double seconds, double hot, double cold)
    {
        Use();
        double cost = Total;
        double best = cost;
        var bestPieces = Pieces();
        var clock = Stopwatch.StartNew();
        long tries = 0, kept = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            double progress = clock.Elapsed.TotalSeconds / seconds;
            double temp = hot * Math.Pow(cold / hot, progress);
            tries++;
            // Piece name to its list before the move. It also names the changed pieces, from which
            // the affected rows follow.
            var undo = new Dictionary<string, int[]>();
            if (!Propose(undo))
            {
                // A move can fail halfway, for instance after one of several shrinks, so pieces
                // are put back even then. The draft has not been touched yet.
                foreach (var (p, v) in undo) _pieces[p] = v;
                continue;
            }
            var missions = new HashSet<int>();
            var rows = new HashSet<string>();
            // One piece can stand in many rows and missions; all of them change together.
            foreach (var p in undo.Keys)
                foreach (var r in _model.RowsOf[p]) rows.Add(r);
            var oldRows = rows.ToDictionary(r => r, r => _draft[r]);
            foreach (var r in rows)
            {
                _draft[r] = new DraftWave(Compose(r));
                missions.Add(PieceModel.MissionOf(r));
            }
            var rerun = new HashSet<int>(_always);
            foreach (int m in missions) rerun.UnionWith(_checksOfMission[m]);
            // False sorts before true, so checks bound to a mission come before the table-wide
            // ones, quickest first. A bad move is then often dropped before the slow checks run.
            var order = rerun.OrderBy(i => _isAlways[i]).ThenBy(i => _time[i]).ToList();
            var saved = new Dictionary<int, (double, List<string>)>();
            // Accept when the change is at most this; checks left unrun can lower the cost by at
            // most what they cost now, so a move already far enough behind is dropped early.
            double threshold = -temp * Math.Log(1 - _rng.NextDouble());
            // The threshold drawn above accepts a rise d with probability exp(-d / temp): at temp
            // 0.1 a rise of 0.1 passes about 37 times in 100. It is at least 0, so a move that
            // doesn't raise the cost passes. Using 1 minus the draw avoids the logarithm of 0.
            double remaining = order.Sum(i => _cost[i]);
            double d = 0;
            bool dropped = false;
            foreach (int i in order)
            {
                saved[i] = (_cost[i], _lines[i]);
                remaining -= _cost[i];
                d -= _cost[i];
                Judge(i);
                d += _cost[i];
                // d - remaining is the lowest the change can still end at, if all unrun checks
                // drop to 0. With a threshold of 0.2, d at 1.3 and 1.0 remaining, 0.3 is already
                // too much.
                if (d - remaining > threshold + 1e-9)
                {
                    dropped = true;
                    break;
                }
            }
            if (!dropped && d <= threshold + 1e-9)
            {
                // The running cost is carried on by differences, which is why the comparison with
                // the best allows for rounding.
                cost += d;
                kept++;
                if (cost < best - 1e-9)
                {
                    best = cost;
                    bestPieces = Pieces();
                }
            }
            else
            {
                // Pieces, draft rows and check results go back together; if one were left behind,
                // later differences would start from a wrong state.
                foreach (var (p, v) in undo) _pieces[p] = v;
                foreach (var (r, v) in oldRows) _draft[r] = v;
                foreach (var (i, (c, l)) in saved)
                {
                    _cost[i] = c;
                    _lines[i] = l;
                }
            }
        }
        return (best, bestPieces);
    }


    /// <summary>
    /// Moves do not replace, add or remove ids from this range, though a boss can shift place when
    /// ids around it move.
    /// </summary>
    private static bool IsBoss(int id) => id >= 100000;

    private string PickPiece()
    {
        // WAVESEARCH_FOCUS=a-b: mostly the pieces of those missions
        if (Focus != null && _rng.NextDouble() < 0.7)
        {
            // The upper bound of Next is exclusive, so + 1 includes the last mission. A mission
            // without movable pieces falls through to the choices below.
            int m = _rng.Next(Focus.Value.from, Focus.Value.to + 1);
            if (_model.PiecesOfMission.TryGetValue(m, out var mine)) return mine[_rng.Next(mine.Count)];
        }
        // Mostly where a check now fails, so the moves go where they are needed.
        if (_rng.NextDouble() < 0.6)
        {
            var failing = new List<int>();
            // Looks at checks bound to a mission only. A failing table-wide check names no mission
            // here and is served by the even draw at the end.
            for (int m = 1; m <= 300; m++)
                if (_model.PiecesOfMission.ContainsKey(m) && _checksOfMission[m].Any(i => _cost[i] > 0)) failing.Add(m);
            if (failing.Count > 0)
            {
                var ps = _model.PiecesOfMission[failing[_rng.Next(failing.Count)]];
                return ps[_rng.Next(ps.Count)];
            }
        }
        return _model.Movable[_rng.Next(_model.Movable.Count)];
    }

    /// <summary>
    /// Tries one random move on the pieces and records each old list in undo. False means that the
    /// move doesn't apply, with pieces possibly changed already; the caller restores them.
    /// </summary>
    private bool Propose(Dictionary<string, int[]> undo)
    {
        string p = PickPiece();
        // WAVESEARCH_KEEP_SIZES=1: sizes were settled by the size solver, so only moves that keep them
        // WAVESEARCH_KEEP_ELITES=1: elite counts were settled by the elite solver as well
        int kind = KeepElites ? EliteKeeping[_rng.Next(EliteKeeping.Length)]
            : KeepSizes ? SizeKeeping[_rng.Next(SizeKeeping.Length)] : _rng.Next(12);
        // Free choice draws 0 to 11, so kinds 12, 13 and 14 come up only through EliteKeeping.
        if (kind == 12) return MergeBase(undo);
        if (kind == 14) return TradeWithinMission(p, undo);
        if (kind is 11 or 13)
        {
            // a run takes an id of its kind that the mission already fields, so bases stay few
            var w0 = _pieces[p];
            int at = _rng.Next(w0.Length);
            if (IsBoss(w0[at])) return false;
            bool elite = IsElite(w0[at]);
            // A shared piece is judged by the mission of its first row, though the change reaches
            // its other missions too.
            int mission = PieceModel.MissionOf(_model.RowsOf[p][0]);
            var allowed = _model.Allowed.TryGetValue(p, out var al) ? al : [];
            // Plain stays plain and elite stays elite, and the new id must be allowed for this
            // piece.
            var fielded = IdsOf(mission)
                .Where(id => id != w0[at] && IsElite(id) == elite && id < 100000 && allowed.Contains(id)).Distinct().ToList();
            if (fielded.Count == 0) return false;
            int pick = fielded[_rng.Next(fielded.Count)];
            int lo = at, hi = at;
            while (lo > 0 && w0[lo - 1] == w0[at]) lo--;
            while (hi < w0.Length - 1 && w0[hi + 1] == w0[at]) hi++;
            // kind 13 takes only the head or the tail of the run, so a wave of one id can split
            if (kind == 13 && hi > lo)
            {
                // For a run at 2 to 5 the cut is 2, 3 or 4, so the head is at most 2-4 and the
                // tail at most 3-5: one id of the run is always left.
                int cut = _rng.Next(lo, hi);
                if (_rng.Next(2) == 0) hi = cut;
                else lo = cut + 1;
            }
            var nw = (int[])w0.Clone();
            for (int k = lo; k <= hi; k++) nw[k] = pick;
            undo[p] = w0;
            _pieces[p] = nw;
            return true;
        }
        if (kind >= 9)
        {
            // an elite moves from one wave to another held by as many rows: elite totals stay
            var same = _model.BySpread[_model.RowsOf[p].Count];
            string q = same[_rng.Next(same.Count)];
            if (q == p) return false;
            var wp = _pieces[p];
            var wq = _pieces[q];
            var elites = Enumerable.Range(0, wp.Length).Where(k => IsElite(wp[k])).ToList();
            var plain = Enumerable.Range(0, wq.Length).Where(k => wq[k] < 10000).ToList();
            if (elites.Count == 0 || plain.Count == 0) return false;
            int ip = elites[_rng.Next(elites.Count)], iq = plain[_rng.Next(plain.Count)];
            // An elite id is ten times its plain one: 20010 in p becomes 2001, while 2005 in q
            // becomes 20050. Where that exact id isn't allowed, Pick takes another of the same
            // kind.
            int toPlain = Pick(p, wp[ip] / 10, false), toElite = Pick(q, wq[iq] * 10, true);
            if (toPlain == 0 || toElite == 0) return false;
            undo[p] = wp;
            undo[q] = wq;
            var np = (int[])wp.Clone();
            var nq = (int[])wq.Clone();
            np[ip] = toPlain;
            nq[iq] = toElite;
            _pieces[p] = np;
            _pieces[q] = nq;
            return true;
        }
        if (kind == 7)
        {
            // several monsters at once: a size the profile needs can lie past a slope of worse ones
            int delta = _rng.Next(2, 7) * (_rng.Next(2) == 0 ? 1 : -1);
            // Two to six steps in one direction. If one step fails, the whole move is given up.
            for (int k = 0; k < Math.Abs(delta); k++)
                if (!(delta > 0 ? Grow(p, undo) : Shrink(p, undo))) return false;
            return true;
        }
        if (kind == 8)
        {
            // two pieces held by as many rows trade sizes, so the size counts stay as they are
            int rows = _model.RowsOf[p].Count;
            var same = _model.BySpread[rows];
            string q = same[_rng.Next(same.Count)];
            int a = _pieces[p].Length, b = _pieces[q].Length;
            if (q == p || a == b) return false;
            // With sizes 4 and 7, three steps grow p to 7 and shrink q to 4.
            for (int k = 0; k < Math.Abs(a - b); k++)
                if (!(a < b ? Grow(p, undo) && Shrink(q, undo) : Shrink(p, undo) && Grow(q, undo))) return false;
            return true;
        }
        if (kind == 6)
        {
            // grow one piece and shrink another, so size counts can move without changing in total
            string q = _model.Movable[_rng.Next(_model.Movable.Count)];
            if (q == p) return false;
            // The two pieces may be held by different numbers of rows, unlike in the trade above.
            return Grow(p, undo) && Shrink(q, undo);
        }
        // Kinds 0 to 5 work on one position of one piece. The draw needs a list that isn't empty,
        // which holds because Movable leaves out empty pieces and Shrink stops at one.
        var w = _pieces[p];
        int i = _rng.Next(w.Length);
        if (IsBoss(w[i])) return false;
        switch (kind)
        {
            case 0:
            case 1:
            {
                var allowed = _model.Allowed.TryGetValue(p, out var a) ? a : [];
                if (allowed.Length == 0) return false;
                int id = allowed[_rng.Next(allowed.Length)];
                if (id == w[i] || IsBoss(id)) return false;
                // Keeps the elite count when it is settled, which the random id alone would not.
                if (KeepElites && IsElite(id) != IsElite(w[i])) return false;
                undo[p] = w;
                var n = (int[])w.Clone();
                if (kind == 1)
                {
                    // the whole run the element stands in
                    int lo = i, hi = i;
                    while (lo > 0 && w[lo - 1] == w[i]) lo--;
                    while (hi < w.Length - 1 && w[hi + 1] == w[i]) hi++;
                    for (int k = lo; k <= hi; k++) n[k] = id;
                }
                else n[i] = id;
                _pieces[p] = n;
                return true;
            }
            case 2:
                return Grow(p, undo);
            case 3:
                return Shrink(p, undo);
            case 4:
            {
                // Swapping equal ids would change nothing and waste a full judging.
                if (i + 1 >= w.Length || IsBoss(w[i + 1]) || w[i] == w[i + 1]) return false;
                undo[p] = w;
                var n = (int[])w.Clone();
                (n[i], n[i + 1]) = (n[i + 1], n[i]);
                _pieces[p] = n;
                return true;
            }
            default:
            {
                // j counts after the removal: moving position 0 of A, B, C, D to 2 gives B, C, A,
                // D.
                int j = _rng.Next(w.Length);
                if (j == i || IsBoss(w[j])) return false;
                undo[p] = w;
                var list = w.ToList();
                int x = list[i];
                list.RemoveAt(i);
                list.Insert(j, x);
                _pieces[p] = [.. list];
                return true;
            }
        }
    }

    /// <summary>
    /// Five digits, such as 20010; plain ids such as 2001 lie below and bosses such as 200100
    /// above.
    /// </summary>
    private static bool IsElite(int id) => id is >= 10000 and < 100000;

    /// <summary>
    /// Takes exactly two numbers joined by a hyphen, such as 30-45; a value with more or fewer
    /// parts leaves the focus off.
    /// </summary>
    private static readonly (int from, int to)? Focus = Environment.GetEnvironmentVariable("WAVESEARCH_FOCUS") is { } f && f.Split('-') is [var a, var b]
        ? (int.Parse(a, CultureInfo.InvariantCulture), int.Parse(b, CultureInfo.InvariantCulture)) : null;
    private static readonly double CaseWeight = double.Parse(Environment.GetEnvironmentVariable("WAVESEARCH_CASE") ?? "0", CultureInfo.InvariantCulture);
    private static readonly bool KeepSizes = Environment.GetEnvironmentVariable("WAVESEARCH_KEEP_SIZES") == "1";
    /// <summary>
    /// Kinds that leave every piece's length alone. Kind 11 stands twice and so gets two draws in
    /// eight.
    /// </summary>
    private static readonly int[] SizeKeeping = [0, 1, 4, 5, 9, 10, 11, 11];
    private static readonly bool KeepElites = Environment.GetEnvironmentVariable("WAVESEARCH_KEEP_ELITES") == "1";
    /// <summary>
    /// Leaves out 9 and 10 as well, since they carry an elite from one wave to another. Kinds 0 and
    /// 1 stay in because they test for KeepElites themselves.
    /// </summary>
    private static readonly int[] EliteKeeping = [0, 1, 4, 5, 11, 11, 12, 13, 14, 14];

    /// <summary>
    /// Two waves of one mission trade a monster of one kind: the mission's monsters, its copies of
    /// each id and every wave's elite count stay, while which waves hold an id can change.
    /// </summary>
    private bool TradeWithinMission(string p, Dictionary<string, int[]> undo)
    {
        int mission = PieceModel.MissionOf(_model.RowsOf[p][0]);
        var mine = _model.PiecesOfMission[mission];
        string q = mine[_rng.Next(mine.Count)];
        if (q == p) return false;
        var wp = _pieces[p];
        var wq = _pieces[q];
        int i = _rng.Next(wp.Length), j = _rng.Next(wq.Length);
        // Equal ids would make an empty trade, and a plain id against an elite would change both
        // waves' elite counts.
        if (IsBoss(wp[i]) || IsBoss(wq[j]) || wp[i] == wq[j] || IsElite(wp[i]) != IsElite(wq[j])) return false;
        var ap = _model.Allowed.TryGetValue(p, out var a1) ? a1 : [];
        var aq = _model.Allowed.TryGetValue(q, out var a2) ? a2 : [];
        // Each piece has its own allowed ids, so both directions need a test.
        if (!ap.Contains(wq[j]) || !aq.Contains(wp[i])) return false;
        var np = (int[])wp.Clone();
        var nq = (int[])wq.Clone();
        (np[i], nq[j]) = (wq[j], wp[i]);
        undo[p] = wp;
        undo[q] = wq;
        _pieces[p] = np;
        _pieces[q] = nq;
        return true;
    }

    /// <summary>
    /// A mission gives up one of its bases: every plain and elite of it in the mission's pieces turns
    /// into the same kind of another base the mission fields. Bases per mission move only so, as a
    /// whole, since a base half gone is no base fewer.
    /// </summary>
    private bool MergeBase(Dictionary<string, int[]> undo)
    {
        var crowded = new List<int>();
        for (int m = 1; m <= 300; m++)
            if (_model.PiecesOfMission.ContainsKey(m) && BasesIn(m).Count > 5) crowded.Add(m);
        // Seven times in ten a mission with more than five bases is chosen, if there is one;
        // otherwise any of 1 to 300.
        int mission = crowded.Count > 0 && _rng.NextDouble() < 0.7 ? crowded[_rng.Next(crowded.Count)] : _rng.Next(1, 301);
        if (!_model.PiecesOfMission.TryGetValue(mission, out var mine)) return false;
        var bases = BasesIn(mission);
        // Bases below 2000 neither give way nor take over. The rarest come first, so the base
        // given up is one of the two with the fewest monsters: with counts 1, 3 and 9 it is the
        // first or the second.
        var monsters = bases.Where(b => b.Key >= 2000).OrderBy(b => b.Value).ToList();
        if (monsters.Count < 2) return false;
        int x = monsters[Math.Min(_rng.Next(2), monsters.Count - 1)].Key;
        var others = monsters.Where(b => b.Key != x).ToList();
        int y = others[_rng.Next(others.Count)].Key;
        bool changed = false;
        foreach (var p in mine)
        {
            var w = _pieces[p];
            if (!w.Any(id => !IsBoss(id) && WaveProfileData.BaseOf(id) == x)) continue;
            var allowed = _model.Allowed.TryGetValue(p, out var al) ? al : [];
            var n = (int[])w.Clone();
            for (int i = 0; i < n.Length; i++)
            {
                if (IsBoss(n[i]) || WaveProfileData.BaseOf(n[i]) != x) continue;
                int to = IsElite(n[i]) ? y * 10 : y;
                // One id that isn't allowed ends the whole move, even after earlier pieces were
                // changed; undo already holds those.
                if (!allowed.Contains(to)) return false;
                n[i] = to;
            }
            undo.TryAdd(p, w);
            _pieces[p] = n;
            changed = true;
        }
        // False when the base stands only in bosses or in pieces that can't move.
        return changed;
    }

    /// <summary>Every id the mission's draft waves list, in order.</summary>
    private IEnumerable<int> IdsOf(int mission) =>
        WaveProfileData.Places.SelectMany(pl => _draft.TryGetValue($"{mission}{pl}", out var wave) ? wave.Ids : []);

    private Dictionary<int, int> BasesIn(int mission)
    {
        var count = new Dictionary<int, int>();
        foreach (int id in IdsOf(mission))
        {
            // the boss's base counts too, as the profile counts a mission's bases
            int b = WaveProfileData.BaseOf(id);
            if (b > 0) count[b] = count.GetValueOrDefault(b) + 1;
        }
        return count;
    }

    /// <summary>The wanted id where the piece's missions field it, else another of that kind; 0 when none.</summary>
    private int Pick(string p, int wanted, bool elite)
    {
        var allowed = _model.Allowed.TryGetValue(p, out var a) ? a : [];
        if (allowed.Contains(wanted)) return wanted;
        var kind = allowed.Where(id => elite ? IsElite(id) : id < 10000).ToList();
        // 0 can stand for "none" because callers test for it before changing a piece.
        return kind.Count == 0 ? 0 : kind[_rng.Next(kind.Count)];
    }

    private bool Grow(string p, Dictionary<string, int[]> undo)
    {
        var w = _pieces[p];
        int i = _rng.Next(w.Length);
        if (IsBoss(w[i])) return false;
        // TryAdd keeps the list from before the whole move when a move grows the same piece
        // several times.
        undo.TryAdd(p, w);
        var list = w.ToList();
        // Doubles an id already there, so a run gets longer and no new id enters: 2001, 2002 with
        // position 1 drawn becomes 2001, 2002, 2002.
        list.Insert(i, w[i]);
        _pieces[p] = [.. list];
        return true;
    }

    private bool Shrink(string p, Dictionary<string, int[]> undo)
    {
        var w = _pieces[p];
        // The last monster stays, so a wave can't become empty and later draws always find a
        // position.
        if (w.Length < 2) return false;
        int i = _rng.Next(w.Length);
        if (IsBoss(w[i])) return false;
        undo.TryAdd(p, w);
        var list = w.ToList();
        list.RemoveAt(i);
        _pieces[p] = [.. list];
        return true;
    }
}
