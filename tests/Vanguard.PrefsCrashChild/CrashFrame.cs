using System.Globalization;
using Vanguard.Game.profile;

namespace Vanguard.PrefsCrashChild;

/// <summary>
/// The values one frame changes, and the state they must hold after frame f. Shared by the child
/// (which writes it) and the test (which checks it), so both agree on what "whole" means.
/// </summary>
public sealed class CrashFrame
{
    public const int Slots = 60;

    public readonly SuperInt Frame = new(0, "crash.frame");
    public readonly SuperIntEncryption Coins = new(0, "dkfjkj");
    public readonly SuperArrayInt Values = new(Slots, -1, "crash.v");
    public readonly SuperFloat Ratio = new(0f, "crash.ratio");
    public readonly SuperString Label = new("", "crash.label");

    public void Apply(int f)
    {
        Coins.PlusAndSave(3);
        for (var i = 0; i < Slots; i++) Values.SetAndSave(i, f * 1000 + i);
        Ratio.SetAndSave(f * 0.5f);
        Label.Set(LabelOf(f));
        Label.Save();
        Frame.SetAndSave(f);
    }

    public static string LabelOf(int f) => "frame " + f.ToString(CultureInfo.InvariantCulture) + " ✓";

    /// <summary>Every way the loaded state differs from the state after frame f (empty when whole).</summary>
    public IEnumerable<string> Mismatches(int f)
    {
        if (Frame.Get() != f) yield return $"frame {Frame.Get()} != {f}";
        if (Coins.Get() != 3 * f) yield return $"coins {Coins.Get()} != {3 * f}";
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
