using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Ads;
using Shotline.Game.Content.Menu;

namespace Shotline.Game.Content.Ads;

/// <summary>
/// The advert rows of the PRIVACY page: NETWORK (AUTO finds it from the machine, ON, OFF), ADVERT FILL (how
/// often an advert is available), ADVERT LOAD TIME and ADVERT LENGTH. Each writes the store at once.
/// </summary>
internal static class AdvertSettingsRows
{
    private const float RowStep = 40f;
    private static readonly string[] NetworkNames = ["AUTO", "ON", "OFF"];
    private static readonly string AutoOnline = NetworkNames[0] + " (ONLINE)", AutoOffline = NetworkNames[0] + " (OFFLINE)";

    public static void Build(SettingsView view, Transform page, float top)
    {
        SettingsRowKit.Cycle(view, page, "NetworkButton", top, "NETWORK", NextNetwork, NetworkShown());
        SettingsRowKit.Slider(view, page, "AdvertFillSlider", top - RowStep, "ADVERT FILL", 0f, 100f, true,
            () => AdvertSettings.Fill, v => Prefs.Current.SetInt(AdvertSettings.FillKey, (int)MathF.Round(v)),
            v => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture) + "%");
        SettingsRowKit.Slider(view, page, "AdvertLoadSlider", top - 2 * RowStep, "ADVERT LOAD TIME", 0f, 10f, true,
            () => AdvertSettings.LoadSeconds, v => Prefs.Current.SetFloat(AdvertSettings.LoadSecondsKey, MathF.Round(v)), Seconds);
        SettingsRowKit.Slider(view, page, "AdvertLengthSlider", top - 3 * RowStep, "ADVERT LENGTH", 1f, 30f, true,
            () => AdvertSettings.AdvertSeconds, v => Prefs.Current.SetFloat(AdvertSettings.AdvertSecondsKey, MathF.Round(v)), Seconds);
    }

    private static void NextNetwork() =>
        Prefs.Current.SetInt(AdvertSettings.NetworkKey, (AdvertSettings.Network + 1) % NetworkNames.Length);

    // AUTO also says what the machine's interfaces give; they are asked once a second, not every frame.
    private static Func<string> NetworkShown()
    {
        var askedAt = float.NegativeInfinity;
        var online = false;
        return () =>
        {
            var network = AdvertSettings.Network;
            if (network != AdvertSettings.NetworkAuto) return NetworkNames[network];
            if (Time.realtimeSinceStartup - askedAt >= 1f)
            {
                online = AdvertSettings.IsReachable();
                askedAt = Time.realtimeSinceStartup;
            }
            return online ? AutoOnline : AutoOffline;
        };
    }

    private static string Seconds(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture) + " S";
}
