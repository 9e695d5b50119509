using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// The hero board: the owned heroes, the selected hero's statistics, its five star pages of six
/// slots and, beside them, the bag items of the page's star to equip. The enhancement and skill
/// boards are this board with another list.
/// </summary>
public class TWHeroEquip : TWBoard
{
    public const int Pages = 5;
    public const int SlotsPerPage = 6;

    /// <summary>The hero board created or started last; rows and the details window act on it.</summary>
    public static TWHeroEquip? I;

    public Text? STAR_LABEL1;
    public Text? STAR_LABEL2;
    public HeroEquip_HeroButton? HeroButton_gameobject;
    public HeroEquip_HeroButton? HeroButton_current;
    public Transform? HeroButton_holder;
    public List<HeroEquip_HeroButton> HEROBUTTON_LIST = new();
    public GameObject[] INFO_STARS = [];
    public Text? INFO_NAME;
    public Image? INFO_AVATAR;
    public Text? INFO_STAR_QUIP;
    public Text? INFO_QUIP_TIP;
    public Text? INFO_STRENGTH;
    public Text? INFO_LEVEL;
    public Text? INFO_EXP;
    public Text? INFO_HP;
    public Text? INFO_DEF;
    public Text? INFO_ATK;
    public Text? INFO_CRIT;
    public Transform? EQUIP_HOLDER;
    public HeroEquip_ItemButton? ItemButton_gameobject;
    public GridLayoutGroup? EQUIP_HOLDER_GRID;
    public List<HeroEquip_ItemButton> EQUIP_ITEM_LIST = new();
    public NewUIPage? NEWUIITEMLIST;
    [NonSerialized] public SuperInt? last_page;
    /// <summary>
    /// Holds a position in the sorted hero list, not a hero's ID; OnChangeHero reads the ID from
    /// the row at that position.
    /// </summary>
    [NonSerialized] public SuperInt? current_hero_id;
    // Stored keys of the star page and the hero last shown.
    private const string LastPageKey = "dsfsdfjkhsdjkf";
    private const string CurrentHeroKey = "dsfsdfjkk.kl";
    public HeroEquip_ItemHeroButton? HERO_ITEM_GAMEOBJECT;
    public Transform? grid_hero_items;
    /// <summary>
    /// Indexed by [star - 1][slot]. An entry stays null where the slot grid has no view for it, so
    /// readers check before use.
    /// </summary>
    [NonSerialized] public HeroEquip_ItemHeroButton?[][] MY_ITEMS = NewSlots();
    [NonSerialized] public qd_hero? CURRENT_QD_HERO;
    [NonSerialized] public qd_roleinfo? CURRENT_QD_ROLEINFO;
    [NonSerialized] public SaveHero? CURRENT_SAVEHERO;
    public int CURRENT_STAR = -1;
    public int CURRENT_HERO_INDEX;
    public bool can_show_item_detail = true;
    public BoardType BOARDTYPE;

    public override void Awake()
    {
        base.Awake();
        BOARDTYPE = BoardType.QUIP;
        I = this;
    }

    public override void Start()
    {
        base.Start();
        // Set again because derived boards share this one field, and another board's Awake may
        // have run since this one's.
        I = this;
        Start_grid_hero_items();
        last_page = new SuperInt(0, LastPageKey);
        current_hero_id = new SuperInt(0, CurrentHeroKey);
        UpdateHeroButton();
        OnChangeHero(current_hero_id.Get());
        if (NEWUIITEMLIST is not null && NEWUIITEMLIST) NEWUIITEMLIST.SetPageForceHard(Math.Clamp(last_page.Get(), 0, Pages - 1));
        UpdateMyHeroItems();
    }

    private static HeroEquip_ItemHeroButton?[][] NewSlots()
    {
        var slots = new HeroEquip_ItemHeroButton?[Pages][];
        for (var p = 0; p < Pages; p++) slots[p] = new HeroEquip_ItemHeroButton?[SlotsPerPage];
        return slots;
    }

