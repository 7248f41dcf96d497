using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;

namespace Shotline.Game.Enemies;

/// <summary>
/// A soldier's physical bullet: it hurts the player it strikes by <see cref="damage"/> (the "Damage" message,
/// sent upwards) and is removed on its first contact or after <see cref="LifeSeconds"/>. Its own audio source
/// carries the shot and is silenced when sound is off. Between physics steps a fast bullet can pass through a
/// thin body, so each frame it also looks along the stretch it has just flown and counts what it crossed as
/// a contact.
/// </summary>
public sealed class EnemyBullet : Behaviour
{
    /// <summary>Scaled seconds before an unspent bullet is removed.</summary>
    public const float LifeSeconds = 2f;

    /// <summary>Hit points taken from the player per hit.</summary>
    public float damage = 2f;

    private Vector3 lastPosition;
    private bool spent;

    protected override void Awake()
    {
        if (Prefs.Current.GetInt("Sound", 1) != 1) GetComponent<AudioSource>()?.Stop();
        GameObject.Destroy(gameObject, LifeSeconds);
        lastPosition = transform.position;
    }

    protected override void OnCollisionEnter(Collision collision) => Strike(collision.collider);

    protected override void Update()
    {
        var now = transform.position;
        var flown = now - lastPosition;
        var length = flown.Length();
        if (length > 1e-4f && Physics.Raycast(lastPosition, flown, out var hit, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            Strike(hit.collider);
        lastPosition = now;
    }

    private void Strike(Collider other)
    {
        if (spent) return;
        spent = true;
        if (other.CompareTag("Player")) other.gameObject.SendMessageUpwards("Damage", damage, SendMessageOptions.DontRequireReceiver);
        GameObject.Destroy(gameObject);
    }
}
