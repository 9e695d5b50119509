/*
 * Checks how JSON templates become GameObject trees: field binding, node references, includes,
 * custom shorthands and the wording of error lines. The test class builds a fresh content folder
 * for each test case, with one picture and the Parts/Row template in it. A test adds its own
 * files, opens a HeadlessGame on that folder, loads through Resources.Load and then inspects the
 * prefab and game.Errors. Sample is the component the templates fill in, with one field for each
 * kind of value the binder must handle.
 */
using System.Numerics;
using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Templates;

namespace Vanguard.Engine.Tests;

/// <summary>
/// The binding test writes "angry" in lower case, so names match without regard to case. An unknown
/// name is reported with the list in this declared order.
/// </summary>
public enum Mood { Calm, Angry }

[Serializable]
public sealed class Stats
{
    public int Hp;
    public float Speed;
}

public sealed class Sample : Behaviour
{
    public int Count;
    public float Speed;
    public string Label = "";
    public bool Flag;
    public Mood Mood;
    public Rgba Tint;
    public Vector2 Offset;
    public Vector3 Spot;
    public int[] Numbers = Array.Empty<int>();
    public List<string> Words = new();
    public GameObject? Target;
    public Transform? Place;
    public SpriteRenderer? Renderer;
    public Sample? Other;
    public Sprite? Icon;
    public GameObject? Prefab;
    public Stats Stats = new();
    public GameObject[] Slots = Array.Empty<GameObject>();
    /// <summary>
    /// Tells a loaded template from a live object: 0 after loading, 1 after Instantiate.
    /// </summary>
    public int AwakeCount;
    public override void Awake() => AwakeCount++;
    /// <summary>
    /// Empty on purpose: RegisteredShorthandRunsWithContext only needs a method of this name to be
    /// found on the component.
    /// </summary>
    public void OnPress() { }
}

public class TemplateTests : IDisposable
{
    private readonly TempContent _content = new();

    public TemplateTests()
    {
        _content.With("Images/icon.png", Png.Encode(new Picture(4, 4)));
        // Other tests rely on Count 9 and the child Cell to recognise content that came from this
        // template.
        _content.With("Parts/Row.json", """{ "name": "Row", "components": { "Sample": { "Count": 9 } }, "children": [ { "name": "Cell" } ] }""");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Title sits under an inactive Panel and points back to the root, so the references run both
    /// down and up the tree.
    /// </summary>
    [Fact]
    public void FieldsOfEveryKindBindFromJson()
    {
        _content.With("TW/Full.json", """
            {
              "name": "Full", "tag": "hero", "layer": "hero0",
              "transform": { "position": [1, 2], "scale": 2, "mirror": true },
              "components": {
                "Sample": {
                  "Count": 3, "Speed": 1.5, "Label": "hi", "Flag": true, "Mood": "angry",
                  "Tint": "#FF000080", "Offset": [1, 2], "Spot": [1, 2, 3],
                  "Numbers": [4, 5], "Words": ["a", "b"],
                  "Target": { "ref": "Panel/Title" }, "Place": { "ref": "Panel" },
                  "Renderer": { "ref": "Panel/Title" },
                  "Other": { "ref": "Panel/Title", "component": "Sample" },
                  "Icon": { "res": "Images/icon" }, "Prefab": { "res": "Parts/Row" },
                  "Stats": { "Hp": 10, "Speed": 0.5 },
                  "Slots": [ { "ref": "Panel" }, { "ref": "Panel/Title" } ]
                }
              },
              "children": [
                { "name": "Panel", "active": false, "children": [
                  { "name": "Title", "sprite": { "size": [1, 1], "color": [0, 1, 0, 1] }, "components": { "Sample": { "Other": { "ref": "../.." } } } } ] }
              ]
            }
            """);
        using var game = new HeadlessGame(_content.Root);
        var prefab = Resources.Load<GameObject>("TW/Full");
        Assert.NotNull(prefab);
        Assert.Empty(game.Errors);
        var s = prefab.GetComponent<Sample>()!;
        var title = prefab.transform.Find("Panel/Title")!.gameObject;
        Assert.Equal(0, s.AwakeCount); // templates are not woken
        Assert.Equal("hero", prefab.tag);
        Assert.Equal(LayerMask.NameToLayer("hero0"), prefab.layer);
        // Two numbers leave z at 0, and the single scale number goes to x and y only, leaving z at
        // 1.
        Assert.Equal(new Vector3(1, 2, 0), prefab.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 1), prefab.transform.localScale);
        Assert.True(prefab.transform.localMirrored);
        Assert.Equal((3, 1.5f, "hi", true, Mood.Angry), (s.Count, s.Speed, s.Label, s.Flag, s.Mood));
        // The last hex pair is alpha: 80 is 128 of 255, about 0.502.
        Assert.Equal(new Rgba(1, 0, 0, 128 / 255f), s.Tint);
        Assert.Equal(new Vector2(1, 2), s.Offset);
        Assert.Equal(new Vector3(1, 2, 3), s.Spot);
        Assert.Equal(new[] { 4, 5 }, s.Numbers);
        Assert.Equal(new[] { "a", "b" }, s.Words);
        Assert.Same(title, s.Target);
        Assert.Same(title.transform.parent, s.Place);
        // The reference names only a node; the field's type decides whether the GameObject, its
        // Transform or one of its components is stored.
        Assert.Same(title.GetComponent<SpriteRenderer>(), s.Renderer);
        Assert.Same(title.GetComponent<Sample>(), s.Other);
        // "../.." climbs from Title over Panel to the root, whose Sample is s.
        Assert.Same(s, title.GetComponent<Sample>()!.Other);
        // The same instance is expected, so loading a path twice must not build a second sprite.
        Assert.Same(Resources.Load<Sprite>("Images/icon"), s.Icon);
        Assert.Equal(9, s.Prefab!.GetComponent<Sample>()!.Count);
        Assert.Equal((10, 0.5f), (s.Stats.Hp, s.Stats.Speed));
        Assert.Equal(new[] { title.transform.parent!.gameObject, title }, s.Slots);
        Assert.False(title.transform.parent!.gameObject.activeSelf);
        Assert.Equal(new Rgba(0, 1, 0, 1), title.GetComponent<SpriteRenderer>()!.color);

        // Instantiating wakes the copy once and redirects references within the tree to the copy's
        // own nodes. Without that, cs.Target would still point at the template's Title.
        var copy = Object.Instantiate(prefab);
        var cs = copy.GetComponent<Sample>()!;
        Assert.Equal(1, cs.AwakeCount);
        Assert.Same(copy.transform.Find("Panel/Title")!.gameObject, cs.Target);
        Assert.Same(s.Prefab, cs.Prefab); // outside the tree: kept
    }

