/*
 * Turns the command line into settings that Program.Main acts on before anything else starts.
 * Parse walks the arguments once, left to right, filling one Options object, and stops at the
 * first bad one with null and an error text. Main then prints that text with Usage and returns 2;
 * for Help it prints Usage and returns 0.
 */
using System.Globalization;

namespace Vanguard;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class Options
{
    public string? DataDir;
    /// <summary>
    /// Null when not given: a window then runs until it is closed or the game quits, a headless run
    /// stops after 600 frames.
    /// </summary>
    public int? Frames;
    public string? Screenshot;
    public bool Headless;
    public bool Help;

    public const string Usage =
        "usage: Vanguard [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless]\n" +
        "  --data-dir DIR      keep the saved profile in DIR\n" +
        "  --frames N          run N frames, then exit\n" +
        "  --screenshot FILE   save the last frame as a PNG picture (with --frames)\n" +
        "  --headless          run without a window (scripted runs)\n";

    /// <summary>Parses the arguments; returns null and sets the error text for a bad command line.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves the loop's own i onto the value, so the switch does not read it as an option:
            // for "--frames 5", i goes from 0 to 1 and the loop goes on at 2. Null at the end of
            // the arguments, which each caller refuses.
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--frames":
                    var n = Next();
                    // NumberStyles.None takes digits alone, so "-5", "+5" and " 5" fail here, as
                    // does a missing value (null); "0" parses and is refused by the second test.
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a positive number of frames";
                        return null;
                    }
                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(o.Screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "-h":
                case "--help":
                    o.Help = true;
                    break;
                default:
                    error = "unknown option: " + a;
                    return null;
            }
        }
        // Checked after the loop, so the two options clash in either order.
        if (o.Screenshot != null && o.Headless) { error = "--screenshot needs a window; drop --headless"; return null; }
        return o;
    }
}
