using System.Globalization;
using Vanguard.Game.data;

namespace Vanguard.Game.profile;

/// <summary>
/// One owned hero: id, level, experience, four skill levels and five equipment pages (one per item
/// star) of at least six slots, all stored under the record key.
/// </summary>
public class SaveHero : IComparable<SaveHero>, IComparable
{
    public const int MinLevel = 1;
    public const int MaxLevel = 70;
    public const int Pages = 5;
    public const int SlotsPerPage = 6;
    /// <summary>A page claiming more slots than this has a garbage count.</summary>
    internal const int MaxSlotsPerPage = 60;

    /// <summary>Plays the "equip" interface sound; wired by the sound service.</summary>
    public static Action? OnPlayEquipSound;
    /// <summary>Plays the "block" interface sound (page full); wired by the sound service.</summary>
    public static Action? OnPlayBlockSound;

    public SuperInt EXP;
    public SuperInt ID;
    public SuperInt LEVEL;
    public string KEY;
    public InfoItem[] ITEMS = new InfoItem[Pages];
    public SuperArrayInt SKILL_LEVEL;
    public qd_hero? QD_HERO;
    public qd_roleinfo? QD_ROLE_INFO;

    /// <summary>Loads the hero stored under key.</summary>
    public SaveHero(string key)
    {
        KEY = key;
        BuildPages(fresh: false);
        SKILL_LEVEL = new SuperArrayInt(4, 1, key + "SK");
        LEVEL = new SuperInt(1, key + ":L");
        EXP = new SuperInt(0, key + ":E");
        ID = new SuperInt(0, key + ":I");
        QD_HERO = qd_heroTable.getqd_heroByID(ID.Get());
        QD_ROLE_INFO = qd_roleinfoTable.getqd_roleinfoByID(ID.Get());
    }

    /// <summary>
    /// Makes a new hero and stores it at once. Whatever an earlier record left under these keys is
    /// overwritten: a new hero starts at the given level with no experience, skill levels 1 and empty pages.
    /// </summary>
    public SaveHero(string key, int id, int level)
    {
        QD_ROLE_INFO = qd_roleinfoTable.getqd_roleinfoByID(id);
        QD_HERO = qd_heroTable.getqd_heroByID(id);
        KEY = key;
        ID = new SuperInt(id, key + ":I");
        LEVEL = new SuperInt(level, key + ":L");
        EXP = new SuperInt(0, key + ":E");
        ID.Set(id);
        LEVEL.Set(level);
        EXP.Set(0);
        SKILL_LEVEL = new SuperArrayInt(4, 1, key + "SK");
        SKILL_LEVEL.SetAll(1);
        SKILL_LEVEL.Save(-1);
        BuildPages(fresh: true);
        Save();
    }

    /// <summary>The stored level brought into the range a hero can have; use this for any computation.</summary>
    public int LevelInRange => Math.Clamp(LEVEL.Get(), MinLevel, MaxLevel);

    public void Save()
    {
        LEVEL.Save();
        EXP.Save();
        ID.Save();
    }

    public void Load()
    {
        ID.Load();
        LEVEL.Load();
        EXP.Load();
    }

    /// <summary>
    /// Moves the record to another key. Skill levels and pages move too, so a reload finds them with
    /// the hero they belong to.
    /// </summary>
    public void SaveForce(string newkey)
    {
        KEY = newkey;
        ID.KEY = newkey + ":I";
        EXP.KEY = newkey + ":E";
        LEVEL.KEY = newkey + ":L";
        ID.Save();
        EXP.Save();
        LEVEL.Save();
        SKILL_LEVEL.KEY = newkey + "SK";
        SKILL_LEVEL.Save(-1);
        for (var j = 0; j < Pages; j++) ITEMS[j].MoveTo(PageKey(newkey, j));
    }

    /// <summary>Puts a bag item into the lowest empty slot of the page of its star.</summary>
    public bool AddItem(SaveItem SAVE_ITEM, int star)
    {
        ArgumentNullException.ThrowIfNull(SAVE_ITEM);
        if (star is < 1 or > Pages) throw new ArgumentOutOfRangeException(nameof(star), star, "item stars run from 1 to 5");
        var row = qd_itemTable.getqd_itemByID(SAVE_ITEM.ID);
        var page = ITEMS[star - 1].ITEMS;
        var slot = page.FindIndex(s => s.ID == -1);
        if (slot < 0)
        {
            OnPlayBlockSound?.Invoke();
            ProfileLog.Line("fale");
            return false;
        }
        var target = page[slot];
        target.ID = SAVE_ITEM.ID;
        target.LEVEL = SAVE_ITEM.LEVEL;
        target.INDEX_INHERO = slot;
        target.Save();
        target.QD_ITEM = row;
        UserInfo.ITEMS.Remove(SAVE_ITEM.ID, SAVE_ITEM.LEVEL);
        OnPlayEquipSound?.Invoke();
        return true;
    }

    /// <summary>Adds experience; rises at most one level per call. True when the level's threshold was reached.</summary>
    public bool AddExp(int exp)
    {
        EXP.PlusAndSave(exp);
        var level = LevelInRange;
        var row = qd_expTable.getqd_expByID(level);
        if (row == null)
        {
            ProfileLog.Line($"Hero {KEY}: no level row for level {level}; experience kept, no level-up.");
            return false;
        }
        if (EXP.Get() < row.exp) return false;
        if (level < MaxLevel) LEVEL.SetAndSave(level + 1);
        var reached = LevelInRange;
        var previous = qd_expTable.getqd_expByID(reached - 1);
        if (previous != null) EXP.SetAndSave(EXP.Get() - previous.exp);
        return true;
    }

    /// <summary>Higher level first, then higher star.</summary>
    public int CompareTo(SaveHero? other)
    {
        if (other is null) return -1;
        var byLevel = other.LevelInRange.CompareTo(LevelInRange);
        if (byLevel != 0) return byLevel;
        if (QD_ROLE_INFO == null) ProfileLog.Line("KO CO QD_ROLE_INFO_0: " + ID.Get().ToString(CultureInfo.InvariantCulture));
        if (other.QD_ROLE_INFO == null) ProfileLog.Line("KO CO QD_ROLE_INFO_1: " + other.ID.Get().ToString(CultureInfo.InvariantCulture));
        if (QD_ROLE_INFO == null || other.QD_ROLE_INFO == null) return 0;
        return other.QD_ROLE_INFO.star.CompareTo(QD_ROLE_INFO.star);
    }

    public int CompareTo(object? obj) => CompareTo(obj as SaveHero);

    private void BuildPages(bool fresh)
    {
        for (var j = 0; j < Pages; j++)
        {
            var page = new InfoItem(PageKey(KEY, j), MaxSlotsPerPage);
            if (fresh) page.Clear();
            while (page.ITEMS.Count < SlotsPerPage) page.AddItem(-1, 0);
            ITEMS[j] = page;
        }
    }

    private static string PageKey(string recordKey, int page) =>
        recordKey + page.ToString(CultureInfo.InvariantCulture) + ":IS2";
}
