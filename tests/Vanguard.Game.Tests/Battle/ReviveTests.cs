/*
 * Runs the real battle scene headlessly, kills the whole party away from its starting place,
 * revives it and measures each hero's movement frame by frame. The stage and party are static
 * fields, so they are set before the scene loads and BattleReset clears up in the finally block.
 * Sharing the Profile collection keeps these runs from overlapping other tests in it that touch
 * the same statics.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Battle;

/// <summary>A party revived far from where it fell comes back at the start without anyone jumping across the screen.</summary>
[Collection("Profile")]
public class ReviveTests
{
    public static TheoryData<int, float, bool> Cases()
    {
        // Two party sizes, two distances and two ways to revive give 2 x 2 x 2 = 8 rows.
        var rows = new TheoryData<int, float, bool>();
        foreach (var size in new[] { 2, 3 })
        foreach (var at in new[] { 8f, 14f })
        foreach (var byWindow in new[] { true, false })
            rows.Add(size, at, byWindow);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARevivedPartyMovesNoMoreThanHalfAUnitAFrameAndEndsInView(int size, float fallenAt, bool byWindow)
    {
        using var shipped = new ShippedGame(9);
        var game = shipped.Game;
        var party = new[] { 1001, 1003, 1005 }[..size];
        foreach (var id in party.Skip(1)) UserInfo.HEROES.AddHero(id, 1);
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(10001);
        HeroManager.ARRAY_CHOOSE = BattleKit.Party(party);
        try
        {
            Assert.True(game.LoadScene("GamePlay"));
            game.Step(30);
            var start = HeroManager.I.MY_HERO!.transform.position.X;
            // The party walks off to where it falls; the camera follows.
            foreach (var h in HeroManager.I.HEROES)
                h.transform.position = new Vector3(start + fallenAt, h.transform.position.Y, 0);
            game.Step(240);
            // Only the left edge is compared: once it lies right of the starting X, the start is
            // wholly out of view and the revive has to bring the camera back.
            var (seenLeft, _) = CameraManager.I.Shown;
            Assert.True(seenLeft > start, "the camera followed the party away from the start");
            foreach (var h in HeroManager.I.HEROES.ToArray()) h.Die();
            Assert.True(GamePlay.I.IS_LOSE);
            if (byWindow)
            {
                Assert.True(game.StepUntil(() => Object.FindObjectOfType<TWLoseSimple>() is not null, 600));
                game.Step(30);
                // The balance is set to exactly the price, so the click on the window can pay for
                // the revive.
                PlayerInfo.GEM.SetAndSave(TWLoseSimple.RevivePrice);
                Object.FindObjectOfType<TWLoseSimple>()!.OnCLickSave();
            }
            else
            {
                // Revived while the camera still glides over the fallen.
                game.Step(20);
                GamePlay.I.Reborn();
            }
            Assert.False(GamePlay.I.IS_LOSE);
            // Positions are taken after the revive, so the relocation it does at once is not
            // counted; only movement in later frames is.
            var last = HeroManager.I.HEROES.ToDictionary(h => h, h => h.transform.position);
            var worst = 0f;
            for (var frame = 0; frame < 600; frame++)
            {
                game.Step();
                foreach (var h in HeroManager.I.HEROES.Where(h => h && !h.is_dead))
                {
                    var p = h.transform.position;
                    // A hero absent from the snapshot gets its first position stored below and is
                    // measured from the next frame on.
                    if (last.TryGetValue(h, out var was)) worst = MathF.Max(worst, Vector2.Distance(new(p.X, p.Y), new(was.X, was.Y)));
                    last[h] = p;
                }
            }
            Assert.True(worst <= 0.5f, $"a hero moved {worst} units in one frame");
            var cam = CameraManager.I;
            // The camera cannot pass MIN_X or MAX_X, so near an edge its resting place is that
            // limit and not the hero's own X.
            var rest = Math.Clamp(HeroManager.I.MY_HERO!.transform.position.X, cam.MIN_X, cam.MAX_X);
            Assert.True(MathF.Abs(cam.transform.position.X - rest) < 0.5f, "the camera came back to the controlled hero");
            var (left, right) = CameraManager.I.Shown;
            foreach (var h in HeroManager.I.HEROES.Where(h => h && !h.is_dead))
                Assert.InRange(h.transform.position.X, left, right);
            Assert.Equal(size, HeroManager.I.HEROES.Count(h => h && !h.is_dead));
            // The battle goes on at full speed and no lose window comes for the loss that was undone.
            Assert.Equal(1f, Time.timeScale);
            Assert.Null(Object.FindObjectOfType<TWLoseSimple>());
        }
        finally
        {
            BattleReset.Now();
        }
    }
}
