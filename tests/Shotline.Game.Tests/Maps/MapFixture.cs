using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Maps;

namespace Shotline.Game.Tests.Maps;

/// <summary>
/// The four gameplay maps built into a headless scene, with one mode's map, starts and spawn points switched on
/// as the level would, and the physics queries the map rules are measured with.
/// </summary>
internal sealed class MapFixture : IDisposable
{
    private MapFixture(HeadlessHost host, MapSet set, int mode)
    {
        Host = host;
        Set = set;
        Mode = mode;
    }

    public HeadlessHost Host { get; }
    public MapSet Set { get; }
    public int Mode { get; }

    public GameObject Map => Set.Maps[Mode];

    public Vector3[] Starts => Children(Set.PlayerStartParents[Mode]);

    public Vector3[] SpawnPoints => Children(Set.EnemySpawnParents[Mode]);

    /// <summary>Builds the maps; with a mode, switches that mode's entries on.</summary>
    public static MapFixture Start(int? mode = null)
    {
        MapSet? set = null;
        var host = HeadlessHost.Start(_ => set = GameplayMaps.Build());
        if (mode is int m)
        {
            set!.Maps[m].SetActive(true);
            set.PlayerStartParents[m].SetActive(true);
            set.EnemySpawnParents[m].SetActive(true);
        }
        return new MapFixture(host, set!, mode ?? 0);
    }

    /// <summary>The height of solid ground straight under a point (rays from 0.5 m above it), or null.</summary>
    public static float? GroundBelow(Vector3 point, float reach = 1.5f) =>
        Physics.Raycast(point + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            ? hit.point.Y
            : null;

    /// <summary>Whether a standing body (two spheres of 0.4 m at knee and chest height) at a point would touch anything solid.</summary>
    public static bool BodyBlocked(Vector3 feet) =>
        Physics.CheckSphere(feet + new Vector3(0f, 0.5f, 0f), 0.4f, Physics.AllLayers, QueryTriggerInteraction.Ignore)
        || Physics.CheckSphere(feet + new Vector3(0f, 1.4f, 0f), 0.4f, Physics.AllLayers, QueryTriggerInteraction.Ignore);

    public void Dispose() => Host.Dispose();

    private static Vector3[] Children(GameObject parent) =>
        Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).position).ToArray();
}
