/*
 * Drives a scroll view with simulated drags, wheel turns and velocities set directly, and reads
 * the result from the content's anchored position. Zero means the top of the list is showing, and
 * positive Y means the content has risen. Frame has to run once after the list is built so that it
 * is laid out before input arrives. Distances and times are in canvas units and frames of a
 * sixtieth of a second.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

public class UIScrollTests : UITest
{
    /// <summary>
    /// Middle of the 854x480 screen. The view covers 277 to 577 across and 140 to 340 down, so the
    /// pointer starts inside it.
    /// </summary>
    private static readonly Vector2 Center = new(427, 240);

    /// <summary>A 300x200 view with a 300x1000 list anchored at its top.</summary>
    private static (ScrollRect scroll, RectTransform content) VerticalList(ScrollMovement movement)
    {
        var canvas = NewCanvas();
        var view = Centered(canvas, "View", 300, 200);
        // The image gives the pointer something to hit; the press has to land on the view for a
        // drag to begin.
        AddImage(view);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = movement;
        // Anchored along the view's top edge, the content takes the view's width and is 1000 high.
        // The pivot at its top makes anchoredPosition.Y the distance scrolled.
        var content = Rect(view, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1000), pivot: new Vector2(0.5f, 1));
        scroll.content = content.GetComponent<RectTransform>();
        return (scroll, scroll.content!);
    }

    [Fact]
    public void FlickKeepsGlidingAndSlowsDown()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Clamped);
        Frame();
        Press(Center);
        for (var i = 1; i <= 4; i++) MoveTo(Center + new Vector2(0, -20 * i)); // drag up: content rises
        // Released where the last move ended, so the speed comes from the four moves of 20 and not
        // from a jump on release.
        Release(Center + new Vector2(0, -80));
        var atRelease = content.anchoredPosition.Y;
        var speed = scroll.velocity.Y;
        Assert.True(speed > 100, $"velocity {speed}");
        Run(10);
        var later = content.anchoredPosition.Y;
        Assert.True(later > atRelease + 10);
        Assert.True(scroll.velocity.Y < speed);
        Run(600);
        // Exactly zero after ten seconds: the glide must come to a real end, not just grow ever
        // slower.
        Assert.Equal(0, scroll.velocity.Y);
    }

    [Fact]
    public void ClampedContentStopsAtTheEnd()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Clamped);
        Frame();
        // At this speed one frame covers about 833 units, more than the whole range of 800, so the
        // stop must also work when the end is overshot in a single step.
        scroll.velocity = new Vector2(0, 50000);
        Run(120);
        // Content 1000 high in a 200 view: the furthest it can rise is 800.
        Assert.Equal(800, content.anchoredPosition.Y, 3);
        Assert.Equal(0, scroll.velocity.Y);
        scroll.velocity = new Vector2(0, -50000);
        Run(120);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void ElasticContentPulledPastTheTopSpringsBack()
    {
        var (_, content) = VerticalList(ScrollMovement.Elastic);
        Frame();
        Press(Center);
        MoveTo(Center + new Vector2(0, 60)); // pull down past the top
        MoveTo(Center + new Vector2(0, 120));
        var stretched = content.anchoredPosition.Y;
        // Pulled 120 down, the content follows by less than that, and negative because it sinks
        // below its top position.
        Assert.True(stretched < 0 && stretched > -120, $"rubber band {stretched}");
        Release(Center + new Vector2(0, 120));
        Run(120);
        Assert.Equal(0, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void SettingVelocityToZeroStopsTheGlide()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Clamped);
        Frame();
        scroll.velocity = new Vector2(0, 600);
        Run(5);
        var y = content.anchoredPosition.Y;
        scroll.velocity = Vector2.Zero;
        Run(5);
        Assert.Equal(y, content.anchoredPosition.Y);
    }

    [Fact]
    public void ContentShorterThanTheViewStaysAtTheTop()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Clamped);
        // A list 50 high in a view of 200 leaves no distance to scroll, so the range collapses to
        // zero and the velocity has no effect.
        content.sizeDelta = new Vector2(0, 50);
        Frame();
        scroll.velocity = new Vector2(0, 3000);
        Run(60);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void GlideIsCountedInRealTime()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Unrestricted);
        Frame();
        // Game time stands still, so any movement must come from unscaled time, as a menu over a
        // paused game needs.
        Time.timeScale = 0;
        scroll.velocity = new Vector2(0, 600);
        Run(1);
        Assert.True(content.anchoredPosition.Y > 0);
        Time.timeScale = 1;
    }

    [Fact]
    public void WheelScrollsAVerticalList()
    {
        var (_, content) = VerticalList(ScrollMovement.Clamped);
        Frame();
        // The wheel acts on what lies under the pointer, so the position is set in the same frame.
        // Two notches down move the content by 60, or 30 a notch.
        Frame(i => { i.PointerPosition = Center; i.Wheel = -2; });
        Assert.Equal(60, content.anchoredPosition.Y, 3);
    }
}
