/*
 * Checks that JSON templates become working objects and that mistakes in them are reported
 * clearly. The constructor writes pictures and templates into a temporary content folder; each
 * test then opens a HeadlessGame on that folder, loads templates through Resources and reads
 * faults from game.Errors. One test follows a good template from loading through physics and
 * animation, the other feeds in one broken fragment per row.
 */
using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using EObject = Vanguard.Engine.Core.Object;

namespace Vanguard.Engine.Tests;

public class PhysicsAndAnimationTemplateTests : IDisposable
{
    /// <summary>
    /// The test runner builds a new instance for each test and each theory row, so a bad template
    /// written by one row is not seen by another.
    /// </summary>
    private readonly TempContent _content = new();

    public PhysicsAndAnimationTemplateTests()
    {
        _content.With("hero/f0.png", Png.Encode(new Picture(4, 4)));
        _content.With("hero/f1.png", Png.Encode(new Picture(4, 8)));
        _content.With("maps/flat.json", """
            { "name": "flat", "tag": "ground", "transform": { "position": [0, -3] }, "collider": { "size": [40, 2] } }
            """);
        // The "hit" node has two trigger colliders that start disabled; only the collider track of
        // state A1 switches them on, from 0.1 s to 0.3 s. The "body" sprite is left empty because
        // the frames of "stand" fill it through their path.
        _content.With("hero/1.json", """
            { "name": "fighter", "tag": "hero", "layer": "hero0",
              "collider": { "size": [0.8, 1.6], "offset": [0, 0.8] },
              "body": { "gravityScale": 2, "mass": 3, "friction": 0.5 },
              "components": { "SkillEvents": {} },
              "animator": {
                "state": "stand",
                "states": {
                  "stand": { "frames": ["hero/f0", "hero/f1"], "fps": 4, "path": "body", "loop": true },
                  "A1": { "length": 0.4, "next": "stand",
                          "tracks": [ { "type": "collider", "path": "hit", "keys": [[0, false], [0.1, true], [0.3, false]] } ],
                          "events": [[0.1, "OnReleaseSkill"]] }
                } },
              "children": [
                { "name": "body", "sprite": {} },
                { "name": "hit", "collider": [ { "size": [1, 1], "isTrigger": true, "enabled": false }, { "size": [2, 1], "isTrigger": true, "enabled": false } ] }
              ] }
            """);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Collider_body_and_animator_keys_build_working_components()
    {
        using var game = new HeadlessGame(_content.Root);
        var prefab = Resources.Load<GameObject>("hero/1");
        Assert.NotNull(prefab);
        // Faults do not make a load fail, so a non-null prefab alone proves little; the error list
        // has to be empty as well.
        Assert.Empty(game.Errors);
        var body = prefab.GetComponent<Rigidbody2D>()!;
        Assert.Equal((2f, 3f, 0.5f), (body.gravityScale, body.mass, body.friction));
        var box = prefab.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(0.8f, 1.6f), box.size);
        Assert.Equal(new Vector2(0, 0.8f), box.offset);
        Assert.Equal(2, prefab.transform.Find("hit")!.gameObject.GetComponents<BoxCollider2D>().Length);

        // The ground's top is at -3 + 1 = -2.
        EObject.Instantiate(Resources.Load<GameObject>("maps/flat")!);
        var fighter = EObject.Instantiate(prefab, new Vector3(0, 2, 0));
        var anim = fighter.GetComponent<Animator>()!;
        // The fighter drops 4 units at twice normal gravity, which takes about 0.64 s, so 120
        // steps leave plenty of time to settle.
        game.Step(120);
        // Feet (offset 0.8 - half of 1.6 = 0) on the ground top at -2.
        Assert.Equal(-2f, fighter.transform.position.Y, 3);
        Assert.Equal("stand", anim.currentState);
        var sprite = fighter.transform.Find("body")!.gameObject.GetComponent<SpriteRenderer>()!;
        // The template gives the renderer no picture, so a non-null sprite shows that the animator
        // has written a frame to the child node.
        Assert.NotNull(sprite.sprite);

        anim.Play("A1");
        // Has to end after the key and event at 0.1 s but before the colliders go off at 0.3 s. At
        // 60 steps a second, nine steps are 0.15 s. A different step count must stay inside that
        // window.
        game.Step(9);
        // One track drives all the colliders on its node, not just the first.
        Assert.All(fighter.transform.Find("hit")!.gameObject.GetComponents<BoxCollider2D>(), c => Assert.True(c.enabled));
        // The event names the method OnReleaseSkill in SkillEvents, and the single entry shows it
        // fired once.
        Assert.Equal(["release"], fighter.GetComponent<SkillEvents>()!.Calls);
        // The template itself stays out of the simulation.
        Assert.DoesNotContain(box, Physics2D.ActiveColliders);
    }

    /// <summary>
    /// Each row holds one fault and a part of the message it must cause: an unknown handler, node,
    /// frame, state or field, or a value of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData(""" "animator": { "states": { "A1": { "length": 1, "events": [[0.5, "NoSuchHandler"]] } } } """, "handles 'NoSuchHandler'")]
    [InlineData(""" "animator": { "states": { "A1": { "length": 1, "tracks": [ { "type": "alpha", "path": "nowhere", "keys": [[0, 1]] } ] } } } """, "path 'nowhere' names no node")]
    [InlineData(""" "animator": { "states": { "A1": { "frames": ["hero/missing"] } } } """, "frame 'hero/missing' not found")]
    [InlineData(""" "animator": { "state": "idle", "states": { "A1": { "length": 1 } } } """, "default state \"idle\" is not defined")]
    [InlineData(""" "animator": { "states": { "A1": { "length": 1, "next": "B2" } } } """, "unknown state \"B2\"")]
    [InlineData(""" "collider": { "sise": [1, 1] } """, "no field 'sise'")]
    [InlineData(""" "body": 3 """, "'body' expects")]
    public void Template_faults_are_reported_with_the_node(string inner, string expected)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces remain
        // plain JSON.
        _content.With("hero/bad.json", $$"""{ "name": "bad", {{inner}} }""");
        using var game = new HeadlessGame(_content.Root);
        // A faulty template still loads. The fault appears as exactly one error line that starts
        // with the resource path and the node name.
        Assert.NotNull(Resources.Load<GameObject>("hero/bad"));
        var line = Assert.Single(game.Errors);
        Assert.StartsWith("Template 'hero/bad': node 'bad': ", line);
        Assert.Contains(expected, line);
    }
}
