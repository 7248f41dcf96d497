using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Level;

/// <summary>Objective of the alternative level scene, chosen by the stored "Level_No" from a per-level table.</summary>
public sealed class GameObjective : Behaviour
{
    public Text? ObjectiveText;
    public Text? DetailText;
    public ObjectiveAndDetails[] objective = [];

    protected override void Start()
    {
        if (Current() is not { } entry) return;
        if (ObjectiveText != null) ObjectiveText.text = entry.Objectives;
        if (DetailText != null) DetailText.text = entry.ObjectivesDetail;
    }

    /// <summary>Switches on the level's objects, then off the ones it hides (scene binding).</summary>
    public void ObjecttobeOn()
    {
        if (Current() is not { } entry) return;
        foreach (var thing in entry.ThingstoOn) thing?.SetActive(true);
        foreach (var thing in entry.ThingstoOff) thing?.SetActive(false);
    }

    private ObjectiveAndDetails? Current()
    {
        if (objective.Length == 0) return null;
        var level = LevelSelection.ClassicLevel(objective.Length);
        return objective[level];
    }
}
