using Shotline.Engine.Core;

namespace Shotline.Game.Weapons;

/// <summary>A panel that hides a gun display whenever it opens.</summary>
public sealed class Gunspnl : Behaviour
{
    public GameObject? guns;

    protected override void OnEnable() => guns?.SetActive(false);
}
