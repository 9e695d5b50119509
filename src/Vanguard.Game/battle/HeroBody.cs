using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>Marks a fighter's body object.</summary>
public class HeroBody : Behaviour;
