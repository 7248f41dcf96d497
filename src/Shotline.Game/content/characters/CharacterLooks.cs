using Shotline.Engine.Animation;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Characters;

/// <summary>How the game's characters are dressed: olive soldiers with vest, helmet and rifle; grey-green zombies.</summary>
public static class CharacterLooks
{
    /// <summary>The armed soldier of the first mode.</summary>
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

    /// <summary>The melee zombie of the other modes.</summary>
    public static HumanoidLook Zombie => new()
    {
        style = HumanoidStyle.Zombie,
        skin = new Color(0.5f, 0.6f, 0.45f, 1f),
        torso = new Color(0.7f, 0.68f, 0.6f, 1f),
        arms = new Color(0.5f, 0.6f, 0.45f, 1f),
        legs = new Color(0.45f, 0.42f, 0.38f, 1f),
    };
}
