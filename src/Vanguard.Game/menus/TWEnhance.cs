using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>The hero board whose list holds the items worn on the current star page, to enhance for coins.</summary>
public class TWEnhance : TWHeroEquip
{
    public override void Awake()
    {
        base.Awake();
        can_show_item_detail = false;
        I = this;
        BOARDTYPE = BoardType.ENHANCE;
    }

    /// <summary>One row per worn item of the page (no stacking); the list keeps its scroll position.</summary>
    /// <param name="is_need_keep_scroll">Not read: this list keeps its scroll position either way.</param>
    public override void UpdateItemList(int star, bool is_need_keep_scroll)
    {
        if (star < 1) return;
        var kept = BoardLists.ScrolledFromTop(EQUIP_HOLDER);
        CURRENT_STAR = star;
        EQUIP_ITEM_LIST = new List<HeroEquip_ItemButton>();
        BoardLists.ClearRows(EQUIP_HOLDER, ItemButton_gameobject?.gameObject);
        var entries = new List<SaveItem>();
        if (CURRENT_SAVEHERO is { } hero && star <= hero.ITEMS.Length)
            entries.AddRange(hero.ITEMS[star - 1].ITEMS.Where(s => s.ID >= 0));
        entries.Sort();
        foreach (var entry in entries)
        {
            var row = BoardLists.AddRow(ItemButton_gameobject, EQUIP_HOLDER);
            if (row is null) break;
            row.Init(entry);
            EQUIP_ITEM_LIST.Add(row);
        }
        FitList(EQUIP_ITEM_LIST.Count, toTop: false);
        BoardLists.ScrollFromTop(EQUIP_HOLDER, kept);
    }
}
