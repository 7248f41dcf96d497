/*
 * Fires the guns of the roster at a wall or an enemy and checks rate of fire, rays, impacts,
 * automatic fire and the hand-offs to knife and grenade. The world callback given to
 * WeaponFixture.Start builds the target, and a DamageCounter on the wall lists the damage it
 * receives. Tests of timing, automatic fire and hand-offs go through input or the store and step
 * the host. Tests of a single impact call fire directly and read the outcome without a step.
 */
using Shotline.Engine.Core;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Behavior;

public class GunFiringTests
{
    /// <summary>
    /// Built from the roster's length, so a gun added there is tested too.
    /// </summary>
    public static TheoryData<int> AllGuns()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < GunRoster.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllGuns))]
    public void HoldingFire_ShootsOncePerShotInterval(int gun)
    {
        // Assigned by the world callback while Start runs, which is why it is declared before the
        // fixture and nullable.
        DamageCounter? wall = null;
        using var f = WeaponFixture.Start(gun, () => wall = WeaponFixture.Wall(6f));
        var entry = GunRoster.Guns[gun];
        var shotTimes = new List<float>();
        f.Host.Input.Hold("Fire1");
        // Stops one round short of the clip, or at five shots, so no reload falls into the
        // measured time: a clip of 4 gives 3 shots, a clip of 30 gives 5. The average below needs
        // at least two shots, hence a clip of three or more.
        for (var last = f.Held.currentammo; shotTimes.Count < Math.Min(entry.ClipSize - 1, 5); f.Host.Step())
        {
            // A shot is recognised by the drop in ammunition since the previous frame.
            if (f.Held.currentammo < last) shotTimes.Add(Time.time);
            last = f.Held.currentammo;
        }
        f.Host.Input.Release("Fire1");

        // Five shots span four intervals, hence the division by one less than the count.
        var interval = (shotTimes[^1] - shotTimes[0]) / (shotTimes.Count - 1);
        // Clips end on frame boundaries, so each wait may run over by up to a frame.
        var frame = 1f / 60f;
        // A blaster is allowed the overrun of two waits per shot, other guns that of one. With an
        // interval of 0.5 s, a blaster may average up to about 0.534 s.
        var waits = entry.Family == GunFamily.Blaster ? 2 : 1;
        Assert.InRange(interval, entry.ShotInterval - 0.001f, entry.ShotInterval + waits * frame + 0.001f);
        // Every ray sends the gun's damage, then the base 50, upwards from what it hit.
        Assert.Equal(2 * shotTimes.Count * entry.Pellets, wall!.Received.Count);
    }

    [Fact]
    public void TheShotgun_CastsEightRays_EachWithItsOwnTrailAndImpact()
    {
        using var f = WeaponFixture.Start(WeaponFixture.First(GunFamily.Blaster), () => WeaponFixture.Wall(5f, "concrete"));
        // Enough spread to part the rays, yet all eight must still meet the wall 5 m away.
        f.Held.spreadNormal = 0.08f;
        f.Host.Input.Hold("Fire1");
        // One frame gives one shot; a second would double both counts below.
        f.Host.Step();
        f.Host.Input.Release("Fire1");

        Assert.Equal(8, GameObject.FindObjectsOfType<Tracer>().Length);
        Assert.Equal(8, Named("ImpactConcrete"));
    }

    [Theory]
    [InlineData("concrete", "ImpactConcrete")]
    [InlineData("wood", "ImpactWood")]
    [InlineData("metal", "ImpactMetal")]
    [InlineData("water", "ImpactWater")]
    [InlineData("glass", "ImpactGlass")]
    [InlineData("nodecal", "ImpactNoDecal")]
    [InlineData("Body", "ImpactBlood")]
    [InlineData("flesh", "ImpactBlood")]
    public void AnImpact_FollowsTheSurfaceTag_AndRidesOnWhatWasHit(string tag, string impact)
    {
        DamageCounter? wall = null;
        using var f = WeaponFixture.Start(world: () => wall = WeaponFixture.Wall(5f, tag));
        f.Fire.fire();
        var made = GameObject.FindObjectsOfType<Shotline.Engine.Rendering.ParticleEmitter>()
            .Select(e => e.gameObject).Single(g => g.name == impact);
        // The impact must be a child of the wall, so that it moves along with what was hit.
        Assert.Same(wall!.transform, made.transform.parent);
    }

    [Fact]
    public void AnUntaggedHit_LeavesNoImpact_ButIsStillDamaged()
    {
        DamageCounter? wall = null;
        using var f = WeaponFixture.Start(world: () => wall = WeaponFixture.Wall(5f));
        f.Fire.fire();
        // Only emitters named as impacts are ruled out; other particle effects may be present.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Shotline.Engine.Rendering.ParticleEmitter>(), e => e.name.StartsWith("Impact"));
        // The order matters: the gun's own damage arrives before the base damage.
        Assert.Equal([f.Fire.damage, raycastfire.BaseShotDamage], wall!.Received);
    }

    [Fact]
    public void AutomaticGuns_FireAtAnEnemyBodyUnderTheCrossHair_WithoutInput()
    {
        // The huge health keeps the enemy alive through all 40 frames, so there is a target under
        // the cross-hair to the end.
        using var f = WeaponFixture.Start(world: () => FixtureEnemy.Build(new(0f, 0f, 8f), health: 1e6f));
        f.Host.Store.SetInt("AutoShoot", 1);
        var full = f.Held.currentammo;
        // At the body, not the head, and kept there: no kick, no spread.
        f.Held.recoil = 0f;
        f.Held.spreadNormal = 0f;
        f.Player.Pitch.rotationY = -4f;
        f.Host.Step(40);
        Assert.True(raycastfire.playerDetected);
        Assert.True(f.Held.currentammo < full);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), f.Fire.RotateImage!.color);
    }

    [Fact]
    public void WithAutomaticFireOff_TheRingTurnsRed_ButNothingFires()
    {
        using var f = WeaponFixture.Start(world: () => FixtureEnemy.Build(new(0f, 0f, 8f), health: 1e6f));
        f.Host.Store.SetInt("AutoShoot", 0);
        var full = f.Held.currentammo;
        // Four degrees down lowers the aim by about 0.56 m at 8 m, from the head to the body.
        f.Player.Pitch.rotationY = -4f;
        f.Host.Step(40);
        // The flag and the ring are separate: the flag stays false while AutoShoot is 0, whereas
        // the ring shows an enemy under the cross-hair regardless.
        Assert.False(raycastfire.playerDetected);
        Assert.Equal(full, f.Held.currentammo);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), f.Fire.RotateImage!.color);
    }

    [Fact]
    public void Blaster_NeverFiresOnItsOwn()
    {
        using var f = WeaponFixture.Start(WeaponFixture.First(GunFamily.Blaster), () => FixtureEnemy.Build(new(0f, 0f, 8f), health: 1e6f));
        f.Host.Store.SetInt("AutoShoot", 1);
        var full = f.Held.currentammo;
        f.Player.Pitch.rotationY = -4f;
        f.Host.Step(40);
        // Proves the aim was on the enemy, so the untouched ammunition is due to the kind of gun
        // and not to a miss.
        Assert.True(raycastfire.playerDetected);
        Assert.Equal(full, f.Held.currentammo);
    }

    [Fact]
    public void Melee_ShowsTheKnife_StrikesWithinReach_ThenGivesTheGunBack()
    {
        DamageCounter? wall = null;
        using var f = WeaponFixture.Start(world: () => wall = WeaponFixture.Wall(2f));
        f.Host.Input.Tap("Melee");
        f.Host.Step();
        // The reference is kept because the knife is switched off after the slash, not destroyed,
        // and is checked again below.
        var knife = GameObject.Find("Knife");
        Assert.NotNull(knife);
        f.Host.StepSeconds(HandOffBuilder.SlashSeconds + 0.1f);

        Assert.Contains(raycastfire.MeleeDamage, wall!.Received);
        Assert.False(knife!.activeSelf);
        // Both flags belong to the hand-off: the gun is back only when it may fire and is no
        // longer being retracted.
        Assert.True(f.Held.canfire);
        Assert.False(f.Held.retract);
    }

    [Fact]
    public void GrenadeHandOff_ShowsTheThrower_AndLogsNoMissingReceiver()
    {
        // Declared before the fixture, so it is disposed after it and catches what is logged from
        // start to teardown.
        using var log = new LogCapture();
        using var f = WeaponFixture.Start();
        f.Host.Input.Tap("ThrowGrenade");
        f.Host.Step();
        Assert.NotNull(GameObject.Find("GrenadeThrower"));
        f.Host.StepSeconds(HandOffBuilder.ThrowSeconds + 0.1f);

        Assert.Null(GameObject.Find("GrenadeThrower"));
        Assert.True(f.Held.canfire);
        Assert.False(log.Has(LogLevel.Error, "no receiver"));
    }

    /// <summary>
    /// Searches by Transform because every object has one, whatever other components it carries.
    /// </summary>
    private static int Named(string name) => GameObject.FindObjectsOfType<Transform>().Count(t => t.name == name);
}
