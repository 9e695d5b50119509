using System.Globalization;
using System.Text;

namespace Vanguard.Game.data;

/// <summary>
/// The drop groups: 4000 + n normal stage, 5000 + n elite, 6000 + n boss stage of mission n (1 to 300),
/// and 10000 + b for boss mission b (1 to 10). The lists grow by a fixed schedule, so the rows are
/// generated; the few rows that break the schedule are spelled out where they are built.
/// </summary>
public class qd_drop_groupTable
{
    private static qd_drop_groupTable? _instance;

    public OrderedDictionary<int, qd_drop_group> VALUE = new();

    public static qd_drop_groupTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_drop_groupTable();
            _instance.load();
            return _instance;
        }
    }

    public const int Missions = 300;
    public const int BossMissions = 10;

    public void load()
    {
        var lists = new string[Missions + 1];
        var sums = new int[Missions + 1];
        var current = new List<(int Quality, int Number)>();
        var text = new StringBuilder();
        for (var n = 1; n <= Missions; n++)
        {
            // Many missions keep the list of the one before: its text and weight carry over.
            if (NextNormalList(current, n))
            {
                lists[n] = ListText(current, text);
                sums[n] = ListWeight(current);
            }
            else
            {
                lists[n] = lists[n - 1];
                sums[n] = sums[n - 1];
            }
        }

        for (var n = 1; n <= Missions; n++)
        {
            Add(4000 + n, NormalExp(n), 40 + 2 * (n - 1), 1, lists[n], NormalRange(n, sums[n]));
        }

        // From mission 101 on the elite list stays that of mission 100, while its range follows the normal list.
        for (var n = 1; n <= Missions; n++)
        {
            var items = n <= 100 ? lists[n] : lists[100];
            var range = n <= 100 ? EliteRange(n, sums[n]) : 20 * sums[n];
            Add(5000 + n, 6 * NormalExp(n) / 5, 60 + 3 * (n - 1), 1, items, range);
        }

        for (var n = 1; n <= Missions; n++)
        {
            // Missions 1 and 10 hand their boss a single sure drop.
            var items = n switch
            {
                1 => "511;3333",
                10 => "5111;3225",
                _ => lists[n],
            };
            Add(6000 + n, 3 * NormalExp(n), 80 + 4 * (n - 1), 2, items, BossStageRange(n));
        }

        for (var b = 1; b <= BossMissions; b++)
        {
            Add(10000 + b, 0, 0, 2, BossMissionList(b), 150000 * 9 / (2 * b + 7));
        }
    }

    private void Add(int id, int exp, int coper, int type, string items, int p)
    {
        var row = new qd_drop_group { id = id, exp = exp, coper = coper, type = type, items = items, p = p };
        VALUE.Add(row.id, row);
    }

    /// <summary>Normal-stage experience of mission n; elite and boss stage scale it.</summary>
    internal static int NormalExp(int n) => 10 + 17 * (n - 1);

    /// <summary>
    /// The drop weight of equipment (q, k) in every normal, elite and boss-stage list:
    /// 10000 / (f × m) rounded down, computed in whole numbers so exact quotients stay exact.
    /// </summary>
    internal static int DropWeight(int quality, int number)
    {
        var star = (number - 1) / 10 + 1;
        var tier = qd_itemTable.Tier((number - 1) % 10 + 1);
        var f10 = star switch
        {
            <= 3 => TierFactorLow,
            4 => TierFactorFour,
            _ => TierFactorFive,
        };
        return 1000000 / (f10[tier - 1] * QualityFactor[quality - 1][star - 1]);
    }

    // f × 10 by tier, for stars 1 to 3, star 4 and star 5; m × 10 by quality and star.
    private static readonly int[] TierFactorLow = [30, 32, 34, 36];
    private static readonly int[] TierFactorFour = [30, 32, 35, 40];
    private static readonly int[] TierFactorFive = [50, 60, 70, 80];
    private static readonly int[][] QualityFactor =
    [
        [10, 10, 10, 10, 10],
        [13, 20, 20, 40, 100],
        [20, 50, 30, 100, 300],
        [150, 200, 300, 400, 500],
    ];

    /// <summary>Turns the list of mission n - 1 into that of mission n; false when it stays as it was.</summary>
    private static bool NextNormalList(List<(int, int)> list, int n)
    {
        switch (n)
        {
            case 1:
                list.Add((1, 1)); list.Add((1, 2)); list.Add((2, 1)); list.Add((2, 2));
                break;
            case <= 9:
                list.Add((1, n + 1)); list.Add((2, n + 1));
                break;
            case 10:
                return false;
            case <= 20:
                list.Add((3, n - 10)); list.Add((1, n));
                break;
            case <= 30:
                list.Add((4, n - 20)); list.Add((2, n - 10));
                break;
            case 31:
                Replace(list, Run(4, 1, 10), Run(1, 11, 19), Run(2, 11, 20), [(1, 21)]);
                break;
            case <= 40:
                list.Add((3, n - 20)); list.Add((1, n - 10));
                break;
            case <= 50:
                list.Add((4, n - 30)); list.Add((2, n - 20));
                break;
            case 51:
                Replace(list, Run(4, 1, 19), Run(1, 21, 30), Run(2, 21, 29), [(3, 21), (1, 31)]);
                break;
            case <= 60:
                list.Add((3, n - 30)); list.Add((1, n - 20));
                break;
            case <= 70:
                list.Add((4, n - 40)); list.Add((2, n - 30));
                break;
            case 71:
                // (4, 25) stands before (4, 24) in the shipped lists.
                Replace(list, Run(4, 1, 23), [(4, 25), (4, 24)], Run(4, 26, 30), Run(1, 31, 40), Run(2, 31, 40), [(3, 31)]);
                break;
            case <= 80:
                list.Add((3, n - 40));
                break;
            case <= 90:
                list.Add((4, n - 50));
                break;
            case <= 100:
                return false;
            case 101:
                // Back to the quality-4 items of stars 1 to 4, now with (4, 38) before (4, 37), plus the first five-star item.
                Replace(list, Run(4, 1, 36), [(4, 38), (4, 37)], Run(4, 39, 40), [(1, 41)]);
                break;
            case <= 140:
                var i = n - 101;
                list.Add((i / 10 + 1, 40 + qd_itemTable.PlaceOrder[i % 10]));
                break;
            default:
                return false;
        }
        return true;
    }

    private static List<(int, int)> Run(int quality, int first, int last)
    {
        var run = new List<(int, int)>(last - first + 1);
        for (var k = first; k <= last; k++) run.Add((quality, k));
        return run;
    }

    private static void Replace(List<(int, int)> list, params List<(int, int)>[] parts)
    {
        list.Clear();
        foreach (var part in parts) list.AddRange(part);
    }

    private static int ListWeight(List<(int Quality, int Number)> entries)
    {
        var sum = 0;
        foreach (var (q, k) in entries) sum += DropWeight(q, k);
        return sum;
    }

    private static string ListText(List<(int Quality, int Number)> entries, StringBuilder text)
    {
        text.Clear();
        foreach (var (q, k) in entries)
        {
            text.Append(qd_itemTable.EquipmentId(q, k).ToString(CultureInfo.InvariantCulture))
                .Append(';')
                .Append(DropWeight(q, k).ToString(CultureInfo.InvariantCulture))
                .Append('|');
        }
        return text.ToString();
    }

    /// <summary>Roll range of the normal-stage group of mission n whose list weighs sum.</summary>
    internal static int NormalRange(int n, int sum) => n switch
    {
        <= 30 => 20 * sum,
        // The additions weigh items that left the list at missions 31 and 51: drop chances stay lower.
        <= 50 => 25 * (sum + 3443),
        <= 70 => 30 * (sum + 1526),
        <= 100 => 35 * sum,
        _ => 40 * sum,
    };

    /// <summary>Roll range of the elite group of mission n (1 to 100): about half the normal range.</summary>
    internal static int EliteRange(int n, int sum) => n switch
    {
        <= 10 => 10 * sum,
        <= 19 => 10 * sum - 1,
        <= 30 => 10 * sum,
        <= 38 => (25 * sum + 86074) / 2,
        <= 50 => (25 * sum + 86075) / 2,
        <= 70 => 15 * sum + 22890,
        _ => 35 * sum / 2,
    };

    /// <summary>Roll range of the boss-stage group of mission n: set by the mission number, not by the list.</summary>
    internal static int BossStageRange(int n)
    {
        long d = qd_itemTable.Tier((n - 1) % 10 + 1) - 1;
        long m = n;
        var range = n switch
        {
            1 => 3333,
            <= 9 => 90000 * (m + 1) / (2 * m + 7),
            10 => 3225,
            <= 20 => 15000 * m - 100000,
            <= 30 => 10000 * m,
            <= 40 => 10000 * (m - 15),
            <= 50 => 200000 * (m - 15) / (20 + d),
            <= 60 => 2000000 * (m - 30) / (13 * (20 + d)),
            <= 70 => 2000000 * (m - 30) / (14 * (20 + d)),
            <= 80 => 50000 * (m - 20) / (20 + d),
            <= 90 => 100000 * (m - 20) / (20 + d),
            <= 100 => 5000000 / (20 + d),
            <= 110 => 200000 * (m - 60) / (3 * (20 + d)),
            <= 120 => 200000 * (m - 60) / (6 * (20 + d)),
            <= 130 => 100000 * (m - 60) / (20 + d),
            <= 140 => 50000 * (m - 60) / (20 + d),
            _ => 173913L,
        };
        return (int)range;
    }

    /// <summary>
    /// The 40 entries of a boss mission: the ten numbers of its star in each quality, weighted by
    /// their position inside the quality block.
    /// </summary>
    private static string BossMissionList(int b)
    {
        var star = Math.Min(b, 5);
        int[][] weights =
        [
            [100000, 100000, 100000, 20000, 20000, 20000, 20000, 20000, 20000, 5000],
            [20000, 50000, 100000, 4545, 4545, 4545, 4545, 4545, 4545, b == 1 ? 3333 : 4000],
            [2500, 2500, 2500, 1667, 1667, 1667, 1667, 1667, 1667, 1250],
            [1250, 1250, 1250, 1000, 1000, 1000, 833, 833, 833, 625],
        ];
        // The first boss mission was laid out by hand and keeps its own entry order.
        int[] firstQuality = b == 1 ? [1, 3, 2, 4, 6, 5, 7, 8, 9, 10] : qd_itemTable.PlaceOrder;
        int[] otherQualities = b == 1 ? [1, 2, 3, 4, 5, 6, 7, 8, 9, 10] : qd_itemTable.PlaceOrder;

        var text = new StringBuilder();
        for (var q = 1; q <= 4; q++)
        {
            var places = q == 1 ? firstQuality : otherQualities;
            for (var r = 0; r < 10; r++)
            {
                text.Append(qd_itemTable.EquipmentId(q, 10 * (star - 1) + places[r]).ToString(CultureInfo.InvariantCulture))
                    .Append(';')
                    .Append(weights[q - 1][r].ToString(CultureInfo.InvariantCulture))
                    .Append('|');
            }
        }
        return text.ToString();
    }

    public qd_drop_group Get(int id) => VALUE[id];

    public static qd_drop_group? getqd_drop_groupByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
