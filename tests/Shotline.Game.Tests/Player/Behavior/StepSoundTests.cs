/*
 * Checks which step loop the body's first audio source plays, and when it is silent. The loop's
 * name is built from two things: the ground underfoot, given by its tag or its material, and the
 * pace, given by the stick. A run loop is only taken up from a walk loop, so the tests walk for
 * ten frames before they push the stick further. One test uses a full level in place of the
 * fixture, and the last ones cover damage and its sound.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;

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
        // At full stick the run loop is expected even while crouched: the loop goes by the stick,
        // not by the body's actual speed.
        f.Host.Input.SetAxis("Vertical", stick);
        f.Host.Step(10);
        var steps = f.Body.myAudioSource!;
        Assert.Equal(loop, steps.clip?.name);
        Assert.True(steps.isPlaying);
    }

    /// <summary>
    /// The "Sand" row shows the material winning over the concrete tag, and "Untagged" falls back
    /// to the plain loop.
    /// </summary>
    [Theory]
    [InlineData("concrete", null, 0.7f, "step_walk")]
    [InlineData("wood", null, 0.7f, "step_wood_walk")]
    [InlineData("metal", null, 1f, "step_metal_run")]
    [InlineData("water", null, 0.7f, "step_water_walk")]
    [InlineData("glass", null, 1f, "step_glass_run")]
    [InlineData("concrete", "Sand", 0.7f, "step_sand_walk")]
    [InlineData("Untagged", null, 0.7f, "step_walk")]
    public void StepLoop_FollowsTheGroundUnderTheFeet(string tag, string? material, float stick, string loop)
    {
        // The pad is 0.05 m thick and lies on the floor, so its top is level with the height the
        // body is dropped from.
        using var f = PlayerFixture.Start(world: () => Ground("Pad", new Vector3(0f, 0.025f, 0f), tag, material));
        f.Settle();

        // A walking loop first: a run push only switches from one.
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.Step(10);
        f.Host.Input.SetAxis("Vertical", stick);
        f.Host.Step(10);

        var steps = f.Body.myAudioSource!;
        Assert.Equal(loop, steps.clip?.name);
        Assert.True(steps.isPlaying);
    }

    [Fact]
    public void WalkingOntoAnotherGround_SwitchesTheLoopAtTheSamePace_AndKeepsItPlaying()
    {
        using var f = PlayerFixture.Start(world: () =>
        {
            Ground("Yard", new Vector3(0f, 0.025f, 0f), "concrete", null);
            // The deck is 16 m deep, from z = 4 to 20, and its top at 0.1 lies over the yard's
            // 0.05, so from z = 4 the wood is what the feet touch.
            Ground("Deck", new Vector3(0f, 0.05f, 12f), "wood", null);
        });
        f.Settle();
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.Step(10);
        Assert.Equal("step_walk", f.Body.myAudioSource!.clip?.name);

        // z = 8 is 4 m past the deck's edge. Walking takes about two seconds, so the limit of 600
        // frames only matters if the body gets stuck.
        for (var i = 0; i < 600 && f.Position.Z < 8f; i++) f.Host.Step();
        f.Host.Step(5);

        Assert.True(f.Position.Z >= 8f, $"the player only reached z = {f.Position.Z}");
        Assert.Equal("step_wood_walk", f.Body.myAudioSource!.clip?.name);
        Assert.True(f.Body.myAudioSource.isPlaying);
    }

    [Fact]
    public void TerroristBase_DesertFloor_SoundsOfSand()
    {
        using var run = LevelRun.Start(values: ("ModeSelected", 1));
        run.ConfirmObjective();
        var body = playercontroller.instance!;

        run.Host.Input.SetAxis("Vertical", 0.7f);
        // Waits for the loop to start instead of counting frames, for at most 120 steps.
        run.StepUntil(() => body.myAudioSource!.isPlaying, 120);

        Assert.Equal("step_sand_walk", body.myAudioSource!.clip?.name);
        run.Host.Input.ReleaseAll();
    }

    /// <summary>A 40 x 40 slab whose top is at twice <paramref name="center"/>'s height, tagged and drawn as given.</summary>
    private static void Ground(string name, Vector3 center, string tag, string? material)
    {
        // A height of twice center.Y puts the slab's underside at 0. Only a slab centred on z = 0
        // is 40 m deep; others are 16 m.
        var go = PlayerFixture.Box(name, center, new Vector3(40f, center.Y * 2f, center.Z == 0f ? 40f : 16f));
        go.tag = tag;
        // Without a material the slab gets no renderer, so only its tag can choose the sound.
        if (material != null) go.AddComponent<MeshRenderer>().material = new Material(material);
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
        // The damage still counts with the sound off. regen is left on here, so only one decimal
        // is compared.
        Assert.Equal(95f, f.Body.hitpoints, 1);
    }

    [Fact]
    public void DamageMessage_HurtsTheBody()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        f.Host.Step();
        // Sent from the camera, the message has to climb the hierarchy to reach the body. No step
        // follows and regen is 0, so the result is exact.
        f.Rig.MainCamera.SendMessageUpwards("Damage", 12f);
        Assert.Equal(88f, f.Body.hitpoints);
    }
}
