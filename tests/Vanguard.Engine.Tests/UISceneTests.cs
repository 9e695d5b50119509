/*
 * Loads a whole menu scene from JSON into a headless game and checks what is drawn and what clicks
 * do, at two window sizes. The scene's button names a handler that a probe component on the canvas
 * provides, so a press travels from the click or key through the button up to the probe's counter.
 * The game must be stepped once after loading before the picture is read.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>Counts presses of the menu's play button.</summary>
public sealed class MenuProbe : Behaviour
{
    public int plays;
    /// <summary>
    /// Found through the name "OnPlay" in the scene text, so the two must be renamed together.
    /// </summary>
    public void OnPlay() => plays++;
}

public sealed class UISceneTests : IDisposable
{
    // A menu drawn through the canvas: a panel, a title text and a button with its label.
    private const string Menu = """
    [
      { "name": "Main Camera", "tag": "MainCamera", "transform": { "position": [0, 0, -10] }, "camera": { "orthographicSize": 4 } },
      { "name": "Canvas", "components": { "Canvas": {}, "MenuProbe": {} },
        "children": [
          { "name": "Panel", "rect": { "size": [420, 300] }, "image": "#2A3550E0",
            "children": [
              { "name": "Title", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [400, 60], "pos": [0, -16] },
                "text": { "text": "Vanguard", "size": 40, "align": "MiddleCenter" } },
              { "name": "Play", "rect": { "size": [200, 56], "pos": [0, -60] }, "image": "#C8902EFF",
                "button": { "onClick": "OnPlay", "key": "Enter" },
                "children": [ { "name": "Label", "rect": "stretch", "text": { "text": "Play", "size": 28, "align": "MiddleCenter" } } ] }
            ] }
        ] }
    ]
    """;

    /// <summary>
    /// Stores the scene under the path from which LoadScene("Menu") reads it; the content lives as
    /// long as the test instance.
    /// </summary>
    private readonly TempContent _content = new TempContent().With("scenes/Menu.json", Menu);

    [Theory]
    [InlineData(854, 480)]
    [InlineData(1280, 720)]
    public void MenuSceneDrawsPanelTextAndButtonAndTheButtonAnswersClicksByPath(int w, int h)
    {
        using var game = new HeadlessGame(_content.Root, width: w, height: h);
        Assert.True(game.LoadScene("Menu"));
        game.Step();
        Assert.Empty(game.Errors);

        var list = game.Render();
        // Layout scales with the window height: 480 gives 1 and 720 gives 1.5. At 1280x720 the
        // panel is then 630x450 with its corner at (325, 135).
        var k = h / 480f;
        // The panel is picked out by its width alone, so no other rectangle in the menu may be 420
        // wide.
        var panel = Assert.Single(list.Commands, c => c.Op == DrawOp.Rect && c.Dest.Width == 420 * k);
        Assert.Equal(new RectF(w / 2f - 210 * k, h / 2f - 150 * k, 420 * k, 300 * k), panel.Dest);
        // Texts come in hierarchy order: the title stands before the button and its label.
        Assert.Equal(["Vanguard", "Play"], list.Commands.Where(c => c.Op == DrawOp.Text).Select(c => c.Text));

        var probe = game.Get<MenuProbe>("Canvas")!;
        Assert.True(game.Click("Canvas/Panel/Play"));
        Assert.Equal(1, probe.plays);
        // The button's bound key runs the same handler as a click, which brings the count to two.
        game.PressKey(Key.Enter);
        Assert.Equal(2, probe.plays);
        // The title is not a button: clicking it does nothing.
        Assert.True(game.Click("Canvas/Panel/Title"));
        Assert.Equal(2, probe.plays);
    }

    public void Dispose() => _content.Dispose();
}
