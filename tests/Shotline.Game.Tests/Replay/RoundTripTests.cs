/*
 * Plays recordings back and compares them with the run that made them, using a hash of the world's
 * positions after each frame as well as the replay's own outcome. It also checks that a run
 * depends only on its seed and input, and that a recording cut off in the middle can still be
 * replayed and checked.
 */
using Shotline.Engine.Replay;

namespace Shotline.Game.Tests.Replay;

public sealed class RoundTripTests
{
    private const int Frames = 480;

    /// <summary>
    /// The frame times cycle from 1/40 s down to 1/89 s, so a replay at a fixed rate would drift
    /// away from the hashes.
    /// </summary>
    [Fact]
    public void Replay_MatchesItsRecording_FrameForFrame()
    {
        // Uneven frame times, as a window gives them, so the recorded steps are what the replay runs.
        var recorded = RecordedLevel.Play(seed: 3, Frames, i => 1.0 / (40 + i % 50));
        var replayed = new List<ulong>();

        var outcome = ReplayServices.PlayHeadless(recorded.Parse(), afterFrame: _ => replayed.Add(PositionHash.OfWorld()));

        Assert.True(outcome.Matches, string.Join(" / ", outcome.Describe()));
        Assert.Equal(recorded.FrameHashes, replayed);
        Assert.Equal(Frames, outcome.Frames);
        // The player fires within these frames, so the trip covers play, not only the objective card.
        Assert.Contains("b+Fire1", recorded.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void SameSeedAndInput_GiveTheSamePositions_AnotherSeedDoesNot()
    {
        var first = RecordedLevel.Play(seed: 11, Frames);
        var second = RecordedLevel.Play(seed: 11, Frames);
        var other = RecordedLevel.Play(seed: 12, Frames);

        Assert.Equal(first.FrameHashes, second.FrameHashes);
        // The text matches too, which relies on the fixed start date in the header.
        Assert.Equal(first.Text, second.Text);
        Assert.NotEqual(first.FrameHashes, other.FrameHashes);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, 600)]
    public void RecordingCutShort_ReplaysToItsLastCheckpoint_AndComparesIt(bool otherSeed, int? firstBadCheck)
    {
        // 660 frames, so the checkpoint at 600 is written well before the end.
        var text = RecordedLevel.Play(seed: 3, 660).Text;
        var cut = text[..(text.IndexOf("check 600 ", StringComparison.Ordinal) + "check 600 ".Length + 17)];
        // The input stays that of seed 3 while the header now asks for seed 4, so the replayed
        // world differs and the check at 600 has to fail.
        if (otherSeed) cut = cut.Replace("\nseed 3\n", "\nseed 4\n", StringComparison.Ordinal);

        var outcome = ReplayServices.PlayHeadless(Recording.Parse(new StringReader(cut), "cut.rec"));

        // The cut removed the recording's final result, so there is none to compare; the
        // checkpoint is all that can show a mismatch.
        Assert.Null(outcome.Recorded);
        Assert.Equal(600, outcome.Frames);
        Assert.Equal(firstBadCheck, outcome.FirstBadCheck);
    }
}
