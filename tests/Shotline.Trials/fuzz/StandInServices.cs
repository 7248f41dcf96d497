using Shotline.Engine.Platform;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// Local stand-ins for what the game reaches outside itself during a fuzz episode: the address opener, the
/// clipboard and the share sheet answer at random, the share sheet sometimes only some frames later (after the
/// player may have left the scene), as a real one does. Their answers come from a source of their own, seeded
/// by the episode, so a replay of the episode with the same stand-ins gets the same answers.
/// </summary>
internal sealed class StandInServices(int seed) : IAddressOpener, IShareSheet, IClipboard
{
    private readonly int seed = seed;
    private readonly Random random = new(seed ^ 0x5EED);
    private readonly List<(int due, Action<ShareResult, string> completed, ShareResult result)> pendingShares = new();
    private int frame;

    public int AddressesOpened { get; private set; }
    public int SharesOffered { get; private set; }

    public bool Open(string address)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        AddressesOpened++;
        return random.Next(2) == 0;
    }

    public void Share(ShareRequest request, Action<ShareResult, string> completed)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        SharesOffered++;
        var result = (ShareResult)random.Next(3);
        if (random.Next(3) == 0) Answer(completed, result);
        else pendingShares.Add((frame + random.Next(1, 300), completed, result));
    }

    /// <summary>Called between frames on the game's thread: answers the shares that are due.</summary>
    public void BetweenFrames()
    {
        frame++;
        for (var i = pendingShares.Count - 1; i >= 0; i--)
        {
            var (due, completed, result) = pendingShares[i];
            if (due > frame) continue;
            pendingShares.RemoveAt(i);
            Answer(completed, result);
        }
    }

    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return random.Next(2) == 0;
    }

    private static void Answer(Action<ShareResult, string> completed, ShareResult result) =>
        completed(result, result == ShareResult.Shared ? "fuzz" : "");

    /// <summary>The services of an episode: these stand-ins, the episode's seed, a fixed start date, and the quiet defaults for the rest.</summary>
    public EngineServices Services(DateTime startDate) =>
        new() { AddressOpener = this, Share = this, Clipboard = this, RandomSeed = seed, StartDate = startDate };
}
