using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Game.Weapons;

/// <summary>
/// A gun without pump or bolt (pistol, submachine gun, assault rifle): held aiming, the on-screen magazine
/// counters, sounds that follow the stored "Sound" switch, automatic fire at an enemy under the cross-hair,
/// and head shots allowed. The time between shots is the fire clip's length over <see cref="fireAnimSpeed"/>.
/// </summary>
public class genericShooter : GunBehaviour
{
    /// <summary>Playback speed of the fire clip.</summary>
    public float fireAnimSpeed = 1.1f;

    /// <summary>The magazine size and the cartridges left in it.</summary>
    public Text? TotalAmmo, Remaining_Ammo;

    /// <summary>At creation the first is moved to the world position of the second.</summary>
    public GameObject? MainBulletPos, ExactBulletPos;

    public genericShooter() => recoil = 0f;

    protected override bool FiresOnDetection => true;
    protected override bool AllowsHeadShot => true;
    protected override bool SoundFollowsSwitch => true;
    protected override bool EasesMainCamera => false;

    /// <summary>Aiming is held: the button or the axis, while the gun may aim and the player is not running.</summary>
    protected override bool WantsAim =>
        (TouchInput.GetButton("Aim") || TouchInput.GetAxis("Aim") > AxisPressed) && canaim && !(body?.running ?? false);

    /// <summary>Aiming steadies the gun: half the kick, only while aiming.</summary>
    protected override float RecoilNow => aimingPose ? recoil * 0.5f : recoil;

    protected override void Awake()
    {
        base.Awake();
        if (MainBulletPos != null && ExactBulletPos != null) MainBulletPos.transform.position = ExactBulletPos.transform.position;
    }

    protected override void BeforeFrame()
    {
        if (TotalAmmo != null) TotalAmmo.text = clipSize.ToString(CultureInfo.InvariantCulture);
        if (Remaining_Ammo != null) Remaining_Ammo.text = currentammo.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Shoot()
    {
        Discharge();
        var fireClip = clips?[fireAnim];
        if (fireClip != null) fireClip.speed = fireAnimSpeed;
        clips?.Play(fireAnim);
        currentammo -= 1;
        StartCoroutine(ejectshell(shellejectdelay));
    }
}
