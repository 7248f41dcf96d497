using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Player;

/// <summary>
/// What <see cref="PlayerBuilder.Build"/> hands back: the player object (inactive until the level starts),
/// its first-person camera, the gun camera that draws the weapon layer, and the arms' material.
/// </summary>
public sealed record PlayerRig(GameObject Player, GameObject MainCamera, GameObject GunCamera, Material ArmMaterial);
