namespace Vanguard.Game.data;

/// <summary>Eight monster skills kept with the data; nothing in the game looks them up.</summary>
public class qd_skilleTable
{
    private static qd_skilleTable? _instance;

    public OrderedDictionary<int, qd_skille> VALUE = new();

    public static qd_skilleTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_skilleTable();
            _instance.load();
            return _instance;
        }
    }

    /// <summary>
    /// Works once per instance: a second call would add id 0 again, and Add throws on a key already
    /// present.
    /// </summary>
    public void load()
    {
        Row(0, "monster0", "m0", 10, 0);
        Row(1, "monster1", "m1", 10, 1);
        Row(2, "monster2", "m2", 10, 2);
        Row(3, "monster3", "m3", 12, 0);
        Row(4, "monster4", "m4", 15, 1);
        Row(5, "monster5", "m5", 18, 2);
        Row(6, "monster6", "m6", 15, 2);
        Row(7, "monster7", "m7", 18, 2);
    }

    private void Row(int id, string name, string prefap, int dame, int movement)
    {
        var row = new qd_skille { id = id, name = name, prefap = prefap, dame = dame, movement = movement };
        VALUE.Add(row.id, row);
    }

    /// <summary>
    /// Throws for an id without a row, such as 8 after load; getqd_skilleByID returns null there.
    /// </summary>
    public qd_skille Get(int id) => VALUE[id];

    public static qd_skille? getqd_skilleByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
