/*
 * Opens the hero boards and the bag on a heavily filled profile and compares their rows with
 * counts worked out from the profile itself. LateGameProfile.Fill runs after MenuGame is created
 * and before the menu starts, so the boards open on finished data. The remaining classes use the
 * same profile to check that a new list starts at its first row and that the longest critical text
 * is really worn.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>The boards with a late-game profile: five heroes, every star page full, 447 items in the bag.</summary>
[Collection("Profile")]
public class LateGameBoardTests
{
    /// <summary>
    /// The caller owns the returned game and disposes it with using.
    /// </summary>
    private static MenuGame Late()
    {
        var m = new MenuGame();
        ProfileStore.NamePlayer();
        LateGameProfile.Fill();
        // Set VANGUARD_LATE_PROFILE_OUT to a folder to keep this profile for the real program (--data-dir).
        if (Environment.GetEnvironmentVariable("VANGUARD_LATE_PROFILE_OUT") is { Length: > 0 } outDir)
            LateGameProfile.CopyStore(m.Store.Directory, outDir);
        m.StartMenu();
        return m;
    }

    [Fact]
    public void TheProfileHoldsWhatALateGameHolds()
    {
        using var m = Late();
        Assert.Equal(LateGameProfile.Heroes, UserInfo.HEROES.HEROES.Select(h => h.ID.Get()));
        // Fill adds 447 items, then one more with the longest text, and removes one copy of the
        // first item, so the total stays 447.
        Assert.Equal(LateGameProfile.BagItems, UserInfo.ITEMS.ITEMS.Count);
        Assert.All(UserInfo.HEROES.HEROES, h => Assert.All(h.ITEMS, page => Assert.All(page.ITEMS, slot => Assert.True(slot.ID >= 0))));
    }

    [Theory]
    [InlineData("TWHeroEquip")]
    [InlineData("TWEnhance")]
    [InlineData("TWSkill")]
    public void HeroBoardsShowEveryHeroAndAFullPage(string template)
    {
        using var m = Late();
        // Replaces the star page that Fill stored; index 2 is the 3-star page.
        Prefs.SetInt("dsfsdfjkhsdjkf", 2);
        TW.AddTWByname(template);
        m.Game.Step(30);
        var board = m.Single<TWHeroEquip>();
        Assert.Equal(5, board.HEROBUTTON_LIST.Count);
        Assert.All(board.MY_ITEMS![2]!, v => Assert.NotNull(v!.SAVEITEM));
        // Skills have four rows, as many as the skill levels Fill sets; enhancing has six, as many
        // as a page has slots; equipment has one row for each distinct id and level of star 3.
        var rows = template switch
        {
            "TWSkill" => 4,
            "TWEnhance" => 6,
            _ => UserInfo.ITEMS.ITEMS.Where(r => r.QD_ITEM!.star == 3).Select(r => (r.ID, r.LEVEL)).Distinct().Count(),
        };
        Assert.Equal(rows, board.EQUIP_ITEM_LIST.Count);
    }

    [Fact]
    public void TheBagListsEveryStack()
    {
        using var m = Late();
        Prefs.SetInt("dfnkli", 0);
        TW.I!.addSack();
        m.Game.Step(30);
        var bag = m.Single<TWSack>();
        Assert.Equal(UserInfo.ITEMS.ITEMS.Select(r => (r.ID, r.LEVEL)).Distinct().Count(), bag.EQUIP_ITEM_LIST.Count);
        // The sum catches lost copies that a correct number of stacks would hide.
        Assert.Equal(LateGameProfile.BagItems, bag.EQUIP_ITEM_LIST.Sum(c => c.NUM));
    }
}

[Collection("Profile")]
public class ListTopTests
{
    /// <summary>The first row of a list opened the first time lies wholly inside its view.</summary>
    [Theory]
    [InlineData("TWEnhance")]
    [InlineData("TWSkill")]
    [InlineData("TWHeroEquip")]
    public void AFreshlyOpenedListShowsItsFirstRowWhole(string template)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        LateGameProfile.Fill();
        m.StartMenu();
        TW.AddTWByname(template);
        m.Game.Step(30);
        var board = m.Single<TWHeroEquip>();
        var view = ((RectTransform)board.EQUIP_HOLDER!.parent!).screenRect;
        var first = ((RectTransform)board.EQUIP_ITEM_LIST[0].transform).screenRect;
        // Both edges must lie in the view, with half a pixel allowed for rounding.
        Assert.InRange(first.Y, view.Y - 0.5f, view.Y + view.Height);
        Assert.InRange(first.Y + first.Height, view.Y, view.Y + view.Height + 0.5f);
    }
}

[Collection("Profile")]
public class LongestStatTextTests
{
    [Fact]
    public void TheLateProfileWearsTheLongestCriticalText()
    {
        using var m = new MenuGame();
        LateGameProfile.Fill();
        var worn = UserInfo.HEROES.HEROES[0].ITEMS.SelectMany(p => p.ITEMS).Select(s => LateGameProfile.CritText(s.QD_ITEM!, s.LEVEL));
        // Only length is compared: any text of 16 characters or more passes.
        Assert.Contains(worn, t => t.Length >= "Crit: 0.09999999".Length);
    }
}
