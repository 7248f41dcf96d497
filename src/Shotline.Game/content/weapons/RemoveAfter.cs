using Shotline.Engine.Core;

namespace Shotline.Game.Content.Weapons;

/// <summary>Removes its object <see cref="seconds"/> of game time after it appears (impacts, splashes).</summary>
public class RemoveAfter : Behaviour
{
    public float seconds = 1f;

    protected override void Start() => GameObject.Destroy(gameObject, seconds);
}
