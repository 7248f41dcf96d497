using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.UI;

namespace Shotline.Game.Pickups;

/// <summary>A trigger volume that fires its scene event when something carrying the tag <see cref="TagName"/> enters.</summary>
public sealed class GameObjectTrigger : Behaviour
{
    public string TagName = "Player";

    /// <summary>Listeners run in order on each entry.</summary>
    public UiEvent OnEnter { get; } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(TagName)) OnEnter.Invoke();
    }
}
