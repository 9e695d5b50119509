/*
 * Loads the game assembly into its own collectible context, where the static table instances start
 * out empty, and reaches its types by reflection. Each test makes a FreshGame, looks up rows by
 * table name and then asks Built which tables exist. Disposing the context starts its unloading.
 */
using System.Reflection;
using System.Runtime.Loader;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>
/// Which tables get built, observed in a fresh copy of the game assembly so that other tests,
/// which build every table, cannot interfere.
/// </summary>
public class HeroTablesLifecycleTests
{
    private sealed class FreshGame : AssemblyLoadContext, IDisposable
    {
        private readonly Assembly _game;

        public FreshGame() : base(isCollectible: true) =>
            _game = LoadFromAssemblyPath(typeof(qd_heroTable).Assembly.Location);

        /// <summary>
        /// Types must come from _game; a typeof here would name the shared copy, whose tables other
        /// tests have already built.
        /// </summary>
        private Type Table(string name) => _game.GetType("Vanguard.Game.data." + name + "Table", throwOnError: true)!;

        public bool Built(string name) =>
            Table(name).GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null) != null;

        /// <summary>
        /// Returns a plain object, since a row type of the fresh copy cannot be cast to the type of
        /// the same name in the shared copy.
        /// </summary>
        public object? Lookup(string name, int id) =>
            Table(name).GetMethod("get" + name + "ByID")!.Invoke(null, [id]);

        public int RowCount(string name)
        {
            var table = Table(name).GetProperty("I")!.GetValue(null)!;
            var value = Table(name).GetField("VALUE")!.GetValue(table)!;
            return (int)value.GetType().GetProperty("Count")!.GetValue(value)!;
        }

        /// <summary>
        /// Null passes the request on to the default context, so dependencies are shared and only
        /// the game assembly is loaded twice.
        /// </summary>
        protected override Assembly? Load(AssemblyName assemblyName) => null;

        public void Dispose() => Unload();
    }

    private static readonly string[] Unread = ["qd_attack", "qd_attr_group", "qd_skille", "qd_skillupdate"];

    [Fact]
    public void Nothing_is_built_before_its_first_lookup_and_the_first_lookup_builds_all_rows()
    {
        // Built here in the shared copy; the fresh copy has its own, still empty, statics.
        Assert.NotNull(qd_heroTable.getqd_heroByID(1001));
        using var game = new FreshGame();
        Assert.False(game.Built("qd_hero"));
        Assert.NotNull(game.Lookup("qd_hero", 1001));
        Assert.True(game.Built("qd_hero"));
        Assert.Equal(85, game.RowCount("qd_hero"));
        // Building the character table must not pull in the skill table, although its rows hold
        // skill ids.
        Assert.False(game.Built("qd_skill"));
    }

    [Fact]
    public void Looking_up_the_read_tables_leaves_the_four_unread_tables_unbuilt()
    {
        using var game = new FreshGame();
        game.Lookup("qd_hero", 1001);
        game.Lookup("qd_roleinfo", 1001);
        game.Lookup("qd_skill", 0);
        game.Lookup("qd_exp", 1);
        game.Lookup("qd_enemy", 1001);
        Assert.All(Unread, name => Assert.False(game.Built(name), name));
    }

    [Theory]
    [InlineData("qd_attr_group", 1001)]
    [InlineData("qd_attack", 0)]
    [InlineData("qd_skillupdate", 3)]
    [InlineData("qd_skille", 0)]
    public void An_unread_table_builds_only_itself(string name, int id)
    {
        using var game = new FreshGame();
        Assert.NotNull(game.Lookup(name, id));
        Assert.True(game.Built(name));
        // Checks the three remaining unread tables and the five read ones.
        foreach (var other in Unread.Where(n => n != name).Concat(["qd_hero", "qd_skill", "qd_roleinfo", "qd_exp", "qd_enemy"]))
            Assert.False(game.Built(other), other);
    }
}
