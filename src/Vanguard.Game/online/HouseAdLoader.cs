using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Engine.Web;
using Vanguard.Game.profile;

namespace Vanguard.Game.online;

/// <summary>
/// What the three house-ad loaders do alike: when to ask the server, whether to keep its answer,
/// building the list and fetching the page. Each loader says only what its ads are, where its list
/// lives and how it shows one. The class-wide values (<see cref="SUPER_LINK"/>, the callbacks and
/// <see cref="STR_LOAD"/>) are per loader class, one set for each kind of ad record.
/// </summary>
public abstract class HouseAdLoader<TAd> : Behaviour
{
    public delegate void hamyes();
    public delegate void hamno();

    public string LINK = OnlineSettings.Site;
    public string TEXT = OnlineSettings.SiteName;
    public static string SUPER_LINK = OnlineSettings.AdServer;
    public bool IS_IMAGE_ADS;
    public int CURENT_ADS;
    public ADS_TYPE TYPE;
    public SuperString? SAVED_CONTENT;
    public SuperInt? LOAD_COUNT;
    public static hamyes? onhamyes;
    public static hamno? onhamno;
    public static string? STR_LOAD;

    /// <summary>The loader's list: class-wide for the banner and the label, its own for the more-games window.</summary>
    protected abstract List<TAd>? Ads { get; set; }

    /// <summary>The flag stored content is parsed with.</summary>
    protected virtual bool StoredIsSaved => false;

    /// <summary>Whether this loader's ads keep their pictures on the device.</summary>
    protected virtual bool CachesPictures => false;

    /// <summary>A new ad record of this loader.</summary>
    protected abstract TAd Create(string text, string link, string picture);

    /// <summary>Runs for each record as soon as it is in the list.</summary>
    protected virtual void Added(TAd ad) { }

    /// <summary>Shows an ad once a list is parsed.</summary>
    protected abstract void Show(List<TAd> list, bool is_saved);

    /// <summary>Shows an ad of a list that exists already, without a request.</summary>
    protected abstract void Reuse();

    public override void Start()
    {
        if (StartWantsRequest()) GetADS();
        else ParseCONTENT(StoredContent(), StoredIsSaved);
    }

    public override void OnDestroy()
    {
        // A request this loader started may still be running; the class-wide callback must not keep it.
        if (onhamyes != null && onhamyes.GetInvocationList().Any(d => ReferenceEquals(d.Target, this))) onhamyes = null;
    }

    public void GetADS()
    {
        IS_IMAGE_ADS = false;
        var url = HouseAdText.RequestUrl(SUPER_LINK, TYPE);
        if (Ads != null)
        {
            Reuse();
            return;
        }
        GetHTML(url, OnLoadDone, this);
    }

    private void OnLoadDone()
    {
        var body = AcceptAnswer(STR_LOAD);
        ParseCONTENT(body ?? StoredContent(), body == null && StoredIsSaved);
    }

    public void ParseCONTENT(string STR, bool is_saved)
    {
        var list = new List<TAd>();
        Ads = list;
        var triples = HouseAdText.Triples(STR ?? "").ToList();
        // The list parsed is the one stored: pictures of ads that left it are not kept.
        if (CachesPictures) AdPictureCache.KeepOnly(triples.Select(t => t.text));
        try
        {
            foreach (var (link, text, picture) in triples)
            {
                var ad = Create(text, link, picture);
                list.Add(ad);
                Added(ad);
            }
            Show(list, is_saved);
        }
        catch (InvalidOperationException)
        {
            // An engine fault stops the build; the ads made so far stay.
            Debug.Log("Tads exceptoion: contet =" + WebFetch.Shorten(STR_LOAD));
        }
    }

    public static void GetHTML(string uri, hamyes? callback, Behaviour mono)
    {
        onhamyes = yes;
        onhamyes += callback;
        onhamno = no;
        mono.StartCoroutine(MyLoadPage_1(uri, onhamyes));
    }

    /// <summary>
    /// Fetches the ad list once (at most <see cref="HouseAdText.MaxAnswerBytes"/>), keeps its text in
    /// <see cref="STR_LOAD"/> (null when it failed) and calls back; a failure or a rejected answer
    /// writes one line with the address.
    /// </summary>
    private static IEnumerator MyLoadPage_1(string url, hamyes? callback)
    {
        var request = WebFetch.Get(url, WebFetch.DefaultTimeout, HouseAdText.MaxAnswerBytes);
        yield return request;
        if (request.error != null)
        {
            Debug.Log(OnlineSettings.RequestFailedLine("ad list", request, SUPER_LINK, "ad server"));
            STR_LOAD = null;
        }
        else
        {
            var refusal = HouseAdText.Check(request.text, out _);
            if (refusal != null) Debug.Log("ad list answer not used: " + WebFetch.Shorten(url, 300) + ": " + refusal);
            STR_LOAD = request.text;
        }
        // The request is over: the class-wide callback no longer holds its loader.
        if (ReferenceEquals(onhamyes, callback)) onhamyes = null;
        callback?.Invoke();
    }

    private static void yes() { }
    private static void no() { }

    public void OnClick() => TI.OpenLink(LINK);

    /// <summary>
    /// Opens the shared stored answer and load counter. True when this start should ask the server;
    /// otherwise the counter is advanced (back to 0 after five starts) and the stored answer is used.
    /// </summary>
    private bool StartWantsRequest()
    {
        SAVED_CONTENT = new SuperString(HouseAdText.DefaultContent, HouseAdText.SavedKey);
        LOAD_COUNT = new SuperInt(0, HouseAdText.CountKey);
        if (LOAD_COUNT.Get() == 0)
        {
            Debug.Log("loading new ads");
            return true;
        }
        Debug.Log("no: load saved ads");
        LOAD_COUNT.PlusAndSave(1);
        if (LOAD_COUNT.Get() > 4) LOAD_COUNT.SetAndSave(0);
        return false;
    }

    /// <summary>
    /// Checks a finished request's answer. An accepted body is stored and counted and returned as fresh
    /// content; null means the stored content is to be shown and the counter left alone.
    /// </summary>
    private string? AcceptAnswer(string? answer)
    {
        if (answer != null) Debug.Log(WebFetch.Shorten(answer));
        var body = HouseAdText.AcceptedBody(answer);
        if (body == null || SAVED_CONTENT == null || LOAD_COUNT == null) return null;
        SAVED_CONTENT.Set(body);
        SAVED_CONTENT.Save();
        LOAD_COUNT.PlusAndSave(1);
        return body;
    }

    /// <summary>What a rejected answer falls back to.</summary>
    private string StoredContent() => HouseAdText.Usable(SAVED_CONTENT?.STR);

    /// <summary>The banner's picture widget, taken from its own object when none was set.</summary>
    protected Image? OwnImage(Image? sprite)
    {
        if (sprite) return sprite;
        sprite = GetComponent<Image>();
        if (!sprite) Debug.Log(1);
        return sprite;
    }
}
