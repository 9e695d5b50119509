using System.Numerics;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>The shop list: each row a coin pack and a gem pack of one price. It only shows the offers.</summary>
public class TWShop : TWBoard
{
    public static TWShop? I;
    public TWShopButton? TWShopButton_g;
    public GridLayoutGroup? GRID;

    public override void Awake()
    {
        I = this;
        base.Awake();
    }

    public override void Start()
    {
        base.Start();
        Load();
    }

    public void Load()
    {
        if (!TWShopButton_g) return;
        TWShopButton_g!.gameObject.SetActive(false);
        var parent = GRID ? GRID!.transform : TWShopButton_g.transform.parent;
        var rows = 0;
        var count = qd_shopTable.I.VALUE.Count;
        for (var id = 0; id < count; id += 2)
        {
            var first = qd_shopTable.getqd_shopByID(id);
            var second = qd_shopTable.getqd_shopByID(id + 1);
            // A table with an odd count or gaps in its ids leaves out the unpaired offers.
            if (first == null || second == null) continue;
            var row = Instantiate(TWShopButton_g, parent);
            row.gameObject.SetActive(true);
            row.transform.localScale = Vector3.One;
            row.Init(first, second);
            rows++;
        }
        if (GRID && GRID!.transform is RectTransform rt)
            rt.sizeDelta = new Vector2(rt.sizeDelta.X, (GRID.cellSize.Y + GRID.spacing.Y) * rows);
    }
}
