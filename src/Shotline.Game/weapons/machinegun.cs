namespace Shotline.Game.Weapons;

/// <summary>
/// A belt-fed machine gun: handled like <see cref="genericShooter"/> (held aiming, automatic fire at an enemy
/// under the cross-hair), but it never starts a head shot.
/// </summary>
public class machinegun : genericShooter
{
    protected override bool AllowsHeadShot => false;
}
