using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Tween;
using Vanguard.Engine.UI;

namespace Vanguard.Game.ui;

/// <summary>
/// Base of every window: confirm and cancel callback lists filled by the opener, the open animation
/// (the panel grows from 90 % while the backdrop fades in) and the close (a short shrink and fade,
/// then removal from the manager's list and destruction 0.1 s later).
/// </summary>
public class TWBoard : Behaviour
{
    public delegate void yes();
    public delegate void no();

    public const float OPEN_SCALE_FROM = 0.9f;
    public const float OPEN_SCALE_TIME = 0.4f;
    public const float BACKDROP_ALPHA = 0.39f;
    public const float OPEN_FADE_TIME = 0.32f;
    public const float CLOSE_SCALE_TO = 0.5f;
    public const float CLOSE_TIME = 0.8f;
    public const float CLOSE_FADE_TIME = 0.64f;
    public const float DELETE_DELAY = 0.1f;

    public yes? onyes;
    public no? onno;
    public Text? title;
    public Text? content;
    public GameObject? BODY;
    public Image? image;
    public Rgba c;

    [NonSerialized] private bool _closing;
    [NonSerialized] private bool _closedByPointer;
    [NonSerialized] private string? _caption;

    /// <summary>True once a close has begun; from then on none of the board's controls answers.</summary>
    public bool IsClosing => _closing;

    /// <summary>The board start-up: the empty defaults go after the opener's callbacks, then the open animation.</summary>
    public override void Start()
    {
        onyes += yes_;
        onno += no_;
        Show();
    }

    public void Show()
    {
        if (BODY is null || !BODY) return;
        BODY.transform.localScale = new Vector3(OPEN_SCALE_FROM, OPEN_SCALE_FROM, 1) * TW.SCALE;
        Tweens.ScaleTo(BODY, Vector3.One * TW.SCALE, OPEN_SCALE_TIME, new TweenArgs { onComplete = nameof(OnShow) });
        image = GetComponent<Image>();
        Tweens.ValueTo(gameObject, 0, BACKDROP_ALPHA, OPEN_FADE_TIME, new TweenArgs { onUpdate = nameof(valuetranform) });
    }

    public void valuetranform(float v)
    {
        if (image is null || !image) return;
        var col = image.color;
        c = new Rgba(col.R, col.G, col.B, v);
        image.color = c;
    }

    public void OnShow()
    {
    }

    public virtual void ClickX()
    {
        // A second click on a closing board must not run the callbacks again.
        if (_closing) return;
        QDSound.Instance.Play_close(-1);
        onno?.Invoke();
        DeleteMe();
    }

    public virtual void ClickYES()
    {
        if (_closing) return;
        onyes?.Invoke();
        DeleteMe();
    }

    public void DeleteMe()
    {
        if (_closing) return;
        _closing = true;
        _closedByPointer = Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0);
        Silence();
        if (BODY is not null && BODY)
        {
            Tweens.ScaleTo(BODY, Vector3.One * (CLOSE_SCALE_TO * TW.SCALE), CLOSE_TIME * TW.SCALE);
            image = GetComponent<Image>();
            Tweens.ValueTo(gameObject, BACKDROP_ALPHA, 0, CLOSE_FADE_TIME * TW.SCALE, new TweenArgs { onUpdate = nameof(valuetranform) });
        }
        if (isActiveAndEnabled) StartCoroutine(DeleteLater());
        else OnDeleteMe();
    }

    /// <summary>
    /// The board's buttons, fields and pointer triggers stop answering: the window stays on screen a
    /// tenth of a second after its close begins, and a second tap in that time must not pay or act again.
    /// </summary>
    private void Silence()
    {
        foreach (var b in GetComponentsInChildren<Button>(includeInactive: true)) b.interactable = false;
        foreach (var f in GetComponentsInChildren<InputField>(includeInactive: true)) f.interactable = false;
        foreach (var p in GetComponentsInChildren<PointerTrigger>(includeInactive: true)) p.enabled = false;
    }

    private IEnumerator DeleteLater()
    {
        yield return new WaitForSeconds(DELETE_DELAY);
        OnDeleteMe();
    }

    public void AddYes(yes? hamyes2) => onyes += hamyes2;

    public void AddNo(no? hamno2) => onno += hamno2;

    public void SettextTitle(string text)
    {
        if (title is null || !title) return;
        _caption ??= title.text;
        // Opened without a title, a board keeps its template's caption: its title band is never blank.
        title.text = string.IsNullOrEmpty(text) ? _caption : text;
    }

    public void SettextContent(string text)
    {
        if (content is not null && content) content.text = text;
    }

    public void Settext(string title_, string content_)
    {
        SettextTitle(title_);
        SettextContent(content_);
    }

    public void yes_()
    {
    }

    public void no_()
    {
    }

    public void OnDeleteMe()
    {
        TW.RemoveMe(gameObject);
        // The second press of a double click that closed this board must not land on what it uncovers.
        if (_closedByPointer) UISystem.HoldPresses(UISystem.DoubleClickTime);
        Object.DestroyImmediate(gameObject);
    }
}
