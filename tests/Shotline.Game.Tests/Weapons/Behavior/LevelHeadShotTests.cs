/*
 * Runs a real level up to a ready pistol, places one frozen soldier ahead of the camera and checks
 * that a head shot slows time, counts once, and hands back normal time and automatic fire.
 * PlaceSoldierWithItsHeadInView moves the target and SeesHead tests it with the mask of the
 * level's own raycastfire, so the test aims by the rule the shot uses.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Engine.Physics;
using Shotline.Game.Enemies;
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Behavior;

public class LevelHeadShotTests
{
    [Fact]
    public void InTheLevel_APistolShotAtASoldiersHead_PlaysTheSequenceAndCountsAHeadShot()
    {
        using var run = LevelRun.Start(values: [("ModeSelected", 0), ("SelectedMode", 0), ("LevelNo", 0), ("SelectedGun", 0)]);
        run.ConfirmObjective();
        run.Gm.CancelInvoke("SpawnEnemies");
        run.Gm.Player!.GetComponent<myPlayerAi>()!.enabled = false;
        run.Host.Step(70);
        var gun = run.Gm.Player.GetComponent<weaponselector>()!.GamePlayGuns[0].GetComponent<GunBehaviour>()!;
        // With no spread the shot follows the camera's forward line, the same line SeesHead
        // checks.
        gun.spreadNormal = 0f;
        run.Host.Step(2);

        var cam = GameObject.FindWithTag("MainCamera")!.transform;
        // No automatic fire while the soldier is put in place.
        run.Host.Store.SetInt("AutoShoot", 0);
        var soldier = PlaceSoldierWithItsHeadInView(run, cam);
        run.Host.Store.SetInt("AutoShoot", 1);
        gun.fire();
        Assert.Equal(raycastfire.SlowMotionScale, Time.timeScale);
        run.StepUntil(() => soldier.destroyed, 240);

        Assert.Equal(1, run.Gm.headShotsCount);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, run.Host.Store.GetInt("AutoShoot"));
        Assert.True(run.Gm.HeadShotObj!.activeSelf);
    }

    /// <summary>A standing soldier seen from the side 7 m ahead, moved until the line of sight meets its head first.</summary>
    private static GameObject PlaceSoldierWithItsHeadInView(LevelRun run, Transform cam)
    {
        // Up crossed with the flattened view direction is horizontal and square to the view:
        // looking along (0, 0, 1) gives (1, 0, 0). Dropping Y keeps the soldier upright when the
        // camera is pitched.
        var side = Quat.LookRotation(Vector3.Cross(Vector3.UnitY, new Vector3(cam.forward.X, 0f, cam.forward.Z)), Vector3.UnitY);
        var soldier = GameObject.Instantiate(run.Gm.TerroristEnemyPrefab!, cam.position + cam.forward * 7f - new Vector3(0f, 1.6f, 0f), side);
        soldier.GetComponent<EnemyAIController>()!.enabled = false;
        soldier.GetComponent<NavAgent>()!.enabled = false;
        // The soldier was instantiated by hand, so the level's count of spawned enemies is set by
        // hand too.
        run.Gm.enemiesSpawned = 1;
        var mask = cam.GetComponent<raycastfire>()!.mask;
        var placed = soldier.transform.position;
        // Lowers the soldier from 0.6 m above its first place to 0.6 m below in 2 cm moves, with a
        // frame after each before the next ray. The last move is checked by the assertion after
        // the loop.
        for (var step = 0; step <= 60 && !SeesHead(cam, mask); step++)
        {
            soldier.transform.position = placed + new Vector3(0f, 0.6f - 0.02f * step, 0f);
            run.Host.Step();
        }
        Assert.True(SeesHead(cam, mask));
        return soldier;
    }

    private static bool SeesHead(Transform cam, int mask) =>
        Physics.Raycast(cam.position, cam.forward, out var hit, 20f, mask) && hit.collider.CompareTag("Head");
}
