using System.IO.Compression;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.online;
using Vanguard.Game.ui;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.Online;

/// <summary>
/// The more-games window against a server of fifty large pictures, opened and closed again and
/// again: what a closed window showed is let go, and an open one keeps each picture at the size it
/// is drawn at.
/// </summary>
[Collection("Profile")]
public class MoreGamesMemoryTests(ITestOutputHelper output)
{
    /// <summary>What fifty ads in the open window may cost beyond the menu.</summary>
    private const long OpenWindowAllowance = 200L * 1024 * 1024;

    private const int Ads = 50;
    private const int Side = Png.MaxSide;

    /// <summary>What may stay reachable beyond the picture cache's budget: the scene, the lists, the stored answer.</summary>
    private const long Margin = 16L * 1024 * 1024;

    /// <summary>A distinct picture of the largest size, each of its own colour, deflated small.</summary>
    private static byte[] LargePicture(int index)
    {
        var row = new byte[1 + Side * 4];
        for (var x = 0; x < Side; x++)
        {
            row[1 + x * 4] = (byte)(index * 5);
            row[2 + x * 4] = (byte)(255 - index * 5);
            row[3 + x * 4] = (byte)(x >> 3);
            row[4 + x * 4] = 255;
        }
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < Side; y++) zs.Write(row);
        return HostileServerTests.PngWith(Side, Side, z.ToArray());
    }

    private static long ManagedAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The screen pixels a row's picture widget covers.</summary>
    private static Vector2Px DrawnSize(TWTAdsItem row)
    {
        var rt = row.SPRITE!.rectTransform!;
        var k = rt.canvas!.ScaleFactor(new System.Numerics.Vector2(Screen.width, Screen.height));
        return new Vector2Px(rt.size.X * k, rt.size.Y * k);
    }

    private readonly record struct Vector2Px(float X, float Y);

    [Fact]
    public void FiftyLargePicturesOpenedAndClosedEightTimesAreLetGo()
    {
        var pictures = Enumerable.Range(0, Ads).Select(LargePicture).ToArray();
        var list = string.Join("|", Enumerable.Range(0, Ads).Select(i => $"http://g{i}.example|Game {i}|big{i}.png"));
        using var server = new AdServer(path =>
        {
            if (!path.EndsWith(".png", StringComparison.Ordinal)) return AdServer.Ok(list);
            var i = int.Parse(path[(path.LastIndexOf("big", StringComparison.Ordinal) + 3)..^4], System.Globalization.CultureInfo.InvariantCulture);
            return AdServer.Response(200, pictures[i], "image/png");
        });
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var before = ManagedAfterFullCollection();
        for (var opening = 0; opening < 8; opening++)
        {
            TW.AddTWByname("TWTAds");
            var window = w.Game.FindObject<TWTAds>()!;
            Assert.True(w.StepUntil(() => window.list.Count == Ads && window.list.All(r => r.SPRITE!.sprite != null), 120),
                $"opening {opening}: {window.list.Count(r => r.SPRITE!.sprite != null)} pictures shown");
            foreach (var row in window.list)
            {
                // Kept at the size it is drawn at: the row shows the picture within its box, keeping its shape.
                var texture = row.SPRITE!.sprite!.texture;
                var drawn = DrawnSize(row);
                Assert.True(texture.Width <= Math.Ceiling(drawn.X) + 1 && texture.Height <= Math.Ceiling(drawn.Y) + 1,
                    $"a {texture.Width} x {texture.Height} picture drawn in {drawn.X} x {drawn.Y}");
                Assert.Equal(1f, row.SPRITE.sprite.rect.Width / row.SPRITE.sprite.rect.Height, 2);
            }
            var open = ManagedAfterFullCollection();
            Assert.True(open - before <= OpenWindowAllowance, $"opening {opening}: the open window holds {(open - before) / (1024 * 1024)} MB");
            window.ClickX();
            w.Game.Step(10);
            Assert.False(window);
            AdPictureCache.FlushWrites();
            var after = ManagedAfterFullCollection();
            output.WriteLine($"opening {opening}: open {(open - before) / 1024} KB, closed {(after - before) / 1024} KB beyond the menu");
            Assert.True(after - before <= AdPictureCache.MemoryBudget + Margin,
                $"after opening {opening}: {(after - before) / (1024 * 1024)} MB more than before the first");
        }
        // Only the first opening downloaded; the others read the pictures kept on the device.
        Assert.Equal(Ads, server.Requests.Count(r => r.EndsWith(".png", StringComparison.Ordinal)));
    }
}
