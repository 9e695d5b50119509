using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;

namespace Vanguard.Game.online;

/// <summary>
/// A house-ad banner: shows one ad of the maker's other games, as a downloaded picture or as text,
/// and opens its link when tapped. The list is fetched in one start of five and kept on the device.
/// </summary>
public class TAds : Behaviour
{
    public delegate void hamyes();
    public delegate void hamno();

    public Image? SPRITE;
    public Text? LABEL;
    public string LINK = OnlineSettings.Site;
    public string TEXT = OnlineSettings.SiteName;
    public static string SUPER_LINK = OnlineSettings.AdServer;
    public bool IS_IMAGE_ADS;
    public static List<AAds>? LIST_ADS;
    public int CURENT_ADS;
    public ADS_TYPE TYPE;
    public SuperString? SAVED_CONTENT;
    public SuperInt? LOAD_COUNT;
    public static hamyes? onhamyes;
    public static hamno? onhamno;
    public static string? STR_LOAD;

    public override void Start()
    {
        if (HouseAdLoader.StartWantsRequest(out SAVED_CONTENT, out LOAD_COUNT)) GetADS();
        else ParseCONTENT(HouseAdLoader.StoredContent(SAVED_CONTENT), true);
    }

    public void GetADS()
    {
        IS_IMAGE_ADS = false;
        var url = HouseAdText.RequestUrl(SUPER_LINK, TYPE);
        if (LIST_ADS != null)
        {
            ReUseAds();
            return;
        }
        GetHTML(url, OnLoadDone, this);
    }

    private void OnLoadDone()
    {
        var body = HouseAdLoader.AcceptAnswer(STR_LOAD, SAVED_CONTENT, LOAD_COUNT);
        if (body != null) ParseCONTENT(body, false);
        else ParseCONTENT(HouseAdLoader.StoredContent(SAVED_CONTENT), true);
    }

    public void ParseCONTENT(string STR, bool is_saved)
    {
        HouseAdLoader.Parse(STR, STR_LOAD, list => LIST_ADS = list,
            (text, link, picture) =>
            {
                SPRITE = HouseAdLoader.OwnImage(SPRITE, this);
                return new AAds(text, link, picture, SPRITE, LABEL, this, this);
            },
            _ => { },
            list =>
            {
                if (list.Count == 0) return;
                CURENT_ADS = Rand.Range(0, list.Count);
                list[CURENT_ADS].LoadImage(this, this, LABEL, SPRITE, is_saved);
            });
    }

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

    public static void GetHTML(string uri, hamyes? callback, Behaviour mono)
    {
        onhamyes = yes;
        onhamyes += callback;
        onhamno = no;
        mono.StartCoroutine(MyLoadPage_1(uri, onhamyes));
    }

    private static IEnumerator MyLoadPage_1(string url, hamyes? callback) =>
        HouseAdLoader.FetchPage(url, text =>
        {
            STR_LOAD = text;
            callback?.Invoke();
        });

    private static void yes() { }
    private static void no() { }

    public void OnClick() => AppPlatform.OpenURL(LINK);
}
