/*
 * Opens windows from the menu, lays one or three toasts over each and checks that the player can
 * still use it. Every row of Windows runs in a game of its own. Button centres are probed first,
 * then toast boxes are compared with the way-out buttons, and Close is clicked last because it
 * removes the window the earlier checks need.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.online;
using Vanguard.Game.Tests.Menus;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

/// <summary>A toast shown over a window leaves its buttons to the player.</summary>
[Collection("Profile")]
public class ToastOverButtonsTests
{
    public static TheoryData<string, int> Windows()
    {
        var rows = new TheoryData<string, int>();
        foreach (var path in new[] { "Canvas/Extras/More", "Canvas/Extras/FreeGem", "Canvas/BottomBar/Bag", "Canvas/Play/Quest" })
        foreach (var toasts in new[] { 1, 3 })
            rows.Add(path, toasts);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryButtonOfTheWindowBeneathAToastStillTakesAPress(string opener, int toasts)
    {
        using var m = new MenuGame();
        // The name is set before the menu starts, so no name prompt opens beside the window under
        // test.
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.True(m.Game.Click(opener));
        m.Game.Step(30);
        for (var i = 0; i < toasts; i++) TI.Tell("This link cannot be opened here");
        m.Game.Step(2);
        Assert.Equal(toasts, Object.FindObjectsOfType<Toast_Simple>().Length);

        var board = m.Open<TWBoard>().Last();
        var buttons = board.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy && b.interactable).ToList();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var at = UISystem.CenterOf(b.gameObject);
            // Rows scrolled out of the window are not the player's to press.
            if (at.X < 0 || at.Y < 0 || at.X > m.Game.Width || at.Y > m.Game.Height) continue;
            // Hitting nothing fails just as hitting a toast does: the ray must land on something
            // that belongs to no Toast_Simple.
            var hit = UISystem.Raycast(at);
            Assert.True(hit is not null && hit.GetComponentInParent<Toast_Simple>() is null,
                $"{b.name} at {at} is under a toast");
        }
        // Nor does one hide the window's way out from sight.
        var boxes = Object.FindObjectsOfType<Toast_Simple>().Select(t => ((RectTransform)t.TEXT!.transform.parent!).screenRect).ToList();
        foreach (var b in buttons.Where(b => b.onClick.Any(c => c.method == nameof(TWBoard.ClickX))))
        {
            var r = ((RectTransform)b.transform).screenRect;
            // Only a button wholly outside the screen is skipped here, so a partly visible one
            // must still be clear of toasts.
            if (r.X + r.Width < 0 || r.Y + r.Height < 0 || r.X > m.Game.Width || r.Y > m.Game.Height) continue;
            foreach (var box in boxes)
                Assert.False(box.X < r.X + r.Width && r.X < box.X + box.Width && box.Y < r.Y + r.Height && r.Y < box.Y + box.Height,
                    $"a toast at {box} hides {b.name} at {r}");
        }

        // The close button closes the window while the toasts still show.
        var close = buttons.FirstOrDefault(b => b.name == "Close");
        if (close is not null)
        {
            m.Game.Click(UISystem.CenterOf(close.gameObject));
            m.Game.Step(20);
            Assert.DoesNotContain(board, m.Open<TWBoard>());
        }
    }
}
