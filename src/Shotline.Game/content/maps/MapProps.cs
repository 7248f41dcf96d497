using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Places each map's destructible props around its player starts: crates to shoot apart, clusters of barrels
/// that set each other off, breakable lamp posts, and grenade pickups. The layout turns with the mode so the
/// four maps differ; a spot that falls inside fixed geometry drops its prop (<see cref="PropSpot"/>).
/// </summary>
internal static class MapProps
{
    private static readonly (float x, float z)[] Crates = [(-8f, 9f), (-9.2f, 9.4f), (-8.4f, 10.4f), (10f, 3f), (-11f, -2f)];
    private static readonly (float x, float z)[] Barrels = [(8f, 12f), (9f, 12.6f), (8.3f, 13.2f), (9.4f, 11.5f), (-4f, 16f), (-3.3f, 16.6f)];
    private static readonly (float x, float z)[] Lamps = [(6f, 17f), (-7f, 18f), (12f, 8f), (-12f, 4f), (2.5f, 22f), (-2.5f, -7f)];
    private static readonly (float x, float z)[] Grenades = [(1.5f, 1.5f), (-6f, 13f), (5f, 14f)];

    public static void Place(BuiltMap map, int mode, MapMaterials m)
    {
        var kit = new PropKit(m);
        var root = new GameObject("Props").transform;
        root.SetParent(map.Root.transform, false);
        var centre = map.Starts.transform.GetChild(0).position with { Y = 0f };
        var turn = Quat.Euler(0f, mode * 90f, 0f);
        Vector3 At((float x, float z) p) => centre + Vector3.Transform(new Vector3(p.x, 0f, p.z), turn);
        var yaw = 0f;
        foreach (var p in Crates) Spot(kit.Crate(root, At(p), yaw += 23f), 0.5f);
        foreach (var p in Barrels) Spot(kit.Barrel(root, At(p)), 0.45f);
        foreach (var p in Lamps) Spot(Lamp(kit, root, At(p), mode), 2f);
        foreach (var p in Grenades) PropKit.GrenadePickup(root, At(p));
        if (mode == 0) DockWorkers.Place(root, centre);
    }

    private static GameObject Lamp(PropKit kit, Transform root, Vector3 at, int mode) => mode == 3
        ? kit.Lamp(root, at, 0f, new Color(1f, 0.62f, 0.25f), 3f, 12f, flickers: true)
        : kit.Lamp(root, at, 0f, new Color(1f, 0.9f, 0.75f), 1.5f, 10f, flickers: false);

    private static void Spot(GameObject prop, float height) => prop.AddComponent<PropSpot>().height = height;
}
