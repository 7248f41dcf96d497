using Shotline.Engine.Hosting;

namespace Shotline.Game.Autoplay;

/// <summary>The autoplay player in the test host.</summary>
public static class AutoplayHosting
{
    /// <summary>Attaches an autoplay player to the host's loop (its scripted input keeps working beside it).</summary>
    public static AutoplayPlayer Autoplay(this HeadlessHost host, AutoplayOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        return AutoplayPlayer.Attach(options);
    }

    /// <summary>Steps until the autoplay run is over or <paramref name="maxFrames"/> frames have run; returns the frames run.</summary>
    public static int PlayUntilFinished(this HeadlessHost host, AutoplayPlayer player, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(player);
        var frames = 0;
        while (!player.Finished && frames < maxFrames)
        {
            host.Step();
            frames++;
        }
        return frames;
    }
}
