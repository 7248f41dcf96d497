using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Tween;

namespace Shotline.Game.Menus;

/// <summary>
/// Makes the cross-hair's aim frame jitter while the fire button is held: a short scale shake on every frame of
/// the hold, taken up as soon as the shake before it has run out. Every shake starts from the frame's resting
/// scale: shakes laid over each other would each take the wobbled size as their rest and leave the frame there.
/// </summary>
public sealed class ImagesEffect : Behaviour
{
    /// <summary>Seconds each requested shake lasts.</summary>
    public const float ShakeSeconds = 0.1f;

    /// <summary>The shake requested each frame.</summary>
    public static readonly Vector3 ShakeAmount = new(0f, 1f, 0f);

    public GameObject? AimEdges;

    private GameObject? shaken;
    private Vector3 restingScale;
    private Shotline.Engine.Tween.Tween? shake;

    protected override void Update()
    {
        if (AimEdges == null || !TouchInput.GetButton("Fire1")) return;
        var frame = AimEdges.transform;
        if (shaken != AimEdges)
        {
            shake = null;
            shaken = AimEdges;
            restingScale = frame.localScale;
        }
        if (shake is { isDone: false }) return;
        frame.localScale = restingScale;
        shake = Tweens.ShakeScale(frame, ShakeAmount, ShakeSeconds);
    }
}
