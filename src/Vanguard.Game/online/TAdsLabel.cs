using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Tween;
using Vanguard.Engine.UI;
using Vanguard.Engine.Web;
using Vanguard.Game.profile;

namespace Vanguard.Game.online;

/// <summary>
/// A house-ad label: shows one ad with its cached picture and unrolls it with a vertical scale-in.
/// Shares the stored answer and the load counter with the other ad loaders.
/// </summary>
public class TAdsLabel : Behaviour
{
    public delegate void hamyes();
    public delegate void hamno();

    public Image? SPRITE;
    public Text? LABEL;
    public string LINK = OnlineSettings.Site;
    public string TEXT = OnlineSettings.SiteName;
    public static string SUPER_LINK = OnlineSettings.AdServer;
    public bool IS_IMAGE_ADS;
    public static List<AAdsLabel>? LIST_ADS;
    public int CURENT_ADS;
    public ADS_TYPE TYPE;
    public SuperString? SAVED_CONTENT;
    public SuperInt? LOAD_COUNT;
    public static hamyes? onhamyes;
    public static hamno? onhamno;
    public static string? STR_LOAD;

    public override void Start()
    {
        SAVED_CONTENT = new SuperString(HouseAdText.DefaultContent, HouseAdText.SavedKey);
        LOAD_COUNT = new SuperInt(0, HouseAdText.CountKey);
        if (LOAD_COUNT.Get() == 0)
        {
            Debug.Log("loading new ads");
            GetADS();
            return;
        }
        Debug.Log("no: load saved ads");
        LOAD_COUNT.PlusAndSave(1);
        if (LOAD_COUNT.Get() > 4) LOAD_COUNT.SetAndSave(0);
        ParseCONTENT(SAVED_CONTENT.STR, false);
    }

    public void GetADS()
    {
        IS_IMAGE_ADS = false;
        var url = HouseAdText.RequestUrl(SUPER_LINK, TYPE);
        if (LIST_ADS != null)
        {
            ShowAds(0);
            return;
        }
        GetHTML(url, OnLoadDone, this);
    }

    private void OnLoadDone()
    {
        Debug.Log(STR_LOAD);
        var body = HouseAdText.AcceptedBody(STR_LOAD);
        if (body == null || SAVED_CONTENT == null || LOAD_COUNT == null)
        {
            ParseCONTENT(SAVED_CONTENT?.STR ?? HouseAdText.DefaultContent, false);
            return;
        }
        SAVED_CONTENT.Set(body);
        SAVED_CONTENT.Save();
        LOAD_COUNT.PlusAndSave(1);
        ParseCONTENT(body, false);
    }

    public void ParseCONTENT(string STR, bool is_saved)
    {
        var list = new List<AAdsLabel>();
        LIST_ADS = list;
        try
        {
            foreach (var (link, text, picture) in HouseAdText.Triples(STR ?? ""))
            {
                if (!SPRITE)
                {
                    SPRITE = GetComponent<Image>();
                    if (!SPRITE) Debug.Log(1);
                }
                var ad = new AAdsLabel(text, link, picture, this);
                list.Add(ad);
                ad.LoadImage();
            }
            ShowAds(0);
        }
        catch (InvalidOperationException)
        {
            Debug.Log("Tads exceptoion: contet =" + STR_LOAD);
        }
    }

    /// <summary>Shows a random ad of the list: picture, text and link, unrolled over one second.</summary>
    public void ShowAds(int r)
    {
        if (LIST_ADS == null || LIST_ADS.Count == 0) return;
        CURENT_ADS = Rand.Range(0, LIST_ADS.Count);
        var ad = LIST_ADS[CURENT_ADS];
        if (SPRITE)
        {
            SPRITE!.sprite = ad.SPRITE;
            // No picture yet: show nothing rather than a plain box.
            SPRITE.enabled = ad.SPRITE != null;
        }
        if (LABEL) LABEL!.text = ad.TEXT;
        LINK = ad.LINK;
        if (SPRITE) Tweens.ScaleYTo(SPRITE!.gameObject, 1.0f, 1.0f);
    }

    public static void GetHTML(string uri, hamyes? callback, Behaviour mono)
    {
        onhamyes = yes;
        onhamyes += callback;
        onhamno = no;
        mono.StartCoroutine(MyLoadPage_1(uri, onhamyes));
    }

    private static IEnumerator MyLoadPage_1(string url, hamyes? callback)
    {
        var request = WebFetch.Get(url);
        yield return request;
        STR_LOAD = request.error == null ? request.text : null;
        callback?.Invoke();
    }

    private static void yes() { }
    private static void no() { }

    public void OnClick() => AppPlatform.OpenURL(LINK);
}
