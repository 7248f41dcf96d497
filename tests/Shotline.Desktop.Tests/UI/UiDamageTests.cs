/*
 * Checks how UiDamage.Region decides which part of the UI layer to paint again between two frames.
 * Both frames are lists of UiPaintKey in drawing order, and the Damage helper passes them to
 * Region along with the areas painted last time. It hands back the region and the list of painted
 * areas that Region fills in. A null region means nothing has to be repainted, while a fresh
 * layer, or a turned graphic whose reach is not given, yields the whole window.
 */
using System.Numerics;
using Shotline.Desktop.UI;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.Tests.UI;

public class UiDamageTests
{
    private static readonly Rect Window = new(0f, 0f, 1280f, 720f);
    private static readonly Rect Corner = new(10f, 10f, 100f, 40f);
    /// <summary>
    /// Starts at x 1000 and y 600, while Corner ends at x 110 and y 50, so a region around Corner
    /// has room to miss it.
    /// </summary>
    private static readonly Rect Far = new(1000f, 600f, 200f, 80f);

    /// <summary>
    /// The defaults make two calls with the same rect compare equal, so a test names just the value
    /// it wants to differ.
    /// </summary>
    private static UiPaintKey Key(Rect rect, string text = "00:59", Color? color = null, Quaternion? rotation = null) =>
        new(null, rect, 1f, rotation ?? Quaternion.Identity, color ?? Color.white, text, 24f, 1f, 0, default);

    private static (Rect? region, List<Rect> painted) Damage(List<UiPaintKey> now, List<UiPaintKey> before, bool fresh = false)
    {
        // Runs parallel to before: entry i is the area that before[i] took up, which Region needs
        // to clear a graphic that has moved or gone.
        var lastPainted = before.Select(k => UiDamage.Estimate(k)).ToList();
        var painted = new List<Rect>();
        return (UiDamage.Region(now, before, lastPainted, painted, Window, fresh), painted);
    }

    [Fact]
    public void NothingChanged_LeavesTheLayerAlone()
    {
        // A text set again to an equal string (a new instance each frame) is no change.
        var (region, painted) = Damage([Key(Corner, new string("00:59".ToCharArray())), Key(Far)], [Key(Corner), Key(Far)]);
        Assert.Null(region);
        Assert.Equal([UiDamage.Estimate(Key(Corner)), UiDamage.Estimate(Key(Far))], painted);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("moved")]
    [InlineData("removed")]
    public void OneChangedGraphic_DirtiesItsOldAndNewAreasOnly(string change)
    {
        // Null stands for the removed graphic, which then has an old area but no new one.
        UiPaintKey? after = change switch
        {
            "text" => Key(Corner, "00:58"),
            "colour" => Key(Corner, color: Color.red),
            "moved" => Key(Corner with { x = 300f }),
            _ => null,
        };
        var now = after is { } k ? new List<UiPaintKey> { k } : new List<UiPaintKey>();
        var before = new List<UiPaintKey> { Key(Corner) };
        // The far graphic comes first in drawing order, so index shifts cannot hide the change.
        now.Insert(0, Key(Far));
        before.Insert(0, Key(Far));
        var (region, _) = Damage(now, before);
        Assert.True(region is { } r, change);
        var dirty = region!.Value;
        Assert.True(RectMath.Contains(dirty, UiDamage.Estimate(Key(Corner))), $"{change}: the old area is repainted");
        if (after is { } a) Assert.True(RectMath.Contains(dirty, UiDamage.Estimate(a)), $"{change}: the new area is repainted");
        // Even the moved case, whose new rect spans x 300 to 400, must stay clear of Far at x
        // 1000.
        Assert.False(RectMath.Overlaps(dirty, Far), $"{change}: the unchanged graphic is left alone");
    }

    [Fact]
    public void RotatedGraphic_DirtiesTheWholeWindow()
    {
        var spun = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var (region, _) = Damage([Key(Corner, rotation: spun)], [Key(Corner, rotation: Quaternion.Identity)]);
        Assert.Equal(Window, region);
    }

