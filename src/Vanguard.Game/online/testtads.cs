using Vanguard.Engine.Core;

namespace Vanguard.Game.online;

/// <summary>Test scenes: the back key switches between "tads" and "tads2".</summary>
public class testtads : Behaviour
{
    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name == "tads" ? "tads2" : "tads");
    }
}
