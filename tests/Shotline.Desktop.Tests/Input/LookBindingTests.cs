/*
 * Measures how far mouse counts and stick deflection turn the view after passing through
 * LookBinding and the two look components. LookBinding only converts device input into axis
 * values. LookRig nudges those axes on a headless host and steps one frame, after which rotationX
 * and rotationY hold the summed angles in degrees.
 */
using System.Numerics;
using Shotline.Desktop.Input;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Player;

namespace Shotline.Desktop.Tests.Input;

public class LookBindingTests
{
    // The idle drift of the pitch adds at most 0.01 degrees a frame at 60 fps.
    private const float Drift = 0.02f;

    /// <summary>
    /// Each expected angle is counts times 0.1 times sensitivity, with the vertical sign turned
    /// round: 7 counts down give a pitch of -0.7, and 10 counts up at sensitivity 2 give 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, -10f, 1f, 0f, 1f)]
    [InlineData(-7f, 7f, 1f, -0.7f, -0.7f)]
    [InlineData(10f, -10f, 2f, 2f, 2f)]
    public void MouseCounts_TurnTheViewATenthOfADegreeEachWay_AtTheHip(float countsRight, float countsDown, float sensitivity, float yaw, float pitch)
    {
        using var rig = LookRig.Start(1f / 60f);
        var binding = new LookBinding { Sensitivity = sensitivity };
        rig.Feed(binding.FromMouse(new Vector2(countsRight, countsDown)));
        Assert.Equal(yaw, rig.Yaw.rotationX, 3);
        Assert.InRange(rig.Pitch.rotationY, pitch - Drift, pitch + Drift);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void FullyTiltedStick_TurnsAHundredAndFiftyDegreesASecond_AtAnyFrameRate(float fps)
    {
        using var rig = LookRig.Start(1f / fps);
        var binding = new LookBinding();
        // The frames add up to one second of game time. At 60 fps each one contributes a sixtieth
        // of the rate, so a binding that ignored the frame time would pass at one rate at most.
        for (var i = 0; i < (int)fps; i++) rig.Feed(binding.FromStick(new Vector2(1f, 0f), 1f / fps));
        Assert.Equal(LookBinding.HipStickDegreesPerSecond, rig.Yaw.rotationX, 1);
    }

    /// <summary>The two look components on bare objects, with their default sensitivities, not aiming.</summary>
    private sealed class LookRig : IDisposable
    {
        private readonly HeadlessHost host;

        private LookRig(HeadlessHost host, playerrotate yaw, camerarotate pitch)
        {
            this.host = host;
            Yaw = yaw;
            Pitch = pitch;
        }

        public playerrotate Yaw { get; }
        public camerarotate Pitch { get; }

        public static LookRig Start(float frameTime)
        {
            playerrotate? yaw = null;
            camerarotate? pitch = null;
            var host = HeadlessHost.Start(_ =>
            {
                yaw = new GameObject("Player").AddComponent<playerrotate>();
                pitch = new GameObject("MainCamera").AddComponent<camerarotate>();
            }, frameTime: frameTime);
            // The components get one frame to start up, then both angles are zeroed so that
            // nothing from that frame counts in the test.
            host.Step();
            yaw!.rotationX = 0f;
            pitch!.rotationY = 0f;
            return new LookRig(host, yaw, pitch);
        }

        /// <summary>One frame with these look axes.</summary>
        public void Feed(Vector2 axes)
        {
            // The axes go in before the step because the components read them during it.
            host.Input.NudgeAxis("Mouse X", axes.X);
            host.Input.NudgeAxis("Mouse Y", axes.Y);
            host.Step();
        }

        public void Dispose() => host.Dispose();
    }
}
