using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Engine.Web;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>
/// The web leaderboard: sends the player's name and scores once per opening and shows, per score
/// type, the server's top 13 and the player's own rank.
/// </summary>
public class TWLeaderBoard : TWBoard, ILeaderBoardWindow
{
    public static string MEGA_LINK = OnlineSettings.LeaderboardServer;
    public int GR = OnlineSettings.LeaderboardGame;
    public GameObject? object_item;
    public int N = 13;
    public int M;
    public int NUM_TYPE = 4;
    public GameObject?[]? NUM_TYPE_BUTTONS;
    public BWlitem?[]? items;
    public GridLayoutGroup? GRID;
    public Image? scroll;
    public USERINFO_CLASS?[]?[]? USERS;

    /// <summary>Says in a word why the list is empty; hidden while rows are shown.</summary>
    public Text? STATUS;
    /// <summary>The score type shown; its tab is drawn in the chosen colours.</summary>
    public int CHOSEN;
    public Rgba TAB_CHOSEN = new(0.78f, 0.56f, 0.18f, 1f);
    public Rgba TAB_CHOSEN_TEXT = new(0.11f, 0.14f, 0.2f, 1f);
    public Rgba TAB_IDLE = new(0.24f, 0.31f, 0.41f, 1f);
    public Rgba TAB_IDLE_TEXT = new(0.96f, 0.92f, 0.82f, 1f);

    public const string LOADING = "Loading\u2026";
    public const string OFFLINE = "Offline";
    public const string NO_RANKS = "No ranks yet";

    /// <summary>The longest answer read; far beyond five boards of 13 names.</summary>
    public const int MaxAnswerBytes = HouseAdText.MaxAnswerBytes;
    /// <summary>Records parsed from an answer: one per type button.</summary>
    public const int MaxRecords = 5;

    private string? _state;

    public void StartLeaderBoard(int n)
    {
        NUM_TYPE = n;
        if (NUM_TYPE_BUTTONS != null && n >= 0 && n < NUM_TYPE_BUTTONS.Length && NUM_TYPE_BUTTONS[n])
            NUM_TYPE_BUTTONS[n]!.SetActive(true);
        CHOSEN = 0;
        ShowTabs();
        SetStatus(LOADING);
        LoadHTML();
    }

    /// <summary>The request: name (escaped, as it is the player's own text), game number, rows asked for, one score per type.</summary>
    public string RequestUrl()
    {
        var sb = new StringBuilder(MEGA_LINK);
        sb.Append("getrank.php?U=").Append(Uri.EscapeDataString(GetUsername()));
        sb.Append("&GR=").Append(GR.ToString(CultureInfo.InvariantCulture));
        sb.Append("&N=").Append(N.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < NUM_TYPE; i++)
            sb.Append("&S").Append(i.ToString(CultureInfo.InvariantCulture)).Append('=').Append(Uri.EscapeDataString(getScorebyType(i)));
        return sb.ToString();
    }

    public void LoadHTML()
    {
        if (!isActiveAndEnabled) return;
        StartCoroutine(gethtml(RequestUrl()));
    }

    private IEnumerator gethtml(string str)
    {
        Debug.Log(WebFetch.Shorten(str, 300));
        var request = WebFetch.Get(str, WebFetch.DefaultTimeout, MaxAnswerBytes);
        yield return request;
        if (request.error != null)
        {
            Debug.Log(OnlineSettings.RequestFailedLine("leaderboard", request, MEGA_LINK, "leaderboard server"));
            SetStatus(OFFLINE);
            yield break;
        }
        Debug.Log(WebFetch.Shorten(request.text));
        onDoneLoading(request.text);
    }

    private void onDoneLoading(string? str)
    {
        M = N + 1;
        if (string.IsNullOrEmpty(str))
        {
            SetStatus(NO_RANKS);
            return;
        }
        // Only the records a tab can show, and in each only the fields of its 13 ranks, are split out.
        var records = str.Split('|', MaxRecords + 1);
        var count = Math.Min(records.Length, MaxRecords);
        USERS = new USERINFO_CLASS?[count][];
        for (var t = 0; t < count; t++)
        {
            var f = records[t].Split(',', 2 * N + 2);
            var rows = new USERINFO_CLASS?[M];
            for (var k = 0; 2 * k + 2 < f.Length && k < N; k++)
                rows[k] = new USERINFO_CLASS { NAME = f[2 * k + 1], VALUE = f[2 * k + 2], KVQ = (k + 1).ToString(CultureInfo.InvariantCulture) };
            rows[N] = new USERINFO_CLASS { NAME = GetUsername(), KVQ = f[0], VALUE = getScorebyType(t) };
            USERS[t] = rows;
        }
        SetBXH(0);
    }

