using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>
/// One row of the more-games window: picture, text, and the link opened by a tap. Until the ad's
/// picture is there the placeholder stands in; a picture that arrives later shows at once.
/// </summary>
public class TWTAdsItem : Behaviour
{
    public string LINK = OnlineSettings.Site;
    public Image? SPRITE;
    public Text? LABEL;
    public GameObject? PLACEHOLDER;

    private AAdsLabelItem? _item;
    private Sprite? _shown;

    public void SetAds(AAdsLabelItem item)
    {
        _item = item;
        if (LABEL) LABEL!.text = item.TEXT;
        ShowPicture(item.SPRITE);
        LINK = item.LINK;
    }

    public override void Update()
    {
        // Pictures are read and downloaded in the background; take one as soon as the ad has it.
        if (_item != null && !ReferenceEquals(_item.SPRITE, _shown)) ShowPicture(_item.SPRITE);
    }

    private void ShowPicture(Sprite? sprite)
    {
        _shown = sprite;
        if (SPRITE)
        {
            SPRITE!.sprite = sprite;
            SPRITE.enabled = sprite != null;
        }
        if (PLACEHOLDER) PLACEHOLDER!.SetActive(sprite == null);
    }

    public void OnClick() => TI.OpenLink(LINK);
}
