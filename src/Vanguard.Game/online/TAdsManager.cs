using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.profile;

namespace Vanguard.Game.online;

/// <summary>
/// The loader behind the more-games window: keeps its own ad list and asks the open window to
/// rebuild its rows. Attached by the window when it starts; it ends with the window.
/// </summary>
public class TAdsManager : Behaviour
{
    public delegate void hamyes();
    public delegate void hamno();

    public string LINK = OnlineSettings.Site;
    public string TEXT = OnlineSettings.SiteName;
    public static string SUPER_LINK = OnlineSettings.AdServer;
    public bool IS_IMAGE_ADS;
    public List<AAdsLabelItem>? LIST_ADS;
    public int CURENT_ADS;
    public ADS_TYPE TYPE;
    public SuperString? SAVED_CONTENT;
    public SuperInt? LOAD_COUNT;
    public static TAdsManager? I;
    public static hamyes? onhamyes;
    public static hamno? onhamno;
    public static string? STR_LOAD;

    public override void Awake()
    {
        I = this;
        Debug.Log(111);
    }

    public override void Start()
    {
        if (HouseAdLoader.StartWantsRequest(out SAVED_CONTENT, out LOAD_COUNT)) GetADS();
        else ParseCONTENT(HouseAdLoader.StoredContent(SAVED_CONTENT), false);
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
        var body = HouseAdLoader.AcceptAnswer(STR_LOAD, SAVED_CONTENT, LOAD_COUNT);
        if (body != null) ParseCONTENT(body, false);
        else ParseCONTENT(HouseAdLoader.StoredContent(SAVED_CONTENT), false);
    }

    public void ParseCONTENT(string STR, bool is_saved)
    {
        HouseAdLoader.Parse(STR, STR_LOAD, list => LIST_ADS = list,
            (text, link, picture) => new AAdsLabelItem(text, link, picture, this),
            ad => ad.LoadImage(),
            _ => ShowAds(0));
    }

    /// <summary>Asks the open more-games window, if any, to rebuild its rows from this list.</summary>
    public void ShowAds(int r)
    {
        var window = FindObjectOfType<TWTAds>();
        window?.UpdateAds();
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
