namespace Shotline.Engine.Core;

/// <summary>
/// A scene load in progress. <see cref="progress"/> rises to 0.9 while the load is prepared; with
/// <see cref="allowSceneActivation"/> false it holds there; once allowed, the switch happens at the end of a
/// frame, <see cref="progress"/> becomes 1, <see cref="isDone"/> true and <see cref="completed"/> fires.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(SceneDefinition scene) => Scene = scene;

    internal SceneDefinition Scene { get; }
    internal double ElapsedReal;

    /// <summary>0 to 0.9 while the load is prepared, 1 once the scene has switched.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the scene has switched.</summary>
    public bool isDone { get; internal set; }

    /// <summary>When false, the load holds at 0.9 until set to true.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Fires once, right after the new scene has been built.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
