/*
 * Pins the battle's arithmetic to worked numbers: damage, skill shares, combo length, drops, boss
 * choice, monster aggression and joystick directions. The first class calls static functions
 * directly, though its joystick tests must set TJoyStick's static fields before each reading. The
 * two later classes work on the game's drop table and on a running battle, and share the "Profile"
 * collection so that xUnit does not run them side by side.
 */
using System.Numerics;
using Vanguard.Game.battle;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Battle;

public class BattleFormulaTests
{
    /// <summary>
    /// The cases fit (dame + harm) / (1 + def / 100) / npush. For the first, 122 / 1.5 = 81.33, and
    /// three pushes make that 27.11 each. With def 100 the damage halves: 20 / 2 / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(50, 121, 1, 1, 81.333336f)]
    [InlineData(50, 121, 1, 3, 27.111113f)]
    [InlineData(0, 100, 0, 1, 100f)]
    [InlineData(100, 10, 10, 2, 5f)]
    public void DamageShrinksWithDefenceAndIsSplitByPushCount(int def, int dame, int harm, int npush, float expected)
    {
        var d = Hero.Damage(def, dame, harm, npush);
        Assert.Equal(expected, d, 4);
    }

    [Fact]
    public void ShownDamageDropsTheFraction()
    {
        var d = Hero.Damage(50, 121, 1, 1);
        Assert.Equal(81, (int)d);
        // The cast cuts and does not round: 162.67 shows as 162, where rounding would give 163.
        Assert.Equal(162, (int)(d * 2));
        Assert.Equal(162.66667f, d * 2, 4);
    }

    /// <summary>
    /// The product is cut toward zero: 0.5 × 33 = 16.5 gives 16.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 110, 121)]
    [InlineData(0.5f, 33, 16)]
    [InlineData(0f, 500, 0)]
    public void AttackShareIsTruncated(float baseattr, int atk, int expected) =>
        Assert.Equal(expected, Skill.Dame(baseattr, atk));

    /// <summary>
    /// The cases fit the base plus growth times level, cut to a whole number: 1.1 + 1 × 1 = 2.1
    /// gives 2, and 2.9 alone gives 2.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 1, 1, 2)]
    [InlineData(10f, 5, 1, 15)]
    [InlineData(2.9f, 0, 1, 2)]
    public void FixedHarmIsTruncatedAtTheLevel(float baseATK, int growth, int level, int expected) =>
        Assert.Equal(expected, Skill.Harm(baseATK, growth, level));

