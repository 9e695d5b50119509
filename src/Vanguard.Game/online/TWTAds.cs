using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>The more-games window: one row per house ad of its loader; a tap on a row opens the ad's link.</summary>
public class TWTAds : TWBoard
{
    public GameObject? DEMO;
    public List<TWTAdsItem> list = new();

    public override void Start()
    {
        base.Start();
        if (DEMO) DEMO!.SetActive(false);
        if (TAdsManager.I) UpdateAds();
        else gameObject.AddComponent<TAdsManager>();
    }

    /// <summary>Rebuilds the rows from the live loader's list, in the answer's order.</summary>
    public void UpdateAds()
    {
        foreach (var row in list)
            if (row) Object.Destroy(row.gameObject);
        list.Clear();
        var ads = TAdsManager.I ? TAdsManager.I!.LIST_ADS : null;
        if (ads == null || !DEMO) return;
        foreach (var ad in ads)
        {
            var copy = Object.Instantiate(DEMO!, DEMO!.transform.parent);
            copy.SetActive(true);
            copy.transform.localScale = Vector3.One;
            var item = copy.GetComponent<TWTAdsItem>();
            if (item == null)
            {
                Debug.LogError("TW/TWTAds: the row has no TWTAdsItem");
                Object.Destroy(copy);
                return;
            }
            item.SetAds(ad);
            list.Add(item);
        }
        FitContent();
    }

    /// <summary>Makes the row container tall enough to scroll through every row, and never shorter than its view.</summary>
    private void FitContent()
    {
        var container = DEMO!.transform.parent;
        if (container?.gameObject.GetComponent<GridLayoutGroup>() is not { } grid || container is not RectTransform rt) return;
        var view = (container.parent as RectTransform)?.size.Y ?? 0;
        var rows = list.Count * (grid.cellSize.Y + grid.spacing.Y) + grid.padding.Vertical;
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, Math.Max(view, rows));
    }
}
