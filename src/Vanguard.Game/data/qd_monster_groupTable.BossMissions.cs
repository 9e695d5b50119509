namespace Vanguard.Game.data;

public partial class qd_monster_groupTable
{
    /// <summary>
    /// The ten boss missions: four plain monsters, then a single boss that climbs through
    /// 2012, 2013 and 2014 and their stronger variants.
    /// </summary>
    partial void LoadBossMissions()
    {
        W("400a1", "2001;2001;2001;2001", "1;1;1;1");
        Boss("400b1", "2012");
        W("401a1", "2002;2002;2002;2002", "1;1;1;1");
        Boss("401b1", "2013");
        W("402a1", "2003;2003;2003;2003", "1;1;1;1");
        Boss("402b1", "2014");
        W("403a1", "2004;2004;2004;2004", "1;1;1;1");
        Boss("403b1", "20120");
        W("404a1", "2001;2001;2001;2001", "1;1;1;1");
        Boss("404b1", "20130");
        W("405a1", "2002;2002;2002;2002", "1;1;1;1");
        Boss("405b1", "20140");
        W("406a1", "2001;2002;2001;2003", "1;1;1;1");
        Boss("406b1", "201200");
        W("407a1", "2004;2004;2004;2004", "1;1;1;1");
        Boss("407b1", "201300");
        W("408a1", "2001;2001;2001;2001", "1;1;1;1");
        Boss("408b1", "201400");
        W("409a1", "2002;2002;2002;2002", "1;1;1;1");
        Boss("409b1", "2012000");
    }

    /// <summary>A boss mission's lone boss wave; it keeps its own type and position values.</summary>
    private void Boss(string id, string monster)
    {
        var row = new qd_monster_group { id = id, type = 4, posx = 2200, monster = monster, num = "1" };
        VALUE.Add(row.id, row);
    }
}
