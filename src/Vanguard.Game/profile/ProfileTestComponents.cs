using Vanguard.Engine.Core;

namespace Vanguard.Game.profile;

/// <summary>A component for test scenes that does nothing.</summary>
public class IdleTest : Behaviour
{
    public override void Start() { }

    public override void Update() { }
}

/// <summary>Test-scene check of the scrambled format: a negative number's text, and what an empty text reads as.</summary>
public class EncryptionTest : Behaviour
{
    public const int Sample = -2468;

    public override void Start()
    {
        var holder = new SuperIntEncryption(65666, "rt");
        Debug.Log(holder.ToString(Sample));
        Debug.Log(holder.ToInt("").ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