    /// <summary>Slot view 6p + j under the slot grid, in hierarchy order, is slot j of page p.</summary>
    public void Start_grid_hero_items()
    {
        MY_ITEMS = NewSlots();
        if (grid_hero_items is null || !grid_hero_items) return;
        var views = grid_hero_items.gameObject.GetComponentsInChildren<HeroEquip_ItemHeroButton>(includeInactive: true);
        // Dividing by six gives the page and the remainder gives the slot, so view 8 becomes
        // MY_ITEMS[1][2]. Views past the thirtieth are ignored.
        for (var k = 0; k < views.Length && k < Pages * SlotsPerPage; k++) MY_ITEMS[k / SlotsPerPage][k % SlotsPerPage] = views[k];
    }

    /// <summary>
    /// Rebuilds the rows from the owned heroes. Row indices and the stored selection both refer to
    /// the sorted order, so when that order changes the same position can mean another hero.
    /// </summary>
    public void UpdateHeroButton()
    {
        BoardLists.ClearRows(HeroButton_holder, HeroButton_gameobject?.gameObject);
        HEROBUTTON_LIST = new List<HeroEquip_HeroButton>();
        var heroes = UserInfo.HEROES.CloneLIST();
        heroes.Sort();
        for (var i = 0; i < heroes.Count; i++)
        {
            var row = BoardLists.AddRow(HeroButton_gameobject, HeroButton_holder);
            if (row is null) break;
            var id = heroes[i].ID.Get();
            row.Init(qd_heroTable.getqd_heroByID(id), qd_roleinfoTable.getqd_roleinfoByID(id), heroes[i].LEVEL.Get(), i, id);
            row.MY_TWHeroEquip = this;
            HEROBUTTON_LIST.Add(row);
        }
        var grid = HeroButton_holder?.gameObject.GetComponent<GridLayoutGroup>();
        BoardLists.FitHeight(HeroButton_holder, grid?.cellSize ?? Vector2.Zero, grid?.spacing ?? Vector2.Zero, HEROBUTTON_LIST.Count, toTop: true);
        if (current_hero_id is not null && RowAt(current_hero_id.Get()) is { } selected) selected.SetActive();
    }

