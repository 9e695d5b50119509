using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>
/// Bridge to a banner and interstitial network. This build asks no network for ads; the native
/// side's messages arrive by name and are traced into <see cref="text"/> when it is set.
/// </summary>
public class TAdMobBanner : Behaviour
{
    public TextAnchor anchor = TextAnchor.UpperCenter;
    public static TextAnchor anchor_s = TextAnchor.UpperCenter;
    public static bool is_have_pubcenter = true;
    public static bool is_recive_from_pubcenter;
    public static TAdMobBanner? I;
    public Text? text;
    public static float last_time_ads = -45;

    /// <summary>The loaded scene's name and this bridge's object name.</summary>
    public string sceneBannerId => SceneManager.GetActiveScene().name + "_" + gameObject.name;

    public override void Awake()
    {
        I = this;
        anchor_s = anchor;
    }

    private void ON_BANNER_AD_OPENED() => Trace("ON_BANNER_AD_OPENED\n");

    private void ON_AD_IN_APP_REQUEST() => Trace("ON_AD_IN_APP_REQUEST\n");

    private void ON_BANNER_AD_FAILED_LOADING() => Trace("ON_BANNER_AD_FAILED_LOADING\n");

    private void ON_BANNER_AD_LOADED() => Trace("ON_BANNER_AD_LOADED\n");

    private void ON_INTERSTITIAL_AD_FAILED_LOADING()
    {
        Trace("ON_INTERSTITIAL_AD_FAILED_LOADING\n");
        ShowStartAppInteresital();
    }

    private void ON_INTERSTITIAL_AD_LOADED() => Trace("ON_INTERSTITIAL_AD_LOADED\n");

    /// <summary>Would show the second network's interstitial; only traces the attempt.</summary>
    public void ShowStartAppInteresital() => Trace("STARTAPP try to show interestial \n");

    public void OnLabelCLick() => ShowStartAppInteresital();

    public static void ShowBannerWPFromNavtive()
    {
        is_recive_from_pubcenter = true;
        is_have_pubcenter = false;
    }

    public static void DontShowBannerWPFromNavtive()
    {
        is_recive_from_pubcenter = true;
        is_have_pubcenter = true;
    }

    public static void TryToShow_AdmobInterstitialAd(float time) { }

    public void ShowStartAppBanner() { }

    public void ShowBanner() { }

    public void quit() => AppPlatform.Quit();

    private void Trace(string message)
    {
        if (text) text!.text += message;
    }
}
