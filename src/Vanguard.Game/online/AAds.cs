using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>One banner ad: its picture is downloaded for a fresh list and never kept on the device.</summary>
public class AAds
{
    public string TEXT;
    public string LINK;
    public string LINK_IMAGE;
    public Image? SPRITE;
    public Text? LABEL;
    public Behaviour? M;
    public TAds? TADS;
    public Sprite? SPRITEMP;

    public AAds(string text, string link, string link_image, Image? sprite, Text? label, Behaviour? m, TAds? tads)
    {
        TEXT = text;
        LINK = link;
        LINK_IMAGE = link_image;
        SPRITE = sprite;
        LABEL = label;
        M = m;
        TADS = tads;
        SPRITEMP = null;
    }

    /// <summary>Stored content shows the text; a fresh list downloads the picture first.</summary>
    public void LoadImage(Behaviour? m, TAds? tads, Text? label, Image? sprite, bool is_saved)
    {
        LABEL = label;
        M = m;
        TADS = tads;
        if (is_saved) ShowText();
        else if (M) M!.StartCoroutine(LoadImage(TAds.SUPER_LINK + LINK_IMAGE));
        if (TADS) TADS!.LINK = LINK;
    }

    /// <summary>Shows the downloaded picture on about half of the reuses, the text otherwise.</summary>
    public void ReUseImage(Behaviour? m, TAds? tads, Text? label, Image? sprite)
    {
        M = m;
        TADS = tads;
        LABEL = label;
        SPRITE = sprite;
        if (TADS) TADS!.LINK = LINK;
        if (SPRITEMP == null || Rand.Range(0, 2) != 0)
        {
            ShowText();
        }
        else
        {
            if (SPRITE) SPRITE!.sprite = SPRITEMP;
            if (LABEL) LABEL!.text = "";
        }
    }

    /// <summary>Downloads the picture and keeps it at the size the banner draws it at.</summary>
    private IEnumerator LoadImage(string imageUrl)
    {
        Debug.Log(123);
        var request = AdPictureCache.Download(imageUrl, AdPictureCache.FitOf(SPRITE));
        yield return request;
        if (request.error != null) Debug.Log(OnlineSettings.RequestFailedLine("ad picture", request, TAds.SUPER_LINK, "ad server"));
        var sprite = request.error == null ? AdPictureCache.FromDownload(request.picture) : null;
        if (sprite == null)
        {
            SPRITEMP = null;
            ShowText();
            yield break;
        }
        SPRITEMP = sprite;
        if (SPRITE) SPRITE!.sprite = sprite;
        if (LABEL) LABEL!.text = "";
    }

    private void ShowText()
    {
        if (LABEL) LABEL!.text = TEXT;
    }
}
