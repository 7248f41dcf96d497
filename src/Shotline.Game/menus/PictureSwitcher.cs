using Shotline.Engine.Core;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// Shows one picture out of a list: each child of this object is one picture (a portrait, a flag, a greeting),
/// and exactly the chosen one is shown. A stored index outside the list is clamped to it with a log line.
/// </summary>
public sealed class PictureSwitcher : Behaviour
{
    /// <summary>The number of pictures.</summary>
    public int Count => transform.childCount;

    /// <summary>The picture shown, or -1 before any was chosen.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>Shows picture <paramref name="index"/> (clamped to the list) and hides the others.</summary>
    public void Show(int index)
    {
        if (Count == 0) return;
        Shown = Math.Clamp(index, 0, Count - 1);
        for (var i = 0; i < Count; i++) transform.GetChild(i).gameObject.SetActive(i == Shown);
    }

    /// <summary>Shows the picture of an index read from <paramref name="key"/>, clamped with a log line; returns the index used.</summary>
    public int ShowStored(string key, int index)
    {
        if (Count == 0) return index;
        var used = LevelSelection.Clamp(key, index, Count - 1);
        Show(used);
        return used;
    }
}
