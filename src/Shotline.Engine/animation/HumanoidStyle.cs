namespace Shotline.Engine.Animation;

/// <summary>How a humanoid carries itself: a soldier holds a rifle in both hands, a zombie reaches forward and lurches.</summary>
public enum HumanoidStyle { Soldier, Zombie, Civilian }
