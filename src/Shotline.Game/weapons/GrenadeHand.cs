using Shotline.Engine.Animation;
using Shotline.Engine.Core;

namespace Shotline.Game.Weapons;

/// <summary>
/// The grenade thrower's hand, shown during the grenade hand-off. It answers "throwstuff" with the throw
/// motion only: no grenade is spent or thrown until the grenade itself exists.
/// </summary>
public class GrenadeHand : Behaviour
{
    private ClipPlayer? clips;

    protected override void Awake() => clips = GetComponent<ClipPlayer>();

    /// <summary>"throwstuff": the throwing motion.</summary>
    public void throwstuff() => clips?.Play();
}
