using Shotline.Game.Audio;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Weapons;

/// <summary>
/// An ejected cartridge case: it rings on what it lands on, moves to the layer its mask names (the "Shells"
/// layer, which shots and the aiming ray leave out) and removes itself after <see cref="waitTime"/>.
/// </summary>
public class shell : Behaviour
{
    /// <summary>The layer cases live on once they have landed.</summary>
    public const string ShellsLayer = "Shells";

    public float waitTime = 2f;
    public AudioSource? myAudioSource;
    public List<AudioClip> shellsounds = [];

    /// <summary>A mask whose lowest set layer the case moves to on contact; no layer set leaves it where it is.</summary>
    public int desiredmask;

    /// <summary>A landed case slower than this, metres per second, comes to rest for good.</summary>
    public const float RestSpeed = 0.3f;

    private bool landed;

    protected override void Start()
    {
        if (GetComponent<AudioSource>() is { } source && !AudioSettings.SoundOn) source.Stop();
        GameObject.Destroy(gameObject, waitTime);
    }

    /// <summary>
    /// A landed case that has nearly stopped is laid to rest (its body stops moving), so dozens of cases lying
    /// about cost the physics nothing while they wait to be removed.
    /// </summary>
    protected override void Update()
    {
        if (!landed || GetComponent<Rigidbody>() is not { isKinematic: false } body) return;
        if (body.velocity.Length() < RestSpeed) body.isKinematic = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        landed = true;
        // The mask names the layer by its bit; the layer number is that bit's position, always within 0..31.
        if (desiredmask != 0)
        {
            var layer = System.Numerics.BitOperations.TrailingZeroCount((uint)desiredmask);
            if (gameObject.layer != layer) gameObject.layer = layer;
        }
        if (myAudioSource == null || myAudioSource.isPlaying || shellsounds.Count == 0) return;
        myAudioSource.clip = shellsounds[Rand.Range(0, shellsounds.Count)];
        if (AudioSettings.SoundOn) myAudioSource.Play();
    }
}
