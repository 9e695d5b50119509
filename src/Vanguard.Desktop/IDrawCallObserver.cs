using System.Numerics;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// Told each draw call and scissor the renderer makes, in order, after it is made: enough to make
/// the same calls again elsewhere (the window benchmark replays them through bare Raylib).
/// </summary>
public interface IDrawCallObserver
{
    /// <summary>A picture part or a rectangle: a textured quad from <paramref name="source"/> of <paramref name="texture"/>.</summary>
    void Quad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint);
    /// <summary>A line of text in the renderer's font.</summary>
    void Text(string line, Vector2 at, float size, Color tint);
    void Scissor(int x, int y, int width, int height);
    void EndScissor();
}
