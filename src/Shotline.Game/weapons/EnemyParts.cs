using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Game.Enemies;

namespace Shotline.Game.Weapons;

/// <summary>
/// What the weapons need of an enemy: the direct damage call on a hit zone, and the parts a head shot freezes
/// (the first animator, navigation agent, soldier brain and zombie brain under the enemy's root).
/// </summary>
internal static class EnemyParts
{
    /// <summary>Calls the hit zone's own damage entry on <paramref name="zone"/>, when it has one.</summary>
    public static void DamageZone(GameObject zone, float damage) => zone.GetComponent<BodyPartsDamage>()?.Damage(damage);

    /// <summary>Disables the parts that move the enemy and returns those it switched off.</summary>
    public static List<Behaviour> Freeze(GameObject root)
    {
        Behaviour?[] parts =
        [
            root.GetComponentInChildren<Animator>(), root.GetComponentInChildren<NavAgent>(),
            root.GetComponentInChildren<EnemyAIController>(), root.GetComponentInChildren<ZombieAI>(),
        ];
        var frozen = new List<Behaviour>();
        foreach (var part in parts)
        {
            if (part is not { enabled: true }) continue;
            part.enabled = false;
            frozen.Add(part);
        }
        return frozen;
    }
}
