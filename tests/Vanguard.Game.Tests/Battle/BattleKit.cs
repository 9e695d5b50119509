/*
 * Builds a small headless battle for the tests in a temporary content folder of JSON templates.
 * The constructor writes the default files and then runs the caller's extra step, so overrides
 * land before the engine reads anything. Start boots the engine on that folder, fills the static
 * hand-off fields and hooks, loads the "GamePlay" scene and runs one frame. From then on the
 * helpers act on the running scene through singletons such as EnemyManager.I and HeroManager.I, so
 * they need Start first. Dispose undoes the static state, then the game, then the folder.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Battle;

/// <summary>
/// A battle scene on small templates written for the test: one plain fighter per character
/// template, one trigger box per skill, flat maps with the checkpoints near the start.
/// </summary>
public sealed class BattleKit : IDisposable
{
    /// <summary>
    /// The GUID gives each kit a folder of its own, so files overridden by one test cannot show up
    /// in another. Property initializers run before the constructor body, so the path is ready for
    /// WriteContent.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "vanguard-battle-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Owned by the kit and created with start: false, because the content folder has to be filled
    /// before the engine is started on it.
    /// </summary>
    private readonly ShippedGame _shipped;

    public ProfileStore Store => _shipped.Store!;
    public HeadlessGame Game => _shipped.Game;
    /// <summary>
    /// Filled in call order by the PlayInterfaceSound hook set in Start. Tests count names here to
    /// prove that something happened exactly once.
    /// </summary>
    public List<string> Sounds { get; } = new();
    /// <summary>
    /// Counts calls of the OpenWinWindow hook, so a second opening shows up as 2 instead of being
    /// lost in a flag.
    /// </summary>
    public int WinWindows { get; private set; }
    public int LoseWindows { get; private set; }

    /// <summary>
    /// Must agree with the ground colliders in MapTemplate. The Fighter collider is 2 high with its
    /// centre 1 above the origin, so its feet are at the transform position, and placing a fighter
    /// at this y stands it on the ground.
    /// </summary>
    public const float GroundTop = -2f;

    /// <summary>
    /// The extra step runs after the default files are written and before Start, so it can replace
    /// a template through With or change the profile, for instance add a hero, in time for the
    /// scene to see it.
    /// </summary>
    public BattleKit(Action<BattleKit>? extra = null)
    {
        _shipped = new ShippedGame(start: false);
        WriteContent();
        extra?.Invoke(this);
    }

    /// <summary>
    /// The path is relative to Root, missing directories are created, and an existing file is
    /// overwritten. That overwriting is what lets a test replace a default template.
    /// </summary>
    public BattleKit With(string relativePath, string text)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Starts the engine, sets the hand-off statics and loads "GamePlay".</summary>
    public BattleKit Start(qd_mission? stage, int[]? party = null, int seed = 7, GameType type = GameType.MISSION)
    {
        _shipped.Start(seed, contentRoot: Root);
        // A null stage or party is passed on as null on purpose, so that tests can exercise the
        // scene's own fallbacks.
        EnemyManager.QD_STAGE = stage;
        HeroManager.ARRAY_CHOOSE = party is null ? null : Party(party);
        GamePlay.GAMETYPE = type;
        // The hooks are set before the scene loads, so a call made during start-up is recorded
        // too.
        BattleHooks.PlayInterfaceSound = Sounds.Add;
        BattleHooks.OpenWinWindow = () => WinWindows++;
        BattleHooks.OpenLoseWindow = () => LoseWindows++;
        // A small fixed value. A test that wants another one must set the hook after Start,
        // because this line would overwrite it.
        BattleHooks.WidthHalf = () => 0.5f;
        Assert.True(Game.LoadScene("GamePlay"));
        Game.Step();
        return this;
    }

    /// <summary>
    /// Shared by all kits and raised with Interlocked, so each party array gets a different key:
    /// the first is "battletestparty1x", the second "battletestparty2x".
    /// </summary>
    private static int _partyKeys;

    /// <summary>
    /// Slot order follows ids, and -1 stands for an empty slot: [-1, 1003, 1001] gives three slots
    /// with the first one empty.
    /// </summary>
    public static SuperArrayInt Party(int[] ids)
    {
        var array = new SuperArrayInt(ids.Length, -1, "battletestparty" + Interlocked.Increment(ref _partyKeys) + "x");
        for (var i = 0; i < ids.Length; i++) array.Set(i, ids[i]);
        return array;
    }

    /// <summary>A stage of the mission table with its own wave lists.</summary>
    public static qd_mission Stage(string normal, string boss, int map = 3002, int baseId = 10001)
    {
        // The base row supplies level, rewards and texts, and must exist, since its fields are
        // read right away. A new object is built rather than the row edited, because the table is
        // shared and a changed row would leak into later tests. In the trigger pair the first
        // entry lists the normal waves and the second the boss waves, with groups separated by
        // semicolons.
        var row = qd_missionTable.getqd_missionByID(baseId)!;
        return new qd_mission
        {
            id = row.id, name = row.name, map = map, map_back = "none", attrlv = row.attrlv,
            trigger = [normal, boss], drop = row.drop, dropelite = row.dropelite, dropboss = row.dropboss,
            x = row.x, icon = row.icon, des = row.des, sound = row.sound, maxhero = row.maxhero, droptips = row.droptips,
        };
    }

    /// <summary>
    /// Stands in for walking: the controlled hero is put at the checkpoint's x, and three frames
    /// give the physics time to report the overlap. Once the boss stage has opened, the first
    /// checkpoint is gone, so a second call finds the next one.
    /// </summary>
    public void TouchCheckpoint()
    {
        var cp = GameObject.FindWithTag("checkpoint");
        Assert.NotNull(cp);
        HeroManager.I.MY_HERO!.transform.position = new Vector3(cp!.transform.position.X, GroundTop, 0);
        Game.Step(3);
    }

    /// <summary>A monster spawned by the enemy manager and then put at x on the ground.</summary>
    public Hero Monster(string id = "2001", float x = 0, bool boss = false)
    {
        var m = EnemyManager.I.AddAMonster(id, 1, boss)!;
        Assert.NotNull(m);
        // Overrides the position chosen by the spawn, so that distances in a test are exact. The
        // monster comes in addition to the waves and needs no checkpoint.
        m.transform.position = new Vector3(x, GroundTop, 0);
        return m;
    }

    public void KillMonsters()
    {
        // Die takes the monster out of ENEMIES, so the loop runs over a copy; changing the list
        // while enumerating it would throw.
        foreach (var m in EnemyManager.I.ENEMIES.ToArray()) m.Die();
    }

    /// <summary>
    /// Read from the manager on each access, because control passes to another hero when the
    /// controlled one dies. Keep a local copy if a test must follow the same fighter.
    /// </summary>
    public Hero MyHero => HeroManager.I.MY_HERO!;

    /// <summary>
    /// Takes the file names from the game's own tables, so a hero or skill row picked by a test has
    /// a template. With overwrites, so a name that occurs in several columns ends up with the
    /// template written last.
    /// </summary>
    private void WriteContent()
    {
        With("scenes/GamePlay.json", Scene);
        // These ids share one layout. An id outside the list, such as 4999, has no file and serves
        // to test the fallback map.
        foreach (var map in new[] { 3002, 3003, 3004, 3005, 3006, 3007 })
            With($"maps/{map}.json", MapTemplate);
        foreach (var prefap in qd_heroTable.I.VALUE.Values.Select(h => h.prefap).Distinct())
            With($"hero/{prefap}.json", Fighter);
        var skills = qd_skillTable.I.VALUE.Values.ToList();
        foreach (var name in skills.Select(s => s.prefap).Distinct())
            With($"EffupHero/{name}.json", SkillObject);
        // The tables use the text "null" for a skill without an arrow; the filter keeps that word
        // from becoming a file name.
        foreach (var name in skills.Select(s => s.arrow).Where(a => a != "null").Distinct())
            With($"EffupHero/{name}.json", Projectile);
        // The three appended names are added by hand because they are wanted whether or not a
        // skill row mentions them.
        foreach (var name in skills.Select(s => s.effect_hit).Where(a => a != "null").Distinct().Append("levelup_effup").Append("monsterout_effup").Append("Bossout_effup"))
            With($"EffupHero/{name}.json", """{ "name": "effect" }""");
        With("battle/bar0.json", Bar);
        With("battle/bar1.json", Bar);
        With("battle/ring.json", """{ "name": "ring", "sprite": { "size": [1, 0.3] } }""");
        With("battle/drop.json", Drop);
    }

    /// <summary>
    /// The box reaches from y = 0 to y = 2 above the origin (offset 1, half height 1). Attack and
    /// hit states return to "stand" by themselves, while "boom" has no next state. The ref "."
    /// means the object itself and "body" its child.
    /// </summary>
    private const string Fighter = """
        { "name": "fighter",
          "collider": { "size": [1, 2], "offset": [0, 1] },
          "body": { "gravityScale": 1, "mass": 1 },
          "components": { "Hero": { "ANIM": { "ref": "." }, "MY_BODY": { "ref": "body" }, "BOXCOLLIDER2D": { "ref": "." } } },
          "animator": { "state": "stand", "states": {
              "stand": { "length": 1, "loop": true }, "move": { "length": 1, "loop": true },
              "A1": { "length": 0.3, "next": "stand" }, "A2": { "length": 0.3, "next": "stand" },
              "A3": { "length": 0.3, "next": "stand" }, "A4": { "length": 0.3, "next": "stand" },
              "A5": { "length": 0.3, "next": "stand" }, "Q1": { "length": 0.5, "next": "stand" },
              "W1": { "length": 0.5, "next": "stand" }, "E1": { "length": 0.5, "next": "stand" },
              "R1": { "length": 0.5, "next": "stand" }, "beAttack": { "length": 0.5, "next": "stand" },
              "beAttack0": { "length": 0.3, "next": "stand" }, "boom": { "length": 1 } } },
          "children": [ { "name": "body", "sprite": { "size": [1, 2] } } ] }
        """;

    /// <summary>
    /// The offset of half the width puts the whole box on one side of the origin: x from 0 to 3, y
    /// from 0 to 2.
    /// </summary>
    private const string SkillObject = """
        { "name": "skill", "collider": { "size": [3, 2], "offset": [1.5, 1], "isTrigger": true } }
        """;

    private const string Projectile = """
        { "name": "arrow", "components": { "Arrow": {} }, "collider": { "size": [0.5, 0.5], "isTrigger": true } }
        """;

    private const string Bar = """
        { "name": "bar", "components": { "HearthBar": { "SPRITE_BACK": { "ref": "back" }, "SPRITE_FORCE": { "ref": "fill" } } },
          "children": [ { "name": "back", "sprite": { "size": [2, 0.2] } }, { "name": "fill", "sprite": { "size": [2, 0.2] } } ] }
        """;

    /// <summary>
    /// Two colliders with separate jobs: the solid 0.3 box rests on the ground, and the wider 0.4
    /// trigger detects a touching hero. At rest the centre is 0.15 above the ground, at y = -1.85.
    /// </summary>
    private const string Drop = """
        { "name": "drop", "layer": "drop",
          "body": { "gravityScale": 1, "mass": 1 },
          "collider": [ { "size": [0.3, 0.3] }, { "size": [0.4, 0.4], "isTrigger": true } ],
          "components": { "DropItem": { "IMAGE": { "ref": "." } } },
          "sprite": { "size": [0.3, 0.3] } }
        """;

    // Ground top at y = -2 (centre -3, 2 high); checkpoint 0 at x = -1, checkpoint 1 at x = 12.
    private const string MapTemplate = """
        { "name": "map",
          "components": { "MapInfo": {
              "POINTS": [ { "ref": "p0" }, { "ref": "p1" }, { "ref": "p2" } ],
              "COLLIDER_GROUND": [ { "ref": "g0" }, { "ref": "g1" } ],
              "CHECK_POINTS": [ { "ref": "c0" }, { "ref": "c1" } ] } },
          "children": [
            { "name": "p0", "transform": { "position": [-4, 0, 0] } },
            { "name": "p1", "transform": { "position": [4, 0, 0] } },
            { "name": "p2", "transform": { "position": [16, 0, 0] } },
            { "name": "g0", "tag": "ground", "transform": { "position": [0, -3, 0] }, "collider": { "size": [60, 2] } },
            { "name": "g1", "tag": "ground", "transform": { "position": [14, -3, 0] }, "collider": { "size": [20, 2] } },
            { "name": "c0", "tag": "checkpoint", "transform": { "position": [-1, -1, 0] }, "collider": { "size": [0.5, 3], "isTrigger": true } },
            { "name": "c1", "tag": "checkpoint", "transform": { "position": [12, -1, 0] }, "collider": { "size": [0.5, 3], "isTrigger": true } }
          ] }
        """;

    /// <summary>
    /// References are paths between objects: "../Gogo" goes up to the parent and down to a sibling,
    /// "Q/blur" goes down to a child. Renaming an object therefore means changing each path that
    /// leads to it. "Gogo" and "Switch" are bare objects whose active flag the tests read. The
    /// camera shows 8 units in height (twice the orthographic size 4), which the background
    /// matches.
    /// </summary>
    private const string Scene = """
        { "name": "GamePlay",
          "children": [
            { "name": "Main Camera", "tag": "MainCamera", "transform": { "position": [0, 0, -10] },
              "camera": { "orthographicSize": 4 }, "components": { "CameraManager": { "SPRITE": { "ref": "Background" } } },
              "children": [ { "name": "Background", "transform": { "position": [0, 0, 10] }, "sprite": { "size": [14, 8] } } ] },
            { "name": "GamePlay", "components": { "GamePlay": { "gogo": { "ref": "../Gogo" } } } },
            { "name": "Gogo" },
            { "name": "Map", "components": { "Map": {} } },
            { "name": "DropItemManager", "components": { "DropItemManager": { "dropitem_object": { "res": "battle/drop" } } } },
            { "name": "Services", "components": {
                "PrefapLoader": { "HEARBARS": [ { "res": "battle/bar0" }, { "res": "battle/bar1" } ],
                  "CIRCLE_HERO": { "res": "battle/ring" }, "CIRCLE_MASTER": { "res": "battle/ring" }, "CIRCLE_BOSS": { "res": "battle/ring" } },
                "SkillManager": {}, "EffectManager": {}, "GameSoundEffect": {}, "BulletManager": {} } },
            { "name": "Canvas", "canvas": {}, "rect": "stretch", "children": [
                { "name": "Popups", "rect": "stretch",
                  "components": { "TextPopupManager": { "OBJECT": { "ref": "Popup" }, "OBJECT_CRIT": { "ref": "PopupCrit" } } },
                  "children": [
                    { "name": "Popup", "active": false, "rect": { "size": [80, 30] }, "children": [ { "name": "label", "rect": "stretch", "text": "" } ] },
                    { "name": "PopupCrit", "active": false, "rect": { "size": [80, 30] }, "children": [ { "name": "label", "rect": "stretch", "text": "" } ] } ] },
                { "name": "Exp", "rect": { "size": [200, 10] }, "image": { "fill": "horizontal" } },
                { "name": "Skills", "rect": { "size": [300, 60] },
                  "components": { "SkillButtons": {
                    "IMAGE_ICONS": [ { "ref": "Q" }, { "ref": "W" }, { "ref": "E" }, { "ref": "R" } ],
                    "IMAGE_BLUR": [ { "ref": "Q/blur" }, { "ref": "W/blur" }, { "ref": "E/blur" }, { "ref": "R/blur" } ],
                    "TEXT_TIME": [ { "ref": "Q/time" }, { "ref": "W/time" }, { "ref": "E/time" }, { "ref": "R/time" } ] } },
                  "children": [
                    { "name": "Q", "rect": { "size": [50, 50] }, "image": {}, "children": [ { "name": "blur", "rect": "stretch", "image": { "fill": "radial" } }, { "name": "time", "rect": "stretch", "text": "" } ] },
                    { "name": "W", "rect": { "size": [50, 50] }, "image": {}, "children": [ { "name": "blur", "rect": "stretch", "image": { "fill": "radial" } }, { "name": "time", "rect": "stretch", "text": "" } ] },
                    { "name": "E", "rect": { "size": [50, 50] }, "image": {}, "children": [ { "name": "blur", "rect": "stretch", "image": { "fill": "radial" } }, { "name": "time", "rect": "stretch", "text": "" } ] },
                    { "name": "R", "rect": { "size": [50, 50] }, "image": {}, "children": [ { "name": "blur", "rect": "stretch", "image": { "fill": "radial" } }, { "name": "time", "rect": "stretch", "text": "" } ] } ] } ] },
            { "name": "EnemyManager", "components": { "EnemyManager": { "MAP": { "ref": "../Map" }, "DROPITEMMANAGER": { "ref": "../DropItemManager" } } } },
            { "name": "HeroManager", "components": { "HeroManager": { "g_button_switch": { "ref": "../Switch" }, "IMAGE_EXP": { "ref": "../Canvas/Exp" } } } },
            { "name": "Switch" }
          ] }
        """;

    /// <summary>
    /// The static battle state is reset while the game still exists, and the folder is removed
    /// last, after the game that reads from it has been disposed.
    /// </summary>
    public void Dispose()
    {
        BattleReset.Now();
        _shipped.Dispose();
        TempFolders.Remove(Root);
    }
}
