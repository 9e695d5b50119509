/*
 * Builds the mission rows in memory and hands them out by id. The first read of the shared
 * instance creates the table and runs the loader, which computes the 300 normal rows by formula
 * and then adds the literal ones. Lookups return the stored row itself, so a change made by one
 * caller is seen by the others. The wave ids in a row's trigger texts are keys of
 * qd_monster_groupTable, and the mission id is also the key for its reward, so these tables must
 * be changed together.
 */
using System.Globalization;

namespace Vanguard.Game.data;

/// <summary>
/// The mission table: normal missions 4001 to 4300, row 5000 (reached by no menu), then the boss
/// missions 10001 to 10010.
/// </summary>
public class qd_missionTable
{
    private static qd_missionTable? _instance;

    public OrderedDictionary<int, qd_mission> VALUE = new();

    public static qd_missionTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_missionTable();
            _instance.load();
            return _instance;
        }
    }

    /// <summary>
    /// Indexed by (id - 1) % 5 in the reward table as well, so the order matters and five entries
    /// are needed.
    /// </summary>
    internal static readonly string[] FloorNames = ["第一层", "第二层", "第三层", "第四层", "第五层"];

    public void load()
    {
        for (int n = 1; n <= 300; n++) Add(Normal(n));

        Add(new qd_mission
        {
            id = 5000, name = "第一层", type = 3, map = 3002, icon = "section_normal.png", des = "麦田",
            sound = "music.mp3", trigger = ["0", "0"], x = [600, 1600], obstacles = 0, attrlv = 1, attr = 1.0f,
            drop = 0, dropelite = 0, dropboss = 0, maxhero = "1;2", recommendLevel = 0, droptips = "0",
            map_back = "map6",
        });

        // id, floor name, icon, waves, drop, dropelite, dropboss, recommended level, hint, background
        Boss(10001, "第一层", "section_ExBoss1.png", "400a1", "400b1", 4001, 5001, 10001, 10, "掉落1星装备", "map0");
        Boss(10002, "第二层", "section_ExBoss2.png", "401a1", "401b1", 4002, 5002, 10002, 20, "掉落2星装备", "map1");
        Boss(10003, "第三层", "section_ExBoss3.png", "402a1", "402b1", 4003, 5003, 10003, 30, "掉落3星装备", "map4");
        Boss(10004, "第四层", "section_ExBoss1.png", "403a1", "403b1", 4004, 5004, 10004, 40, "掉落4星装备", "map5");
        Boss(10005, "第五层", "section_ExBoss2.png", "404a1", "404b1", 4005, 5005, 10005, 50, "掉落5星装备", "map6");
        // Floor names start over after five bosses, while the hint stays at five stars, the
        // highest star in the item table.
        Boss(10006, "第一层", "section_ExBoss3.png", "405a1", "405b1", 4006, 5006, 10006, 60, "掉落5星装备", "map5");
        Boss(10007, "第二层", "section_ExBoss1.png", "406a1", "406b1", 4007, 5007, 10007, 70, "掉落5星装备", "map6");
        Boss(10008, "第三层", "section_ExBoss2.png", "407a1", "407b1", 4008, 5008, 10008, 80, "掉落5星装备", "map5");
        Boss(10009, "第四层", "section_ExBoss3.png", "408a1", "408b1", 4009, 5009, 10009, 90, "掉落5星装备", "map6");
        Boss(10010, "第五层", "section_ExBoss1.png", "409a1", "409b1", 4010, 5010, 10010, 100, "掉落5星装备", "map5");
    }

    /// <summary>
    /// Normal mission n (row 4000 + n). Map and background cycle with the chapter; the monster
    /// level climbs by one per mission, then by two from mission 45.
    /// </summary>
    private static qd_mission Normal(int n)
    {
        // Both count from zero: mission 28 gives chapter 5 and place 2, hence map 3002 and
        // background map0 again.
        int chapter = (n - 1) / 5, place = (n - 1) % 5;
        string num = n.ToString(CultureInfo.InvariantCulture);
        // Mission 6 gets level 2, mission 44 level 40, mission 45 level 42 and mission 300 level
        // 552.
        int level = n <= 5 ? 1 : n <= 44 ? n - 4 : 2 * n - 48;
        if (n == 15) level = 10; // mission 15 keeps mission 14's level
        return new qd_mission
        {
            id = 4000 + n,
            name = FloorNames[place],
            type = 1,
            map = 3002 + chapter % 5,
            icon = place <= 2 ? "section_normal.png" : place == 3 ? "section_tower.png" : "section_boss.png",
            des = n == 28 ? "0" : "麦田",
            sound = "music.mp3",
            trigger = [$"{num}a1;{num}a2;{num}a3;{num}a4", $"{num}b1;{num}b2;{num}b3;{num}b4"],
            x = [600, 1600],
            obstacles = 0,
            attrlv = level,
            attr = 1.0f,
            drop = 4000 + n,
            dropelite = 5000 + n,
            dropboss = 6000 + n,
            maxhero = "1;2",
            recommendLevel = 0,
            droptips = n == 1 ? "a" : "0",
            map_back = "map" + (chapter % 5).ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// Monster level stays 1 for these rows; what differs between them is the waves, drops and
    /// recommended level. Wave numbers start at 400, clear of the 1 to 300 used by normal missions.
    /// </summary>
    private void Boss(int id, string name, string icon, string normalWave, string bossWave,
        int drop, int dropelite, int dropboss, int recommendLevel, string droptips, string mapBack)
    {
        Add(new qd_mission
        {
            id = id, name = name, type = 2, map = 3007, icon = icon, des = "麦田", sound = "music.mp3",
            trigger = [normalWave, bossWave], x = [600, 1600], obstacles = 0, attrlv = 1, attr = 1.25f,
            drop = drop, dropelite = dropelite, dropboss = dropboss, maxhero = "1;3",
            recommendLevel = recommendLevel, droptips = droptips, map_back = mapBack,
        });
    }

    /// <summary>
    /// A repeated id throws, so load can't run twice on one table.
    /// </summary>
    private void Add(qd_mission row) => VALUE.Add(row.id, row);

    /// <summary>
    /// Looks up by key, not by position, and throws when the id is absent.
    /// </summary>
    public qd_mission Get(int id) => VALUE[id];

    /// <summary>
    /// Returns null for an unknown id, unlike Get.
    /// </summary>
    public static qd_mission? getqd_missionByID(int id)
    {
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
