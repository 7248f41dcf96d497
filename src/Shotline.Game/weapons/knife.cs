using System.Collections;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Game.Audio;

namespace Shotline.Game.Weapons;

/// <summary>
/// The melee weapon the guns hand off to: on "melee" it plays its slash and, <see cref="strikeDelay"/> seconds
/// in, strikes through the player's fire component.
/// </summary>
public class knife : Behaviour
{
    /// <summary>The object carrying <see cref="raycastfire"/>.</summary>
    public GameObject? rayfirer;

    /// <summary>Game seconds from the start of the slash to the strike.</summary>
    public float strikeDelay = 0.15f;

    public AudioSource? myAudioSource;
    public AudioClip? swingSound;

    private ClipPlayer? clips;

    protected override void Awake() => clips = GetComponent<ClipPlayer>();

    /// <summary>"melee": slash and strike.</summary>
    public void melee()
    {
        clips?.Play();
        if (myAudioSource != null && swingSound != null && AudioSettings.SoundOn) myAudioSource.PlayOneShot(swingSound);
        StartCoroutine(Strike());
    }

    private IEnumerator Strike()
    {
        yield return new WaitForSeconds(strikeDelay);
        rayfirer?.GetComponent<raycastfire>()?.fireMelee();
    }
}
