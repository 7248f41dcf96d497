using Shotline.Engine.Core;

namespace Shotline.Engine.Animation;

/// <summary>Colours and carriage of a primitive humanoid. Presets follow the game's look: olive soldiers, grey-green zombies.</summary>
public sealed class HumanoidLook
{
    public HumanoidStyle style { get; init; } = HumanoidStyle.Civilian;
    public Color skin { get; init; } = new(0.87f, 0.7f, 0.55f, 1f);
    public Color torso { get; init; } = new(0.35f, 0.45f, 0.6f, 1f);
    public Color arms { get; init; } = new(0.35f, 0.45f, 0.6f, 1f);
    public Color legs { get; init; } = new(0.25f, 0.25f, 0.3f, 1f);

    /// <summary>Vest over the torso; none when null.</summary>
    public Color? vest { get; init; }

    /// <summary>Helmet on the head; none when null.</summary>
    public Color? helmet { get; init; }

    /// <summary>Whether a rifle is held in both hands.</summary>
    public bool rifle { get; init; }

    public static HumanoidLook Soldier => new()
    {
        style = HumanoidStyle.Soldier,
        skin = new Color(0.78f, 0.6f, 0.47f, 1f),
        torso = new Color(0.29f, 0.33f, 0.2f, 1f),
        arms = new Color(0.29f, 0.33f, 0.2f, 1f),
        legs = new Color(0.25f, 0.28f, 0.18f, 1f),
        vest = new Color(0.08f, 0.08f, 0.09f, 1f),
        helmet = new Color(0.62f, 0.55f, 0.4f, 1f),
        rifle = true,
    };

    public static HumanoidLook Zombie => new()
    {
        style = HumanoidStyle.Zombie,
        skin = new Color(0.5f, 0.6f, 0.45f, 1f),
        torso = new Color(0.7f, 0.68f, 0.6f, 1f),
        arms = new Color(0.5f, 0.6f, 0.45f, 1f),
        legs = new Color(0.45f, 0.42f, 0.38f, 1f),
    };

    public static HumanoidLook Civilian => new();
}
