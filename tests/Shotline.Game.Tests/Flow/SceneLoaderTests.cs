/*
 * Covers the ways a scene is loaded by name or build position: SceneManager directly, and the
 * MainScene, LoadScene and Loading components. Each test starts a host on a known scene, adds the
 * component under test by hand and then checks the active scene. Loading differs from the others
 * in that StartLoadin prepares a scene and a separate LoadScene call makes the switch.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Flow;

/// <summary>The second menu's loaders by build position, and the two names of the level scene.</summary>
public class SceneLoaderTests
{
    private static string Active => SceneManager.GetActiveScene().name;

    [Theory]
    [InlineData("Gameplay")]
    [InlineData("GamePlay")]
    public void BothNamesOfTheLevel_LoadTheOneLevelScene(string name)
    {
        using var host = HeadlessHost.Start(FlowScenes.Launch, Prefs.InMemory());
        SceneManager.LoadScene(name);
        host.Step(2);
        Assert.NotNull(GameManager.instance);
        // Both spellings must end in the same active name, so the second is an alias and not
        // another scene.
        Assert.Equal("Gameplay", Active);
    }

    [Fact]
    public void MainScene_LoadsBuildPosition1()
    {
        using var host = HeadlessHost.Start(FlowScenes.MainMenu, Prefs.InMemory());
        new GameObject("MainScene").AddComponent<MainScene>().LoadScene();
        host.StepSeconds(0.5f);
        Assert.Equal(FlowScenes.AlternativeLevelPosition, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void LoadScene_ShowsTheProgress_ThenSwitchesToBuildPosition1()
    {
        using var host = HeadlessHost.Start(FlowScenes.MainMenu, Prefs.InMemory());
        var canvas = UiBuilder.Canvas().transform;
        var loader = new GameObject("LoadScene").AddComponent<LoadScene>();
        loader.LoadingScreen = new GameObject("LoadingPicture");
        // Hidden first, so that finding it active later proves StartLoading showed it.
        loader.LoadingScreen.SetActive(false);
        loader.ProgressbarSlider = UiBuilder.Slider(canvas, "ProgressbarSlider", UiAnchor.Center, default, new(200, 10));
        loader.progressText = UiBuilder.Text(canvas, "progressText", UiAnchor.Center, default, new(100, 30), "");
        host.Step();
        loader.StartLoading();
        host.StepSeconds(0.2f);
        Assert.True(loader.LoadingScreen.activeSelf);
        Assert.InRange(loader.ProgressbarSlider.value, 0.3f, 0.6f);
        // The cast drops the fraction, so a slider at 0.456 reads 45%, not 46%.
        Assert.Equal((int)(loader.ProgressbarSlider.value * 100) + "%", loader.progressText.text);
        host.StepSeconds(0.3f);
        Assert.Equal(FlowScenes.AlternativeLevelPosition, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void Loading_PreparesThePositionInModeNo_AndSwitchesOnlyWhenAsked()
    {
        var store = Prefs.InMemory();
        // Saved before the host starts; StartLoadin takes its build position from here, hence the
        // 4 at the end.
        store.SetInt(SaveKeys.ModeNo, 4);
        using var host = HeadlessHost.Start(FlowScenes.MainMenu, store);
        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.scen_index = -1; // its own start-up load asks for nothing that exists
        host.Step();
        loading.StartLoadin();
        // Two seconds is ample for the load, so remaining on the menu shows that the prepared
        // scene is being held back.
        host.StepSeconds(2f);
        Assert.Equal(FlowScenes.MainMenu, Active);
        loading.LoadScene();
        host.Step(2);
        Assert.Equal(4, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void Loading_OnStart_LoadsItsOwnPosition()
    {
        using var host = HeadlessHost.Start(FlowScenes.MainMenu, Prefs.InMemory());
        // The position is set before the first step, in time for the component's own start-up load
        // to read it.
        new GameObject("Loading").AddComponent<Loading>().scen_index = 3;
        host.StepSeconds(0.5f);
        Assert.Equal(3, SceneManager.GetActiveScene().buildIndex);
    }
}
