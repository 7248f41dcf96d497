/*
 * Checks how the engine clock drives waits, coroutines, named invokes and fixed steps, with time
 * advanced by hand through a headless host. Most tests take a host and a Recorder from the Start
 * helper, schedule something, step a chosen number of seconds and read the recorder's journal.
 * Time.timeScale is global state that tests change while their host runs.
 */
using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Behavior;

public class TimeAndSchedulingTests
{
    /// <summary>
    /// Steps one frame before returning, so the recorder is past its own Start when a test
    /// schedules work. The caller owns the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, Recorder recorder) Start(float frameTime = 0.1f)
    {
        Recorder? r = null;
        var host = HeadlessHost.Start(_ =>
        {
            r = new GameObject("timer").AddComponent<Recorder>();
            r.RecordFrames = false;
        }, frameTime: frameTime);
        host.Step();
        return (host, r!);
    }

    [Fact]
    public void TimeScaleZero_FreezesScaledWaits_ButNotRealOnes()
    {
        var (host, r) = Start();
        using var _ = host;
        r.StartCoroutine(r.WaitAndNote(new WaitForSeconds(0.5f), "scaled"));
        r.StartCoroutine(r.WaitAndNote(new WaitForSecondsRealtime(0.5f), "real"));
        Time.timeScale = 0f;
        // One second is twice either wait, yet with the scale at zero only the real-time one ends.
        // The scaled wait still needs its full 0.5 s afterwards, which the 0.6 s below covers.
        host.StepSeconds(1f);
        Assert.Contains("r.real", r.Journal);
        Assert.DoesNotContain("r.scaled", r.Journal);
        Time.timeScale = 1f;
        host.StepSeconds(0.6f);
        Assert.Contains("r.scaled", r.Journal);
    }

    [Fact]
    public void RealClockAdvance_ReleasesRealTimeWaits_WithoutSteppingFrames()
    {
        var (host, r) = Start();
        using var _ = host;
        r.StartCoroutine(r.WaitAndNote(new WaitForSecondsRealtime(5f), "real"));
        // Moves the real clock by the full 5 s without running a frame. The single step that
        // follows lasts 0.1 s, far too short to end the wait by itself.
        host.RealClock.Advance(5f);
        var framesBefore = Time.frameCount;
        host.Step();
        Assert.Equal(framesBefore + 1, Time.frameCount);
        Assert.Contains("r.real", r.Journal);
    }

    [Fact]
    public void LongFrame_IsCappedAtOneTenthOfASecond()
    {
        var (host, _) = Start();
        using var __ = host;
        // The 2 s frame is reported as 0.1 s even before scaling. The second frame is below the
        // cap, so its scaled delta is 0.05 * 0.6 = 0.03.
        host.Loop.Frame(2f);
        Assert.Equal(0.1f, Time.unscaledDeltaTime);
        Time.timeScale = 0.6f;
        host.Loop.Frame(0.05f);
        Assert.Equal(0.03f, Time.deltaTime, 5);
    }

    [Fact]
    public void FixedSteps_FollowScaledTime()
    {
        var counter = 0;
        using var host = HeadlessHost.Start(_ => new GameObject("f").AddComponent<FixedCounter>().OnStep = () => counter++, frameTime: 0.1f);
        host.Step(10);
        // Ten frames of 0.1 s make one second, or about 50 fixed steps; the range leaves room for
        // one step of rounding either way.
        Assert.InRange(counter, 49, 51);
        counter = 0;
        Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(0, counter);
    }

    [Fact]
    public void NestedRoutine_RunsToEnd_BeforeItsCallerGoesOn()
    {
        var (host, r) = Start();
        using var _ = host;
        var order = new List<string>();
        r.StartCoroutine(Outer(order));
        host.StepSeconds(1f);
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end", "outer-end" }, order);
    }

    private static IEnumerator Outer(List<string> order)
    {
        order.Add("outer-start");
        // Yielding another enumerator makes the caller wait for its end, here at least 0.3 s,
        // before "outer-end" is added.
        yield return Inner(order);
        order.Add("outer-end");
    }

    private static IEnumerator Inner(List<string> order)
    {
        order.Add("inner-start");
        yield return new WaitForSeconds(0.3f);
        order.Add("inner-end");
    }

    [Fact]
    public void StopAllCoroutines_EndsPendingWaits()
    {
        var (host, r) = Start();
        using var _ = host;
        r.StartCoroutine(r.WaitAndNote(new WaitForSeconds(0.2f), "late"));
        r.StopAllCoroutines();
        host.StepSeconds(1f);
        Assert.DoesNotContain("r.late", r.Journal);
    }

    [Fact]
    public void Invoke_CallsByName_AfterScaledDelay_AndCanBeCancelled()
    {
        var (host, r) = Start();
        using var _ = host;
        r.Invoke("Ping", 0.5f);
        // After 0.3 s of the 0.5 s delay the call is still pending; the next 0.3 s takes it past
        // the limit.
        host.StepSeconds(0.3f);
        Assert.DoesNotContain("r.Ping", r.Journal);
        Assert.True(r.IsInvoking("Ping"));
        host.StepSeconds(0.3f);
        Assert.Single(r.Journal, "r.Ping");

        r.Invoke("Ping", 0.5f);
        r.CancelInvoke("Ping");
        host.StepSeconds(1f);
        // The entry from the first call is still there, so a cancelled call that ran anyway would
        // make two.
        Assert.Single(r.Journal, "r.Ping");
    }

    [Fact]
    public void InvokeRepeating_CallsAtEveryRate()
    {
        var (host, r) = Start();
        using var _ = host;
        r.InvokeRepeating("Ping", 0f, 0.5f);
        // Calls fall at about 0, 0.5, 1.0 and 1.5 s. Ending at 1.8 s stays well clear of the next
        // one at 2.0 s.
        host.StepSeconds(1.8f);
        Assert.Equal(4, r.Journal.Count(s => s == "r.Ping"));
    }

    [Fact]
    public void Invoke_OfMissingMethod_LogsAndDoesNothing()
    {
        // Capture begins before the call is scheduled, so the test holds whether the error is
        // logged by Invoke or when the delay ends.
        using var log = new LogCapture();
        var (host, r) = Start();
        using var _ = host;
        r.Invoke("NoSuchMethod", 0.1f);
        host.StepSeconds(0.5f);
        Assert.Contains(log.Errors, e => e.Contains("NoSuchMethod"));
    }

    private sealed class FixedCounter : Behaviour
    {
        public Action? OnStep;
        protected override void FixedUpdate() => OnStep?.Invoke();
    }
}
