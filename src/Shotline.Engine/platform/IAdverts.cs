namespace Shotline.Engine.Platform;

/// <summary>
/// The advertising service, reduced to what a rewarded advert needs. Completions run on the main thread
/// during a later frame, never inside the call that asked. Calls never throw.
/// </summary>
public interface IAdverts
{
    /// <summary>Whether a rewarded advert is loaded and can be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>Asks the service to load a rewarded advert; <see cref="IsRewardedReady"/> turns true once it has one.</summary>
    void LoadRewarded();

    /// <summary>Shows the loaded rewarded advert; <paramref name="completed"/> receives true when it was watched to the end.</summary>
    void ShowRewarded(Action<bool> completed);
}
