/*
 * Pins down the conventions of the transform hierarchy: how local and world placement convert
 * through a parent, which way Euler angles turn, and how objects are found by name, path or tag.
 * Tests that create a GameObject first start a headless host, while the pure Quat tests need none.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;

namespace Shotline.Engine.Tests.Api;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, not equality, because rotations leave small rounding errors in the
    /// components.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_FollowsParentsPositionRotationAndScale()
    {
        using var host = HeadlessHost.Start(_ => { });
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(0, 0, 1);
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quat.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0),
        // then moved by the parent's (10, 0, 0).
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        child.position = new Vector3(10, 4, 0);
        // The way back: the world offset from the parent is (0, 4, 0), the yaw leaves it alone,
        // and dividing by the scale of 2 gives (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.localPosition);
    }

    [Fact]
    public void SetParent_KeepsWorldPlacement_UnlessAskedNotTo()
    {
        using var host = HeadlessHost.Start(_ => { });
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 0, 0);
        var a = new GameObject("a").transform;
        a.position = new Vector3(1, 1, 1);
        a.SetParent(parent);
        Near(new Vector3(1, 1, 1), a.position);
        var b = new GameObject("b").transform;
        b.position = new Vector3(1, 1, 1);
        b.SetParent(parent, worldPositionStays: false);
        // Here (1, 1, 1) is kept as the local position, so the parent's 5 on X is added to it.
        Near(new Vector3(6, 1, 1), b.position);
    }

    /// <summary>
    /// Angles are in degrees. Positive yaw turns +Z towards +X and positive pitch tips it down, so
    /// a pitch of -30 gives Y = sin 30 = 0.5 and Z = cos 30 = 0.866.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-30, 0, 0, 0, 0.5f, 0.8660254f)]
    public void Euler_TurnsForwardTheConventionalWay(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Quat.Euler(x, y, z)));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 0)]
    [InlineData(350, 45, 15)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var back = Quat.ToEuler(Quat.Euler(x, y, z));
        // Compares the rotations, not the numbers, since different angle triples can mean the same
        // rotation, as 350 and -10 degrees do.
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), Quat.Euler(back)) < 0.01f);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_KeepingUpUp()
    {
        using var host = HeadlessHost.Start(_ => { });
        var t = new GameObject("eye").transform;
        t.position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(4, 1, 5));
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.forward);
        Near(Vector3.UnitY, t.up);
        Near(Vector3.Normalize(new Vector3(4, 0, -3)), t.right);
    }

    [Fact]
    public void Find_ByNameAndPath_SkipsInactiveObjects()
    {
        using var host = HeadlessHost.Start(_ => { });
        var canvas = new GameObject("Canvas");
        var pause = new GameObject("Pause");
        pause.transform.SetParent(canvas.transform);
        pause.tag = "Panel";
        Assert.Same(pause, GameObject.Find("Canvas/Pause"));
        Assert.Same(pause, GameObject.FindWithTag("Panel"));
        pause.SetActive(false);
        Assert.Null(GameObject.Find("Pause"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Panel"));
        // Unlike GameObject.Find, a search from the parent's transform still reaches an inactive
        // child.
        Assert.Same(pause.transform, canvas.transform.Find("Pause"));
    }

    [Fact]
    public void ParentingUnderOwnChild_IsRefused()
    {
        using var host = HeadlessHost.Start(_ => { });
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Accepting this would close a loop, with each transform the parent of the other.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
