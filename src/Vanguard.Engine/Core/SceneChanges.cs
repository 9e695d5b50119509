namespace Vanguard.Engine.Core;

/// <summary>
/// Counts the changes that can move or reshape the interface: its hierarchy, active and enabled
/// switches, components added or destroyed, and the place or size of anything the canvas lays
/// out. The canvas lays its boxes out again only when the count has moved since its last pass
/// (or a setting it reads has changed), so a still interface costs no layout. Changes to objects
/// outside the interface (a battle's fighters and effects) are not counted.
/// </summary>
internal static class SceneChanges
{
    internal static int Count;

    /// <summary>
    /// Counts every change to what the scene holds and which behaviours run, interface or not: the
    /// hierarchy, active and enabled switches, components added or destroyed, behaviours started.
    /// The frame collects the behaviours to update again only when it has moved.
    /// </summary>
    internal static int Structure;

    internal static void Note() => Count++;

    /// <summary>A change to <paramref name="go"/>'s place, components or switches; counted for the interface when it is in it.</summary>
    internal static void NoteFor(GameObject go)
    {
        if (go.inScene) NoteUnder(go.transform);
        else Structure++;
    }

    /// <summary>Counts a change at <paramref name="t"/> when it or anything above it is laid out by a canvas.</summary>
    internal static void NoteUnder(Transform? t)
    {
        Structure++;
        for (; t is not null; t = t.parent)
        {
            if (!t.laidOut) continue;
            Count++;
            return;
        }
    }
}
