/*
 * Checks how an Animator keeps its parameters, picks a motion through an AnimatorStateTable and
 * poses a humanoid body. Character builds a rifleman in a headless host and runs one frame; the
 * tests then set parameters, step the host and read back the motion, the pose or the joints.
 * Parameters change at once when set, but motions and triggers are handled when a frame runs, so a
 * Step must come between setting and checking them.
 */
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;

namespace Shotline.Engine.Tests.Animation;

public class AnimatorBehaviorTests
{
    private static readonly HumanoidLook Rifleman = new() { style = HumanoidStyle.Soldier, rifle = true };

    /// <summary>A small table of the kind a game fills: a bool runs, a float aims, and the motion triggers.</summary>
    private static AnimatorStateTable TestTable() =>
        new AnimatorStateTable("Test")
            .When(HumanoidMotion.Run, a => a.GetBool("isRun"))
            .WithAim(a => a.GetFloat("aim"))
            .AddMotionTriggers();

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using on
    /// the discarded name.
    /// </summary>
    private static (HeadlessHost host, Animator animator) Character(AnimatorStateTable? table = null)
    {
        Animator? animator = null;
        var host = HeadlessHost.Start(_ => animator = HumanoidBuilder.Build("Body", Rifleman, table ?? TestTable()).GetComponent<Animator>());
        // Runs a first frame so that the animator is already going when the test takes over.
        host.Step();
        return (host, animator!);
    }

    [Fact]
    public void Parameters_NeverSet_ReadAsFalseAndZero_AndSettingCreatesThem()
    {
        var (host, a) = Character();
        using var _ = host;

        Assert.False(a.GetBool("nothing"));
        Assert.Equal(0f, a.GetFloat("nothing"));
        Assert.Equal(0, a.GetInteger("nothing"));

        a.SetBool("b", true);
        a.SetFloat("f", 2.5f);
        a.SetInteger("i", 7);
        Assert.True(a.GetBool("b"));
        Assert.Equal(2.5f, a.GetFloat("f"));
        Assert.Equal(7, a.GetInteger("i"));
    }

    [Fact]
    public void Trigger_IsReset_OnceTheTableConsumesIt_AndItsMotionPlaysOnceThenGivesWay()
    {
        var (host, a) = Character();
        using var _ = host;

        a.SetTrigger("Strike");
        // A trigger can be read as a bool, which lets the test see whether it is still waiting.
        Assert.True(a.GetBool("Strike"));
        host.Step();

        Assert.False(a.GetBool("Strike"));
        Assert.Equal(HumanoidMotion.Strike, a.motion);
        host.StepSeconds(1.5f);
        // isRun was not set, so the table has nothing but Idle to fall back to once the strike
        // ends.
        Assert.Equal(HumanoidMotion.Idle, a.motion);
    }

    [Fact]
    public void Trigger_TheTableDoesNotKnow_StaysSetUntilReset()
    {
        var (host, a) = Character();
        using var _ = host;

        a.SetTrigger("Wave");
        // Wave is not among the motion triggers the table adds, so no number of frames uses it up.
        host.Step(5);
        Assert.True(a.GetBool("Wave"));

        a.ResetTrigger("Wave");
        Assert.False(a.GetBool("Wave"));
    }

    [Theory]
    [InlineData(0.1f, 0.02f)]
    [InlineData(2f, 0.1f)]
    [InlineData(0.5f, 1f / 60f)]
    public void SetFloat_WithDamping_ApproachesTheTargetWithoutOvershoot_AndSettlesOnIt(float dampTime, float step)
    {
        var (host, a) = Character();
        using var _ = host;
        var previous = 0f;

        // Ten damp times are enough to settle: 2 s in steps of 0.1 s makes about 200 calls. The
        // step is handed to SetFloat directly, so the host's clock need not move.
        for (var t = 0f; t < dampTime * 10f; t += step)
        {
            a.SetFloat("speed", 3f, dampTime, step);
            var now = a.GetFloat("speed");
            // The lower bound is the previous value, so this catches a step backwards as well as
            // an overshoot.
            Assert.InRange(now, previous, 3f);
            previous = now;
        }

        Assert.Equal(3f, a.GetFloat("speed"), 2);
    }

    [Fact]
    public void SetFloat_WithNoDampTime_SetsTheValueAtOnce()
    {
        var (host, a) = Character();
        using var _ = host;

        // A damp time of zero must skip the smoothing and not divide by it.
        a.SetFloat("speed", 4f, 0f, 0.1f);

        Assert.Equal(4f, a.GetFloat("speed"));
    }

    [Fact]
    public void Running_MovesTheLegs_AndTheMotionFreezesWithTime()
    {
        var (host, a) = Character();
        using var _ = host;
        var leg = a.rig!.upperLegL!;

        a.SetBool("isRun", true);
        host.StepSeconds(0.4f);
        var moving = leg.localRotation;
        // Three more frames show that the leg is still swinging, not just moved once away from its
        // rest pose.
        host.Step(3);
        Assert.NotEqual(moving, leg.localRotation);

        Time.timeScale = 0f;
        var frozen = leg.localRotation;
        host.Step(10);
        Assert.Equal(frozen, leg.localRotation);

        // Time is still frozen here; the unscaled mode alone sets the leg moving again.
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        host.Step(3);
        Assert.NotEqual(frozen, leg.localRotation);
    }

    [Fact]
    public void AimWeight_RaisesTheRifleArm_InProportion()
    {
        var (host, a) = Character();
        using var _ = host;

        a.SetFloat("aim", 0f);
        host.Step();
        var lowered = a.currentPose[HumanoidPart.UpperArmR].X;
        a.SetFloat("aim", 1f);
        host.Step();
        var raised = a.currentPose[HumanoidPart.UpperArmR].X;

        // A raised arm has the smaller pitch, so the value must fall by more than 30 as aim goes
        // from 0 to 1. One frame has to be enough for that.
        Assert.True(raised < lowered - 30f, $"arm pitch {lowered} -> {raised}");
    }

    [Fact]
    public void Body_BuiltWithoutATable_StandsIdle_AndLeavesTriggersSet()
    {
        Animator? a = null;
        using var host = HeadlessHost.Start(_ => a = HumanoidBuilder.Build("Body", Rifleman).GetComponent<Animator>());
        host.Step();

        // Both would start a run under TestTable; with no table neither is looked at, so the
        // trigger is not used up either.
        a!.SetBool("isRun", true);
        a.SetTrigger("Run");
        host.Step(3);

        Assert.Equal(HumanoidMotion.Idle, a.motion);
        Assert.True(a.GetBool("Run"));
    }

    [Fact]
    public void Animator_WithoutABody_KeepsItsParametersAndConsumesTriggers()
    {
        Animator? a = null;
        using var host = HeadlessHost.Start(_ =>
        {
            a = new GameObject("WeaponRoot").AddComponent<Animator>();
            // The table is set after the component is added but before the first frame, so it is
            // in place when the animator first picks a motion.
            a.table = TestTable();
        });
        host.Step();

        a!.SetBool("grounded", true);
        a.SetTrigger("Run");
        host.Step();

        Assert.Null(a.rig);
        Assert.True(a.GetBool("grounded"));
        Assert.False(a.GetBool("Run"));
        // The motion is chosen from the table and triggers alone, so it changes even with no rig
        // to pose.
        Assert.Equal(HumanoidMotion.Run, a.motion);
    }
}
