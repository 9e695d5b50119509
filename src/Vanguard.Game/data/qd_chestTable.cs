namespace Vanguard.Game.data;

/// <summary>The ten treasure chests: a standard and a deluxe chest for each star, ids 0 to 9.</summary>
public class qd_chestTable
{
    private static qd_chestTable? _instance;

    public OrderedDictionary<int, qd_chest> VALUE = new();

    public static qd_chestTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_chestTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        // The id follows from star and type as 2 × (star - 1) + (type - 1): the deluxe three-star
        // chest is 2 × 2 + 1 = 5. The ten-draw price undercuts ten single draws, here 30000
        // against 45000.
        Add(0, "普通一星宝箱", "box1", "高概率获得一星白色,绿色装备，小概率获得一星蓝色装备，微概率获得一星紫色装备", 1, 4500, 30000, "47;40;10;0.5", 1);
        Add(1, "高级一星宝箱", "box1", "高概率获得一星蓝色紫色装备，十连抽必得一星紫色装备", 2, 15, 100, "40;30;20;10", 1);
        Add(2, "普通二星宝箱", "box2", "高概率获得二星白色,绿色装备，小概率获得二星蓝色装备，微概率获得二星紫色装备", 1, 9000, 60000, "47;40;10;0.5", 2);
        Add(3, "高级二星宝箱", "box2", "高概率获得二星蓝色紫色装备，十连抽必得二星紫色装备", 2, 30, 200, "40;30;20;10", 2);
        Add(4, "普通三星星宝箱", "box3", "高概率获得三星白色,绿色装备，小概率获得三星蓝色装备，微概率获得三星紫色装备", 1, 15000, 112500, "47;40;10;0.5", 3);
        Add(5, "高级三星宝箱", "box3", "高概率获得三星蓝色紫色装备，十连抽必得三星紫色装备", 2, 40, 300, "40;30;20;10", 3);
        Add(6, "普通四星宝箱", "box4", "高概率获得四星白色,绿色装备，小概率获得四星蓝色装备，微概率获得四星紫色装备", 1, 22500, 180000, "47;40;10;0.5", 4);
        Add(7, "高级四星宝箱", "box4", "高概率获得四星蓝色紫色装备，十连抽必得四星紫色装备", 2, 50, 400, "40;30;20;10", 4);
        Add(8, "普通五星宝箱", "box5", "高概率获得五星白色,绿色装备，小概率获得五星蓝色装备，微概率获得五星紫色装备", 1, 27000, 225000, "47;40;10;0.5", 5);
        Add(9, "高级五星宝箱", "box5", "高概率获得五星蓝色紫色装备，十连抽必得五星紫色装备", 2, 60, 500, "40;30;20;10", 5);
    }

    private void Add(int id, string name, string icon, string des, int type, int oneprice, int tenprice, string probability, int star)
    {
        var row = new qd_chest
        {
            id = id, name = name, icon = icon, des = des, type = type,
            oneprice = oneprice, tenprice = tenprice, probability = probability, star = star,
        };
        // A repeated id throws here instead of replacing the earlier chest.
        VALUE.Add(row.id, row);
    }

    public qd_chest Get(int id) => VALUE[id];

    public static qd_chest? getqd_chestByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
