using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Engine.Web;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>
/// The web leaderboard: sends the player's name and scores once per opening and shows, per score
/// type, the server's top 13 and the player's own rank.
/// </summary>
public class TWLeaderBoard : TWBoard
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

    public void StartLeaderBoard(int n)
    {
        NUM_TYPE = n;
        if (NUM_TYPE_BUTTONS != null && n >= 0 && n < NUM_TYPE_BUTTONS.Length && NUM_TYPE_BUTTONS[n])
            NUM_TYPE_BUTTONS[n]!.SetActive(true);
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
        Debug.Log(str);
        var request = WebFetch.Get(str);
        yield return request;
        if (request.error != null) yield break;
        Debug.Log(request.text);
        onDoneLoading(request.text);
    }

    private void onDoneLoading(string? str)
    {
        M = N + 1;
        if (string.IsNullOrEmpty(str)) return;
        var records = str.Split('|');
        USERS = new USERINFO_CLASS?[records.Length][];
        for (var t = 0; t < records.Length; t++)
        {
            var f = records[t].Split(',');
            var rows = new USERINFO_CLASS?[M];
            for (var k = 0; 2 * k + 2 < f.Length && k < N; k++)
                rows[k] = new USERINFO_CLASS { NAME = f[2 * k + 1], VALUE = f[2 * k + 2], KVQ = (k + 1).ToString(CultureInfo.InvariantCulture) };
            rows[N] = new USERINFO_CLASS { NAME = GetUsername(), KVQ = f[0], VALUE = getScorebyType(t) };
            USERS[t] = rows;
        }
        SetBXH(0);
    }

    public void SetBXH(int index)
    {
        QDSound.Instance.Play_click(-1);
        CreateListItem();
        if (USERS == null || index < 0 || index >= USERS.Length || USERS[index] is not { } rows || items == null) return;
        for (var i = 0; i < M && i < items.Length && i < rows.Length; i++)
        {
            var user = rows[i];
            var row = items[i];
            if (user?.NAME == null || !row) continue;
            if (row!.name) row.name!.text = user.NAME;
            if (row.score) row.score!.text = user.VALUE ?? "";
            if (row.kvq) row.kvq!.text = user.KVQ ?? "";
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
