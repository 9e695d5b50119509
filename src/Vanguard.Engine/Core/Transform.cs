using System.Collections;
using System.Numerics;

namespace Vanguard.Engine.Core;

public enum Space { Self, World }

/// <summary>
/// Position, scale and a mirror about the Y axis (a rotation of 0 or 180 degrees, which flips x
/// and z). With only that rotation every world transform stays diagonal, so the maths is exact.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private Transform? _parent;
    internal readonly List<Transform> childList = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _localMirrored;

    /// <summary>
    /// Laid out by a canvas (a rectangle transform, or a plain one found under a canvas): its moves
    /// and scaling count as changes to the interface. Moves of anything else do not, so a battle's
    /// fighters moving every frame leave the interface's layout alone.
    /// </summary>
    internal bool laidOut;

    /// <summary>A transform with a layout box of its own is laid out wherever it is.</summary>
    internal virtual bool AlwaysLaidOut => false;

    /// <summary>The stamp of the last change to which objects the paths below this one find (<see cref="SceneChanges.NoteShape"/>).</summary>
    internal int shapedAt;

    /// <summary>Only for subclasses installed with <see cref="GameObject.SwapTransform{T}"/>.</summary>
    protected Transform() { }

    internal static Transform CreateDefault() => new();

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;
    public Transform GetChild(int index) => childList[index];

    // Every local value goes through here: a laid-out transform's change is an interface change.
    private void SetLocal<T>(ref T field, T value)
    {
        if (laidOut) SceneChanges.Set(ref field, value);
        else field = value;
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    /// <summary>Turned 180 degrees around Y relative to the parent.</summary>
    public bool localMirrored
    {
        get => _localMirrored;
        set => SetLocal(ref _localMirrored, value);
    }

    /// <summary>Turned 180 degrees around Y in the world.</summary>
    public bool mirrored
    {
        get => _localMirrored ^ (_parent?.mirrored ?? false);
        set => localMirrored = value ^ (_parent?.mirrored ?? false);
    }

    /// <summary>Only the Y angle means anything: near 180 (mod 360) is mirrored, anything else is not.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, _localMirrored ? 180 : 0, 0);
        set => localMirrored = IsMirrorAngle(value.Y);
    }

    public Vector3 eulerAngles
    {
        get => new(0, mirrored ? 180 : 0, 0);
        set => mirrored = IsMirrorAngle(value.Y);
    }

    /// <summary>The mirror as a rotation about Y (identity or half a turn); setting keeps only whether x ends up flipped.</summary>
    public Quaternion localRotation
    {
        get => MirrorRotation(_localMirrored);
        set => localMirrored = FlipsX(value);
    }

    public Quaternion rotation
    {
        get => MirrorRotation(mirrored);
        set => mirrored = FlipsX(value);
    }

    private static Quaternion MirrorRotation(bool m) => m ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
    private static bool FlipsX(Quaternion q) => Vector3.Transform(Vector3.UnitX, q).X < 0;

    private static bool IsMirrorAngle(float y)
    {
        var a = ((y % 360f) + 360f) % 360f;
        return a > 90f && a < 270f;
    }

    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>The world x axis of this transform (points left when mirrored).</summary>
    public Vector3 right => mirrored ? -Vector3.UnitX : Vector3.UnitX;
    public Vector3 up => Vector3.UnitY;

    private Vector3 WorldAxes()
    {
        var s = lossyScale;
        return mirrored ? new Vector3(-s.X, s.Y, -s.Z) : s;
    }

    public Vector3 TransformPoint(Vector3 local) => position + WorldAxes() * local;

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var a = WorldAxes();
        var d = world - position;
        return new Vector3(SafeDiv(d.X, a.X), SafeDiv(d.Y, a.Y), SafeDiv(d.Z, a.Z));
    }

    /// <summary>Direction only: mirror applies, scale does not.</summary>
    public Vector3 TransformDirection(Vector3 d) => mirrored ? new Vector3(-d.X, d.Y, -d.Z) : d;
    public Vector3 InverseTransformDirection(Vector3 d) => TransformDirection(d);
    public Vector3 TransformVector(Vector3 v) => WorldAxes() * v;

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    public void Translate(Vector3 delta, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Translate(float x, float y, float z = 0, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>
    /// Moves under a new parent (null: the scene root). With <paramref name="worldPositionStays"/>
    /// the world position, scale and mirror are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (destroyed) return;
        if (newParent is not null && newParent.destroyed) newParent = null;
        if (ReferenceEquals(newParent, _parent)) return;
        for (var t = newParent; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, this))
            {
                Debug.LogError($"Cannot parent '{name}' under its own descendant '{newParent!.name}'");
                return;
            }
        }

        var wp = position;
        var ws = lossyScale;
        var wm = mirrored;
        var wasInScene = gameObject.inScene;

        DetachRaw();
        AttachRaw(newParent);

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
            mirrored = wm;
            position = wp;
        }

        var nowInScene = newParent?.gameObject.inScene ?? wasInScene;
        if (nowInScene && !wasInScene) World.AddToScene(gameObject);
        else if (nowInScene) World.RefreshHooks(gameObject);
    }

    internal void DetachRaw()
    {
        if (owner is { } go) SceneChanges.NoteFor(go);
        SceneChanges.NoteShape(_parent);
        if (_parent is not null) _parent.childList.Remove(this);
        else World.Roots.Remove(gameObject);
        _parent = null;
    }

    /// <summary>Links without running hooks or keeping world values. A null parent makes a scene root only for scene objects.</summary>
    internal void AttachRaw(Transform? newParent, int index = -1)
    {
        _parent = newParent;
        FollowLaidOut(newParent?.laidOut ?? false);
        if (gameObject.inScene || newParent is { gameObject.inScene: true }) SceneChanges.NoteUnder(this);
        SceneChanges.NoteShape(newParent);
        var list = newParent?.childList;
        if (list is not null)
        {
            if (index < 0 || index > list.Count) list.Add(this);
            else list.Insert(index, this);
        }
        else if (gameObject.inScene)
        {
            if (index < 0 || index > World.Roots.Count) World.Roots.Add(gameObject);
            else World.Roots.Insert(index, gameObject);
        }
    }

    /// <summary>
    /// A plain transform is laid out while its parent is (the canvas marks it when it places it), so
    /// one that leaves the interface stops counting its moves as interface changes; so do the plain
    /// ones below it. A rectangle transform always counts.
    /// </summary>
    private void FollowLaidOut(bool parentLaidOut)
    {
        if (AlwaysLaidOut || laidOut == parentLaidOut) return;
        laidOut = parentLaidOut;
        foreach (var c in childList) c.FollowLaidOut(parentLaidOut);
    }

    private List<Transform>? SiblingList() => _parent?.childList;

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent.childList.IndexOf(this);
        return World.Roots.IndexOf(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        SceneChanges.NoteFor(gameObject);
        SceneChanges.NoteShape(_parent);
        var list = SiblingList();
        if (list is not null)
        {
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (World.Roots.Remove(gameObject))
        {
            World.Roots.Insert(Math.Clamp(index, 0, World.Roots.Count), gameObject);
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by relative path "a/b/c" (inactive ones included), or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            t = t.FindChild(part, activeOnly: false);
            if (t is null) return null;
        }
        return t;
    }

    internal Transform? FindChild(string childName, bool activeOnly)
    {
        foreach (var c in childList)
            if (c.gameObject.name == childName && !c.destroyed && (!activeOnly || c.gameObject.activeSelf)) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in childList.ToArray()) c.SetParent(null, true);
    }

    /// <summary>The slash path from the root, e.g. "Canvas/Panel/Title".</summary>
    public string GetPath()
    {
        var parts = new List<string>();
        for (var t = this; t is not null; t = t._parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)childList.ToArray()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Takes over <paramref name="old"/>'s place in the hierarchy: parent slot, children, local values.</summary>
    internal void TakePlaceOf(Transform old)
    {
        CopyLocalFrom(old);
        _parent = old._parent;
        if (_parent is not null)
        {
            var i = _parent.childList.IndexOf(old);
            _parent.childList[i] = this;
        }
        foreach (var c in old.childList)
        {
            c._parent = this;
            childList.Add(c);
        }
        old.childList.Clear();
        old._parent = null;
        // The new transform is what paths start from and what its parent's path finds.
        SceneChanges.NoteShape(this);
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localScale = src._localScale;
        _localMirrored = src._localMirrored;
        SceneChanges.NoteFor(gameObject);
    }
}
