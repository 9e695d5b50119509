using Vanguard.Engine.Core;

namespace Vanguard.Game.online;

/// <summary>Interstitial stub: this build asks no network for a full-screen ad.</summary>
public class tadmob : Behaviour
{
    public static float time = -60;

    public static void Trytoaddfullads() { }
}
