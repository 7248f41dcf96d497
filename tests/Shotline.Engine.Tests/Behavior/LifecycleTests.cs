/*
 * Pins down when the engine calls the lifecycle methods of a behaviour: at scene load, at run
 * time, on activation and at destruction. The tests build a small scene in the delegate given to
 * HeadlessHost.Start, act on it between steps, and compare what Recorder wrote to its journal.
 * Inside that delegate Awake is held back until the scene is built, which is why a recorder can
 * still be given its journal and label after AddComponent.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Behavior;

public class LifecycleTests
{
    [Fact]
    public void SceneLoad_RunsEveryAwakeAndOnEnable_BeforeAnyStart()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.Start(_ =>
        {
            for (var i = 0; i < 2; i++)
            {
                var r = new GameObject($"o{i}").AddComponent<Recorder>();
                r.Journal = journal;
                r.Label = $"o{i}";
                r.RecordFrames = false;
            }
        });
        // Start has returned but no frame has run, so Awake and OnEnable belong to loading while
        // Start waits for the first step. The labels in the entries prove that Awake ran after the
        // delegate had set them.
        Assert.Equal(new[] { "o0.Awake", "o0.OnEnable", "o1.Awake", "o1.OnEnable" }, journal);
        host.Step();
        Assert.Equal(new[] { "o0.Awake", "o0.OnEnable", "o1.Awake", "o1.OnEnable", "o0.Start", "o1.Start" }, journal);
    }

    [Fact]
    public void Frame_RunsStepsInFixedOrder()
    {
        var journal = new List<string>();
        Recorder? r = null;
        using var host = HeadlessHost.Start(_ =>
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.Journal = journal;
        }, frameTime: 0.02f);
        // The first frame uses up the Start call, and clearing the journal leaves a plain frame to
        // be measured.
        host.Step();
        journal.Clear();
        // Both routines run up to their first yield now and are resumed in the next step: a null
        // wait between Update and LateUpdate, an end-of-frame wait after LateUpdate.
        r!.StartCoroutine(r.WaitAndNote(null, "resumed"));
        r.StartCoroutine(r.WaitAndNote(new WaitForEndOfFrame(), "endOfFrame"));
        host.Step();
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.resumed", "r.LateUpdate", "r.endOfFrame" }, journal);
    }

    [Fact]
    public void AddComponent_AtRunTime_AwakesAtOnce_AndStartsBeforeFirstUpdate()
    {
        using var host = HeadlessHost.Start(_ => { }, frameTime: 0.02f);
        // With the scene already running, Awake and OnEnable happen inside AddComponent. A journal
        // assigned afterwards would miss them, so the test reads the recorder's own list.
        var r = new GameObject("late").AddComponent<Recorder>();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);
        host.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void InactiveObject_AwakesOnlyWhenActivated_AndStartsOnce()
    {
        var journal = new List<string>();
        GameObject? go = null;
        using var host = HeadlessHost.Start(_ =>
        {
            go = new GameObject("hidden");
            go.SetActive(false);
            var r = go.AddComponent<Recorder>();
            r.Journal = journal;
            r.RecordFrames = false;
        });
        host.Step();
        // A whole frame has passed, so an inactive object gets neither Awake nor Start.
        Assert.Empty(journal);
        go!.SetActive(true);
        host.Step();
        // Switching off and on again adds an OnDisable and OnEnable pair but no second Start, even
        // with another frame after it.
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.OnDisable", "r.OnEnable" }, journal);
    }

    [Fact]
    public void DeactivatingParent_DisablesChildren_AndStopsTheirRoutines()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        Recorder? child = null;
        using var host = HeadlessHost.Start(_ =>
        {
            parent = new GameObject("parent");
            var c = new GameObject("child");
            c.transform.SetParent(parent.transform);
            child = c.AddComponent<Recorder>();
            child.Journal = journal;
            child.RecordFrames = false;
        });
        host.Step();
        // The wait is 0.1 s and the host later runs 0.5 s, so a surviving routine would have
        // written "r.late". Reactivating the parent does not bring it back.
        child!.StartCoroutine(child.WaitAndNote(new WaitForSeconds(0.1f), "late"));
        parent!.SetActive(false);
        parent.SetActive(true);
        host.StepSeconds(0.5f);
        Assert.Contains("r.OnDisable", journal);
        Assert.DoesNotContain("r.late", journal);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_AndRunsOnDestroyOnce()
    {
        var journal = new List<string>();
        GameObject? go = null;
        using var host = HeadlessHost.Start(_ =>
        {
            go = new GameObject("doomed");
            var r = go.AddComponent<Recorder>();
            r.Journal = journal;
            r.RecordFrames = false;
        });
        host.Step();
        // The second call must not lead to a second OnDestroy. The object counts as dead and
        // cannot be found at once, while OnDestroy itself waits for the next step.
        GameObject.Destroy(go);
        GameObject.Destroy(go);
        Assert.False(go.IsAlive());
        Assert.Null(GameObject.Find("doomed"));
        Assert.DoesNotContain("r.OnDestroy", journal);
        host.Step();
        Assert.Single(journal, "r.OnDestroy");
    }

    [Fact]
    public void DestroyWithDelay_WaitsForScaledTime()
    {
        using var host = HeadlessHost.Start(_ => new GameObject("timed"), frameTime: 0.1f);
        GameObject.Destroy(GameObject.Find("timed"), 1f);
        // Three seconds at scale zero would use up the 1 s delay if it ran on real time.
        // Afterwards 1.2 s at normal scale passes it with two 0.1 s frames to spare.
        Time.timeScale = 0f;
        host.StepSeconds(3f);
        Assert.NotNull(GameObject.Find("timed"));
        Time.timeScale = 1f;
        host.StepSeconds(1.2f);
        Assert.Null(GameObject.Find("timed"));
    }

    [Fact]
    public void ThrowingBehaviour_IsLogged_AndTheFrameGoesOn()
    {
        using var log = new LogCapture();
        var journal = new List<string>();
        using var host = HeadlessHost.Start(_ =>
        {
            new GameObject("bad").AddComponent<Thrower>();
            var r = new GameObject("good").AddComponent<Recorder>();
            r.Journal = journal;
        });
        // The thrower is created before the recorder, so its exception comes first in the frame;
        // two Update entries after two frames show that neither frame was cut short.
        host.Step(2);
        Assert.Equal(2, journal.Count(s => s == "r.Update"));
        Assert.Contains(log.Errors, e => e.Contains("Thrower") && e.Contains("Update"));
    }

    [Fact]
    public void Template_BuildsWholeTree_BeforeAwake()
    {
        using var host = HeadlessHost.Start(_ => { });
        // The host is already running, where a bare AddComponent would call Awake at once. The
        // builder adds the component before the child and before setting its field, so seeing both
        // in Awake proves that Awake waited for the builder to finish.
        var template = new Template("enemy", () =>
        {
            var root = new GameObject("enemy");
            var probe = root.AddComponent<ChildCounter>();
            var head = new GameObject("head");
            head.transform.SetParent(root.transform);
            probe.expected = "head";
            return root;
        });
        var copy = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal(1, copy.GetComponent<ChildCounter>()!.childrenAtAwake);
        Assert.Equal("head", copy.GetComponent<ChildCounter>()!.expectedAtAwake);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.transform.position);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Copies what is visible during Awake, since the live values could change later. The count
    /// starts at -1, so an Awake that never ran differs from one that found no children.
    /// </summary>
    private sealed class ChildCounter : Behaviour
    {
        public string expected = "";
        public string expectedAtAwake = "";
        public int childrenAtAwake = -1;

        protected override void Awake()
        {
            childrenAtAwake = transform.childCount;
            expectedAtAwake = expected;
        }
    }
}
