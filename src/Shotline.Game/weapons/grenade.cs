using System.Collections;
using Shotline.Engine.Core;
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

    protected override void Start()
    {
        Prefs.Current.SetInt(SaveKeys.Gernade, 0);
        StartCoroutine(Fuse());
    }

    private IEnumerator Fuse()
    {
        yield return new WaitForSeconds(waitTime);
        if (explosion != null) GameObject.Instantiate(explosion, transform.position, transform.rotation);
        Log.Info("Explosion Works");
        GameObject.Destroy(gameObject);
    }
}
