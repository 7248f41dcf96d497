using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Flow;

/// <summary>
/// Sits on the level-complete screen. Each time it is shown after the last level of a mode it shows
/// <see cref="NewNext"/>, raises the mode's "LevelsUnlocked" by 29 (which opens the next mode) and has the menu
/// open on the mode list; after any other level it hides <see cref="NewNext"/>.
/// </summary>
public sealed class LoadMainMenu : Behaviour
{
    /// <summary>The raise of the mode's progress per enable after its last level.</summary>
    public const int ModeCompleteRaise = 29;

    public GameObject? NewNext;

    protected override void OnEnable()
    {
        if (Prefs.Current.GetInt(SaveKeys.LevelNo, 0) != LevelSelection.LastLevel)
        {
            NewNext?.SetActive(false);
            return;
        }
        NewNext?.SetActive(true);
        StoredNumbers.Add(SaveKeys.LevelsUnlocked(LevelSelection.Mode()), ModeCompleteRaise);
        Prefs.Current.SetInt(SaveKeys.ShowModePanel, 1);
    }
}
