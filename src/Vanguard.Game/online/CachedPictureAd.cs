using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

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

    /// <summary>
    /// Takes the picture from the device, or downloads it when it is not cached yet. Reading and
    /// decoding run in the background; <see cref="SPRITE"/> is filled when they are done (at once
    /// when the picture was decoded lately), and views showing this ad pick it up then.
    /// </summary>
    public void LoadImage()
    {
        var name = getname();
        if (!AdPictureCache.Exists(name))
        {
            if (M) M!.StartCoroutine(LoadImage(TAds.SUPER_LINK + LINK_IMAGE));
            return;
        }
        if (!M)
        {
            LoadImageFromDevice();
            return;
        }
        var load = AdPictureCache.LoadInBackground(name, Fit);
        if (!load.keepWaiting)
        {
            SPRITE = load.Sprite() ?? SPRITE;
            return;
        }
        M!.StartCoroutine(LoadFromDevice(load));
    }

    private string getname() => AdPictureCache.Name(TEXT);

    /// <summary>Where the loader draws this ad's picture, so that it is kept no larger than that.</summary>
    private AdPictureCache.Fit? Fit => M is IShowsAdPictures shows && M ? shows.PictureFit : null;

    /// <summary>Loads the cached picture into <see cref="SPRITE"/> on the calling thread; false when there is none.</summary>
    public bool LoadImageFromDevice()
    {
        var sprite = AdPictureCache.Load(getname(), out _);
        if (sprite == null) return false;
        SPRITE = sprite;
        return true;
    }

    public void SaveImageToDevice() => AdPictureCache.Save(getname(), SPRITE);

    private IEnumerator LoadFromDevice(AdPictureCache.PictureLoad load)
    {
        yield return load;
        SPRITE = load.Sprite() ?? SPRITE;
    }

    /// <summary>
    /// Downloads the picture, decoded no larger than it is drawn at, and writes it to the device
    /// as it came (whole).
    /// </summary>
    private IEnumerator LoadImage(string imageUrl)
    {
        Debug.Log(123);
        var request = AdPictureCache.Download(imageUrl, Fit);
        yield return request;
        if (request.error != null)
        {
            Debug.Log(OnlineSettings.RequestFailedLine("ad picture", request, TAds.SUPER_LINK, "ad server"));
            yield break;
        }
        var sprite = AdPictureCache.FromDownload(request.picture);
        if (sprite == null) yield break;
        SPRITE = sprite;
        AdPictureCache.Save(getname(), SPRITE, request.bytes);
    }
}
