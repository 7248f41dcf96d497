using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Enemies;
using Shotline.Game.Content.Player;
using Shotline.Game.Enemies;

namespace Shotline.Game.Autoplay;

/// <summary>
/// What the autoplay player knows of the enemies: where each one's chest is, which is the nearest, and
/// whether a line from the eye reaches it unblocked (the player sees it). Only reads the world.
/// </summary>
internal sealed class EnemySight
{
    /// <summary>Height of the chest above an enemy's feet when its torso zone cannot be found, metres.</summary>
    private const float ChestHeight = 1.3f;

    /// <summary>Looks between two searches of the whole level for enemies (new waves are noticed within a quarter second).</summary>
    private const int LooksPerSearch = 5;

    private readonly Dictionary<GameObject, Transform?> torsos = new();
    private readonly List<GameObject> alive = new();
    private readonly List<GameObject> found = new();
    private readonly List<float> distances = new();
    private int looksToSearch;

    /// <summary>Enemies alive at the last <see cref="Refresh"/>, nearest first.</summary>
    public IReadOnlyList<GameObject> Alive => alive;

    /// <summary>The nearest enemy seen at the last <see cref="Refresh"/>, or null.</summary>
    public GameObject? Seen { get; private set; }

    /// <summary>The nearest enemy, seen or not, at the last <see cref="Refresh"/>, or null.</summary>
    public GameObject? Nearest { get; private set; }

    /// <summary>Looks at every enemy from <paramref name="eye"/>; the level is searched for new ones every few looks.</summary>
    public void Refresh(Vector3 eye)
    {
        if (--looksToSearch <= 0)
        {
            looksToSearch = LooksPerSearch;
            GameObject.FindGameObjectsWithTag(EnemyBody.Tag, found);
            alive.Clear();
            alive.AddRange(found);
        }
        alive.RemoveAll(e => !IsLive(e));
        SortByDistance(eye);
        Nearest = alive.Count > 0 ? alive[0] : null;
        Seen = null;
        foreach (var enemy in alive)
        {
            if (!CanSee(eye, enemy)) continue;
            Seen = enemy;
            break;
        }
        ForgetRemoved();
    }

    /// <summary>Forgets the enemies of the last level; the next look searches the level afresh.</summary>
    public void Reset()
    {
        alive.Clear();
        torsos.Clear();
        looksToSearch = 0;
        Seen = Nearest = null;
    }

    /// <summary>The middle of the enemy's torso, where a person aims.</summary>
    public Vector3 AimPoint(GameObject enemy)
    {
        if (!torsos.TryGetValue(enemy, out var torso))
        {
            torso = enemy.GetComponentsInChildren<BodyPartsDamage>().FirstOrDefault(z => z.gameObject.CompareTag("Body"))?.transform;
            torsos[enemy] = torso;
        }
        if (torso == null || !torso.gameObject.IsAlive()) return enemy.transform.position + new Vector3(0f, ChestHeight, 0f);
        var box = torso.gameObject.GetComponent<BoxCollider>();
        return torso.TransformPoint(box?.center ?? Vector3.Zero);
    }

    /// <summary>Whether a ray from <paramref name="eye"/> along <paramref name="direction"/> first meets a part of <paramref name="enemy"/>.</summary>
    public static bool RayMeets(Vector3 eye, Vector3 direction, GameObject enemy, float length) =>
        Physics.Raycast(eye, direction, out var hit, length, SightMask) && BelongsTo(hit.collider.gameObject, enemy);

    private static bool IsLive(GameObject enemy) =>
        enemy.IsAlive() && enemy.activeInHierarchy && enemy.GetComponent<EnemyDamageController>() is { isDead: false };

    /// <summary>Insertion sort on the distances: a handful of enemies, nearly in order from the last look.</summary>
    private void SortByDistance(Vector3 eye)
    {
        distances.Clear();
        foreach (var enemy in alive) distances.Add(Vector3.DistanceSquared(eye, enemy.transform.position));
        for (var i = 1; i < alive.Count; i++)
        {
            var (enemy, d) = (alive[i], distances[i]);
            var j = i - 1;
            for (; j >= 0 && distances[j] > d; j--)
            {
                alive[j + 1] = alive[j];
                distances[j + 1] = distances[j];
            }
            alive[j + 1] = enemy;
            distances[j + 1] = d;
        }
    }

    private bool CanSee(Vector3 eye, GameObject enemy)
    {
        var to = AimPoint(enemy) - eye;
        var distance = to.Length();
        return distance > 0.01f && RayMeets(eye, to / distance, enemy, distance + 1f);
    }

    private static bool BelongsTo(GameObject part, GameObject enemy) =>
        part == enemy || part.transform.IsChildOf(enemy.transform);

    /// <summary>Every layer the shots can hit except the player's own body.</summary>
    private static int SightMask => Physics.DefaultRaycastLayers & ~(1 << PlayerLayers.Player);

    private void ForgetRemoved()
    {
        if (torsos.Count <= alive.Count * 2 + 8) return;
        foreach (var gone in torsos.Keys.Where(e => !e.IsAlive()).ToList()) torsos.Remove(gone);
    }
}
