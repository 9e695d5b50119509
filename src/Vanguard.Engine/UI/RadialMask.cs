using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// Radial fill through the plain picture contract: a copy of the picture's region whose pixels
/// outside the filled wedge are transparent. The wedge starts at the top and runs clockwise.
/// Copies are rebuilt only when the fill amount moves by a visible step.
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
    private Picture? _result;

    public Picture Get(Picture? source, RectF region, float amount, bool clockwise)
    {
        source ??= _white ??= MakeWhite();
        if (source == _white) region = new RectF(0, 0, PlainSize, PlainSize);
        var step = (int)MathF.Round(Math.Clamp(amount, 0, 1) * Steps);
        if (_result is not null && ReferenceEquals(source, _source) && source.Version == _sourceVersion
            && region == _region && step == _step && clockwise == _clockwise)
            return _result;
        var w = Math.Max(1, (int)region.Width);
        var h = Math.Max(1, (int)region.Height);
        if (_result is null || _result.Width != w || _result.Height != h) _result = new Picture(w, h);
        var dst = _result.Pixels;
        var src = source.Pixels;
        var fill = step / (float)Steps;
        var cx = w / 2f;
        var cy = h / 2f;
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp((int)region.Y + y, 0, source.Height - 1);
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Clamp((int)region.X + x, 0, source.Width - 1);
                var si = (sy * source.Width + sx) * 4;
                var di = (y * w + x) * 4;
                // Angle from straight up, 0..1 of a turn, in the fill's direction.
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var turn = MathF.Atan2(clockwise ? dx : -dx, -dy) / (2 * MathF.PI);
                if (turn < 0) turn += 1;
                var inside = fill >= 1 || turn < fill;
                dst[di] = src[si];
                dst[di + 1] = src[si + 1];
                dst[di + 2] = src[si + 2];
                dst[di + 3] = inside ? src[si + 3] : (byte)0;
            }
        }
        _result.MarkChanged();
        _source = source;
        _sourceVersion = source.Version;
        _region = region;
        _step = step;
        _clockwise = clockwise;
        return _result;
    }

    private static Picture MakeWhite()
    {
        var p = new Picture(PlainSize, PlainSize);
        Array.Fill(p.Pixels, (byte)255);
        return p;
    }
}
