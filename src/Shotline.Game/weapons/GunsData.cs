using Shotline.Engine.Core;

namespace Shotline.Game.Weapons;

/// <summary>
/// One gun of the classic menu's shop: what the shop shows (name, model, price, five statistics from 0 to 100),
/// the model the level places, and its state: <see cref="locked"/> (price shown) and <see cref="IsUnlocked"/>
/// (bought), and <see cref="Selected"/> (chosen for the next level; kept only while the game runs).
/// </summary>
public sealed class GunsData
{
    public string Name = "";
    public Template? SelectionModel;
    public Template? GamePlayModel;
    public bool IsUnlocked;
    public bool locked;
    public int Price;
    public bool Selected;
    public float Damage;
    public float FireRate;
    public float Mobility;
    public float Ammo;
    public float Range;
}
