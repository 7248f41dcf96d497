using Shotline.Engine.Core;

namespace Shotline.Game.Level;

/// <summary>Removes the level-specific objects of the stored "Level_No" when the alternative level scene starts.</summary>
public sealed class ObectsToDestroy : Behaviour
{
    public DestroyGameObjectData[] objectToDestry = [];

    protected override void Start()
    {
        if (objectToDestry.Length == 0) return;
        var level = LevelSelection.ClassicLevel(objectToDestry.Length);
        foreach (var obj in objectToDestry[level].DestrObj) GameObject.Destroy(obj);
    }
}
