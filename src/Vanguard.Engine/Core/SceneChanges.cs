namespace Vanguard.Engine.Core;

/// <summary>
/// The two change counters the frame's shortcuts read. Nothing else writes them: every change goes
/// through one of the methods below, and this table says what moves which.
/// <code>
/// change                                                  by                         Count  Structure
/// ------------------------------------------------------  -------------------------  -----  ---------
/// object made in the scene, subtree added to it           GameObject, World          -      yes
/// parent, sibling order, object or component destroyed    NoteFor / NoteUnder        (1)    yes
/// active switch, enabled switch, component added,         NoteFor                    (1)    yes
///   plain transform swapped for a rectangle one
/// behaviour started, scene cleared                        World (NoteStructure)      -      yes
/// object renamed (paths found by name change)             GameObject (NoteStructure) -      yes
/// local position, scale or mirror of a laid-out transform Transform.SetLocal → Set    yes    -
/// anchors, pivot, size delta, anchored position           RectTransform → Set        yes    -
/// canvas settings (reference, matching, aspect, order)    Canvas → Set               yes    -
/// grid settings (cell, spacing, padding, axis, alignment, GridLayoutGroup → Set      yes    -
///   constraint, count)
/// scroll view's clipping and viewport                     ScrollRect → Set           yes    -
/// whether a graphic catches the pointer                   Graphic.raycastTarget → Set yes   -
/// canvas or scroll view coming or going                   UISystem (Note)            yes    -
/// (1) when the object is in the scene and it or anything above it is laid out by a canvas.
/// </code>
/// Count moves the canvas to lay out again (a still interface costs no layout); Structure moves
/// the frame to collect the behaviours to update again. Changes to child lists and names also
/// stamp the transforms above them (<see cref="NoteShape"/>), which tells an animator to check the
/// parts it found. Changes to objects outside the interface (a battle's fighters moving) count
/// for neither, which is what keeps a battle frame cheap. The check mode (<see cref="SkipCheck"/>) finds a
/// change that should have counted and did not.
/// </summary>
internal static class SceneChanges
{
    /// <summary>Changes that can move or reshape the interface.</summary>
    internal static int Count { get; private set; }

    /// <summary>Changes to what the scene holds and which behaviours run, interface or not.</summary>
    internal static int Structure { get; private set; }

    /// <summary>A change to what a canvas lays out.</summary>
    internal static void Note() => Count++;

    /// <summary>
    /// The setter of everything a layout pass reads: stores <paramref name="value"/> and counts it when
    /// it differs (objects by identity).
    /// </summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value)) Count++;
        field = value;
    }

    /// <summary>A change to the scene's objects, names or running behaviours that the interface does not see.</summary>
    internal static void NoteStructure() => Structure++;

    /// <summary>The last stamp handed out by <see cref="NoteShape"/>.</summary>
    private static int _shape;

    /// <summary>
    /// A change to which object a path below <paramref name="t"/> finds: a child added, removed or
    /// moved among its siblings, or a child renamed. Stamps <paramref name="t"/> and everything above
    /// it, so an animator checks its parts again only after a change inside its own object, not
    /// after every object a battle makes or every behaviour that starts.
    /// </summary>
    internal static void NoteShape(Transform? t)
    {
        var stamp = ++_shape;
        for (; t is not null; t = t.parent) t.shapedAt = stamp;
    }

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
