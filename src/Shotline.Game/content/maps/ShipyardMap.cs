/*
 * Builds the shipyard level as one tree of static pieces and returns it with its start points,
 * enemy spawn points and sky. Build is the entry: it makes the root, passes it with the shared
 * materials through the private builders, and then adds the two point sets. Coordinates are metres
 * with y up, the quay surface at y 0 and the sea towards positive z. Much of the layout is coupled
 * only by matching numbers, so moving a wall, crane or row means checking the pieces and points
 * placed around it.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using static Shotline.Game.Content.Maps.MapKit;
using static Shotline.Game.Content.Maps.MapPieces;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Mode 0, the shipyard on a clear afternoon: a concrete quay 120 x 108 m closed by the sea and its railing to
/// the north, a harbour wall to the west and south, a wall of stacked containers to the east. Two gantry cranes
/// stand on the quay, container rows fill the south yard and a warehouse backs onto the south wall. The player
/// starts on the open apron in the middle, looking out to sea.
/// </summary>
internal static class ShipyardMap
{
    /// <summary>
    /// Middle of the player's starting area, and the point from which both sets of facing targets
    /// are derived in Build.
    /// </summary>
    private static readonly Vector3 StartCentre = new(0f, 0f, 6f);

    /// <summary>
    /// Pairs are (x, z) on the ground. The first equals StartCentre, and the other four surround it
    /// about 3 to 3.5 m away on each axis.
    /// </summary>
    private static readonly Vector3[] Starts = MapPoints.OnGround((0f, 6f), (-3.5f, 3f), (3.5f, 3f), (-3f, 9.5f), (3f, 9.5f));

    /// <summary>
    /// Twenty (x, z) pairs on the ground. The nearest to StartCentre is (24, 12), about 24.7 m
    /// away, so an added point closer than that shortens the smallest distance between the player
    /// and a new enemy.
    /// </summary>
    private static readonly Vector3[] SpawnPoints = MapPoints.OnGround(
        (-40f, 8f), (-48f, -6f), (-30f, -12f), (-26f, 12f), (-12f, -38f), (4f, -34f), (24f, -38f), (30f, -14f),
        (48f, 6f), (36f, 26f), (8f, 30f), (-10f, 38f), (0f, 44f), (-40f, 30f), (42f, 36f), (-50f, 12f),
        (24f, 12f), (-20f, -18f), (16f, -16f), (-34f, -16f));

    /// <summary>
    /// The order matters: BuildContainerYard indexes entries 0 to 7 directly, so reordering
    /// recolours single containers and fewer than eight entries would make it throw.
    /// </summary>
    private static readonly Color[] ContainerPaints =
    [
        new(0.68f, 0.18f, 0.14f), new(0.16f, 0.32f, 0.60f), new(0.20f, 0.45f, 0.25f), new(0.80f, 0.42f, 0.16f),
        new(0.80f, 0.80f, 0.78f), new(0.10f, 0.45f, 0.50f), new(0.45f, 0.12f, 0.12f), new(0.85f, 0.65f, 0.15f),
    ];

    private static readonly Color QuayGrey = new(0.64f, 0.65f, 0.66f);
    private static readonly Color SafetyYellow = new(0.90f, 0.72f, 0.12f);

    /// <summary>
    /// Nothing in this method switches the root on, so the caller receives a tree it still has to
    /// activate.
    /// </summary>
    public static BuiltMap Build(MapMaterials m)
    {
        var root = MapPoints.InactiveRoot("Shipyard").transform;
        BuildQuayAndSea(root, m);
        BuildEdges(root, m);
        Crane(root, m, new Vector3(-26f, 0f, 38f), 0f, 16f, 10f, 20f, 22f, new Color(0.82f, 0.38f, 0.12f));
        Crane(root, m, new Vector3(24f, 0f, 38f), 0f, 16f, 10f, 20f, 22f, new Color(0.70f, 0.20f, 0.15f));
        BuildWarehouse(root, m);
        BuildContainerYard(root, m);
        BuildCover(root, m);
        // The target lies 100 m north of StartCentre, so the five starts look almost parallel out
        // to sea: the one at x -3.5 turns only about 2 degrees inward. The spawns below use
        // StartCentre itself and so face the player's area.
        var starts = MapPoints.Parent("Shipyard player starts", Starts, StartCentre + new Vector3(0f, 0f, 100f), "PlayerStart");
        var spawns = MapPoints.Parent("Shipyard enemy spawns", SpawnPoints, StartCentre, "EnemySpawn");
        return new BuiltMap(root.gameObject, starts, spawns, Sky());
    }

    /// <summary>
    /// Fog is 0.02 darker than the horizon in each channel, which lets distant pieces fade into the
    /// sky without a visible edge; change the two colours together.
    /// </summary>
    private static Sky Sky() => new()
    {
        top = new Color(0.28f, 0.50f, 0.84f),
        horizon = new Color(0.80f, 0.85f, 0.90f),
        bottom = new Color(0.40f, 0.46f, 0.52f),
        fogColor = new Color(0.78f, 0.83f, 0.88f),
        fogDensity = 0.006f,
        ambient = new Color(0.44f, 0.45f, 0.50f),
        sunDirection = Vector3.Normalize(new Vector3(-0.55f, -0.55f, 0.62f)),
        sunColor = new Color(1f, 0.90f, 0.74f),
        sunIntensity = 1.1f,
    };

    private static void BuildQuayAndSea(Transform root, MapMaterials m)
    {
        // Solid takes the centre of a box, so y -1.5 with height 3 puts the top at exactly 0, the
        // floor height the other pieces stand on. In z the slab runs from -62 to 48.
        Solid(root, "Quay", new Vector3(0f, -1.5f, -7f), new Vector3(124f, 3f, 110f), m.Concrete, QuayGrey);
        // Starts at z 48, where the quay ends (124 - 76), and its surface is at y -1.6, below the
        // quay's top.
        Solid(root, "Sea", new Vector3(0f, -2.6f, 124f), new Vector3(320f, 2f, 152f), m.Water, new Color(0.12f, 0.34f, 0.48f));
        Trim(root, "Quay kerb", new Vector3(0f, 0.05f, 47.4f), new Vector3(120f, 0.1f, 0.6f), m.Paint, SafetyYellow);
        Railing(root, m, new Vector3(-60f, 0f, 47.8f), new Vector3(60f, 0f, 47.8f), SafetyYellow);
        // Ten bollards, from x -54 to 54. Whole-number steps are exact in float, so the last one
        // is not lost to rounding.
        for (var x = -54f; x <= 54f; x += 12f)
            Round(root, "Bollard", new Vector3(x, 0f, 46.6f), 0.45f, 0.6f, m.Paint, new Color(0.18f, 0.18f, 0.2f));
    }

    private static void BuildEdges(Transform root, MapMaterials m)
    {
        var wall = new Color(0.74f, 0.73f, 0.70f);
        WallRun(root, new Vector3(-60f, 0f, -60f), new Vector3(-60f, 0f, 48f), 4f, 0.5f, m.Concrete, wall, bounding: true);
        // Centred 0.25 m beyond z -60, half its 0.5 m thickness, so its inner face lies on z -60.
        WallRun(root, new Vector3(-60f, 0f, -60.25f), new Vector3(60f, 0f, -60.25f), 4f, 0.5f, m.Concrete, wall, bounding: true);
        var east = Group(root, "East container wall", Vector3.Zero);
        ContainerRow(east, m, new Vector3(58.8f, 0f, -60f), -90f, "L3 L3 L2 L3 L3 L3 L2 L3 S3", ContainerPaints, 3);
        // Stands just outside the container row, from x 60.1 to 60.5, and covers z -60 to 48 up to
        // 22 m, so the uneven stack heights do not decide where the map ends.
        Blocker(east, new Vector3(60.3f, 11f, -6f), new Vector3(0.4f, 22f, 108f));
    }

    private static void BuildWarehouse(Transform root, MapMaterials m)
    {
        // Positions below are local to this group. The shed is 16 m deep, so it spans z -60 to -44
        // on the map and its back meets the south wall.
        var w = Group(root, "Warehouse", new Vector3(-31f, 0f, -52f));
        Solid(w, "Shed", new Vector3(0f, 4.5f, 0f), new Vector3(38f, 9f, 16f), m.Corrugated, new Color(0.47f, 0.55f, 0.62f));
        Trim(w, "Roof", new Vector3(0f, 9.2f, 0f), new Vector3(39f, 0.4f, 17f), m.Paint, new Color(0.32f, 0.33f, 0.35f));
        // The shed's front face is at local z 8. Windows and doors are centred slightly in front
        // of it so that their outer faces stand proud and do not flicker against the wall.
        Trim(w, "Windows", new Vector3(0f, 7f, 8.02f), new Vector3(32f, 1f, 0.05f), m.Glass, new Color(0.55f, 0.7f, 0.78f));
        foreach (var x in new[] { -13f, -5f, 3f, 11f })
            Trim(w, "Roller door", new Vector3(x, 2.5f, 8.03f), new Vector3(4f, 5f, 0.06f), m.Corrugated, new Color(0.62f, 0.62f, 0.6f));
        // Reaches from the shed front at z 8 to z 11, which is why the yellow edge strip sits at
        // 11.02.
        Solid(w, "Loading dock", new Vector3(0f, 0.6f, 9.5f), new Vector3(32f, 1.2f, 3f), m.Concrete, QuayGrey * 0.92f);
        Trim(w, "Dock edge", new Vector3(0f, 1.15f, 11.02f), new Vector3(32f, 0.1f, 0.05f), m.Paint, SafetyYellow);
    }

    private static void BuildContainerYard(Transform root, MapMaterials m)
    {
        // The group sits at the origin, so positions inside it are also map positions.
        var yard = Group(root, "Container yard", Vector3.Zero);
        ContainerRow(yard, m, new Vector3(-54f, 0f, -30f), 0f, "L2 S3 _ S1 L2", ContainerPaints, 0);
        var westInner = ContainerRow(yard, m, new Vector3(-54f, 0f, -24f), 0f, "S1 L3 S2 _ S2", ContainerPaints, 1);
        ContainerRow(yard, m, new Vector3(10f, 0f, -30f), 0f, "S2 L1 _ S3 L2", ContainerPaints, 2);
        var eastInner = ContainerRow(yard, m, new Vector3(10f, 0f, -24f), 0f, "L2 _ S1 S2 L1", ContainerPaints, 4);
        ContainerRow(yard, m, new Vector3(-52f, 0f, 20f), 0f, "S1 _ L2 S1", ContainerPaints, 6);
        ContainerRow(yard, m, new Vector3(12f, 0f, 20f), 0f, "S2 L1 _ S1", ContainerPaints, 7);
        // The index picks a stack from the row string: westInner[1] is the "L3" token and
        // eastInner[0] the "L2" token. Editing those strings can move the ladders. Slot centres
        // are local to the row's parent, so the ladder must get the same parent, yard.
        LadderOnStack(yard, westInner[1]);
        LadderOnStack(yard, eastInner[0], along: -3f);
        Container(yard, m, new Vector3(-42f, 0f, 2f), 90f, false, ContainerPaints[1]);
        Container(yard, m, new Vector3(40f, 0f, -8f), 20f, true, ContainerPaints[2]);
        // This container and the next two stand beneath the cranes placed in Build at (-26, 38)
        // and (24, 38), the pair 1.5 m either side of the second crane's centre. Move them with
        // the cranes.
        Container(yard, m, new Vector3(-26f, 0f, 38f), 0f, true, ContainerPaints[0]);
        Container(yard, m, new Vector3(24f, 0f, 36.5f), 0f, false, ContainerPaints[1]);
        Container(yard, m, new Vector3(24f, 0f, 39.5f), 0f, false, ContainerPaints[4]);
        ContainerStack(yard, m, new Vector3(-16f, 0f, 2f), 90f, false, ContainerPaints[5], ContainerPaints[3]);
        Container(yard, m, new Vector3(18f, 0f, -10f), 0f, true, ContainerPaints[6]);
        Container(yard, m, new Vector3(-2f, 0f, 30f), 90f, false, ContainerPaints[7]);
    }

    private static void BuildCover(Transform root, MapMaterials m)
    {
        var cover = Group(root, "Cover", Vector3.Zero);
        Crate(cover, m, new Vector3(-12f, 0f, 4f), 1.2f);
        Crate(cover, m, new Vector3(-12f, 0f, 5.4f), 1.2f, 8f);
        // Crate positions are at the base, so y 1.2 rests this one on the two 1.2 m crates below,
        // across the gap between them.
        Crate(cover, m, new Vector3(-12f, 1.2f, 4.6f), 1f, 20f);
        Crate(cover, m, new Vector3(-6f, 0f, 22f), 1.2f);
        Crate(cover, m, new Vector3(-4.6f, 0f, 22.3f), 1f, 12f);
        Crate(cover, m, new Vector3(8f, 0f, -8f), 1.2f, 30f);
        Crate(cover, m, new Vector3(-4f, 0f, 40f), 1.2f);
        Crate(cover, m, new Vector3(6f, 0f, 43f), 1f, 15f);
        foreach (var (x, z) in new[] { (12f, 10f), (12.7f, 10.5f), (12.1f, 11.1f), (9.2f, -8.4f), (-22f, 30f) })
            Barrel(cover, m, new Vector3(x, 0f, z), new Color(0.20f, 0.36f, 0.62f));
        foreach (var (x, z, yaw) in new[] { (0f, -16f, 0f), (-4.5f, -14f, 30f), (20f, -4f, 80f), (-22f, -6f, 100f), (-18f, 20f, 0f), (34f, 12f, 60f) })
            Solid(cover, "Concrete barrier", new Vector3(x, 0.45f, z), new Vector3(3f, 0.9f, 0.6f), m.Concrete, new Color(0.80f, 0.79f, 0.75f), yaw);
        var hut = Group(cover, "Site office", new Vector3(30f, 0f, 6f));
        Solid(hut, "Office", new Vector3(0f, 1.4f, 0f), new Vector3(6f, 2.8f, 3f), m.Paint, new Color(0.86f, 0.86f, 0.82f));
        Trim(hut, "Office windows", new Vector3(0f, 1.7f, -1.52f), new Vector3(4f, 0.8f, 0.05f), m.Glass, new Color(0.5f, 0.65f, 0.75f));
    }
}
