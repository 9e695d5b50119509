namespace Vanguard.Game.data;

/// <summary>
/// Fighting ranges, keyed by the <c>eid</c> of a character row; variants share their base's row.
/// Row 0 is used by no character.
/// </summary>
public class qd_enemyTable
{
    private static qd_enemyTable? _instance;

    public OrderedDictionary<int, qd_enemy> VALUE = new();

    public static qd_enemyTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_enemyTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        Row(0, 0.1f, 3.01f);
        Row(1001, 0f, 2.5f);
        Row(1002, 0f, 2.5f);
        Row(1003, 0f, 2.5f);
        Row(1004, 0f, 2.5f);
        Row(1005, 0f, 2.5f);
        Row(1006, 0f, 1.5f);
        Row(1008, 2f, 3f);
        Row(1009, 2f, 3f);
        Row(1010, 2f, 3f);
        Row(1011, 2f, 3f);
        // With both ends exclusive, a target exactly 3 or 12 units away is outside this band,
        // while one at 3.5 is inside.
        Row(1012, 3f, 12f);
        Row(2001, 0f, 1.5f);
        Row(2002, 0.5f, 1.5f);
        Row(2003, 1.5f, 5f);
        Row(2004, 0f, 12f);
        Row(2005, 0.5f, 2.5f);
        Row(2006, 1.5f, 6f);
        Row(2007, 3f, 4f);
        Row(2008, 2f, 4f);
        Row(2009, 3f, 5f);
        Row(2010, 0.5f, 1.5f);
        Row(2011, 0.5f, 1.5f);
        Row(2012, 0f, 3f);
        Row(2013, 0f, 3f);
        Row(2014, 0f, 3f);
    }

    private void Row(int id, float min, float max)
    {
        // The value of a is the same 0.5 for each row, so only the two distances are passed in.
        var row = new qd_enemy { id = id, attack_range_min = min, attack_range_max = max, a = 0.5f };
        VALUE.Add(row.id, row);
    }

    public qd_enemy Get(int id) => VALUE[id];

    public static qd_enemy? getqd_enemyByID(int id)
    {
        // Checking the key first turns an unknown id into null; Get throws for the same id.
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
