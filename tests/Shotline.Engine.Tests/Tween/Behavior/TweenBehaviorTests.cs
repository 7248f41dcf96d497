/*
 * Drives tweens through a headless host with a fixed frame time of 0.1 s, so that a number of
 * steps stands for a known stretch of game time. Each test gets a host and one object from Start,
 * creates a tween, steps the host, and then checks the transform, the isDone flag or the
 * completion callback. The host is the caller's to dispose, which the tests do with a using
 * declaration. The easing tests at the end call Easing directly and need no host.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Tween;

namespace Shotline.Engine.Tests.Tween.Behavior;

public class TweenBehaviorTests
{
    private static (HeadlessHost host, Transform t) Start()
    {
        // Filled in by the callback, which has run by the time HeadlessHost.Start returns; hence
        // the null-forgiving return.
        Transform? made = null;
        var host = HeadlessHost.Start(_ => made = new GameObject("mover").transform, frameTime: 0.1f);
        return (host, made!);
    }

    [Fact]
    public void MovePath_PassesThePoints_AndEndsOnTheLastAtDuration()
    {
        var (host, t) = Start();
        using var _ = host;
        // The object starts at the origin, so both legs are 2 units long and the corner is reached
        // at half the duration, after 5 of 10 frames.
        var path = new[] { new Vector3(2, 0, 0), new Vector3(2, 0, 2) };
        var tween = Tweens.MovePath(t, path, 1f);

        host.Step(5);
        // The midpoint allows a small error from adding up frame times, while the end point below
        // must be exact.
        Assert.Equal(new Vector3(2, 0, 0), t.position, new Vector3Tolerance(1e-4f));
        Assert.False(tween.isDone);
        host.Step(5);
        Assert.Equal(new Vector3(2, 0, 2), t.position);
        Assert.True(tween.isDone);
    }

    [Fact]
    public void ScaledTween_FreezesAtTimeScaleZero_WhileARealTimeOneRuns()
    {
        var (host, scaledMover) = Start();
        using var _ = host;
        var realMover = new GameObject("real").transform;
        var scaled = Tweens.MovePath(scaledMover, [new Vector3(1, 0, 0)], 1f);
        var real = Tweens.MovePath(realMover, [new Vector3(1, 0, 0)], 1f).SetIgnoreTimeScale(true);
        // Stops scaled time before the first step. The 12 steps then give 1.2 s of real time,
        // enough to finish only the tween that ignores the scale.
        Time.timeScale = 0f;

        host.Step(12);
        Assert.Equal(Vector3.Zero, scaledMover.position);
        Assert.False(scaled.isDone);
        Assert.Equal(new Vector3(1, 0, 0), realMover.position);
        Assert.True(real.isDone);
    }

    [Fact]
    public void ShakeScale_MovesTheScale_ThenReturnsToTheOriginal()
    {
        var (host, t) = Start();
        using var _ = host;
        t.localScale = new Vector3(2, 2, 2);
        Tweens.ShakeScale(t, new Vector3(0.5f, 0.5f, 0.5f), 1f);
        var moved = false;
        // Nine frames reach 0.9 s, still inside the shake; the two steps after the loop pass its
        // end at 1 s.
        for (var i = 0; i < 9; i++)
        {
            host.Step();
            // Accumulated over the frames, because the shake may cross the original scale on any
            // single one.
            moved |= t.localScale != new Vector3(2, 2, 2);
            // The strength of 0.5 around a scale of 2 bounds the value to 1.5 to 2.5.
            Assert.InRange(t.localScale.X, 1.5f, 2.5f);
        }
        host.Step(2);
        Assert.True(moved);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutQuad)]
    public void RotateTo_EndsExactlyAtTheAngle(Ease ease)
    {
        var (host, t) = Start();
        using var _ = host;
        t.localEulerAngles = new Vector3(0, 10, 0);
        Tweens.RotateTo(t, new Vector3(30, 90, 0), 0.5f).SetEase(ease);
        host.Step(6);
        // Measures the angle between rotations, since the same rotation can be written with
        // different Euler angles or quaternion signs.
        Assert.InRange(Quat.Angle(Quat.Euler(30, 90, 0), t.localRotation), 0f, 0.01f);
    }

    [Fact]
    public void OnComplete_RunsOnceAtTheEnd_AfterTheDelay()
    {
        var (host, t) = Start();
        using var _ = host;
        var calls = 0;
        Tweens.RotateTo(t, new Vector3(0, 90, 0), 0.5f).SetDelay(0.5f).OnComplete(() => calls++);
        // Delay and duration add up to 1.0 s, so nothing may run by 0.9 s. Five more frames go
        // past the end to show that the callback does not repeat.
        host.Step(9);
        Assert.Equal(0, calls);
        host.Step(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Kill_StopsWhereItIs_WithoutOnComplete()
    {
        var (host, t) = Start();
        using var _ = host;
        var completed = false;
        var tween = Tweens.MovePath(t, [new Vector3(10, 0, 0)], 1f).OnComplete(() => completed = true);
        host.Step(3);
        // Kill takes the target, not the tween, and still leaves the tween marked as done.
        Tweens.Kill(t);
        var stoppedAt = t.position;
        host.Step(10);
        Assert.True(tween.isDone);
        Assert.False(completed);
        Assert.Equal(stoppedAt, t.position);
        // Ten units in 1 s is 1 unit per frame, so three frames leave it at x = 3.
        Assert.Equal(3f, stoppedAt.X, 3);
    }

    [Fact]
    public void RemovedObject_EndsItsTweenQuietly()
    {
        var (host, t) = Start();
        using var _ = host;
        var completed = false;
        var tween = Tweens.ShakeScale(t, Vector3.One, 1f).OnComplete(() => completed = true);
        host.Step(2);
        GameObject.Destroy(t.gameObject);
        // Twelve more frames go beyond the 1 s duration, so a tween that had outlived its object
        // would have completed by now.
        host.Step(12);
        Assert.True(tween.isDone);
        Assert.False(completed);
    }

    /// <summary>
    /// The quadratic cases can be worked by hand: InQuad gives 0.5² = 0.25, OutQuad 1 - 0.5² =
    /// 0.75, and InOutQuad 2 × 0.25² = 0.125 in its first half.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    public void Easing_KnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void OutBack_Overshoots() => Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
