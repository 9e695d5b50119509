using Vanguard.Engine.Core;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>Asks for the player's name until one is stored, and checks what was typed.</summary>
public static class NAMEINPUT
{
    public static string STR = "noname";
    public static TWWarningInput? WI;
    public static bool is_checking;
    public static Component? MONO;
    public static TWWarningInput? wi;

    public static void RequiredName(Component? mono)
    {
        MONO = mono;
        if (PlayerInfo.NAME.STR != "noname") return;
        wi = TW.I?.AddWarningInput("Please enter your name", "Please enter your name", OnClickInPutNameYes, null);
    }

    public static void OnClickInPutNameYes()
    {
        if (is_checking) return;
        var text = wi && wi!.input ? wi.input!.text : "";
        is_checking = true;
        CheckNameString(text, wi, MONO);
    }

    public static void CheckNameString(string str, TWWarningInput? wi, Component? mono)
    {
        STR = str;
        WI = wi;
        string? error = null;
        if (str.Length <= 5) error = "Length of name must greater than 6";
        else if (str.Length >= 16) error = "length of name must less than 15";
        else if (!checkten(str)) error = "name cannot contain the special characters";

        if (error is null)
        {
            PlayerInfo.NAME.Set(STR);
            PlayerInfo.NAME.Save();
            if (WI) WI!.DeleteMe();
        }
        else
        {
            TW.I?.AddWarning("Error", error, null);
        }
        // Cleared on both paths: a later prompt (next menu start) must be able to check again.
        is_checking = false;
    }

    /// <summary>True when the text holds only ASCII letters, digits and underscores.</summary>
    public static bool checkten(string s)
    {
        foreach (var ch in s)
        {
            var ok = ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_';
            if (!ok) return false;
        }
        return true;
    }
}
