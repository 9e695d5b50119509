namespace Vanguard.Game.data;

/// <summary>
/// A placeholder row -1, then the 305 attack slots of all characters under ids 0 to 304.
/// </summary>
public class qd_attackTable
{
    private static qd_attackTable? _instance;

    public OrderedDictionary<int, qd_attack> VALUE = new();

    public static qd_attackTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_attackTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        Add(new qd_attack
        {
            id = -1, id2 = 0, roleid = "id_string", attack_name = "string", MinDistance = 1.1f, distance = 109,
            cd = 0.1f, baseattr = 1.1f, baseATK = 1.1f, growth = 0, baseprice = 0, addprice = 1,
        });
        // Ids are dealt out in the order the slots arrive, so reordering the source renumbers the
        // rows: the first slot gets 0, the second 1.
        var id = 0;
        foreach (var s in TableRows.AttackSlots())
        {
            Add(new qd_attack
            {
                id = id++, id2 = s.character, roleid = s.roleid, attack_name = s.attack_name,
                MinDistance = s.MinDistance, distance = s.distance, cd = s.cd, baseattr = s.baseattr,
                baseATK = s.baseATK, growth = s.growth, baseprice = s.baseprice, addprice = s.addprice,
            });
        }
    }

    private void Add(qd_attack row) => VALUE.Add(row.id, row);

    public qd_attack Get(int id) => VALUE[id];

    public static qd_attack? getqd_attackByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
