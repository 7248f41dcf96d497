/*
 * Checks that a zombie within striking range does no harm once its Animator and NavAgent are
 * disabled, counting strikes with ZombieTests.StrikeTimes.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Navigation;
using Shotline.Game.Tests.Enemies.Behavior;

namespace Shotline.Game.Tests.Enemies.Regression;

public sealed class FrozenZombieTests
{
    [Fact]
    public void AZombieFrozenByTheHeadShot_CannotStrike()
    {
        using var f = EnemyFixture.Start();
        var zombie = f.Zombie(new Vector3(0f, 0f, 1.2f), facing: 180f);
        // One second is half the strike interval, so the freeze comes before a first strike could
        // land.
        f.Host.StepSeconds(1f);

        // What the head-shot sequence switches off on the enemy it aims at.
        zombie.GetComponent<Animator>()!.enabled = false;
        zombie.GetComponent<NavAgent>()!.enabled = false;

        Assert.Empty(ZombieTests.StrikeTimes(f, 5f));
        Assert.Equal(100f, f.Body.hitpoints);
    }
}
