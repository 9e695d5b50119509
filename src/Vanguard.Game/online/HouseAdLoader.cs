using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Engine.Web;
using Vanguard.Game.profile;

namespace Vanguard.Game.online;

/// <summary>
/// The steps every house-ad loader takes the same way: when to ask the server, whether to keep its
/// answer, building the list and fetching the page. Each loader keeps its own fields and statics.
/// </summary>
internal static class HouseAdLoader
{
    /// <summary>
    /// Opens the shared stored answer and load counter. True when this start should ask the server;
    /// otherwise the counter is advanced (back to 0 after five starts) and the stored answer is used.
    /// </summary>
    public static bool StartWantsRequest(out SuperString savedContent, out SuperInt loadCount)
    {
        savedContent = new SuperString(HouseAdText.DefaultContent, HouseAdText.SavedKey);
        loadCount = new SuperInt(0, HouseAdText.CountKey);
        if (loadCount.Get() == 0)
        {
            Debug.Log("loading new ads");
            return true;
        }
        Debug.Log("no: load saved ads");
        loadCount.PlusAndSave(1);
        if (loadCount.Get() > 4) loadCount.SetAndSave(0);
        return false;
    }

    /// <summary>
    /// Checks a finished request's answer. An accepted body is stored and counted and returned as fresh
    /// content; null means the stored content is to be shown and the counter left alone.
    /// </summary>
    public static string? AcceptAnswer(string? answer, SuperString? savedContent, SuperInt? loadCount)
    {
        if (answer != null) Debug.Log(WebFetch.Shorten(answer));
        var body = HouseAdText.AcceptedBody(answer);
        if (body == null || savedContent == null || loadCount == null) return null;
        savedContent.Set(body);
        savedContent.Save();
        loadCount.PlusAndSave(1);
        return body;
    }

    /// <summary>What a rejected answer falls back to.</summary>
    public static string StoredContent(SuperString? savedContent) => HouseAdText.Usable(savedContent?.STR);

    /// <summary>
    /// Makes a new list for <paramref name="content"/>, hands it to <paramref name="replace"/> before
    /// filling it, then shows an ad. An engine fault stops the build and keeps the ads made so far.
    /// </summary>
    public static void Parse<TAd>(string? content, string? lastAnswer, Action<List<TAd>> replace,
        Func<string, string, string, TAd> create, Action<TAd> added, Action<List<TAd>> show)
    {
        var list = new List<TAd>();
        replace(list);
        try
        {
            foreach (var (link, text, picture) in HouseAdText.Triples(content ?? ""))
            {
                var ad = create(text, link, picture);
                list.Add(ad);
                added(ad);
            }
            show(list);
        }
        catch (InvalidOperationException)
        {
            Debug.Log("Tads exceptoion: contet =" + WebFetch.Shorten(lastAnswer));
        }
    }

    /// <summary>The banner's picture widget, taken from its own object when none was set.</summary>
    public static Image? OwnImage(Image? sprite, Behaviour owner)
    {
        if (sprite) return sprite;
        sprite = owner.GetComponent<Image>();
        if (!sprite) Debug.Log(1);
        return sprite;
    }

    /// <summary>
    /// Fetches the ad list once (at most <see cref="HouseAdText.MaxAnswerBytes"/>) and hands over its
    /// text, or null when it failed; a failure or a rejected answer writes one line with the address.
    /// </summary>
    public static IEnumerator FetchPage(string url, Action<string?> done)
    {
        var request = WebFetch.Get(url, WebFetch.DefaultTimeout, HouseAdText.MaxAnswerBytes);
        yield return request;
        if (request.error != null)
        {
            Debug.Log("ad list request failed: " + request.errorLine);
            done(null);
            yield break;
        }
        var refusal = HouseAdText.Check(request.text, out _);
        if (refusal != null) Debug.Log("ad list answer not used: " + WebFetch.Shorten(url, 300) + ": " + refusal);
        done(request.text);
    }
}
