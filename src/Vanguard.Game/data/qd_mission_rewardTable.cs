namespace Vanguard.Game.data;

/// <summary>
/// Mission rewards: the normal missions 4001 to 4300, the boss missions 10001 to 10010, then a
/// block 8011 to 8300 that belongs to no mission.
/// </summary>
public class qd_mission_rewardTable
{
    private static qd_mission_rewardTable? _instance;

    public OrderedDictionary<int, qd_mission_reward> VALUE = new();

    public static qd_mission_rewardTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_mission_rewardTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        for (int n = 1; n <= 300; n++)
        {
            // mission 15 pays ten times the usual gems
            Add(4000 + n, 25 + 10 * (n - 1), 50 + 5 * (n - 1), n == 15 ? 100 : 10);
        }

        Add(10001, 200, 2000, 0);
        Add(10002, 500, 3000, 0);
        Add(10003, 510, 5000, 0);
        Add(10004, 520, 7000, 0);
        Add(10005, 530, 9000, 0);
        Add(10006, 540, 10000, 0);
        Add(10007, 550, 12000, 0);
        Add(10008, 560, 14000, 0);
        Add(10009, 570, 16000, 0);
        Add(10010, 580, 18000, 0);

        for (int k = 0; k < 290; k++) Add(8011 + k, 590 + 10 * k, 5 * k, 0);
    }

    /// <summary>Adds a row; its name is the floor name of the id's place in a group of five.</summary>
    private void Add(int id, int exp, int copper, int diamond)
    {
        var row = new qd_mission_reward
        {
            id = id, name = qd_missionTable.FloorNames[(id - 1) % 5], exp = exp, copper = copper, diamond = diamond,
        };
        VALUE.Add(row.id, row);
    }

    public qd_mission_reward Get(int id) => VALUE[id];

    public static qd_mission_reward? getqd_mission_rewardByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
