/*
 * Lists the bag under one of four tabs and remembers which tab was open. Awake loads the stored
 * tab and publishes the window in I; Start then opens that tab through ReloadLastpage. Tab buttons
 * and reloads go through OpenTab, which stores and highlights the tab and passes its entries to
 * LoadPage, where equal ones merge into one cell. After a sale, TWItemDetails2 calls
 * ReloadLastpage and can take its next stack from the cells built here.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>The bag: items not worn by a hero, in four tabs, one cell per stack of equal id and level.</summary>
public class TWSack : TWBoard
{
    public const int Columns = 4;

    /// <summary>The bag window created last; the cells and the details window act on it.</summary>
    public static TWSack? I;

    [NonSerialized] public SuperInt? last_page;
    // Stored key of the tab last shown.
    private const string LastPageKey = "dfnkli";
    public GridLayoutGroup? SCROOL_VIEW;
    public Sack_Item? Sack_Item_demo;
    public List<Sack_Item> EQUIP_ITEM_LIST = new();
    public Image[] IMAGE_BUTTONS = [];
    public Sprite? sprite_red;
    public Sprite? sprite_back;
    [NonSerialized] public TWItemDetails2? CURREMT_ITEM_DETAIL;

    public override void Awake()
    {
        base.Awake();
        last_page = new SuperInt(0, LastPageKey);
        I = this;
    }

    public override void Start()
    {
        base.Start();
        ReloadLastpage();
    }

    public void OnClickAll() => OpenTab(0);
    public void OnClickWpn() => OpenTab(1);
    public void OnClickShield() => OpenTab(2);
    public void OnClickAcc() => OpenTab(3);

    /// <summary>Lists the stored tab again.</summary>
    public void ReloadLastpage()
    {
        // A stored value outside 0 to 3 matches no case and leaves the list as it is.
        switch (last_page?.Get() ?? 0)
        {
            case 0: OnClickAll(); break;
            case 1: OnClickWpn(); break;
            case 2: OnClickShield(); break;
            case 3: OnClickAcc(); break;
        }
    }

    private void OpenTab(int tab)
    {
        QDSound.Instance.Play_click(-1);
        last_page ??= new SuperInt(0, LastPageKey);
        // The old tab loses its highlight before the new value replaces it. On a reload both are
        // the same tab, and setting sprite_red last keeps it highlighted.
        TabLook(last_page.Get(), sprite_back);
        last_page.SetAndSave(tab);
        TabLook(tab, sprite_red);
        // LoadPage sorts its argument in place, so the full bag goes in as a new list and keeps
        // its own order.
        LoadPage(tab == 0 ? new List<SaveItem>(UserInfo.ITEMS.ITEMS) : UserInfo.ITEMS.GetSortedListBytype(tab));
    }

    private void TabLook(int tab, Sprite? look)
    {
        if (tab < 0 || tab >= IMAGE_BUTTONS.Length || IMAGE_BUTTONS[tab] is not { } image || !image) return;
        image.sprite = look;
    }

    public void LoadPage(List<SaveItem> ITEMS)
    {
        ITEMS.Sort();
        Destroyold();
        foreach (var entry in ITEMS)
        {
            if (CheckTrung(entry) is { } same)
            {
                same.AddQuantity();
                continue;
            }
            var cell = BoardLists.AddRow(Sack_Item_demo, SCROOL_VIEW?.transform);
            if (cell is null) break;
            cell.Init(entry);
            EQUIP_ITEM_LIST.Add(cell);
        }
        // Rounds up to whole rows: 9 cells give (9 + 3) / 4 = 3 rows, and an empty tab gives 0.
        var rows = (EQUIP_ITEM_LIST.Count + Columns - 1) / Columns;
        BoardLists.FitHeight(SCROOL_VIEW?.transform, SCROOL_VIEW?.cellSize ?? Vector2.Zero, SCROOL_VIEW?.spacing ?? Vector2.Zero, rows, toTop: true);
    }

    public void Destroyold()
    {
        BoardLists.ClearRows(SCROOL_VIEW?.transform, Sack_Item_demo?.gameObject);
        EQUIP_ITEM_LIST = new List<Sack_Item>();
    }

    public Sack_Item? CheckTrung(SaveItem s) =>
        EQUIP_ITEM_LIST.FirstOrDefault(c => c.SAVEITEM is { } mine && mine.ID == s.ID && mine.LEVEL == s.LEVEL);

    /// <summary>The first cell that is not the given stack, or none.</summary>
    public Sack_Item? GetRandomEquipButton(int id_not_like, int level_notlike) =>
        EQUIP_ITEM_LIST.FirstOrDefault(c => c.SAVEITEM is { } s && (s.ID != id_not_like || s.LEVEL != level_notlike));
}
