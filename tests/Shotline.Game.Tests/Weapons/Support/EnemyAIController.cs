using Shotline.Engine.Core;

namespace Shotline.Game.Tests.Weapons.Support;

/// <summary>The stand-in soldier brain: counts the frames it runs, so a test sees when it is frozen.</summary>
internal sealed class EnemyAIController : Behaviour
{
    public int Frames;

    protected override void Update() => Frames++;
}
