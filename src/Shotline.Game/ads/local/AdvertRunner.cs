using Shotline.Engine.Core;

namespace Shotline.Game.Ads.Local;

/// <summary>Holds the local advert services' real-time waits: an object of its own that survives scene switches.</summary>
public sealed class AdvertRunner : Behaviour
{
}
