using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.menus;

/// <summary>A number drawn with digit sprites; not used by the game yet, so it draws nothing.</summary>
public class TBitmapFontNumber : Behaviour
{
    public SpriteRenderer[] SPRITE = [];

    public void SetInitText(int number) { }
}
