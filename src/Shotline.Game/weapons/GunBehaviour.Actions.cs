using System.Collections;
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Weapons;

/// <summary>Firing, reloading, the muzzle flash, shell ejection and the grenade and melee hand-offs.</summary>
public abstract partial class GunBehaviour
{
    private bool refillPending;
    private int magazineAtReload;

    /// <summary>
    /// The fire operation: refused while a clip plays (that sets the rate of fire) and whenever the magazine is
    /// empty; otherwise the gun kicks back, the view kicks up and the shot goes off.
    /// </summary>
    public void fire()
    {
        if (ClipPlaying || !ReadyToShoot || currentammo <= 0) return;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, p.Z + Rand.Range(-0.05f, -0.01f));
        recoilCamera?.SendMessage("dorecoil", RecoilNow, SendMessageOptions.DontRequireReceiver);
        Shoot();
        if (currentammo <= 0) reload();
    }

    /// <summary>Whether the gun's own sequences allow a shot now, besides the clips.</summary>
    protected virtual bool ReadyToShoot => true;

    /// <summary>The view kick of the next shot.</summary>
    protected virtual float RecoilNow => recoil;

    /// <summary>Flash, rays and sound of one shot; the magazine loses a cartridge.</summary>
    protected void Discharge()
    {
        StartCoroutine(flashthemuzzle());
        if (rayfire != null)
        {
            rayfire.currentmuzzle = muzzle;
            rayfire.fire();
        }
        if (fireAudioSource != null && fireSound != null && MayPlay)
        {
            fireAudioSource.clip = fireSound;
            fireAudioSource.pitch = 0.9f + Rand.value * 0.1f;
            fireAudioSource.Play();
        }
    }

    /// <summary>The reload operation; refused while a clip plays, when the gun cannot reload, or during a reload.</summary>
    public void reload()
    {
        if (ClipPlaying || !canreload || isreloading) return;
        var length = ClipLength(reloadAnim);
        StartCoroutine(setreload(length));
        StartCoroutine(deactivateShell(length * 0.5f));
        PlayOnGunSource(reloadSound);
        clips?.Play(reloadAnim);
    }

    private IEnumerator setreload(float length)
    {
        if (body != null) body.canclimb = false;
        if (inventory != null) inventory.canswitch = false;
        magazineAtReload = currentammo;
        isreloading = true;
        refillPending = true;
        canaim = false;
        yield return new WaitForSeconds(length * 0.5f);
        Refill();
        yield return new WaitForSeconds(length * 0.5f);
        FinishReload();
    }

    /// <summary>
    /// The new magazine is a full one, cut down to what the reserve holds; the reserve loses a full magazine.
    /// Cartridges left in the old magazine are not returned.
    /// </summary>
    private void Refill()
    {
        refillPending = false;
        var magazine = clipSize;
        if (clipSize - magazineAtReload > magazine) magazine = clipSize - magazineAtReload;
        else if (ammo < magazine) magazine = ammo;
        currentammo = magazine;
        ammo = Math.Max(ammo - clipSize, 0);
        inventory?.UpdateCurrentWeaponAmmo(ammo);
    }

    private void FinishReload()
    {
        canaim = true;
        isreloading = false;
        if (inventory != null) inventory.canswitch = true;
        if (body != null) body.canclimb = true;
    }

    /// <summary>A reload cut short by putting the gun away: the magazine is filled (if it was not yet) and the locks lifted.</summary>
    private void CompleteInterruptedReload()
    {
        if (refillPending) Refill();
        FinishReload();
        clipShell?.SetActive(true);
    }

    private IEnumerator deactivateShell(float seconds)
    {
        clipShell?.SetActive(false);
        yield return new WaitForSeconds(seconds);
        clipShell?.SetActive(true);
    }

    /// <summary>Plays a clip once on the gun's own source at full volume.</summary>
    protected void PlayOnGunSource(AudioClip? sound)
    {
        if (sound == null || myAudioSource == null || !MayPlay) return;
        myAudioSource.loop = false;
        myAudioSource.volume = 1f;
        myAudioSource.clip = sound;
        myAudioSource.Play();
    }

    private IEnumerator flashthemuzzle()
    {
        muzzlesmoke?.Emit(1);
        if (muzzle == null) yield break;
        muzzle.transform.localEulerAngles = new Vector3(0f, 0f, Rand.Range(0f, 360f));
        muzzle.SetActive(true);
        yield return new WaitForSeconds(MuzzleFlashSeconds);
        muzzle.SetActive(false);
    }

    /// <summary>Throws a case from <see cref="shellPos"/> after <paramref name="delay"/> seconds.</summary>
    protected IEnumerator ejectshell(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (shell == null || shellPos == null) yield break;
        var at = shellPos.transform;
        var copy = GameObject.Instantiate(shell, at.position, at.rotation);
        yield return null;
        if (copy.destroyed) yield break;
        var rb = copy.GetComponent<Rigidbody>();
        rb?.AddRelativeForce(new Vector3(60f, 70f, 0f));
        rb?.AddRelativeTorque(new Vector3(500f, 20f, 800f));
        copy.transform.localRotation = transform.localRotation * Quat.Euler(0f, Rand.Range(-90f, 90f), 0f);
    }

    private IEnumerator setThrowGrenade()
    {
        if (grenadethrower == null) yield break;
        retract = true;
        canfire = false;
        grenadethrower.SetActive(true);
        grenadethrower.BroadcastMessage("throwstuff");
        yield return new WaitForSeconds(DefaultClipLength(grenadethrower));
        EndHandOff(grenadethrower);
    }

    private IEnumerator setMelee()
    {
        if (meleeweapon == null || meleeweapon.activeSelf) yield break;
        canfire = false;
        retract = true;
        meleeweapon.SetActive(true);
        meleeweapon.BroadcastMessage("melee");
        yield return new WaitForSeconds(DefaultClipLength(meleeweapon));
        EndHandOff(meleeweapon);
    }

    private void EndHandOff(GameObject handOff)
    {
        canaim = canfire = true;
        retract = false;
        handOff.SetActive(false);
    }

    private static float DefaultClipLength(GameObject handOff)
    {
        var player = handOff.GetComponentInChildren<ClipPlayer>();
        return player?.clip is { } name ? player[name]?.length ?? 0f : 0f;
    }

    /// <summary>
    /// Putting the gun away ends its sequences. A hand-off cut short would leave the gun lowered for good, so
    /// its object is hidden and the pose freed; a cut reload is finished when the gun is readied again.
    /// </summary>
    protected override void OnDisable()
    {
        if (!retract) return;
        retract = false;
        grenadethrower?.SetActive(false);
        meleeweapon?.SetActive(false);
    }
}
