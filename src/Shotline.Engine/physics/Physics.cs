using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// Queries against the active scene's physics world. They see colliders where their transforms are now, even
/// before the first physics step, and return false (or nothing) for a zero direction. A ray that starts
/// inside a collider does not hit it. Distances are metres.
/// </summary>
public static class Physics
{
    /// <summary>Every layer except 2 ("Ignore Raycast").</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Every layer, "Ignore Raycast" included.</summary>
    public const int AllLayers = ~0;

    private static Vector3 gravityField = new(0f, -9.81f, 0f);

    /// <summary>Acceleration of every body with useGravity, m/s².</summary>
    public static Vector3 gravity
    {
        get => gravityField;
        set
        {
            gravityField = value;
            SceneManager.GetActiveScene().PhysicsIfCreated?.SetGravity(value);
        }
    }

    /// <summary>Whether queries report triggers when they say <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>A new loop starts with the standard gravity and triggers that queries hit.</summary>
    internal static void ResetGlobals()
    {
        gravityField = new Vector3(0f, -9.81f, 0f);
        queriesHitTriggers = true;
    }

    private static PhysicsWorld World => SceneManager.GetActiveScene().physics;

    private static bool HitTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>Whether any collider lies on the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>The nearest collider on <paramref name="ray"/>, as the overload with an origin and a direction.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>Whether any collider lies on <paramref name="ray"/>, as the overload with an origin and a direction.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>Every collider on the ray, nearest first (one hit per collider).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>Every collider on <paramref name="ray"/>, nearest first (one hit per collider).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>The colliders touching or inside a sphere of <paramref name="radius"/> metres, each once.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>Whether any collider touches a sphere of <paramref name="radius"/> metres.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, HitTriggers(queryTriggerInteraction));

    /// <summary>Sweeps a sphere of <paramref name="radius"/> metres along the direction; the first collider it would touch.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));
}
