using Vanguard.Engine.Prefs;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// Tells the player on screen, once a run, that what they do now will not be kept: the console line
/// alone reaches nobody who started the game from a desktop icon.
/// </summary>
public static class UnsavedNotice
{
    public const string TITLE = "Progress not saved";
    public const string IN_USE = "Another copy of the game is already open. Progress made in this copy will not be kept.";
    public const string CANNOT_WRITE = "The game cannot write its save folder. Progress made now will not be kept.";

    /// <summary>Opens the notice when the store keeps changes in memory only and has not said so on screen yet.</summary>
    public static void ShowOnce()
    {
        var text = Prefs.TakeUnsavedNotice() switch
        {
            PrefsUnsaved.InUseByAnotherGame => IN_USE,
            PrefsUnsaved.CannotWrite => CANNOT_WRITE,
            _ => null,
        };
        if (text != null) TW.I?.AddWarning(TITLE, text, null);
    }
}
