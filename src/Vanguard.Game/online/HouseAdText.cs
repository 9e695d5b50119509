using Vanguard.Engine.Core;

namespace Vanguard.Game.online;

/// <summary>The house-ad protocol shared by the three loaders: request, answer check, fields and links.</summary>
internal static class HouseAdText
{
    public const string SavedKey = "tads534";
    public const string CountKey = "tadsloadcount";

    /// <summary>The longest ad answer read (a hostile server must not flood the game or the store).</summary>
    public const int MaxAnswerBytes = 64 * 1024;

    /// <summary>The most ads kept from one answer; later triples are dropped before anything is stored.</summary>
    public const int MaxAds = 50;

    /// <summary>One ad pointing at the maker's site, shown until a server answer is accepted.</summary>
    public static string DefaultContent => OnlineSettings.Site + "|Zubrel 2016|ads_zubr2016.png";

    public static string RequestUrl(string baseAddress, ADS_TYPE type) =>
        baseAddress + (type == ADS_TYPE.KELVO_ENGLISH ? "TADS.php?V=1&GR=1" : "TADS.php?V=1&GR=0");

    /// <summary>
    /// The body worth keeping from a server answer, or null when the answer is to be rejected
    /// (missing, 4 characters or fewer, or fewer than three whole ads).
    /// </summary>
    public static string? AcceptedBody(string? answer) => Check(answer, out var body) == null ? body : null;

    /// <summary>
    /// Why an answer is rejected, in words, or null when it is accepted; an accepted body keeps at
    /// most <see cref="MaxAds"/> ads (their fields as sent), so what is stored stays small.
    /// </summary>
    public static string? Check(string? answer, out string? body)
    {
        body = null;
        if (answer == null) return "no answer";
        if (answer.Length <= 4) return "answer too short";
        if (answer.Length > MaxAnswerBytes) return $"answer too long ({answer.Length} characters)";
        var text = answer.Trim().Replace("\r\n", "").Replace("\r", "").Replace("\n", "");
        var segments = text.Split('$');
        var whole = segments.Length >= 2 ? segments[1] : text;
        // Fields past the kept ads stay in one string: a flood of separators is never split up.
        var fields = whole.Split('|', 3 * MaxAds + 1);
        if (fields.Length < 9) return $"fewer than three ads ({fields.Length} fields)";
        body = fields.Length > 3 * MaxAds ? string.Join("|", fields, 0, 3 * MaxAds) : whole;
        return null;
    }

    /// <summary>
    /// Stored content as it may be used: a stored text beyond the answer limit (kept by an older
    /// build) is replaced by the default ad, with a console line.
    /// </summary>
    public static string Usable(string? stored)
    {
        if (stored != null && stored.Length <= MaxAnswerBytes) return stored;
        if (stored != null) Debug.Log($"stored ad list ignored: {stored.Length} characters (at most {MaxAnswerBytes})");
        return DefaultContent;
    }

    /// <summary>Link, text and picture name of every whole triple, the first <see cref="MaxAds"/> only; trailing fields are ignored.</summary>
    public static IEnumerable<(string link, string text, string picture)> Triples(string content)
    {
        var fields = content.Split('|', 3 * MaxAds + 1);
        if (fields.Length < 3) yield break;
        // At most 3 × MaxAds + 1 fields, so at most MaxAds whole triples.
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
