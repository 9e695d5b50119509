using Vanguard.Engine.Core;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>Test scene helper: opens the leaderboard and each generic board once.</summary>
public class tadstest : Behaviour
{
    public override void Start()
    {
        var tw = TW.I;
        if (tw == null) return;
        tw.AddLeaderBoad(1);
        tw.AddWarning("Ád", "sdfsdfgsdfg dfg sdfg df", null);
        tw.AddWarningYN("Ád", "sdfsdfgsdfg dfg sdfg df", null, null);
        tw.AddWarningInput("df", "dcvxcv", null, null);
        TW.AddLoading("asd", null, 0);
    }
}
