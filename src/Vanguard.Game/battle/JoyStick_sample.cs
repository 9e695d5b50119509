/*
 * Every frame the joystick's vector, to one decimal and with a point in any culture, and its 4-way
 * and 8-way readings go into whichever texts are set.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.battle;

/// <summary>Shows the joystick's three readouts.</summary>
public class JoyStick_sample : Behaviour
{
    public Text? t0;
    public Text? t1;
    public Text? t2;

    public override void Update()
    {
        var v = TJoyStick.OUTPUT_POS;
        if (t0) t0!.text = "Vector: " + string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:F1}, {v.Y:F1})");
        if (t1) t1!.text = "4 WAY : " + TJoyStick.Get4Way();
        if (t2) t2!.text = "8 WAY : " + TJoyStick.Get8Way();
    }
}
