using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

/// <summary>
/// The frame keeps the behaviours it updates from one frame to the next while the scene keeps its
/// shape; every change of shape between frames shows in the next frame's calls, in scene order.
/// </summary>
public class UpdateListTests : EngineTest
{
    private static readonly List<string> Calls = new();

    private sealed class Ticker : Behaviour
    {
        public override void Update() => Calls.Add(name);
        public override void LateUpdate() => Calls.Add(name + "'");
    }

    private static List<string> Frame()
    {
        Calls.Clear();
        Frames(1);
        return Calls.ToList();
    }

    [Theory]
    [InlineData("nothing", "a b c")]
    [InlineData("parent deactivated", "c")]
    [InlineData("behaviour disabled", "a c")]
    [InlineData("behaviour destroyed", "a c")]
    [InlineData("object destroyed", "a c")]
    [InlineData("moved under the inactive one", "a c")]
    [InlineData("moved first", "b a c")]
    [InlineData("moved to the root", "a c b")]
    [InlineData("behaviour added", "a b c c d")]
    [InlineData("object activated", "a b c e")]
    [InlineData("object made", "a b c f")]
    public void EachChangeBetweenFramesShowsInTheNextFramesUpdates(string change, string expected)
    {
        var parent = new GameObject("parent");
        GameObject Child(string name, GameObject? under)
        {
            var go = new GameObject(name);
            if (under is not null) go.transform.SetParent(under.transform, false);
            go.AddComponent<Ticker>();
            return go;
        }
        var a = Child("a", parent);
        var b = Child("b", parent);
        var c = Child("c", null);
        var e = Child("e", null);
        e.SetActive(false);
        Frame();
        Assert.Equal("a b c a' b' c'", string.Join(' ', Frame()));

        switch (change)
        {
            case "parent deactivated": parent.SetActive(false); break;
            case "behaviour disabled": b.GetComponent<Ticker>()!.enabled = false; break;
            case "behaviour destroyed": Object.Destroy(b.GetComponent<Ticker>()!); Frames(1); break;
            case "object destroyed": Object.Destroy(b); Frames(1); break;
            case "moved under the inactive one": b.transform.SetParent(e.transform); break;
            case "moved first": b.transform.SetAsFirstSibling(); break;
            case "moved to the root": b.transform.SetParent(null); break;
            case "behaviour added": c.AddComponent<Ticker>().name = "c"; Child("d", c); break;
            case "object activated": e.SetActive(true); break;
            case "object made": Child("f", null); break;
        }
        // Every Update in scene order, then every LateUpdate in the same order.
        var names = expected.Split(' ');
        var calls = string.Join(' ', names.Concat(names.Select(n => n + "'")));
        Frame(); // a behaviour added or woken starts this frame and updates from the next
        Assert.Equal(calls, string.Join(' ', Frame()));
        Assert.Equal(calls, string.Join(' ', Frame()));
    }
}