    public void OnChangeHero(int index)
    {
        // Must come before the clamp: with an empty list the upper bound would be -1, and
        // Math.Clamp throws when the maximum is below the minimum.
        if (HEROBUTTON_LIST.Count == 0) return;
        // A stored position beyond the list (a smaller roster than when it was stored) selects the nearest hero.
        index = Math.Clamp(index, 0, HEROBUTTON_LIST.Count - 1);
        current_hero_id ??= new SuperInt(0, CurrentHeroKey);
        // The old row is found through the stored position, so it must be unmarked before
        // SetAndSave overwrites that position.
        RowAt(current_hero_id.Get())?.SetDeActive();
        current_hero_id.SetAndSave(index);
        var row = HEROBUTTON_LIST[index];
        row.SetActive();
        CURRENT_HERO_INDEX = index;

        CURRENT_SAVEHERO = UserInfo.HEROES.GetSaveHerobyID(row.ID);
        CURRENT_QD_HERO = qd_heroTable.getqd_heroByID(row.ID);
        CURRENT_QD_ROLEINFO = qd_roleinfoTable.getqd_roleinfoByID(row.ID);
        if (CURRENT_SAVEHERO is null) return;

        var info = new HeroInfo(CURRENT_SAVEHERO);
        BoardLists.SetText(INFO_NAME, CURRENT_QD_ROLEINFO?.name ?? "");
        if (MainMenu.I is { } menu && menu) menu.UpdateTheStrengOfUser();
        BoardLists.SetText(INFO_STRENGTH, "Strength: " + BoardLists.Dec(info.CalcStrength()));
        var level = CURRENT_SAVEHERO.LEVEL.Get();
        BoardLists.SetText(INFO_LEVEL, "Level: " + BoardLists.Dec(level));
        // The table row of the current level gives the figure after the slash; a level without a
        // row shows a dash, as in "EXP: 40/-".
        var next = qd_expTable.getqd_expByID(level);
        BoardLists.SetText(INFO_EXP, "EXP: " + BoardLists.Dec(CURRENT_SAVEHERO.EXP.Get()) + "/" + (next is null ? "-" : BoardLists.Dec(next.exp)));
        BoardLists.SetText(INFO_HP, "HP: " + BoardLists.Num(info.HP_BASE) + (info.HP_ITEM_ADD > 0 ? " (+" + BoardLists.Num(info.HP_ITEM_ADD) + ")" : ""));
        // Item bonuses appear in brackets only when above zero: a base of 12 with 3 from items
        // reads "DEF: 12 (+3)", and without items just "DEF: 12".
        BoardLists.SetText(INFO_DEF, "DEF: " + BoardLists.Dec(info.DEF_BASE) + (info.DEF_ITEM_ADD > 0 ? " (+" + BoardLists.Dec(info.DEF_ITEM_ADD) + ")" : ""));
        BoardLists.SetText(INFO_ATK, "ATK: " + BoardLists.Dec(info.ATK_BASE) + (info.ATK_ITEM_ADD > 0 ? " (+" + BoardLists.Dec(info.ATK_ITEM_ADD) + ")" : ""));
        BoardLists.SetText(INFO_CRIT, "Crit: " + BoardLists.Num(info.CRIT_BASE) + (info.CRIT_ITEM_ADD > 0 ? " (+" + BoardLists.Num(info.CRIT_ITEM_ADD) + ")" : ""));
        if (CURRENT_QD_ROLEINFO is not null) BoardLists.SetSprite(INFO_AVATAR, "Images/ui/" + CURRENT_QD_ROLEINFO.icon);
        var stars = CURRENT_QD_ROLEINFO?.star ?? 0;
        // With three stars, entries 0 to 2 show and the rest hide; a hero without a role row
        // counts as zero and hides them all.
        for (var i = 0; i < INFO_STARS.Length; i++) BoardLists.Show(INFO_STARS[i], i < stars);

        UpdateMyHeroItems();
        UpdateItemList(CURRENT_STAR, false);
    }

    /// <summary>Each worn item shows on the page of its own star, at its stored slot.</summary>
    public void UpdateMyHeroItems()
    {
        // Emptying the slots first removes the previous hero's items and those just taken off,
        // because the loop further down only fills slots.
        foreach (var page in MY_ITEMS)
            foreach (var view in page)
                if (view is not null && view) view.SetItem(null);
        if (CURRENT_SAVEHERO is null) return;
        foreach (var page in CURRENT_SAVEHERO.ITEMS)
        {
            foreach (var record in page.ITEMS)
            {
                // A negative ID marks an empty slot; TWItemDetails writes -1 when an item is taken
                // off.
                if (record.ID < 0) continue;
                var star = qd_itemTable.getqd_itemByID(record.ID)?.star ?? -1;
                if (star is < 1 or > Pages || record.INDEX_INHERO is < 0 or >= SlotsPerPage)
                {
                    Debug.Log($"hero board: {record.KEY} (item {BoardLists.Dec(record.ID)}, slot {BoardLists.Dec(record.INDEX_INHERO)}) has no slot to show in");
                    continue;
                }
                // A 3-star item stored at slot 4 goes to MY_ITEMS[2][4]; the range check above
                // keeps both indices valid.
                var view = MY_ITEMS[star - 1][record.INDEX_INHERO];
                if (view is not null && view) view.SetItem(record);
            }
        }
    }

