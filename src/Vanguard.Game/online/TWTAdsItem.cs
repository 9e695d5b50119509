using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>One row of the more-games window: picture, text, and the link opened by a tap.</summary>
public class TWTAdsItem : Behaviour
{
    public string LINK = OnlineSettings.Site;
    public Image? SPRITE;
    public Text? LABEL;

    public void SetAds(AAdsLabelItem item)
    {
        if (LABEL) LABEL!.text = item.TEXT;
        if (SPRITE)
        {
            SPRITE!.sprite = item.SPRITE;
            // A row without its picture yet shows its text over an empty frame rather than a blank box.
            SPRITE.enabled = item.SPRITE != null;
        }
        LINK = item.LINK;
    }

    public void OnClick() => AppPlatform.OpenURL(LINK);
}
