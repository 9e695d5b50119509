using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.menus;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Menus;

/// <summary>The draw window's item names: in their quality's colour, readable on their cells, whole while they appear.</summary>
[Collection("Profile")]
public class DrawWindowNameTests
{
    private static Rgba Over(Rgba top, Rgba under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    private static TWStandard Draw(MenuGame s, bool deluxe, bool ten)
    {
        MenuGame.Coins = 10_000_000;
        MenuGame.Gems = 100_000;
        var window = s.Open<TWTreasure>(tw => tw.AddTWTreasure());
        var page = window.TREASUREPAGES[0];
        if (deluxe && ten) page.OnClickBuyGEM1();
        else if (deluxe) page.OnClickBuyGEM0();
        else if (ten) page.OnClickBuyCOIN1();
        else page.OnClickBuyCOIN0();
        s.Settle(2);
        return s.Game.FindObject<TWStandard>()!;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void EveryQualitysNameStandsOutFromWhatLiesBehindIt(bool deluxe, bool ten)
    {
        using var s = MenuGame.AtBoards(seed: 5);
        var draw = Draw(s, deluxe, ten);
        var seen = new HashSet<int>();
        for (var roll = 0; roll < 80 && seen.Count < 4; roll++)
        {
            // The draw's items are the last ones bagged, in slot order.
            var bagged = UserInfo.ITEMS.ITEMS.Skip(UserInfo.ITEMS.ITEMS.Count - draw.NAMES.Length).ToList();
            for (var i = 0; i < draw.NAMES.Length; i++)
            {
                var item = bagged[i].QD_ITEM!;
                Assert.Equal(item.name, draw.NAMES[i].text);
                seen.Add(item.quality);
                // The quality's own colour stays.
                Assert.Equal(UserInfo.ITEMCOLOR[item.quality - 1], draw.NAMES[i].color);
                var cell = draw.NAME_BACKS[i].transform.parent!.gameObject.GetComponent<Image>()!.color;
                var behind = Over(draw.NAME_BACKS[i].color, cell);
                var ratio = TWStandard.Contrast(draw.NAMES[i].color, behind);
                Assert.True(ratio >= 3f, $"quality {item.quality} name {draw.NAMES[i].color} on {behind}: contrast {ratio}");
            }
            draw.ReRoll();
        }
        Assert.Contains(3, seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANameKeepsItsLinesWhileItAppears(bool ten)
    {
        using var s = MenuGame.AtBoards(seed: 2);
        var draw = Draw(s, deluxe: true, ten);
        var names = draw.NAMES.Select(n => n.text).ToHashSet();
        // Width of the box each name is laid out in, in font sizes: the same at every step of the reveal.
        var shapes = new Dictionary<string, List<float>>();
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            s.Game.Step();
            foreach (var c in s.Game.Render().Commands)
            {
                if (c.Op != DrawOp.Text || c.Text is null || !names.Contains(c.Text)) continue;
                // Not yet begun, a name is not drawn at all: at next to no size it would leave a speck.
                Assert.True(c.FontSize >= 0.2f && c.Dest.Width > 0, $"{c.Text} drawn at size {c.FontSize} in {c.Dest}");
                if (!shapes.TryGetValue(c.Text, out var list)) shapes[c.Text] = list = new();
                list.Add(c.Dest.Width / c.FontSize);
            }
        }
        Assert.Equal(names.Count, shapes.Count);
        foreach (var (text, ratios) in shapes)
        {
            var final = ratios[^1];
            Assert.All(ratios, r => Assert.Equal(final, r, 2));
        }
        Assert.All(draw.NAME_BACKS, b => Assert.Equal(System.Numerics.Vector3.One, b.transform.localScale));
    }
}