    /// <summary>
    /// Shows the list of one score type. Rows its record does not fill are emptied and hidden, so a
    /// tab never shows another tab's players; a type without a record says so.
    /// </summary>
    public void SetBXH(int index)
    {
        QDSound.Instance.Play_click(-1);
        CHOSEN = index;
        ShowTabs();
        CreateListItem();
        if (USERS == null) return;
        var rows = index >= 0 && index < USERS.Length ? USERS[index] : null;
        if (items != null)
        {
            for (var i = 0; i < items.Length; i++)
            {
                var row = items[i];
                if (!row) continue;
                var user = rows != null && i < rows.Length ? rows[i] : null;
                var shown = user?.NAME != null;
                if (row!.name) row.name!.text = shown ? user!.NAME! : "";
                if (row.score) row.score!.text = shown ? user!.VALUE ?? "" : "";
                if (row.kvq) row.kvq!.text = shown ? user!.KVQ ?? "" : "";
                row.gameObject.SetActive(shown);
            }
        }
        SetStatus(rows == null ? NO_RANKS : null);
    }

    /// <summary>The word over the empty list, or none.</summary>
    public string? Status => _state;

    private void SetStatus(string? word)
    {
        _state = word;
        if (!STATUS) return;
        STATUS!.text = word ?? "";
        STATUS.gameObject.SetActive(word != null);
    }

    /// <summary>Draws the chosen type's tab in the chosen colours and the others plain.</summary>
    private void ShowTabs()
    {
        if (NUM_TYPE_BUTTONS == null || NUM_TYPE < 0 || NUM_TYPE >= NUM_TYPE_BUTTONS.Length || NUM_TYPE_BUTTONS[NUM_TYPE] is not { } bar) return;
        for (var i = 0; i < bar.transform.childCount; i++)
        {
            var tab = bar.transform.GetChild(i).gameObject;
            var chosen = tab.name == "Type" + CHOSEN.ToString(CultureInfo.InvariantCulture);
            if (tab.GetComponent<Image>() is { } face) face.color = chosen ? TAB_CHOSEN : TAB_IDLE;
            if (tab.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } label) label.color = chosen ? TAB_CHOSEN_TEXT : TAB_IDLE_TEXT;
        }
    }

    public void CreateListItem()
    {
        if (items != null || M == 0 || !object_item) return;
        items = new BWlitem?[M];
        var parent = object_item!.transform.parent;
        for (var i = 0; i < M; i++)
        {
            var copy = Object.Instantiate(object_item, parent);
            copy.SetActive(true);
            copy.transform.localScale = Vector3.One;
            items[i] = copy.GetComponent<BWlitem>();
        }
        if (!GRID) return;
        var h = M * (GRID!.cellSize.Y + GRID.spacing.Y);
        var gridRect = GRID.GetComponent<Image>()?.rectTransform ?? GRID.gameObject.transform as RectTransform;
        if (gridRect == null) return;
        gridRect.SetSizeWithCurrentAnchors(RectAxis.Vertical, h);
        var scrollHeight = scroll?.rectTransform?.size.Y ?? 0;
        gridRect.anchoredPosition = new Vector2(gridRect.anchoredPosition.X, (scrollHeight - h) * 0.5f);
    }

    public string getScorebyType(int type) => type switch
    {
        0 => UserInfo.GetStrength().ToString(CultureInfo.InvariantCulture),
        1 => UserInfo.MISSION.Get().ToString(CultureInfo.InvariantCulture),
        2 => "2",
        3 => "3",
        4 => "4",
        _ => "000",
    };

    public string GetUsername() => PlayerInfo.NAME.STR;

    public void Click0() => SetBXH(0);
    public void Click1() => SetBXH(1);
    public void Click2() => SetBXH(2);
    public void Click3() => SetBXH(3);
    public void Click4() => SetBXH(4);
}
