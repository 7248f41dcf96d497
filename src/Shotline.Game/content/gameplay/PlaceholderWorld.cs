/*
 * Fills the same five controller fields that GameplayScene's BindMaps takes from the real maps, so
 * the level can run on bare floors. Each mode number indexes a floor, a set of starts, a spawn
 * parent and a sky, and these arrays must stay in step.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Level;

namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// A stand-in world while the maps are built elsewhere: per mode a flat 120 m floor with its collider, five
/// player starts, a fixed start for mode 3, an empty enemy spawn parent and a sky. Everything per mode starts
/// inactive, as the level controller expects.
/// </summary>
public static class PlaceholderWorld
{
    /// <summary>
    /// Indexed by mode, so it needs at least LevelSelection.ModeCount entries or Build fails with
    /// an index out of range.
    /// </summary>
    private static readonly Color[] FloorColors =
    [
        new(0.55f, 0.56f, 0.58f), new(0.72f, 0.62f, 0.44f), new(0.32f, 0.34f, 0.36f), new(0.12f, 0.13f, 0.16f),
    ];

    public static void Build(GameManager gm)
    {
        var modes = LevelSelection.ModeCount;
        gm.Maps = new GameObject[modes];
        gm.ModesPlayerPositions = new GameObject[modes];
        gm.ModesEnemySpawnObjects = new GameObject[modes];
        gm.SkyBoxes = new Sky[modes];
        for (var mode = 0; mode < modes; mode++)
        {
            gm.Maps[mode] = Floor("Map" + mode, FloorColors[mode]);
            gm.ModesPlayerPositions[mode] = Starts("PlayerStarts" + mode);
            gm.ModesEnemySpawnObjects[mode] = Inactive("EnemySpawnPoints" + mode);
            gm.SkyBoxes[mode] = new Sky();
        }
        // Stays active and outside the per-mode parents, so switching those on or off doesn't
        // affect it.
        gm.curntPlayerSpwanPoint = new GameObject("Mode3Start");
        gm.curntPlayerSpwanPoint.transform.position = new Vector3(0f, 0f, -20f);
    }

    private static GameObject Floor(string name, Color color)
    {
        var go = Inactive(name);
        // Scales the collider child as well: its 10 m sides become 120 m, while the height stays
        // at 1 m.
        go.transform.localScale = new Vector3(12f, 1f, 12f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Plane;
        renderer.material = new Material(name, color);
        renderer.isStatic = true;
        var solid = new GameObject(name + "Ground");
        solid.transform.SetParent(go.transform, false);
        var box = solid.AddComponent<BoxCollider>();
        // Half the height below the origin puts the top of the box at y = 0, level with the floor
        // the player starts on.
        box.center = new Vector3(0f, -0.5f, 0f);
        box.size = new Vector3(10f, 1f, 10f);
        return go;
    }

    private static GameObject Starts(string name)
    {
        var parent = Inactive(name);
        for (var i = 0; i < 5; i++)
        {
            var start = new GameObject("Start" + i);
            start.transform.SetParent(parent.transform, false);
            // Spreads the five starts evenly about the centre line, at x of -8, -4, 0, 4 and 8.
            start.transform.localPosition = new Vector3((i - 2) * 4f, 0f, -10f);
        }
        return parent;
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
