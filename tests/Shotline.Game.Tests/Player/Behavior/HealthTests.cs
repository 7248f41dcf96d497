/*
 * Checks the player's hit points through damage, regeneration, pickups and death, together with
 * the display, sounds and red overlay that go with them. Each test sets its starting values
 * through the fixture's configure callback, usually with regen at 0 so that only the tested change
 * moves the numbers. Some results, such as isTakingDamage and temp, are static members of
 * playercontroller and not state of one body.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Player.Behavior;

public class HealthTests
{
    [Theory]
    [InlineData(62.5f, "62")]
    [InlineData(63.5f, "64")]
    [InlineData(40.4f, "40")]
    [InlineData(99.6f, "100")]
    public void HealthDisplay_RoundsHalvesToTheEvenNeighbour(float hitpoints, string shown)
    {
        using var f = PlayerFixture.Start(configure: b => { b.maxhitpoints = 100f; b.hitpoints = hitpoints; b.regen = 0f; });
        f.Host.Step();
        Assert.Equal(shown, f.Body.healthtext!.text);
        // The bar follows the rounded number and not the raw one: 62.5 fills 0.62, not 0.625.
        Assert.Equal(int.Parse(shown) / 100f, f.Body.HealthBar!.fillAmount, 4);
        Assert.Equal(int.Parse(shown), playercontroller.temp);
    }

    [Fact]
    public void Regeneration_RaisesFortyToFortyOne_InATenthOfASecond()
    {
        using var f = PlayerFixture.Start(configure: b => { b.maxhitpoints = 100f; b.hitpoints = 40f; b.regen = 10f; });
        // Six frames at 60 a second are 0.1 seconds, and 10 a second × 0.1 = 1.
        f.Host.Step(6);
        Assert.Equal(41f, f.Body.hitpoints, 3);
        Assert.Equal("41", f.Body.healthtext!.text);
    }

    [Fact]
    public void HealthDisplay_StopsChanging_AtFullHealth()
    {
        using var f = PlayerFixture.Start(configure: b => { b.maxhitpoints = 100f; b.hitpoints = 99.9f; b.regen = 10f; });
        f.Host.Step(6);
        // A marker: any later refresh of the display would overwrite it. One frame adds about
        // 0.17, so 99.9 has reached full health by now.
        f.Body.healthtext!.text = "unchanged";
        f.Host.Step(30);
        Assert.Equal("unchanged", f.Body.healthtext.text);
        Assert.True(f.Body.hitpoints >= 100f);
    }

    [Fact]
    public void Death_IsReportedOnce_HoweverManyFramesFollow()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        f.Host.Step(10);
        f.Body.Damage(f.Body.hitpoints);
        f.Host.Step(300);
        Assert.Equal(1, f.LevelFails);
        Assert.False(f.Body.respondstoInput);
        Assert.False(f.Body.checkR);
    }

    [Fact]
    public void DeathReport_IsArmedAgain_WhenTheBodyIsEnabledAgain()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        // Written directly, so death is reached without Damage and its sound.
        f.Body.hitpoints = -5f;
        f.Host.Step(5);
        f.Body.enabled = false;
        f.Body.enabled = true;
        // True means the report is armed. The next frame clears it again, yet the count of failed
        // levels stays at 1.
        Assert.True(f.Body.checkR);
        f.Host.Step();
        Assert.False(f.Body.checkR);
        Assert.Equal(1, f.LevelFails);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void HurtSound_NeverRepeatsTheSameClipTwiceInARow(int clipCount)
    {
        // Enough hit points to survive all 60 hits, since a hit below zero plays no sound.
        using var f = PlayerFixture.Start(configure: b => { b.hitpoints = 1e6f; b.maxhitpoints = 1e6f; });
        f.Body.hurtsounds = f.Body.hurtsounds[..clipCount];
        var all = f.Body.hurtsounds.ToHashSet();
        // A fixed seed gives the same picks on each run, so the check that all clips are heard
        // can't fail by chance.
        Rand.InitState(11);
        var played = new List<AudioClip>();
        for (var i = 0; i < 60; i++)
        {
            f.Body.Damage(1f);
            played.Add(f.Body.myAudioSource2!.clip!);
        }
        // With two clips this means strict alternation.
        for (var i = 1; i < played.Count; i++) Assert.NotSame(played[i - 1], played[i]);
        Assert.True(played.ToHashSet().SetEquals(all), "every clip is heard sooner or later");
    }

    [Fact]
    public void Hit_WhileTheStepLoopPlays_LowersHealthSilentlyAndWithoutOverlay()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        f.Host.Step();
        var steps = f.Body.myAudioSource!;
        steps.clip = f.Body.walkloop;
        steps.loop = true;
        steps.Play();
        f.Body.Damage(10f);
        Assert.Equal(90f, f.Body.hitpoints);
        // The steps play on the first source and hurt sounds on the second, so an empty second
        // source shows that no hurt sound was chosen.
        Assert.Null(f.Body.myAudioSource2!.clip);
        Assert.False(playercontroller.isTakingDamage);
    }

    [Fact]
    public void Overlay_ClearsTwoSecondsAfterTheFirstOfTwoHurtSounds()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        f.Host.Step();
        f.Body.Damage(1f);
        f.Host.StepSeconds(1.5f);
        f.Body.Damage(1f);
        f.Host.StepSeconds(0.4f);
        // 1.5 + 0.4 = 1.9 seconds after the first hit. By 2.1 the overlay flag must be off,
        // whereas a timer restarted by the second hit would hold it until 3.5.
        Assert.True(playercontroller.isTakingDamage);
        Assert.Equal(playercontroller.HurtColor, f.Body.DamageColor!.color);
        f.Host.StepSeconds(0.2f);
        Assert.False(playercontroller.isTakingDamage);
        f.Host.StepSeconds(3f);
        Assert.True(f.Body.DamageColor.color.a < 0.01f, "the overlay fades out");
    }

    [Fact]
    public void Hit_BelowZeroHitPoints_StillLowersThemWithoutSound()
    {
        using var f = PlayerFixture.Start(configure: b => { b.regen = 0f; b.hitpoints = -1f; });
        f.Body.Damage(5f);
        // -1 - 5 = -6: hit points are not stopped at zero.
        Assert.Equal(-6f, f.Body.hitpoints);
        Assert.Null(f.Body.myAudioSource2!.clip);
    }

    [Theory]
    [InlineData(50f, 60f)]
    [InlineData(95f, 100f)]
    [InlineData(100f, 100f)]
    public void HealthPickup_AddsTenUpToFullHealth(float before, float after)
    {
        using var f = PlayerFixture.Start(configure: b => { b.maxhitpoints = 100f; b.hitpoints = before; b.regen = 0f; });
        f.Host.Step();
        f.Body.HealthReceived();
        Assert.Equal(after, f.Body.hitpoints);
        // Read without another step, so the pickup itself has to refresh the bar. For the second
        // row 95 + 10 = 105 is cut to 100.
        Assert.Equal(after / 100f, f.Body.HealthBar!.fillAmount, 4);
    }
}
