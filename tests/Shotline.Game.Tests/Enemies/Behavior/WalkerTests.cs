/*
 * Checks when a walking menu figure fires its animation triggers and which target its agent is
 * sent to. Host provides a floor, and Walker then bakes the navigation grid on it and builds an
 * inactive figure, so a host must be running first. Enabling the figure starts step 0 and
 * SetTargets starts a later one, while TriggerLog notes the triggers in the order they appear. The
 * waits in the tests sit just before and just after the delays, which pins down their length.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Navigation;
using Shotline.Engine.Store;
using Shotline.Game.Enemies;

namespace Shotline.Game.Tests.Enemies.Behavior;

public sealed class WalkerTests
{
    [Fact]
    public void EnablingAWalker_SendsItToTargetZeroWithTheOpeningTrigger_EvenWhilePaused()
    {
        using var host = Host();
        var (walker, triggers) = Walker(withFirstTarget: true);
        // Nothing may fire in the first three frames, yet the trigger must come within the next
        // 0.15 s. The opening delay therefore has to run on a clock that a time scale of 0 does
        // not stop.
        Time.timeScale = 0f;
        try
        {
            walker.gameObject.SetActive(true);
            host.Step(3);
            Assert.Empty(triggers.Fired);
            host.StepSeconds(0.15f);

            Assert.Equal(["open"], triggers.Fired);
            Assert.Equal(new Vector3(5f, 0f, 0f), walker.agent!.destination);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void SetTargetsOne_FiresItsTriggerAtOnce_ThenWalksToTargetOneAfterTheDelay()
    {
        using var host = Host();
        var (walker, triggers) = Walker(withFirstTarget: true);
        walker.gameObject.SetActive(true);
        host.StepSeconds(0.3f);
        walker.SetTargets(1);
        host.StepSeconds(0.15f);
        Assert.Equal(["open", "wave"], triggers.Fired);

        // TargetTime is 2 s. So far 0.15 + 1.7 = 1.85 s have passed since SetTargets, too early
        // for the walk; the next 0.3 s bring it to 2.15 s.
        host.StepSeconds(1.7f);
        Assert.Equal(["open", "wave"], triggers.Fired);
        host.StepSeconds(0.3f);
        Assert.Equal(["open", "wave", "walk"], triggers.Fired);
        Assert.Equal(new Vector3(0f, 0f, 8f), walker.agent!.destination);
    }

    [Fact]
    public void StepZeroWithoutTargetZero_EndsAtTargetOneAfterTheDelay()
    {
        using var host = Host();
        var (walker, triggers) = Walker(withFirstTarget: false);
        walker.gameObject.SetActive(true);
        // The missing first target leads on to target one after the 2 s delay, and the "wave" of
        // an explicit SetTargets(1) is left out.
        host.StepSeconds(2.2f);

        Assert.Equal(["open", "walk"], triggers.Fired);
        Assert.Equal(new Vector3(0f, 0f, 8f), walker.agent!.destination);
    }

    private static HeadlessHost Host() => HeadlessHost.Start(_ =>
    {
        var floor = new GameObject("Floor");
        // The floor is 1 m thick, so its centre at -0.5 puts the surface at y = 0, the height of
        // the targets.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<Engine.Physics.BoxCollider>().size = new Vector3(40f, 1f, 40f);
    }, store: Prefs.InMemory());

    private static (NPCMovement, TriggerLog) Walker(bool withFirstTarget)
    {
        // The baked area runs from -20 to 20 on both axes, the same 40 m as the floor. It needs
        // the floor in the active scene.
        NavGrid.Bake(SceneManager.GetActiveScene(), new NavBakeSettings { worldMin = new Vector2(-20f), worldMax = new Vector2(20f) });
        var go = new GameObject("Walker");
        // Inactive while it is put together, so the walker starts only when a test enables it,
        // with its targets, names and delay already set.
        go.SetActive(false);
        go.AddComponent<NavAgent>();
        go.AddComponent<Animator>();
        var log = go.AddComponent<TriggerLog>();
        var walker = go.AddComponent<NPCMovement>();
        walker.target = [withFirstTarget ? Point(new Vector3(5f, 0f, 0f)) : null, Point(new Vector3(0f, 0f, 8f))];
        walker.AnimName = ["open", "wave", "walk"];
        walker.TargetTime = 2f;
        return (walker, log);
    }

    private static GameObject Point(Vector3 at)
    {
        var go = new GameObject("Target");
        go.transform.position = at;
        return go;
    }

    /// <summary>Records the triggers set on the walker's animator in the order they appear (its empty table never consumes them).</summary>
    private sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Fired = [];

        /// <summary>
        /// LateUpdate runs after the frame's Update calls, so a trigger set there is seen in the
        /// same frame. Each name is logged once only, so a trigger fired a second time does not
        /// show.
        /// </summary>
        protected override void LateUpdate()
        {
            var anim = GetComponent<Animator>()!;
            foreach (var name in new[] { "open", "wave", "walk" })
                if (anim.GetBool(name) && !Fired.Contains(name)) Fired.Add(name);
        }
    }
}
