namespace Vanguard.Engine.Core;

/// <summary>
/// What the host program tells the engine about itself at start-up, so the engine names no product:
/// how it introduces itself to web servers and which environment variable turns on the check mode.
/// </summary>
public static class HostSettings
{
    private static string? _checkSkipsVariable;

    /// <summary>Sent as the User-Agent of every web request ("Name/1.0"); empty or null sends none.</summary>
    public static string? UserAgent { get; set; }

    /// <summary>
    /// The environment variable that turns <see cref="SkipCheck"/> on for a whole run when it is set
    /// to anything; setting the name reads the variable at once.
    /// </summary>
    public static string? CheckSkipsVariable
    {
        get => _checkSkipsVariable;
        set
        {
            _checkSkipsVariable = value;
            SkipCheck.Enabled = !string.IsNullOrEmpty(value) && Environment.GetEnvironmentVariable(value) is { Length: > 0 };
        }
    }
}
