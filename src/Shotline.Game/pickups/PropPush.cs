using System.Numerics;
using Shotline.Engine.Physics;

namespace Shotline.Game.Pickups;

/// <summary>The push a breaking prop gives the loose objects around it.</summary>
internal static class PropPush
{
    /// <summary>Pushes each rigid body of a collider overlapping the sphere, once per body.</summary>
    public static void Around(Vector3 centre, float radius, float power, float upwards, int layerMask)
    {
        var pushed = new HashSet<Rigidbody>();
        foreach (var c in Physics.OverlapSphere(centre, radius, layerMask))
        {
            if (c == null || c.destroyed || c.gameObject.destroyed || c.attachedRigidbody is not { } body) continue;
            if (pushed.Add(body)) body.AddExplosionForce(power, centre, radius, upwards);
        }
    }
}
