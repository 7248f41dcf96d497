namespace Shotline.Game.Autoplay;

/// <summary>What the autoplay player is doing in the current frame, for measurements that split a run by it.</summary>
public enum AutoplayPhase
{
    /// <summary>Waiting for a level: a menu, a loading screen, the objective being typed.</summary>
    Waiting,

    /// <summary>Playing with no enemy, ragdoll or reward in the level.</summary>
    EmptyLevel,

    /// <summary>Playing with enemies alive or their remains still in the level.</summary>
    Fighting,

    /// <summary>The level is won or lost and its panel is on the way or shown.</summary>
    LevelEnd,

    /// <summary>Every level asked for was played, or a level was lost.</summary>
    Finished,
}
