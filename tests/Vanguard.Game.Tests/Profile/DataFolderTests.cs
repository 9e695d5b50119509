/*
 * Checks the order in which the data folder is chosen: the option, the game's own variable, the
 * XDG folder, then the home folder.
 */
using Vanguard.Engine.Prefs;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class DataFolderTests
{
    [Theory]
    [InlineData("/opt/d", "/env", "/xdg", "/opt/d")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/vanguard")]
    [InlineData(null, null, null, "/home/u/.local/share/vanguard")]
    public void TheGameNamesItsDataFolderAndTheVariableThatMovesIt(string? option, string? env, string? xdg, string expected)
    {
        GameStartup.NameDataFolder();
        // A dictionary stands in for the environment, so the variables of the machine running the
        // test have no effect.
        var vars = new Dictionary<string, string?> { ["VANGUARD_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/u" };
        Assert.Equal("VANGUARD_DATA_DIR", PrefsLocation.DataDirVariable);
        Assert.Equal(expected, PrefsLocation.Resolve(option, name => vars.GetValueOrDefault(name)));
    }
}
