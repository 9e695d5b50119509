/*
 * Forwards a tap to the current TWSelectBoss, which identifies the button by its place in BUTTONS;
 * that window also picks the marker state, applied through SelectMarkers with is_lock passed by
 * reference.
 */
using Vanguard.Engine.Core;

namespace Vanguard.Game.menus;

/// <summary>One boss button: the frontier arrow or the lock.</summary>
public class TWSelectBossButton : Behaviour
{
    public GameObject? g_arrow;
    public GameObject? g_not;
    public bool is_lock = true;

    public void OnClick()
    {
        if (TWSelectBoss.I) TWSelectBoss.I!.onClick(this);
    }

    public void setarrowhere() => SelectMarkers.Set(ref is_lock, g_arrow, g_not, SelectMarkers.State.Frontier);
    public void setunlucked() => SelectMarkers.Set(ref is_lock, g_arrow, g_not, SelectMarkers.State.Open);
    public void setlucked() => SelectMarkers.Set(ref is_lock, g_arrow, g_not, SelectMarkers.State.Locked);
}
