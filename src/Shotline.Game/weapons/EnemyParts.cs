using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;

namespace Shotline.Game.Weapons;

/// <summary>
/// What the weapons need of an enemy: the direct damage call on a hit zone, and the parts a head shot freezes
/// (the first animator, navigation agent, soldier brain and zombie brain under the enemy's root).
/// </summary>
internal static class EnemyParts
{
    private const string ZoneType = "BodyPartsDamage";
    private static readonly string[] Brains = ["EnemyAIController", "ZombieAI"];

    /// <summary>Calls the hit zone's own damage entry on <paramref name="zone"/>, when it has one.</summary>
    public static void DamageZone(GameObject zone, float damage)
    {
        foreach (var b in zone.GetComponents<Behaviour>())
            if (b.GetType().Name == ZoneType) b.GetType().GetMethod("Damage", [typeof(float)])?.Invoke(b, [damage]);
    }

    /// <summary>Disables the parts that move the enemy and returns those it switched off.</summary>
    public static List<Behaviour> Freeze(GameObject root)
    {
        var parts = new List<Behaviour?> { root.GetComponentInChildren<Animator>(), root.GetComponentInChildren<NavAgent>() };
        var behaviours = root.GetComponentsInChildren<Behaviour>();
        foreach (var brain in Brains) parts.Add(behaviours.FirstOrDefault(b => b.GetType().Name == brain));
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
