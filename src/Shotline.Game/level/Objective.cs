using Shotline.Engine.Core;

namespace Shotline.Game.Level;

/// <summary>Shows the objective text of the stored "SelectedMode" on the objective panel, one text object per mode.</summary>
public sealed class Objective : Behaviour
{
    public GameObject[] objectiveText = [];

    protected override void OnEnable()
    {
        foreach (var text in objectiveText) text?.SetActive(false);
        if (objectiveText.Length == 0) return;
        var mode = LevelSelection.Mode(SaveKeys.SelectedMode);
        if (mode < objectiveText.Length) objectiveText[mode]?.SetActive(true);
    }
}