    /// <summary>The bag items of one star, one row per stack of equal id and level.</summary>
    /// <param name="is_need_keep_scroll">Kept by the skill board; this list always shows from its top.</param>
    public virtual void UpdateItemList(int star, bool is_need_keep_scroll)
    {
        CURRENT_STAR = star;
        // The list must be empty before the loop, because CheckTrung searches it to choose between
        // a new row and a higher count. Three bag entries of equal id and level give one row and
        // two AddQuantity calls.
        EQUIP_ITEM_LIST = new List<HeroEquip_ItemButton>();
        BoardLists.ClearRows(EQUIP_HOLDER, ItemButton_gameobject?.gameObject);
        foreach (var entry in UserInfo.ITEMS.GetSortedListByStar(star))
        {
            if (CheckTrung(entry) is { } same)
            {
                same.AddQuantity();
                continue;
            }
            var row = BoardLists.AddRow(ItemButton_gameobject, EQUIP_HOLDER);
            if (row is null) break;
            row.Init(entry);
            EQUIP_ITEM_LIST.Add(row);
        }
        FitList(EQUIP_ITEM_LIST.Count, toTop: true);
    }

    /// <summary>Sizes the list container for that many rows.</summary>
    protected void FitList(int rows, bool toTop) =>
        BoardLists.FitHeight(EQUIP_HOLDER, EQUIP_HOLDER_GRID?.cellSize ?? Vector2.Zero, EQUIP_HOLDER_GRID?.spacing ?? Vector2.Zero, rows, toTop);

    public HeroEquip_ItemButton? CheckTrung(SaveItem s) =>
        EQUIP_ITEM_LIST.FirstOrDefault(r => r.SAVEITEM is { } mine && mine.ID == s.ID && mine.LEVEL == s.LEVEL);

    /// <summary>The star-page view settled on a page.</summary>
    public void OnReceiMessage()
    {
        // Pages count from 0 and stars from 1, so page 2 shows star 3.
        var page = NewUIPage.STATIC_PAGE;
        last_page ??= new SuperInt(0, LastPageKey);
        last_page.SetAndSave(page);
        // The page is stored even when its star is already listed; only the rebuild is skipped
        // then.
        if (CURRENT_STAR != page + 1) OnChangeSTARS(page + 1);
    }

    public virtual void OnChangeSTARS(int star)
    {
        BoardLists.SetText(STAR_LABEL1, BoardLists.Dec(star) + "-Star Equip");
        BoardLists.SetText(STAR_LABEL2, BoardLists.Dec(star) + "-Star Equip");
        CURRENT_STAR = star;
        UpdateItemList(star, false);
        SetLevelTip(star);
    }

    /// <summary>
    /// For star 2 the text names level 20 and the 3-star sack.
    /// </summary>
    protected void SetLevelTip(int star) =>
        BoardLists.SetText(INFO_QUIP_TIP, "Reaching level " + BoardLists.Dec(10 * star) + " to unlock " + BoardLists.Dec(star + 1) + "-star sack");

    /// <summary>A tap on the star pages picks the slot nearest to where the pointer went down.</summary>
    public void OnClickNEWUI()
    {
        // A star outside 1 to Pages would index beyond MY_ITEMS; the initial -1 is one such case.
        if (!can_show_item_detail || CURRENT_STAR < 1 || CURRENT_STAR > Pages) return;
        var press = NewUIPage.mouse_old;
        HeroEquip_ItemHeroButton? best = null;
        var bestDistance = 9999999f;
        foreach (var view in MY_ITEMS[CURRENT_STAR - 1])
        {
            if (view is null || !view || view.transform is not RectTransform rt) continue;
            var d = Vector3.Distance(rt.screenPoint, press);
            // There is no distance limit beyond the large starting value, so a tap well away from
            // the slots still picks the nearest. On a tie the earlier slot stays.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = view;
            }
        }
        best?.OnClick();
    }

    /// <summary>
    /// Redraws after worn items or the bag have changed. Reselecting the same hero builds a new
    /// HeroInfo, so the statistics follow the changed items.
    /// </summary>
    public void ReUpdate(bool is_save_scroll_pos)
    {
        UpdateItemList(CURRENT_STAR, is_save_scroll_pos);
        UpdateMyHeroItems();
        OnChangeHero(CURRENT_HERO_INDEX);
    }

    private HeroEquip_HeroButton? RowAt(int index) =>
        index >= 0 && index < HEROBUTTON_LIST.Count ? HEROBUTTON_LIST[index] : null;
}
