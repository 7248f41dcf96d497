using Shotline.Engine.Core;
using Shotline.Engine.Store;

namespace Shotline.Game.Level;

/// <summary>Removes the level-specific objects of the stored "Level_No" when the alternative level scene starts.</summary>
public sealed class ObectsToDestroy : Behaviour
{
    public DestroyGameObjectData[] objectToDestry = [];

    protected override void Start()
    {
        if (objectToDestry.Length == 0) return;
        var level = LevelSelection.Clamp(SaveKeys.LevelNoAlt, Prefs.Current.GetInt(SaveKeys.LevelNoAlt), objectToDestry.Length - 1);
        foreach (var obj in objectToDestry[level].DestrObj) GameObject.Destroy(obj);
    }
}
