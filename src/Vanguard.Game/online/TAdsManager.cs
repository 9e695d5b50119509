using Vanguard.Engine.Core;

namespace Vanguard.Game.online;

/// <summary>
/// The loader behind the more-games window: keeps its own ad list and asks the open window to
/// rebuild its rows. Attached by the window when it starts; it ends with the window.
/// </summary>
public class TAdsManager : HouseAdLoader<AAdsLabelItem>, IShowsAdPictures
{
    public List<AAdsLabelItem>? LIST_ADS;
    public static TAdsManager? I;

    protected override List<AAdsLabelItem>? Ads
    {
        get => LIST_ADS;
        set => LIST_ADS = value;
    }

    public override void Awake()
    {
        I = this;
        // The console marks every loader the more-games window attaches; tests count these lines.
        Debug.Log(111);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        // A closed window's loader, its list and its pictures are not kept for the next opening.
        if (ReferenceEquals(I, this)) I = null;
    }

    protected override bool CachesPictures => true;

    protected override AAdsLabelItem Create(string text, string link, string picture) => new(text, link, picture, this);

    protected override void Added(AAdsLabelItem ad) => ad.LoadImage();

    protected override void Show(List<AAdsLabelItem> list, bool is_saved) => ShowAds(0);

    protected override void Reuse() => ShowAds(0);

    /// <summary>Asks the open more-games window, if any, to rebuild its rows from this list.</summary>
    public void ShowAds(int r)
    {
        var window = FindObjectOfType<TWTAds>();
        window?.UpdateAds();
    }

    /// <summary>The window's pictures are drawn in the picture widget of its row template.</summary>
    AdPictureCache.Fit? IShowsAdPictures.PictureFit
    {
        get
        {
            var window = GetComponent<TWTAds>() ?? FindObjectOfType<TWTAds>();
            var row = window && window!.DEMO ? window.DEMO!.GetComponent<TWTAdsItem>() : null;
            return row ? AdPictureCache.FitOf(row!.SPRITE) : null;
        }
    }
}
