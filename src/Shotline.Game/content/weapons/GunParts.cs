using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// What a built gun model offers its rig: the model root, the points where the muzzle, the right hand (grip),
/// the left hand (fore-end) and the ejection port sit in the model's frame, and the magazine hidden while reloading.
/// </summary>
public sealed record GunParts(GameObject Model, Vector3 Muzzle, Vector3 Grip, Vector3 ForeEnd, Vector3 EjectionPort, GameObject? Magazine);
