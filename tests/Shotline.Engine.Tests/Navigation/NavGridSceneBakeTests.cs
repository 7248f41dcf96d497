/*
 * Bakes a grid from a live scene instead of a list of boxes, and follows NavGrid.active through
 * the life of that scene. HeadlessHost.Start runs the callback that fills the scene, and baking
 * inside it makes the grid the active one. Starting another host replaces the scene and clears it.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Navigation;
using Shotline.Engine.Tests.Physics;

namespace Shotline.Engine.Tests.Navigation;

public class NavGridSceneBakeTests
{
    [Fact]
    public void Bake_FromAScene_UsesOnlyStaticSolidColliders_AndBecomesItsGrid()
    {
        NavGrid? grid = null;
        using var host = HeadlessHost.Start(_ =>
        {
            PhysicsFixtures.Floor();
            PhysicsFixtures.Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(8f, 3f, 0.4f));
            PhysicsFixtures.Box("Zone", new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
            PhysicsFixtures.Crate("Crate", new Vector3(-10f, 0.5f, 0f));
            PhysicsFixtures.Player(new Vector3(10f, 0f, 10f));
            // The bake comes last because it has to find the colliders created above it.
            grid = NavGrid.Bake(SceneManager.GetActiveScene());
        });

        Assert.Same(grid, NavGrid.active);
        // The wall is the only object here expected to block cells; the other three queries stand
        // where a trigger, a crate and a player are.
        Assert.False(grid!.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.True(grid.IsWalkable(new Vector3(10f, 0f, 0f)));   // trigger
        Assert.True(grid.IsWalkable(new Vector3(-10f, 0f, 0f)));  // crate with a rigid body
        Assert.True(grid.IsWalkable(new Vector3(10f, 0f, 10f)));  // the character capsule
        Assert.Equal(0f, grid.HeightAt(new Vector3(5f, 0f, 5f)));
    }

    [Fact]
    public void Active_IsEmpty_AfterTheSceneItWasBakedForIsGone()
    {
        using var host = HeadlessHost.Start(scene => NavGrid.Bake(scene));
        Assert.NotNull(NavGrid.active);

        // The first host is still undisposed here, since both are released at the end of the
        // method, so it is the new start that empties NavGrid.active.
        using var next = HeadlessHost.Start(_ => { });

        Assert.Null(NavGrid.active);
    }
}
