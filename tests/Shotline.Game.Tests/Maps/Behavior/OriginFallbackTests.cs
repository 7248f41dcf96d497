using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Maps.Behavior;

/// <summary>
/// A wave with too few spawn points in the ring around the player puts its remaining enemies at the world
/// origin. Every map keeps the origin open, walkable ground joined to the starts, and keeps enough spawn
/// points in the ring that this only happens while the player is far from the origin.
/// </summary>
public sealed class OriginFallbackTests
{
    /// <summary>Within this many metres of the origin a full wave always finds its spawn points.</summary>
    private const float ClearRadius = 30f;

    private const int LargestWave = 5;

    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(Modes))]
    public void TheOrigin_IsWalkableGround_WithAWayToEveryStart(int mode)
    {
        using var f = MapFixture.Start(mode);
        var grid = NavGrid.Bake(SceneManager.GetActiveScene());
        var path = new List<Vector3>();

        Assert.True(grid.IsWalkable(Vector3.Zero));
        Assert.False(MapFixture.BodyBlocked(Vector3.Zero));
        foreach (var start in f.Starts)
            Assert.True(grid.FindPath(Vector3.Zero, start, path), $"no way from the origin to the start {start}");
    }

    [Theory, MemberData(nameof(Modes))]
    public void AnywhereNearTheOrigin_AFullWaveFindsItsPoints_SoNoEnemyFallsBackBesideThePlayer(int mode)
    {
        using var f = MapFixture.Start(mode);
        var grid = NavGrid.Bake(SceneManager.GetActiveScene());
        for (var x = -ClearRadius; x <= ClearRadius; x += 2f)
            for (var z = -ClearRadius; z <= ClearRadius; z += 2f)
            {
                var player = new Vector3(x, 0f, z);
                if (player.Length() > ClearRadius || !grid.IsWalkable(player)) continue;
                var inRing = f.SpawnPoints.Count(p =>
                {
                    var d = Vector3.Distance(p, player);
                    return d > GameManager.WaveRingMin && d < GameManager.WaveRingMax;
                });
                Assert.True(inRing >= LargestWave, $"a player at {player} has only {inRing} spawn points in the ring");
            }
    }
}
