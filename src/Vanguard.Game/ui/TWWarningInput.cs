using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.ui;

/// <summary>
/// A question with one line of input. Confirming leaves it open: the confirm callback reads
/// <see cref="input"/> and closes the board itself once it accepts the text. The line has the
/// keyboard whenever this is the board on top, and Enter in it confirms as OK does.
/// </summary>
public class TWWarningInput : TWBoard
{
    public InputField? input;

    [NonSerialized] private bool _listening;

    public override void Start()
    {
        base.Start();
        Listen();
        TakeKeyboard();
    }

    public override void Update() => TakeKeyboard();

    private void Listen()
    {
        if (_listening || input is null || !input) return;
        _listening = true;
        input.Submitted += _ => ClickYES();
    }

    /// <summary>
    /// Gives the line the keyboard while this board is on top and nothing else has it; a board
    /// opened over this one takes it away, so typing never goes to a line out of reach.
    /// </summary>
    public void TakeKeyboard()
    {
        Listen();
        if (input is null || !input) return;
        // A toast is no board: it takes nothing from the line.
        var top = TW.I is { } tw ? tw.LISTPOPIP.LastOrDefault(g => g && g.GetComponent<TWBoard>() is not null) : null;
        var onTop = top is null || top == gameObject;
        if (!onTop || IsClosing)
        {
            if (input.isFocused) input.EndEdit();
            return;
        }
        if (!input.isFocused && UISystem.focused is null) input.ActivateInputField();
    }

    public override void ClickYES()
    {
        if (IsClosing) return;
        Debug.Log(input is not null && input ? input.text : "");
        onyes?.Invoke();
    }
}
