using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Level.Behavior;

public sealed class SpawnPointTests
{
    private static readonly Vector3 PlayerStart = new(100f, 0f, 100f);

    /// <summary>A selector whose points lie at the given offsets along X from the player's start, in that child order.</summary>
    private static (HeadlessHost host, SpawnPointsGetter selector, GameObject player) Selector(params float[] distances)
    {
        SpawnPointsGetter? selector = null;
        GameObject? player = null;
        var host = HeadlessHost.Start(_ =>
        {
            player = new GameObject("Player");
            player.transform.position = PlayerStart;
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.Player = player;
            var parent = new GameObject("Spawns");
            foreach (var d in distances)
            {
                var point = new GameObject($"Point {d}");
                point.transform.SetParent(parent.transform, false);
                point.transform.position = PlayerStart + new Vector3(d, 0f, 0f);
            }
            selector = parent.AddComponent<SpawnPointsGetter>();
        });
        host.Step();
        return (host, selector!, player!);
    }

    private static float[] Distances(Vector3[] points) =>
        points.Select(p => p == Vector3.Zero ? 0f : MathF.Round(p.X - PlayerStart.X, 2)).ToArray();

    [Fact]
    public void PointsOnTheRingsBounds_AreNeverUsed_AndTheRestOfTheWaveStandsAtTheOrigin()
    {
        var (host, selector, _) = Selector(60f, 30f, 19.5f, 10f, 20f, 59.9f, 61f);
        using (host)
        {
            Assert.Same(selector, SpawnPointsGetter.instance);
            Assert.Equal([20f, 30f, 59.9f, 0f, 0f], Distances(selector.GetPoints(5, 19.5f, 60f)));
            Assert.Equal([20f, 30f], Distances(selector.GetPoints(2, 19.5f, 60f)));
            Assert.Empty(selector.GetPoints(0, 19.5f, 60f));
        }
    }

    [Fact]
    public void MovingAway_ChangesWhichPointsQualify_ButNotTheOrderTheyAreTakenIn()
    {
        var (host, selector, player) = Selector(-40f, 25f, 50f, -30f);
        using (host)
        {
            Assert.Equal([25f, -30f, -40f, 50f], Distances(selector.GetPoints(4, 19.5f, 60f)));

            // Ten metres towards -X the points on that side are now the nearest, yet the start's order holds
            // (and the point 50 m out is now 60 away); twenty metres towards +X the point 25 m out is too close
            // and the one 40 m the other way is 60 away.
            player.transform.position = PlayerStart + new Vector3(-10f, 0f, 0f);
            Assert.Equal([25f, -30f, -40f, 0f], Distances(selector.GetPoints(4, 19.5f, 60f)));
            player.transform.position = PlayerStart + new Vector3(20f, 0f, 0f);
            Assert.Equal([-30f, 50f, 0f, 0f], Distances(selector.GetPoints(4, 19.5f, 60f)));
        }
    }
}
