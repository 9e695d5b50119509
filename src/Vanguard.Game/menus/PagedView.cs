using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// What both paged views share: a horizontal row of equally wide pages in a scroll view that the
/// player swipes; on release it glides to a whole page, and a tap is reported to the receiver as a
/// click. A wheel notch turns one page. Each view class keeps its own statics (the type argument),
/// its speeds and what happens after a turn.
/// </summary>
public abstract class PagedView<TSelf> : Behaviour, IScrollHandler where TSelf : PagedView<TSelf>
{
    public Image? IMAGE_SCROLL;
    public Image? IMAGE_CONTENT;
    public GridLayoutGroup? GRID;
    public RectTransform[] PAGES = [];
    public float PAGE_WIDTH;
    public int CURRENT_PAGE_INDEX;
    public int CURRENT_PAGE_INDEX_TARGET;
    public float CONTENT_WIDTH;
    public Vector3 TARGET_POS;
    public bool need_to_move_to_target;
    public Vector3[] CENTER = [];
    public bool is_mouse_down;
    public static Vector3 mouse_old;
    public static Vector3 mouse_new;
    public GameObject? Receiver;
    public string Functionname = "";
    public string Functionname_Click = "OnClickNEWUI";
    public static int STATIC_PAGE;

    [NonSerialized] private float _wheel;

    /// <summary>Canvas units a second the row glides at.</summary>
    protected abstract float GlideSpeed { get; }

    /// <summary>Within this distance of its target the row is placed on it.</summary>
    protected abstract float SnapDistance { get; }

    /// <summary>The turn test: another page is taken when it is nearer than this many times the drag.</summary>
    protected abstract float TurnFactor { get; }

    /// <summary>Sets the row out: page width, the page centres, and the page shown first.</summary>
    protected void Lay()
    {
        PAGE_WIDTH = GRID ? GRID!.spacing.X + GRID.cellSize.X : 0;
        CONTENT_WIDTH = IMAGE_CONTENT && IMAGE_CONTENT!.transform is RectTransform rt ? rt.size.X : 0;
        CENTER = new Vector3[PAGES.Length];
        for (var i = 0; i < PAGES.Length; i++) CENTER[i] = new Vector3(Getposx(i), 0, 0);
        // The view turns whole pages on the wheel; the scroll view's own wheel step would leave it between two.
        if (Scroll is { } view) view.scrollSensitivity = 0;
    }

    /// <summary>The content x that puts a page in the middle; the row is centred on its middle page.</summary>
    public float Getposx(int index) => PAGE_WIDTH * (PAGES.Length / 2 - index);

    public void SetPageForceHard(int page)
    {
        CURRENT_PAGE_INDEX = page;
        if (IMAGE_CONTENT) IMAGE_CONTENT!.transform.localPosition = new Vector3(Getposx(page), 0, 0);
        SendMessage(page, 0);
    }

    public virtual void SetPage(int page, int ischange)
    {
        CURRENT_PAGE_INDEX_TARGET = page;
        TARGET_POS = new Vector3(Getposx(page), 0, 0);
        need_to_move_to_target = true;
        StopScroll();
        SendMessage(page, 0.1f);
    }

    public void SendMessage(int page, float time)
    {
        STATIC_PAGE = page;
        StartCoroutine(sendmessagefin(time));
    }

    private IEnumerator sendmessagefin(float time)
    {
        yield return new WaitForSeconds(time);
        Notify(Functionname);
    }

    public void OnMoveDown()
    {
        is_mouse_down = true;
        mouse_old = Input.mousePosition;
    }

    public void OnMoveUp()
    {
        mouse_new = Input.mousePosition;
        if (Vector3.Distance(mouse_old, mouse_new) < 5)
        {
            Notify(Functionname_Click);
            return;
        }
        var best = PagePicker.Nearest(ContentX, CURRENT_PAGE_INDEX, CENTER, TurnFactor, out var turned);
        if (turned) OnTurn(best);
        SetPage(best, 0);
        is_mouse_down = false;
    }

    /// <summary>A release or a wheel notch turned from <see cref="CURRENT_PAGE_INDEX"/> to <paramref name="page"/>.</summary>
    protected virtual void OnTurn(int page)
    {
    }

    /// <summary>The page a wheel notch towards <paramref name="step"/> (+1 next, −1 previous) turns to, or null.</summary>
    protected virtual int? WheelTarget(int step)
    {
        var page = (need_to_move_to_target ? CURRENT_PAGE_INDEX_TARGET : CURRENT_PAGE_INDEX) + step;
        return page >= 0 && page < PAGES.Length ? page : null;
    }

    void IScrollHandler.OnScroll(PointerEventData e)
    {
        if (!isActiveAndEnabled) return;
        // Wheel down shows what lies to the right, as a swipe to the left does; a touchpad's small
        // steps add up to notches.
        _wheel += e.scrollDelta;
        while (MathF.Abs(_wheel) >= 1)
        {
            var step = _wheel > 0 ? -1 : 1;
            _wheel += step;
            if (WheelTarget(step) is not { } page) continue;
            OnTurn(page);
            SetPage(page, 0);
        }
    }

    public override void Update()
    {
        if (!need_to_move_to_target || !IMAGE_CONTENT || !GlideStep()) return;
        need_to_move_to_target = false;
        CURRENT_PAGE_INDEX = CURRENT_PAGE_INDEX_TARGET;
        OnGlideEnded();
    }

    /// <summary>The row has come to rest on its target page.</summary>
    protected virtual void OnGlideEnded()
    {
    }

    /// <summary>
    /// One frame of the glide. True when the content has been placed on the target: it was within
    /// the snap distance, or the step would have carried it past.
    /// </summary>
    private bool GlideStep()
    {
        var t = IMAGE_CONTENT!.transform;
        var d = TARGET_POS.X - t.localPosition.X;
        var step = Time.deltaTime * GlideSpeed;
        if (MathF.Abs(d) > SnapDistance && step < MathF.Abs(d))
        {
            t.localPosition += new Vector3(MathF.Sign(d) * step, 0, 0);
            return false;
        }
        t.localPosition = TARGET_POS;
        return true;
    }

    protected float ContentX => IMAGE_CONTENT ? IMAGE_CONTENT!.transform.localPosition.X : 0;

    private ScrollRect? Scroll => IMAGE_SCROLL ? IMAGE_SCROLL!.GetComponent<ScrollRect>() : null;

    /// <summary>Stops the scroll view's own inertia so it does not fight the glide.</summary>
    protected void StopScroll() => Scroll?.StopMovement();

    private void Notify(string name)
    {
        if (Receiver) Receiver!.SendMessage(name, null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Plays the page-turn sound.</summary>
    protected static void Slide() => QDSound.Instance.Play_slide(-1);
}
