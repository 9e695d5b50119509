using Vanguard.Engine;
using Vanguard.Engine.Core;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

public class NameCharacterTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("Abc_123", true)]
    [InlineData("______", true)]
    [InlineData("a b", false)]
    [InlineData("a-b", false)]
    [InlineData("café", false)]
    public void OnlyAsciiLettersDigitsAndUnderscorePass(string name, bool ok) => Assert.Equal(ok, NAMEINPUT.checkten(name));
}

[Collection("Profile")]
public class NameInputTests
{
    private static TWWarningInput OpenPrompt(MenuGame m)
    {
        m.StartMenu();
        var prompt = m.Single<TWWarningInput>();
        Assert.Equal("Please enter your name", prompt.title!.text);
        Assert.Equal("Please enter your name", prompt.content!.text);
        return prompt;
    }

    private static void Submit(MenuGame m, TWWarningInput prompt, string name)
    {
        prompt.input!.text = name;
        m.Click(prompt, "Body/OK");
        m.Game.Step(30);
    }

    [Theory]
    [InlineData("abcde", "Length of name must greater than 6")]
    [InlineData("a!b", "Length of name must greater than 6")]
    [InlineData("abcdefghijklmnop", "length of name must less than 15")]
    [InlineData("John Smith", "name cannot contain the special characters")]
    [InlineData("John-Smith", "name cannot contain the special characters")]
    [InlineData("Renée_01", "name cannot contain the special characters")]
    public void RejectedNamesWarnAndKeepThePromptOpen(string name, string message)
    {
        using var m = new MenuGame();
        var prompt = OpenPrompt(m);
        Submit(m, prompt, name);
        var warning = m.Single<TWWarning>();
        Assert.Equal("Error", warning.title!.text);
        Assert.Equal(message, warning.content!.text);
        Assert.True(prompt);
        Assert.Equal("noname", PlayerInfo.NAME.STR);
    }

    [Theory]
    [InlineData("abcdef")]
    [InlineData("abcdefghijklmno")]
    [InlineData("123456")]
    public void NamesOfSixToFifteenAllowedCharactersAreStored(string name)
    {
        using var m = new MenuGame();
        var prompt = OpenPrompt(m);
        Submit(m, prompt, name);
        Assert.False(prompt);
        Assert.Empty(m.Open<TWWarning>());
        Assert.Equal(name, Prefs.GetString("sd", ""));
    }

    [Fact]
    public void ACorrectedNameIsAcceptedAfterARejection()
    {
        using var m = new MenuGame();
        var prompt = OpenPrompt(m);
        Submit(m, prompt, "abc");
        m.Click(m.Single<TWWarning>(), "Body/OK");
        // A press on the prompt comes after a double click's time: the warning's close holds presses back that long.
        m.Game.Step(40);
        Submit(m, prompt, "Hero_2024");
        Assert.False(prompt);
        Assert.Equal("Hero_2024", PlayerInfo.NAME.STR);
    }

    [Fact]
    public void TypingNonameIsStoredAndThePromptReturnsAndStillWorks()
    {
        using var m = new MenuGame();
        Submit(m, OpenPrompt(m), "noname");
        Assert.Equal("noname", Prefs.GetString("sd", ""));

        var again = OpenPrompt(m);
        Submit(m, again, "Second_Try");
        Assert.False(again);
        Assert.Equal("Second_Try", PlayerInfo.NAME.STR);
    }
}
