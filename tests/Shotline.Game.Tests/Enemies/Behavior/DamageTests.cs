/*
 * Follows damage from the hit zones of an enemy to its health, and from the last hit to what a
 * death leaves behind. Hits arrive in three ways: a Damage message to a zone, an object entering a
 * zone's trigger, or a direct call to DamageMain, which takes its amount as given. The tests
 * compare health before and after, then look up the kill counters, the marker, the reward and the
 * ragdoll by name. The last test ties the zones to the drawn body by casting a ray at a visible
 * part.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Enemies;

namespace Shotline.Game.Tests.Enemies.Behavior;

public sealed class DamageTests
{
    /// <summary>
    /// The number sent has no effect on the result. Spine and Pelvis have a multiplier of 1 and
    /// lose 50, the limbs have 0.5 and lose 25, and the head loses nothing by this message, so 7
    /// and 50 sent to the spine both cost 50.
    /// </summary>
    [Theory]
    [InlineData("Spine", 50f, 50f)]
    [InlineData("Spine", 7f, 50f)]
    [InlineData("UpperLegL", 50f, 25f)]
    [InlineData("LowerLegR", 1000f, 25f)]
    [InlineData("UpperArmL", 50f, 25f)]
    [InlineData("LowerArmR", 50f, 25f)]
    [InlineData("Pelvis", 50f, 50f)]
    [InlineData("Head", 50f, 0f)]
    [InlineData("Head", 1000f, 0f)]
    public void DamageMessage_DealsTheZoneMultiplierTimesFifty_WhateverItCarries(string part, float sent, float expected)
    {
        using var f = EnemyFixture.Start();
        var soldier = f.Soldier(new Vector3(0f, 0f, 30f));
        var health = soldier.GetComponent<EnemyDamageController>()!;
        var before = health.Health;

        EnemyFixture.Zone(soldier, part).SendMessage("Damage", sent);

        Assert.Equal(expected, before - health.Health, 3);
    }

    [Fact]
    public void TheKillingHit_ReportsOnce_DropsARagdollAReward_AndAMarkerOnTheCanvas()
    {
        using var f = EnemyFixture.Start();
        var at = new Vector3(4f, 0f, 30f);
        var soldier = f.Soldier(at);
        var torso = EnemyFixture.Zone(soldier, "Spine");
        var health = soldier.GetComponent<EnemyDamageController>()!;

        while (!health.isDead) torso.SendMessage("Damage", 50f);
        // This hit and the next reach an enemy that is already dead but not yet removed, as no
        // frame has run. Were deaths reported per hit, the counter below would read 3.
        torso.SendMessage("Damage", 50f);
        health.DamageMain(1000f);

        Assert.Equal(1, f.Gm.bodyShotsCount);
        Assert.Equal(0, f.Gm.headShotsCount);
        var marker = f.MarkerCanvas.transform.GetChild(0).gameObject;
        Assert.Equal("Kill", marker.name);
        // The marker is on the canvas at once, but the soldier is checked as destroyed only after
        // a frame has passed.
        f.Host.Step();
        Assert.True(soldier.destroyed);
        // Which of the three rewards drops is left open; Single requires that it is exactly one.
        var reward = EnemyFixture.Live().Single(go => go.name is "GunReward" or "HealthReward" or "CashReward");
        Assert.Equal(at + new Vector3(0f, 0.5f, 0f), reward.transform.position);
        var ragdoll = GameObject.Find("TerroristDeadBody")!;
        Assert.Equal(11, ragdoll.GetComponentsInChildren<Rigidbody>().Length);
        // The lifetimes differ: by 1.2 s the marker is gone and the reward remains, and by 3.2 s
        // the ragdoll is gone too.
        f.Host.StepSeconds(1.2f);
        Assert.True(marker.destroyed);
        Assert.False(reward.destroyed);
        f.Host.StepSeconds(2f);
        Assert.True(ragdoll.destroyed);
    }

    [Fact]
    public void TheRagdoll_FallsFromThePoseTheEnemyDiedIn()
    {
        using var f = EnemyFixture.Start();
        var soldier = f.Soldier(new Vector3(0f, 0f, 30f));
        var raised = Quat.Euler(-80f, 10f, 0f);
        // No frame runs from here to the comparison, so neither animation nor physics gets to move
        // the arm in between.
        soldier.GetComponent<Engine.Animation.HumanoidRig>()!.upperArmR!.localRotation = raised;

        soldier.GetComponent<EnemyDamageController>()!.DamageMain(1e6f);

        var ragdoll = GameObject.Find("TerroristDeadBody")!.GetComponent<Engine.Animation.HumanoidRig>()!;
        Assert.True(Quat.Angle(raised, ragdoll.upperArmR!.localRotation) < 0.01f);
        Assert.NotNull(ragdoll.upperArmR.GetComponent<Rigidbody>());
    }

    [Fact]
    public void AHitLeavingExactlyNoHealth_Kills()
    {
        using var f = EnemyFixture.Start();
        var zombie = f.Zombie(new Vector3(0f, 0f, 30f));
        var health = zombie.GetComponent<EnemyDamageController>()!;
        // The boundary case: 100 - 100 leaves exactly 0, which has to count as dead.
        health.Health = 100f;

        health.DamageMain(100f);

        Assert.True(health.isDead);
        Assert.Equal(1, f.Gm.bodyShotsCount);
    }

    [Fact]
    public void AnythingElseEnteringAZone_DealsTheMultiplierTimesTen()
    {
        using var f = EnemyFixture.Start();
        var zombie = f.Zombie(new Vector3(0f, 0f, 30f));
        var health = zombie.GetComponent<EnemyDamageController>()!;
        var before = health.Health;
        var inside = EnemyFixture.InsideZone(zombie, "UpperLegL");
        // The pebble starts 3 m outside the zone and is then moved in, so that it enters the
        // trigger. The leg's multiplier of 0.5 gives 0.5 * 10 = 5, and the further frames inside
        // must not charge it again.
        var ball = EnemyFixture.Ball("Pebble", "Untagged", inside + new Vector3(0f, 0f, -3f));

        ball.transform.position = inside;
        f.Host.Step(3);

        Assert.Equal(5f, before - health.Health, 3);
        Assert.False(ball.destroyed);
    }

    [Fact]
    public void WalkingIntoAFixedTriggerVolume_LeavesAnEnemyUnhurt()
    {
        using var f = EnemyFixture.Start(() =>
        {
            var volume = EnemyFixture.Box("LadderVolume", new Vector3(0f, 1f, 20f), new Vector3(3f, 2f, 3f));
            volume.GetComponent<BoxCollider>()!.isTrigger = true;
        });
        var zombie = f.Zombie(new Vector3(0f, 0f, 26f), facing: 180f);
        var health = zombie.GetComponent<EnemyDamageController>()!;
        var before = health.Health;

        // The volume spans z = 18.5 to 21.5. Walking from 26 to below 19 takes the zombie well
        // into it, so unchanged health is not due to a walk that stopped short.
        f.Host.StepSeconds(4f);

        Assert.True(zombie.transform.position.Z < 19f, $"still at {zombie.transform.position}");
        Assert.Equal(before, health.Health);
    }

    [Theory]
    [InlineData(false, "HeadShape", "Head")]
    [InlineData(true, "HeadShape", "Head")]
    [InlineData(false, "TorsoShape", "Spine")]
    [InlineData(true, "TorsoShape", "Spine")]
    [InlineData(false, "LowerArmRShape", "LowerArmR")]
    [InlineData(true, "LowerArmLShape", "LowerArmL")]
    public void AShotAtAPartAsItIsDrawn_MeetsThatPartsZone(bool zombie, string shape, string part)
    {
        using var f = EnemyFixture.Start();
        var at = new Vector3(0f, 0f, 30f);
        var enemy = zombie ? f.Zombie(at, facing: 180f) : f.Soldier(at, facing: 180f);
        // The enemy is animated for a second first, so the zones are tested in a moving pose and
        // not only in the one it was built in.
        f.Host.StepSeconds(1f);
        var drawn = enemy.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().Single(r => r.gameObject.name == shape).transform.position;

        // The ray starts 4 m in front of the drawn part and runs 8 m along +Z. The first collider
        // it meets must be that part's own zone.
        var from = drawn + new Vector3(0f, 0f, -4f);
        Assert.True(Physics.Raycast(from, Vector3.UnitZ, out var hit, 8f, Physics.AllLayers));

        Assert.Same(EnemyFixture.Zone(enemy, part), hit.collider.gameObject);
    }
}
