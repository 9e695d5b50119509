/*
 * Compares the GameTables list with the table types found by reflection, and checks that each
 * build delegate returns the shared instance of its own table. It also pins how equipment ids are
 * put together.
 */
using System.Reflection;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

[Collection(ItemTablesCollection.Name)]
public class GameTablesTests
{
    [Fact]
    public void TheStartUpBuildCoversEveryTableOnce()
    {
        // A type counts as a table by namespace, the qd_ prefix, the Table suffix and a public
        // static I; "qd_heroTable" is then listed as "qd_hero". A new table that matches must be
        // added to GameTables.All.
        var tables = typeof(GameTables).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(GameTables).Namespace && t.Name.StartsWith("qd_", StringComparison.Ordinal) && t.Name.EndsWith("Table", StringComparison.Ordinal))
            .Where(t => t.GetProperty("I", BindingFlags.Public | BindingFlags.Static) is not null)
            .Select(t => t.Name[..^"Table".Length])
            .Order(StringComparer.Ordinal);

        // Both sides are sorted lists, so a name listed twice fails just as a missing one does.
        Assert.Equal(tables, GameTables.All.Select(t => t.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EachEntryBuildsItsOwnTable()
    {
        GameTables.BuildAll();

        foreach (var (name, build) in GameTables.All)
        {
            var table = build();
            Assert.Equal(name + "Table", table.GetType().Name);
            Assert.Same(table, table.GetType().GetProperty("I", BindingFlags.Public | BindingFlags.Static)!.GetValue(null));
        }
    }

    [Theory]
    [InlineData(1, 1, 511)]
    [InlineData(1, 10, 5110)]
    [InlineData(4, 50, 5450)]
    [InlineData(0, 0, 500)]
    [InlineData(3, 9, 539)]
    [InlineData(2, 100, 52100)]
    [InlineData(12, 345, 512345)]
    [InlineData(100, 5, 51005)]
    [InlineData(5, 99999, 5599999)]
    public void AnEquipmentIdIsFiveThenTheQualityThenTheNumber(int quality, int number, int id)
    {
        // The digits are joined without padding, so the length varies: 1 and 10 give 5110, while
        // 12 and 345 give 512345. Zeros keep their digit, as in 500.
        Assert.Equal(id, qd_itemTable.EquipmentId(quality, number));
    }
}
