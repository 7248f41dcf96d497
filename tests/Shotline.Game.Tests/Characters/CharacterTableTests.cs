/*
 * Checks which motion the soldier's and the zombie's animators choose from their parameters, and
 * how far the Shoot value lifts the soldier's right arm. Body puts one character in an otherwise
 * empty scene; a test then sets parameters, steps the host and reads the motion or the pose, which
 * reflects the parameters only after that step.
 */
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Content.Characters;

namespace Shotline.Game.Tests.Characters;

public class CharacterTableTests
{
    /// <summary>
    /// The scene callback hands the animator out through the captured local. The caller owns the
    /// returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, Animator animator) Body(Func<string, GameObject> build)
    {
        Animator? animator = null;
        var host = HeadlessHost.Start(_ => animator = build("Body").GetComponent<Animator>());
        host.Step();
        return (host, animator!);
    }

    [Theory]
    [InlineData("isRun", HumanoidMotion.Run)]
    [InlineData("isBackward", HumanoidMotion.Backward)]
    [InlineData("isDead", HumanoidMotion.Fall)]
    public void Soldier_ChoosesTheMotion_FromItsBools(string parameter, HumanoidMotion expected)
    {
        var (host, a) = Body(CharacterBodies.Soldier);
        using var _ = host;

        a.SetBool(parameter, true);
        host.Step();

        Assert.Equal(expected, a.motion);
    }

    [Fact]
    public void Soldier_Dead_FallsEvenWhileRunning()
    {
        var (host, a) = Body(CharacterBodies.Soldier);
        using var _ = host;

        a.SetBool("isRun", true);
        // isRun alone gives Run, so Fall here shows that death takes precedence.
        a.SetBool("isDead", true);
        host.Step();

        Assert.Equal(HumanoidMotion.Fall, a.motion);
    }

    [Fact]
    public void Zombie_Strikes_WhileShootIsSet_EvenWhenRunIsToo()
    {
        var (host, a) = Body(CharacterBodies.Zombie);
        using var _ = host;

        a.SetBool("isRun", true);
        a.SetBool("Shoot", true);
        host.Step();

        Assert.Equal(HumanoidMotion.Strike, a.motion);
    }

    [Fact]
    public void Soldier_ShootBlend_RaisesTheRifleArm_InProportion()
    {
        var (host, a) = Body(CharacterBodies.Soldier);
        using var _ = host;

        a.SetFloat("Shoot", 0f);
        host.Step();
        var lowered = a.currentPose[HumanoidPart.UpperArmR].X;
        a.SetFloat("Shoot", 0.5f);
        host.Step();
        var half = a.currentPose[HumanoidPart.UpperArmR].X;
        a.SetFloat("Shoot", 1f);
        host.Step();
        var raised = a.currentPose[HumanoidPart.UpperArmR].X;

        // A raised arm has the lower pitch. If lowered is 0 and raised is -40, half must lie
        // between -35 and -5, so a blend that jumps from one end to the other fails.
        Assert.True(raised < lowered - 30f, $"arm pitch {lowered} -> {raised}");
        Assert.InRange(half, raised + 5f, lowered - 5f);
    }
}
