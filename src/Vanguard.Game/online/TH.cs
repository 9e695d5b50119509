using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Web;

namespace Vanguard.Game.online;

/// <summary>
/// Fetches a web page as text and reports through two callback lists. <see cref="STR"/> keeps the
/// text of the last fetch for whoever reads it afterwards.
/// </summary>
public static class TH
{
    public delegate void hamyes();
    public delegate void hamno();

    public static string MEGA_LINK = OnlineSettings.PageServer;
    public static hamyes? onhamyes;
    public static hamno? onhamno;
    public static bool IS_ERROR;
    public static string? STR;

    /// <summary>Blocks until the request ends; the page text, or null when it failed.</summary>
    public static string? GetHTML2(string uri)
    {
        IS_ERROR = false;
        var request = WebFetch.Get(uri).Wait();
        if (request.error == null) return request.text;
        Debug.Log("page request failed: " + request.errorLine);
        return null;
    }

    /// <summary>Single-callback fetch: the success list runs whether or not the request worked.</summary>
    public static void GetHTML(string uri, hamyes? onyes, Behaviour mono)
    {
        IS_ERROR = false;
        onhamyes = yes;
        onhamyes += onyes;
        onhamno = no;
        mono.StartCoroutine(MyLoadPage_1(uri, onhamyes));
    }

    /// <summary>Two-callback fetch: success list on an answer, the failure list current at that moment otherwise.</summary>
    public static void GetHTML(string uri, hamyes? onyes, hamno? onno, Behaviour mono)
    {
        onhamyes = yes;
        onhamyes += onyes;
        onhamno = no;
        onhamno += onno;
        mono.StartCoroutine(MyLoadPage(uri, onhamyes));
    }

    private static IEnumerator MyLoadPage_1(string url, hamyes? done)
    {
        var request = WebFetch.Get(url);
        yield return request;
        if (request.error != null)
        {
            Debug.Log("page request failed: " + request.errorLine);
            IS_ERROR = true;
            STR = "";
        }
        else
        {
            STR = request.text;
        }
        done?.Invoke();
    }

    private static IEnumerator MyLoadPage(string url, hamyes? done)
    {
        var request = WebFetch.Get(url);
        yield return request;
        if (request.error != null)
        {
            Debug.Log("page request failed: " + request.errorLine);
            STR = null;
            onhamno?.Invoke();
        }
        else
        {
            STR = request.text;
            done?.Invoke();
        }
    }

    private static void yes() { }
    private static void no() { }
}
