/*
 * Loads a roster in the constructor by reading the stored count and then one record per index, and
 * seeds a level 1 starter hero when that yields none. From then on the list in memory and the
 * stored count must agree, so the methods that change the list also save the count. A hero's
 * record key comes from its list position, so the order of HEROES is part of the stored data.
 */
using System.Globalization;
using System.Text;

namespace Vanguard.Game.profile;

/// <summary>
/// The stored roster. Hero i lives under KEY + i + "h", the count under KEY + "orehofni". Heroes are
/// only appended; views that sort work on <see cref="CloneLIST"/>.
/// </summary>
public class InfoHero
{
    public const int FirstHeroId = 1001;
    /// <summary>A stored count above this is garbage, not a roster.</summary>
    public const int MaxHeroes = 1000;

    public SuperInt N;
    public List<SaveHero> HEROES = new();
    public string KEY;

    public InfoHero(string key)
    {
        KEY = key;
        N = new SuperInt(0, key + "orehofni");
        var count = N.Get();
        if (count < 0 || count > MaxHeroes)
        {
            // A stored 5000 reads 1000 records; a stored -5 reads none, so the starter hero is
            // added below.
            var used = Math.Clamp(count, 0, MaxHeroes);
            ProfileLog.Line($"Hero roster {key}: stored count {count} is out of range; reading {used} heroes.");
            count = used;
        }
        for (var i = 0; i < count; i++) HEROES.Add(new SaveHero(RecordKey(i)));
        if (count == 0) AddHero(FirstHeroId, 1);
    }

    public void AddHero(int id, int level)
    {
        // The count before the add is the new hero's index: with 3 heroes, the record key uses 3.
        HEROES.Add(new SaveHero(RecordKey(HEROES.Count), id, level));
        N.SetAndSave(HEROES.Count);
    }

    public SaveHero? GetSaveHerobyID(int id) => HEROES.Find(h => h.ID.Get() == id);

    public int GetMaxLevelHero() => HEROES.Count == 0 ? 0 : HEROES.Max(h => h.LevelInRange);

    public List<SaveHero> CloneLIST() => new(HEROES);

    public void Remove(int index)
    {
        // The cast turns a negative index into a huge value, so one comparison rejects both ends.
        if ((uint)index >= (uint)HEROES.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"roster {KEY} holds {HEROES.Count} heroes");
        HEROES.RemoveAt(index);
        // Heroes behind the gap moved down one place, so each is saved under its new position's
        // key.
        for (var i = index; i < HEROES.Count; i++) HEROES[i].SaveForce(RecordKey(i));
        N.SetAndSave(HEROES.Count);
    }

    public void Clear()
    {
        N.SetAndSave(0);
        HEROES.Clear();
    }

    public void Xuat()
    {
        var text = new StringBuilder();
        foreach (var h in HEROES)
            text.Append('[').Append(h.ID.Get().ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(h.LEVEL.Get().ToString(CultureInfo.InvariantCulture)).Append(",] ");
        ProfileLog.Line(text.ToString());
    }

    private string RecordKey(int i) => KEY + i.ToString(CultureInfo.InvariantCulture) + "h";
}
