namespace Vanguard.Game.profile;

/// <summary>The profile's console lines. One place, so tests can listen and the engine log can take over.</summary>
internal static class ProfileLog
{
    public static Action<string> Sink = line => Vanguard.Engine.Core.Debug.Log(line);

    public static void Line(string text) => Sink(text);
}
