/*
 * Checks the window rectangle NodeRotation.Bounds gives for a turned UI node. Each test starts a
 * headless host, has Ring build a node on a canvas, then passes Bounds that node, the window size
 * and its unturned area.
 */
using System.Numerics;
using Shotline.Desktop.UI;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.UI;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.Tests.UI;

public class NodeRotationTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private static UiNode Ring(float degrees)
    {
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        var ring = new GameObject("Ring");
        ring.transform.SetParent(canvas.transform, worldPositionStays: false);
        var rect = RectTransform.Of(ring);
        rect.sizeDelta = new Vector2(100f, 100f);
        ring.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return new UiNode(rect, canvas);
    }

    [Fact]
    public void Bounds_OfATurnedSquare_HoldItsCornersAndLittleMore()
    {
        using var host = HeadlessHost.Start(_ => { });
        var ring = Ring(45f);
        var area = ring.rectTransform.GetWindowRect(Screen);
        // The window's centre (640, 360) less half the size, 50, gives (590, 310); the 45 degree
        // turn does not show in this rectangle.
        Assert.Equal(new Rect(590f, 310f, 100f, 100f), area);

        var turned = NodeRotation.Bounds(ring, Screen, area);

        // A square turned by 45 degrees about its centre reaches half its diagonal from the centre on every side.
        var half = 50f * MathF.Sqrt(2f);
        Assert.True(RectMath.Contains(turned, new Rect(640f - half, 360f - half, 2f * half, 2f * half)));
        // The bounds may exceed the exact extent by at most 2 on each side: half is about 70.71,
        // so x may start no lower than about 567.29.
        Assert.True(RectMath.Contains(new Rect(640f - half - 2f, 360f - half - 2f, 2f * half + 4f, 2f * half + 4f), turned));
    }

    [Fact]
    public void Bounds_OfAnUnturnedNode_AreItsArea()
    {
        using var host = HeadlessHost.Start(_ => { });
        var ring = Ring(0f);
        var area = new Rect(590f, 310f, 100f, 100f);
        // Equality is exact here: without a turn, no margin is allowed.
        Assert.Equal(area, NodeRotation.Bounds(ring, Screen, area));
    }
}
