using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Weapons;

/// <summary>
/// The look of a blast over its first moments: the fireball swells and fades, and the light pulses bright and
/// falls away. Counts game time, so a paused game holds the blast.
/// </summary>
public class ExplosionPulse : Behaviour
{
    public Transform? fireball;
    public Light? pulse;
    public float seconds = 0.6f;
    public float fireballSize = 3f;
    public float peakIntensity = 8f;

    private float age;

    protected override void Update()
    {
        age += Time.deltaTime;
        var t = Mathf.Clamp01(age / seconds);
        if (fireball != null)
        {
            fireball.localScale = Vector3.One * (fireballSize * (0.3f + 0.7f * MathF.Sqrt(t)));
            if (t >= 1f && fireball.gameObject.activeSelf) fireball.gameObject.SetActive(false);
        }
        if (pulse != null) pulse.intensity = peakIntensity * (1f - t) * (1f - t);
    }
}
