using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>How a piece looks (its shared material) and what it is made of (its surface tag).</summary>
internal sealed record Finish(Material Material, string Surface);
