/*
 * Runs the fill-bar scene from a chosen saved privacy value and follows it to the menu. Once the
 * notice is settled, three phases come in order: a delay, a fill of LoadingNew.Steps frames and a
 * pause after the run. The tests add up those constants to know how long to step, and reach the
 * live screen through LoadingNew.instance.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Content.Flow;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Flow;

/// <summary>The fill-bar first screen: the notice while nothing is accepted, then the fill run and the menu.</summary>
public class LoadingNewTests
{
    private static string Active => SceneManager.GetActiveScene().name;

    private static HeadlessHost Start(int? privacyChecked)
    {
        var store = Prefs.InMemory();
        // With null the key stays absent, which is a different starting point from a stored 0.
        if (privacyChecked is { } v) store.SetInt(SaveKeys.PrivacyChecked, v);
        var host = HeadlessHost.Start(LoadingNewScene.Name, store);
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void NothingAccepted_TheNoticeWaits(int? stored)
    {
        using var host = Start(stored);
        host.StepSeconds(30f);
        Assert.Equal(LoadingNewScene.Name, Active);
        Assert.NotNull(GameObject.Find("PrivacypolicyPanel"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]   // any accepted value moves on: no stored value can hold the screen for ever
    [InlineData(-5)]
    public void AnAcceptedNotice_LeadsToTheMenu(int stored)
    {
        using var host = Start(stored);
        Assert.Null(GameObject.Find("PrivacypolicyPanel"));
        // The sum of the three phases, with 0.1 s to spare for frame rounding.
        host.StepSeconds(LoadingNew.DelaySeconds + LoadingNew.Steps * host.FrameTime + LoadingNew.AfterRunSeconds + 0.1f);
        Assert.Equal(FlowScenes.MainMenu, Active);
    }

    [Fact]
    public void Accepting_StoresIt_AndRunsTheDelayTheFillAndTheMenu()
    {
        using var host = Start(null);
        host.Ui.Press("PrivacyOkButton");
        Assert.Equal(1, host.Store.GetInt(SaveKeys.PrivacyChecked));
        // 0.9 s is still inside the delay, so the text has not moved; the next 0.2 s carries the
        // clock past it and the fill frames follow.
        host.StepSeconds(0.9f);
        Assert.Equal("0%", host.Ui.ReadText("txtLoading"));
        host.StepSeconds(0.2f + LoadingNew.Steps * host.FrameTime);
        Assert.Equal("100%", host.Ui.ReadText("txtLoading"));
        Assert.Equal(LoadingNewScene.Name, Active);
        host.StepSeconds(LoadingNew.AfterRunSeconds);
        Assert.Equal(FlowScenes.MainMenu, Active);
    }

    [Fact]
    public void TheTextReads100Percent_FromTheStepWhoseFillFirstExceeds97Hundredths()
    {
        using var host = Start(1);
        var screen = LoadingNew.instance!;
        var fill = (Image)screen.imgLoading!;
        var steps = new List<(float fill, string text)>();
        var frames = (int)(LoadingNew.DelaySeconds / host.FrameTime) + LoadingNew.Steps + 10;
        // Stops as soon as the steps are collected; the frame limit, with ten to spare, ends the
        // loop if the fill stalls.
        for (var frame = 0; frame < frames && steps.Count < LoadingNew.Steps; frame++)
        {
            var last = screen.fillMount;
            host.Step();
            // A changed fill marks a step, so the frames of the delay add no entry.
            if (screen.fillMount != last) steps.Add((screen.fillMount, screen.txtLoading!.text));
        }
        Assert.Equal(LoadingNew.Steps, steps.Count);
        var first = steps.FindIndex(s => s.fill > 0.97f);
        // At about 0.01 a step, index 96 holds about 0.97 and index 97 about 0.98; the range
        // allows for the error that float additions pile up.
        Assert.InRange(first, 95, 98);
        Assert.All(steps.Take(first), s => Assert.NotEqual("100%", s.text));
        Assert.All(steps.Skip(first), s => Assert.Equal("100%", s.text));
        Assert.Equal(steps[^1].fill, fill.fillAmount);
    }

    [Fact]
    public void myCo_RestartsTheFillRunAtOnce()
    {
        using var host = Start(null);
        var screen = LoadingNew.instance!;
        // Called while the notice is still waiting: ten frames later the fill is about 0.10, so
        // this path has no delay in front of it.
        screen.myCo();
        host.Step(10);
        Assert.InRange(screen.fillMount, 0.09f, 0.11f);
    }
}
