using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>A text field applies what one frame brought in the order it was typed.</summary>
public class TypingOrderTests : UITest
{
    private (InputField field, Text label) Field(string start)
    {
        var canvas = NewCanvas();
        var go = Centered(canvas, "Input", 300, 40);
        AddImage(go);
        var label = Stretched(go, "Text").AddComponent<Text>();
        var field = go.AddComponent<InputField>();
        field.textComponent = label;
        field.text = start;
        Frame();
        field.ActivateInputField();
        return (field, label);
    }

    // One token a keystroke: a single character is typed, a longer token names a key.
    private static IEnumerable<Keystroke> Parse(string strokes) =>
        strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t.Length == 1 ? Keystroke.Character(t[0]) : Keystroke.Press(Enum.Parse<Key>(t)));

    /// <summary>Feeds the strokes between two frames the way the desktop does (each key pressed and let go), then runs frames until the queue is empty.</summary>
    private void TypeBetweenFrames(string strokes)
    {
        var queue = new InputQueue();
        foreach (var s in Parse(strokes))
        {
            if (s.IsCharacter)
            {
                queue.Stroke(s.Char);
                continue;
            }
            queue.KeyEdge(s.Key, true);
            queue.Stroke(s.Key);
            queue.KeyEdge(s.Key, false);
        }
        var input = new InputState();
        for (var i = 0; i < 60 && (queue.Pending || i == 0); i++)
        {
            input.NextFrame();
            queue.Drain(input);
            EngineLoop.Step(input, ScreenW, ScreenH);
        }
        Run(2);
    }

    [Theory]
    [InlineData("", "a b c Backspace d", "abd")]
    [InlineData("abc", "Backspace x", "abx")]
    [InlineData("abcdef", "End Left Left Delete", "abcdf")]
    [InlineData("ab", "Left x Right Backspace Home Delete z", "zx")]
    [InlineData("hello", "Backspace Backspace Backspace Backspace Backspace Backspace Backspace a b c d e f g h", "abcdefgh")]
    [InlineData("abcd", "Home Delete Delete Right y End Backspace", "cy")]
    public void KeysAndCharactersOfOneFrameApplyInTheOrderTheyCame(string start, string strokes, string expected)
    {
        var (field, label) = Field(start);
        TypeBetweenFrames(strokes);
        Assert.Equal(expected, field.text);
        Assert.Equal(expected, label.text);
        Assert.True(field.isFocused);
    }

    [Fact]
    public void EnterInTheMiddleSubmitsWhatCameBeforeIt()
    {
        var (field, _) = Field("");
        var sent = new List<string>();
        field.Submitted += sent.Add;
        TypeBetweenFrames("a b Backspace c Enter d");
        Assert.Equal(["ac"], sent);
        Assert.Equal("ac", field.text);
        Assert.False(field.isFocused);
    }
}
