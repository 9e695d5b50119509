using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// Radial fill through the plain picture contract: a copy of the picture's region whose pixels
/// outside the filled wedge are transparent. The wedge starts at the origin side (0 bottom,
/// 1 right, 2 top, 3 left) and runs clockwise or not. The copy is kept until the fill amount
/// moves by a visible step, or the source picture, its pixels (its version), the region, the
/// direction or the origin change.
/// </summary>
internal sealed class RadialMask
{
    private const int Steps = 256;
    private const int PlainSize = 64;
    private static Picture? _white;
    private Picture? _source;
    private int _sourceVersion = -1;
    private RectF _region;
    private int _step = -1;
    private bool _clockwise;
    private int _origin;
    private Picture? _result;

    public Picture Get(Picture? source, RectF region, float amount, bool clockwise, int origin = 2)
    {
        source ??= _white ??= MakeWhite();
        if (source == _white) region = new RectF(0, 0, PlainSize, PlainSize);
        var step = (int)MathF.Round(Math.Clamp(amount, 0, 1) * Steps);
        if (_result is not null && ReferenceEquals(source, _source) && source.Version == _sourceVersion
            && region == _region && step == _step && clockwise == _clockwise && origin == _origin)
            return _result;
        var w = Math.Max(1, (int)region.Width);
        var h = Math.Max(1, (int)region.Height);
        if (_result is null || _result.Width != w || _result.Height != h) _result = new Picture(w, h);
        var dst = _result.Pixels;
        var src = source.Data;
        var fill = step / (float)Steps;
        // Where the wedge starts, as a fraction of a turn from the top in the fill's direction.
        var start = (origin & 3) switch
        {
            0 => 0.5f,
            1 => clockwise ? 0.25f : 0.75f,
            2 => 0f,
            _ => clockwise ? 0.75f : 0.25f,
        };
        var turns = Turns(w, h, clockwise, start);
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp((int)region.Y + y, 0, source.Height - 1);
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Clamp((int)region.X + x, 0, source.Width - 1);
                var si = (sy * source.Width + sx) * 4;
                var di = (y * w + x) * 4;
                var inside = fill >= 1 || turns[y * w + x] < fill;
                dst[di] = src[si];
                dst[di + 1] = src[si + 1];
                dst[di + 2] = src[si + 2];
                dst[di + 3] = inside ? src[si + 3] : (byte)0;
            }
        }
        _source = source;
        _sourceVersion = source.Version;
        _region = region;
        _step = step;
        _clockwise = clockwise;
        _origin = origin;
        return _result;
    }

    private float[] _turns = [];
    private (int W, int H, bool Clockwise, float Start) _turnsFor;

    /// <summary>
    /// Each pixel's angle from the wedge's start, 0..1 of a turn in the fill's direction. A cooldown's
    /// mask is rebuilt every few frames; the angles stay the same for its size and direction.
    /// </summary>
    private float[] Turns(int w, int h, bool clockwise, float start)
    {
        if (_turns.Length == w * h && _turnsFor == (w, h, clockwise, start)) return _turns;
        var turns = new float[w * h];
        var cx = w / 2f;
        var cy = h / 2f;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var dx = x + 0.5f - cx;
            var dy = y + 0.5f - cy;
            var turn = MathF.Atan2(clockwise ? dx : -dx, -dy) / (2 * MathF.PI) - start;
            turn -= MathF.Floor(turn);
            turns[y * w + x] = turn;
        }
        _turns = turns;
        _turnsFor = (w, h, clockwise, start);
        return turns;
    }

    private static Picture MakeWhite()
    {
        var p = new Picture(PlainSize, PlainSize);
        Array.Fill(p.Pixels, (byte)255);
        return p;
    }
}
