/*
 * Runs MapKit.ContainerRow on short layout strings: an unknown token must raise an error, and
 * known ones must give slots with the expected centres and heights.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Content.Maps;

namespace Shotline.Game.Tests.Maps.Robustness;

public sealed class ContainerRowTests
{
    [Theory]
    [InlineData("L2 S4")]
    [InlineData("X1")]
    [InlineData("L")]
    public void ContainerRow_RejectsAnUnknownToken_NamingIt(string layout)
    {
        using var host = HeadlessHost.Start(_ => { });
        var parent = new GameObject("Row").transform;
        var error = Assert.Throws<ArgumentException>(() =>
            MapKit.ContainerRow(parent, new MapMaterials(), Vector3.Zero, 0f, layout, [Color.white], 0));
        // The bad token is the last in each case, so "L2 S4" must be reported with S4.
        Assert.Contains(layout.Split(' ')[^1], error.Message);
    }

    [Fact]
    public void ContainerRow_PlacesStacksEndToEnd_SkippingGaps()
    {
        using var host = HeadlessHost.Start(_ => { });
        var parent = new GameObject("Row").transform;
        var slots = MapKit.ContainerRow(parent, new MapMaterials(), Vector3.Zero, 0f, "S1 _ L3", [Color.white], 0);
        Assert.Equal(2, slots.Count);
        Assert.Equal(3.05f, slots[0].Center.X, 3);
        // The S1 and the gap take 13 of the row, so the L3 centre lies 6.1 further, at 19.1.
        Assert.Equal(6.5f + 6.5f + 6.1f, slots[1].Center.X, 3);
        Assert.Equal(7.8f, slots[1].Height, 3);
    }
}
