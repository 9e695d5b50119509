using Vanguard.Engine.Core;

namespace Vanguard.Game.menus;

/// <summary>Test scene helper: the back key leaves for the example scene.</summary>
public class t2 : Behaviour
{
    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) SceneManager.LoadScene("NoCodingExample");
    }
}
