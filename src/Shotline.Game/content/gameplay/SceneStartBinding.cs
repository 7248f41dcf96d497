using Shotline.Engine.Core;

namespace Shotline.Game.Content.Gameplay;

/// <summary>A scene binding that runs an action in its start step, after the start steps of the objects built before it.</summary>
public sealed class SceneStartBinding : Behaviour
{
    public Action? onStart;

    protected override void Start() => onStart?.Invoke();
}
