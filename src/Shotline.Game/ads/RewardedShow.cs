namespace Shotline.Game.Ads;

/// <summary>One advert shown for a reward: it pays at most once, however many times its end is reported.</summary>
internal sealed class RewardedShow
{
    private bool paid;

    /// <summary>True the first time it is called, false after.</summary>
    public bool TryPay()
    {
        if (paid) return false;
        paid = true;
        return true;
    }
}
