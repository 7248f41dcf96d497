/*
 * Checks the body that HumanoidBuilder makes: its height, torso size, rigged parts, muzzle and the
 * link from animator to rig.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;

namespace Shotline.Engine.Tests.Animation;

public class HumanoidBuilderTests
{
    [Fact]
    public void Build_MakesA1Point8MetreBody_WithEveryPartRigged()
    {
        GameObject? body = null;
        using var host = HeadlessHost.Start(_ => body = HumanoidBuilder.Build("Soldier", new HumanoidLook { style = HumanoidStyle.Soldier, rifle = true }));

        var rig = body!.GetComponent<HumanoidRig>()!;
        foreach (var part in Enum.GetValues<HumanoidPart>()) Assert.Equal(part.ToString(), rig[part]!.name);
        var head = rig.head!.Find("HeadShape")!;
        // The shape's position is its centre, so half its world height is added to reach the
        // crown.
        var top = head.position.Y + head.lossyScale.Y / 2f;
        Assert.Equal(1.8f, top, 2);
        Assert.Equal(new Vector3(0.45f, 0.6f, 0.25f), rig.spine!.Find("TorsoShape")!.lossyScale);
        // The point 0.45 below the knee joint must be at height zero, so the feet stand on the
        // ground.
        Assert.Equal(0f, rig.lowerLegL!.TransformPoint(new Vector3(0f, -0.45f, 0f)).Y, 3);
        Assert.NotNull(rig.muzzle);
        Assert.Same(rig, body.GetComponent<Animator>()!.rig);
    }
}
