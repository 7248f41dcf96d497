using System.Numerics;
using Shotline.Engine.Navigation;
using Shotline.Game.Autoplay;
using Shotline.Game.Tests.Enemies;

namespace Shotline.Game.Tests.Autoplay.Behavior;

public class AutoplayRouteTests
{
    [Theory]
    [InlineData(0f)]    // the enemy straight ahead, behind the wall
    [InlineData(180f)]  // the player starts facing away from the wall
    public void AnEnemyBehindAWall_IsReachedRoundTheWall_AndShot(float playerFacing)
    {
        // A wall 12 m wide and 4 m high between the player at the origin and a zombie that does not move.
        using var f = EnemyFixture.Start(world: () => EnemyFixture.Box("Wall", new Vector3(0f, 2f, 6f), new Vector3(12f, 4f, 1f)));
        f.Rig.Player.transform.rotation = Shotline.Engine.Core.Quat.Euler(0f, playerFacing, 0f);
        var zombie = f.Zombie(new Vector3(0f, 0f, 12f), facing: 180f);
        zombie.GetComponent<NavAgent>()!.enabled = false;
        var player = f.Host.Autoplay();

        var wentRound = false;
        for (var i = 0; i < 1200 && f.Gm.bodyShotsCount == 0; i++)
        {
            f.Host.Step();
            wentRound |= MathF.Abs(f.PlayerPosition.X) > 6f || f.PlayerPosition.Z > 6.5f;
        }

        Assert.Equal(1, f.Gm.bodyShotsCount);
        Assert.True(wentRound, $"The kill came from behind the wall, at {f.PlayerPosition}.");
        Assert.False(player.Finished);
    }
}
