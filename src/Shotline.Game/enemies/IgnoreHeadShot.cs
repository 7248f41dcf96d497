using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Enemies;

/// <summary>A blocker trigger that swallows the head-shot bullet: the bullet entering it is removed; anything else passes.</summary>
public sealed class IgnoreHeadShot : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BodyPartsDamage.BulletTag)) GameObject.Destroy(other.gameObject);
    }
}
