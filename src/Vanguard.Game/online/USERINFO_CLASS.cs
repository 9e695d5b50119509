namespace Vanguard.Game.online;

/// <summary>One row of the leaderboard: name, score as sent, rank as shown.</summary>
public class USERINFO_CLASS
{
    public string? NAME;
    public string? VALUE;
    public string? KVQ;
}
