using Shotline.Engine.Core;
using Shotline.Game.Audio;
using Shotline.Game.Level;

namespace Shotline.Game.AltMenu;

/// <summary>The classic level's music at its end: stopped when the complete panel shows, the failed music when the level is lost.</summary>
public sealed class LevelEndMusic : Behaviour
{
    public GameManager? level;
    public GamePlaySound? sound;

    private bool ended;

    protected override void Update()
    {
        if (ended || level == null || sound == null) return;
        if (level.levelFailed) sound.StopLevelFailedBGSound();
        else if (level.MissionCompPanel is { activeInHierarchy: true }) sound.StopLevelCompleteBGSound();
        else return;
        ended = true;
    }
}
