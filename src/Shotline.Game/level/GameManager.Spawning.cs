using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Level;

// The enemy waves: each wave puts one enemy on each point the spawn selector hands back, never more over the
// level than its kill total.
public sealed partial class GameManager
{
    /// <summary>Nearest and farthest distance (exclusive, metres) from the player at which a wave appears.</summary>
    public const float WaveRingMin = 19.5f, WaveRingMax = 60f;

    /// <summary>
    /// Creates the next wave: up to <see cref="enemyWaveLength"/> enemies, soldiers in mode 0 and zombies in
    /// every other mode, while fewer than the level's kill total have been created. Invoked by name 2 s after
    /// the objective is confirmed and 2 s after each cleared wave.
    /// </summary>
    public void SpawnEnemies()
    {
        var points = SpawnPointsGetter.instance?.GetPoints(enemyWaveLength, WaveRingMin, WaveRingMax) ?? new Vector3[enemyWaveLength];
        var template = LevelSelection.Mode() == 0 ? TerroristEnemyPrefab : ZombieEnemyPrefab;
        if (template == null)
        {
            Log.Warning("GameManager: no enemy template for this mode; the wave is skipped.");
            return;
        }
        for (var i = 0; i < enemyWaveLength && i < points.Length; i++)
        {
            if (enemiesSpawned >= LevelKillTotal) break;
            GameObject.Instantiate(template, points[i], Quaternion.Identity);
            enemiesSpawned++;
        }
    }
}
