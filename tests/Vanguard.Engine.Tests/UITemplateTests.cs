/*
 * Builds interface windows from JSON templates and checks that the widgets work once a copy stands
 * under a canvas. TemplateLoader turns the text into a prefab and a list of errors,
 * Object.Instantiate makes the copy, and a frame must run before clicks, keys or screen rectangles
 * are tested. Template buttons reach component methods by name, and the static call list on
 * WindowBoard records which ran and in what order. The last part checks an opening animation made
 * of two tweens running side by side.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Templates;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>A window's own component, as a game board would be.</summary>
public sealed class WindowBoard : Behaviour
{
    /// <summary>
    /// Static, so it is shared by all boards and outlives a test; the UITemplateTests constructor
    /// empties it before each one.
    /// </summary>
    public static readonly List<string> Calls = new();
    /// <summary>
    /// Filled by the template through its reference to "Body/Title", not by code.
    /// </summary>
    public Text? title;
    public void ClickYES() => Calls.Add("ClickYES");
    public void ClickX() => Calls.Add("ClickX");
    /// <summary>
    /// The template's argument 3 arrives as a float; the invariant culture keeps the recorded text
    /// the same on any machine.
    /// </summary>
    public void Pick(float n) => Calls.Add("Pick:" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

public class UITemplateTests : UITest
{
    /// <summary>
    /// The handlers live on the root's WindowBoard. "ClickYES" and "ClickX" are looked up from the
    /// button's node upwards, while "../.." names the target outright by climbing from Close
    /// through Body to the root.
    /// </summary>
    private const string Warning = """
    {
      "name": "Warning",
      "rect": "stretch",
      "image": { "color": [0, 0, 0, 0], "raycast": true },
      "components": { "WindowBoard": { "title": { "ref": "Body/Title" } } },
      "children": [
        { "name": "Body", "rect": { "size": [400, 240] }, "image": "#203040FF",
          "children": [
            { "name": "Title", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [380, 40], "pos": [0, -10] },
              "text": { "text": "Notice", "size": 28, "align": "MiddleCenter", "color": "#FFD080" } },
            { "name": "Ok", "rect": { "anchor": [0.5, 0], "pivot": [0.5, 0], "size": [120, 44], "pos": [-70, 16] },
              "image": "#40A040", "button": { "onClick": "ClickYES", "key": "Enter" },
              "children": [ { "name": "Label", "rect": "stretch", "text": "OK" } ] },
            { "name": "Close", "rect": { "anchor": [0.5, 0], "pivot": [0.5, 0], "size": [120, 44], "pos": [70, 16] },
              "image": "#A04040", "button": [ "ClickX", { "target": "../..", "method": "Pick", "arg": 3 } ] },
            { "name": "Name", "rect": { "size": [300, 36] }, "image": "#FFFFFF20",
              "input": { "limit": 8, "text": "noname" },
              "children": [ { "name": "Text", "rect": "stretch", "text": { "size": 20 } } ] }
          ] }
      ]
    }
    """;

    public UITemplateTests() => WindowBoard.Calls.Clear();

    /// <summary>
    /// Parses the template, insists that it gave no errors, and puts a copy under a new canvas. The
    /// copy keeps the root's name from the JSON, which is why paths such as "Canvas/Warning/Body"
    /// work.
    /// </summary>
    private static GameObject Place(string json)
    {
        var prefab = TemplateLoader.Parse("TW/Warning", json, out var errors);
        Assert.Empty(errors);
        var canvas = NewCanvas();
        return Object.Instantiate(prefab!, canvas.transform);
    }

    [Fact]
    public void WindowTemplateBuildsWidgetsThatAnswerClicks()
    {
        var window = Place(Warning);
        Frame();
        var body = window.transform.Find("Body")!.gameObject;
        // Centred on an 854x480 screen: (854 - 400) / 2 = 227 and (480 - 240) / 2 = 120.
        Assert.Equal(new RectF(227, 120, 400, 240), body.GetComponent<RectTransform>()!.screenRect);
        Assert.Equal("Notice", window.GetComponent<WindowBoard>()!.title!.text);

        Assert.True(UISystem.Click(window.transform.Find("Body/Ok")!.gameObject));
        Assert.True(UISystem.Click("Canvas/Warning/Body/Close"));
        // Close has two handlers, and they run in the order the template lists them.
        Assert.Equal(["ClickYES", "ClickX", "Pick:3"], WindowBoard.Calls);
        Assert.False(UISystem.Click("Canvas/Warning/Body/Missing"));
    }

    [Fact]
    public void BoundKeyOfATemplateButtonClicksIt()
    {
        Place(Warning);
        Frame();
        KeyDown(Key.Enter);
        Assert.Equal(["ClickYES"], WindowBoard.Calls);
    }

    [Fact]
    public void InputTemplateFindsItsLabelAndStartingText()
    {
        var window = Place(Warning);
        Frame();
        var field = window.GetComponentInChildren<InputField>()!;
        Assert.Equal("noname", field.text);
        // The template does not say which text belongs to the field; it is found among the
        // children and already shows the starting text.
        Assert.Equal("noname", field.textComponent!.text);
        Assert.Equal(8, field.characterLimit);
    }

    public sealed class PagerProbe : Behaviour
    {
        public readonly List<string> heard = new();
        public void OnMoveDown() => heard.Add("down");
        public void OnMoveUp() => heard.Add("up");
    }

    [Fact]
    public void ScrollGridAndPointerShorthandsBuildAPager()
    {
        // Three cells of 300 fill the 900-wide content exactly, and the content is centred on a
        // view one cell wide, so the middle page is the one in sight.
        const string pager = """
        { "name": "Pager", "rect": { "size": [300, 200] }, "image": "#00000001",
          "components": { "PagerProbe": {} },
          "pointer": { "onDown": "OnMoveDown", "onUp": "OnMoveUp" },
          "scroll": { "content": { "ref": "Pages" }, "vertical": false, "movementType": "Elastic" },
          "children": [
            { "name": "Pages", "rect": { "size": [900, 200] },
              "grid": { "cellSize": [300, 200], "constraint": "FixedRowCount", "constraintCount": 1, "childAlignment": "MiddleCenter" },
              "children": [ { "name": "P0", "rect": {} }, { "name": "P1", "rect": {} }, { "name": "P2", "rect": {} } ] } ] }
        """;
        var pagerGo = Place(pager);
        Frame();
        var scroll = pagerGo.GetComponent<ScrollRect>()!;
        // Comparing with the result of Find works because the node's transform is itself the
        // RectTransform the scroll view refers to.
        Assert.Same(pagerGo.transform.Find("Pages"), scroll.content);
        Assert.False(scroll.vertical);
        // The middle page sits in the view's centre.
        Assert.Equal(new RectF(277, 140, 300, 200), pagerGo.transform.Find("Pages/P1")!.GetComponent<RectTransform>()!.screenRect);
        TapFrames(new Vector2(427, 240));
        Assert.Equal(["down", "up"], pagerGo.GetComponent<PagerProbe>()!.heard);
    }

    [Theory]
    [InlineData("""{ "name": "B", "button": "NoSuchHandler" }""", "no component on this node or above handles 'NoSuchHandler'")]
    [InlineData("""{ "name": "B", "rect": { "size": 3 } }""", "'size'")]
    [InlineData("""{ "name": "B", "image": { "fill": "diagonal" } }""", "fill")]
    [InlineData("""{ "name": "B", "text": { "align": "Middle" } }""", "align")]
    [InlineData("""{ "name": "B", "button": { "key": "NoKey" } }""", "unknown key")]
    [InlineData("""{ "name": "B", "image": "Images/missing" }""", "sprite 'Images/missing' not found")]
    public void BadWidgetValuesAreReportedNotThrown(string json, string expected)
    {
        // A bad value must cost only itself: a prefab still comes back, and the message has to
        // contain the expected fragment.
        var prefab = TemplateLoader.Parse("TW/Bad", json, out var errors);
        Assert.NotNull(prefab);
        Assert.Contains(errors, e => e.Contains(expected));
    }

    [Fact]
    public void CopiesOfAWindowKeepTheirOwnHandlersAndText()
    {
        var canvas = NewCanvas();
        var prefab = TemplateLoader.Parse("TW/Warning", Warning, out _)!;
        var a = Object.Instantiate(prefab, canvas.transform);
        var b = Object.Instantiate(prefab, canvas.transform);
        // The two copies would otherwise cover each other in the same place.
        b.transform.Find("Body")!.localPosition = new Vector3(0, 1000, 0); // out of the way
        Frame();
        a.GetComponentInChildren<InputField>()!.text = "first";
        Assert.Equal("noname", b.GetComponentInChildren<InputField>()!.text);
        var closeA = a.transform.Find("Body/Close")!.GetComponent<Button>()!;
        // Entry 1 is the handler with the "../.." target. It must point at the root of its own
        // copy; a target shared with the prefab or the other copy would call the wrong window.
        Assert.Same(a, closeA.onClick[1].target);
    }
}

/// <summary>A board that fades its backdrop the way windows open: a value tween calling back by name.</summary>
public sealed class FadingBoard : Behaviour
{
    /// <summary>
    /// Must be set before Start runs; the test does so right after adding the component and before
    /// the first frame.
    /// </summary>
    public GameObject? body;
    public override void Start()
    {
        body!.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        Vanguard.Engine.Tween.Tweens.ScaleTo(body, Vector3.One, 0.4f);
        // The callback is given as text, so it must match the method name below letter for letter.
        // The fade takes 0.32 s and the growth 0.4 s, which lets the test catch a moment between
        // their ends.
        Vanguard.Engine.Tween.Tweens.ValueTo(gameObject, Vanguard.Engine.Tween.Tweens.Hash("from", 0f, "to", 0.39f, "time", 0.32f, "onupdate", "valuetranform"));
    }

    public void valuetranform(float v)
    {
        var img = GetComponent<Image>()!;
        // Replaces only the alpha, so the backdrop keeps its own colour during the fade.
        img.color = img.color.WithAlpha(v);
    }
}

public class UIOpenAnimationTests : UITest
{
    [Fact]
    public void BackdropFadesInWhileThePanelGrows()
    {
        var canvas = NewCanvas();
        var window = Stretched(canvas, "Window");
        AddImage(window, new Rgba(0.1f, 0.2f, 0.3f, 0));
        var body = Centered(window, "Body", 200, 100);
        window.AddComponent<FadingBoard>().body = body;
        var img = window.GetComponent<Image>()!;
        Frame();
        Assert.InRange(img.color.A, 0.01f, 0.39f);
        // Twenty frames have now run: past the fade's 0.32 s but short of the 0.4 s growth, so the
        // alpha must be final while the body is still below full size.
        Run(19); // 0.333 s
        Assert.Equal(new Rgba(0.1f, 0.2f, 0.3f, 0.39f), img.color);
        Assert.NotEqual(Vector3.One, body.transform.localScale);
        // Twenty-five frames make about 0.417 s, just beyond the growth's end, where the scale
        // must be exactly one.
        Run(5);
        Assert.Equal(Vector3.One, body.transform.localScale);
        // At full scale the body is centred again: (854 - 200) / 2 = 327 and (480 - 100) / 2 =
        // 190.
        Assert.Equal(new RectF(327, 190, 200, 100), body.GetComponent<RectTransform>()!.screenRect);
    }
}
