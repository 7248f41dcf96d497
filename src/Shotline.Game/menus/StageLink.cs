using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>Shows a 3D model root on the menu's stage exactly while the panel object carrying this link is shown.</summary>
public sealed class StageLink : Behaviour
{
    public GameObject? model;

    protected override void OnEnable() => model?.SetActive(true);

    protected override void OnDisable() => model?.SetActive(false);
}
