namespace Vanguard.Game.data;

/// <summary>
/// A placeholder row 0, then the 305 attack slots of all characters under ids 3 to 307 (no 1 or 2):
/// the rows of the attack table three ids higher, with icons and slot letters.
/// </summary>
public class qd_skillupdateTable
{
    private static qd_skillupdateTable? _instance;

    public OrderedDictionary<int, qd_skillupdate> VALUE = new();

    public static qd_skillupdateTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_skillupdateTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        Add(new qd_skillupdate
        {
            id = 0, roleid = "string", attack_name = "string", baseATK = 1.1f, growth = 0, MinDistance = 1.1f,
            distance = 109, cd = 0.1f, icon = "a", baseattr = 1.1f, name = "A", baseprice = 0, addprice = 1,
        });
        var id = 3;
        foreach (var s in TableRows.AttackSlots())
        {
            Add(new qd_skillupdate
            {
                id = id++, roleid = s.roleid, attack_name = s.attack_name, baseATK = s.baseATK, growth = s.growth,
                MinDistance = s.MinDistance, distance = s.distance, cd = s.cd, icon = s.icon, baseattr = s.baseattr,
                name = s.attack_name[..1], baseprice = s.baseprice, addprice = s.addprice,
            });
        }
    }

    private void Add(qd_skillupdate row) => VALUE.Add(row.id, row);

    public qd_skillupdate Get(int id) => VALUE[id];

    public static qd_skillupdate? getqd_skillupdateByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
