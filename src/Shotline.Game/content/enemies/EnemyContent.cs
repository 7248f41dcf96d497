using Shotline.Engine.Core;
using Shotline.Game.Content.Pickups;
using Shotline.Game.Content.UI;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Enemies;
using Shotline.Game.Level;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The enemy side of the level scene: the soldier and zombie templates with their ragdolls, kill marker and
/// rewards handed to the level controller, a spawn point selector on each mode's spawn points, the canvas
/// that carries kill markers, and the walking grid.
/// </summary>
public static class EnemyContent
{
    /// <summary>Sorting order of the kill-marker canvas: above the HUD, below the panels.</summary>
    public const int MarkerCanvasOrder = 5;

    /// <summary>The gun number enemies drop: the assault rifle the soldiers carry.</summary>
    public static int DroppedGun => Math.Max(0, GunRoster.Guns.ToList().FindIndex(g => g.Model == GunModelKind.Rifle));

    /// <param name="gm">The level controller whose templates are filled.</param>
    /// <param name="enemySpawnParents">Per mode, the parent of that mode's enemy spawn points.</param>
    public static void Bind(GameManager gm, IEnumerable<GameObject> enemySpawnParents)
    {
        ArgumentNullException.ThrowIfNull(gm);
        ArgumentNullException.ThrowIfNull(enemySpawnParents);
        var rewards = RewardTemplates.Create(DroppedGun);
        var marker = KillMarker.Create();
        gm.TerroristEnemyPrefab = SoldierTemplate.Create(new EnemyDrops(DeadBody.Soldier(), marker, rewards), SoldierBullet.Create());
        gm.ZombieEnemyPrefab = ZombieTemplate.Create(new EnemyDrops(DeadBody.Zombie(), marker, rewards));
        foreach (var spawns in enemySpawnParents) spawns.AddComponent<SpawnPointsGetter>();
        HouseStyle.Canvas("KillMarkerCanvas", MarkerCanvasOrder).gameObject.tag = EnemyDamageController.MarkerCanvasTag;
        new GameObject("LevelNavigation").AddComponent<LevelNavigation>();
    }
}
