using Vanguard.Game.online;

namespace Vanguard.Game.TestSupport;

/// <summary>
/// The ad loaders keep their lists, links and loading texts class-wide, as does the leader board
/// its link, so one test's server or ads would reach the next. Tests empty them here.
/// </summary>
public static class OnlineReset
{
    public static void Now()
    {
        TAds.SUPER_LINK = "";
        TAds.LIST_ADS = null;
        TAds.STR_LOAD = null;
        TAdsLabel.SUPER_LINK = "";
        TAdsLabel.LIST_ADS = null;
        TAdsLabel.STR_LOAD = null;
        TAdsManager.SUPER_LINK = "";
        TAdsManager.STR_LOAD = null;
        TWLeaderBoard.MEGA_LINK = "";
    }
}
