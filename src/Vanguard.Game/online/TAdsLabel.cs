using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Tween;
using Vanguard.Engine.UI;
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

    private AAdsLabel? _shown;
    private Sprite? _shownSprite;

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
            (text, link, picture) =>
            {
                SPRITE = HouseAdLoader.OwnImage(SPRITE, this);
                return new AAdsLabel(text, link, picture, this);
            },
            ad => ad.LoadImage(),
            _ => ShowAds(0));
    }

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
