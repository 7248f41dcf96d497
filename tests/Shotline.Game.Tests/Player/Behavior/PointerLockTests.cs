/*
 * Checks that TouchInput.pointerLocked follows the state of the game: locked in play, free while
 * time is frozen or after the player's death. The lock is read after a step, since it is the frame
 * that updates it.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Tests.Player.Behavior;

public class PointerLockTests
{
    [Fact]
    public void Pointer_IsLockedWhilePlaying()
    {
        using var f = PlayerFixture.Start();
        f.Host.Step();
        Assert.True(TouchInput.pointerLocked);
    }

    [Fact]
    public void Pointer_IsFree_WhileTheGameIsFrozen_EvenWithEscapeFlippingTheLookComponents()
    {
        using var f = PlayerFixture.Start();
        f.Host.Step();
        Time.timeScale = 0f;
        // Held across all five frames, so the pointer is checked on each one and not just when the
        // key goes down.
        f.Host.Input.HoldKey(Key.Escape);
        for (var i = 0; i < 5; i++)
        {
            f.Host.Step();
            Assert.False(TouchInput.pointerLocked);
        }
        f.Host.Input.ReleaseKey(Key.Escape);
        Time.timeScale = 1f;
        f.Host.Step();
        Assert.True(TouchInput.pointerLocked);
    }

    [Fact]
    public void Pointer_IsFreed_WhenThePlayerDies()
    {
        using var f = PlayerFixture.Start(configure: b => b.regen = 0f);
        f.Host.Step();
        f.Body.Damage(1000f);
        f.Host.Step(2);
        Assert.False(TouchInput.pointerLocked);
    }
}
