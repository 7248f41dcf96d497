using Shotline.Game.Content.Weapons;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The gun shop's five statistics in percent, worked out from the roster's own figures so the bars compare the
/// guns the level really gives: range, damage per shot (all pellets), shots per second, accuracy when aiming
/// (the shop's "scope" bar) and magazine size, each against the best gun of the roster.
/// </summary>
public static class GunShopFigures
{
    public static float Range(GunSpec gun) => Share(gun.Range, Guns.Max(g => g.Range));

    public static float Damage(GunSpec gun) => Share(ShotDamage(gun), Guns.Max(ShotDamage));

    public static float FireRate(GunSpec gun) => Share(1f / gun.ShotInterval, Guns.Max(g => 1f / g.ShotInterval));

    /// <summary>Full for a gun with no spread when aiming, falling to a fifth for the widest spread of the roster.</summary>
    public static float Scope(GunSpec gun)
    {
        var widest = Guns.Max(g => g.SpreadAim);
        return widest > 0f ? 100f * (1f - 0.8f * gun.SpreadAim / widest) : 100f;
    }

    public static float AmmoRate(GunSpec gun) => Share(gun.ClipSize, Guns.Max(g => g.ClipSize));

    private static IReadOnlyList<GunSpec> Guns => GunRoster.Guns;

    private static float ShotDamage(GunSpec gun) => gun.Damage * gun.Pellets;

    private static float Share(float value, float best) => best > 0f ? Math.Clamp(100f * value / best, 0f, 100f) : 0f;
}
