using Vanguard.Engine.Core;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>
/// Bridge to a rewarded-video network. This build requests no video; when a network reports a
/// finished video the player gets 2 gems. One bridge lives for the whole run.
/// </summary>
public class tadcolony : Behaviour
{
    public string appVersion = "1.0";
    public string appId = OnlineSettings.VideoAppId;
    public string zoneId = OnlineSettings.VideoZone;
    public static tadcolony? I;

    public const string REWARD_MESSAGE = "you just got 2 GEM because of watching  video, You can watch again it you want more 2 GEMs";

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (I)
        {
            Destroy(gameObject);
            return;
        }
        I = this;
    }

    public void ConfigureZoneString()
    {
        appId = OnlineSettings.VideoAppId;
        zoneId = OnlineSettings.VideoZone2;
    }

    public void OnAdAvailabilityChange(bool available, string zoneIdChanged) =>
        Debug.Log(available && zoneIdChanged == zoneId ? "ready" : "ready no no no");

    /// <summary>The reward for a finished video: always 2 gems, whatever the network reports.</summary>
    public void UpdateCurrencyText(bool success, string currencyName, int currencyAwarded)
    {
        Debug.Log("OnV4VCResult WAS JUST TRIGGERED.");
        Debug.Log("Was Successful: " + (success ? "True" : "False"));
        Debug.Log("--------------------------------");
        TW.I?.AddWarning("", REWARD_MESSAGE, null);
        PlayerInfo.GEM.PlusAndSave(2);
        UserInfo.OnUpdateGemCoinInfo?.Invoke();
    }

    /// <summary>Would ask the network for a video; this build has none.</summary>
    public void OnClick() { }
}
