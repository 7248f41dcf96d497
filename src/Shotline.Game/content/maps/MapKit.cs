using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using static Shotline.Game.Content.Maps.MapPieces;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// The reusable pieces the four maps are assembled from, at the game's real-world scale (metres): containers and
/// their stacks, wall runs, railings, crates, barrels, sandbag rings, tents, a burnt truck, watchtowers, gantry
/// cranes, lamp posts and catwalks.
/// Positions are local to the parent given; yaws are in degrees.
/// </summary>
internal static class MapKit
{
    public const float ContainerLength = 6.1f;
    public const float LongContainerLength = 12.2f;
    public const float ContainerHeight = 2.6f;
    public const float ContainerWidth = 2.4f;

    private static readonly Color DoorBar = new(0.25f, 0.25f, 0.26f);

    /// <summary>One shipping container standing on <paramref name="floor"/>, its length along the local X axis.</summary>
    public static void Container(Transform parent, MapMaterials m, Vector3 floor, float yaw, bool isLong, Color tint)
    {
        var length = isLong ? LongContainerLength : ContainerLength;
        var box = Group(parent, isLong ? "Container 40ft" : "Container 20ft", floor, yaw);
        Solid(box, "Shell", new Vector3(0f, ContainerHeight * 0.5f, 0f), new Vector3(length, ContainerHeight, ContainerWidth), m.Corrugated, tint);
        var end = length * 0.5f + 0.02f;
        foreach (var z in new[] { -0.45f, 0.45f })
            Trim(box, "Door bar", new Vector3(end, ContainerHeight * 0.5f, z), new Vector3(0.05f, ContainerHeight - 0.2f, 0.06f), m.Paint, DoorBar);
    }

    /// <summary>Containers piled straight up, one tint per tier (at most three); returns the height of the top.</summary>
    public static float ContainerStack(Transform parent, MapMaterials m, Vector3 floor, float yaw, bool isLong, params Color[] tiers)
    {
        for (var i = 0; i < tiers.Length; i++)
            Container(parent, m, floor + new Vector3(0f, i * ContainerHeight, 0f), yaw, isLong, tiers[i]);
        return tiers.Length * ContainerHeight;
    }

