namespace Vanguard.Game.Tests.Online;

/// <summary>The loopback server as the online services' tests name it.</summary>
internal sealed class AdServer(Func<string, byte[]?> reply) : LoopbackServer(reply)
{
    /// <summary>A server that answers every request with the same text.</summary>
    public static new AdServer Text(string body) => new(_ => Ok(body));
}
