using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Weapons;

/// <summary>
/// A thrown grenade: it marks the grenade as used in the store, waits its fuse in game time (so a paused game
/// holds it) and is replaced by its explosion.
/// </summary>
public class grenade : Behaviour
{
    public Template? explosion;

    /// <summary>Fuse, seconds of game time.</summary>
    public float waitTime = 2f;

    public float hitpoints = 50f;

    /// <summary>
    /// Linear drag, per second, from the first touch on: the ground holds a grenade that lands instead of
    /// letting it skate on for metres past where it was thrown.
    /// </summary>
    public const float LandedDrag = 6f;

    protected override void Start()
    {
        Prefs.Current.SetInt(SaveKeys.Gernade, 0);
        StartCoroutine(Fuse());
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (GetComponent<Rigidbody>() is { } body) body.drag = LandedDrag;
    }

    private IEnumerator Fuse()
    {
        yield return new WaitForSeconds(waitTime);
        if (explosion != null) GameObject.Instantiate(explosion, transform.position, transform.rotation);
        Log.Info("Explosion Works");
        GameObject.Destroy(gameObject);
    }
}
