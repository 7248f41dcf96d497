using Shotline.Engine.Core;

namespace Shotline.Game.Level;

/// <summary>The objects one level of the alternative level scene removes when it starts.</summary>
public sealed class DestroyGameObjectData
{
    public GameObject[] DestrObj = [];
}
