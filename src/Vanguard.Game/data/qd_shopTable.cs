namespace Vanguard.Game.data;

/// <summary>The fourteen shop offers, ids 0 to 13: a coin pack (even id) and a gem pack of the same price.</summary>
public class qd_shopTable
{
    private static qd_shopTable? _instance;

    public OrderedDictionary<int, qd_shop> VALUE = new();

    public static qd_shopTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_shopTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        // The product identifiers are the store's own; three of them are irregular and must stay so.
        Add(0, "com.kelvo.plomvar.50000", "coin_1", 1, 1, 50000);
        // Each dollar buys 50 gems or 50000 coins in every row, so the 1-dollar pair gives 50 and
        // 50000.
        Add(1, "com.kelvo.plomvar.50", "diamond_1", 2, 1, 50);
        Add(2, "com.kelvo.plomvar100000", "coin_2", 1, 2, 100000);
        Add(3, "com.kelvo.plomvar.100", "diamond_2", 2, 2, 100);
        Add(4, "com.kelvo.plomvar.200000", "coin_3", 1, 4, 200000);
        Add(5, "com.kelvo.plomvar.200", "diamond_3", 2, 4, 200);
        Add(6, "com.kelvo.plomvar.500000", "coin_4", 1, 10, 500000);
        Add(7, "com.kelvo.plomvar.500", "diamond_4", 2, 10, 500);
        Add(8, "com.kelvo.plomvar.1000000", "coin_5", 1, 20, 1000000);
        Add(9, "com.kelvo.plomvar.1000", "diamond_5", 2, 20, 1000);
        Add(10, "com.wq,plomvar.2000000", "coin_6", 1, 40, 2000000);
        Add(11, "com.kelvo.plomvar.2000", "diamond_6", 2, 40, 2000);
        Add(12, "com.kelvo.plomvar.5000000", "coin_7", 1, 100, 5000000);
        Add(13, "com.wq.plonvar.5000", "diamond_7", 2, 100, 5000);
    }

    private void Add(int id, string id2, string icon, int shopid, int price, int num)
    {
        var row = new qd_shop { id = id, id2 = id2, icon = icon, shopid = shopid, price = price, num = num, type = 1 };
        // A repeated id throws here, so running load again on a filled table fails at id 0.
        VALUE.Add(row.id, row);
    }

    public qd_shop Get(int id) => VALUE[id];

    /// <summary>
    /// Returns null for an unknown id, where Get throws KeyNotFoundException.
    /// </summary>
    public static qd_shop? getqd_shopByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
