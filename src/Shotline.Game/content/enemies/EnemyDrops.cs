using Shotline.Engine.Core;

namespace Shotline.Game.Content.Enemies;

/// <summary>What an enemy leaves when it dies: its ragdoll, the kill marker, and the rewards one of which drops.</summary>
public sealed record EnemyDrops(Template Ragdoll, Template KillMarker, Template[] Rewards);
