using Shotline.Engine.Core;
using Shotline.Engine.Platform;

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
        var n = Level.LevelSelection.ClassicLevel(count);
        var point = SpawnPoints[n];
        GameObject.Instantiate(Levels[n], point.position, point.rotation);
        Analytics.Current.LogEvent("GamePlay", "level Start", n);
    }
}
