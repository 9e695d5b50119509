/*
 * Parses one drop-group row into parallel arrays of item ids and weights when constructed, then
 * pays from them on each kill. GetReward hands coins and won items to DropItemManager and
 * experience to GamePlay, while CoinSizes splits a coin amount into pictures.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>One parsed drop group: coins and experience per kill, and items that each roll on their own.</summary>
public class DropItemInfo
{
    public int[] IDs;
    public int[] THRESHOLDs;
    public int THRESHOLD;
    public int N;
    public qd_drop_group? QD_D;

    public DropItemInfo(int id)
    {
        QD_D = qd_drop_groupTable.getqd_drop_groupByID(id);
        if (QD_D is null) Debug.LogWarning("DropItemInfo: drop group " + id.ToString(CultureInfo.InvariantCulture) + " has no row; it pays nothing.");
        var parts = (QD_D?.items ?? "").Split('|');
        N = parts.Length;
        IDs = new int[N];
        THRESHOLDs = new int[N];
        THRESHOLD = QD_D?.p ?? 0;
        for (var i = 0; i < N; i++)
        {
            var f = parts[i].Split(';');
            // A malformed entry is left with id 0 and weight 0, as is the single empty entry Split
            // returns when the row lists no items.
            if (f.Length != 2) continue;
            if (int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item) &&
                int.TryParse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight))
            {
                IDs[i] = item;
                THRESHOLDs[i] = weight;
            }
        }
    }

    public void GetReward(Vector3 point)
    {
        if (QD_D is null) return;
        if (DropItemManager.I) DropItemManager.I.AddCoin(QD_D.coper, point);
        if (GamePlay.I) GamePlay.I.OnGetExp(QD_D.exp);
        // Each entry draws its own number, so one kill can drop several items or none.
        for (var i = 0; i < N; i++)
        {
            var r = Rand.Range(0, THRESHOLD);
            if (r < THRESHOLDs[i] && DropItemManager.I) DropItemManager.I.AddItem(IDs[i], point);
        }
    }

    /// <summary>Coin picture sizes thrown for a coin reward, largest first.</summary>
    public static List<int> CoinSizes(int coin_value)
    {
        // A picture may overshoot what is left: 260 gives 3 (60 left), 2 (10), 1 (5), then 0 twice
        // (2, -1).
        var sizes = new List<int>();
        var v = coin_value;
        while (v > 100) { sizes.Add(3); v -= 200; }
        while (v > 10) { sizes.Add(2); v -= 50; }
        while (v > 5) { sizes.Add(1); v -= 5; }
        while (v > 1) { sizes.Add(0); v -= 3; }
        return sizes;
    }
}
