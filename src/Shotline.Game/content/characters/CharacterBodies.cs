using Shotline.Engine.Animation;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Characters;

/// <summary>The game's primitive bodies, dressed and animated: what enemy templates start from.</summary>
public static class CharacterBodies
{
    /// <summary>A soldier body with a rifle, animated by the soldier's table.</summary>
    public static GameObject Soldier(string name) => HumanoidBuilder.Build(name, CharacterLooks.Soldier, CharacterTables.Soldier());

    /// <summary>A zombie body, animated by the zombie's table.</summary>
    public static GameObject Zombie(string name) => HumanoidBuilder.Build(name, CharacterLooks.Zombie, CharacterTables.Zombie());
}
