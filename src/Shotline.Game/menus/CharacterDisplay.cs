using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>The chosen character standing beside the mode list and the gun shop: while shown, its stage root shows the model of "SelectedPlayer".</summary>
public sealed class CharacterDisplay : Behaviour
{
    public GameObject? root;
    public List<GameObject> models = [];

    protected override void OnEnable()
    {
        var chosen = LevelSelection.Clamp(SaveKeys.SelectedPlayer, Prefs.Current.GetInt(SaveKeys.SelectedPlayer), models.Count - 1);
        for (var i = 0; i < models.Count; i++) models[i]?.SetActive(i == chosen);
        root?.SetActive(true);
    }

    protected override void OnDisable() => root?.SetActive(false);
}
