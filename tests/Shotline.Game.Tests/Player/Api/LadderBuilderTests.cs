/*
 * Builds ladders from a bottom point, a top point and a facing direction, then checks the rungs,
 * the rails, the climbing trigger and the solid back. BuildInScene runs the builder while a host
 * starts and hands that host to the caller, who must dispose it. Parts are found by child name, so
 * the names are part of what is checked. Refused input goes to the builder directly, without a
 * host.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Player;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Player.Api;

public class LadderBuilderTests
{
    private static GameObject BuildInScene(Vector3 bottom, Vector3 top, Vector3 facing, out HeadlessHost host)
    {
        GameObject? ladder = null;
        host = HeadlessHost.Start(_ => ladder = LadderBuilder.Build(bottom, top, facing));
        return ladder!;
    }

    /// <summary>
    /// The counts are the whole 0.3 spacings that fit the height: 3 / 0.3 = 10, 4.5 / 0.3 = 15, and
    /// 8 / 0.3 = 26.7 gives 26.
    /// </summary>
    [Theory]
    [InlineData(3f, 10)]
    [InlineData(4.5f, 15)]
    [InlineData(8f, 26)]
    public void Rungs_AreThirtyCentimetresApart_BetweenRailsHalfAMetreApart(float height, int rungs)
    {
        var ladder = BuildInScene(Vector3.Zero, new Vector3(0f, height, 0f), -Vector3.UnitZ, out var host);
        using (host)
        {
            // Sorted by height because the loop below compares neighbours, and the order of
            // children need not follow it.
            var rungObjects = Enumerable.Range(0, ladder.transform.childCount).Select(ladder.transform.GetChild)
                .Where(t => t.name.StartsWith("Rung", StringComparison.Ordinal)).OrderBy(t => t.position.Y).ToArray();
            Assert.Equal(rungs, rungObjects.Length);
            for (var i = 1; i < rungObjects.Length; i++)
                Assert.Equal(LadderBuilder.RungSpacing, rungObjects[i].position.Y - rungObjects[i - 1].position.Y, 3);
            var left = ladder.transform.Find("RailLeft")!.position;
            var right = ladder.transform.Find("RailRight")!.position;
            Assert.Equal(LadderBuilder.Width, Vector3.Distance(left, right), 3);
        }
    }

    [Fact]
    public void Volume_IsATriggerOutOfTheRays_WithTheClimbingLineInFrontOfASolidBack()
    {
        var bottom = new Vector3(5f, 0f, 2f);
        var top = new Vector3(5f, 4f, 2f);
        var ladder = BuildInScene(bottom, top, Vector3.UnitX, out var host);
        using (host)
        {
            var volume = ladder.transform.Find("LadderVolume")!.gameObject;
            Assert.True(volume.GetComponent<BoxCollider>()!.isTrigger);
            Assert.Equal(2, volume.layer);
            var component = volume.GetComponent<Ladder>()!;
            // The climbing line is the ladder's own line moved towards the climber: the bottom at
            // X = 5 is expected at 5 + ClimbOffset.
            Assert.True(Vector3.Distance(bottom + Vector3.UnitX * LadderBuilder.ClimbOffset, component.ladderBottom!.position) < 1e-4f);
            Assert.True(Vector3.Distance(top + Vector3.UnitX * LadderBuilder.ClimbOffset, component.ladderTop!.position) < 1e-4f);
            Assert.True(Vector3.Distance(Vector3.UnitX, volume.transform.forward) < 1e-4f, "the volume faces the climber");
            // direction is read only after a frame has run. The ends differ by (0, 4, 0), so the
            // unit direction is straight up.
            host.Step();
            Assert.True(Vector3.Distance(Vector3.UnitY, component.direction) < 1e-4f);
            var back = ladder.transform.Find("LadderBack")!.GetComponent<BoxCollider>()!;
            Assert.False(back.isTrigger);
            Assert.Equal(2, back.gameObject.layer);
            var bounds = volume.GetComponent<BoxCollider>()!.bounds;
            Assert.True(bounds.max.Y >= top.Y + LadderBuilder.TopClearance - 1e-3f);
        }
    }

    /// <summary>
    /// The rows are zero height, a top below the bottom, and a good height with a facing that
    /// points straight down and so has no horizontal part. Assert.Throws wants exactly
    /// ArgumentException; a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-2f, 0f, 1f)]
    [InlineData(3f, -1f, 0f)]
    public void InvalidLadders_AreRefused(float topY, float facingY, float facingZ)
    {
        Assert.Throws<ArgumentException>(() => LadderBuilder.Build(Vector3.Zero, new Vector3(0f, topY, 0f), new Vector3(0f, facingY, facingZ)));
    }
}
