using Shotline.Engine.Core;

namespace Shotline.Game.Tests.Player.Behavior;

public class StepSoundTests
{
    [Theory]
    [InlineData(0.7f, false, "step_walk")]
    [InlineData(1f, false, "step_run")]
    [InlineData(0.7f, true, "step_walk")]
    [InlineData(1f, true, "step_run")]
    public void StepLoop_FollowsTheStick_EvenWhileCrouched(float stick, bool crouched, string loop)
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        if (crouched)
        {
            f.Host.Input.Tap("Crouch");
            f.Host.Step(3);
        }
        // A walking loop first, so a run push shows the switch from it.
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.Step(10);
        f.Host.Input.SetAxis("Vertical", stick);
        f.Host.Step(10);
        var steps = f.Body.myAudioSource!;
        Assert.Equal(loop, steps.clip?.name);
        Assert.True(steps.isPlaying);
    }

    [Fact]
    public void StandingStill_PausesTheStepLoop()
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.Step(10);
        f.Host.Input.SetAxis("Vertical", 0f);
        f.Host.Step(10);
        Assert.False(f.Body.myAudioSource!.isPlaying);
    }

    [Fact]
    public void WithSoundOff_NoStepOrHurtSoundPlays()
    {
        using var f = PlayerFixture.Start();
        f.Host.Store.SetInt("Sound", 0);
        f.Settle();
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.Step(20);
        f.Body.Damage(5f);
        Assert.False(f.Body.myAudioSource!.isPlaying);
        Assert.False(f.Body.myAudioSource2!.isPlaying);
        Assert.Equal(95f, f.Body.hitpoints, 1);
    }

    [Fact]
    public void DamageMessage_HurtsTheBody()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        f.Host.Step();
        f.Rig.MainCamera.SendMessageUpwards("Damage", 12f);
        Assert.Equal(88f, f.Body.hitpoints);
    }
}
