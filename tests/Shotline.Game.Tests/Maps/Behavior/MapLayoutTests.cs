/*
 * Checks the built maps by probing them with physics queries and by walking their component trees:
 * starts, spawn points, ground, outer walls, ladders, materials and tags. MapFixture supplies the
 * map of the requested mode and its points, and most tests run once per mode. Ground level is
 * taken as height 0 throughout, and ray queries ignore triggers, so that only solid colliders
 * count.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Maps;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Maps.Behavior;

public sealed class MapLayoutTests
{
    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Fact]
    public void Build_CreatesEveryRootInactive_AndMode3StartAmongItsStarts()
    {
        using var f = MapFixture.Start();
        var roots = f.Set.Maps.Concat(f.Set.PlayerStartParents).Concat(f.Set.EnemySpawnParents).ToArray();
        // Three groups of roots, each with one per mode: 3 * 4 = 12.
        Assert.Equal(12, roots.Length);
        Assert.All(roots, r => Assert.False(r.activeSelf, $"{r.name} starts active"));
        Assert.Equal(4, f.Set.Skies.Distinct().Count());
        Assert.Equal("Mode3Start", f.Set.Mode3Start.name);
        Assert.Same(f.Set.PlayerStartParents[3].transform, f.Set.Mode3Start.transform.parent);
    }

    [Theory, MemberData(nameof(Modes))]
    public void Map_HasFiveStarts_AndAtLeast16SpawnPointsInTheRingAroundEveryStart(int mode)
    {
        using var f = MapFixture.Start(mode);
        Assert.Equal(5, f.Starts.Length);
        Assert.True(f.SpawnPoints.Length >= 16, $"{f.SpawnPoints.Length} spawn points");
        foreach (var start in f.Starts)
            foreach (var spawn in f.SpawnPoints)
            {
                // The lower bound keeps enemies from appearing next to the player; the upper keeps
                // them near enough to walk in. Each spawn point must satisfy it for all five
                // starts.
                var d = Vector3.Distance(start, spawn);
                Assert.True(d > 19.5f && d < 60f, $"spawn {spawn} is {d:0.0} m from start {start}");
            }
    }

    [Theory, MemberData(nameof(Modes))]
    public void StartsAndSpawnPoints_StandOnDryGround_ClearOfSolids(int mode)
    {
        using var f = MapFixture.Start(mode);
        foreach (var point in f.Starts.Concat(f.SpawnPoints))
        {
            // The ray begins 0.5 m above the point and ends 0.5 m below it, so it finds a floor
            // slightly off as well, and the next check holds that floor to within 5 cm.
            Assert.True(Physics.Raycast(point + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, 1f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore),
                $"nothing under {point}");
            Assert.InRange(hit.point.Y, point.Y - 0.05f, point.Y + 0.05f);
            Assert.NotEqual(Surfaces.Water, hit.collider.gameObject.tag);
            Assert.False(MapFixture.BodyBlocked(point), $"{point} is inside {string.Join(", ", Physics.OverlapSphere(point + Vector3.UnitY, 0.6f, Physics.AllLayers, QueryTriggerInteraction.Ignore).Select(c => c.name))}");
        }
    }

    [Theory, MemberData(nameof(Modes))]
    public void Map_GroundSpansAtLeast100By100(int mode)
    {
        using var f = MapFixture.Start(mode);
        // The limits start inverted, so a map without any ground gives a hugely negative span and
        // fails instead of passing by accident.
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        for (var x = -100f; x <= 100f; x += 2f)
            for (var z = -100f; z <= 100f; z += 2f)
            {
                // All hits along the ray are examined, not just the first, so a roof or platform
                // overhead doesn't hide the ground beneath. From 40 m up, 41 m of ray reaches 1 m
                // below ground level.
                var onGround = Physics.RaycastAll(new Vector3(x, 40f, z), -Vector3.UnitY, 41f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                    .Any(h => MathF.Abs(h.point.Y) < 0.05f && h.collider.gameObject.tag != Surfaces.Water);
                if (!onGround) continue;
                (minX, maxX, minZ, maxZ) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minZ, z), MathF.Max(maxZ, z));
            }
        Assert.True(maxX - minX >= 100f && maxZ - minZ >= 100f, $"ground spans {maxX - minX} x {maxZ - minZ} m");
    }

    [Theory, MemberData(nameof(Modes))]
    public void Map_IsClosedAllAround_AtWalkingAndRooftopHeight(int mode)
    {
        using var f = MapFixture.Start(mode);
        // The rays start from the average of the five starts and fan out in 10 degree steps; i = 9
        // gives 90 degrees, which points along +X. AllLayers also lets walls count that default
        // raycasts skip.
        var centre = f.Starts.Aggregate(Vector3.Zero, (a, b) => a + b) / f.Starts.Length;
        foreach (var height in new[] { 1f, 9f })
            for (var i = 0; i < 36; i++)
            {
                var angle = i * 10f * MathF.PI / 180f;
                var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                Assert.True(Physics.Raycast(centre + new Vector3(0f, height, 0f), direction, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore),
                    $"nothing closes the map towards {direction} at {height} m");
            }
    }

    [Theory, MemberData(nameof(Modes))]
    public void Map_HasTwoLaddersOrMore_EachToppingOutOnAPlatform(int mode)
    {
        using var f = MapFixture.Start(mode);
        var ladders = f.Map.GetComponentsInChildren<Ladder>(true);
        Assert.True(ladders.Length >= 2, $"{ladders.Length} ladders");
        foreach (var ladder in ladders)
        {
            var top = ladder.ladderTop!.position;
            var bottom = ladder.ladderBottom!.position;
            Assert.InRange(top.Y - bottom.Y, 3f, 8f);
            // GroundBelow may return null; NaN then stands in, which never equals 0, so missing
            // ground fails the assertion.
            Assert.Equal(0f, MapFixture.GroundBelow(bottom) ?? float.NaN, 2);
            // The ladder's parent faces away from the wall, so the reversed direction leads from
            // the top rung onto the platform. The probe lands 1.2 m in, clear of the edge.
            var wall = -ladder.transform.parent!.forward;
            var onPlatform = top + wall * 1.2f;
            var floor = MapFixture.GroundBelow(onPlatform);
            // Floor and ladder top may differ by less than 10 cm, so that a climber steps off
            // level with the platform.
            Assert.True(floor.HasValue && MathF.Abs(floor.Value - top.Y) < 0.1f, $"the ladder topping out at {top} reaches no platform ({floor})");
            Assert.False(MapFixture.BodyBlocked(onPlatform), $"no room to stand at the top of the ladder at {top}");
        }
    }

    [Theory, MemberData(nameof(Modes))]
    public void Map_IsStatic_WithFewMaterials_AndTaggedSolids(int mode)
    {
        using var f = MapFixture.Start(mode);
        var renderers = f.Map.GetComponentsInChildren<MeshRenderer>(true);
        // Fixed geometry is baked; what moves (props that break or get thrown, walkers) never is.
        var (props, fixedGeometry) = (renderers.Where(IsProp).ToList(), renderers.Where(r => !IsProp(r)).ToList());
        Assert.All(fixedGeometry, r => Assert.True(r.isStatic, $"{r.gameObject.name} is not static"));
        Assert.All(props, r => Assert.False(r.isStatic, $"{r.gameObject.name} is baked"));
        Assert.NotEmpty(props);
        // Counts distinct materials over the fixed geometry only; props are left out of the limit.
        var materials = fixedGeometry.Select(r => r.material).Distinct().Count();
        Assert.True(materials <= 14, $"{materials} materials");
        // Triggers and colliders on layer 2 are exempt; any other collider must carry one of the
        // five surface tags.
        var solids = f.Map.GetComponentsInChildren<Collider>(true).Where(c => !c.isTrigger && c.gameObject.layer != 2);
        string[] surfaces = [Surfaces.Concrete, Surfaces.Wood, Surfaces.Water, Surfaces.Metal, Surfaces.Glass];
        Assert.All(solids, c => Assert.Contains(c.gameObject.tag, surfaces));
    }

    /// <summary>
    /// Searches the parents too, so a mesh hanging below a moving body counts as a prop even
    /// without a Rigidbody or NavAgent of its own.
    /// </summary>
    private static bool IsProp(Component c) =>
        c.GetComponentInParent<Rigidbody>() != null || c.GetComponentInParent<Shotline.Engine.Navigation.NavAgent>() != null;

    [Theory, MemberData(nameof(Modes))]
    public void WorldOrigin_IsOpenGround(int mode)
    {
        // A wave with too few qualifying spawn points places its remaining enemies at the origin.
        using var f = MapFixture.Start(mode);
        Assert.Equal(0f, MapFixture.GroundBelow(Vector3.Zero) ?? float.NaN, 2);
        Assert.False(MapFixture.BodyBlocked(Vector3.Zero));
    }
}
