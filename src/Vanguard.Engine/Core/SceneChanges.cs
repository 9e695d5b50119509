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

    internal static void Note() => Count++;

    /// <summary>Counts a change to <paramref name="go"/> when it is a scene object in the interface.</summary>
    internal static void NoteFor(GameObject go)
    {
        if (go.inScene) NoteUnder(go.transform);
    }

    /// <summary>Counts a change at <paramref name="t"/> when it or anything above it is laid out by a canvas.</summary>
    internal static void NoteUnder(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            if (!t.laidOut) continue;
            Count++;
            return;
        }
    }
}
