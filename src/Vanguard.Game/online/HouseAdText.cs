namespace Vanguard.Game.online;

/// <summary>The house-ad protocol shared by the three loaders: request, answer check, fields and links.</summary>
internal static class HouseAdText
{
    public const string SavedKey = "tads534";
    public const string CountKey = "tadsloadcount";

    /// <summary>One ad pointing at the maker's site, shown until a server answer is accepted.</summary>
    public static string DefaultContent => OnlineSettings.Site + "|Zubrel 2016|ads_zubr2016.png";

    public static string RequestUrl(string baseAddress, ADS_TYPE type) =>
        baseAddress + (type == ADS_TYPE.KELVO_ENGLISH ? "TADS.php?V=1&GR=1" : "TADS.php?V=1&GR=0");

    /// <summary>
    /// The body worth keeping from a server answer, or null when the answer is to be rejected
    /// (missing, 4 characters or fewer, or fewer than three whole ads).
    /// </summary>
    public static string? AcceptedBody(string? answer)
    {
        if (answer == null || answer.Length <= 4) return null;
        var text = answer.Trim().Replace("\r\n", "").Replace("\r", "").Replace("\n", "");
        var segments = text.Split('$');
        var body = segments.Length >= 2 ? segments[1] : text;
        return body.Split('|').Length >= 9 ? body : null;
    }

    /// <summary>Link, text and picture name of every whole triple; trailing fields are ignored.</summary>
    public static IEnumerable<(string link, string text, string picture)> Triples(string content)
    {
        var fields = content.Split('|');
        if (fields.Length < 3) yield break;
        for (var i = 0; i < fields.Length / 3; i++)
            yield return (CleanLink(fields[3 * i]), fields[3 * i + 1], fields[3 * i + 2]);
    }

    /// <summary>Drops stray characters in front of the link's first "h"; a link under 4 characters stays.</summary>
    public static string CleanLink(string link)
    {
        while (link.Length >= 4 && link[0] != 'h') link = link[1..];
        return link;
    }
}
