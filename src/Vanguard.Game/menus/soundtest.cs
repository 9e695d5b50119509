using Vanguard.Engine.Core;

namespace Vanguard.Game.menus;

/// <summary>Placeholder of a sound test scene.</summary>
public class soundtest : Behaviour;
