using System.Collections;
using System.Numerics;
using Shotline.Game.Audio;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Weapons;

/// <summary>
/// The grenade thrower shown during a gun's grenade hand-off. "throwstuff" spends one grenade of the inventory,
/// plays the throw, and <see cref="ejectdelay"/> seconds later creates the grenade here and pushes it forward.
/// </summary>
public class throwgrenade : Behaviour
{
    /// <summary>Name of the throwing clip on the thrower's own clip player.</summary>
    public const string ThrowClip = "throwAnim";

    public float throwforce = 200f;
    public float ejectdelay = 1f;
    public float lastLaunch;
    public Template? projectile;
    public AudioClip? throwSound;
    public AudioSource? myAudioSource;
    public GameObject? player;
    public weaponselector? inventory;
    public ClipPlayer? myanimation;

    protected override void Awake() => myanimation = GetComponent<ClipPlayer>();

    /// <summary>"throwstuff": throws a grenade when one is left and no throw is under way.</summary>
    public void throwstuff()
    {
        if (player == null) player = GameObject.Find("playerController");
        if (inventory == null) inventory = player?.GetComponent<weaponselector>();
        if (inventory == null || myanimation?.isPlaying == true || inventory.grenade < 1) return;
        inventory.grenade -= 1;
        StartCoroutine(Launch(ejectdelay));
        if (myAudioSource != null)
        {
            myAudioSource.clip = throwSound;
            myAudioSource.pitch = 0.9f + Rand.value * 0.1f;
            if (AudioSettings.SoundOn) myAudioSource.Play();
        }
        myanimation?.Play(ThrowClip);
    }

    private IEnumerator Launch(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (projectile == null) yield break;
        var copy = GameObject.Instantiate(projectile, transform.position, transform.rotation);
        yield return null;
        if (copy.destroyed) yield break;
        copy.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.25f, throwforce));
    }
}
