namespace Vanguard.Game.online;

/// <summary>A loader whose ads' pictures are drawn in a widget of a known size.</summary>
internal interface IShowsAdPictures
{
    /// <summary>The screen pixels its pictures are drawn within now; null when it shows none.</summary>
    AdPictureCache.Fit? PictureFit { get; }
}
