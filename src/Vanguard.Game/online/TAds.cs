using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>
/// A house-ad banner: shows one ad of the maker's other games, as a downloaded picture or as text,
/// and opens its link when tapped. The list is fetched in one start of five and kept on the device.
/// </summary>
public class TAds : HouseAdLoader<AAds>
{
    public Image? SPRITE;
    public Text? LABEL;
    public static List<AAds>? LIST_ADS;

    protected override List<AAds>? Ads
    {
        get => LIST_ADS;
        set => LIST_ADS = value;
    }

    protected override bool StoredIsSaved => true;

    protected override AAds Create(string text, string link, string picture)
    {
        SPRITE = OwnImage(SPRITE);
        return new AAds(text, link, picture, SPRITE, LABEL, this, this);
    }

    protected override void Show(List<AAds> list, bool is_saved)
    {
        if (list.Count == 0) return;
        CURENT_ADS = Rand.Range(0, list.Count);
        list[CURENT_ADS].LoadImage(this, this, LABEL, SPRITE, is_saved);
    }

    protected override void Reuse() => ReUseAds();

    public void ReUseAds()
    {
        if (LIST_ADS == null || LIST_ADS.Count == 0) return;
        CURENT_ADS = Rand.Range(0, LIST_ADS.Count);
        LIST_ADS[CURENT_ADS].ReUseImage(this, this, LABEL, SPRITE);
    }

    /// <summary>Shows a random ad of the list as text.</summary>
    public void LoadRealAds()
    {
        if (LIST_ADS == null || LIST_ADS.Count == 0) return;
        try
        {
            CURENT_ADS = Rand.Range(0, LIST_ADS.Count);
            LIST_ADS[CURENT_ADS].LoadImage(this, this, LABEL, SPRITE, true);
        }
        catch (InvalidOperationException)
        {
            Debug.Log("Tads exceptoion: contet =" + Vanguard.Engine.Web.WebFetch.Shorten(STR_LOAD));
        }
    }
}
