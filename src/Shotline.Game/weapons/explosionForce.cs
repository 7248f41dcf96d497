using System.Numerics;
using Shotline.Game.Audio;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.UI;

namespace Shotline.Game.Weapons;

/// <summary>
/// The blast of an explosion object: once, when the object is created, it turns the object, plays one of its
/// sounds (never the same one twice in a row), pushes every rigid body within <see cref="radius"/> and sends
/// "Damage" to everything in reach but the player. The object removes itself after <see cref="waitTime"/>.
/// </summary>
public class explosionForce : Behaviour
{
    /// <summary>Below this distance from the player the health bar dips a little per pushed body (visual only).</summary>
    public const float HealthBarReach = 5f;

    /// <summary>How far the health bar's fill drops per pushed body.</summary>
    public const float HealthBarDip = 0.00005f;

    /// <summary>Upward modifier of the push, metres.</summary>
    public const float Upwards = 3f;

    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;

    /// <summary>Explosion sounds; the one played last is kept at index 0 so it is not drawn next time.</summary>
    public List<AudioClip> explodeSounds = [];

    /// <summary>World Euler rotation, degrees, given to the explosion object.</summary>
    public Vector3 myrotation;

    /// <summary>
    /// Where the blast now sending out its "Damage" went off, or null when none is: an enemy it kills throws its
    /// body away from that point.
    /// </summary>
    public static Vector3? CurrentBlast { get; internal set; }

    protected override void Start()
    {
        transform.rotation = Quat.Euler(myrotation.X, myrotation.Y, myrotation.Z);
        GameObject.Destroy(gameObject, waitTime);
        PlaySound();
        Blast();
    }

    private void PlaySound()
    {
        var source = GetComponent<AudioSource>();
        if (source == null || explodeSounds.Count < 2) return;
        var d = Rand.Range(1, explodeSounds.Count);
        source.clip = explodeSounds[d];
        source.pitch = 0.9f + Rand.value * 0.1f;
        if (AudioSettings.SoundOn) source.Play();
        (explodeSounds[0], explodeSounds[d]) = (explodeSounds[d], explodeSounds[0]);
    }

    private void Blast()
    {
        var p = transform.position;
        var player = GameObject.FindWithTag("Player");
        var dist = player != null ? Vector3.Distance(p, player.transform.position) : float.PositiveInfinity;
        var healthBar = dist < HealthBarReach ? GameObject.FindWithTag("HealthBar")?.GetComponent<Image>() : null;
        // The overlap is a snapshot taken before any receiver acts: a receiver that removes itself or another
        // object (a dying enemy, a prop) neither shifts nor repeats the rest, and a removed one is skipped.
        var reached = Physics.OverlapSphere(p, radius);
        var damaged = new HashSet<GameObject>();
        CurrentBlast = p;
        try
        {
            Reach(p, reached, healthBar, damaged);
        }
        finally
        {
            CurrentBlast = null;
        }
        PushNewBodies(p, reached);
    }

    private void Reach(Vector3 p, Collider[] reached, Image? healthBar, HashSet<GameObject> damaged)
    {
        foreach (var c in reached)
        {
            if (Gone(c)) continue;
            if (c.attachedRigidbody is { } body)
            {
                body.AddExplosionForce(power, p, radius, Upwards);
                if (healthBar != null) healthBar.fillAmount -= HealthBarDip;
            }
            if (!Gone(c) && !c.CompareTag("Player")) DamageUpwards(c.gameObject, damaged);
        }
    }

    /// <summary>
    /// "Damage" to the collider's object and each of its parents, skipping any this blast has reached already:
    /// an enemy's hit zones sit one inside another (a shin under its thigh, the head under the chest), and a
    /// prop may have several colliders, but each takes one hit per blast.
    /// </summary>
    private void DamageUpwards(GameObject from, HashSet<GameObject> damaged)
    {
        for (var t = from.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (damaged.Add(go) && !go.destroyed) go.SendMessage("Damage", damage, SendMessageOptions.DontRequireReceiver);
        }
    }

    /// <summary>
    /// Bodies that the blast itself made (the ragdoll of an enemy it killed, a broken prop's pieces) are thrown too,
    /// but take no damage.
    /// </summary>
    private void PushNewBodies(Vector3 p, Collider[] before)
    {
        var seen = new HashSet<Collider>(before);
        foreach (var c in Physics.OverlapSphere(p, radius))
            if (!seen.Contains(c) && !Gone(c)) c.attachedRigidbody?.AddExplosionForce(power, p, radius, Upwards);
    }

    private static bool Gone(Collider c) => c == null || c.destroyed || c.gameObject.destroyed;
}
