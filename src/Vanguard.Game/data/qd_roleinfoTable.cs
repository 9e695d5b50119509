namespace Vanguard.Game.data;

/// <summary>
/// The selectable heroes. The party window lists them in row order, so the order below is part of
/// the data, not an accident.
/// </summary>
public class qd_roleinfoTable
{
    private static qd_roleinfoTable? _instance;

    public OrderedDictionary<int, qd_roleinfo> VALUE = new();

    public static qd_roleinfoTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_roleinfoTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        // id, name, image, icon, star, price
        Row(1001, "BraNnOc", "selcet_hero_1", "1001_c", 1, 100);
        Row(1005, "TaVrIk", "selcet_hero_2", "1005_c", 1, 1000);
        Row(1004, "MoRwEn", "selcet_hero_1", "1004_c", 2, 300);
        Row(1002, "DruMmel", "selcet_hero_2", "1002_c", 3, 200);
        Row(1003, "BraNnOc QX4", "selcet_hero_3", "1003_c", 4, 800);
    }

    private void Row(int id, string name, string image, string icon, int star, int price)
    {
        var row = new qd_roleinfo
        {
            id = id, name = name, image = image, icon = icon, des = 0, star = star, type = 2,
            price = price, hero_id = "",
        };
        VALUE.Add(row.id, row);
    }

    public qd_roleinfo Get(int id) => VALUE[id];

    public static qd_roleinfo? getqd_roleinfoByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
