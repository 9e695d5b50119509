namespace Vanguard.Game.data;

/// <summary>
/// Every attack and skill of every fighter, 133 rows with ids 0 to 142. The rows are split by owner
/// over several files; <see cref="load"/> adds them in ascending id order.
/// </summary>
public partial class qd_skillTable
{
    private static qd_skillTable? _instance;

    public OrderedDictionary<int, qd_skill> VALUE = new();

    public static qd_skillTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_skillTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        LoadBrannocAndTavrik();
        LoadMonsters2001To2008();
        LoadBrannocQx4DrummelMorwen();
        LoadHeroes1006To1010();
        LoadHeroes1011To1015();
        LoadMonsters2009To2014();
    }

    private void Add(qd_skill row) => VALUE.Add(row.id, row);

    public qd_skill Get(int id) => VALUE[id];

    public static qd_skill? getqd_skillByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
