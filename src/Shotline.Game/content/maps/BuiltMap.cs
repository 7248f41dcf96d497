using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>What one map builder hands back: its inactive geometry root, start and spawn parents, and its sky.</summary>
internal sealed record BuiltMap(GameObject Root, GameObject Starts, GameObject Spawns, Sky Sky);
