using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.ui;

/// <summary>
/// The scene's window manager, on the window canvas: loads each window template "TW/" + name once,
/// places copies on the canvas and keeps the list of open windows. Every window opens through one of
/// the openers below. Each scene has its own canvas and cache.
/// </summary>
public class TW : Behaviour
{
    public Dictionary<string, GameObject?> PREFAPS = new();
    public List<GameObject> LISTPOPIP = new();

    /// <summary>Scale factor of the windows' open and close animations.</summary>
    public static float SCALE = 1;

    /// <summary>Local scale of a created canvas: the windows measure in canvas units, a world unit is 30 of them here.</summary>
    public const float CANVAS_SCALE = 1f / 30f;

    public override void Awake()
    {
        PREFAPS = new Dictionary<string, GameObject?>();
        LISTPOPIP = new List<GameObject>();
    }

    /// <summary>The current scene's manager, created from "TW/canvas" on first use; null when that template is missing.</summary>
    public static TW? I
    {
        get
        {
            var found = Object.FindObjectOfType<TW>();
            if (found is not null) return found;
            var template = Resources.Load<GameObject>("TW/canvas");
            if (template is null)
            {
                if (!_canvasMissingReported) Debug.LogError("khong ton tai prefap:TW/canvas");
                _canvasMissingReported = true;
                return null;
            }
            var canvas = Object.Instantiate(template);
            canvas.transform.localScale = new Vector3(CANVAS_SCALE, CANVAS_SCALE, CANVAS_SCALE);
            var tw = canvas.GetComponent<TW>();
            if (tw is null) Debug.LogError("TW/canvas has no TW component");
            return tw;
        }
    }

    private static bool _canvasMissingReported;

    public static bool IS_WARNING => I is { } tw && tw.LISTPOPIP.Count > 0;

    public static void AddMe(GameObject g) => I?.LISTPOPIP.Add(g);

    public static void RemoveMe(GameObject g)
    {
        // Searching, not I: a board closing in a scene without a canvas must not create one.
        foreach (var tw in Object.FindObjectsOfType<TW>(includeInactive: true)) tw.LISTPOPIP.Remove(g);
    }

    // ---- placing ----

    public GameObject? Getprefap(string s)
    {
        if (!PREFAPS.TryGetValue(s, out var entry))
        {
            entry = Resources.Load<GameObject>("TW/" + s);
            if (entry is null) Debug.LogError("khong ton tai prefap:TW/" + s);
            PREFAPS[s] = entry;
        }
        return entry;
    }

    public GameObject? AddPbjectWarning(GameObject? o)
    {
        if (o is null || !o) return null;
        var g = Object.Instantiate(o);
        g.transform.SetParent(transform, true);
        g.transform.localScale = Vector3.One;
        g.transform.localPosition = Vector3.Zero;
        if (g.transform is RectTransform rt) rt.sizeDelta = Vector2.Zero;
        LISTPOPIP.Add(g);
        return g;
    }

    public void Settext(TWBoard t, string titile, string content)
    {
        t.SettextTitle(titile);
        t.SettextContent(content);
    }

    private GameObject? Place(string name) => AddPbjectWarning(Getprefap(name));

    private T? PlaceBoard<T>(string name) where T : class
    {
        var g = Place(name);
        if (g is null) return null;
        var board = g.GetComponent<T>();
        if (board is null) Debug.LogError($"TW/{name} has no {typeof(T).Name} component");
        return board;
    }

