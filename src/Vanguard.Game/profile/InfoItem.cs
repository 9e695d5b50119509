using System.Globalization;
using System.Text;

namespace Vanguard.Game.profile;

/// <summary>
/// A stored list of items (the bag, or one equipment page). Record i lives under KEY + i; the count
/// under KEY + "metofni". The live list is never reordered, so position and stored key always agree:
/// views that sort work on a copy.
/// </summary>
public class InfoItem
{
    /// <summary>A stored count above this is garbage, not a bag.</summary>
    public const int MaxRecords = 100_000;

    public SuperInt N;
    public List<SaveItem> ITEMS = new();
    public string KEY;

    public InfoItem(string key) : this(key, MaxRecords)
    {
    }

    internal InfoItem(string key, int maxRecords)
    {
        KEY = key;
        N = new SuperInt(0, key + "metofni");
        var count = N.Get();
        if (count < 0 || count > maxRecords)
        {
            var used = Math.Clamp(count, 0, maxRecords);
            ProfileLog.Line($"Item list {key}: stored count {count} is out of range; reading {used} records.");
            count = used;
        }
        for (var i = 0; i < count; i++) ITEMS.Add(new SaveItem(RecordKey(i)));
    }

    public void AddItem(int id, int level)
    {
        // The new key follows the live list, even when the stored count was not usable.
        ITEMS.Add(new SaveItem(RecordKey(ITEMS.Count), id, level));
        N.SetAndSave(ITEMS.Count);
    }

    public void Remove(int index)
    {
        if ((uint)index >= (uint)ITEMS.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"list {KEY} holds {ITEMS.Count} records");
        ITEMS.RemoveAt(index);
        for (var i = index; i < ITEMS.Count; i++) ITEMS[i].SaveForce(RecordKey(i));
        N.SetAndSave(ITEMS.Count);
    }

    /// <summary>Removes the first record with this id and level, if any.</summary>
    public void Remove(int id, int level)
    {
        var index = ITEMS.FindIndex(r => r.ID == id && r.LEVEL == level);
        if (index >= 0) Remove(index);
    }

    /// <summary>Removes up to num records with this id and level (one when num is below 1).</summary>
    public void Remove(int id, int level, int num)
    {
        var removed = 0;
        var i = 0;
        while (i < ITEMS.Count)
        {
            if (ITEMS[i].ID == id && ITEMS[i].LEVEL == level)
            {
                Remove(i);
                removed++;
                if (removed >= num) return;
                continue;
            }
            i++;
        }
    }

    public void Clear()
    {
        N.SetAndSave(0);
        ITEMS.Clear();
    }

    /// <summary>A new list of the records of that star, in sort order. Records without an item row are left out.</summary>
    public List<SaveItem> GetSortedListByStar(int star)
    {
        var list = WithRows().Where(r => r.QD_ITEM!.star == star).ToList();
        list.Sort();
        return list;
    }

    /// <summary>A new list of the records of that slot kind, in list order. Records without an item row are left out.</summary>
    public List<SaveItem> GetSortedListBytype(int type) => WithRows().Where(r => r.QD_ITEM!.sType == type).ToList();

    public void Xuat() => ProfileLog.Line(Xuat2());

    public string Xuat2()
    {
        var text = new StringBuilder();
        foreach (var r in ITEMS)
            text.Append('(').Append(r.ID.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.LEVEL.ToString(CultureInfo.InvariantCulture)).Append(") ");
        return text.ToString();
    }

    /// <summary>Moves the whole list, records and count, to another key (the old entries stay behind unread).</summary>
    internal void MoveTo(string newKey)
    {
        KEY = newKey;
        N.KEY = newKey + "metofni";
        for (var i = 0; i < ITEMS.Count; i++) ITEMS[i].SaveForce(RecordKey(i));
        N.SetAndSave(ITEMS.Count);
    }

    private IEnumerable<SaveItem> WithRows()
    {
        foreach (var r in ITEMS)
        {
            if (r.QD_ITEM != null) yield return r;
            else ProfileLog.Line($"Item list {KEY}: {r.KEY} holds item id {r.ID}, which has no item row; left out.");
        }
    }

    private string RecordKey(int i) => KEY + i.ToString(CultureInfo.InvariantCulture);
}
