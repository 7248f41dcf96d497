using System.Globalization;
using System.Numerics;
using Shotline.Desktop.Input;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Content;
using Shotline.Game.Player;

namespace Shotline.Desktop.Tests.Input;

/// <summary>
/// The same mouse motion turns the view of a real level by the same angle however the frames that carry it
/// last and however the window system cuts it into per-frame deltas.
/// </summary>
public class MouseLookInLevelTests
{
    // Counts the mouse moves in all, right and up.
    private const float Right = 300f, Up = 60f;

    [Theory]
    [InlineData(false, "240", "300")]
    [InlineData(false, "240", "1x300")]
    [InlineData(false, "60", "10x30")]
    [InlineData(false, "20", "100x3")]
    [InlineData(false, "10", "1,2,47,150,50,40,10")]
    [InlineData(false, "240,10,60,20,144", "5,90,1,1,3,100,40,60")]
    [InlineData(true, "240", "300")]
    [InlineData(true, "240", "1x300")]
    [InlineData(true, "20", "100x3")]
    [InlineData(true, "10", "1,2,47,150,50,40,10")]
    [InlineData(true, "240,10,60,20,144", "5,90,1,1,3,100,40,60")]
    public void SameCounts_TurnTheViewBySameAngle_WhateverTheFramesAndChunks(bool aim, string frameRates, string chunks)
    {
        using var level = PlayingLevel.Start(aim);
        var binding = new LookBinding();
        var rates = frameRates.Split(',').Select(r => float.Parse(r, CultureInfo.InvariantCulture)).ToArray();
        var parts = Chunks(chunks);
        var before = level.View();
        var pitchBefore = level.Pitch.rotationY;

        for (var i = 0; i < parts.Length; i++)
        {
            var share = parts[i] / Right;
            level.Frame(binding.FromMouse(new Vector2(Right, -Up) * share), 1f / rates[i % rates.Length]);
        }
        level.Settle();

        var yawRate = aim ? 2f : 6f;
        var expectedYaw = Right * LookBinding.HipDegreesPerCount * LookBinding.UnitsPerDegree.X * yawRate;
        Assert.Equal(expectedYaw, Yaw(level.View()) - Yaw(before), 1);
        // The idle drift moves the pitch while not aiming, by game time; aimed it holds still.
        if (aim) Assert.Equal(Up * LookBinding.HipDegreesPerCount * 2f, level.Pitch.rotationY - pitchBefore, 2);
    }

    /// <summary>"300" is one delta; "1x300" three hundred deltas of 1; "5,90,..." uneven deltas.</summary>
    private static float[] Chunks(string pattern)
    {
        var parts = pattern.Split('x');
        if (parts.Length == 2) return Enumerable.Repeat(float.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)).ToArray();
        return pattern.Split(',').Select(c => float.Parse(c, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>Heading of a direction in degrees, clockwise from +Z seen from above (+X is to the right).</summary>
    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;

    /// <summary>The gameplay level after START, with the aim assist off: it turns the view towards enemies by design.</summary>
    private sealed class PlayingLevel : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly Transform eye;

        private PlayingLevel(HeadlessHost host, Transform eye, camerarotate pitch)
        {
            this.host = host;
            this.eye = eye;
            Pitch = pitch;
        }

        public camerarotate Pitch { get; }

        public static PlayingLevel Start(bool aim)
        {
            var host = HeadlessHost.Start("Gameplay", Prefs.InMemory(), catalog: GameScenes.Create());
            for (var i = 0; i < 600 && GameObject.Find("OkBtn") == null; i++) host.Step();
            host.Ui.Press("OkBtn");
            host.Step();
            myPlayerAi.instance!.enabled = false;
            if (aim) host.Input.Hold("Aim");
            var pitch = GameObject.FindObjectOfType<camerarotate>()!;
            var level = new PlayingLevel(host, pitch.transform, pitch);
            level.Settle();
            return level;
        }

        public Vector3 View() => eye.forward;

        /// <summary>One frame of <paramref name="seconds"/> carrying these look axes.</summary>
        public void Frame(Vector2 axes, float seconds)
        {
            host.Input.NudgeAxis("Mouse X", axes.X);
            host.Input.NudgeAxis("Mouse Y", axes.Y);
            host.StepFrame(seconds);
        }

        /// <summary>A second without input, for the eased view to reach where the look components point it.</summary>
        public void Settle() => host.Step(60);

        public void Dispose()
        {
            host.Input.ReleaseAll();
            host.Dispose();
        }
    }
}
