using System.Collections;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Weapons;

/// <summary>
/// A single-shot gun with a pump or bolt action after every shot (shotgun, bolt-action rifle). Aiming is a
/// toggle; it fires only on the trigger, never on its own, and never starts a head shot. Its sounds play
/// whatever the stored "Sound" switch says. The time between shots is the fire clip plus the pump clip.
/// </summary>
public class blaster : GunBehaviour
{
    public AudioClip? pumpSound;

    /// <summary>Name of the pump or bolt clip.</summary>
    public string pumpAnim = "pump";

    /// <summary>The aim toggle.</summary>
    public bool isAiming;

    private bool shotRunning;

    protected override bool FiresOnDetection => false;
    protected override bool AllowsHeadShot => false;
    protected override bool WantsAim => isAiming;
    protected override bool SoundFollowsSwitch => false;
    protected override bool ReadyToShoot => !shotRunning;

    /// <summary>On-screen aim button: flips the aim toggle.</summary>
    public void AimToggle() => isAiming = !isAiming;

    /// <summary>The toggle flips once per press of "Aim", however long it is held.</summary>
    protected override void ReadAimInput()
    {
        if (TouchInput.GetButtonDown("Aim")) AimToggle();
    }

    protected override void Shoot() => StartCoroutine(setfire());

    private IEnumerator setfire()
    {
        shotRunning = true;
        Discharge();
        clips?.Play(fireAnim);
        currentammo -= 1;
        yield return new WaitForSeconds(ClipLength(fireAnim));
        PlayOnGunSource(pumpSound);
        clips?.Play(pumpAnim);
        StartCoroutine(ejectshell(shellejectdelay));
        yield return new WaitForSeconds(ClipLength(pumpAnim));
        shotRunning = false;
    }

    protected override void OnDisable()
    {
        shotRunning = false;
        base.OnDisable();
    }
}
