using Vanguard.Engine.Core;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>Test scene helper: opens the older lose board, and the free-gem window on Space.</summary>
public class TW_Test : Behaviour
{
    public override void Start() => TW.I?.AddLoseSimple(0, 0);

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) TW.I?.AddFreeGem();
    }
}
