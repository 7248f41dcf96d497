/*
 * Checks which trigger notices reach each side when something passes through, vanishes in or rests
 * inside a trigger box. A test builds its scene in the callback given to HeadlessHost.Start,
 * advances the host by steps or seconds, and then reads the text log kept by a NoticeRecorder.
 * Because the log holds notices in order of arrival, the tests can check positions and gaps in it
 * as well as counts.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;

namespace Shotline.Engine.Tests.Physics.Behavior;

public class TriggerTests
{
    /// <summary>Moves its object along +X at a fixed speed every frame, like a character walking.</summary>
    private sealed class Walker : Behaviour
    {
        public float Speed = 2f;
        public bool UseController;

        protected override void Update()
        {
            var step = new Vector3(Speed * Time.deltaTime, 0f, 0f);
            // The controller also moves 1 mm down each frame, against the floor. The other branch
            // writes the position directly, so nothing here would stop it at an obstacle.
            if (UseController) GetComponent<CharacterController>()!.Move(step + new Vector3(0, -0.001f, 0));
            else transform.position += step;
        }
    }

    /// <summary>
    /// Runs one complete walk through the zone and returns both recorders. The host is disposed on
    /// return, but the logs are plain lists and can still be read. kinematicBody has no effect when
    /// controller is true.
    /// </summary>
    private static (NoticeRecorder zone, NoticeRecorder mover) Walk(bool controller, bool kinematicBody)
    {
        NoticeRecorder? zone = null, mover = null;
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<NoticeRecorder>();
            GameObject go;
            if (controller) go = Player(new Vector3(-5, 0.02f, 0)).gameObject;
            else
            {
                // Half widths of 0.25 and 1 make this box overlap the zone from x = -1.25 to 1.25,
                // which is 3.75 m to 6.25 m into the walk.
                go = Box("Player", new Vector3(-5, 1, 0), new Vector3(0.5f, 0.5f, 0.5f));
                if (kinematicBody) go.AddComponent<Rigidbody>().isKinematic = true;
            }
            go.AddComponent<Walker>().UseController = controller;
            mover = go.AddComponent<NoticeRecorder>();
        });
        host.StepSeconds(6f); // 12 m: in at about 2 s, out at about 3.5 s
        return (zone!, mover!);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Trigger_ReportsEnterOnce_StayWhileInside_ExitOnce(bool controller, bool kinematicBody)
    {
        var (zone, mover) = Walk(controller, kinematicBody);

        foreach (var (log, other) in new[] { (zone.Log, "Player"), (mover.Log, "Zone") })
        {
            Assert.Equal(1, log.Count(e => e == $"Enter {other}"));
            Assert.Equal(1, log.Count(e => e == $"Exit {other}"));
            var enter = log.IndexOf($"Enter {other}");
            var exit = log.IndexOf($"Exit {other}");
            Assert.True(exit > enter);
            // Takes just the entries strictly between the two: with enter at 3 and exit at 90, it
            // skips 4 and takes 86.
            var stays = log.Skip(enter + 1).Take(exit - enter - 1).ToList();
            Assert.True(stays.Count > 20, $"only {stays.Count} stays");
            Assert.All(stays, e => Assert.Equal($"Stay {other}", e));
            Assert.DoesNotContain(log.Skip(exit + 1), e => e.StartsWith("Stay"));
        }
    }

    [Fact]
    public void Trigger_ReportsExit_WhenTheOtherColliderIsDestroyed()
    {
        NoticeRecorder? zone = null;
        using var host = HeadlessHost.Start(_ =>
        {
            zone = Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<NoticeRecorder>();
            // Without gravity the crate stays inside the zone, so only its destruction can cause
            // the exit.
            Crate("Crate", Vector3.Zero).useGravity = false;
        });
        host.Step(5);
        Assert.Equal(1, zone!.Count("Enter Crate"));

        GameObject.Destroy(GameObject.Find("Crate"));
        host.Step(5);

        Assert.Equal(1, zone.Count("Exit Crate"));
        // Stays logged before the exit are legitimate, so they are skipped before looking for late
        // ones.
        Assert.DoesNotContain("Stay Crate", zone.Log.SkipWhile(e => e != "Exit Crate"));
    }

    [Fact]
    public void Notices_AreSafe_WhenAHandlerDestroysBothObjects()
    {
        NoticeRecorder? zone = null;
        using var host = HeadlessHost.Start(_ =>
        {
            zone = Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<NoticeRecorder>();
            // The crates sit at x = 0, 0.2 and 0.4, all inside the zone, so several enter notices
            // are due together.
            for (var i = 0; i < 3; i++) Crate($"Crate{i}", new Vector3(i * 0.2f, 0, 0)).useGravity = false;
        });
        zone!.OnEnter = other =>
        {
            GameObject.Destroy(other.gameObject);
            // Deactivating here changes the crate while notices are still being handed out, on top
            // of the two destroy requests.
            other.gameObject.SetActive(false);
            GameObject.Destroy(zone.gameObject);
        };

        host.Step(10);

        Assert.Null(GameObject.Find("Zone"));
        // The recorder logs before it calls the handler, so the first crate leaves one entry; the
        // zone must get none for the other two.
        Assert.Single(zone.Log, e => e.StartsWith("Enter"));
    }

    [Fact]
    public void Trigger_KeepsReportingStay_ForASleepingBody()
    {
        NoticeRecorder? zone = null;
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true).AddComponent<NoticeRecorder>();
            Crate("Crate", new Vector3(0, 0.5f, 0));
        });

        host.StepSeconds(8f);
        // Taken after the crate has had 8 s to come to rest, so the difference below covers only
        // the last second.
        var before = zone!.Count("Stay Crate");
        host.StepSeconds(1f);

        Assert.True(GameObject.Find("Crate")!.GetComponent<Rigidbody>()!.IsSleeping());
        Assert.Equal(0, zone.Count("Exit Crate"));
        Assert.True(zone.Count("Stay Crate") - before >= 45);
    }
}
