/*
 * Tests copying of object trees, the arithmetic of parented transforms, messages sent by method
 * name, and the random source. The copy tests fill a component with references, collections and
 * plain values, instantiate its object, then compare copy and original by identity as well as by
 * value. The transform tests treat mirroring as a flag apart from scale, which flips local x on
 * the way to world space. All of them run on the fresh engine that the base class sets up, and
 * some read its captured log.
 */
using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

/// <summary>
/// Holds one field for each way a copy can treat data: references to remap, collections to
/// duplicate, a private value to carry over and a non-serialized one to leave out.
/// </summary>
public sealed class Linker : Behaviour
{
    public GameObject? Target;
    public Linker? Peer;
    public Transform? Where;
    public int Number;
    public int[] Values = Array.Empty<int>();
    public List<GameObject> Many = new();
    /// <summary>
    /// Excluded from copying, so a copy is expected to have the initial 7 whatever the source
    /// holds.
    /// </summary>
    [NonSerialized] public int Transient = 7;
    private string _secret = "";
    public string Secret { get => _secret; set => _secret = value; }
    public int AwakeSawNumber = -1;
    /// <summary>
    /// Keeps what Number was when Awake ran, which reveals whether the fields had been filled in by
    /// then.
    /// </summary>
    public override void Awake() => AwakeSawNumber = Number;
}

public class InstantiateTests : EngineTest
{
    [Fact]
    public void CopyRemapsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var a = root.AddComponent<Linker>();
        var b = child.AddComponent<Linker>();
        a.Target = child;
        a.Peer = b;
        a.Where = child.transform;
        // Mixes an object inside the copied tree with one outside it, so list elements are checked
        // for both treatments.
        a.Many = new List<GameObject> { child, outside };
        b.Target = outside;
        b.Peer = a;
        // Awake already ran on the original inside AddComponent, when Number was 0. The 5 seen
        // later in the copy can therefore only come from the copy's own Awake.
        a.Number = 5;
        a.Values = new[] { 1, 2 };
        a.Transient = 99;
        a.Secret = "s";

        var copy = Object.Instantiate(root);
        var ca = copy.GetComponent<Linker>()!;
        var cchild = copy.transform.Find("child")!.gameObject;
        var cb = cchild.GetComponent<Linker>()!;

        Assert.NotSame(root, copy);
        Assert.Same(cchild, ca.Target);
        Assert.Same(cb, ca.Peer);
        Assert.Same(cchild.transform, ca.Where);
        // The child is swapped for its copy while the outside object stays the same one, and the
        // list itself is new, so changing one list leaves the other alone.
        Assert.Equal(new[] { cchild, outside }, ca.Many);
        Assert.NotSame(a.Many, ca.Many);
        Assert.Same(outside, cb.Target);
        Assert.Same(ca, cb.Peer);
        Assert.Equal(5, ca.Number);
        Assert.Equal(5, ca.AwakeSawNumber); // fields are in place before Awake
        Assert.Equal(new[] { 1, 2 }, ca.Values);
        Assert.NotSame(a.Values, ca.Values);
        Assert.Equal(7, ca.Transient);
        Assert.Equal("s", ca.Secret);
    }

    [Fact]
    public void CopyUnderParentKeepsLocalValuesAndActiveState()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var original = new GameObject("thing");
        original.transform.localPosition = new Vector3(1, 2, 0);
        original.transform.localMirrored = true;
        original.SetActive(false);
        var copy = Object.Instantiate(original, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        // The local position (1, 2, 0) is kept and now counts from the parent at x 10. Keeping the
        // world position would have given (1, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), copy.transform.position);
        Assert.True(copy.transform.mirrored);
        Assert.False(copy.activeSelf);
        Assert.Equal("thing", copy.name);
    }

    [Fact]
    public void InstantiatingAComponentReturnsTheCopysComponent()
    {
        var go = new GameObject("x");
        var l = go.AddComponent<Linker>();
        l.Number = 3;
        // Passing a component copies the whole object it sits on and returns the matching
        // component of that copy.
        var copy = Object.Instantiate(l);
        Assert.NotSame(l, copy);
        Assert.Equal(3, copy.Number);
        Assert.NotSame(go, copy.gameObject);
    }
}

public class TransformTests : EngineTest
{
    [Fact]
    public void WorldValuesFollowParentScaleAndMirror()
    {
        var p = new GameObject("p").transform;
        p.position = new Vector3(5, 1, 0);
        p.localScale = new Vector3(2, 2, 1);
        p.localMirrored = true;
        var c = new GameObject("c").transform;
        c.SetParent(p, worldPositionStays: false);
        c.localPosition = new Vector3(1, 1, 0);
        // The mirror turns local x around before scale and offset apply: 5 - 2 * 1 = 3, and y is 1
        // + 2 * 1 = 3.
        Assert.Equal(new Vector3(3, 3, 0), c.position);
        // The scale stays positive under a mirrored parent; the flip shows up in mirrored alone.
        Assert.Equal(new Vector3(2, 2, 1), c.lossyScale);
        Assert.True(c.mirrored);
        c.position = new Vector3(9, 1, 0);
        // The same sum backwards: (9 - 5) / -2 = -2 and (1 - 1) / 2 = 0.
        Assert.Equal(new Vector3(-2, 0, 0), c.localPosition);
    }

