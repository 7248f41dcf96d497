using Shotline.Engine.Core;
using Shotline.Game.AltMenu;

namespace Shotline.Game.Weapons;

/// <summary>
/// Places the gameplay model of the gun chosen in the classic gun shop, at this object and as its child, when
/// it starts: the record at the shop's current gun, and only when that record is marked selected.
/// </summary>
public sealed class GunsSpawner : Behaviour
{
    public List<GunsData> gunsData = [];

    /// <summary>The model placed, or null.</summary>
    public GameObject? placed { get; private set; }

    protected override void Start()
    {
        var index = GunsSelection.currentGun;
        if (index < 0 || index >= gunsData.Count) return;
        var record = gunsData[index];
        if (!record.Selected || record.GamePlayModel == null) return;
        placed = GameObject.Instantiate(record.GamePlayModel, transform.position, transform.rotation, transform);
    }
}
