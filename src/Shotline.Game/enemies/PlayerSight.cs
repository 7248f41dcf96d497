using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Enemies;

/// <summary>The enemies' line of sight: one ray from a metre above the enemy's feet towards the player's position.</summary>
internal static class PlayerSight
{
    /// <summary>
    /// Casts the ray no longer than <paramref name="distance"/>. Null when it meets nothing; otherwise whether
    /// what it met is the player or a body ("Player" or "Body"). Every layer blocks sight but the ignore-raycast
    /// one, where bullets fly, and trigger volumes (ladders, pickups) do not block it either.
    /// </summary>
    public static bool? Look(Transform enemy, Vector3 playerPosition, float distance)
    {
        var origin = enemy.position + enemy.up;
        var direction = playerPosition - enemy.position;
        if (!Physics.Raycast(origin, direction, out var hit, distance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return null;
        return hit.collider.CompareTag("Player") || hit.collider.CompareTag("Body");
    }
}
