/*
 * Exercises MeshCollider with one flat square, used as ground for raycasts and for a walking
 * CharacterController. Ground places and scales the square inside the host's start callback, and
 * the tests then query or move directly without stepping the host. The last test checks which
 * index lists SetMesh refuses.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;
using PhysicsApi = Shotline.Engine.Physics.Physics;

namespace Shotline.Engine.Tests.Physics.Api;

public class MeshColliderTests
{
    private static readonly Vector3[] Square = [new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)];
    /// <summary>
    /// The winding matters because faces are one-sided: for corners 0, 1, 2 the cross product of
    /// the edges (0,0,10) and (10,0,10) points to +Y.
    /// </summary>
    private static readonly int[] UpFacing = [0, 1, 2, 0, 2, 3];

    private static void Ground(Vector3 position, Vector3 scale)
    {
        var go = new GameObject("Ground");
        go.transform.position = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshCollider>().SetMesh(Square, UpFacing);
    }

    [Fact]
    public void Raycast_HitsMesh_AtItsTransform()
    {
        using var host = HeadlessHost.Start(_ => Ground(new Vector3(0, 1, 0), new Vector3(2, 1, 2)));

        // Scale 2 stretches the half width from 5 to 10, so x = 8 hits only if the scale is
        // applied and x = 12 misses. The distance is 5 - 1 = 4.
        Assert.True(PhysicsApi.Raycast(new Vector3(8, 5, 3), -Vector3.UnitY, out var hit));
        Assert.Equal(4f, hit.distance, 3);
        Assert.Equal(1f, hit.normal.Y, 3);
        Assert.IsType<MeshCollider>(hit.collider);
        Assert.False(PhysicsApi.Raycast(new Vector3(12, 5, 0), -Vector3.UnitY, 100f));
        Assert.False(PhysicsApi.Raycast(new Vector3(8, -5, 3), Vector3.UnitY, 100f), "faces are one-sided");
    }

    [Fact]
    public void Controller_StandsAndWalksOnMesh()
    {
        CharacterController? cc = null;
        using var host = HeadlessHost.Start(_ => { Ground(Vector3.Zero, Vector3.One); cc = Player(new Vector3(0, 0.5f, 0)); });

        // Sixty moves of 0.05 m add up to the 3 m checked below, which stays within the square's 5
        // m half width.
        for (var i = 0; i < 60; i++) cc!.Move(new Vector3(0.05f, -0.2f, 0));

        Assert.True(cc!.isGrounded);
        Assert.InRange(cc.transform.position.Y, 0f, 0.05f);
        Assert.Equal(3f, cc.transform.position.X, 2);
    }

    [Fact]
    public void SetMesh_RejectsIndicesOutsideTheVertices()
    {
        using var host = HeadlessHost.Start(_ => { });
        var mesh = new GameObject("M").AddComponent<MeshCollider>();
        // Four vertices allow indices 0 to 3, so 4 is out of range; the next call fails because
        // two indices do not make a triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetMesh(Square, [0, 1, 4]));
        Assert.Throws<ArgumentException>(() => mesh.SetMesh(Square, [0, 1]));
    }
}
