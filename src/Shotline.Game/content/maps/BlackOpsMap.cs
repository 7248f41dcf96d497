/*
 * Assembles the night compound from the shared map pieces, in metres, with the courtyard centred
 * on the origin and the ground at y = 0. Build makes the root, passes it through one step each for
 * ground and wall, sheds, catwalks, lights and cover, then makes the player starts and enemy
 * spawns as separate parents and returns them all with the sky. The steps don't read each other's
 * results; they agree only through fixed coordinates, so moving a shed or a piece of cover means
 * checking the point tables and the other steps by hand.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using static Shotline.Game.Content.Maps.MapKit;
using static Shotline.Game.Content.Maps.MapPieces;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Mode 3, black ops at night: a walled industrial compound 120 x 120 m in dense blue fog. Four steel sheds
/// ring a floodlit concrete courtyard where the player always starts; two catwalks on stilts flank the
/// courtyard, each with a ladder; sodium lamps, some of them failing and flickering, light the roads between the
/// sheds and the wall.
/// </summary>
internal static class BlackOpsMap
{
    /// <summary>
    /// Matches the first entry of Starts, and the others lie within 4.5 m of it. Move it together
    /// with them, as the enemy spawns are built with it as their reference point.
    /// </summary>
    private static readonly Vector3 StartCentre = new(0f, 0f, -2f);

    private static readonly Vector3[] Starts = MapPoints.OnGround((0f, -2f), (-4f, 0f), (4f, 0f), (-3f, -5f), (3f, -5f));

    /// <summary>
    /// Every point lies inside the wall, off the courtyard slab and outside the four shed
    /// footprints. The nearest, (-8, -25), is about 24 m from StartCentre, so enemies don't appear
    /// beside the player. Keep new points to the same limits.
    /// </summary>
    private static readonly Vector3[] SpawnPoints = MapPoints.OnGround(
        (0f, 44f), (-28f, 30f), (28f, 28f), (-26f, 20f), (24f, 16f), (26f, -24f), (-50f, 0f), (50f, -6f),
        (-36f, -26f), (10f, -36f), (-10f, -48f), (32f, -38f), (-34f, 34f), (40f, 24f), (-20f, 44f), (20f, 44f),
        (26f, 0f), (-24f, -20f), (-8f, -25f), (14f, -22f));

    private static readonly Color Steel = new(0.22f, 0.28f, 0.36f);
    private static readonly Color NearBlack = new(0.10f, 0.11f, 0.13f);
    private static readonly Color Sodium = new(1f, 0.58f, 0.22f);
    private static readonly Color Floodlight = new(0.88f, 0.92f, 1f);

    public static BuiltMap Build(MapMaterials m)
    {
        // The starts and spawns below are not given this root, so they are returned beside it in
        // the BuiltMap.
        var root = MapPoints.InactiveRoot("Black ops compound").transform;
        BuildGroundAndWall(root, m);
        BuildSheds(root, m);
        BuildCatwalks(root, m);
        BuildLights(root, m);
        BuildCover(root, m);
        var starts = MapPoints.Parent("Compound player starts", Starts, new Vector3(0f, 0f, 100f), "PlayerStart", "Mode3Start");
        var spawns = MapPoints.Parent("Compound enemy spawns", SpawnPoints, StartCentre, "EnemySpawn");
        return new BuiltMap(root.gameObject, starts, spawns, Sky());
    }

    /// <summary>
    /// Weak blue sun and ambient light keep the scene dark enough for the lamps to matter. The sun
    /// direction is normalised because the vector as written is only about 0.91 long.
    /// </summary>
    private static Sky Sky() => new()
    {
        top = new Color(0.01f, 0.02f, 0.05f),
        horizon = new Color(0.06f, 0.08f, 0.13f),
        bottom = new Color(0.02f, 0.02f, 0.03f),
        fogColor = new Color(0.05f, 0.07f, 0.11f),
        fogDensity = 0.024f,
        ambient = new Color(0.11f, 0.13f, 0.19f),
        sunDirection = Vector3.Normalize(new Vector3(0.3f, -0.7f, -0.5f)),
        sunColor = new Color(0.45f, 0.55f, 0.75f),
        sunIntensity = 0.35f,
    };

    private static void BuildGroundAndWall(Transform root, MapMaterials m)
    {
        // The slab is 3 m thick and centred 1.5 m down, so its top is at y = 0. At 140 m wide it
        // runs 10 m past the wall on each side, leaving no open edge at the wall's foot.
        Solid(root, "Compound paving", new Vector3(0f, -1.5f, 0f), new Vector3(140f, 3f, 140f), m.Asphalt, new Color(0.20f, 0.21f, 0.24f));
        Trim(root, "Courtyard slab", new Vector3(0f, 0.015f, 0f), new Vector3(26f, 0.03f, 30f), m.Concrete, new Color(0.50f, 0.51f, 0.53f));
        const float edge = 60f;
        var wall = new Color(0.26f, 0.27f, 0.30f);
        WallRun(root, new Vector3(-edge, 0f, -edge), new Vector3(-edge, 0f, edge), 4f, 0.5f, m.Concrete, wall, bounding: true);
        WallRun(root, new Vector3(edge, 0f, -edge), new Vector3(edge, 0f, edge), 4f, 0.5f, m.Concrete, wall, bounding: true);
        WallRun(root, new Vector3(-edge, 0f, -edge), new Vector3(edge, 0f, -edge), 4f, 0.5f, m.Concrete, wall, bounding: true);
        WallRun(root, new Vector3(-edge, 0f, edge), new Vector3(edge, 0f, edge), 4f, 0.5f, m.Concrete, wall, bounding: true);
    }

    private static void BuildSheds(Transform root, MapMaterials m)
    {
        // Each shed is given by its footprint edges and height. The North hall, x -20 to 20 and z
        // 24 to 36, becomes a box 40 x 8 x 12 m centred on (0, 30).
        foreach (var (name, x0, x1, z0, z1, height) in new[]
                 {
                     ("North hall", -20f, 20f, 24f, 36f, 8f), ("West shed", -44f, -30f, -16f, 16f, 6f),
                     ("East shed", 30f, 44f, -20f, 10f, 5f), ("South store", -24f, 4f, -40f, -28f, 6f),
                 })
        {
            var size = new Vector3(x1 - x0, height, z1 - z0);
            var shed = Group(root, name, new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f));
            Solid(shed, "Shed", new Vector3(0f, height * 0.5f, 0f), size, m.Corrugated, Steel);
            // Adding 0.3 - height cancels the shed's own height, leaving a roof 0.3 m thick that
            // overhangs by 0.3 m on each side. For the 8 m hall it spans y 8 to 8.3, resting on
            // the walls.
            Trim(shed, "Shed roof", new Vector3(0f, height + 0.15f, 0f), size + new Vector3(0.6f, 0.3f - height, 0.6f), m.Paint, NearBlack);
            var lit = new Color(0.55f, 0.36f, 0.14f);
            // Half the window's 0.04 m depth is added to the wall offset, so its back touches the
            // wall and its face stands clear of it. Set level with the wall, the two surfaces
            // would flicker against each other.
            Trim(shed, "Lit window", new Vector3(0f, height - 1.8f, -size.Z * 0.5f - 0.02f), new Vector3(size.X * 0.3f, 0.7f, 0.04f), m.Glow, lit);
            Trim(shed, "Lit window", new Vector3(0f, height - 1.8f, size.Z * 0.5f + 0.02f), new Vector3(size.X * 0.3f, 0.7f, 0.04f), m.Glow, lit);
        }
    }

    private static void BuildCatwalks(Transform root, MapMaterials m)
    {
        const float deck = 4.5f;
        var walks = Group(root, "Catwalks", Vector3.Zero);
        Catwalk(walks, m, new Vector3(-16f, deck, -14f), new Vector3(-16f, deck, 14f), 1.6f, Steel * 1.3f);
        Catwalk(walks, m, new Vector3(16f, deck, -16f), new Vector3(16f, deck, 12f), 1.6f, Steel * 1.3f);
        // The ladders serve opposite ends, the west one at z = -14 and the east one at z = 12.
        // Their positions repeat the catwalk ends above, so change both together.
        Ladder(walks, new Vector3(-16f, 0f, -14f - LadderStandOff), new Vector3(-16f, deck, -14f - LadderStandOff), -Vector3.UnitZ, m.Paint);
        Ladder(walks, new Vector3(16f, 0f, 12f + LadderStandOff), new Vector3(16f, deck, 12f + LadderStandOff), Vector3.UnitZ, m.Paint);
    }

    private static void BuildLights(Transform root, MapMaterials m)
    {
        var lights = Group(root, "Lights", Vector3.Zero);
        foreach (var (x, z) in new[] { (-12f, -14f), (12f, -14f), (-12f, 14f), (12f, 14f) })
            FloodlightMast(lights, m, new Vector3(x, 0f, z));
        // Half of the ten lamps flicker, set by hand in the last value of each entry.
        var lamps = new (float x, float z, float yaw, bool flickers)[]
        {
            (-26f, -8f, 90f, true), (-26f, 12f, 90f, false), (26f, -12f, -90f, false), (26f, 8f, -90f, true),
            (-8f, 40f, 180f, true), (10f, 40f, 180f, false), (-30f, -30f, 45f, false), (10f, -44f, 0f, true),
            (48f, 20f, -90f, true), (-50f, 24f, 90f, false),
        };
        foreach (var (x, z, yaw, flickers) in lamps)
            LampPost(lights, m, new Vector3(x, 0f, z), yaw, Sodium, 2.2f, 14f, flickers);
    }

    /// <summary>An 8 m mast with a bank of floodlights aimed at the courtyard centre.</summary>
    private static void FloodlightMast(Transform parent, MapMaterials m, Vector3 floor)
    {
        // Turns the mast's local forward towards the origin: at (-12, -14) the yaw is about 41
        // degrees. The light is a point light and shines all round, so the turn matters only
        // because it carries the lamp bank and the light to the courtyard side.
        var yaw = MathF.Atan2(-floor.X, -floor.Z) * Mathf.Rad2Deg;
        var mast = Group(parent, "Floodlight mast", floor, yaw);
        Solid(mast, "Mast", new Vector3(0f, 4f, 0f), new Vector3(0.3f, 8f, 0.3f), m.Paint, NearBlack * 1.5f);
        Trim(mast, "Lamp bank", new Vector3(0f, 8f, 0.3f), new Vector3(1.4f, 0.6f, 0.25f), m.Glow, Floodlight);
        var lamp = new GameObject("Floodlight");
        lamp.transform.SetParent(mast, false);
        lamp.transform.localPosition = new Vector3(0f, 7.5f, 1.2f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Floodlight;
        light.intensity = 2.6f;
        // The light ends up about 19 m from the courtyard centre, so a range of 24 m lets all four
        // masts overlap there.
        light.range = 24f;
    }

    private static void BuildCover(Transform root, MapMaterials m)
    {
        var cover = Group(root, "Cover", Vector3.Zero);
        Container(cover, m, new Vector3(-8f, 0f, 9f), 0f, false, new Color(0.20f, 0.26f, 0.34f));
        ContainerStack(cover, m, new Vector3(8f, 0f, -10f), 90f, false, new Color(0.30f, 0.18f, 0.16f), new Color(0.22f, 0.26f, 0.30f));
        Container(cover, m, new Vector3(36f, 0f, -30f), 30f, true, new Color(0.24f, 0.30f, 0.26f));
        BurntTruck(cover, m, new Vector3(-22f, 0f, -34f), 0f);
        // A centre height of 0.45 m is half the barrier's 0.9 m, which stands it on the ground.
        foreach (var (x, z, yaw) in new[] { (0f, 10f, 0f), (-7f, -9f, 20f), (22f, -6f, 90f), (-24f, 8f, 90f), (0f, -20f, 0f), (6f, 20f, 15f) })
            Solid(cover, "Concrete barrier", new Vector3(x, 0.45f, z), new Vector3(3f, 0.9f, 0.6f), m.Concrete, new Color(0.55f, 0.55f, 0.57f), yaw);
        // The x * 7 value varies from crate to crate without a random source, so each build gives
        // the same layout: x of 7 gives 49, and 7.2 gives 50.4.
        foreach (var (x, z, size) in new[] { (7f, 4f, 1.2f), (7.2f, 5.4f, 1f), (-8f, 3f, 1.2f), (-40f, 24f, 1.2f), (20f, 32f, 1.2f), (-14f, -32f, 1f) })
            Crate(cover, m, new Vector3(x, 0f, z), size, x * 7f, new Color(0.42f, 0.36f, 0.28f));
        // The closest barrel to a player start, at (-6, -2.3), is about 3 m from the start at (-4,
        // 0). Keep added cover clear of the Starts table.
        foreach (var (x, z) in new[] { (-6.5f, -3f), (-6f, -2.3f), (46f, -14f), (46.6f, -13.4f), (-48f, -8f) })
            Barrel(cover, m, new Vector3(x, 0f, z), new Color(0.25f, 0.32f, 0.42f));
    }
}
