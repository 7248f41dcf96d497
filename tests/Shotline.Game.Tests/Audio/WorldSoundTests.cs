/*
 * Plays a level against a recording sound device and checks the pan and volume that reach the
 * output as the player turns.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Content.Audio;
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Audio;

/// <summary>What the player hears in a level: world sounds from where they are, their own and the music central.</summary>
public class WorldSoundTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the recorded voices are not
    /// shared between tests.
    /// </summary>
    private readonly RecordingAudioDevice device = new();

    [Fact]
    public void GroanOnThePlayersRight_IsHeardOnTheRight_AndOnTheLeftOnceThePlayerTurnsAround()
    {
        using var run = LevelRun.Start(device, values: ("ModeSelected", 2));
        run.ConfirmObjective();
        var eyes = Camera();
        var groan = SoundLibrary.Get("zombie_groan_1");
        // Worked out once as a plain vector, so the groan stays at this spot while the camera
        // turns.
        var at = eyes.position + eyes.right * 12f;
        var source = WorldSound.PlayAt(groan, at);
        // Looping keeps the voice alive through the turn, since Playing fails when no voice has
        // the clip.
        source.loop = true;
        run.Host.Step();

        var heard = device.Playing(groan.name);
        Assert.InRange(heard.Pan, 0.9f, 1f);
        Assert.InRange(heard.Volume, 0.2f, 0.5f);

        playercontroller.instance!.GetComponent<playerrotate>()!.rotationX += 180f;
        run.Host.Step(60); // the body eases round

        // The dot product is 1 with the groan straight to the right and -1 straight to the left.
        // Checking it first separates a player who did not turn from a wrong pan.
        Assert.True(Vector3.Dot(Camera().right, Vector3.Normalize(at - Camera().position)) < -0.9f, "the player did not turn round");
        Assert.InRange(device.Playing(groan.name).Pan, -1f, -0.9f);
    }

    [Fact]
    public void TheMusic_StaysCentral_WhereverThePlayerLooks()
    {
        using var run = LevelRun.Start(device, values: ("ModeSelected", 0));
        run.ConfirmObjective();
        playercontroller.instance!.GetComponent<playerrotate>()!.rotationX += 120f;
        run.Host.Step(60); // the body eases round

        var music = device.Playing("music_level");
        Assert.Equal(0f, music.Pan);
        Assert.Equal(0.5f, music.Volume, 3);
    }

    private static Transform Camera() => playercontroller.instance!.mycamera!.transform;
}
