/*
 * Checks how SceneManager finds, loads and switches scenes, and what outlives a switch. Catalog
 * supplies two tiny scenes, each marked by a root object whose presence tells which one is loaded.
 * Asking for a scene does not switch at once: the change happens when the host steps, so the tests
 * step between the request and the checks.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Api;

public class SceneTests
{
    private static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        // The order of adding gives the build index: Menu is 0 and Gameplay is 1. The alias leads
        // to the same scene, under the same name and index.
        catalog.Add("Menu", _ => new GameObject("menu-root"));
        catalog.Add("Gameplay", _ => new GameObject("level-root"));
        catalog.AddAlias("GamePlay", "Gameplay");
        return catalog;
    }

    [Theory]
    [InlineData("Gameplay")]
    [InlineData("GamePlay")]
    public void BothSpellings_LoadTheLevelScene(string name)
    {
        using var host = HeadlessHost.Start("Menu", catalog: Catalog());
        SceneManager.LoadScene(name);
        // The old scene is still there until the next frame, so code that runs after LoadScene can
        // still use its objects.
        Assert.NotNull(GameObject.Find("menu-root"));
        host.Step();
        Assert.Null(GameObject.Find("menu-root"));
        Assert.NotNull(GameObject.Find("level-root"));
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void SceneNames_AreCaseSensitive()
    {
        using var log = new LogCapture();
        using var host = HeadlessHost.Start("Menu", catalog: Catalog());
        SceneManager.LoadScene("gameplay");
        host.Step();
        // This spelling is neither a scene nor an alias, so the load fails with an error and the
        // current scene stays.
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Contains(log.Errors, e => e.Contains("gameplay"));
    }

    [Fact]
    public void LoadByBuildPosition()
    {
        using var host = HeadlessHost.Start("Menu", catalog: Catalog());
        SceneManager.LoadScene(1);
        host.Step();
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AsyncLoad_HoldsAtNineTenths_UntilActivationIsAllowed()
    {
        using var host = HeadlessHost.Start("Menu", catalog: Catalog());
        var op = SceneManager.LoadSceneAsync("Gameplay")!;
        var completions = 0;
        op.completed += _ => completions++;
        // Set before the first step, so the load cannot finish before it is held back.
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            seen.Add(op.progress);
        }
        // Equal to its own sorted copy, so progress did not fall at any point in the 120 frames.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        op.allowSceneActivation = true;
        // Loading was already done, so one frame is enough to switch and to raise completed once.
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, completions);
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void DontDestroyOnLoad_KeepsAnObjectAcrossSwitches()
    {
        using var host = HeadlessHost.Start("Menu", catalog: Catalog());
        var keeper = new GameObject("keeper");
        var child = new GameObject("keeper-child");
        child.transform.SetParent(keeper.transform);
        // Called on the child, yet the parent is kept too, so the pair stays together.
        GameObject.DontDestroyOnLoad(child);
        SceneManager.LoadScene("Gameplay");
        host.Step();
        Assert.True(keeper.IsAlive());
        Assert.True(child.IsAlive());
        Assert.NotNull(GameObject.Find("keeper-child"));
    }

    [Fact]
    public void TimeScale_SurvivesASceneSwitch()
    {
        using var host = HeadlessHost.Start("Menu", catalog: Catalog());
        Time.timeScale = 0.6f;
        SceneManager.LoadScene("Gameplay");
        host.Step();
        Assert.Equal(0.6f, Time.timeScale);
    }

    [Fact]
    public void Switch_ResetsTimeSinceLevelLoad()
    {
        using var host = HeadlessHost.Start("Menu", catalog: Catalog(), frameTime: 0.1f);
        host.StepSeconds(2f);
        SceneManager.LoadScene("Gameplay");
        host.Step();
        // The limit is far below one 0.1 s frame, so the count must restart at the switch, while
        // Time.time goes on from about 2 s.
        Assert.True(Time.timeSinceLevelLoad < 0.01f);
        Assert.True(Time.time > 1.9f);
    }
}