    /// <summary>
    /// Each inner text is spliced into the node Leaf as its remaining keys and holds a single
    /// mistake; expected is a fragment of the message it must cause.
    /// </summary>
    [Theory]
    [InlineData(""" "components": { "Sample": { "Cuont": 1 } } """, "no field 'Cuont'")]
    [InlineData(""" "components": { "Smaple": {} } """, "unknown component type 'Smaple'")]
    [InlineData(""" "components": { "Sample": { "Count": "three" } } """, "field 'Count': expected a number")]
    [InlineData(""" "components": { "Sample": { "Count": 1.5 } } """, "not a whole number")]
    [InlineData(""" "components": { "Sample": { "Mood": "Sleepy" } } """, "not one of Calm, Angry")]
    [InlineData(""" "components": { "Sample": { "Tint": "#12" } } """, "expected a colour")]
    [InlineData(""" "components": { "Sample": { "Target": { "ref": "Nope" } } } """, "no node 'Nope'")]
    [InlineData(""" "components": { "Sample": { "Icon": { "res": "Images/missing" } } } """, "resource 'Images/missing' not found")]
    [InlineData(""" "colour": 1 """, "unknown key 'colour'")]
    [InlineData(""" "template": "Parts/Nothing" """, "template 'Parts/Nothing' not found")]
    public void ProblemIsAnErrorLineNamingTemplateAndNodePath(string inner, string expected)
    {
        // With two dollar signs only the doubled braces are a placeholder, so the single JSON
        // braces stay literal. Leaf lies two levels deep to test the full node path, and Title is
        // a healthy sibling.
        _content.With("TW/Bad.json", $$"""{ "name": "Bad", "children": [ { "name": "Panel", "children": [ { "name": "Leaf", {{inner}} } ] }, { "name": "Title", "components": { "Sample": { "Count": 2 } } } ] }""");
        using var game = new HeadlessGame(_content.Root);
        var prefab = Resources.Load<GameObject>("TW/Bad");
        Assert.NotNull(prefab);
        // One mistake must give exactly one line, with no follow-up errors from the same node.
        var line = Assert.Single(game.Errors);
        Assert.StartsWith("Template 'TW/Bad': node 'Bad/Panel/Leaf': ", line);
        Assert.Contains(expected, line);
        // the rest still loads
        Assert.Equal(2, prefab.transform.Find("Title")!.GetComponent<Sample>()!.Count);
    }

