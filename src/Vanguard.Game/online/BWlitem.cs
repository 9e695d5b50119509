/*
 * Holds widget references for other code; each may be null.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.online;

/// <summary>A leaderboard row's widgets.</summary>
public class BWlitem : Behaviour
{
    public Text? kvq;
    /// <summary>
    /// Hides the inherited name when accessed through BWlitem.
    /// </summary>
    public new Text? name;
    public Text? score;
    public Image? image;
}
