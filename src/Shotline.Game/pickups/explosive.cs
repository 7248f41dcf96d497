using Shotline.Engine.Core;

namespace Shotline.Game.Pickups;

/// <summary>
/// An explosive barrel: at or below zero hit points it leaves its debris and its explosion (whose own blast
/// may set off the barrels around it, one after another) and pushes the bodies of <see cref="layer"/> in reach.
/// </summary>
public class explosive : Behaviour
{
    public float hitpoints = 100f;
    public Template? spawnobject;
    public Template? explosion;
    public float radius = 3f;
    public float power = 100f;

    /// <summary>Layers whose bodies are pushed.</summary>
    public int layer;

    private bool broken;

    /// <summary>"Damage": hits taken between two frames add up; a barrel that has gone off takes no more.</summary>
    public void Damage(float damage)
    {
        if (!broken) hitpoints -= damage;
    }

    protected override void Update()
    {
        if (broken || hitpoints > 0f) return;
        broken = true;
        var at = transform.position;
        GameObject.Destroy(gameObject);
        if (spawnobject != null) GameObject.Instantiate(spawnobject, at, transform.rotation);
        if (explosion != null) GameObject.Instantiate(explosion, at, System.Numerics.Quaternion.Identity);
        PropPush.Around(at, radius, power, 1f, layer);
    }
}
