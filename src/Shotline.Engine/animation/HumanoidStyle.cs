namespace Shotline.Engine.Animation;

/// <summary>How a humanoid carries itself: a soldier holds a rifle in both hands, a zombie reaches forward and lurches.</summary>
public enum HumanoidStyle
{
    /// <summary>Upright, a rifle held in both hands.</summary>
    Soldier,

    /// <summary>Arms reaching forward, a lurching gait.</summary>
    Zombie,

    /// <summary>Upright, empty hands swinging.</summary>
    Civilian,
}
