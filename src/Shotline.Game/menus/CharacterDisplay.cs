using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The chosen character standing beside the mode list and the gun shop: while the display is shown, its stage
/// root shows the model of "SelectedPlayer", it and the display's <see cref="button"/> only while one of those
/// two pages is open (the display stays shown through the loading screen and the episode list, where the
/// character has no place).
/// </summary>
public sealed class CharacterDisplay : Behaviour
{
    public GameObject? root;
    public GameObject? button;
    public List<GameObject> models = [];

    protected override void OnEnable()
    {
        var chosen = LevelSelection.Clamp(SaveKeys.SelectedPlayer, Prefs.Current.GetInt(SaveKeys.SelectedPlayer), models.Count - 1);
        for (var i = 0; i < models.Count; i++) models[i]?.SetActive(i == chosen);
        Place();
    }

    protected override void LateUpdate() => Place();

    protected override void OnDisable() => root?.SetActive(false);

    private void Place()
    {
        var menu = MainMenuController.instance;
        var beside = menu != null && (Open(menu.ModeSelectionPanel) || Open(menu.GunsSelectionPanel));
        if (root != null && root.activeSelf != beside) root.SetActive(beside);
        if (button != null && button.activeSelf != beside) button.SetActive(beside);
    }

    private static bool Open(GameObject? page) => page != null && page.activeInHierarchy;
}
