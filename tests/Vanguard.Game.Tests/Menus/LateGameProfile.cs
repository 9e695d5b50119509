using Vanguard.Engine.Prefs;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// A late-game profile built with the game's own profile code: all five heroes at high levels with
/// raised skills, every star page of every hero full, and 447 items in the bag over all stars and
/// enhancement levels.
/// </summary>
internal static class LateGameProfile
{
    public const int BagItems = 447;
    public static readonly int[] Heroes = [1001, 1002, 1003, 1004, 1005];

    public static void Fill()
    {
        foreach (var id in Heroes.Skip(1)) UserInfo.HEROES.AddHero(id, 1);
        var equipment = qd_itemTable.I.VALUE.Values.Where(r => r.star >= 1).ToList();
        for (var h = 0; h < UserInfo.HEROES.HEROES.Count; h++)
        {
            var hero = UserInfo.HEROES.HEROES[h];
            hero.LEVEL.SetAndSave(60 - 3 * h);
            for (var s = 0; s < 4; s++) hero.SKILL_LEVEL.SetAndSave(s, 10 + s + h);
            for (var star = 1; star <= 5; star++)
            {
                var ofStar = equipment.Where(r => r.star == star).ToList();
                for (var slot = 0; slot < 6; slot++)
                {
                    var item = ofStar[(7 * h + 5 * slot) % ofStar.Count];
                    MenuGame.Wear(hero, item.id, Math.Min(item.strengthenlv, slot + h), slot);
                }
            }
        }
        for (var i = 0; i < BagItems; i++)
        {
            var item = equipment[(i * 37) % equipment.Count];
            UserInfo.ITEMS.AddItem(item.id, i % Math.Max(1, item.strengthenlv + 1));
        }
        // The longest critical-chance text the items can show (such as "Crit: 0.09999999"), worn by the
        // first hero on its own star page and lying in the bag.
        var (longest, level) = equipment
            .SelectMany(r => Enumerable.Range(0, r.strengthenlv + 1).Select(l => (item: r, level: l)))
            .OrderByDescending(c => CritText(c.item, c.level).Length).First();
        MenuGame.Wear(UserInfo.HEROES.HEROES[0], longest.id, level, 0);
        UserInfo.ITEMS.AddItem(longest.id, level);
        UserInfo.ITEMS.Remove(equipment[0].id, 0, 1);
        // The hero boards open on that star page.
        Prefs.SetInt("dsfsdfjkhsdjkf", longest.star - 1);
        PlayerInfo.COIN.SetAndSave(2_450_000);
        PlayerInfo.GEM.SetAndSave(870);
        UserInfo.MISSION.SetAndSave(212);
        UserInfo.MISSION_BOSS.SetAndSave(7);
        Prefs.Commit();
    }

    public static string CritText(qd_item item, int level)
    {
        var desc = new ItemInfo(new SaveItem("late-probe") { ID = item.id, LEVEL = level }).GetDesc();
        var line = desc.Split('\n').FirstOrDefault(l => l.StartsWith("Crit: ", StringComparison.Ordinal));
        return line ?? "";
    }

    /// <summary>Copies the current store to <paramref name="directory"/>, to play the profile in the real program.</summary>
    public static void CopyStore(string from, string directory)
    {
        Prefs.Commit();
        Directory.CreateDirectory(directory);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(directory, Path.GetFileName(file)), overwrite: true);
    }
}
