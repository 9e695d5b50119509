/*
 * Builds a row of level pages, moves between them by drag, flick or button, and keeps the frontier
 * and star digits of each level group. Awake picks the group and works out the sizes and page
 * positions; Start then launches the coroutine that clones the cells, which read their group's
 * progress. Every page change sets CURRENT_PAGE_INDEX and then glides the whole manager object,
 * the parent of all pages. SetStars works on the static stores alone, so cells already built keep
 * their look until Init is called on them again.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Tween;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>
/// A paged level-select grid that fits the screen: pages of level cells swiped or stepped sideways,
/// each cell showing its number, a lock or the stars earned. Progress is kept per level group.
/// </summary>
public class TLevelManager : Behaviour
{
    public Image? MY_IMAGE;
    public Canvas? CANVAS;
    public Canvas? CANVASSCALER;
    public static int CURRENT_LEVELMANAGER_INDEX;
    public static int NUM_LEVELMANAGER = 2;
    public int CURRENT_LEVELMANAGER_INDEX_INSPECTOR;
    public float CANVAS_WIDTH;
    public float CANVAS_WIDTH_REAL;
    public float CANVAS_HEIGHT;
    public float CANVAS_HEIGHT_REAL;
    public float CELL_SIZE;
    public float CANVAS_SCALE = 0.8f;
    public static TLevelManager? I;
    /// <summary>
    /// Null until STARS is first read; the array is then sized by NUM_LEVELMANAGER at that moment
    /// and kept across scene loads.
    /// </summary>
    public static SuperString[]? STARS_;
    public static SuperIntEncryption[]? AVAILABEL_INDEX_;
    public static int current_level_index;
    public static int NUM = 100;
    public int COL = 5;
    public int ROW = 4;
    public int NUMPAGES = 5;
    public TLevelButton? levelbutton;
    public float[] PAGES_X = [];
    public Vector3[] PAGES_POS = [];
    public int CURRENT_PAGE_INDEX;
    public bool ismousedown;
    public Vector3 mouse_pos_old;
    public Vector3 mouse_new_old;
    /// <summary>
    /// Time of the press, from which Update measures whether a drag is quick enough to count as a
    /// flick.
    /// </summary>
    public float time_old_pos;
    public Vector3 levelmanager_pos_old;
    public Vector3 mouse_move;

    /// <summary>Length of each group's stored star text.</summary>
    public const int StarTextLength = 140;

    /// <summary>Per group, the stored star digits, one per level.</summary>
    public static SuperString[] STARS
    {
        get
        {
            if (STARS_ != null) return STARS_;
            STARS_ = new SuperString[NUM_LEVELMANAGER];
            for (var g = 0; g < NUM_LEVELMANAGER; g++)
                STARS_[g] = new SuperString(new string('0', StarTextLength), "sdxg4t1k" + g.ToString(CultureInfo.InvariantCulture));
            return STARS_;
        }
    }

    public static SuperString STARS_CURRENT => STARS[CURRENT_LEVELMANAGER_INDEX];

    /// <summary>Per group, the frontier: the highest unlocked level.</summary>
    public static SuperIntEncryption[] AVAILABEL_INDEX
    {
        get
        {
            if (AVAILABEL_INDEX_ != null) return AVAILABEL_INDEX_;
            AVAILABEL_INDEX_ = new SuperIntEncryption[NUM_LEVELMANAGER];
            // The group number ends the second argument, so each group has a string of its own;
            // the frontier starts at 0, which leaves only level 0 open.
            for (var g = 0; g < NUM_LEVELMANAGER; g++)
                AVAILABEL_INDEX_[g] = new SuperIntEncryption(0, "sdfxaw" + g.ToString(CultureInfo.InvariantCulture));
            return AVAILABEL_INDEX_;
        }
    }

    public static SuperIntEncryption AVAILABEL_INDEX_CURRENT => AVAILABEL_INDEX[CURRENT_LEVELMANAGER_INDEX];

    public static int current_scence_index() => CURRENT_LEVELMANAGER_INDEX;

    public override void Awake()
    {
        I = this;
        // Clamped because STARS_CURRENT and AVAILABEL_INDEX_CURRENT index their arrays with it
        // unchecked. It has to be set before the cells are built, as they read both.
        CURRENT_LEVELMANAGER_INDEX = Math.Clamp(CURRENT_LEVELMANAGER_INDEX_INSPECTOR, 0, NUM_LEVELMANAGER - 1);
        CANVAS_HEIGHT_REAL = CANVASSCALER ? CANVASSCALER!.referenceResolution.Y : Canvas.DefaultReference.Y;
        // The width follows the screen's aspect ratio: a reference height of 720 on a 1920 by 1080
        // screen gives 1280.
        CANVAS_WIDTH_REAL = CANVAS_HEIGHT_REAL * Screen.width / Screen.height;
        CANVAS_WIDTH = CANVAS_SCALE * CANVAS_WIDTH_REAL;
        CANVAS_HEIGHT = CANVAS_SCALE * CANVAS_HEIGHT_REAL;
        NUM = COL * NUMPAGES * ROW;
        PAGES_X = new float[Math.Max(0, NUMPAGES)];
        PAGES_POS = new Vector3[PAGES_X.Length];
        for (var p = 0; p < PAGES_X.Length; p++)
        {
            // The manager moves left to bring a page on the right into view, so these are the
            // negatives of the page offsets in AddAPage: with a width of 1280 they are 0, -1280,
            // -2560 and so on.
            PAGES_X[p] = -CANVAS_WIDTH_REAL * p;
            PAGES_POS[p] = new Vector3(PAGES_X[p], 0, 0);
        }
        MY_IMAGE = GetComponent<Image>();
        // The smaller of the two keeps the whole grid inside the scaled canvas. With 1024 by 576
        // and 5 columns by 4 rows, 144 wins over 204.8.
        CELL_SIZE = MathF.Min(CANVAS_HEIGHT / Math.Max(1, ROW), CANVAS_WIDTH / Math.Max(1, COL));
    }

    public override void Start()
    {
        Debug.Log(CANVAS_HEIGHT.ToString("G7", CultureInfo.InvariantCulture) + " " +
                  CANVAS_WIDTH.ToString("G7", CultureInfo.InvariantCulture));
        // The template has to stay alive for AddAPage to clone, so it is parked far away from the
        // grid.
        if (levelbutton) levelbutton!.transform.localPosition = new Vector3(2000, 2000, 2000);
        StartCoroutine(Addpages());
    }

    public IEnumerator Addpages()
    {
        yield return null;
        for (var p = 0; p < NUMPAGES; p++) AddAPage(p);
    }

    public void AddAPage(int pageindex)
    {
        if (!levelbutton) return;
        var page = new GameObject("page" + pageindex.ToString(CultureInfo.InvariantCulture));
        var rect = RectTransform.Of(page);
        rect.SetParent(transform, false);
        rect.localScale = Vector3.One;
        // A box that the canvas has not laid out yet takes its place from its anchored position.
        rect.anchoredPosition = new Vector2(CANVAS_WIDTH_REAL * pageindex, 0);
        var w = CELL_SIZE;
        // Centre of the first cell, chosen so that the grid is centred on the page: 5 columns
        // start at -2w and 4 rows at -1.5w.
        var s = new Vector3(w / 2 - w * COL / 2, w / 2 - w * ROW / 2, 0);
        var frontier = AVAILABEL_INDEX_CURRENT.Get();
        for (var f = 0; f < ROW; f++)
        {
            for (var i = 0; i < COL; i++)
            {
                var cell = Instantiate(levelbutton!, rect);
                cell.transform.localScale = levelbutton!.transform.localScale;
                var at = s + new Vector3(w * i, w * f, 0);
                if (cell.transform is RectTransform crt)
                {
                    crt.anchoredPosition = new Vector2(at.X, at.Y);
                    crt.sizeDelta = new Vector2(w * 0.9f, w * 0.9f);
                }
                else cell.transform.localPosition = at;
                // Rows are placed from the lowest y upwards while numbers run from the top row
                // down, hence the reversed f. With 5 columns and 4 rows, page 0 has 15 to 19 at f
                // = 0 and 0 to 4 at f = 3; page 1 starts at 20.
                var index = COL * ((pageindex + 1) * ROW - 1 - f) + i;
                cell.Init(index, index > frontier, index == frontier);
            }
        }
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            SceneManager.LoadScene("MainMenu");
        }
        if (!ismousedown) return;
        mouse_new_old = Flat(Input.mousePosition);
        // Measured from the press rather than from the last frame, so the position is rebuilt each
        // time and no error adds up.
        mouse_move = mouse_new_old - mouse_pos_old;
        transform.localPosition = levelmanager_pos_old + mouse_move;
        // A flick turns the page without waiting for the release: more than a twentieth of the
        // canvas width within 0.06 seconds of the press.
        if (MathF.Abs(mouse_move.X) > CANVAS_WIDTH_REAL / 20 && Time.time - time_old_pos < 0.06f)
        {
            ismousedown = false;
            var target = CURRENT_PAGE_INDEX + (mouse_move.X > 0 ? -1 : 1);
            if (target < 0 || target >= NUMPAGES)
            {
                CURRENT_PAGE_INDEX = target < 0 ? 0 : Math.Max(0, NUMPAGES - 1);
                // There is no page beyond the end, so the drag goes on and the release glides back
                // to the nearest page.
                ismousedown = true;
                return;
            }
            CURRENT_PAGE_INDEX = target;
            GlideToCurrent();
        }
    }

    public void OnMoveDown()
    {
        ismousedown = true;
        mouse_pos_old = Flat(Input.mousePosition);
        levelmanager_pos_old = transform.localPosition;
        time_old_pos = Time.time;
    }

    public void OnMoveUp()
    {
        // A flick has already cleared the flag and started its glide; going on would replace its
        // target with the nearest page.
        if (!ismousedown) return;
        ismousedown = false;
        var x = transform.localPosition.X;
        var best = 0;
        var bestDist = float.MaxValue;
        for (var p = 0; p < PAGES_X.Length; p++)
        {
            var d = MathF.Abs(PAGES_X[p] - x);
            // At x = -700 with a width of 1280, page 1 is 580 away and page 0 is 700, so page 1
            // wins. A tie goes to the lower page.
            if (d < bestDist)
            {
                bestDist = d;
                best = p;
            }
        }
        CURRENT_PAGE_INDEX = best;
        GlideToCurrent();
    }

    public void OnClickNext()
    {
        if (CURRENT_PAGE_INDEX >= NUMPAGES - 1) return;
        CURRENT_PAGE_INDEX++;
        GlideToCurrent();
    }

    public void OnClickPrevous()
    {
        if (CURRENT_PAGE_INDEX < 1) return;
        CURRENT_PAGE_INDEX--;
        GlideToCurrent();
    }

    private void GlideToCurrent()
    {
        // PAGES_POS is empty when NUMPAGES is zero or less, and OnMoveUp still arrives here with
        // page 0.
        if (CURRENT_PAGE_INDEX < 0 || CURRENT_PAGE_INDEX >= PAGES_POS.Length) return;
        // The target is local because PAGES_POS holds local positions, like those the drag sets.
        Tweens.MoveTo(gameObject, PAGES_POS[CURRENT_PAGE_INDEX], 0.5f, new TweenArgs { isLocal = true });
    }

    /// <summary>
    /// Dropping Y keeps the drag horizontal.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Records the stars of a finished level; a result at the frontier unlocks the next level.</summary>
    public static void SetStars(int scence_index, int level_index, int stars)
    {
        // Stars must fit one character of the text, hence the limit of 9.
        if (scence_index < 0 || scence_index >= NUM_LEVELMANAGER || level_index < 0 || stars is < 0 or > 9)
        {
            Debug.Log("SetStars: group " + scence_index.ToString(CultureInfo.InvariantCulture) + ", level " +
                      level_index.ToString(CultureInfo.InvariantCulture) + ", stars " +
                      stars.ToString(CultureInfo.InvariantCulture) + " is out of range");
            return;
        }
        var text = STARS[scence_index];
        var frontier = AVAILABEL_INDEX[scence_index];
        if (frontier.Get() < level_index)
        {
            Debug.Log("You cannot set stars for locked level");
            return;
        }
        // Done before the star comparison, so a frontier level finished with 0 stars still unlocks
        // the next one even though the method then returns early.
        if (level_index == frontier.Get()) frontier.PlusAndSave(1);
        // Padding guarantees that the index exists: a short or missing text grows to 140
        // characters, and level 150 makes it 151.
        var str = (text.STR ?? "").PadRight(Math.Max(StarTextLength, level_index + 1), '0');
        // Only a better result is written, so replaying a 3-star level with 1 star leaves the 3.
        if (StarDigit(str, level_index) >= stars) return;
        var chars = str.ToCharArray();
        chars[level_index] = (char)('0' + stars);
        text.Set(new string(chars));
        text.Save();
    }

    /// <summary>The star digit at a level of a stored text; anything else reads as 0.</summary>
    public static int StarDigit(string? text, int index)
    {
        if (text == null || index < 0 || index >= text.Length) return 0;
        var ch = text[index];
        return ch is >= '0' and <= '9' ? ch - '0' : 0;
    }
}
