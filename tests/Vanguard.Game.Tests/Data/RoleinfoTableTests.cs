/*
 * Pins the table of selectable heroes: its five rows and their order, the written values, and what
 * happens for ids outside the list. The tests read the shared table through qd_roleinfoTable.I and
 * the static lookup, and one checks each id against the hero table as well.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class RoleinfoTableTests
{
    [Fact]
    public void Enumerates_the_five_heroes_in_row_order_not_by_id()
    {
        // Code that walks the table meets 1005 second and 1003 last, so sorting the rows by id
        // would change what it sees.
        Assert.Equal([1001, 1005, 1004, 1002, 1003], qd_roleinfoTable.I.VALUE.Keys);
        Assert.Equal([1001, 1005, 1004, 1002, 1003], qd_roleinfoTable.I.VALUE.Values.Select(r => r.id));
    }

    [Theory]
    [InlineData(1001, "BraNnOc", "selcet_hero_1", "1001_c", 1, 100)]
    [InlineData(1005, "TaVrIk", "selcet_hero_2", "1005_c", 1, 1000)]
    [InlineData(1004, "MoRwEn", "selcet_hero_1", "1004_c", 2, 300)]
    [InlineData(1002, "DruMmel", "selcet_hero_2", "1002_c", 3, 200)]
    [InlineData(1003, "BraNnOc QX4", "selcet_hero_3", "1003_c", 4, 800)]
    public void Rows_carry_their_written_values(int id, string name, string image, string icon, int star, int price)
    {
        var row = qd_roleinfoTable.getqd_roleinfoByID(id)!;
        Assert.Equal((name, image, icon, star, price), (row.name, row.image, row.icon, row.star, row.price));
        // These three fields are the same in all five rows, so they are not part of the inline
        // data.
        Assert.Equal(0, row.des);
        Assert.Equal(2, row.type);
        Assert.Equal("", row.hero_id);
    }

    [Fact]
    public void Every_selectable_hero_is_a_character()
    {
        // The two tables share their ids: a row added here needs a qd_hero row with the same id.
        foreach (var id in qd_roleinfoTable.I.VALUE.Keys)
            Assert.NotNull(qd_heroTable.getqd_heroByID(id));
    }

    [Fact]
    public void Repeated_lookups_return_the_same_row_object()
    {
        Assert.Same(qd_roleinfoTable.getqd_roleinfoByID(1003), qd_roleinfoTable.getqd_roleinfoByID(1003));
    }

    [Theory]
    [InlineData(1006)]
    [InlineData(1012)]
    [InlineData(10010)]
    [InlineData(0)]
    public void Heroes_outside_the_list_give_null(int id) => Assert.Null(qd_roleinfoTable.getqd_roleinfoByID(id));

    [Fact]
    public void Get_of_a_missing_id_throws_the_missing_key_error()
    {
        // Get throws for the same id 1006 that gives null from the lookup above.
        Assert.Throws<KeyNotFoundException>(() => qd_roleinfoTable.I.Get(1006));
    }
}