    [Fact]
    public void TurnedGraphic_WithItsTurnedReach_DirtiesOnlyItsOldAreaAndThatReach()
    {
        var spun = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        // Corner starts at 10, so growing it by 20 passes the window's left and top edges; that is
        // why the expected region below is intersected with Window.
        var reach = RectMath.Grow(Corner, 20f);
        var now = new List<UiPaintKey> { Key(Far), Key(Corner, rotation: spun) };
        var before = new List<UiPaintKey> { Key(Far), Key(Corner, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f)) };
        var lastPainted = before.Select(k => UiDamage.Estimate(k)).ToList();

        // turnedReach is matched to now by index: the default entry belongs to Far, which has not
        // turned, and reach belongs to the turned Corner.
        var region = UiDamage.Region(now, before, lastPainted, new List<Rect>(), Window, fresh: false, turnedReach: [default, reach]);

        Assert.Equal(RectMath.Intersect(RectMath.Union(UiDamage.Estimate(Key(Corner)), reach), Window), region);
    }

    [Fact]
    public void FreshLayer_IsRepaintedWhole()
    {
        // The two lists are equal, so without the fresh flag the region would be null.
        var (region, _) = Damage([Key(Corner)], [Key(Corner)], fresh: true);
        Assert.Equal(Window, region);
    }

    [Theory]
    [InlineData(0.8f, 0f, 0.7f, 0f, false)] // a see-through tint fading its colour: nothing on screen changes
    [InlineData(0.8f, 0.5f, 0.8f, 0.5005f, false)] // a fade of less than one 8-bit step
    [InlineData(0.8f, 0f, 0.8f, 0.01f, true)] // becoming faintly visible
    [InlineData(0.8f, 0.5f, 0.7f, 0.5f, true)] // a visible colour change
    public void AnImageIsRepaintedOnlyWhenItsPaintedColourChanges(float redBefore, float alphaBefore, float redNow, float alphaNow, bool repainted)
    {
        // The overlay is a real GameObject with a component, so a host has to be running before it
        // is made.
        using var host = HeadlessHost.Start(_ => { });
        var overlay = new GameObject("Hurt overlay").AddComponent<Image>();
        // Both keys come from the same overlay, recoloured in between. The key must therefore hold
        // the colour as it was when For ran, or before and now would compare equal and the two
        // visible changes would be missed.
        UiPaintKey KeyWith(float red, float alpha)
        {
            overlay.color = new Color(red, 0f, 0f, alpha);
            return UiPaintKey.For(overlay, Window, 1f, Quaternion.Identity);
        }
        var before = KeyWith(redBefore, alphaBefore);
        // In 8-bit steps, alpha 0.5 is 127.5 and 0.5005 is about 127.6, too close to show, while
        // 0.01 is about 2.6 and does show.
        var now = KeyWith(redNow, alphaNow);

        var (region, _) = Damage([now], [before]);

        Assert.Equal(repainted, region != null);
    }

    [Fact]
    public void AGraphicMovingOutsideTheWindow_DirtiesOnlyWhatIsOnScreen()
    {
        var offScreen = new Rect(1500f, 300f, 160f, 48f);
        // Both positions lie right of the window's edge at x 1280, so the move leaves nothing to
        // repaint.
        var (unseen, _) = Damage([Key(offScreen with { x = 1540f })], [Key(offScreen)]);
        // Here the old rect spans x 1250 to 1350 across the edge, so its first 30 pixels were on
        // screen and must be cleared.
        var (leaving, _) = Damage([Key(offScreen)], [Key(Corner with { x = 1250f })]);

        Assert.Null(unseen);
        Assert.True(leaving is { } r && r.x >= 0f && r.xMax <= Window.xMax, "the part inside the window is repainted, and nothing past its edge");
    }
}
