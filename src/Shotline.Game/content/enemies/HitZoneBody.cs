using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// Gathers an enemy's hit zones into one kinematic body after its animator has posed it for the first time,
/// so the zones sit where its stance puts the parts (a zombie's stoop carries its head well forward). From
/// then on the zones move with the enemy as it walks and turns, as one shape set, while the animation only
/// changes how it is drawn: many enemies then cost the physics one body each instead of one per part.
/// </summary>
public sealed class HitZoneBody : Behaviour
{
    /// <summary>Runs after the animator's, which was added to the body before this.</summary>
    protected override void LateUpdate()
    {
        if (GetComponent<Rigidbody>() == null) gameObject.AddComponent<Rigidbody>().isKinematic = true;
        foreach (var zone in GetComponentsInChildren<BodyPartsDamage>())
            if (zone.GetComponent<Collider>() is { } collider) collider.enabled = true;
        enabled = false;
    }
}
