using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>Makes a menu picture breathe: its scale swings gently about 1 in real time, and returns to 1 when switched off.</summary>
public sealed class MenuPulse : Behaviour
{
    public float amount = 0.08f;
    public float cyclesPerSecond = 0.8f;

    protected override void Update()
    {
        var s = 1f + amount * MathF.Sin(Time.unscaledTime * cyclesPerSecond * MathF.Tau);
        transform.localScale = new Vector3(s, s, 1f);
    }

    protected override void OnDisable() => transform.localScale = Vector3.One;
}
