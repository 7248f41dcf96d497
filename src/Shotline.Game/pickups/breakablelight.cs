using Shotline.Engine.Core;

namespace Shotline.Game.Pickups;

/// <summary>A lamp that shots and blasts break: it is replaced by its broken model, and its light goes with it.</summary>
public class breakablelight : Behaviour
{
    public float hitpoints = 50f;
    public Template? brokenobject;

    private bool broken;

    /// <summary>"Damage": hits taken between two frames add up.</summary>
    public void Damage(float damage)
    {
        if (!broken) hitpoints -= damage;
    }

    protected override void Update()
    {
        if (broken || hitpoints > 0f) return;
        broken = true;
        GameObject.Destroy(gameObject);
        if (brokenobject != null) GameObject.Instantiate(brokenobject, transform.position, transform.rotation);
    }
}
