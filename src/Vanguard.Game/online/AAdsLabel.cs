using Vanguard.Engine.Core;

namespace Vanguard.Game.online;

/// <summary>One ad of a label loader; its picture is kept on the device under the ad's name.</summary>
public class AAdsLabel : CachedPictureAd
{
    public AAdsLabel(string text, string link, string link_image, Behaviour? m) : base(text, link, link_image, m) { }
}
