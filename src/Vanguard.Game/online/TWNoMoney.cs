using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>Opens when a purchase fails for lack of money: free gems, a video, or the shop. It stays open after each.</summary>
public class TWNoMoney : TWBoard
{
    public void OnClickFreeGem() => TI.TryToShowFreeGem();

    public void OnClickWatchVideo() => TI.TryToShowVideoAds();

    public void OnClickBuyo() => TI.TryTobuyGem();
}
