using Shotline.Engine.Core;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Weapons.Support;

/// <summary>The stand-in enemy's health: counts hits down, and at zero reports the kill and removes the enemy.</summary>
internal sealed class FixtureEnemyHealth : Behaviour
{
    /// <summary>Set by the head zone just before the bullet's hit; read by the next death.</summary>
    public static bool isHeadSot;

    public float Health = 100f;
    public bool isDead;
    public readonly List<float> Hits = new();

    public void DamageMain(float value)
    {
        if (isDead) return;
        Hits.Add(value);
        Health -= value;
        if (Health > 0f) return;
        isDead = true;
        GameManager.instance?.CountDead(isHeadSot);
        isHeadSot = false;
        GameObject.Destroy(gameObject);
    }
}
