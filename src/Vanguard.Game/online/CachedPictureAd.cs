using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Web;

namespace Vanguard.Game.online;

/// <summary>
/// An ad whose picture is kept on the device under the ad's name and downloaded only when missing;
/// the label loader and the more-games window each keep their own kind of it.
/// </summary>
public abstract class CachedPictureAd
{
    public string TEXT;
    public string LINK;
    public string LINK_IMAGE;
    public Sprite? SPRITE;
    public Behaviour? M;

    protected CachedPictureAd(string text, string link, string link_image, Behaviour? m)
    {
        TEXT = text;
        LINK = link;
        LINK_IMAGE = link_image;
        M = m;
        SPRITE = null;
    }

    /// <summary>Downloads the picture only when it is not cached yet, then takes what the cache holds now.</summary>
    public void LoadImage()
    {
        if (!AdPictureCache.Exists(getname()) && M) M!.StartCoroutine(LoadImage(TAds.SUPER_LINK + LINK_IMAGE));
        LoadImageFromDevice();
    }

    private string getname() => AdPictureCache.Name(TEXT);

    public bool LoadImageFromDevice()
    {
        var sprite = AdPictureCache.Load(getname(), out _);
        if (sprite == null) return false;
        SPRITE = sprite;
        return true;
    }

    public void SaveImageToDevice() => AdPictureCache.Save(getname(), SPRITE);

    private IEnumerator LoadImage(string imageUrl)
    {
        Debug.Log(123);
        var request = WebFetch.Get(imageUrl);
        yield return request;
        if (request.error != null) yield break;
        var sprite = AdPictureCache.FromDownload(request.picture);
        if (sprite == null)
        {
            Debug.Log("ad picture is not a PNG: " + imageUrl);
            yield break;
        }
        SPRITE = sprite;
        SaveImageToDevice();
    }
}
