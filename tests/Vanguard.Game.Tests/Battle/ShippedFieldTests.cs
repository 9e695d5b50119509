/*
 * Checks what the battle camera shows against where fighters, walls, map art and screen labels
 * really are, over many window sizes. Field starts a battle of a given size, mission, seed and
 * party and tidies up when disposed; Body and Box turn colliders into left and right edges that
 * the tests compare with the view or the walls. The longer tests let ShippedBattleTests.Pilot play
 * and check their rules inside the StepUntil callback, so a breach is caught on the frame it
 * happens and not only at the end.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.Tests.Profile;

namespace Vanguard.Game.Tests.Battle;

/// <summary>The shipped field seen through the battle camera: the fight stays in view at every window shape.</summary>
[Collection("Profile")]
public class ShippedFieldTests
{
    /// <summary>
    /// Owns one running battle for the length of a test. The managers it sets up are static, so
    /// only one Field should be alive at a time, and it belongs in a using declaration.
    /// </summary>
    private sealed class Field : IDisposable
    {
        private readonly ShippedGame _shipped;
        public HeadlessGame Game => _shipped.Game;

        public Field(int width = 854, int height = 480, int mission = 4001, int seed = 5, int[]? party = null)
        {
            _shipped = new ShippedGame(seed, width, height);
            UserInfo.HEROES.AddHero(1003, 1);
            UserInfo.HEROES.AddHero(1005, 1);
            // Stage, party and game type are static inputs and have to be in place before
            // LoadScene starts the battle.
            EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(mission);
            HeroManager.ARRAY_CHOOSE = BattleKit.Party(party ?? [1001, 1003]);
            // Mission ids from 10001 up run as boss battles, lower ones as normal missions: 4001
            // gives MISSION, 10001 gives BOSS.
            GamePlay.GAMETYPE = mission >= 10001 ? GameType.BOSS : GameType.MISSION;
            Assert.True(Game.LoadScene("GamePlay"));
            Game.Step(2);
        }

        public Camera Cam => GamePlay.I.CAMERA!;

        /// <summary>A fighter that nothing can kill.</summary>
        public static void Unkillable(Hero h)
        {
            h.HEROINFO!.HP_MAX = 1e9f;
            h.HEROINFO.HP = 1e9f;
        }

        /// <summary>
        /// The static battle state is reset while the game still exists; only then is the game
        /// itself disposed.
        /// </summary>
        public void Dispose()
        {
            BattleReset.Now();
            _shipped.Dispose();
        }
    }

    /// <summary>
    /// Left and right world edges of a fighter's collider. The absolute value keeps the half width
    /// positive when the scale is negative: size 1 at scale -2 gives a half width of 1, not -1, so
    /// left stays below right.
    /// </summary>
    private static (float left, float right) Body(Hero h)
    {
        var box = h.BOXCOLLIDER2D!;
        var half = MathF.Abs(box.size.X * h.transform.lossyScale.X) / 2;
        var x = h.transform.position.X + box.offset.X;
        return (x - half, x + half);
    }

    /// <summary>
    /// The shapes run from nearly square (700 x 600, about 1.17 to 1) to very wide (2560 x 1080,
    /// about 2.37 to 1). 1280 x 540 has the same ratio as the widest one at half the pixels.
    /// </summary>
    public static TheoryData<int, int> Windows() => new()
    {
        { 640, 360 }, { 640, 480 }, { 700, 600 }, { 854, 480 }, { 1280, 720 }, { 1280, 540 }, { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheWholePartyIsInViewAtTheStart(int width, int height)
    {
        using var field = new Field(width, height);
        var (left, bottom, w, h) = field.Cam.visibleWorld;
        // Without the count, the loop below would also pass for a party that had lost a hero or
        // never appeared.
        Assert.Equal(2, HeroManager.I.HEROES.Count);
        foreach (var hero in HeroManager.I.HEROES)
        {
            var (l, r) = Body(hero);
            Assert.InRange(l, left, left + w);
            Assert.InRange(r, left, left + w);
            Assert.InRange(hero.transform.position.Y, bottom, bottom + h);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheMapArtCoversEveryViewTheBattleTakes(int width, int height)
    {
        using var field = new Field(width, height);
        var cam = field.Cam;
        var background = CameraManager.I.SPRITE!;
        var tiles = Map.I.MAP_INFO!.transform.Find("Tiles")!.GetComponentsInChildren<SpriteRenderer>();
        Assert.NotEmpty(tiles);
        var points = Map.I.MAP_INFO.POINTS;
        // The follow's two ends (boss stage open) at the resting height and at the height of a zoom
        // above a fallen fighter, which the camera keeps after the zoom.
        foreach (var x in new[] { points[0].position.X - 0.2f, points[1].position.X, points[2].position.X + 0.2f })
        foreach (var y in new[] { 0f, Map.I.MAP_INFO.Y + 0.8f })
        {
            // The camera is placed by hand and read without stepping a frame, so the follow logic
            // has no chance to move it back.
            cam.transform.position = new Vector3(x, y, -10);
            var (left, bottom, w, h) = cam.visibleWorld;
            // The bounds are a centre and a full size, so each edge is the centre plus or minus
            // half the size.
            var (bc, bs) = background.bounds;
            Assert.True(bc.X - bs.X / 2 <= left && bc.X + bs.X / 2 >= left + w, $"background leaves bars at the sides at {x}, {y}");
            Assert.True(bc.Y - bs.Y / 2 <= bottom && bc.Y + bs.Y / 2 >= bottom + h, $"background leaves bars above or below at {x}, {y}");
            // Samples 21 x 11 = 231 points per view, both edges included, since i / 20 and j / 10
            // run from 0 to 1.
            for (var i = 0; i <= 20; i++)
            for (var j = 0; j <= 10; j++)
            {
                var p = new Vector2(left + w * i / 20f, bottom + h * j / 10f);
                // Tiles are only required below the ground line, with 0.1 units of slack; above it
                // the background alone must fill the view.
                if (p.Y > Map.I.MAP_INFO.Y - 0.1f) continue;
                Assert.True(tiles.Any(t =>
                {
                    var (c, s) = t.bounds;
                    return MathF.Abs(p.X - c.X) <= s.X / 2 && MathF.Abs(p.Y - c.Y) <= s.Y / 2;
                }), $"no ground art at {p} seen from {x}, {y}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ADamagePopupAppearsOverTheFighter(int width, int height)
    {
        using var field = new Field(width, height);
        var hero = HeroManager.I.MY_HERO!;
        var at = hero.HEARTBAR!.transform.position;
        var popup = TextPopupManager.I.AddAtext(57, 1, at)!;
        field.Game.Step();
        var r = ((RectTransform)popup.transform).screenRect;
        // The popup is placed in screen pixels while the fighter is in world units, so the anchor
        // is converted before comparing.
        var want = field.Cam.WorldToPixel(at);
        // Precision 0 rounds both sides to whole pixels: 99.6 and 100.4 count as equal.
        Assert.Equal(want.X, r.X + r.Width / 2, 0);
        Assert.Equal(want.Y, r.Y + r.Height / 2, 0);
    }

    [Theory]
    [InlineData(854, 480)]
    [InlineData(1280, 540)]
    [InlineData(700, 600)]
    public void MashingAttackKeepsTheHeroAndTheMonstersWhereTheCameraCanShowThem(int width, int height)
    {
        using var field = new Field(width, height);
        foreach (var h in HeroManager.I.HEROES) Field.Unkillable(h);
        var me = HeroManager.I.MY_HERO!;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            // Face right and attack as fast as the keys allow.
            if (!me.is_right) me.IS_RIGHT = true;
            // Every third frame makes 20 presses a second, for 25 seconds.
            if (frame % 3 == 0) HeroManager.I.OnClickAttack();
            field.Game.Step();
            var (_, right) = CameraManager.I.StageLimits;
            // The stage limit is read anew each frame, and the hero may pass it by 0.1 units;
            // monsters below get 0.25.
            Assert.True(Body(me).right <= right + 0.1f, $"the hero reached {Body(me).right} past the stage end {right}");
            foreach (var m in EnemyManager.I.ENEMIES)
                Assert.True(Body(m).right <= right + 0.25f, $"a monster stands at {Body(m).right} past the stage end {right}");
        }
        // The camera, at its limit, shows the whole hero clear of the lower right buttons.
        field.Game.Step(120);
        var (left, _, w, _) = field.Cam.visibleWorld;
        Assert.InRange(Body(me).right, left, left + w);
        Assert.True(CameraManager.I.StageLimits.right <= left + w);
        Assert.Empty(field.Game.Errors);
    }

    /// <summary>
    /// The same edge calculation as Body, for map objects that are not heroes; the transform must
    /// carry a BoxCollider2D.
    /// </summary>
    private static (float left, float right) Box(Transform t)
    {
        var box = t.GetComponent<BoxCollider2D>()!;
        var half = MathF.Abs(box.size.X * t.lossyScale.X) / 2;
        var x = t.position.X + box.offset.X;
        return (x - half, x + half);
    }

    /// <summary>The inner faces of the map's fixed end walls.</summary>
    private static (float left, float right) EndWalls()
    {
        var map = Map.I.MAP_INFO!.transform;
        // The faces that look onto the field are the right edge of the left wall and the left edge
        // of the right wall.
        return (Box(map.Find("WallLeft")!).right, Box(map.Find("WallRight")!).left);
    }

    /// <summary>
    /// Each row holds the first width and height, the second width and height, whether the change
    /// waits for the boss stage, and the seed. Five shapes with three seeds give 15 rows; the first
    /// shape keeps its size and so shows the run without a real change.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, int> Shapes()
    {
        var rows = new TheoryData<int, int, int, int, bool, int>();
        foreach (var seed in new[] { 1, 2, 3 })
        {
            rows.Add(3840, 1080, 3840, 1080, false, seed);
            rows.Add(1280, 720, 1280, 360, false, seed);
            rows.Add(1280, 720, 1920, 600, false, seed);
            rows.Add(1280, 720, 1920, 600, true, seed);
            rows.Add(3840, 1080, 1280, 720, true, seed);
        }
        return rows;
    }

    /// <summary>
    /// The party kills every monster that stands on the ground between the end walls and short of the
    /// stage's end; the window takes its second shape when the waves open (or the boss stage does).
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryMonsterAppearsOnTheFieldAndAPartyThatKillsAllItCanReachWins(int width, int height, int width2, int height2, bool atBossStage, int seed)
    {
        using var field = new Field(width, height, 4001, seed);
        foreach (var h in HeroManager.I.HEROES) Field.Unkillable(h);
        var game = field.Game;
        var info = Map.I.MAP_INFO!;
        var (wallLeft, wallRight) = EndWalls();
        // A monster is in seen from the first frame it is met, and born holds the game time of
        // that frame, so every monster handled below has a birth time.
        var seen = new HashSet<Hero>();
        var born = new Dictionary<Hero, float>();
        var resized = false;
        var frame = 0;
        var won = game.StepUntil(() =>
        {
            // The flag makes the change happen once, on the first frame the chosen condition
            // holds; the assert after the run proves that it did happen.
            if (!resized && (atBossStage ? EnemyManager.I.is_bossing : EnemyManager.I.is_hited_checkpoint))
            {
                game.Width = width2;
                game.Height = height2;
                resized = true;
            }
            ShippedBattleTests.Pilot(game, frame++);
            // Read every frame because the stage wall can be absent; the right end wall is then
            // the only limit.
            var stageEnd = info.STAGE_WALL ? Box(info.STAGE_WALL!).left : wallRight;
            // Iterates over a copy, since Die is called inside the loop and may change the live
            // list.
            foreach (var m in EnemyManager.I.ENEMIES.ToArray())
            {
                var (l, r) = Body(m);
                // Add returns true only the first time, so the place of appearance is checked once
                // per monster, before it has had time to walk into the field.
                if (seen.Add(m))
                {
                    Assert.True(l >= wallLeft && r <= wallRight, $"a monster appeared at {l}..{r}, outside the end walls {wallLeft}..{wallRight} ({game.Width}x{game.Height})");
                    Assert.Equal(info.Y, m.transform.position.Y, 2);
                    born[m] = Time.time;
                }
                var onGround = MathF.Abs(m.transform.position.Y - info.Y) < 0.3f;
                // Only monsters the party could reach are killed: on the ground within 0.3 units,
                // wholly between the walls and at least 0.3 seconds old. One stuck outside stays
                // alive, the win never comes, and the test fails at the time limit.
                if (onGround && l >= wallLeft && r <= MathF.Min(wallRight, stageEnd) && Time.time - born[m] > 0.3f) m.Die();
            }
            // Runs after the kills and covers both sides, allowing 0.05 units of overlap with the
            // end walls.
            foreach (var f in HeroManager.I.HEROES.Concat(EnemyManager.I.ENEMIES))
            {
                var (l, r) = Body(f);
                Assert.True(l >= wallLeft - 0.05f && r <= wallRight + 0.05f, $"a fighter stands at {l}..{r}, outside the end walls ({game.Width}x{game.Height})");
                Assert.True(f.transform.position.Y > info.Y - 0.5f, $"a fighter fell through the ground at {f.transform.position}");
            }
            // A loss does not stop the run; it would use up the 180 seconds and be reported as no
            // win.
            return GamePlay.I.IS_WIN;
        }, 60 * 180);
        Assert.True(resized);
        Assert.True(won, $"no win: {EnemyManager.I.ENEMIES.Count} monsters left at {string.Join(", ", EnemyManager.I.ENEMIES.Select(m => m.transform.position))}, bossing {EnemyManager.I.is_bossing}, hero at {HeroManager.I.MY_HERO!.transform.position}");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Three windows, two missions and three seeds give 18 rows, covering a normal mission with two
    /// heroes and a boss mission with three.
    /// </summary>
    public static TheoryData<int, int, int, int> PartiesAndShapes()
    {
        var rows = new TheoryData<int, int, int, int>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600), (640, 360) })
        foreach (var mission in new[] { 4010, 10001 })
        foreach (var seed in new[] { 1, 2, 3 })
            rows.Add(w, h, mission, seed);
        return rows;
    }

    /// <summary>
    /// The player walks to each monster and fights it while the other heroes fight on their own; every
    /// frame, each living party hero's body and health bar are inside what the camera shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartiesAndShapes))]
    public void EveryLivingPartyHeroStaysInViewWithItsHealthBar(int width, int height, int mission, int seed)
    {
        int[] party = mission >= 10001 ? [1001, 1003, 1005] : [1001, 1003];
        using var field = new Field(width, height, mission, seed, party);
        Assert.Equal(party.Length, HeroManager.I.HEROES.Count);
        foreach (var h in HeroManager.I.HEROES) Field.Unkillable(h);
        var game = field.Game;
        var cam = field.Cam;
        var outOfView = new List<string>();
        var frame = 0;
        var fought = false;
        // The result is ignored on purpose: the battle need not be won in 90 seconds, as only the
        // view on each played frame matters here.
        game.StepUntil(() =>
        {
            ShippedBattleTests.Pilot(game, frame++);
            // Remembers whether any monster was ever present, so that a quiet field cannot pass as
            // a fight.
            fought |= EnemyManager.I.ENEMIES.Count > 0;
            var (left, bottom, w, h) = cam.visibleWorld;
            foreach (var hero in HeroManager.I.HEROES)
            {
                // The first test skips heroes that no longer exist in the scene, the second those
                // that are dead.
                if (!hero || hero.is_dead) continue;
                var shapes = new List<(Vector2 min, Vector2 max)>();
                var body = hero.BOXCOLLIDER2D!.bounds;
                shapes.Add((body.Min, body.Max));
                // Each sprite of the health bar is a box of its own, so one part sticking out of
                // view is enough to be noted.
                foreach (var bar in hero.HEARTBAR!.GetComponentsInChildren<SpriteRenderer>())
                {
                    var (c, size) = bar.bounds;
                    shapes.Add((new Vector2(c.X - size.X / 2, c.Y - size.Y / 2), new Vector2(c.X + size.X / 2, c.Y + size.Y / 2)));
                }
                // One that fights on its own also keeps clear of the buttons in the lower right corner.
                var right = left + w - (hero.is_contoller_hero ? 0 : CameraManager.I.RightButtonsWidth);
                // The view is shared by all four sides with a slack of 0.001 units. With a view
                // from 0 to 16 and buttons 3 wide, a hero fighting on its own must end by 13, the
                // controlled one by 16.
                if (shapes.Any(s => s.min.X < left - 1e-3f || s.max.X > right + 1e-3f || s.min.Y < bottom - 1e-3f || s.max.Y > bottom + h + 1e-3f))
                    outOfView.Add($"frame {frame}: hero {hero.QD_HERO!.id}{(hero.is_contoller_hero ? " (controlled)" : "")} at {hero.transform.position.X:0.00}, view {left:0.00}..{left + w:0.00}");
            }
            return GamePlay.I.IS_WIN;
        }, 60 * 90);
        Assert.True(fought, "no monster came");
        // Breaches are collected and not asserted on the spot, so a failure tells how many
        // hero-frames were out of view as well as the first five.
        Assert.True(outOfView.Count == 0, $"{outOfView.Count} hero-frames out of view; first: {string.Join("; ", outOfView.Take(5))}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AHeroAtTheFarRightWhenTheNormalStageEndsWalksOnToTheBossStage()
    {
        using var field = new Field();
        foreach (var h in HeroManager.I.HEROES) Field.Unkillable(h);
        var game = field.Game;
        var hm = HeroManager.I;
        // Walk to the stage's right end first, then clear every wave as it comes.
        hm.OnRightEnter();
        // Right stays held from here until OnRightRelease at the end, so the hero keeps pushing
        // right while the waves are cleared.
        game.StepSeconds(10);
        Assert.True(game.StepUntil(() =>
        {
            foreach (var m in EnemyManager.I.ENEMIES.ToArray()) m.Die();
            return EnemyManager.I.is_bossing;
        }, 60 * 120), "the normal stage never ended");
        var me = hm.MY_HERO!;
        // Proves the setup: unless the hero really is far to the right, the checkpoint check below
        // would say nothing.
        Assert.True(me.transform.position.X > 10f, $"the hero is not at the far right: {me.transform.position.X}");
        var cp = Map.I.MAP_INFO!.CHECK_POINTS[1];
        Assert.True(cp, "the boss checkpoint is gone before anyone touched it");
        Assert.True(cp.transform.position.X > me.transform.position.X, "the boss checkpoint lies behind the hero");
        // Still walking right: the checkpoint is reached and the boss waves come.
        Assert.True(game.StepUntil(() => EnemyManager.I.is_hited_checkpoint, 60 * 10), "walking right never reached the boss checkpoint");
        // Reaching the checkpoint must also bring monsters, within three seconds.
        Assert.True(game.StepUntil(() => EnemyManager.I.ENEMIES.Count > 0, 60 * 3));
        hm.OnRightRelease();
    }

    [Fact]
    public void TheControlledHeroIsMarkedAndNoLabelCoversAFighterAtTheStart()
    {
        using var field = new Field();
        var game = field.Game;
        var hm = HeroManager.I;
        void MarkedIsControlled()
        {
            foreach (var h in hm.HEROES)
            {
                var mark = h.transform.children.FirstOrDefault(c => c.name.StartsWith("ControlMark", StringComparison.Ordinal));
                // A missing mark and an inactive one both count as unmarked, so exactly the heroes
                // other than MY_HERO must lack a visible mark.
                Assert.Equal(h == hm.MY_HERO, mark is not null && mark.gameObject.activeInHierarchy);
            }
        }
        MarkedIsControlled();
        hm.OnClickSwitch_button();
        game.Step();
        // Checked again after the switch, so the mark has to follow control to the other hero.
        MarkedIsControlled();

        var cam = field.Cam;
        var labels = game.Find("Canvas")!.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text != "").ToList();
        // Finding a known label shows the list was really gathered; with an empty list the overlap
        // loop would pass without checking anything.
        Assert.Contains(labels, t => t.text == "Left");
        foreach (var h in hm.HEROES)
        {
            var box = h.BOXCOLLIDER2D!;
            var p = h.transform.position;
            // World Y grows upwards and pixel Y downwards, so the top left corner adds half the
            // height and the bottom right one subtracts it. That keeps the pixel rectangle's
            // height positive.
            var tl = cam.WorldToPixel(new Vector3(p.X + box.offset.X - box.size.X / 2, p.Y + box.offset.Y + box.size.Y / 2, 0));
            var br = cam.WorldToPixel(new Vector3(p.X + box.offset.X + box.size.X / 2, p.Y + box.offset.Y - box.size.Y / 2, 0));
            var body = new RectF(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y);
            foreach (var label in labels)
            {
                var r = ((RectTransform)label.transform).screenRect;
                var overlap = RectF.Intersect(body, r);
                // The two overlap only if the shared area has both width and height; a label that
                // merely touches the body's edge passes.
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the label \"{label.text}\" covers hero {h.QD_HERO!.id}");
            }
        }
    }
}
