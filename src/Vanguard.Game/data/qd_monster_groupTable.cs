namespace Vanguard.Game.data;

/// <summary>
/// The wave table. Rows are split by mission range over several files (one per range), each
/// supplying one of the partial loaders below; <see cref="load"/> runs them in row order.
/// </summary>
public partial class qd_monster_groupTable
{
    private static qd_monster_groupTable? _instance;

    /// <summary>Keyed by the exact wave id: "1a1" and "1A1" are different keys.</summary>
    public OrderedDictionary<string, qd_monster_group> VALUE = new(StringComparer.Ordinal);

    public static qd_monster_groupTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_monster_groupTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        LoadMissions1To50();
        LoadMissions51To100();
        LoadMissions101To150();
        LoadMissions151To200();
        LoadMissions201To250();
        LoadMissions251To300();
        LoadBossMissions();
    }

    partial void LoadMissions1To50();
    partial void LoadMissions51To100();
    partial void LoadMissions101To150();
    partial void LoadMissions151To200();
    partial void LoadMissions201To250();
    partial void LoadMissions251To300();
    partial void LoadBossMissions();

    /// <summary>Adds one normal-mission wave row (type 6, posx 0).</summary>
    private void W(string id, string monster, string num)
    {
        var row = new qd_monster_group { id = id, type = 6, posx = 0, monster = monster, num = num };
        VALUE.Add(row.id, row);
    }

    public qd_monster_group Get(string id) => VALUE[id];

    public static qd_monster_group? getqd_monster_groupByID(string? id)
    {
        var table = I;
        // A null key is simply no row; the map itself would refuse it.
        if (id == null) return null;
        if (table.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
