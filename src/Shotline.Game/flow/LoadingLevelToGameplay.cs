namespace Shotline.Game.Flow;

/// <summary>The progress screen in front of a level: switches 6 s of game time after the bar first reaches 95 %.</summary>
public sealed class LoadingLevelToGameplay : ProgressScreen
{
    /// <summary>The screen of the running scene, published in its start step.</summary>
    public static LoadingLevelToGameplay? instance;

    /// <inheritdoc />
    public override float ContinueDelay => 6f;

    protected override void Publish() => instance = this;
}
