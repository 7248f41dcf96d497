/*
 * Builds one gameplay map as an inactive geometry root, separate start and spawn parents and a
 * sky, returned together in a BuiltMap. Build makes the root first, then hands it with the shared
 * materials to private steps that add the ground and fence, the container rows and the plaza
 * towers; it places the crane and lamps itself. The steps share no changing state and are tied
 * only by coordinates. The constants fix the row grid, while spawn points, lamps, crane and towers
 * are literal numbers fitted to it, so moving the grid means moving them too.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using static Shotline.Game.Content.Maps.MapKit;
using static Shotline.Game.Content.Maps.MapPieces;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Mode 2, the container yard under an overcast sky: 116 x 116 m of wet asphalt packed with container rows in
/// back-to-back pairs, 3.2 m lanes between the pairs and cross lanes through the rows, a wide avenue down the
/// middle under a rubber-tyred gantry crane and its yard lamps, and a small plaza where the player starts with
/// a three-high container tower and ladder at two of its corners. A fenced wall closes the yard.
/// </summary>
internal static class ContainerYardMap
{
    private const float Edge = 58.5f;
    /// <summary>
    /// A pair is 5.2 m deep: two 2.4 m containers with 0.4 m between them, as BuildRows sets the
    /// second row 2.8 m on. The remaining 3.2 m of the pitch is the lane.
    /// </summary>
    private const float PairPitch = 8.4f;
    private const float FirstPairZ = -52f;
    /// <summary>
    /// Distance from x = 0 at which side rows begin. A 50.8 m row then ends at x = 56, 2.3 m short
    /// of the wall's inner face at 58.3.
    /// </summary>
    private const float AvenueHalfWidth = 5.2f;
    /// <summary>
    /// Wider than the avenue by one short container and its gap (6.1 + 0.4), so the 44.3 m plaza
    /// rows also end at x = 56.
    /// </summary>
    private const float PlazaHalfWidth = 11.7f;

    private static readonly Vector3 StartCentre = Vector3.Zero;

    private static readonly Vector3[] Starts = MapPoints.OnGround((0f, 0f), (-4f, -3f), (4f, -3f), (-4f, 3f), (4f, 3f));

    /// <summary>
    /// Each z is the centre line of a lane, FirstPairZ + pair * PairPitch + 5.6: pair 0 gives -46.4
    /// and pair 3 gives -21.2. If the grid changes and these do not, points can land inside
    /// containers.
    /// </summary>
    private static readonly Vector3[] SpawnPoints = MapPoints.OnGround(
        (0f, -29.6f), (0f, 29.2f), (0f, -46.4f), (0f, 46f), (20f, -21.2f), (-20f, -21.2f), (40f, -21.2f), (-40f, -21.2f),
        (20f, 20.8f), (-20f, 20.8f), (40f, 20.8f), (-40f, 20.8f), (30f, -4.4f), (-30f, -4.4f), (48f, -4.4f), (-48f, 4f),
        (36f, 4f), (-24f, 37.6f), (24f, -38f), (-26f, -38f));

    /// <summary>Rows that fill one side of the avenue (50.8 m each), read outwards from the avenue.</summary>
    private static readonly string[] SideRows = ["L2 S3 _ S2 L1 S3", "S1 L3 S2 _ L2 S1", "S3 S2 L2 _ S1 L3", "L1 _ L3 S2 S3 S1"];

    /// <summary>Shorter rows (44.3 m) beside the start plaza.</summary>
    private static readonly string[] PlazaRows = ["L3 S2 _ S1 L2", "S2 _ L1 S3 L2"];

    private static readonly Color[] FadedPaints =
    [
        new(0.55f, 0.32f, 0.28f), new(0.35f, 0.42f, 0.52f), new(0.40f, 0.48f, 0.40f), new(0.62f, 0.50f, 0.36f),
        new(0.62f, 0.62f, 0.60f), new(0.30f, 0.45f, 0.46f), new(0.50f, 0.30f, 0.30f), new(0.62f, 0.56f, 0.36f),
    ];

    public static BuiltMap Build(MapMaterials m)
    {
        var root = MapPoints.InactiveRoot("Container yard").transform;
        BuildGroundAndFence(root, m);
        BuildRows(root, m);
        BuildPlazaTowers(root, m);
        // With a 9 m span the 1.1 m thick legs reach x = 5.05, just inside the avenue's 5.2 m half
        // width; a larger span would push them into the container rows.
        Crane(root, m, new Vector3(0f, 0f, 20f), 0f, 9f, 10f, 14f, 3f, new Color(0.78f, 0.66f, 0.22f));
        for (var i = 0; i < 8; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Posts alternate sides every 12 m from z = -42 to z = 42. The yaw turns each arm,
            // which leans along local +Z, in over the avenue.
            LampPost(root, m, new Vector3(side * 4.6f, 0f, -42f + i * 12f), side < 0 ? 90f : -90f, new Color(1f, 0.86f, 0.62f), 0.6f, 11f);
        }
        var starts = MapPoints.Parent("Yard player starts", Starts, new Vector3(0f, 0f, 100f), "PlayerStart");
        var spawns = MapPoints.Parent("Yard enemy spawns", SpawnPoints, StartCentre, "EnemySpawn");
        return new BuiltMap(root.gameObject, starts, spawns, Sky());
    }

    private static Sky Sky() => new()
    {
        top = new Color(0.54f, 0.57f, 0.62f),
        horizon = new Color(0.68f, 0.70f, 0.72f),
        bottom = new Color(0.40f, 0.41f, 0.43f),
        fogColor = new Color(0.62f, 0.64f, 0.67f),
        fogDensity = 0.014f,
        ambient = new Color(0.58f, 0.60f, 0.64f),
        sunDirection = Vector3.Normalize(new Vector3(-0.2f, -0.95f, 0.25f)),
        sunColor = new Color(0.80f, 0.82f, 0.86f),
        sunIntensity = 0.45f,
    };

    private static void BuildGroundAndFence(Transform root, MapMaterials m)
    {
        Solid(root, "Yard paving", new Vector3(0f, -1.5f, 0f), new Vector3(140f, 3f, 140f), m.Asphalt, new Color(0.34f, 0.35f, 0.37f));
        var puddles = new (float x, float z, float w, float d)[] { (1.5f, -8f, 3f, 1.6f), (-2f, 12f, 2.2f, 1.4f), (2.5f, 33f, 3.4f, 1.8f), (-1f, -36f, 2.6f, 1.5f), (22f, -21.4f, 3f, 1.2f), (-30f, 20.6f, 2.4f, 1f) };
        foreach (var (x, z, w, d) in puddles)
            Trim(root, "Puddle", new Vector3(x, 0.01f, z), new Vector3(w, 0.02f, d), m.Water, new Color(0.42f, 0.45f, 0.50f));
        var wall = new Color(0.52f, 0.53f, 0.54f);
        WallRun(root, new Vector3(-Edge, 0f, -Edge), new Vector3(-Edge, 0f, Edge), 3f, 0.4f, m.Concrete, wall, bounding: true);
        WallRun(root, new Vector3(Edge, 0f, -Edge), new Vector3(Edge, 0f, Edge), 3f, 0.4f, m.Concrete, wall, bounding: true);
        WallRun(root, new Vector3(-Edge, 0f, -Edge), new Vector3(Edge, 0f, -Edge), 3f, 0.4f, m.Concrete, wall, bounding: true);
        WallRun(root, new Vector3(-Edge, 0f, Edge), new Vector3(Edge, 0f, Edge), 3f, 0.4f, m.Concrete, wall, bounding: true);
        var steel = new Color(0.36f, 0.38f, 0.40f);
        // Posts stand on the 3 m wall (y 3 to 5), one on each side per step. The 4 m step gives 30
        // values of t, from -58.5 to 57.5.
        for (var t = -Edge; t <= Edge; t += 4f)
            foreach (var (x, z) in new[] { (-Edge, t), (Edge, t), (t, -Edge), (t, Edge) })
                Trim(root, "Fence post", new Vector3(x, 4f, z), new Vector3(0.08f, 2f, 0.08f), m.Paint, steel);
        foreach (var (x, z, w, d) in new[] { (-Edge, 0f, 0.05f, Edge * 2f), (Edge, 0f, 0.05f, Edge * 2f), (0f, -Edge, Edge * 2f, 0.05f), (0f, Edge, Edge * 2f, 0.05f) })
            Trim(root, "Fence wire", new Vector3(x, 4.9f, z), new Vector3(w, 0.05f, d), m.Paint, steel);
    }

    private static void BuildRows(Transform root, MapMaterials m)
    {
        var yard = Group(root, "Container rows", Vector3.Zero);
        for (var pair = 0; pair < 13; pair++)
            for (var row = 0; row < 2; row++)
            {
                var z = FirstPairZ + pair * PairPitch + row * 2.8f;
                // Pairs 5 to 7 have their first rows at z = -10, -1.6 and 6.8, level with the
                // start area, so they begin further out and use the shorter layouts.
                var plaza = pair is >= 5 and <= 7;
                var inner = plaza ? PlazaHalfWidth : AvenueHalfWidth;
                var layouts = plaza ? PlazaRows : SideRows;
                var index = pair * 2 + row;
                ContainerRow(yard, m, new Vector3(inner, 0f, z), 0f, layouts[index % layouts.Length], FadedPaints, index);
                // Yaw 180 makes the row grow towards -X. The layout is shifted by one and the
                // paint seed by 3, so the two sides do not mirror each other.
                ContainerRow(yard, m, new Vector3(-inner, 0f, z), 180f, layouts[(index + 1) % layouts.Length], FadedPaints, index + 3);
            }
    }

    private static void BuildPlazaTowers(Transform root, MapMaterials m)
    {
        var towers = Group(root, "Plaza towers", Vector3.Zero);
        // Yaw -90 runs the container along +Z from z = 4.95 to 11.05 and turns its ladder face to
        // -X, towards the plaza. The south tower mirrors this with yaw 90. Both layouts hold a
        // single stack, hence index 0 below.
        var north = ContainerRow(towers, m, new Vector3(8.5f, 0f, 4.95f), -90f, "S3", FadedPaints, 2);
        var south = ContainerRow(towers, m, new Vector3(-8.5f, 0f, -4.95f), 90f, "S3", FadedPaints, 5);
        LadderOnStack(towers, north[0]);
        LadderOnStack(towers, south[0]);
        Crate(towers, m, new Vector3(-7f, 0f, 6f), 1.2f, 10f);
        Crate(towers, m, new Vector3(-5.8f, 0f, 6.4f), 1f, 25f);
        Crate(towers, m, new Vector3(6f, 0f, -7f), 1.2f, 5f);
        foreach (var (x, z) in new[] { (9f, -2f), (9.6f, -1.4f), (-9.5f, 1.5f) })
            Barrel(towers, m, new Vector3(x, 0f, z), new Color(0.55f, 0.30f, 0.16f));
    }
}
