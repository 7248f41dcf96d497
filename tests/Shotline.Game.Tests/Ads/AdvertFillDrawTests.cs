/*
 * Shows that a partial fill rate takes its draws from the run's random seed: two separate hosts
 * with seed 7 must give the same 64 results.
 */
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Ads;
using Shotline.Game.Ads.Local;

namespace Shotline.Game.Tests.Ads;

public class AdvertFillDrawTests
{
    [Fact]
    public void APartFillRate_DrawsFromTheRunsSeed_SoAReplayFillsTheSameAdverts()
    {
        bool[] Draws()
        {
            var store = Prefs.InMemory();
            using var host = HeadlessHost.Start(_ => { }, store: store, services: new EngineServices { RandomSeed = 7 });
            store.SetInt(AdvertSettings.FillKey, 50);
            var stage = new AdvertStage();
            return Enumerable.Range(0, 64).Select(_ => stage.Fills()).ToArray();
        }

        var recorded = Draws();

        Assert.Equal(recorded, Draws());
        // Equality alone would also hold for a constant result, so at 50 percent both outcomes
        // must appear.
        Assert.Contains(true, recorded);
        Assert.Contains(false, recorded);
    }
}
