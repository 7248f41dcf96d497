using System.Runtime.CompilerServices;
using Shotline.Engine.Core;
using Shotline.Game.Autoplay;
using Shotline.Game.Level;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Autoplay.Regression;

/// <summary>
/// A player whose run is over stays among the input devices until the loop ends; it must not keep the level it
/// played (and with it the level's whole scene) reachable once that scene is gone. Found by the memory soak,
/// which plays one round after another in one loop.
/// </summary>
public class FinishedPlayerTests
{
    [Fact]
    public void APlayerThatLostALevel_LetsGoOfIt_OnceTheSceneIsGone()
    {
        using var run = AutoplayRun.Start(0);
        var level = LoseTheLevel(run);
        Assert.True(run.Player.Finished);

        // The level's own class-wide slot moves on to the next level, as when a new round starts one.
        SceneManager.LoadScene(GameManager.MainMenuScene);
        run.Host.Step(3);
        SceneManager.LoadScene("Gameplay");
        run.Host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.NotNull(GameManager.instance);
        Assert.False(level.IsAlive, "the lost level is still reachable");
    }

    [Fact]
    public void APlayerWhoseRunIsOver_LeavesTheInputDevices_AndCanBeCollected()
    {
        using var run = AutoplayRun.Start(0);
        var first = PlayARunThatLoses(run);
        run.Host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(first.IsAlive, "the finished player is still reachable");
    }

    // A second player on the same loop, as a run of rounds attaches one per round, loses its level.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayARunThatLoses(AutoplayRun run)
    {
        LoseTheLevel(run);
        SceneManager.LoadScene("Gameplay");
        run.Host.Step(3);
        var player = run.Host.Autoplay();
        for (var i = 0; i < AutoplayRun.MaxFrames && player.Phase is not (AutoplayPhase.Fighting or AutoplayPhase.EmptyLevel); i++) run.Host.Step();
        playercontroller.instance!.Damage(10_000f);
        run.Host.PlayUntilFinished(player, AutoplayRun.MaxFrames);
        Assert.True(player.Finished);
        return new WeakReference(player);
    }

    // Plays until the fight is on, then lets the player die; the reference is made here so no local keeps the level.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoseTheLevel(AutoplayRun run)
    {
        for (var i = 0; i < AutoplayRun.MaxFrames && run.Player.Phase is not (AutoplayPhase.Fighting or AutoplayPhase.EmptyLevel); i++) run.Host.Step();
        playercontroller.instance!.Damage(10_000f);
        run.Host.PlayUntilFinished(run.Player, AutoplayRun.MaxFrames);
        Assert.False(run.Player.AllWon);
        return new WeakReference(GameManager.instance);
    }
}
