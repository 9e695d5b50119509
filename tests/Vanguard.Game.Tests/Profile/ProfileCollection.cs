namespace Vanguard.Game.Tests.Profile;

/// <summary>The store and the profile are process-wide, so their tests run serially in one collection.</summary>
[CollectionDefinition("Profile", DisableParallelization = true)]
public sealed class ProfileCollection;
