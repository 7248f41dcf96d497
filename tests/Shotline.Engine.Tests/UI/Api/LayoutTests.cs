/*
 * Checks where the UI layout puts rectangles for given anchors, pivots, offsets, scales and window
 * sizes. Each test builds a small tree inside the UiFixture.Start callback, keeps the node it
 * needs in a local, and then asks that node for its rectangle. Node positions count y upwards,
 * while the resulting rectangles count y down from the top edge, so many expected values are
 * flipped. Only the first test uses canvas scales other than 1, and it reads window pixels through
 * GetWindowRect.
 */
using System.Numerics;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Api;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of w / 1280 and h / 720, and the canvas is the window divided by
    /// it. For 800 x 600 that is min(0.625, 0.833) = 0.625, giving a canvas of 1280 x 960. The
    /// box's left edge is then (1280 - 24 - 200) × 0.625 = 660, its top 24 × 0.625 = 15 and its
    /// width 125.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float> Windows => new()
    {
        // window w, h -> expected canvas scale, canvas w, h; the anchored box's window x, y, w
        { 1280, 720, 1f, 1280, 720, 1280 - 24 - 200, 24, 200 },
        { 1920, 1080, 1.5f, 1280, 720, (1280 - 24 - 200) * 1.5f, 36, 300 },
        { 640, 360, 0.5f, 1280, 720, (1280 - 24 - 200) * 0.5f, 12, 100 },
        { 1280, 1024, 1f, 1280, 1024, 1280 - 24 - 200, 24, 200 },
        { 2560, 1080, 1.5f, 2560 / 1.5f, 720, 2560 - (24 + 200) * 1.5f, 36, 300 },
        { 800, 600, 0.625f, 1280, 960, (1280 - 24 - 200) * 0.625f, 15, 125 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TopRightBox_KeepsItsMargin_AtEveryWindowSize(float w, float h, float scale, float canvasW, float canvasH, float x, float y, float width)
    {
        RectTransform box = null!;
        Canvas canvas = null!;
        using var host = UiFixture.Start(c =>
        {
            canvas = c;
            box = UiBuilder.Node(c.transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(200, 80));
            // Replaces the centre anchor from Node with the top-right corner. The negative offsets
            // move the box left and down, and its own top-right corner is what sits 24 units in.
            box.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(200, 80));
        }, new Vector2(w, h));

        var screen = new Vector2(w, h);
        Assert.Equal(scale, canvas.ScaleFor(screen), 3);
        Assert.Equal(new Vector2(canvasW, canvasH), canvas.SizeFor(screen));
        var r = box.GetWindowRect(screen);
        Assert.Equal(x, r.x, 2);
        Assert.Equal(y, r.y, 2);
        Assert.Equal(width, r.width, 2);
        Assert.Equal(80 * scale, r.height, 2);
    }

    /// <summary>
    /// The left edge is 640 + ax - px × 100 and the top edge is 360 - ay - (1 - py) × 50. In the
    /// last case that gives 640 + 30 - 50 = 620 and 360 - 40 - 25 = 295.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 640f, 310f)]      // bottom-left corner on the parent's centre (640, 360)
    [InlineData(0.5f, 0.5f, 0f, 0f, 590f, 335f)]  // centred on it
    [InlineData(1f, 1f, 0f, 0f, 540f, 360f)]      // top-right corner on it
    [InlineData(0.5f, 0.5f, 30f, 40f, 620f, 295f)] // positive y moves up, so the top edge rises
    public void Pivot_AndAnchoredPosition_PlaceTheRectangle(float px, float py, float ax, float ay, float expectedX, float expectedTop)
    {
        RectTransform box = null!;
        using var host = UiFixture.Start(c =>
        {
            var parent = UiBuilder.Node(c.transform, "Parent", UiAnchor.Center, Vector2.Zero, new Vector2(400, 200));
            parent.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            box = UiBuilder.Node(parent.transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(100, 50));
            box.anchorMin = box.anchorMax = new Vector2(0.5f, 0.5f); // parent centre: (640, 360)
            box.pivot = new Vector2(px, py);
            box.anchoredPosition = new Vector2(ax, ay);
            box.sizeDelta = new Vector2(100, 50);
        });

        var r = box.GetScreenRect(new Vector2(1280, 720));

        Assert.Equal(new Rect(expectedX, expectedTop, 100, 50), r);
    }

    [Fact]
    public void StretchedAnchors_FollowTheParent_WithOffsets()
    {
        RectTransform bar = null!;
        using var host = UiFixture.Start(c =>
        {
            bar = UiBuilder.Node(c.transform, "Bar", UiAnchor.Center, Vector2.Zero, Vector2.Zero);
            // The anchors span the parent's bottom edge, so offsetMin counts from its bottom-left
            // corner and offsetMax from its bottom-right.
            bar.anchorMin = new Vector2(0, 0);
            bar.anchorMax = new Vector2(1, 0);
            bar.pivot = new Vector2(0.5f, 0);
            bar.offsetMin = new Vector2(24, 24);
            bar.offsetMax = new Vector2(-24, 64);
        }, new Vector2(1600, 720));

        var r = bar.GetScreenRect(new Vector2(1600, 720));

        // The scale is 1 at this size, so units are pixels. The bar runs from 24 to 64 above the
        // bottom, which makes it 40 high with its top at 656, and 1552 wide.
        Assert.Equal(new Rect(24, 720 - 64, 1600 - 48, 40), r);
    }

    [Fact]
    public void LocalScale_ScalesAboutThePivot_ChildrenIncluded()
    {
        RectTransform child = null!;
        using var host = UiFixture.Start(c =>
        {
            var parent = UiBuilder.Node(c.transform, "Parent", UiAnchor.Center, Vector2.Zero, new Vector2(200, 100));
            // Scaling about the centre puts the parent's right edge at 640 + 200 = 840 and its top
            // at 360 - 25 = 335, the corner the child is pinned to.
            parent.transform.localScale = new System.Numerics.Vector3(2, 0.5f, 1);
            child = UiBuilder.Node(parent.transform, "Child", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50));
            child.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(50, 50), new Vector2(1, 1));
        });

        var r = child.GetScreenRect(new Vector2(1280, 720));

        // Parent 200x100 centred at (640,360) becomes 400x50; the child hugs its top-right corner, scaled too.
        Assert.Equal(new Rect(840 - 100, 335, 100, 25), r);
    }
}
