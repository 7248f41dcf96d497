using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.AltMenu;

/// <summary>Places the objects of the stored "Level_No" at that level's placement point when the classic level starts.</summary>
public sealed class LevelLoader : Behaviour
{
    public Template[] Levels = [];
    public Transform[] SpawnPoints = [];

    protected override void Start()
    {
        var count = Math.Min(Levels.Length, SpawnPoints.Length);
        if (count == 0) return;
        var n = Level.LevelSelection.Clamp(SaveKeys.LevelNoAlt, Prefs.Current.GetInt(SaveKeys.LevelNoAlt), count - 1);
        var point = SpawnPoints[n];
        GameObject.Instantiate(Levels[n], point.position, point.rotation);
        Analytics.Current.LogEvent("GamePlay", "level Start", n);
    }
}
