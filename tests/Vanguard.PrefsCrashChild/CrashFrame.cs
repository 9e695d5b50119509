using System.Globalization;
using Vanguard.Game.profile;

namespace Vanguard.PrefsCrashChild;

/// <summary>
/// The profile changes one frame makes, and the state they must add up to after frame f. Shared by
/// the child (which writes it) and the test (which checks it), so both agree on what "whole" means.
/// The profile classes must be loaded from the store before this is built.
/// </summary>
public sealed class CrashFrame
{
    public const int Slots = 60;

    public readonly SuperInt Frame = new(0, "crash.frame");
    public readonly SuperArrayInt Values = new(Slots, -1, "crash.v");
    public readonly SuperFloat Ratio = new(0f, "crash.ratio");
    public readonly SuperString Label = new("", "crash.label");

    public void Apply(int f)
    {
        PlayerInfo.COIN.PlusAndSave(3);
        var (id, level) = ItemOf(f);
        UserInfo.ITEMS.AddItem(id, level);
        // A removal near the front re-saves most of the bag: many keys in one frame.
        if (f % 4 == 0) UserInfo.ITEMS.Remove(f / 4 % UserInfo.ITEMS.ITEMS.Count);
        UserInfo.HEROES.HEROES[0].EXP.SetAndSave(f);
        for (var i = 0; i < Slots; i++) Values.SetAndSave(i, f * 1000 + i);
        Ratio.SetAndSave(f * 0.5f);
        Label.Set(LabelOf(f));
        Label.Save();
        Frame.SetAndSave(f);
    }

    private static (int Id, int Level) ItemOf(int f) => (511 + f % 3, f % 5);

    public static string LabelOf(int f) => "frame " + f.ToString(CultureInfo.InvariantCulture) + " ✓";

    /// <summary>The bag after frames 1 to f.</summary>
    public static List<(int Id, int Level)> BagAfter(int f)
    {
        var bag = new List<(int, int)>();
        for (var i = 1; i <= f; i++)
        {
            bag.Add(ItemOf(i));
            if (i % 4 == 0) bag.RemoveAt(i / 4 % bag.Count);
        }
        return bag;
    }

    /// <summary>Every way the loaded state differs from the state after frame f (empty when whole).</summary>
    public IEnumerable<string> Mismatches(int f)
    {
        if (Frame.Get() != f) yield return $"frame {Frame.Get()} != {f}";
        if (PlayerInfo.COIN.Get() != 3 * f) yield return $"coins {PlayerInfo.COIN.Get()} != {3 * f}";
        var bag = UserInfo.ITEMS.ITEMS.Select(r => (r.ID, r.LEVEL)).ToList();
        if (!bag.SequenceEqual(BagAfter(f))) yield return $"bag of {bag.Count} differs from the {BagAfter(f).Count} expected";
        if (UserInfo.HEROES.HEROES[0].EXP.Get() != f) yield return $"experience {UserInfo.HEROES.HEROES[0].EXP.Get()} != {f}";
        for (var i = 0; i < Slots; i++)
        {
            var expected = f == 0 ? -1 : f * 1000 + i;
            if (Values.Get(i) != expected) yield return $"value {i}: {Values.Get(i)} != {expected}";
        }
        if (Ratio.Get() != f * 0.5f) yield return $"ratio {Ratio.Get()} != {f * 0.5f}";
        var label = f == 0 ? "" : LabelOf(f);
        if (Label.STR != label) yield return $"label \"{Label.STR}\" != \"{label}\"";
    }
}
