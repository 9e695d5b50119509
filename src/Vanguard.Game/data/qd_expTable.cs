namespace Vanguard.Game.data;

/// <summary>
/// Level thresholds for levels 1 to 70. Experience is counted inside the current level; the last
/// level repeats the threshold of level 69.
/// </summary>
public class qd_expTable
{
    private static qd_expTable? _instance;

    public OrderedDictionary<int, qd_exp> VALUE = new();

    public static qd_expTable I
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new qd_expTable();
            _instance.load();
            return _instance;
        }
    }

    public void load()
    {
        // The numbers are per level, not running totals: going from level 1 to level 3 takes 250 +
        // 676 = 926 experience. Thresholds rise with each level up to 69.
        Row(1, 250); Row(2, 676); Row(3, 1111); Row(4, 1554); Row(5, 4013);
        Row(6, 4934); Row(7, 5872); Row(8, 6827); Row(9, 11698); Row(10, 13182);
        Row(11, 14691); Row(12, 21634); Row(13, 23715); Row(14, 25830); Row(15, 34973);
        Row(16, 37702); Row(17, 48568); Row(18, 56273); Row(19, 64602); Row(20, 73565);
        Row(21, 83177); Row(22, 93449); Row(23, 104395); Row(24, 116028); Row(25, 128360);
        Row(26, 141405); Row(27, 155174); Row(28, 169681); Row(29, 184938); Row(30, 200959);
        Row(31, 217756); Row(32, 235341); Row(33, 253729); Row(34, 272931); Row(35, 292960);
        Row(36, 313829); Row(37, 335552); Row(38, 358140); Row(39, 381606); Row(40, 405964);
        Row(41, 431226); Row(42, 457404); Row(43, 484513); Row(44, 512564); Row(45, 541570);
        Row(46, 571544); Row(47, 602499); Row(48, 634448); Row(49, 667404); Row(50, 701378);
        Row(51, 736385); Row(52, 772436); Row(53, 809546); Row(54, 847725); Row(55, 886988);
        Row(56, 927347); Row(57, 968815); Row(58, 1011405); Row(59, 1055129); Row(60, 1100000);
        Row(61, 1166496); Row(62, 1276971); Row(63, 1434291); Row(64, 1641373); Row(65, 1901185);
        // Level 70 has a row of its own, so looking up the highest level still finds a threshold.
        Row(66, 2216747); Row(67, 2591129); Row(68, 3027452); Row(69, 3528891); Row(70, 3528891);
    }

    private void Row(int level, int exp)
    {
        // Both id and lv take the level, which keeps the key and the visible level equal.
        var row = new qd_exp { id = level, lv = level, exp = exp };
        VALUE.Add(row.id, row);
    }

    public qd_exp Get(int id) => VALUE[id];

    public static qd_exp? getqd_expByID(int id)
    {
        // Levels below 1 or above 70 have no row and give null here, whereas Get throws.
        if (I.VALUE.ContainsKey(id)) return I.VALUE[id];
        return null;
    }
}
