/*
 * Checks the prompt that asks an unnamed player for a name: which names pass, where an accepted
 * one is stored, and when the text field holds the keyboard. Most tests open the menu scene
 * through OpenPrompt, then enter a name either with Submit, which writes the field directly, or
 * with simulated keys, which arrive only while the field is focused. A rejected name puts a
 * warning over the prompt, and that warning must be closed before the prompt can be used again.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// Covers the character rule alone, without starting a game. Length is not part of it, so the empty
/// string passes here, while "café" fails because é is a letter outside ASCII.
/// </summary>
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

/// <summary>
/// xUnit does not run tests of one collection in parallel, which these need because the profile,
/// the preferences and the focused field are static state.
/// </summary>
[Collection("Profile")]
public class NameInputTests
{
    /// <summary>
    /// Needs a player without a name of their own, otherwise the menu opens no prompt. It may be
    /// called again on the same game, which loads the menu scene afresh.
    /// </summary>
    private static TWWarningInput OpenPrompt(MenuGame m)
    {
        m.StartMenu();
        var prompt = m.Single<TWWarningInput>();
        Assert.Equal("Please enter your name", prompt.title!.text);
        Assert.Equal("Please enter your name", prompt.content!.text);
        return prompt;
    }

    /// <summary>
    /// Sets the text without typing, so it works whatever has the focus. The 30 frames let the
    /// prompt close or the warning open before the caller looks.
    /// </summary>
    private static void Submit(MenuGame m, TWWarningInput prompt, string name)
    {
        prompt.input!.text = name;
        m.Click(prompt, "Body/OK");
        m.Game.Step(30);
    }

    /// <summary>
    /// The second case breaks two rules, being 3 characters long and containing "!", and gets the
    /// length message: length is checked before characters. "abcdefghijklmnop" has 16 characters,
    /// one more than is allowed.
    /// </summary>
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
        // An engine object converts to true while it exists, so this checks that the prompt was
        // not destroyed.
        Assert.True(prompt);
        Assert.Equal("noname", PlayerInfo.NAME.STR);
    }

    /// <summary>
    /// Both ends of the range are accepted: 6 characters in the first and third names, 15 in the
    /// second.
    /// </summary>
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
    public void TheNameFieldShowsABlinkingCaretAndALitFrameOnlyWhileItHasTheKeyboard()
    {
        using var m = new MenuGame();
        var prompt = OpenPrompt(m);
        var field = prompt.input!;
        var box = ((RectTransform)field.transform).screenRect;
        var frame = field.GetComponent<Image>()!;

        // The last box drawn inside the field: its well when idle, the caret over it when typing.
        DrawCommand LastBoxInField() => m.Game.Render().Commands
            .Last(c => c.Op == DrawOp.Rect && c.Dest.X >= box.X && c.Dest.Right <= box.Right && c.Dest.Y >= box.Y && c.Dest.Bottom <= box.Bottom);
        // The frame is recognised as the first rectangle with exactly the field's bounds, so only
        // its tint tells focused from idle.
        DrawCommand FrameBox() => m.Game.Render().Commands.First(c => c.Op == DrawOp.Rect && c.Dest == box);

        // The field has the keyboard as soon as the prompt opens; with a board over it, it has not.
        Assert.True(field.isFocused);
        // A board on top takes the keyboard from the field, which gives the idle look that later
        // steps compare with.
        TW.I!.AddWarning("", "over the prompt", null);
        m.Game.Step(40);
        var over = m.Single<TWWarning>();
        Assert.False(field.isFocused);
        var idleWell = LastBoxInField();
        // Width tells the two boxes apart: the well is over 100 wide, the caret under 5.
        Assert.True(idleWell.Dest.Width > 100);
        var idleFrame = FrameBox().Tint;
        m.Click(over, "Body/OK");
        m.Game.Step(40);
        Assert.True(field.isFocused);

        m.Click(prompt, "Body/Input");
        m.Game.Type("Hero");
        Assert.True(field.isFocused);
        var caret = LastBoxInField();
        Assert.True(caret.Dest.Width < 5, "a thin caret on top of the well");
        Assert.True(caret.Dest.X > box.X + 14, "after the typed text");
        Assert.NotEqual(idleFrame, FrameBox().Tint);
        Assert.Equal(frame.color, FrameBox().Tint);
        // The caret is hidden after 31 frames, leaving the well as the last box, and is back after
        // 30 more.
        m.Game.Step(31);
        Assert.Equal(idleWell.Dest, LastBoxInField().Dest);
        m.Game.Step(30);
        Assert.Equal(caret.Dest, LastBoxInField().Dest);

        // Escape leaves the field (and asks whether to quit): the field shows it lost the keyboard.
        m.Game.PressKey(Key.Escape);
        m.Game.Step(40);
        Assert.False(field.isFocused);
        Assert.Equal(idleWell.Dest, LastBoxInField().Dest);
        Assert.Equal(idleFrame, FrameBox().Tint);
        m.Click(m.Single<TWWarningYN>(), "Body/No");
        m.Game.Step(40);

        // A click on the field gives it the keyboard again, caret and all.
        m.Click(m.Single<TWWarningInput>(), "Body/Input");
        Assert.True(field.isFocused);
        // The field still holds "Hero", so the caret returns to the same place, and the next keys
        // are appended to give "Hero_one".
        Assert.Equal(caret.Dest, LastBoxInField().Dest);
        m.Game.Type("_one");
        Assert.Equal("Hero_one", field.text);
    }

    [Fact]
    public void TypingRightAfterThePromptOpensFillsTheFieldAndEnterConfirms()
    {
        using var m = new MenuGame();
        Assert.True(m.Game.LoadScene("MainMenu"));
        // Two frames instead of StartMenu's 40, so that "Hero_" is typed while the prompt is still
        // opening; "2024" follows once it has settled. Losing early keys would leave a shorter
        // name.
        m.Game.Step(2);
        var prompt = m.Single<TWWarningInput>();
        Assert.Same(prompt.input, UISystem.focused);
        m.Game.Type("Hero_");
        m.Game.Step(40);
        m.Game.Type("2024");
        m.Game.PressKey(Key.Enter);
        m.Game.Step(30);
        Assert.False(prompt);
        Assert.Empty(m.Open<TWWarning>());
        Assert.Equal("Hero_2024", PlayerInfo.NAME.STR);
        Assert.Equal("Hero_2024", Prefs.GetString("sd", ""));
    }

    [Fact]
    public void EnterOnARejectedNameWarnsAndAfterTheWarningTheFieldHasTheKeyboardAgain()
    {
        using var m = new MenuGame();
        var prompt = OpenPrompt(m);
        m.Game.Type("abc");
        m.Game.PressKey(Key.Enter);
        m.Game.Step(30);
        var warning = m.Single<TWWarning>();
        Assert.Equal("Length of name must greater than 6", warning.content!.text);
        Assert.NotSame(prompt.input, UISystem.focused);
        // Keys pressed while the warning is up must not reach the field, so it keeps "abc". The
        // later "defg" is then appended, making the valid "abcdefg".
        m.Game.Type("zzz");
        Assert.Equal("abc", prompt.input!.text);

        m.Click(warning, "Body/OK");
        m.Game.Step(40);
        Assert.Same(prompt.input, UISystem.focused);
        // A toast over the prompt leaves it the keyboard.
        Vanguard.Game.online.TI.Tell("a message");
        m.Game.Step(2);
        Assert.Same(prompt.input, UISystem.focused);
        m.Game.Type("defg");
        m.Game.PressKey(Key.Enter);
        m.Game.Step(30);
        Assert.False(prompt);
        Assert.Equal("abcdefg", PlayerInfo.NAME.STR);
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

    /// <summary>
    /// "noname" has six allowed characters and is stored like any other name, but it is also what
    /// the profile reports for an unnamed player, so the next menu start asks again.
    /// </summary>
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