    /// <summary>
    /// A row of container stacks along the local X axis turned by <paramref name="yaw"/>, starting at
    /// <paramref name="start"/>, 0.4 m apart. The layout is read left to right: "L2" is a 12.2 m container two
    /// high, "S3" a 6.1 m one three high, "_" a 6.1 m gap (a lane through the row). Tints come from
    /// <paramref name="palette"/> in a fixed order picked by <paramref name="seed"/>. Returns the stacks placed.
    /// </summary>
    public static List<StackSlot> ContainerRow(Transform parent, MapMaterials m, Vector3 start, float yaw, string layout, Color[] palette, int seed)
    {
        var along = Vector3.Transform(Vector3.UnitX, Quat.Euler(0f, yaw, 0f));
        var slots = new List<StackSlot>();
        var cursor = 0f;
        var paint = seed;
        foreach (var token in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token != "_" && (token.Length != 2 || token[0] is not ('L' or 'S') || token[1] is < '1' or > '3'))
                throw new ArgumentException($"Container row token '{token}' in \"{layout}\": use L1..L3, S1..S3 or _.", nameof(layout));
            var isLong = token[0] == 'L';
            var length = isLong ? LongContainerLength : ContainerLength;
            if (token != "_")
            {
                var tiers = new Color[token[1] - '0'];
                for (var i = 0; i < tiers.Length; i++) tiers[i] = palette[(paint += 5) % palette.Length];
                var center = start + along * (cursor + length * 0.5f);
                slots.Add(new StackSlot(center, yaw, length, ContainerStack(parent, m, center, yaw, isLong, tiers)));
            }
            cursor += length + 0.4f;
        }
        return slots;
    }

    /// <summary>A ladder up the long side of a stack, on its local +Z face, <paramref name="along"/> metres off its middle.</summary>
    public static void LadderOnStack(Transform parent, StackSlot stack, float along = 0f)
    {
        var rotation = Quat.Euler(0f, stack.Yaw, 0f);
        var normal = Vector3.Transform(Vector3.UnitZ, rotation);
        var foot = stack.Center + Vector3.Transform(Vector3.UnitX * along, rotation) + normal * (ContainerWidth * 0.5f + LadderStandOff);
        Ladder(parent, foot, foot + new Vector3(0f, stack.Height, 0f), normal);
    }

    /// <summary>
    /// A straight wall from <paramref name="from"/> to <paramref name="to"/> on the ground. A bounding wall is
    /// closed above by an invisible blocker, so the map's edge holds even from a rooftop.
    /// </summary>
    public static void WallRun(Transform parent, Vector3 from, Vector3 to, float height, float thickness, Finish finish, Color tint, bool bounding = false)
    {
        var along = to - from;
        var length = new Vector2(along.X, along.Z).Length();
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var mid = (from + to) * 0.5f;
        Solid(parent, "Wall", mid + new Vector3(0f, height * 0.5f, 0f), new Vector3(thickness, height, length), finish, tint, yaw);
        if (bounding)
            Blocker(parent, mid + new Vector3(0f, height + EdgeBlockHeight * 0.5f, 0f), new Vector3(thickness, EdgeBlockHeight, length), yaw);
    }

    /// <summary>
    /// A see-through steel railing 1.1 m high from <paramref name="from"/> to <paramref name="to"/>: posts and two
    /// rails that bullets fly between, and an invisible edge above them so nobody climbs or falls over it.
    /// </summary>
    public static void Railing(Transform parent, MapMaterials m, Vector3 from, Vector3 to, Color tint)
    {
        var along = to - from;
        var length = new Vector2(along.X, along.Z).Length();
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var r = Group(parent, "Railing", (from + to) * 0.5f, yaw);
        Trim(r, "Top rail", new Vector3(0f, 1.1f, 0f), new Vector3(0.07f, 0.07f, length), m.Paint, tint);
        Trim(r, "Mid rail", new Vector3(0f, 0.55f, 0f), new Vector3(0.05f, 0.05f, length), m.Paint, tint);
        for (var z = -length * 0.5f; z <= length * 0.5f; z += 2f)
            Trim(r, "Post", new Vector3(0f, 0.55f, z), new Vector3(0.07f, 1.1f, 0.07f), m.Paint, tint);
        Blocker(r, new Vector3(0f, EdgeBlockHeight * 0.5f, 0f), new Vector3(0.2f, EdgeBlockHeight, length));
    }

    /// <summary>A wooden crate, a cube of <paramref name="size"/> (1.0 or 1.2 m) standing on <paramref name="floor"/>.</summary>
    public static void Crate(Transform parent, MapMaterials m, Vector3 floor, float size, float yaw = 0f, Color? tint = null) =>
        Solid(parent, "Crate", floor + new Vector3(0f, size * 0.5f, 0f), new Vector3(size, size, size), m.Wood, tint ?? new Color(0.72f, 0.55f, 0.36f), yaw);

    /// <summary>An oil drum 0.6 m across and 0.9 m high.</summary>
    public static void Barrel(Transform parent, MapMaterials m, Vector3 floor, Color tint) =>
        Round(parent, "Barrel", floor, 0.6f, 0.9f, m.Rust, tint);

    /// <summary>
    /// A ring of sandbags three high (0.84 m, cover for a crouching player) around <paramref name="center"/>,
    /// open over 70 degrees towards <paramref name="openingYaw"/>.
    /// </summary>
    public static void SandbagRing(Transform parent, MapMaterials m, Vector3 center, float radius, float openingYaw)
    {
        var ring = Group(parent, "Sandbag ring", center);
        var segments = Math.Max(6, (int)MathF.Round(2f * MathF.PI * radius / 0.9f));
        for (var i = 0; i < segments; i++)
        {
            var angle = 360f * i / segments;
            if (MathF.Abs(Mathf.DeltaAngle(angle, openingYaw)) < 35f) continue;
            var rad = angle * Mathf.Deg2Rad;
            var seg = Group(ring, "Sandbags", new Vector3(MathF.Sin(rad) * radius, 0f, MathF.Cos(rad) * radius), angle + 90f);
            var bag = new Vector3(0.9f, 0.28f, 0.5f);
            for (var layer = 0; layer < 3; layer++)
            {
                var shade = 0.88f + 0.06f * ((i + layer) % 3);
                Trim(seg, "Sandbag", new Vector3(layer == 1 ? 0.12f : 0f, 0.14f + layer * 0.28f, 0f), bag, m.Sand, new Color(0.78f, 0.70f, 0.52f) * shade);
            }
            Solid(seg, "Sandbag cover", new Vector3(0f, 0.42f, 0f), new Vector3(0.9f, 0.84f, 0.5f), m.Sand, new Color(0.74f, 0.66f, 0.48f));
        }
    }

    /// <summary>A ridge tent 4 x 6 m with canvas sides 1.5 m high and a roof rising to 2.9 m.</summary>
    public static void Tent(Transform parent, MapMaterials m, Vector3 floor, float yaw, Color canvas)
    {
        var t = Group(parent, "Tent", floor, yaw);
        Solid(t, "Tent walls", new Vector3(0f, 0.75f, 0f), new Vector3(4f, 1.5f, 6f), m.Canvas, canvas);
        foreach (var side in new[] { -1f, 1f })
            Trim(t, "Tent roof", new Vector3(side * 1.02f, 2.2f, 0f), new Vector3(2.5f, 0.08f, 6.3f), m.Canvas, canvas * 0.9f, Quat.Euler(0f, 0f, -side * 35f));
        Trim(t, "Tent door", new Vector3(0f, 0.7f, -3.01f), new Vector3(1.2f, 1.4f, 0.04f), m.Canvas, canvas * 0.55f);
        Volume(t, "Tent roof space", new Vector3(0f, 2.2f, 0f), new Vector3(3.2f, 1.4f, 6f), Surfaces.Wood);
    }

    /// <summary>The burnt-out wreck of a light truck, 5.2 m long along local X, blackened and rusted.</summary>
    public static void BurntTruck(Transform parent, MapMaterials m, Vector3 floor, float yaw)
    {
        var v = Group(parent, "Burnt truck", floor, yaw);
        var soot = new Color(0.22f, 0.19f, 0.17f);
        Solid(v, "Chassis", new Vector3(0f, 0.75f, 0f), new Vector3(5.2f, 0.5f, 2.1f), m.Rust, soot);
        Solid(v, "Cab", new Vector3(1.7f, 1.75f, 0f), new Vector3(1.8f, 1.5f, 2.1f), m.Rust, soot * 1.2f);
        Trim(v, "Windscreen hole", new Vector3(2.61f, 1.95f, 0f), new Vector3(0.04f, 0.6f, 1.7f), m.Paint, new Color(0.05f, 0.05f, 0.05f));
        foreach (var z in new[] { -1f, 1f })
            Solid(v, "Bed side", new Vector3(-0.9f, 1.3f, z * 1f), new Vector3(3.3f, 0.6f, 0.1f), m.Rust, soot * 1.4f);
        foreach (var x in new[] { -1.7f, 1.6f })
            foreach (var z in new[] { -1.05f, 1.05f })
                RoundTrim(v, "Wheel", new Vector3(x, 0.45f, z), 0.9f, 0.35f, m.Paint, new Color(0.09f, 0.09f, 0.09f), Quat.Euler(90f, 0f, 0f));
    }

    /// <summary>
    /// A wooden watchtower on stilts with a deck at <paramref name="deckHeight"/>, a parapet, a tin roof and a
    /// ladder up its local +Z side. Returns the deck's top height.
    /// </summary>
    public static float Tower(Transform parent, MapMaterials m, Vector3 floor, float yaw, float deckHeight)
    {
        var t = Group(parent, "Watchtower", floor, yaw);
        var wood = new Color(0.55f, 0.40f, 0.26f);
        const float half = 1.6f;
        Solid(t, "Deck", new Vector3(0f, deckHeight - 0.125f, 0f), new Vector3(half * 2f, 0.25f, half * 2f), m.Wood, wood);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var corner = new Vector3(x * (half - 0.15f), 0f, z * (half - 0.15f));
            Solid(t, "Stilt", corner + new Vector3(0f, (deckHeight - 0.25f) * 0.5f, 0f), new Vector3(0.3f, deckHeight - 0.25f, 0.3f), m.Wood, wood * 0.8f);
            Solid(t, "Roof post", corner + new Vector3(0f, deckHeight + 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), m.Wood, wood * 0.8f);
        }
        Solid(t, "Brace", new Vector3(0f, deckHeight * 0.45f, -half + 0.15f), new Vector3(half * 2f - 0.3f, 0.2f, 0.2f), m.Wood, wood * 0.8f);
        var rail = deckHeight + 0.5f;
        Solid(t, "Parapet", new Vector3(0f, rail, -half + 0.05f), new Vector3(half * 2f, 1f, 0.1f), m.Wood, wood);
        Solid(t, "Parapet", new Vector3(-half + 0.05f, rail, 0f), new Vector3(0.1f, 1f, half * 2f), m.Wood, wood);
        Solid(t, "Parapet", new Vector3(half - 0.05f, rail, 0f), new Vector3(0.1f, 1f, half * 2f), m.Wood, wood);
        foreach (var x in new[] { -1f, 1f })
            Solid(t, "Parapet", new Vector3(x * (half + 0.4f) * 0.5f, rail, half - 0.05f), new Vector3(half - 0.4f, 1f, 0.1f), m.Wood, wood);
        Solid(t, "Roof", new Vector3(0f, deckHeight + 2.47f, 0f), new Vector3(half * 2f + 0.6f, 0.15f, half * 2f + 0.6f), m.Corrugated, new Color(0.52f, 0.50f, 0.42f));
        Ladder(t, new Vector3(0f, 0f, half + LadderStandOff), new Vector3(0f, deckHeight, half + LadderStandOff), Vector3.UnitZ, m.Wood);
        return deckHeight;
    }

    /// <summary>
    /// A gantry crane: four legs <paramref name="span"/> apart across (local X) and <paramref name="gauge"/> apart
    /// along its rails (local Z), girders at <paramref name="height"/> reaching <paramref name="boom"/> metres past
    /// the front legs, a machine house and an operator cab.
    /// </summary>
    public static void Crane(Transform parent, MapMaterials m, Vector3 floor, float yaw, float span, float gauge, float height, float boom, Color paint)
    {
        var c = Group(parent, "Gantry crane", floor, yaw);
        var back = gauge * 0.5f + 4f;
        var front = gauge * 0.5f + boom;
        foreach (var x in new[] { -span * 0.5f, span * 0.5f })
        {
            foreach (var z in new[] { -gauge * 0.5f, gauge * 0.5f })
                Solid(c, "Crane leg", new Vector3(x, height * 0.5f, z), new Vector3(1.1f, height, 1.1f), m.Rust, paint);
            Solid(c, "Crane portal", new Vector3(x, height * 0.55f, 0f), new Vector3(0.8f, 0.8f, gauge), m.Rust, paint);
            Solid(c, "Crane girder", new Vector3(x, height + 0.8f, (front - back) * 0.5f), new Vector3(1.2f, 1.6f, front + back), m.Rust, paint);
            Trim(c, "Crane rail", new Vector3(x, 0.05f, 0f), new Vector3(0.3f, 0.1f, gauge + 8f), m.Paint, new Color(0.35f, 0.34f, 0.33f));
        }
        foreach (var z in new[] { -gauge * 0.5f, gauge * 0.5f })
            Solid(c, "Crane cross beam", new Vector3(0f, height + 0.8f, z), new Vector3(span, 1.4f, 1.2f), m.Rust, paint);
        Solid(c, "Machine house", new Vector3(0f, height + 3.1f, -gauge * 0.5f), new Vector3(span * 0.5f, 3f, 4f), m.Corrugated, new Color(0.85f, 0.85f, 0.82f));
        Solid(c, "Cab", new Vector3(span * 0.25f, height - 1.4f, gauge * 0.5f + 2f), new Vector3(2.4f, 2.2f, 2.4f), m.Glass, new Color(0.45f, 0.6f, 0.7f));
        Solid(c, "Trolley", new Vector3(0f, height + 1.9f, gauge * 0.5f + boom * 0.5f), new Vector3(span * 0.35f, 1.2f, 3f), m.Paint, paint * 0.8f);
    }

    /// <summary>
    /// A 4 m lamp post whose head leans towards local +Z, with a point light under the head. A flickering lamp
    /// stutters like a failing sodium tube. Returns the light.
    /// </summary>
    public static Light LampPost(Transform parent, MapMaterials m, Vector3 floor, float yaw, Color lightColor, float intensity, float range, bool flickers = false)
    {
        var p = Group(parent, "Lamp post", floor, yaw);
        var pole = new Color(0.28f, 0.29f, 0.31f);
        Solid(p, "Pole", new Vector3(0f, 2f, 0f), new Vector3(0.16f, 4f, 0.16f), m.Paint, pole);
        Trim(p, "Arm", new Vector3(0f, 3.95f, 0.55f), new Vector3(0.1f, 0.1f, 1.1f), m.Paint, pole);
        Trim(p, "Lamp head", new Vector3(0f, 3.85f, 1.05f), new Vector3(0.3f, 0.12f, 0.5f), m.Glow, lightColor);
        var lamp = new GameObject("Lamp light");
        lamp.transform.SetParent(p, false);
        lamp.transform.localPosition = new Vector3(0f, 3.6f, 1.05f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = lightColor;
        light.intensity = intensity;
        light.range = range;
        if (flickers) lamp.AddComponent<LampFlicker>();
        return light;
    }

    /// <summary>
    /// A steel walkway <paramref name="width"/> wide from <paramref name="from"/> to <paramref name="to"/> (deck-top
    /// points, at one height), with railings on both sides and legs every 5 m down to the ground below.
    /// </summary>
    public static void Catwalk(Transform parent, MapMaterials m, Vector3 from, Vector3 to, float width, Color tint)
    {
        var along = to - from;
        var length = new Vector2(along.X, along.Z).Length();
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var w = Group(parent, "Catwalk", (from + to) * 0.5f, yaw);
        Solid(w, "Deck", new Vector3(0f, -0.06f, 0f), new Vector3(width, 0.12f, length), m.Paint, tint);
        foreach (var x in new[] { -width * 0.5f, width * 0.5f })
        {
            Solid(w, "Railing", new Vector3(x, 0.55f, 0f), new Vector3(0.05f, 1.1f, length), m.Paint, tint * 1.2f);
            Trim(w, "Hand rail", new Vector3(x, 1.1f, 0f), new Vector3(0.09f, 0.07f, length), m.Paint, new Color(0.85f, 0.68f, 0.15f));
        }
        var legs = Math.Max(2, (int)(length / 5f) + 1);
        for (var i = 0; i < legs; i++)
        {
            var z = -length * 0.5f + 0.3f + (length - 0.6f) * i / (legs - 1);
            Solid(w, "Catwalk leg", new Vector3(0f, -from.Y * 0.5f - 0.06f, z), new Vector3(0.2f, from.Y - 0.12f, 0.2f), m.Paint, tint * 0.8f);
        }
    }
}
