namespace Shotline.Engine.Hosting;

/// <summary>
/// Names the <see cref="IGameModule"/> of the assembly it is put on:
/// <c>[assembly: GameModule(typeof(MyGame))]</c>. <see cref="EngineLoop"/> and <see cref="HeadlessHost"/> look
/// for it among the loaded assemblies and the ones they reference, so a test or the executable that references
/// the game gets its scenes and its world reset without assigning anything.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class GameModuleAttribute : Attribute
{
    /// <summary>Names the game's module type.</summary>
    /// <param name="moduleType">A type implementing <see cref="IGameModule"/> with a public parameterless constructor.</param>
    public GameModuleAttribute(Type moduleType)
    {
        ArgumentNullException.ThrowIfNull(moduleType);
        ModuleType = moduleType;
    }

    /// <summary>The module type named by the game.</summary>
    public Type ModuleType { get; }
}
