/*
 * Checks that exactly one advert manager exists whichever scene the run starts from. The start-up
 * scene's manager must survive the load of the menu, and a scene started directly must make its
 * own.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Ads;

namespace Shotline.Game.Tests.Ads;

/// <summary>One advert manager for the whole run, however the game is started.</summary>
public class ManagerLifetimeTests
{
    [Fact]
    public void TheStartUpScenesManager_IsTheOneTheMenuUses()
    {
        using var host = HeadlessHost.Start("AdsInitialization");
        host.Step();
        var made = AdsManager.Instance;
        Assert.NotNull(made);
        SceneManager.LoadScene("MainMenu");
        host.Step(3);
        Assert.Same(made, AdsManager.Instance);
        // Assert.Same alone would miss a second manager that never became Instance, so the objects
        // are counted too.
        Assert.Single(GameObject.FindObjectsOfType<AdsManager>());
        Assert.NotNull(RewardManager.Instance);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Gameplay")]
    public void AScenesStartedDirectly_MakeTheManagerOnFirstNeed(string scene)
    {
        using var host = HeadlessHost.Start(scene);
        host.Step();
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(RewardManager.Instance);
    }
}
