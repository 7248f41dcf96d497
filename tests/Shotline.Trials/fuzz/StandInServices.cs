using Shotline.Engine.Platform;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// Local stand-ins for what the game reaches outside itself during a fuzz episode: the address opener and the
/// share sheet answer yes or no at random, the share sheet sometimes only some frames later (after the player
/// may have left the scene), as a real one does.
/// </summary>
internal sealed class StandInServices(Random random) : IAddressOpener, IShareSheet
{
    private readonly List<(int due, Action<ShareResult, string> completed, bool shared)> pendingShares = new();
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
        var shared = random.Next(2) == 0;
        if (random.Next(3) == 0) Answer(completed, shared);
        else pendingShares.Add((frame + random.Next(1, 300), completed, shared));
    }

    /// <summary>Called between frames on the game's thread: answers the shares that are due.</summary>
    public void BetweenFrames()
    {
        frame++;
        for (var i = pendingShares.Count - 1; i >= 0; i--)
        {
            var (due, completed, shared) = pendingShares[i];
            if (due > frame) continue;
            pendingShares.RemoveAt(i);
            Answer(completed, shared);
        }
    }

    private static void Answer(Action<ShareResult, string> completed, bool shared) =>
        completed(shared ? ShareResult.Shared : ShareResult.NotShared, shared ? "fuzz" : "");

    /// <summary>The services of an episode: these stand-ins, a fixed seed, and the quiet defaults for the rest.</summary>
    public EngineServices Services(int seed) => new() { AddressOpener = this, Share = this, RandomSeed = seed };
}
