namespace Vanguard.Game.Tests.Data;

/// <summary>
/// The tables build on first use without a lock (the game reads them from one thread), so the
/// classes that read the item and drop tables must not run in parallel with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ItemTablesCollection
{
    public const string Name = "Item and drop tables";
}
