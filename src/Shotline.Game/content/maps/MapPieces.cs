using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Player;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// The building blocks under every map piece: a static box that is seen, baked and collided with, a round
/// prop, an invisible edge blocker, and a group that places and turns a piece. Solid pieces carry their
/// surface tag on the object that holds the collider, where a ray's hit finds it.
/// </summary>
internal static class MapPieces
{
    /// <summary>Height up to which the edges of a map are closed, far above any platform, in metres.</summary>
    public const float EdgeBlockHeight = 14f;

    /// <summary>An empty object under <paramref name="parent"/> at a local position, turned by a yaw in degrees.</summary>
    public static Transform Group(Transform parent, string name, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        return go.transform;
    }

    /// <summary>A static box of full size <paramref name="size"/> centred at a local position, drawn and solid.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 center, Vector3 size, Finish finish, Color tint, float yaw = 0f)
    {
        var go = Placed(parent, name, center, yaw);
        go.tag = finish.Surface;
        Draw(go, MapMeshes.Box(size, tint), finish.Material);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A static box that is only drawn: trim, stripes and details too thin to matter for movement.</summary>
    public static GameObject Trim(Transform parent, string name, Vector3 center, Vector3 size, Finish finish, Color tint, float yaw = 0f)
    {
        var go = Placed(parent, name, center, yaw);
        Draw(go, MapMeshes.Box(size, tint), finish.Material);
        return go;
    }

    /// <summary>A drawn-only box turned freely, for sloped roofs and tilted parts.</summary>
    public static GameObject Trim(Transform parent, string name, Vector3 center, Vector3 size, Finish finish, Color tint, Quaternion rotation)
    {
        var go = Trim(parent, name, center, size, finish, tint);
        go.transform.localRotation = rotation;
        return go;
    }

    /// <summary>A drawn-only cylinder of <paramref name="diameter"/> and <paramref name="length"/> turned by <paramref name="rotation"/> (upright when identity).</summary>
    public static GameObject RoundTrim(Transform parent, string name, Vector3 center, float diameter, float length, Finish finish, Color tint, Quaternion rotation)
    {
        var go = Placed(parent, name, center, 0f);
        go.transform.localRotation = rotation;
        go.transform.localScale = new Vector3(diameter, length * 0.5f, diameter);
        Draw(go, MapMeshes.Cylinder(tint), finish.Material);
        return go;
    }

    /// <summary>A solid box that is not drawn, around drawn trim of awkward shape (a tent roof, a wreck).</summary>
    public static GameObject Volume(Transform parent, string name, Vector3 center, Vector3 size, string surface, float yaw = 0f)
    {
        var go = Placed(parent, name, center, yaw);
        go.tag = surface;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>, solid as the box around it.</summary>
    public static GameObject Round(Transform parent, string name, Vector3 baseCenter, float diameter, float height, Finish finish, Color tint)
    {
        var go = Placed(parent, name, baseCenter + new Vector3(0f, height * 0.5f, 0f), 0f);
        go.tag = finish.Surface;
        go.transform.localScale = new Vector3(diameter, height * 0.5f, diameter);
        Draw(go, MapMeshes.Cylinder(tint), finish.Material);
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
        return go;
    }

    /// <summary>
    /// An invisible wall that keeps the player inside the map above a low edge (railing, fence, wall) without
    /// catching bullets: it sits on the layer rays ignore by default.
    /// </summary>
    public static GameObject Blocker(Transform parent, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var go = Placed(parent, "Edge blocker", center, yaw);
        go.layer = LayerMask.NameToLayer("Ignore Raycast");
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>Gap between a wall and the rung line of a ladder standing against it, metres.</summary>
    public const float LadderStandOff = 0.12f;

    /// <summary>
    /// A ladder from <paramref name="bottom"/> to <paramref name="top"/> (points on its rung line, local to
    /// <paramref name="parent"/>), <paramref name="facing"/> pointing from the wall towards the climber. A ladder
    /// with open space behind it (stilts, a catwalk end) gets a backing board of <paramref name="backing"/>, so a player walking into it stops
    /// at the rungs instead of passing underneath.
    /// </summary>
    public static GameObject Ladder(Transform parent, Vector3 bottom, Vector3 top, Vector3 facing, Finish? backing = null)
    {
        if (backing != null)
        {
            var height = top.Y - bottom.Y;
            var yaw = MathF.Atan2(facing.X, facing.Z) * Mathf.Rad2Deg;
            var board = bottom - Vector3.Normalize(facing) * 0.08f + new Vector3(0f, height * 0.5f, 0f);
            Solid(parent, "Ladder board", board, new Vector3(0.8f, height, 0.05f), backing, new Color(0.40f, 0.32f, 0.24f), yaw);
        }
        var worldBottom = parent.TransformPoint(bottom);
        var worldTop = parent.TransformPoint(top);
        var worldFacing = parent.TransformDirection(facing);
        var ladder = LadderBuilder.Build(worldBottom, worldTop, worldFacing);
        ladder.transform.SetParent(parent, true);
        return ladder;
    }

    private static GameObject Placed(Transform parent, string name, Vector3 localPosition, float yaw)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        return go;
    }

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.isStatic = true;
    }
}
