using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.ui;

/// <summary>
/// A question with one line of input. Confirming leaves it open: the confirm callback reads
/// <see cref="input"/> and closes the board itself once it accepts the text.
/// </summary>
public class TWWarningInput : TWBoard
{
    public InputField? input;

    public override void ClickYES()
    {
        if (IsClosing) return;
        Debug.Log(input is not null && input ? input.text : "");
        onyes?.Invoke();
    }
}
