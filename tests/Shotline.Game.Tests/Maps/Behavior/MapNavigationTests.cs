/*
 * Checks in each map mode that an enemy can stand on and walk from each spawn point to each player
 * start, by asking a navigation grid baked from the live scene.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;

namespace Shotline.Game.Tests.Maps.Behavior;

public sealed class MapNavigationTests
{
    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(Modes))]
    public void EverySpawnPoint_StandsOnTheWalkableGrid_WithAPathToEveryStart(int mode)
    {
        using var f = MapFixture.Start(mode);
        // The bake has to follow the fixture's start, which switches this mode's map on.
        var grid = NavGrid.Bake(SceneManager.GetActiveScene());
        var path = new List<Vector3>();
        foreach (var spawn in f.SpawnPoints)
        {
            Assert.True(grid.IsWalkable(spawn), $"enemies cannot stand at {spawn}");
            foreach (var start in f.Starts)
                Assert.True(grid.FindPath(spawn, start, path), $"no way from {spawn} to the start {start}");
        }
    }
}
