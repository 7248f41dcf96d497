using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>Writes the chosen mode's name and how many of its episodes are open, each time its panel opens.</summary>
public sealed class ModeBriefing : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        if (text == null) return;
        var mode = LevelSelection.Mode();
        var open = Math.Clamp(EpisodeSelectionController.Unlocked() + 1, 1, LevelSelection.LevelCount);
        text.text = string.Create(CultureInfo.InvariantCulture,
            $"MODE {mode + 1}: {GameManager.ModeNames[mode]}\n{open} of {LevelSelection.LevelCount} episodes open");
    }
}
