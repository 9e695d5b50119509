using System.Numerics;

namespace Vanguard.Game.menus;

/// <summary>Which page a paged view settles on when the player lets go.</summary>
public static class PagePicker
{
    /// <summary>
    /// The page to glide to: the nearest other page when the row is nearer to it than
    /// <paramref name="factor"/> times the drag; else the current page. A row pulled beyond an end
    /// counts its own page as a candidate.
    /// </summary>
    public static int Pick(float x, int current, Vector3[] centers, float factor) =>
        Nearest(x, current, centers, factor, out _);

    /// <summary>As <see cref="Pick"/>; <paramref name="turned"/> tells whether another page was chosen.</summary>
    public static int Nearest(float x, int current, Vector3[] centers, float factor, out bool turned)
    {
        turned = false;
        var n = centers.Length;
        if (n == 0 || current < 0 || current >= n) return 0;
        var offset = x - centers[current].X;
        var best = 0;
        var bestDist = 1e8f;
        var found = false;
        for (var j = 0; j < n; j++)
        {
            var candidate = j != current
                || (current == 0 && x >= centers[0].X)
                || (current == n - 1 && x <= centers[n - 1].X);
            if (!candidate) continue;
            var dist = MathF.Abs(x - centers[j].X);
            if (dist < bestDist)
            {
                bestDist = dist;
                best = j;
                found = true;
            }
        }
        if (!found) best = 0;
        if (best != current && bestDist < MathF.Abs(offset) * factor)
        {
            turned = true;
            return best;
        }
        return current;
    }
}
