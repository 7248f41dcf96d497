/*
 * Puts two menu effects on bare objects in a headless scene and steps the host to see them move:
 * myfill must turn with scaled game time, and ImagesEffect must change the scale of its AimEdges
 * object while fire is held.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Menus;

namespace Shotline.Game.Tests.Menu;

public class EffectsTests
{
    [Theory]
    [InlineData(1f, -20f)]
    [InlineData(0.5f, -10f)]
    [InlineData(0f, 0f)]
    public void TheSpinner_TurnsTwentyDegreesASecondOfGameTime(float timeScale, float degrees)
    {
        GameObject? spinner = null;
        using var host = HeadlessHost.Start(_ =>
        {
            spinner = new GameObject("Spinner");
            spinner.AddComponent<myfill>();
        });
        Time.timeScale = timeScale;
        host.StepSeconds(1f);
        var z = spinner!.transform.localEulerAngles.Z;
        // The angle can be read back as a positive turn, so 340 is taken as -20 before the
        // comparison, which allows half a degree.
        Assert.Equal(degrees, z > 180f ? z - 360f : z, 0.5f);
    }

    [Fact]
    public void TheAimFrame_Shakes_WhileFireIsHeld_AndSettlesSoonAfterTheRelease()
    {
        GameObject? frame = null;
        using var host = HeadlessHost.Start(_ =>
        {
            frame = new GameObject("AimEdges");
            new GameObject("Aim").AddComponent<ImagesEffect>().AimEdges = frame;
        });
        host.Input.Hold("Fire1");
        host.Step(3);
        Assert.NotEqual(Vector3.One, frame!.transform.localScale);
        host.Input.Release("Fire1");
        // The release need not restore the scale at once, but within 0.15 seconds it must be
        // exactly one again.
        host.StepSeconds(0.15f);
        Assert.Equal(Vector3.One, frame.transform.localScale);
    }
}
