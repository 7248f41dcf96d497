/*
 * Builds a humanoid, turns it into a ragdoll and checks that it collapses in one piece and reacts
 * to an explosion. FallenHumanoid does the setup that both tests share and hands over a running
 * host, which the caller must dispose. After that the tests only apply forces, step the host and
 * compare bone transforms.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;

namespace Shotline.Engine.Tests.Physics.Behavior;

public class RagdollTests
{
    private static (HeadlessHost host, HumanoidRig rig, Ragdoll ragdoll) FallenHumanoid()
    {
        GameObject? body = null;
        var host = HeadlessHost.Start(_ =>
        {
            Floor();
            body = HumanoidBuilder.Build("Enemy", new HumanoidLook { style = HumanoidStyle.Soldier, rifle = true });
            // This collider stands for the living body's shape; the first test checks that it is
            // disabled once the ragdoll exists.
            body.AddComponent<CapsuleCollider>().center = new Vector3(0, 1, 0);
        });
        host.Step();
        var rig = body!.GetComponent<HumanoidRig>()!;
        // The animator is switched off before the ragdoll is built, so that animation does not go
        // on posing the bones that physics is to move.
        body.GetComponent<Animator>()!.enabled = false;
        var ragdoll = Ragdoll.Build(body, new RagdollParts
        {
            pelvis = rig.hips, chest = rig.spine, head = rig.head,
            leftUpperArm = rig.upperArmL, leftLowerArm = rig.lowerArmL, rightUpperArm = rig.upperArmR, rightLowerArm = rig.lowerArmR,
            leftUpperLeg = rig.upperLegL, leftLowerLeg = rig.lowerLegL, rightUpperLeg = rig.upperLegR, rightLowerLeg = rig.lowerLegR,
        });
        return (host, rig, ragdoll);
    }

    [Fact]
    public void Ragdoll_CollapsesOntoFloor_WithJointsHeld()
    {
        var (host, rig, ragdoll) = FallenHumanoid();
        using (host)
        {
            // Local positions are offsets from the parent bone, so they stay nearly constant while
            // the joints hold, however far the body falls. The first body is skipped, which is why
            // the message below looks up bodies[i + 1].
            var restOffsets = ragdoll.bodies.Skip(1).Select(b => b.transform.localPosition).ToArray();
            ragdoll.AddImpulse(new Vector3(0, 0, 40f));
            host.StepSeconds(4f);

            // One body for each part passed to Ragdoll.Build: pelvis, chest and head, four for the
            // arms and four for the legs.
            Assert.Equal(11, ragdoll.bodies.Count);
            Assert.All(ragdoll.bodies, b => Assert.InRange(b.transform.position.Y, -0.05f, 0.6f));
            var offsets = ragdoll.bodies.Skip(1).Select(b => b.transform.localPosition).ToArray();
            for (var i = 0; i < offsets.Length; i++)
                Assert.True(Vector3.Distance(offsets[i], restOffsets[i]) < 0.06f, $"{ragdoll.bodies[i + 1].name} joint opened by {Vector3.Distance(offsets[i], restOffsets[i])}");
            Assert.False(rig.gameObject.GetComponent<CapsuleCollider>()!.enabled);
        }
    }

    [Fact]
    public void Ragdoll_CanBePushedByExplosion()
    {
        var (host, rig, ragdoll) = FallenHumanoid();
        using (host)
        {
            // Lets the collapse finish first, so the distance measured below comes from the
            // explosion and not from the fall.
            host.StepSeconds(3f);
            var before = rig.hips!.position;

            // The centre lies 1.5 m from the hips on the -X side and well within the radius of 5,
            // so the push goes towards +X.
            ragdoll.AddExplosionForce(600f, before + new Vector3(-1.5f, 0, 0), 5f, 0.5f, ForceMode.Impulse);
            host.StepSeconds(1f);

            Assert.True(rig.hips.position.X - before.X > 0.5f, $"moved {rig.hips.position.X - before.X}");
        }
    }
}
