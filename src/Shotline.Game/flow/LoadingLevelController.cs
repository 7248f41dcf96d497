namespace Shotline.Game.Flow;

/// <summary>The level's progress screen: switches 3 s of game time after the bar first reaches 95 %.</summary>
public sealed class LoadingLevelController : ProgressScreen
{
    /// <summary>The progress screen of the running scene, published in its start step.</summary>
    public static LoadingLevelController? instance;

    /// <inheritdoc />
    public override float ContinueDelay => 3f;

    protected override void Publish() => instance = this;
}
