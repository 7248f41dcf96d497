using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Keeps a placed prop only where it fits: when its map is switched on, a prop whose middle overlaps the map's
/// fixed geometry (a wall, a container) is removed before it can be flung out of it by the physics.
/// </summary>
public sealed class PropSpot : Behaviour
{
    /// <summary>Radius of the probe around the prop's middle, metres; less than half the smallest prop.</summary>
    public float probe = 0.25f;

    /// <summary>Height of the probe above the prop's root, metres.</summary>
    public float height = 0.45f;

    protected override void Start()
    {
        var at = transform.position + new System.Numerics.Vector3(0f, height, 0f);
        foreach (var c in Physics.OverlapSphere(at, probe, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            if (c.transform.IsChildOf(transform) || c.attachedRigidbody != null) continue;
            GameObject.Destroy(gameObject);
            return;
        }
    }
}
