using Shotline.Engine.Animation;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Characters;

/// <summary>One character of the character shop: its name, coin price, look and the four figures its bars show (percent).</summary>
public sealed record PlayableCharacter(string Name, int Price, HumanoidLook Look, float Health, float Speed, float Armor, float Aim);

/// <summary>
/// The characters the player can choose, in shop order (the index is "SelectedPlayer"). Character 0 is the one
/// every player owns. The figures are what the shop shows; the level does not use the character.
/// </summary>
public static class PlayableCharacters
{
    public static readonly IReadOnlyList<PlayableCharacter> All =
    [
        new("RECRUIT", 0, Look(HumanoidStyle.Soldier, new(0.86f, 0.68f, 0.52f), new(0.36f, 0.4f, 0.26f), new(0.24f, 0.26f, 0.18f), null, new(0.3f, 0.34f, 0.22f)), 40, 45, 30, 35),
        new("SCOUT", 2000, Look(HumanoidStyle.Civilian, new(0.62f, 0.45f, 0.32f), new(0.55f, 0.5f, 0.38f), new(0.3f, 0.28f, 0.22f), null, null), 45, 80, 30, 50),
        new("RANGER", 4000, Look(HumanoidStyle.Soldier, new(0.9f, 0.74f, 0.6f), new(0.22f, 0.3f, 0.2f), new(0.2f, 0.24f, 0.16f), new(0.16f, 0.18f, 0.12f), new(0.2f, 0.26f, 0.17f)), 60, 60, 55, 65),
        new("COMMANDO", 6500, Look(HumanoidStyle.Soldier, new(0.5f, 0.36f, 0.26f), new(0.12f, 0.13f, 0.15f), new(0.1f, 0.1f, 0.12f), new(0.05f, 0.05f, 0.06f), new(0.08f, 0.08f, 0.09f)), 75, 55, 80, 70),
        new("SPECTRE", 9000, Look(HumanoidStyle.Soldier, new(0.8f, 0.64f, 0.5f), new(0.36f, 0.38f, 0.42f), new(0.24f, 0.25f, 0.28f), new(0.55f, 0.58f, 0.62f), new(0.3f, 0.32f, 0.36f)), 85, 70, 75, 95),
    ];

    /// <summary>Number of characters.</summary>
    public static int Count => All.Count;

    private static HumanoidLook Look(HumanoidStyle style, Color skin, Color torso, Color legs, Color? vest, Color? helmet) => new()
    {
        style = style,
        skin = skin,
        torso = torso,
        arms = torso,
        legs = legs,
        vest = vest,
        helmet = helmet,
    };
}
