using System.Numerics;

namespace Shotline.Game.Content.Maps;

/// <summary>A container stack a row placed: floor centre (local to the row's parent), yaw in degrees, length and top height in metres.</summary>
internal readonly record struct StackSlot(Vector3 Center, float Yaw, float Length, float Height);
