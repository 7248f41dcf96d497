/*
 * Builds one gameplay map as an inactive geometry root, separate start and spawn parents and a
 * sky, returned together in a BuiltMap. Build creates the root, then passes it with the shared
 * materials to steps for the ground and walls, the command post, the camp and the loose cover, and
 * places the two watchtowers itself. Buildings made of several pieces get their own group, so
 * their parts use local coordinates and move as one; camp and cover groups sit at the origin, so
 * positions in them are map coordinates. Nothing checks for overlaps, so a moved piece must be
 * compared by hand with the spawn points and its neighbours.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using static Shotline.Game.Content.Maps.MapKit;
using static Shotline.Game.Content.Maps.MapPieces;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Mode 1, the terrorist base at hot midday: a walled compound 120 x 120 m on open sand, with a flat-roofed
/// command post in the middle (ladder to its roof), two watchtowers with ladders, barracks, tents, fuel tanks,
/// sandbag rings, low ruined walls and a burnt truck by the gate. The player starts in front of the command post.
/// </summary>
internal static class DesertBaseMap
{
    /// <summary>
    /// Matches the first entry of Starts and is also passed along with the spawn points; change
    /// them together.
    /// </summary>
    private static readonly Vector3 StartCentre = new(0f, 0f, -4f);

    private static readonly Vector3[] Starts = MapPoints.OnGround((0f, -4f), (-4f, -2f), (4f, -2f), (-3f, -7f), (3f, -7f));

    /// <summary>
    /// Every point lies at least 29 m from StartCentre, the nearest being (28, -12), and stands
    /// clear of the buildings and cover placed below.
    /// </summary>
    private static readonly Vector3[] SpawnPoints = MapPoints.OnGround(
        (-30f, -4f), (-44f, 8f), (-40f, -30f), (-20f, -36f), (0f, -44f), (22f, -40f), (40f, -26f), (28f, -12f),
        (44f, 0f), (22f, 22f), (34f, 32f), (10f, 34f), (-14f, 30f), (-40f, 18f), (-22f, 44f), (0f, 44f),
        (-26f, -22f), (20f, -26f), (-46f, -12f), (48f, -12f));

    /// <summary>
    /// Shared tints. Several pieces scale them, such as DarkBrown * 1.6 for crates, so a change
    /// here reaches those shades as well.
    /// </summary>
    private static readonly Color Plaster = new(0.84f, 0.74f, 0.57f);
    private static readonly Color Ochre = new(0.74f, 0.58f, 0.36f);
    private static readonly Color OliveDrab = new(0.40f, 0.42f, 0.24f);
    private static readonly Color DarkBrown = new(0.36f, 0.25f, 0.16f);

    public static BuiltMap Build(MapMaterials m)
    {
        var root = MapPoints.InactiveRoot("Terrorist base").transform;
        BuildDesertAndWalls(root, m);
        BuildCommandPost(root, m);
        // The ladder is on a tower's local +Z side. Yaw 135 here and -45 for the other tower turn
        // both ladders towards the middle of the compound.
        Tower(root, m, new Vector3(-30f, 0f, 30f), 135f, 6f);
        Tower(root, m, new Vector3(32f, 0f, -28f), -45f, 6f);
        BuildCamp(root, m);
        BuildCover(root, m);
        var starts = MapPoints.Parent("Base player starts", Starts, new Vector3(0f, 0f, -100f), "PlayerStart");
        var spawns = MapPoints.Parent("Base enemy spawns", SpawnPoints, StartCentre, "EnemySpawn");
        return new BuiltMap(root.gameObject, starts, spawns, Sky());
    }

    private static Sky Sky() => new()
    {
        top = new Color(0.52f, 0.67f, 0.86f),
        horizon = new Color(0.93f, 0.89f, 0.80f),
        bottom = new Color(0.72f, 0.62f, 0.48f),
        fogColor = new Color(0.91f, 0.86f, 0.76f),
        fogDensity = 0.005f,
        ambient = new Color(0.58f, 0.54f, 0.48f),
        sunDirection = Vector3.Normalize(new Vector3(0.6f, -0.62f, 0.5f)),
        sunColor = new Color(1f, 0.95f, 0.82f),
        sunIntensity = 1.05f,
    };

    private static void BuildDesertAndWalls(Transform root, MapMaterials m)
    {
        Solid(root, "Desert floor", new Vector3(0f, -1.5f, 0f), new Vector3(260f, 3f, 260f), m.Sand, new Color(0.84f, 0.78f, 0.67f));
        // Dunes lie outside the walls but within the floor, which reaches 130 m from the centre.
        // Each 5 m box is centred at y = 0, so 2.5 m of it shows above the sand.
        foreach (var (x, z, length, yaw) in new[] { (-95f, 40f, 60f, 20f), (90f, -30f, 70f, -15f), (20f, 100f, 80f, 80f), (-30f, -100f, 70f, 100f) })
            Trim(root, "Dune", new Vector3(x, 0f, z), new Vector3(18f, 5f, length), m.Sand, new Color(0.82f, 0.76f, 0.64f), yaw);
        const float edge = 60f;
        // Bounding walls carry an invisible blocker on top, which holds the edge against a player
        // who has climbed to a roof or tower deck above the 3.5 m wall.
        WallRun(root, new Vector3(-edge, 0f, -edge), new Vector3(-edge, 0f, edge), 3.5f, 0.6f, m.Sand, Plaster, bounding: true);
        WallRun(root, new Vector3(edge, 0f, -edge), new Vector3(edge, 0f, edge), 3.5f, 0.6f, m.Sand, Plaster, bounding: true);
        WallRun(root, new Vector3(-edge, 0f, edge), new Vector3(edge, 0f, edge), 3.5f, 0.6f, m.Sand, Plaster, bounding: true);
        WallRun(root, new Vector3(-edge, 0f, -edge), new Vector3(edge, 0f, -edge), 3.5f, 0.6f, m.Sand, Plaster, bounding: true);
        // The wall behind runs on unbroken, so the gate is only a panel on it. The wall's inner
        // face is at z = -59.7 and the panel's at -59.62, which keeps it visible. The pillars at x
        // = -4.5 and 4.5 cover its side edges.
        Trim(root, "Gate", new Vector3(0f, 1.7f, -59.67f), new Vector3(8f, 3.4f, 0.1f), m.Corrugated, OliveDrab);
        foreach (var (x, z) in new[] { (-edge, -edge), (edge, -edge), (-edge, edge), (edge, edge), (-4.5f, -edge), (4.5f, -edge) })
            Solid(root, "Wall pillar", new Vector3(x, 2f, z), new Vector3(1.2f, 4f, 1.2f), m.Sand, Ochre);
    }

    private static void BuildCommandPost(Transform root, MapMaterials m)
    {
        // Parts below are local to z = 10. The front is the -Z face, at local -5 and map z = 5,
        // facing the player starts.
        var hq = Group(root, "Command post", new Vector3(0f, 0f, 10f));
        Solid(hq, "Building", new Vector3(0f, 2f, 0f), new Vector3(14f, 4f, 10f), m.Sand, Plaster);
        // Centred 2 cm in front of the wall face, as are the windows, so the thin panel shows
        // instead of lying inside the wall.
        Trim(hq, "Door", new Vector3(-3f, 1.05f, -5.02f), new Vector3(1.2f, 2.1f, 0.05f), m.Wood, DarkBrown);
        foreach (var x in new[] { -5.5f, 0.5f, 5.5f })
            Trim(hq, "Window", new Vector3(x, 2.3f, -5.02f), new Vector3(1.4f, 0.9f, 0.05f), m.Paint, new Color(0.12f, 0.10f, 0.08f));
        Solid(hq, "Parapet", new Vector3(0f, 4.4f, 4.9f), new Vector3(14f, 0.8f, 0.2f), m.Sand, Ochre);
        Solid(hq, "Parapet", new Vector3(-6.9f, 4.4f, 0f), new Vector3(0.2f, 0.8f, 10f), m.Sand, Ochre);
        Solid(hq, "Parapet", new Vector3(6.9f, 4.4f, 0f), new Vector3(0.2f, 0.8f, 10f), m.Sand, Ochre);
        // The two front parapets leave a gap from x = 2.6 to 4.4 (-2.2 + 4.8 and 5.7 - 1.3). The
        // ladder at x = 3.3 comes up through it, so move the gap and ladder together.
        Solid(hq, "Parapet", new Vector3(-2.2f, 4.4f, -4.9f), new Vector3(9.6f, 0.8f, 0.2f), m.Sand, Ochre);
        Solid(hq, "Parapet", new Vector3(5.7f, 4.4f, -4.9f), new Vector3(2.6f, 0.8f, 0.2f), m.Sand, Ochre);
        // Stands on the roof, whose top is at y = 4, and opens at yaw 180, towards the front edge
        // where the ladder arrives.
        SandbagRing(hq, m, new Vector3(-3f, 4f, 1.5f), 1.4f, 180f);
        Ladder(hq, new Vector3(3.3f, 0f, -5f - LadderStandOff), new Vector3(3.3f, 4f, -5f - LadderStandOff), -Vector3.UnitZ);
    }

    private static void BuildCamp(Transform root, MapMaterials m)
    {
        var camp = Group(root, "Camp", Vector3.Zero);
        foreach (var (x, z) in new[] { (30f, 14f), (30f, 22f), (38f, 14f), (38f, 22f), (-36f, -10f), (-36f, -18f) })
            Tent(camp, m, new Vector3(x, 0f, z), 0f, OliveDrab);
        // Spans x -58 to -50, leaving 1.7 m to the compound wall. Its windows are on the +X face,
        // which looks into the compound.
        var barracks = Group(camp, "Barracks", new Vector3(-54f, 0f, -28f));
        Solid(barracks, "Barracks", new Vector3(0f, 1.75f, 0f), new Vector3(8f, 3.5f, 24f), m.Sand, Plaster * 0.95f);
        for (var z = -9f; z <= 9f; z += 6f)
            Trim(barracks, "Barracks window", new Vector3(4.02f, 2f, z), new Vector3(0.05f, 0.8f, 1.6f), m.Paint, new Color(0.12f, 0.10f, 0.08f));
        var shed = Group(camp, "Vehicle shed", new Vector3(46f, 0f, -46f));
        // Only a back and two sides are built, so the shed stays open on +Z, towards the compound.
        Solid(shed, "Shed back", new Vector3(0f, 2f, -3.8f), new Vector3(10f, 4f, 0.4f), m.Corrugated, OliveDrab * 0.9f);
        foreach (var x in new[] { -4.8f, 4.8f })
            Solid(shed, "Shed side", new Vector3(x, 2f, 0f), new Vector3(0.4f, 4f, 8f), m.Corrugated, OliveDrab * 0.9f);
        Trim(shed, "Shed roof", new Vector3(0f, 4.1f, 0f), new Vector3(10.4f, 0.2f, 8.4f), m.Corrugated, DarkBrown);
        foreach (var x in new[] { -44f, -39.5f })
        {
            Round(camp, "Fuel tank", new Vector3(x, 0f, 46f), 3f, 3.2f, m.Rust, new Color(0.55f, 0.52f, 0.38f));
            Solid(camp, "Tank plinth", new Vector3(x, 0.1f, 46f), new Vector3(3.6f, 0.2f, 3.6f), m.Concrete, Plaster);
        }
        BurntTruck(camp, m, new Vector3(14f, 0f, -24f), 30f);
        foreach (var (x, z, w, d) in new[] { (-20f, -48f, 4f, 4f), (-12f, -48f, 4f, 4f), (48f, 16f, 4f, 4f), (20f, 46f, 8f, 6f), (-54f, 36f, 6f, 8f) })
        {
            var hut = Group(camp, "Mud house", new Vector3(x, 0f, z));
            Solid(hut, "House", new Vector3(0f, 1.6f, 0f), new Vector3(w, 3.2f, d), m.Sand, Plaster * 0.97f);
            // Half the house's own depth puts the door on its -Z face whatever its size: a depth
            // of 8 gives local z = -4.02.
            Trim(hut, "House door", new Vector3(0f, 1f, -d * 0.5f - 0.02f), new Vector3(1f, 2f, 0.05f), m.Wood, DarkBrown);
        }
        // These inner walls are not bounding, so no blocker closes them above. Each stops 9.7 m
        // short of the compound wall, leaving a way round.
        WallRun(camp, new Vector3(-50f, 0f, 0f), new Vector3(-34f, 0f, 0f), 2.5f, 0.5f, m.Sand, Ochre);
        WallRun(camp, new Vector3(16f, 0f, -50f), new Vector3(16f, 0f, -34f), 2.5f, 0.5f, m.Sand, Ochre);
    }

    private static void BuildCover(Transform root, MapMaterials m)
    {
        var cover = Group(root, "Cover", Vector3.Zero);
        // Openings point within 20 degrees of the direction to StartCentre; the ring at (0, -34)
        // opens at yaw 0, straight along +Z. At radius 2 a ring has 14 segments, of which the
        // opening drops three.
        foreach (var (x, z, opening) in new[] { (-16f, -22f, 60f), (18f, 6f, 250f), (-20f, 14f, 120f), (0f, -34f, 0f), (24f, 34f, 200f) })
            SandbagRing(cover, m, new Vector3(x, 0f, z), 2f, opening);
        // Length runs along local Z, so yaw 90 lays a wall along X: the first one covers x -12 to
        // -8 at z = -20.
        foreach (var (x, z, length, yaw) in new[] { (-10f, -20f, 4f, 90f), (10f, -16f, 5f, 90f), (-24f, 0f, 4f, 0f), (22f, -6f, 4f, 0f), (8f, 28f, 4f, 90f), (-8f, 32f, 4f, 90f), (-44f, 30f, 6f, 30f), (44f, 40f, 5f, 90f), (6f, -46f, 5f, 90f), (-32f, -44f, 4f, 20f) })
            Solid(cover, "Ruined wall", new Vector3(x, 0.6f, z), new Vector3(0.5f, 1.2f, length), m.Sand, Ochre * 0.95f, yaw);
        Crate(cover, m, new Vector3(-11f, 0f, -4f), 1.2f, 0f, DarkBrown * 1.6f);
        Crate(cover, m, new Vector3(-11.2f, 0f, -2.6f), 1f, 15f, DarkBrown * 1.6f);
        Crate(cover, m, new Vector3(-6f, 0f, -14f), 1.2f, 40f, DarkBrown * 1.6f);
        Crate(cover, m, new Vector3(7f, 0f, 20f), 1.2f, 10f, DarkBrown * 1.6f);
        Crate(cover, m, new Vector3(-52f, 0f, -10f), 1.2f, 0f, DarkBrown * 1.6f);
        Crate(cover, m, new Vector3(-14f, 0f, -30f), 1.2f, 5f, DarkBrown * 1.6f);
        // Its floor height of 1.2 is the top of the 1.2 m crate on the line above; move or resize
        // the two together.
        Crate(cover, m, new Vector3(-14.2f, 1.2f, -30.1f), 1f, 30f, DarkBrown * 1.6f);
        Crate(cover, m, new Vector3(-12.8f, 0f, -30.4f), 1f, 50f, DarkBrown * 1.6f);
        foreach (var (x, z) in new[] { (11f, -6f), (11.7f, -5.5f), (11.2f, -4.9f), (36f, -40f), (36.6f, -39.4f), (-30f, 22f), (8f, -20f), (8.7f, -20.5f) })
            Barrel(cover, m, new Vector3(x, 0f, z), new Color(0.46f, 0.44f, 0.22f));
    }
}
