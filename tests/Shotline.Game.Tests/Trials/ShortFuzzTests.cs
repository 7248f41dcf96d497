using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Replay;
using Shotline.Trials.Fuzz;

namespace Shotline.Game.Tests.Trials;

/// <summary>
/// A short seeded input fuzz over every scene of the catalogue (a new scene joins by itself): random sticks,
/// buttons, keys, clicks on the widgets on screen, frame times from 1/240 to 1/10 s and focus changes, on a
/// first-start, a returning and a rich save. No exception may leave the frame and no error may be logged.
/// The long run is `.ci/fuzz.sh`.
/// </summary>
public class ShortFuzzTests
{
    private const int Seed = 20261224, FramesPerScene = 3000;

    public static TheoryData<string> Scenes() => new(FuzzRun.Scenes());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomInput_NeitherThrowsNorLogsAnError(string scene)
    {
        var result = FuzzRun.Scene(scene, Seed, FramesPerScene);
        Assert.True(result.Faults.Count == 0, string.Join(Environment.NewLine, result.Faults.Take(5)));
        Assert.Equal(FramesPerScene, result.Frames);
    }

    [Fact]
    public void AFault_IsReportedWithItsSeedSceneEpisodeAndFrame_AndItsReplayMeetsItAgain()
    {
        var result = FuzzRun.Scene("Fragile", Seed, 3000, episodeFrames: 1000, catalog: Fixture());
        Assert.Equal(3, result.Faults.Count);
        Assert.All(result.Faults, f => Assert.Equal("logged error", f.Kind));
        var fault = result.Faults[^1];
        Assert.Equal(2, fault.Episode);
        Assert.Contains("failed in Update", fault.Message);
        Assert.Contains("InvalidOperationException", fault.Detail);
        Assert.Contains($"--seed {Seed} --scene Fragile --episode {fault.Episode}", fault.Replay);

        var again = FuzzRun.Episode("Fragile", Seed, fault.Episode, episodeFrames: 1000, catalog: Fixture());
        Assert.Equal((fault.Frame, fault.Message), (again.Faults[0].Frame, again.Faults[0].Message));
        Assert.NotEqual(result.Faults[0].Frame, fault.Frame);
    }

    [Fact]
    public void AFaultyEpisode_KeptAsARecording_ReplaysToTheSameFaultAndTheSameEnd()
    {
        var fault = FuzzRun.Scene("Fragile", Seed, 1000, episodeFrames: 1000, catalog: Fixture()).Faults[0];
        var text = new StringWriter();
        FuzzRun.Episode("Fragile", Seed, fault.Episode, episodeFrames: 1000, catalog: Fixture(), record: text);

        var (faults, outcome) = FuzzReplay.Play(Recording.Parse(new StringReader(text.ToString()), "episode"), Fixture());
        Assert.Equal((fault.Frame, fault.Message), (faults[0].Frame, faults[0].Message));
        Assert.True(outcome is { Matches: true }, string.Join(Environment.NewLine, outcome?.Describe() ?? []));
    }

    [Fact]
    public void QuittingEndsTheEpisode_AndTheSceneStartsAgain()
    {
        var result = FuzzRun.Scene("Quitter", Seed, 200, catalog: Fixture());
        Assert.Empty(result.Faults);
        Assert.Equal(20, result.Episodes);
    }

    // "Fragile" breaks on the third melee press of an episode; "Quitter" asks to quit on its tenth frame.
    private static SceneCatalog Fixture()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Fragile", _ => new GameObject("fragile").AddComponent<BreaksOnThirdMelee>());
        catalog.Add("Quitter", _ => new GameObject("quitter").AddComponent<QuitsOnTenthFrame>());
        return catalog;
    }

    private sealed class BreaksOnThirdMelee : Behaviour
    {
        private int presses;

        protected override void Update()
        {
            if (TouchInput.GetButtonDown("Melee") && ++presses == 3) throw new InvalidOperationException("third melee");
        }
    }

    private sealed class QuitsOnTenthFrame : Behaviour
    {
        private int frames;

        protected override void Update()
        {
            if (++frames == 10) Application.Quit();
        }
    }
}
