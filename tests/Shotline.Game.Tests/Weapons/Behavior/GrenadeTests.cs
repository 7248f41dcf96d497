/*
 * Follows a grenade from the throw command through its flight and fuse to the explosion, and
 * checks the count in the inventory along the way. Most steps start with a tap of ThrowGrenade and
 * then advance the host by a set time, because the grenade appears some time after the command and
 * later gives way to an explosionForce object. Live counts the objects of either kind, which tells
 * the tests what stage a throw has reached. The player starts with ten grenades, so one throw
 * leaves nine.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Level;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Behavior;

public sealed class GrenadeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void AThrownGrenade_GoesOffThreeGameSecondsAfterTheCommand(float timeScale)
    {
        using var f = WeaponFixture.Start();
        f.Host.Store.SetInt(SaveKeys.Gernade, 1);
        Time.timeScale = timeScale;
        f.Host.Input.Tap("ThrowGrenade");
        f.Host.Step();
        Assert.Equal(9, f.Inventory.grenade);

        // Dividing by the scale turns game seconds into host seconds: at 0.5, 1.1 game seconds
        // take 2.2. The three waits add up to 1.1, 2.8 and 3.1 game seconds, which brackets the
        // fuse at 3.
        f.Host.StepSeconds(1.1f / timeScale);
        Assert.Equal(1, Live<grenade>());
        // The key was set to 1 above and the fallback is 1 as well, so 0 can only come from a
        // value written during the throw.
        Assert.Equal(0, f.Host.Store.GetInt(SaveKeys.Gernade, 1));

        f.Host.StepSeconds(1.7f / timeScale);
        Assert.Equal(0, Live<explosionForce>());
        f.Host.StepSeconds(0.3f / timeScale);
        Assert.Equal(1, Live<explosionForce>());
        Assert.Equal(0, Live<grenade>());
    }

    [Fact]
    public void AThrownGrenade_FliesAheadOfThePlayer()
    {
        using var f = WeaponFixture.Start();
        var from = f.Player.Position;
        f.Host.Input.Tap("ThrowGrenade");
        // Late enough for the grenade to have flown, but short of the 3 second fuse, so Single
        // still finds it.
        f.Host.StepSeconds(2.5f);

        var thrown = GameObject.FindObjectsOfType<grenade>().Single().transform.position;
        // Dropping Y from the view direction measures distance along the ground, so height gained
        // in flight does not count.
        var ahead = Vector3.Dot(thrown - from, f.Player.Rig.MainCamera.transform.forward with { Y = 0f });
        Assert.True(ahead > 4f, $"{ahead} m ahead");
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void OnceAThrowIsOver_TheNextCommandThrowsAgain(float gap)
    {
        using var f = WeaponFixture.Start();
        f.Host.Input.Tap("ThrowGrenade");
        f.Host.StepSeconds(gap);
        f.Host.Input.Tap("ThrowGrenade");
        f.Host.StepSeconds(1.2f);

        Assert.Equal(8, f.Inventory.grenade);
        // After the 1.5 s gap both grenades are still on their fuses at 2.7 s. After the 4 s gap
        // the first has gone off by 5.2 s and counts as an explosion, so the sum is 2 either way.
        Assert.Equal(2, Live<grenade>() + Live<explosionForce>());
    }

    [Fact]
    public void AGrenadeThatLands_ComesToRestNearWhereItTouchedDown_BeforeItsFuseEnds()
    {
        using var f = WeaponFixture.Start();
        var floor = f.Player.Position.Y;
        f.Host.Input.Tap("ThrowGrenade");
        f.Host.StepSeconds(1.05f);
        var body = GameObject.FindObjectsOfType<grenade>().Single().GetComponent<Rigidbody>()!;
        while (body.position.Y > floor + 0.1f) f.Host.Step();
        // Touchdown is the first frame in which the body is within 0.1 m of the floor, whose
        // height is taken from the player's position.
        var touchedDown = body.position;
        f.Host.StepSeconds(0.6f);

        // Guards the two checks below, which would mean nothing for a grenade that has already
        // exploded.
        Assert.False(body.gameObject.destroyed, "still on its fuse");
        var slid = Vector3.Distance(body.position with { Y = 0f }, touchedDown with { Y = 0f });
        Assert.True(slid < 2.5f, $"slid {slid} m after touching down");
        Assert.True(body.velocity.Length() < 1f, $"still moving at {body.velocity.Length()} m/s");
    }

    [Fact]
    public void WithNoGrenadeLeft_TheCommandThrowsNothing()
    {
        using var f = WeaponFixture.Start();
        f.Inventory.grenade = 0;
        f.Host.Input.Tap("ThrowGrenade");
        f.Host.StepSeconds(1.5f);

        Assert.Equal(0, f.Inventory.grenade);
        Assert.Equal(0, Live<grenade>());
    }

    [Fact]
    public void ASecondThrowWhileTheFirstPlays_SpendsNothing()
    {
        using var f = WeaponFixture.Start();
        var thrower = f.Held.grenadethrower!.GetComponent<throwgrenade>()!;
        // Calling throwstuff directly skips the button path that shows the thrower, so the test
        // switches it on itself.
        thrower.gameObject.SetActive(true);
        thrower.throwstuff();
        f.Host.Step();
        thrower.throwstuff();
        f.Host.StepSeconds(1.2f);

        Assert.Equal(9, f.Inventory.grenade);
        Assert.Equal(1, Live<grenade>());
    }

    [Fact]
    public void APickup_AddsAGrenadeForThePlayerOnly()
    {
        using var f = WeaponFixture.Start();
        var pickup = GameObject.Instantiate(ExplosiveEffects.GrenadePickup, new Vector3(0f, 0.5f, 4f), Quaternion.Identity);
        // The ball starts 3 m to the side and is then moved onto the pickup, so the meeting
        // happens while the game runs, as it does for the player afterwards.
        var ball = Enemies.EnemyFixture.Ball("Stone", "Untagged", new Vector3(3f, 0.5f, 4f));
        f.Host.Step();
        ball.transform.position = new Vector3(0f, 0.5f, 4f);
        f.Host.Step(3);
        Assert.False(pickup.destroyed);
        Assert.Equal(10, f.Inventory.grenade);

        f.Player.Rig.Player.transform.position = new Vector3(0f, 0f, 4f);
        f.Host.Step(3);
        Assert.True(pickup.destroyed);
        Assert.Equal(11, f.Inventory.grenade);
    }

    /// <summary>
    /// Leaves out objects already marked destroyed, should the search still return them.
    /// </summary>
    private static int Live<T>() where T : Behaviour => GameObject.FindObjectsOfType<T>().Count(b => !b.gameObject.destroyed);
}
