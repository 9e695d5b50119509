/*
 * Turns the equipment board of TWHeroEquip into a skill list by replacing how rows are filled and
 * how a star change is handled. UpdateItemList clears the rows, looks up the hero's four skill ids
 * and lets each TWSkill_ItemButton fill itself through Init2. Those buttons reach the selected
 * hero through the shared instance that Awake sets.
 */
using System.Numerics;
using Vanguard.Game.data;

namespace Vanguard.Game.menus;

/// <summary>The hero board whose list holds the selected hero's four skills, to raise for coins.</summary>
public class TWSkill : TWHeroEquip
{
    public override void Awake()
    {
        base.Awake();
        // These follow base.Awake so that nothing it assigns can override them.
        can_show_item_detail = false;
        I = this;
        BOARDTYPE = BoardType.SKILL;
    }

    /// <summary>The four skills Q, W, E and R of the selected hero, whatever the star page.</summary>
    public override void UpdateItemList(int star, bool is_need_keep_scroll)
    {
        // Read before the rows are cleared, while the old list still defines the scroll position.
        var kept = BoardLists.ScrolledFromTop(EQUIP_HOLDER);
        CURRENT_STAR = star;
        EQUIP_ITEM_LIST = new List<HeroEquip_ItemButton>();
        BoardLists.ClearRows(EQUIP_HOLDER, ItemButton_gameobject?.gameObject);
        var hero = CURRENT_SAVEHERO is null ? null : qd_heroTable.getqd_heroByID(CURRENT_SAVEHERO.ID.Get());
        var ids = hero is null ? [] : new[] { hero.Q, hero.W, hero.E, hero.R };
        for (var i = 0; i < ids.Length; i++)
        {
            var skill = qd_skillTable.getqd_skillByID(ids[i]);
            if (skill is null)
            {
                Vanguard.Engine.Core.Debug.Log($"skill board: hero {BoardLists.Dec(hero!.id)} names skill {BoardLists.Dec(ids[i])}, which has no skill row");
                continue;
            }
            var row = BoardLists.AddRow(ItemButton_gameobject, EQUIP_HOLDER);
            if (row is null) break;
            // The index is the place among Q, W, E and R, not in the list: if W has no row, E
            // still gets 2 and raises its own entry of SKILL_LEVEL.
            if (row is TWSkill_ItemButton skillRow) skillRow.Init2(skill, i);
            EQUIP_ITEM_LIST.Add(row);
        }
        FitList(4, toTop: !is_need_keep_scroll);
        if (is_need_keep_scroll) BoardLists.ScrollFromTop(EQUIP_HOLDER, kept);
    }

    public override void OnChangeSTARS(int star)
    {
        BoardLists.SetText(STAR_LABEL1, "Update Skills");
        BoardLists.SetText(STAR_LABEL2, "Update Skills");
        CURRENT_STAR = star;
        UpdateItemList(star, false);
        SetLevelTip(star);
    }
}
