/*
 * Checks that stored look settings (sensitivity, field of view, vertical inversion and smoothing)
 * have the right effect on the view. SettingsRig.Start fills an in-memory store, starts a host on
 * it and then lets the binding follow the settings. A test converts device input with the rig's
 * Binding, hands the axes to Feed for one frame and reads the angles. rotationX and rotationY are
 * the angles asked for, while the transform shows how far the view has turned so far.
 */
using System.Numerics;
using Shotline.Desktop.Input;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Player;
using Shotline.Game.Settings;

namespace Shotline.Desktop.Tests.Input;

public class LookSettingsTests
{
    // The idle drift of the pitch adds at most 0.01 degrees a frame at 60 fps.
    private const float Drift = 0.02f;

    /// <summary>
    /// The first two rows differ only in field of view and both expect 20 × 0.1 = 2 degrees, so any
    /// scaling by field of view fails one of them.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 70, 20f)]
    [InlineData(0.1f, 110, 20f)]
    [InlineData(0.25f, 70, 20f)]
    [InlineData(0.25f, 110, -8f)]
    [InlineData(0.02f, 90, 50f)]
    public void StoredSensitivity_IsTheDegreesACountTurns_WhateverTheFieldOfView(float degreesPerCount, int fieldOfView, float counts)
    {
        using var rig = SettingsRig.Start((SettingKeys.MouseSensitivity, degreesPerCount), (SettingKeys.FieldOfView, fieldOfView));
        // Counts run downwards, so the negated value moves the mouse up by the same amount and one
        // formula serves yaw and pitch.
        rig.Feed(rig.Binding.FromMouse(new Vector2(counts, -counts)));
        Assert.Equal(counts * degreesPerCount, rig.Yaw.rotationX, 3);
        Assert.InRange(rig.Pitch.rotationY, counts * degreesPerCount - Drift, counts * degreesPerCount + Drift);
    }

    /// <summary>
    /// The mixed rows matter most: each device must obey its own flag and ignore the other's.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(true, false, -1f, 1f)]
    [InlineData(false, true, 1f, -1f)]
    [InlineData(true, true, -1f, -1f)]
    public void InvertY_FlipsTheMouseAndThePadApart(bool invertMouse, bool invertPad, float mouseSign, float padSign)
    {
        using var rig = SettingsRig.Start((SettingKeys.InvertMouseY, invertMouse ? 1 : 0), (SettingKeys.InvertPadY, invertPad ? 1 : 0));
        // Mouse moved up (negative counts down) and stick pushed up: both look up unless inverted.
        rig.Feed(rig.Binding.FromMouse(new Vector2(0f, -20f)));
        // Only the direction is compared. Twenty counts turn about 2 degrees, far more than the
        // idle drift could reverse.
        Assert.Equal(MathF.Sign(mouseSign), MathF.Sign(rig.Pitch.rotationY));
        Assert.Equal(0f, rig.Yaw.rotationX, 3);
        // Without this reset the mouse's turn would still be in the pitch and could hide the
        // stick's direction.
        rig.Pitch.rotationY = 0f;
        rig.Feed(rig.Binding.FromStick(new Vector2(0f, -1f), 1f / 60f));
        Assert.Equal(MathF.Sign(padSign), MathF.Sign(rig.Pitch.rotationY));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void LookSmoothingOff_TurnsTheViewAtOnce(int smoothing, bool atOnce)
    {
        using var rig = SettingsRig.Start((SettingKeys.LookSmoothing, smoothing));
        rig.Feed(rig.Binding.FromMouse(new Vector2(300f, 0f)));
        // Smoothing shows only here: rotationX reaches 300 × 0.1 = 30 degrees in either case, but
        // with smoothing on the transform has covered just part of that after one frame.
        var turned = Quat.ToEuler(rig.Yaw.transform.localRotation).Y;
        Assert.Equal(30f, rig.Yaw.rotationX, 3);
        if (atOnce) Assert.Equal(30f, turned, 2);
        else Assert.InRange(turned, 1f, 10f);
    }

    /// <summary>The two look components on bare objects and a binding that follows the stored settings.</summary>
    private sealed class SettingsRig : IDisposable
    {
        private readonly HeadlessHost host;

        private SettingsRig(HeadlessHost host, playerrotate yaw, camerarotate pitch)
        {
            this.host = host;
            Yaw = yaw;
            Pitch = pitch;
        }

        public LookBinding Binding { get; } = new();
        public playerrotate Yaw { get; }
        public camerarotate Pitch { get; }

        public static SettingsRig Start(params (string key, object value)[] stored)
        {
            var store = Prefs.InMemory();
            foreach (var (key, value) in stored)
            {
                // A boxed value that is not a float must be exactly an int, since the cast unboxes
                // it; a bool or double would throw. That is why the inversion test passes 1 and 0.
                if (value is float f) store.SetFloat(key, f);
                else store.SetInt(key, (int)value);
            }
            playerrotate? yaw = null;
            camerarotate? pitch = null;
            var host = HeadlessHost.Start(_ =>
            {
                yaw = new GameObject("Player").AddComponent<playerrotate>();
                pitch = new GameObject("MainCamera").AddComponent<camerarotate>();
            }, store: store, frameTime: 1f / 60f);
            host.Step();
            yaw!.rotationX = 0f;
            pitch!.rotationY = 0f;
            var rig = new SettingsRig(host, yaw, pitch);
            // FollowSettings takes no store, so it comes after the host has been started with the
            // one filled above.
            rig.Binding.FollowSettings();
            return rig;
        }

        public void Feed(Vector2 axes)
        {
            host.Input.NudgeAxis("Mouse X", axes.X);
            host.Input.NudgeAxis("Mouse Y", axes.Y);
            host.Step();
        }

        public void Dispose() => host.Dispose();
    }
}
