/*
 * Checks two small scene components: a trigger that raises OnEnter for objects with its tag, and
 * one that hides its own object. EnemyFixture supplies the host, the player and the physics steps.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Pickups;
using Shotline.Game.Tests.Enemies;

namespace Shotline.Game.Tests.Pickups.Behavior;

public sealed class LevelTriggerTests
{
    [Fact]
    public void ATagFilteredTrigger_FiresForItsTagOnly()
    {
        GameObjectTrigger? trigger = null;
        using var f = EnemyFixture.Start(() =>
        {
            var zone = new GameObject("Zone");
            zone.transform.position = new Vector3(0f, 1f, 10f);
            // A box of size 2 around (0, 1, 10) covers z from 9 to 11, so the stone at z = 6
            // starts outside.
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2f, 2f, 2f);
            trigger = zone.AddComponent<GameObjectTrigger>();
            trigger.TagName = "Player";
        });
        var fired = 0;
        trigger!.OnEnter.AddListener(() => fired++);

        var stone = EnemyFixture.Ball("Stone", "Untagged", new Vector3(0f, 1f, 6f));
        // Lets the stone settle outside first, so that the move makes it enter the zone.
        f.Host.Step();
        stone.transform.position = new Vector3(0f, 1f, 10f);
        f.Host.Step(3);
        Assert.Equal(0, fired);

        f.Rig.Player.transform.position = new Vector3(0f, 0f, 10f);
        f.Host.Step(3);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ImageFalse_HidesItsOwnObject()
    {
        using var f = EnemyFixture.Start();
        var image = new GameObject("Flash").AddComponent<ImageSetActiveFalse>();

        image.ImageFalse();

        Assert.False(image.gameObject.activeSelf);
    }
}
