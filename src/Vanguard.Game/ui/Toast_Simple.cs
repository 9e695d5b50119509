using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.ui;

/// <summary>A short text label; the window manager places it and removes it at its time-out.</summary>
public class Toast_Simple : Behaviour
{
    public Text? TEXT;
}
