using Vanguard.Engine.Core;

namespace Vanguard.Game.online;

/// <summary>One row of the more-games window; its picture is kept on the device under the ad's name.</summary>
public class AAdsLabelItem : CachedPictureAd
{
    public AAdsLabelItem(string text, string link, string link_image, Behaviour? m) : base(text, link, link_image, m) { }
}
