using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.menus;

/// <summary>
/// The layout and motion both paged views work out the same way; each view keeps its own state,
/// speeds and statics.
/// </summary>
internal static class PagedRow
{
    /// <summary>One page's width: the grid's cell width plus its horizontal spacing.</summary>
    public static float PageWidth(GridLayoutGroup? grid) => grid ? grid!.spacing.X + grid.cellSize.X : 0;

    public static float ContentWidth(Image? content) =>
        content && content!.transform is RectTransform rt ? rt.size.X : 0;

    /// <summary>The content x that puts a page in the middle; the row is centred on its middle page.</summary>
    public static float PageX(float pageWidth, int pageCount, int index) => pageWidth * (pageCount / 2 - index);

    public static Vector3[] Centers(float pageWidth, int pageCount)
    {
        var centers = new Vector3[pageCount];
        for (var i = 0; i < pageCount; i++) centers[i] = new Vector3(PageX(pageWidth, pageCount, i), 0, 0);
        return centers;
    }

    public static float ContentX(Image? content) => content ? content!.transform.localPosition.X : 0;

    /// <summary>Stops the scroll view's own inertia so it does not fight the glide.</summary>
    public static void StopScroll(Image? scroll)
    {
        var view = scroll ? scroll!.GetComponent<ScrollRect>() : null;
        view?.StopMovement();
    }

    public static void Notify(GameObject? receiver, string name)
    {
        if (receiver) receiver!.SendMessage(name, null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>
    /// One frame of a glide towards <paramref name="target"/> at <paramref name="speed"/> units a second.
    /// True when the content has been placed on the target: it was within <paramref name="snap"/>, or
    /// the step would have carried it past.
    /// </summary>
    public static bool GlideStep(Image content, Vector3 target, float speed, float snap)
    {
        var t = content.transform;
        var d = target.X - t.localPosition.X;
        var step = Time.deltaTime * speed;
        if (MathF.Abs(d) > snap && step < MathF.Abs(d))
        {
            t.localPosition += new Vector3(MathF.Sign(d) * step, 0, 0);
            return false;
        }
        t.localPosition = target;
        return true;
    }
}
