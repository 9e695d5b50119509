using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Tween;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>
/// A house-ad label: shows one ad with its cached picture and unrolls it with a vertical scale-in.
/// Shares the stored answer and the load counter with the other ad loaders.
/// </summary>
public class TAdsLabel : HouseAdLoader<AAdsLabel>, IShowsAdPictures
{
    public Image? SPRITE;
    public Text? LABEL;
    public static List<AAdsLabel>? LIST_ADS;

    private AAdsLabel? _shown;
    private Sprite? _shownSprite;

    protected override List<AAdsLabel>? Ads
    {
        get => LIST_ADS;
        set => LIST_ADS = value;
    }

    protected override bool CachesPictures => true;

    protected override AAdsLabel Create(string text, string link, string picture)
    {
        SPRITE = OwnImage(SPRITE);
        return new AAdsLabel(text, link, picture, this);
    }

    protected override void Added(AAdsLabel ad) => ad.LoadImage();

    protected override void Show(List<AAdsLabel> list, bool is_saved) => ShowAds(0);

    protected override void Reuse() => ShowAds(0);

    /// <summary>Shows a random ad of the list: picture, text and link, unrolled over one second.</summary>
    public void ShowAds(int r)
    {
        if (LIST_ADS == null || LIST_ADS.Count == 0) return;
        CURENT_ADS = Rand.Range(0, LIST_ADS.Count);
        var ad = LIST_ADS[CURENT_ADS];
        _shown = ad;
        ShowPicture(ad.SPRITE);
        if (LABEL) LABEL!.text = ad.TEXT;
        LINK = ad.LINK;
        if (SPRITE) Tweens.ScaleYTo(SPRITE!.gameObject, 1.0f, 1.0f);
    }

    public override void Update()
    {
        // Cached pictures are read in the background; the ad shown takes its picture once it is there.
        if (_shown != null && !ReferenceEquals(_shown.SPRITE, _shownSprite)) ShowPicture(_shown.SPRITE);
    }

    private void ShowPicture(Sprite? sprite)
    {
        _shownSprite = sprite;
        if (!SPRITE) return;
        SPRITE!.sprite = sprite;
        // No picture yet: show nothing rather than a plain box.
        SPRITE.enabled = sprite != null;
    }

    /// <summary>The label's pictures are drawn in its picture widget.</summary>
    AdPictureCache.Fit? IShowsAdPictures.PictureFit => AdPictureCache.FitOf(SPRITE);
}
