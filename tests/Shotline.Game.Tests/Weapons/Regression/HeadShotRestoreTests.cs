/*
 * Checks that the head-shot sequence gives back time scale and automatic fire when it does not end
 * in the usual way: the target vanishes, a second head shot lands meanwhile, or the game is
 * paused. The sequence keeps static state in raycastfire and changes the global Time.timeScale, so
 * each test reads those after the end.
 */
using Shotline.Engine.Core;
using Shotline.Game.Tests.Weapons.Behavior;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Regression;

public class HeadShotRestoreTests
{
    /// <summary>
    /// The recovery runs in slowed time, so dividing by the scale gives real seconds, and 60 turns
    /// them into frames. For example, 0.5 s at a scale of 0.25 would take 2 s, or 120 frames, plus
    /// 10 to spare.
    /// </summary>
    private const int RecoveryFrames = (int)(raycastfire.RecoverySeconds / raycastfire.SlowMotionScale * 60f) + 10;

    /// <summary>
    /// Both settings are tried, because a sequence that simply wrote 1 at its end would pass with
    /// automatic fire on.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ATargetThatVanishesBeforeTheBullet_LeavesTimeAndAutoFireAsTheyWere(int autoShoot)
    {
        GameObject? enemy = null;
        using var f = HeadShotTests.Armed(() => enemy = FixtureEnemy.Build(new(0f, 0f, 12f)));
        f.Host.Store.SetInt("AutoShoot", autoShoot);
        f.Held.fire();
        Assert.True(raycastfire.HeadShotRunning);
        GameObject.Destroy(enemy);
        f.Host.Step(RecoveryFrames);

        Assert.False(raycastfire.HeadShotRunning);
        Assert.Null(GameObject.FindWithTag("ActionBullet"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(autoShoot, f.Host.Store.GetInt("AutoShoot"));
        Assert.True(f.Player.Rig.MainCamera.GetComponent<Shotline.Engine.Rendering.Camera>()!.enabled);
    }

    [Fact]
    public void ASecondHeadShot_DuringTheFirst_StartsNoSequence_AndTheFirstsValuesComeBack()
    {
        GameObject? near = null;
        using var f = HeadShotTests.Armed(() =>
        {
            FixtureEnemy.Build(new(0f, 0f, 10f), health: 2000f);
            // The near enemy stands 0.35 m to the left with a small head, so the first shot passes
            // it and reaches the far one. Its head lies atan(0.35 / 3), about 6.7 degrees, off the
            // axis, which the turn of -6.6 degrees below matches.
            near = FixtureEnemy.Build(new(-0.35f, 0f, 3f), health: 2000f, headRadius: 0.1f);
            near.transform.Find("Head")!.gameObject.AddComponent<DamageCounter>();
        });
        f.Held.fire();
        // Turn onto the near enemy's head and fire again while the first bullet flies.
        f.Player.Rig.MainCamera.transform.Rotate(new System.Numerics.Vector3(0f, -6.6f, 0f));
        f.Host.Step(WeaponFixture.ReadyFrames);
        f.Held.fire();

        // Proves that the second shot hit the head, so the single bullet below means a refused
        // sequence and not a miss.
        Assert.NotEmpty(near!.transform.Find("Head")!.GetComponent<DamageCounter>()!.Received);
        Assert.Single(GameObject.FindGameObjectsWithTag("ActionBullet"));
        f.Host.Step(RecoveryFrames);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, f.Host.Store.GetInt("AutoShoot"));
    }

    [Fact]
    public void AHeadShotDuringAPause_DoesNotUnfreezeTheGame_WhenItEnds()
    {
        GameObject? enemy = null;
        using var f = HeadShotTests.Armed(() => enemy = FixtureEnemy.Build(new(0f, 0f, 6f)));
        f.Held.fire();
        // The pause comes after the sequence has set its slow motion, so ending it must leave the
        // 0 alone while still restoring automatic fire.
        Time.timeScale = 0f;
        raycastfire.EndHeadShotSequence();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, f.Host.Store.GetInt("AutoShoot"));
    }
}
