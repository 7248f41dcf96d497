/*
 * Checks which behaviours a frame step reaches, in what order, and what happens when one throws,
 * is destroyed or is switched off. The private behaviours override different steps and write
 * "label.step" into a journal shared by the whole scene, so the list shows the real calling order
 * across objects. Each test builds a scene through Make, steps a headless host and compares that
 * journal.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Behavior;

public class FrameStepDispatchTests
{
    private abstract class Noting : Behaviour
    {
        public List<string> Journal = new();
        public string Label = "";
        protected void Note(string step) => Journal.Add($"{Label}.{step}");
    }

    private sealed class OnlyUpdate : Noting
    {
        protected override void Update() => Note("Update");
    }

    private class OnlyLate : Noting
    {
        protected override void LateUpdate() => Note("LateUpdate");
    }

    /// <summary>Gets its LateUpdate from its base and adds FixedUpdate.</summary>
    private sealed class InheritsLate : OnlyLate
    {
        protected override void FixedUpdate() => Note("FixedUpdate");
    }

    private sealed class Idle : Noting
    {
    }

    private sealed class Throws : Noting
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Label and journal are set after AddComponent, so a step running inside that call would note
    /// an empty label into the behaviour's own list. The update steps tested here come later, when
    /// both are in place.
    /// </summary>
    private static T Make<T>(string label, List<string> journal) where T : Noting, new()
    {
        var b = new GameObject(label).AddComponent<T>();
        b.Label = label;
        b.Journal = journal;
        return b;
    }

    [Fact]
    public void EachStep_ReachesTheTypesThatHaveIt_InCreationOrder_InheritedOnesToo()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.Start(_ =>
        {
            Make<OnlyLate>("a", journal);
            Make<Idle>("b", journal);
            Make<OnlyUpdate>("c", journal);
            Make<InheritsLate>("d", journal);
            Make<OnlyUpdate>("e", journal);
        }, frameTime: 0.02f);
        // One 0.02 s frame gives one fixed step. The order is by step first and creation second:
        // "d" comes first through FixedUpdate, yet follows "a" in LateUpdate.
        host.Step();
        Assert.Equal(new[] { "d.FixedUpdate", "c.Update", "e.Update", "a.LateUpdate", "d.LateUpdate" }, journal);
    }

    [Fact]
    public void AFailingUpdate_IsLogged_AndTheOthersStillRun_EveryFrame()
    {
        var journal = new List<string>();
        using var log = new LogCapture();
        using var host = HeadlessHost.Start(_ =>
        {
            Make<OnlyUpdate>("a", journal);
            Make<Throws>("bad", journal);
            Make<OnlyUpdate>("c", journal);
        });
        host.Step(2);
        Assert.Equal(new[] { "a.Update", "c.Update", "a.Update", "c.Update" }, journal);
        // Two errors for two frames show that a throwing behaviour stays scheduled and is called
        // again.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("Throws on 'bad' failed in Update")));
    }

    [Fact]
    public void RemovedOrDisabledBehaviours_StopGettingSteps()
    {
        var journal = new List<string>();
        OnlyUpdate? gone = null;
        OnlyUpdate? off = null;
        using var host = HeadlessHost.Start(_ =>
        {
            gone = Make<OnlyUpdate>("gone", journal);
            off = Make<OnlyUpdate>("off", journal);
            Make<OnlyUpdate>("kept", journal);
        });
        host.Step();
        journal.Clear();
        GameObject.Destroy(gone!.gameObject);
        off!.enabled = false;
        // What is noted in the frame right after the removal is thrown away; the claim covers the
        // frame after that, when the destroy has taken effect.
        host.Step();
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "kept.Update" }, journal);
    }
}
