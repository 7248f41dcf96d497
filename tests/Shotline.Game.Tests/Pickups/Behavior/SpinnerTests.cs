/*
 * Checks how far, and about which axis, each spinner component turns an object in a known number
 * of frames. After starts a headless scene, lets the caller attach the component to a tipped
 * object, steps the host and returns the final rotation. Multiplying a turn on the left of the
 * start rotation means the world's axis, and on the right the object's own, which is how the
 * expected values tell the two apart.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Pickups;

namespace Shotline.Game.Tests.Pickups.Behavior;

public sealed class SpinnerTests
{
    /// <summary>The rotation after <paramref name="frames"/> frames of an object tipped on its side, so its own up is not the world's.</summary>
    private static Quaternion After(Action<GameObject> add, int frames, float frameTime)
    {
        GameObject? spinner = null;
        using var host = HeadlessHost.Start(_ =>
        {
            spinner = new GameObject("Spinner");
            spinner.transform.rotation = Quat.Euler(0f, 0f, 90f);
            add(spinner);
        }, frameTime: frameTime);
        host.Step(frames);
        return spinner!.transform.rotation;
    }

    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 1f / 60f)]
    [InlineData(false, 1f / 30f)]
    [InlineData(true, 1f / 30f)]
    public void HealthAndCashSpinners_TurnAHundredDegreesASecondAboutTheWorldsUp_AtAnyFrameRate(bool cash, float frameTime)
    {
        var start = Quat.Euler(0f, 0f, 90f);
        // Makes both frame rates last one second: 60 frames or 30. Rounding matters because the
        // cast alone would cut 59.999 down to 59.
        var frames = (int)MathF.Round(1f / frameTime);
        var end = After(go =>
        {
            if (cash) go.AddComponent<CashRotating>();
            else go.AddComponent<MediKitRotation>();
        }, frames, frameTime);

        var expected = Quat.AngleAxis(100f, Vector3.UnitY) * start;
        Assert.True(Quat.Angle(expected, end) < 0.5f, $"off by {Quat.Angle(expected, end)} degrees");
    }

    [Fact]
    public void LocalRotate_TurnsThirtyDegreesASecond_AboutItsOwnUp()
    {
        var start = Quat.Euler(0f, 0f, 90f);
        var end = After(go => go.AddComponent<LocalRotate>(), 60, 1f / 60f);

        var expected = start * Quat.AngleAxis(30f, Vector3.UnitY);
        Assert.True(Quat.Angle(expected, end) < 0.5f, $"off by {Quat.Angle(expected, end)} degrees");
    }

    [Fact]
    public void Rotate_StepsFiftyDegreesAboutXEveryFrame_WhateverItsFieldsOrTheFrameTime()
    {
        var end = After(go =>
        {
            // These values would change the result if the component used them. Three frames of 50
            // degrees give 150, whereas 50 degrees a second over 0.15 seconds would give only 7.5.
            var rotate = go.AddComponent<Rotate>();
            rotate.xAngle = 5f;
            rotate.speed = 1f;
        }, 3, 1f / 20f);

        var expected = Quat.Euler(0f, 0f, 90f) * Quat.Euler(150f, 0f, 0f);
        Assert.True(Quat.Angle(expected, end) < 0.5f, $"off by {Quat.Angle(expected, end)} degrees");
    }
}
