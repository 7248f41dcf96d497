using Shotline.Engine.UI;

namespace Shotline.Game.Content.Player;

/// <summary>The HUD widgets the player's body writes: health text, health bar fill and the red hurt overlay.</summary>
public sealed record PlayerHudBindings(Text healthtext, Image HealthBar, Image DamageColor);