    /// <summary>
    /// Runs a window's set-up on its component of that kind. A window without one, or a set-up that
    /// throws, is a console line and leaves the window open as placed.
    /// </summary>
    private static void SetUp<T>(GameObject? g, string missing, Action<T> setUp) where T : class
    {
        if (g is null) return;
        var window = g.GetComponent<T>();
        if (window is null)
        {
            Debug.LogError($"{g.name}: no component {missing}");
            return;
        }
        try
        {
            setUp(window);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static TWBoard? BoardOf(GameObject? g) => g?.GetComponent<TWBoard>();

    // ---- generic boards ----

    public TWWarning? AddWarning(string title, string content, TWBoard.yes? ondone)
    {
        var board = PlaceBoard<TWWarning>("Warning");
        if (board is null) return null;
        Settext(board, title, content);
        board.onyes += ondone;
        return board;
    }

    public TWWarningYN? AddWarningYN(string title, string content, TWBoard.yes? onyes, TWBoard.no? onno)
    {
        var board = PlaceBoard<TWWarningYN>("WarningYN");
        if (board is null) return null;
        Settext(board, title, content);
        board.onyes += onyes;
        board.onno += onno;
        return board;
    }

    public TWWarningInput? AddWarningInput(string title, string content, TWBoard.yes? onyes, TWBoard.no? onno)
    {
        var board = PlaceBoard<TWWarningInput>("WarningInput");
        if (board is null) return null;
        Settext(board, title, content);
        board.onyes += onyes;
        board.onno += onno;
        // Typing goes to the line from the first frame the prompt shows.
        board.TakeKeyboard();
        return board;
    }

    public static void AddLoading(string text, TWBoard.yes? onyes, int timeout)
    {
        var tw = I;
        if (tw is null) return;
        var g = tw.Place("Loading");
        if (g is null) return;
        g.transform.localScale = Vector3.One;
        var board = g.GetComponent<TWLoading>();
        // The time-out closes the bar this call placed, not whichever bar is found first.
        if (timeout > 0) tw.StartCoroutine(tw.LoadingTimeout(board, timeout));
        if (board is null)
        {
            Debug.LogError("TW/Loading has no TWLoading component");
            return;
        }
        board.SettextContent(text);
        board.d_time = 1;
        board.onyes += onyes;
    }

    private IEnumerator LoadingTimeout(TWLoading? board, int timeout)
    {
        yield return new WaitForSeconds(timeout);
        if (board is not null && board) board.DeleteMe();
    }

    /// <summary>Closes the first loading board of the scene without running its callbacks.</summary>
    public static void RemoveLoading()
    {
        var board = Object.FindObjectOfType<TWLoading>();
        board?.DeleteMe();
    }

    /// <summary>Shows a short message at <paramref name="vec_gol"/>; returns the toast, or null where none could be placed.</summary>
    public static GameObject? AddToastSimple(string text, Vector3 vec_gol, float time_out)
    {
        var tw = I;
        if (tw is null) return null;
        var g = tw.Place("toast_simple");
        if (g is null) return null;
        var at = TO.Othor2Canvas(vec_gol);
        RectTransform.Of(g).anchoredPosition = new Vector2(at.X, at.Y);
        var toast = g.GetComponent<Toast_Simple>();
        if (toast?.TEXT is { } label && label) label.text = text;
        tw.StartCoroutine(tw.ToastTimeout(g, time_out));
        return g;
    }

    /// <summary>
    /// Moves a toast up or down from where it was placed to the nearest spot on screen where its box
    /// hides no button (and no other toast), so a message never stands over what the player must
    /// press. Where no such spot exists it takes the one that hides the least, never a close button
    /// where it can help it; presses go through a toast in any case.
    /// </summary>
    public static void PlaceToastClear(GameObject? toast)
    {
        if (toast is null || !toast || toast.transform is not RectTransform root) return;
        UISystem.Layout();
        var box = toast.GetComponent<Toast_Simple>()?.TEXT?.transform.parent as RectTransform ?? root;
        var start = root.anchoredPosition;
        var first = box.screenRect;
        if (first.Height <= 0) return;
        var pixelsPerUnit = first.Height / MathF.Max(1f, box.size.Y);
        var screenH = (float)Screen.height;
        // A window's close button weighs more than any number of its other buttons: it is the way out.
        var blockers = new List<(RectF box, int weight)>();
        foreach (var b in Object.FindObjectsOfType<Button>())
        {
            if (!b.gameObject.activeInHierarchy || !b.interactable || b.GetComponentInParent<Toast_Simple>() is not null) continue;
            var closes = b.onClick.Any(c => c.method == nameof(TWBoard.ClickX));
            if (b.transform is RectTransform rt) blockers.Add((rt.screenRect, closes ? 1000 : 1));
        }
        foreach (var other in Object.FindObjectsOfType<Toast_Simple>())
            if (other.gameObject != toast && other.TEXT?.transform.parent is RectTransform ob) blockers.Add((ob.screenRect, 1));

        int Hidden(RectF r) => blockers.Where(o => r.X < o.box.X + o.box.Width && o.box.X < r.X + r.Width && r.Y < o.box.Y + o.box.Height && o.box.Y < r.Y + r.Height).Sum(o => o.weight);
        var best = 0f;
        var bestHidden = Hidden(first);
        // Steps of a quarter of the toast's height, nearest first, alternately up and down.
        var step = first.Height / 4;
        for (var k = 1; bestHidden > 0 && k * step <= screenH; k++)
        {
            foreach (var dy in new[] { -k * step, k * step })
            {
                var r = new RectF(first.X, first.Y + dy, first.Width, first.Height);
                if (r.Y < 0 || r.Y + r.Height > screenH) continue;
                var hidden = Hidden(r);
                if (hidden < bestHidden)
                {
                    best = dy;
                    bestHidden = hidden;
                    if (hidden == 0) break;
                }
            }
        }
        // Screen pixels run down, canvas units up.
        if (best != 0) root.anchoredPosition = start + new Vector2(0, -best / pixelsPerUnit);
    }

    private IEnumerator ToastTimeout(GameObject toast, float time_out)
    {
        yield return new WaitForSeconds(time_out);
        LISTPOPIP.Remove(toast);
        Object.Destroy(toast);
    }

    public WBuy? AddBuy(string mesage, int value, CURRENTCY_Type type, TWBoard.yes? ondone_ok, TWBoard.no? onno)
    {
        var board = PlaceBoard<WBuy>("WBuy");
        if (board is null) return null;
        if (board.MESSAGE is not null && board.MESSAGE) board.MESSAGE.text = mesage;
        board.value = value;
        if (board.VALUE is not null && board.VALUE) board.VALUE.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        board.CURRENTCY_TYPE = type;
        board.Init();
        board.onyes += ondone_ok;
        board.onno += onno;
        return board;
    }

    // ---- windows of the menus and online services ----

    /// <summary>The free-gem window; its component is the board of the placed template.</summary>
    public TWBoard? AddFreeGem() => BoardOf(Place("TWFreeGem"));

    public TWBoard? AddLeaderBoad(int num_of_type)
    {
        var g = Place("LeaderBoard");
        SetUp<ILeaderBoardWindow>(g, "handles StartLeaderBoard", w => w.StartLeaderBoard(num_of_type));
        return BoardOf(g);
    }

    public TWBoard? AddTWHeroInfo(int id)
    {
        var g = Place("TWHeroInfo");
        SetUp<IHeroInfoWindow>(g, "has the field ID", w => w.Init(id));
        return BoardOf(g);
    }

    public void AddTWEquip() => Place("TWHeroEquip");

    public void AddTWItemDetails(SaveHero SAVEHERO, SaveItem SAVEITEM) =>
        SetUp<IItemDetailsWindow>(Place("TWItemDetails"), "handles Init", w => w.Init(SAVEHERO, SAVEITEM));

    public TWBoard? AddTWItemDetails2(SaveItem SAVEITEM, int number)
    {
        var g = Place("TWItemDetails2");
        SetUp<IItemCountWindow>(g, "handles Init", w => w.Init(SAVEITEM, number));
        return BoardOf(g);
    }

    public void addSack() => Place("TWSack");

    public void addTWSkill() => Place("TWSkill");

    public void addTWUpgrade() => Place("TWUpgrade");

    public void addTWEnhance() => Place("TWEnhance");

    public void AddTWSelectMap() => Place("TWSelectMap");

    public void AddTWSelectBoss() => Place("TWSelectBoss");

    public void AddTWSelecthero() => Place("TWSelecthero");

    public void AddTWStandard(qd_chest QD_CHEST) => AddChestDraw("TWStandard", QD_CHEST);

    public void AddTWStandard10(qd_chest QD_CHEST) => AddChestDraw("TWStandard10", QD_CHEST);

    public void AddTWDeluxe(qd_chest QD_CHEST) => AddChestDraw("TWDeluxe", QD_CHEST);

    public void AddTWDeluxe10(qd_chest QD_CHEST) => AddChestDraw("TWDeluxe10", QD_CHEST);

    /// <summary>Places the draw window of that name and draws from the chest in it.</summary>
    public void AddChestDraw(string window, qd_chest QD_CHEST) => SetUp<IChestDrawWindow>(Place(window), "handles DoRandom", w => w.DoRandom(QD_CHEST));

    public void AddTWTreasure() => Place("TWTreasure");

    public void AddTWShop() => Place("TWShop");

    public void AddTWNoMoney() => Place("TWNoMoney");

    public void AddTWWin_simple() => SetUp<IWinWindow>(Place("TWWinSimple"), "handles Init", w => w.Init());

    public void AddTWLoseSimple() => Place("TWLoseSimple");

    public static void AddTWByname(string name) => I?.Place(name);

    public void AddWinSimple(int coin, int exp) => Place("WWin_simple");

    public void AddLoseSimple(int coin, int exp) => Place("WLose_simple");
}
