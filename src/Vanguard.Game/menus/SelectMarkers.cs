using Vanguard.Engine.Core;

namespace Vanguard.Game.menus;

/// <summary>The frontier arrow and the lock of a mission or boss button.</summary>
public static class SelectMarkers
{
    public enum State { Frontier, Open, Locked }

    public static void Set(ref bool isLock, GameObject? arrow, GameObject? locked, State state)
    {
        isLock = state == State.Locked;
        if (arrow) arrow!.SetActive(state == State.Frontier);
        if (locked) locked!.SetActive(state == State.Locked);
    }
}