    /// <summary>
    /// The length is the position of the last entry that is not -1, so a gap counts: in 1, -1, 3
    /// the last skill is third and the length is 3. A list with no skill still gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 6, -1, -1, -1 }, 2)]
    [InlineData(new[] { 17, -1, -1, -1, -1 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5)]
    [InlineData(new[] { 1, -1, 3, -1, -1 }, 3)]
    [InlineData(new[] { -1, -1, -1, -1, -1 }, 1)]
    public void ComboLengthFollowsTheLastSkillInTheList(int[] a, int expected) =>
        Assert.Equal(expected, Hero.ComboLength(a));

    /// <summary>
    /// Bigger pictures come first, and their number does not follow the amount: 60 coins make four,
    /// 300 make three. A single coin makes none.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 0 })]
    [InlineData(60, new[] { 2, 1, 0, 0 })]
    [InlineData(300, new[] { 3, 2, 2 })]
    [InlineData(1, new int[0])]
    [InlineData(0, new int[0])]
    public void CoinPicturesBySize(int coins, int[] sizes) =>
        Assert.Equal(sizes, DropItemInfo.CoinSizes(coins));

    /// <summary>
    /// The index counts from 0 and a tie goes to the earlier entry: 2010 stands at 1 and 2, and 1
    /// is returned.
    /// </summary>
    [Theory]
    [InlineData("2005;2010;2010", 1)]
    [InlineData("2001", 0)]
    [InlineData("2001;2001;2003;2002", 2)]
    [InlineData("0;2001", 1)]
    public void BossIsTheFirstGreatestId(string wave, int index) =>
        Assert.Equal(index, EnemyManager.BossIndex(wave.Split(';')));

    /// <summary>
    /// In a mission both numbers fall in steps as the scale grows, with one change between 1 and
    /// 1.3 and another between 1.4 and 1.5. In boss mode the scale makes no difference.
    /// </summary>
    [Theory]
    [InlineData(GameType.MISSION, 1f, 20, 5)]
    [InlineData(GameType.MISSION, 1.3f, 15, 4)]
    [InlineData(GameType.MISSION, 1.4f, 15, 4)]
    [InlineData(GameType.MISSION, 1.5f, 10, 3)]
    [InlineData(GameType.MISSION, 1.7f, 10, 3)]
    [InlineData(GameType.BOSS, 1f, 8, 3)]
    [InlineData(GameType.BOSS, 1.7f, 8, 3)]
    public void MonsterAggressionByModeAndScale(GameType mode, float scale, int attack, int run) =>
        Assert.Equal((attack, run), Enemy.Aggression(mode, scale));

    /// <summary>
    /// The first stick position is about 0.18 long, under the threshold of 0.2, so it reads as
    /// NORMAL. At an exact diagonal the four-way reading settles on UP.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.1f, TJoyStick4Way.NORMAL, TJoyStick8Way.NORMAL)]
    [InlineData(0.3f, 0.3f, TJoyStick4Way.UP, TJoyStick8Way.UP_RIGHT)]
    [InlineData(1f, 0f, TJoyStick4Way.RIGHT, TJoyStick8Way.RIGHT)]
    [InlineData(-1f, 0f, TJoyStick4Way.LEFT, TJoyStick8Way.LEFT)]
    [InlineData(0f, -1f, TJoyStick4Way.DOWN, TJoyStick8Way.DOWN)]
    public void JoystickReadouts(float x, float y, TJoyStick4Way four, TJoyStick8Way eight)
    {
        TJoyStick.DIRECTTION_THREASHOLD_s = 0.2f;
        TJoyStick.OUTPUT_POS = new Vector2(x, y);
        Assert.Equal(four, TJoyStick.Get4Way());
        Assert.Equal(eight, TJoyStick.Get8Way());
    }

    /// <summary>
    /// Each sector is 45 degrees wide and centred on its direction, so RIGHT ends near 22.5 degrees
    /// on either side, and 22.5 itself already belongs to UP_RIGHT.
    /// </summary>
    [Theory]
    [InlineData(22f, TJoyStick8Way.RIGHT)]
    [InlineData(22.5f, TJoyStick8Way.UP_RIGHT)]
    [InlineData(-23f, TJoyStick8Way.DOWN_RIGHT)]
    [InlineData(-22f, TJoyStick8Way.RIGHT)]
    [InlineData(179f, TJoyStick8Way.LEFT)]
    public void EightWaySectorsAreShiftedSlightly(float degrees, TJoyStick8Way expected)
    {
        TJoyStick.DIRECTTION_THREASHOLD_s = 0.2f;
        var a = degrees * MathF.PI / 180f;
        // A vector of length 1 is well past the threshold, so the angle alone decides.
        TJoyStick.OUTPUT_POS = new Vector2(MathF.Cos(a), MathF.Sin(a));
        Assert.Equal(expected, TJoyStick.Get8Way());
    }

    [Fact]
    public void UtilityConversions()
    {
        // An empty part becomes 0, and an empty text is one empty part, giving a single 0.
        Assert.Equal(new[] { 1, 0, 3 }, TU.stringtoArray("1,,3"));
        Assert.Equal(new[] { 0 }, TU.stringtoArray(""));
        Assert.Equal("0:59", TU.SecondToMinues(59));
        // The seconds are not padded to two digits.
        Assert.Equal("1:0", TU.SecondToMinues(60));
        Assert.Equal("1:15", TU.SecondToMinues(75));
        // This is the sum of the axis distances, 3 + 4 = 7, not the straight line of 5, and z is
        // ignored.
        Assert.Equal(7f, TU.DistanceFast2D(new Vector3(0, 0, 5), new Vector3(3, -4, 0)));
        var turned = BulletManager.Xoay2D(new Vector3(1, 0, 0), new Vector3(0, 0, 90));
        // Compared to four places because the cosine of 90 degrees is not exactly 0 in floats.
        Assert.Equal(0f, turned.X, 4);
        Assert.Equal(1f, turned.Y, 4);
    }
}

[Collection("Profile")]
public class DropGroupParsingTests
{
    [Fact]
    public void EveryPartCountsAndTheEmptyTailNeverDrops()
    {
        var row = qd_drop_groupTable.I.VALUE.Values.First(r => r.items.Contains('|'));
        var info = new DropItemInfo(row.id);
        // Parts are split by "|" and hold an id and a threshold split by ";". A text ending in "|"
        // yields an empty last part, which still counts in N but has id 0 and threshold 0.
        var parts = row.items.Split('|');
        Assert.Equal(parts.Length, info.N);
        Assert.Equal(row.p, info.THRESHOLD);
        Assert.Equal(0, info.IDs[^1]);
        Assert.Equal(0, info.THRESHOLDs[^1]);
        var first = parts[0].Split(';');
        Assert.Equal(int.Parse(first[0], System.Globalization.CultureInfo.InvariantCulture), info.IDs[0]);
        Assert.Equal(int.Parse(first[1], System.Globalization.CultureInfo.InvariantCulture), info.THRESHOLDs[0]);
    }
}

[Collection("Profile")]
public class JoystickTests
{
    [Fact]
    public void KnobStopsAtTheRadiusAndSpringsBackInFiftySixFrames()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var pad = new Vanguard.Engine.Core.GameObject("pad");
        var stick = pad.AddComponent<TJoyStick>();
        // Steps once before the fields are set, so that the stick's first frame is not among those
        // counted below.
        kit.Game.Step();
        stick.DISTANCE = 40;
        stick.POSISTION2 = Vector2.Zero;
        TJoyStick.IS_USING_TJOYSTICK = true;
        stick.is_not_hold = false;
        stick.Place(new Vector2(400, 0));
        // The point lies 400 from the centre and is pulled back to the radius of 40. The output is
        // the offset divided by that radius, so its length is 1.
        Assert.Equal(new Vector2(40, 0), stick.D);
        Assert.Equal(1f, TJoyStick.OUTPUT_POS.Length(), 5);
        stick.is_not_hold = true;
        var frames = 0;
        // The cap ends the loop if the stick never lets go; the count is then 100 and the check
        // for 56 fails.
        while (TJoyStick.IS_USING_TJOYSTICK && frames < 100)
        {
            kit.Game.Step();
            frames++;
        }
        Assert.Equal(56, frames);
        Assert.True(TJoyStick.OUTPUT_POS.X < 0.01f);
    }
}
