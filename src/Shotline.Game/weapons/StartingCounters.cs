using Shotline.Engine.Core;

namespace Shotline.Game.Weapons;

/// <summary>Sits on the weapon HUD and fills the counters once, before the inventory wakes at START.</summary>
public class StartingCounters : Behaviour
{
    public weaponselector? inventory;

    protected override void Start()
    {
        if (inventory != null && !inventory.isActiveAndEnabled) inventory.ShowStartingCounters();
    }
}
