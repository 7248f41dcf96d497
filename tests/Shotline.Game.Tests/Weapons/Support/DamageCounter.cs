using Shotline.Engine.Core;

namespace Shotline.Game.Tests.Weapons.Support;

/// <summary>Records every "Damage" message its object receives.</summary>
internal sealed class DamageCounter : Behaviour
{
    public readonly List<float> Received = new();

    /// <summary>Runs after each "Damage" is recorded.</summary>
    public Action? OnHit;

    public void Damage(float value)
    {
        Received.Add(value);
        OnHit?.Invoke();
    }
}
