using Shotline.Game.Audio;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Weapons;

/// <summary>A small hard object that clinks when it strikes something fast enough (a grenade, a piece of debris).</summary>
public class BounceClink : Behaviour
{
    /// <summary>Slower contacts than this, metres per second, are silent (a body settling).</summary>
    public const float MinSpeed = 1f;

    public AudioSource? source;
    public AudioClip? clink;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (source == null || clink == null || !AudioSettings.SoundOn || collision.relativeVelocity.Length() < MinSpeed) return;
        source.pitch = 0.9f + Rand.value * 0.2f;
        source.PlayOneShot(clink, MathF.Min(1f, collision.relativeVelocity.Length() / 6f));
    }
}
