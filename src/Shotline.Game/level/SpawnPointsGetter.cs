using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Level;

/// <summary>
/// The enemy spawn points of the active mode: the direct children of its object, listed at level start
/// nearest to the player first. Each wave takes, in that order, the points that lie in a ring around the
/// player where the player stands now.
/// </summary>
public sealed class SpawnPointsGetter : Behaviour
{
    /// <summary>Every candidate point, sorted by <see cref="spawnPointsData.distance"/>, nearest first.</summary>
    public List<spawnPointsData> PointsData = new();

    /// <summary>This selector's own object; its direct children are the points.</summary>
    public GameObject? spawnPoints;

    /// <summary>The player, from the level controller.</summary>
    public Transform? playerTransform;

    /// <summary>The selector of the active mode, published when it is enabled.</summary>
    public static SpawnPointsGetter? instance;

    protected override void OnEnable() => instance = this;

    protected override void Start()
    {
        spawnPoints = gameObject;
        playerTransform = GameManager.instance?.Player?.transform;
        var from = playerTransform?.position ?? Vector3.Zero;
        for (var i = 0; i < transform.childCount; i++)
        {
            var p = transform.GetChild(i).position;
            PointsData.Add(new spawnPointsData(Vector3.Distance(from, p), p.X, p.Y, p.Z));
        }
        PointsData.Sort(SortByDistance);
    }

    /// <summary>Nearest first: the three-way comparison of the two distances.</summary>
    public static int SortByDistance(spawnPointsData p1, spawnPointsData p2) => p1.distance.CompareTo(p2.distance);

    /// <summary>
    /// Exactly <paramref name="points"/> positions: the first points of the list that lie strictly between
    /// <paramref name="min"/> and <paramref name="max"/> metres from the player now; any left unfilled stay
    /// at the world origin.
    /// </summary>
    public Vector3[] GetPoints(int points, float min = 6f, float max = 20f)
    {
        var result = new Vector3[Math.Max(0, points)];
        var player = playerTransform?.position ?? Vector3.Zero;
        var next = 0;
        foreach (var entry in PointsData)
        {
            if (next >= result.Length) break;
            var p = new Vector3(entry.x, entry.y, entry.z);
            var d = Vector3.Distance(player, p);
            if (d > min && d < max) result[next++] = p;
        }
        return result;
    }
}
