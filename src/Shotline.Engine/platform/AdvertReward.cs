namespace Shotline.Engine.Platform;

/// <summary>The reward a watched advert reports: an amount and the type of reward configured for its ad unit.</summary>
/// <param name="Amount">How much of <paramref name="Type"/> the advert earned.</param>
/// <param name="Type">The reward's type text.</param>
public readonly record struct AdvertReward(double Amount, string Type);
