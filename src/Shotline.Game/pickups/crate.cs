using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Pickups;

/// <summary>
/// A breakable crate: shots and blasts take its hit points through "Damage"; in the first frame they are at or
/// below zero it bursts into its debris, throws the loose objects around it aside and is gone.
/// </summary>
public class crate : Behaviour
{
    public float hitpoints = 100f;
    public Template? spawnobject;
    public float radius = 3f;
    public float power = 100f;

    private bool broken;

    /// <summary>"Damage": hits taken between two frames add up; a broken crate takes no more.</summary>
    public void Damage(float damage)
    {
        if (!broken) hitpoints -= damage;
    }

    protected override void Update()
    {
        if (broken || hitpoints > 0f) return;
        broken = true;
        var at = transform.position;
        if (spawnobject != null) GameObject.Instantiate(spawnobject, at, transform.rotation);
        // Removed first, so the push reaches only what stays.
        GameObject.Destroy(gameObject);
        PropPush.Around(at, radius, power, 3f, Physics.AllLayers);
    }
}
