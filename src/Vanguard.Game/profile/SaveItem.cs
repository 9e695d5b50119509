using Vanguard.Engine.Prefs;
using Vanguard.Game.data;

namespace Vanguard.Game.profile;

/// <summary>
/// One stored item: id, enhancement level and slot position, under KEY + ":i", ":l" and ":h".
/// An id of -1 is an empty slot on an equipment page.
/// </summary>
public class SaveItem : IComparable<SaveItem>, IComparable
{
    public int ID;
    public int LEVEL;
    public string KEY;
    public int INDEX_INHERO;
    public qd_item? QD_ITEM;

    /// <summary>Loads the record stored under key.</summary>
    public SaveItem(string key)
    {
        KEY = key;
        Load();
        QD_ITEM = qd_itemTable.getqd_itemByID(ID);
    }

    /// <summary>Makes a new record and stores it at once.</summary>
    public SaveItem(string key, int id, int level)
    {
        ID = id;
        LEVEL = level;
        INDEX_INHERO = 0;
        KEY = key;
        Save();
        QD_ITEM = qd_itemTable.getqd_itemByID(id);
    }

    public void Load()
    {
        ID = Prefs.GetInt(KEY + ":i", 0);
        LEVEL = Prefs.GetInt(KEY + ":l", 0);
        INDEX_INHERO = Prefs.GetInt(KEY + ":h", 0);
    }

    public void Save()
    {
        Prefs.SetInt(KEY + ":i", ID);
        Prefs.SetInt(KEY + ":l", LEVEL);
        Prefs.SetInt(KEY + ":h", INDEX_INHERO);
    }

    public void SaveForce(string newkey)
    {
        KEY = newkey;
        Save();
    }

    /// <summary>Higher item sequence first, then higher level. A record without its item row sorts last.</summary>
    public int CompareTo(SaveItem? other)
    {
        if (other is null) return -1;
        if (QD_ITEM == null) ProfileLog.Line("");
        if (other.QD_ITEM == null) ProfileLog.Line("");
        var mine = QD_ITEM?.sequence ?? int.MinValue;
        var theirs = other.QD_ITEM?.sequence ?? int.MinValue;
        if (mine != theirs) return theirs.CompareTo(mine);
        return other.LEVEL.CompareTo(LEVEL);
    }

    public int CompareTo(object? obj) => CompareTo(obj as SaveItem);
}
