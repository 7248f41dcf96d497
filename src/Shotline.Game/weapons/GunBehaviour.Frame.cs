using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Player;
using Shotline.Game.Settings;

namespace Shotline.Game.Weapons;

/// <summary>The gun's frame: reload request, aim, fields of view, hand-offs, pose, empty magazine and trigger, in that order.</summary>
public abstract partial class GunBehaviour
{
    protected override void Update()
    {
        var dt = Time.deltaTime;
        var step = speed * dt;
        BeforeFrame();
        var inPlay = BodyInPlay;
        if (inPlay && TouchInput.GetButton("Reload") && currentammo != clipSize && ammo >= 1) reload();
        ReadAimInput();
        if (rayfire != null) rayfire.inaccuracy = inaccuracy;
        EaseFieldsOfView(dt);
        if (inventory != null) inventory.currentammo = currentammo;
        if (inPlay) TryHandOffs();
        UpdatePose(step);
        transform.localRotation = Quat.Lerp(transform.localRotation, Quat.Euler(wantedrotation), 3f * step);
        CheckEmptyMagazine();
        if (inPlay) UpdateTrigger();
    }

    /// <summary>False once the body stops taking input (death, level end): the gun then neither fires nor reloads.</summary>
    private static bool BodyInPlay => playercontroller.instance is not { respondstoInput: false };

    /// <summary>First thing in the frame (the on-screen counters of some guns).</summary>
    protected virtual void BeforeFrame() { }

    /// <summary>Reads the aim button (a toggle for some guns).</summary>
    protected virtual void ReadAimInput() { }

    /// <summary>Whether this gun eases the main camera's field of view as well as the gun camera's.</summary>
    protected virtual bool EasesMainCamera => true;

    private void EaseFieldsOfView(float dt)
    {
        var k = Mathf.Clamp01(2f * dt);
        if (EasesMainCamera && mainCamera != null) mainCamera.fieldOfView += (nextField * GameSettings.FieldOfViewScale - mainCamera.fieldOfView) * k;
        if (weaponcamera != null) weaponcamera.fieldOfView += (weaponnextfield - weaponcamera.fieldOfView) * k;
    }

    private void TryHandOffs()
    {
        if (inventory == null) return;
        var now = Time.timeSinceLevelLoad;
        if (TouchInput.GetButton("ThrowGrenade") && !ClipPlaying && inventory.grenade >= 1 && canfire && now > inventory.lastGrenade + 1f)
        {
            inventory.lastGrenade = now;
            StartCoroutine(setThrowGrenade());
        }
        if (TouchInput.GetButton("Melee") && !ClipPlaying && canfire) StartCoroutine(setMelee());
    }

    /// <summary>Pose, first match wins: put away for a hand-off, running, aiming, hip.</summary>
    private void UpdatePose(float step)
    {
        aimingPose = false;
        if (retract)
        {
            canaim = canfire = false;
            MoveTowards(retractPos, 2f * step);
            HipFieldsOfView();
        }
        else if (body != null && body.running)
        {
            canfire = false;
            MoveTowards(runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            HipFieldsOfView();
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            aimingPose = WantsAim && canaim;
            if (aimingPose)
            {
                inaccuracy = spreadAim;
                MoveTowards(aimposition, step);
                weaponnextfield = weaponaimFOV;
                nextField = aimFOV;
            }
            else
            {
                inaccuracy = spreadNormal;
                MoveTowards(normalposition, step);
                HipFieldsOfView();
            }
        }
    }

    private void HipFieldsOfView()
    {
        weaponnextfield = weaponnormalFOV;
        nextField = normalFOV;
    }

    private void MoveTowards(Vector3 target, float maxStep) =>
        transform.localPosition = Mathf.MoveTowards(transform.localPosition, target, maxStep);

    private void CheckEmptyMagazine()
    {
        if (currentammo > 0) return;
        if (ammo <= 0)
        {
            canfire = canreload = false;
            if (TriggerHeld && myAudioSource != null && !myAudioSource.isPlaying && emptySound != null && MayPlay)
            {
                myAudioSource.clip = emptySound;
                myAudioSource.loop = false;
                myAudioSource.Play();
            }
        }
        else
        {
            reload();
        }
    }

    private void UpdateTrigger()
    {
        if (!isreloading && canfire)
        {
            inventory?.showAIM(weaponnextfield != weaponaimFOV);
            if (TriggerHeld || (FiresOnDetection && raycastfire.playerDetected)) fire();
        }
        else
        {
            inventory?.showAIM(false);
        }
    }

    /// <summary>"Fire1" held, or its axis past <see cref="AxisPressed"/>.</summary>
    protected static bool TriggerHeld => TouchInput.GetButton("Fire1") || TouchInput.GetAxis("Fire1") > AxisPressed;
}
