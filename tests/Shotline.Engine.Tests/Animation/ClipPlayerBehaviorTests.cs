/*
 * Checks how ClipPlayer starts, times and ends short clips, and how their poses are laid over the
 * object's own position. Gun builds a player with three clips in a headless host of fixed frame
 * length, and the tests play clips and step the clock. Clips run on scaled time, and a clip's pose
 * comes off when it ends unless the clip holds its last pose. The nested Hider serves the case
 * where the object is switched off in the clip's final frame.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;

using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Animation;

public class ClipPlayerBehaviorTests
{
    private static (HeadlessHost host, ClipPlayer player) Gun(float frameTime = 0.01f)
    {
        ClipPlayer? player = null;
        var host = HeadlessHost.Start(_ =>
        {
            player = new GameObject("Gun").AddComponent<ClipPlayer>();
            // The order matters: the first clip added becomes the one that Play without a name
            // uses.
            player.AddClip("fire", 0.3f, ClipPose.Kick());
            player.AddClip("pump", 0.5f, ClipPose.Pump());
            player.AddClip("hide", 0.4f, ClipPose.Hide());
        }, frameTime: frameTime);
        host.Step();
        return (host, player!);
    }

    [Theory]
    [InlineData("fire", 1f, 0.3f)]
    [InlineData("fire", 1.1f, 0.3f / 1.1f)]
    [InlineData("pump", 0.5f, 1f)]
    public void IsPlaying_LastsTheClipLengthOverItsSpeed(string clip, float speed, float seconds)
    {
        var (host, player) = Gun();
        using var _ = host;
        // At speed 1.1 the 0.3 s clip lasts about 0.273 s, and at 0.5 the 0.5 s clip lasts 1 s.
        player[clip]!.speed = speed;

        Assert.True(player.Play(clip));
        // Looks two frames of 0.01 s before the end and then one frame after it, so rounding in
        // the clock does not decide the result.
        host.StepSeconds(seconds - 0.02f);
        Assert.True(player.isPlaying);
        Assert.True(player.IsPlaying(clip));
        host.StepSeconds(0.03f);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void Play_OfAnUnknownClip_ReturnsFalse_AndLogsIt()
    {
        var (host, player) = Gun();
        using var _ = host;
        using var log = new LogCapture();
        Assert.False(player.Play("reload"));
        Assert.False(player.isPlaying);
        Assert.Contains(log.At(LogLevel.Warning), message => message.Contains("'reload'"));
    }

    [Fact]
    public void Play_StopsTheOtherClip_AndStopEndsAll()
    {
        var (host, player) = Gun();
        using var _ = host;

        player.Play("fire");
        player.Play("pump");
        Assert.False(player.IsPlaying("fire"));
        Assert.True(player.IsPlaying("pump"));

        player.Stop();
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void Play_WithoutAName_PlaysTheFirstClipAdded()
    {
        var (host, player) = Gun();
        using var _ = host;

        Assert.Equal("fire", player.clip);
        Assert.True(player.Play());
        Assert.True(player.IsPlaying("fire"));
    }

    [Fact]
    public void Clips_StandStill_WhileTimeIsFrozen()
    {
        var (host, player) = Gun();
        using var _ = host;

        player.Play("fire");
        Time.timeScale = 0f;
        host.StepSeconds(2f);

        Assert.True(player.isPlaying);
        // The clip counts as playing but has not advanced, since time was frozen before its first
        // frame.
        Assert.Equal(0f, player["fire"]!.time);
    }

    [Fact]
    public void Pose_IsAddedWhilePlaying_AndTakenOffAfterwards_UnlessItHoldsItsEnd()
    {
        var (host, player) = Gun();
        using var _ = host;
        var gun = player.transform;
        // A position other than zero shows that the pose is added to where the gun was, and not
        // written over it.
        gun.localPosition = new Vector3(0.2f, -0.3f, 0.5f);

        player.Play("fire");
        host.StepSeconds(0.05f);
        Assert.True(gun.localPosition.Z < 0.5f - 0.01f, $"kick at {gun.localPosition}");
        // 0.45 s have now passed since Play, more than the 0.3 s clip, so the kick must be gone.
        host.StepSeconds(0.4f);
        Assert.True(Vector3.Distance(gun.localPosition, new Vector3(0.2f, -0.3f, 0.5f)) < 1e-5f);

        player.Play("hide");
        host.StepSeconds(0.6f);
        Assert.False(player.isPlaying);
        // The gun rested at Y -0.3, so it stays at least 0.25 lower after the 0.4 s clip has run
        // out.
        Assert.True(gun.localPosition.Y < -0.55f, $"hidden at {gun.localPosition}");
    }

    [Fact]
    public void Clip_HiddenInTheFrameItRunsOut_IsOverWhenShownAgain()
    {
        // Frames of 1/16 s keep the clock exact, so the hide lands in the very frame the 0.5 s clip ends.
        var (host, player) = Gun(frameTime: 0.0625f);
        using var _ = host;
        var hider = new GameObject("Hider").AddComponent<Hider>();
        hider.gun = player.gameObject;

        player.Play("pump");
        // The clip plays at speed 1, so its length is also the time until it ends: eight frames of
        // 0.0625 s.
        hider.hideAt = Time.timeAsDouble + player["pump"]!.length;
        host.StepSeconds(0.5f);
        Assert.False(player.gameObject.activeSelf);

        player.gameObject.SetActive(true);
        host.Step();
        Assert.False(player.isPlaying);
    }

    /// <summary>Hides the gun in its Update, before the clip player's LateUpdate has counted the frame.</summary>
    private sealed class Hider : Behaviour
    {
        public GameObject? gun;
        /// <summary>
        /// Infinity keeps the gun shown until a test sets a time.
        /// </summary>
        public double hideAt = double.PositiveInfinity;

        protected override void Update()
        {
            if (gun is { activeSelf: true } && Time.timeAsDouble >= hideAt) gun.SetActive(false);
        }
    }
}