    [Fact]
    public void ReparentingKeepsWorldValuesWhenAsked()
    {
        var p = new GameObject("p").transform;
        p.position = new Vector3(5, 1, 0);
        p.localScale = new Vector3(2, 2, 1);
        p.localMirrored = true;
        var c = new GameObject("c").transform;
        c.position = new Vector3(1, 1, 0);
        // World values are kept by default. Under this parent that takes a local position of (2,
        // 0, 0), half the scale, and a local mirror that cancels the parent's.
        c.SetParent(p);
        Assert.Equal(new Vector3(1, 1, 0), c.position);
        Assert.Equal(Vector3.One, c.lossyScale);
        Assert.False(c.mirrored);
        c.SetParent(null);
        Assert.Equal(new Vector3(1, 1, 0), c.position);
        Assert.Null(c.parent);
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndCyclesAreRefused()
    {
        var p = new GameObject("p").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(p);
        b.SetParent(p);
        b.SetAsFirstSibling();
        Assert.Equal(new[] { b, a }, p.children);
        Assert.Equal(1, a.GetSiblingIndex());
        // The new parent is a child of p, which would close a loop. The call is refused with a
        // logged error instead of an exception, and p stays a root.
        p.SetParent(a);
        Assert.Null(p.parent);
        Assert.Contains(Log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void RotationCopiesTheMirrorAndTranslateFollowsIt()
    {
        var body = new GameObject("body").transform;
        body.localEulerAngles = new Vector3(0, -180, 0);
        var shot = new GameObject("shot").transform;
        shot.rotation = body.rotation;
        Assert.True(shot.mirrored);
        shot.Translate(new Vector3(2, 1, 0));
        // Translate works along the object's own axes, so a mirrored object moves left for a
        // positive x.
        Assert.Equal(new Vector3(-2, 1, 0), shot.position);
        shot.rotation = Quaternion.Identity;
        Assert.False(shot.mirrored);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(180f, true)]
    [InlineData(-180f, true)]
    [InlineData(360f, false)]
    [InlineData(540f, true)]
    public void EulerYOnlyMirrors(float y, bool mirrored)
    {
        var t = new GameObject("t").transform;
        // Only whether it faces the other way is kept: 540 is a full turn plus 180 and mirrors,
        // while 360 comes back to the front.
        t.localEulerAngles = new Vector3(0, y, 0);
        Assert.Equal(mirrored, t.localMirrored);
    }
}

public class MessageAndRandomTests : EngineTest
{
    public sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        public void Ping() => Got.Add("ping");
        /// <summary>
        /// Private on purpose of the test: messages reach methods by name regardless of access, so
        /// renaming a method here breaks the strings below.
        /// </summary>
        private void Hit(int amount) => Got.Add($"hit {amount}");
        public void Named(string who) => Got.Add($"named {who}");
    }

    [Fact]
    public void SendMessageCallsByNameWithOrWithoutArgument()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<Receiver>();
        go.SendMessage("Ping");
        go.SendMessage("Hit", 3);
        // A float argument is converted to the int that the method takes.
        go.SendMessage("Hit", 2.0f);
        go.SendMessage("Named", "bob");
        // A name that nothing answers to is ignored without a log entry, as the empty log below
        // confirms.
        go.SendMessage("Nobody", 1);
        Assert.Equal(new[] { "ping", "hit 3", "hit 2", "named bob" }, r.Got);
        Assert.Empty(Log);
    }

    [Fact]
    public void SeededRandomRepeatsAndStaysInRange()
    {
        Rand.Seed(42);
        // ToArray draws the numbers right away. A lazy sequence would draw them only when
        // compared, after the second seeding.
        var first = Enumerable.Range(0, 50).Select(_ => Rand.Range(0, 10)).ToArray();
        Rand.Seed(42);
        var second = Enumerable.Range(0, 50).Select(_ => Rand.Range(0, 10)).ToArray();
        Assert.Equal(first, second);
        // The upper bound of the integer range is exclusive, so 10 can't occur; equal bounds give
        // that bound.
        Assert.All(first, v => Assert.InRange(v, 0, 9));
        Assert.Equal(5, Rand.Range(5, 5));
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(Rand.Range(1.5f, 2.5f), 1.5f, 2.5f);
            Assert.InRange(Rand.value, 0f, 1f);
        }
    }
}
