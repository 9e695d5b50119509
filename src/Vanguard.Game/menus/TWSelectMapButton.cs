using Vanguard.Engine.Core;

namespace Vanguard.Game.menus;

/// <summary>One mission button: the frontier arrow or the lock.</summary>
public class TWSelectMapButton : Behaviour
{
    public GameObject? g_arrow;
    public GameObject? g_not;
    public int ID_MISSION;
    public bool is_lock = true;

    // The button's own tap only marks itself with a "1" on the console, as the design keeps it;
    // the choice itself comes through the pager's tap.
    public void OnClick() => Debug.Log(1);

    public void setarrowhere() => SelectMarkers.Set(ref is_lock, g_arrow, g_not, SelectMarkers.State.Frontier);
    public void setunlucked() => SelectMarkers.Set(ref is_lock, g_arrow, g_not, SelectMarkers.State.Open);
    public void setlucked() => SelectMarkers.Set(ref is_lock, g_arrow, g_not, SelectMarkers.State.Locked);
}
