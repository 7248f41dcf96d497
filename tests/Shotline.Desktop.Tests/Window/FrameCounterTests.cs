/*
 * Checks that the frame counter's rect, as given by FrameCounter.Place for a screen size, keeps
 * clear of the HUD and grows with the screen. The HUD is the real one from the Gameplay scene,
 * loaded in a headless host, and HudElements gathers the rects to compare by walking down from
 * HudCanvas.
 */
using System.Numerics;
using Shotline.Desktop.Window;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Content;

namespace Shotline.Desktop.Tests.Window;

public class FrameCounterTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 1280)]
    [InlineData(640, 360)]
    [InlineData(3840, 2160)]
    public void Counter_CoversNoHudElement_OfTheLevel(int width, int height)
    {
        using var host = HeadlessHost.Start("Gameplay", Prefs.InMemory(), catalog: GameScenes.Create());
        var screen = new Vector2(width, height);
        var counter = FrameCounter.Place(screen);

        Assert.InRange(counter.xMax, 0f, width);
        Assert.InRange(counter.yMin, 0f, height);
        foreach (var element in HudElements())
        {
            // The element's rect is worked out for the same screen size as the counter, so both
            // are in the same window coordinates.
            var rect = element.GetWindowRect(screen);
            Assert.False(counter.Overlaps(rect), $"the counter {counter} covers '{element.gameObject.name}' at {rect}");
        }
    }

    [Fact]
    public void Counter_ScalesWithTheCanvas()
    {
        var small = FrameCounter.Place(new Vector2(1280, 720));
        // Both sides double, so the expected factor is 2 whichever axis the scale follows.
        var large = FrameCounter.Place(new Vector2(2560, 1440));

        Assert.Equal(small.width * 2f, large.width, 3);
        Assert.Equal(small.height * 2f, large.height, 3);
    }

    /// <summary>Every drawn piece of the HUD, shown or waiting to be shown, except the full-screen hurt overlay.</summary>
    private static IEnumerable<RectTransform> HudElements()
    {
        var hud = GameObject.Find("HudCanvas")!.transform;
        // Stretched elements have differing anchors and drop out at the last filter, which is how
        // the overlay is skipped without naming it. A graphic meant to be checked therefore needs
        // anchorMin equal to anchorMax.
        return Descendants(hud)
            .Select(t => t.gameObject)
            .Where(go => go.GetComponent<Graphic>() != null)
            .Select(RectTransform.Of)
            .Where(rt => rt.anchorMin == rt.anchorMax);
    }

    /// <summary>
    /// Leaves out t itself and yields a child before that child's own descendants.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t) =>
        Enumerable.Range(0, t.childCount).Select(t.GetChild).SelectMany(c => Descendants(c).Prepend(c));
}