    [Fact]
    public void InvalidJsonIsAnErrorLineAndNull()
    {
        // The text stops after the colon, so there is no tree to salvage and the load gives null,
        // unlike a bad field, which still yields a prefab.
        _content.With("TW/Broken.json", "{ \"name\": ");
        using var game = new HeadlessGame(_content.Root);
        Assert.Null(Resources.Load<GameObject>("TW/Broken"));
        Assert.Contains(game.Errors, e => e.StartsWith("Template 'TW/Broken': not valid JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void IncludedTemplateIsCopiedAndCanBeExtended()
    {
        _content.With("TW/List.json", """
            { "name": "List", "children": [
              { "template": "Parts/Row", "name": "First", "components": { "Sample": { "Label": "x" } }, "children": [ { "name": "Extra" } ] } ] }
            """);
        using var game = new HeadlessGame(_content.Root);
        var list = Resources.Load<GameObject>("TW/List")!;
        var first = list.transform.Find("First")!;
        Assert.Empty(game.Errors);
        // Count 9 comes from Parts/Row and Label "x" from the including node. Both must land on
        // one Sample, so naming a component again extends the included one instead of adding a
        // second.
        var sample = Assert.Single(first.gameObject.GetComponents<Sample>());
        Assert.Equal((9, "x"), (sample.Count, sample.Label));
        // Children are merged too: Cell comes from the included template, and Extra is added
        // beside it.
        Assert.NotNull(first.Find("Cell"));
        Assert.NotNull(first.Find("Extra"));
    }

    [Fact]
    public void SelfIncludeIsRefused()
    {
        _content.With("TW/Loop.json", """{ "name": "Loop", "children": [ { "template": "TW/Loop" } ] }""");
        using var game = new HeadlessGame(_content.Root);
        // The load must come to an end and still return the outer object; only the inner include
        // is refused, with an error line.
        Assert.NotNull(Resources.Load<GameObject>("TW/Loop"));
        Assert.Contains(game.Errors, e => e.Contains("includes itself"));
    }

    [Fact]
    public void RegisteredShorthandRunsWithContext()
    {
        // Registration comes before the load, since a key nobody has registered is reported as
        // unknown, as 'colour' is above. The lookup is deferred rather than made while the node is
        // being read, and it searches the root for the handler while passing the pressed node for
        // the error path.
        TemplateLoader.RegisterShorthand("testPress", (ctx, node, value) =>
        {
            var handler = value.GetString()!;
            ctx.Defer(() => ctx.RequireReceiver(ctx.Root, handler, node));
        });
        _content.With("TW/Press.json", """
            { "name": "Press", "components": { "Sample": {} }, "children": [
              { "name": "Good", "testPress": "OnPress" }, { "name": "Bad", "testPress": "OnMissing" } ] }
            """);
        using var game = new HeadlessGame(_content.Root);
        Resources.Load<GameObject>("TW/Press");
        // Good finds OnPress on the root's Sample and adds no line, so the only one comes from
        // Bad.
        var line = Assert.Single(game.Errors);
        Assert.Equal("Template 'TW/Press': node 'Press/Bad': no component on 'Press' handles 'OnMissing'", line);
    }

    [Fact]
    public void CheckAllReportsEveryBrokenTemplate()
    {
        // Neither template has a name, so the expected path 'Bad' comes from the file name.
        _content.With("A/Good.json", """{ "components": { "Sample": { "Count": 1 } } }""");
        _content.With("A/Bad.json", """{ "components": { "Nope": {} } }""");
        // This JSON sits beside a picture and holds its import settings. It must not be checked as
        // a template, which would add a second problem, yet its value must reach the sprite.
        _content.With("Images/icon.png.json", """{ "pixelsPerUnit": 50 }""");
        using var game = new HeadlessGame(_content.Root);
        var problems = game.CheckTemplates();
        var line = Assert.Single(problems);
        Assert.Equal("Template 'A/Bad': node 'Bad': unknown component type 'Nope'", line);
        Assert.Equal(50, Resources.Load<Sprite>("Images/icon")!.pixelsPerUnit);
    }

    [Fact]
    public void ColorParsingAcceptsHexAndArrays()
    {
        // The elements read from the document are valid only until it is disposed, so it stays
        // open for the whole test.
        using var doc = JsonDocument.Parse("""["#FFFFFF", "#00000000", [0.5, 0.5, 0.5]]""");
        var e = doc.RootElement;
        Assert.True(TemplateContext.TryParseColor(e[0], out var white));
        Assert.Equal(Rgba.White, white);
        Assert.True(TemplateContext.TryParseColor(e[1], out var clear));
        Assert.Equal(Rgba.Clear, clear);
        Assert.True(TemplateContext.TryParseColor(e[2], out var grey));
        // Three numbers without an alpha give an opaque colour.
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 1), grey);
    }
}
