using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Tween;

namespace Shotline.Game.Menus;

/// <summary>Makes the cross-hair's aim frame jitter while the fire button is held: a short scale shake on every frame of the hold.</summary>
public sealed class ImagesEffect : Behaviour
{
    /// <summary>Seconds each requested shake lasts.</summary>
    public const float ShakeSeconds = 0.1f;

    /// <summary>The shake requested each frame.</summary>
    public static readonly Vector3 ShakeAmount = new(0f, 1f, 0f);

    public GameObject? AimEdges;

    protected override void Update()
    {
        if (AimEdges != null && TouchInput.GetButton("Fire1")) Tweens.ShakeScale(AimEdges.transform, ShakeAmount, ShakeSeconds);
    }
}
