using System.Net.NetworkInformation;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Settings;

namespace Shotline.Game.Ads;

/// <summary>
/// The desktop's advert settings, kept in the store under "desktop." keys: whether the network is reachable
/// (found from the machine's interfaces, or forced on or off), how often an advert is available (fill rate),
/// how long one takes to load, and how long one plays.
/// </summary>
public static class AdvertSettings
{
    public const string NetworkKey = SettingKeys.Prefix + "network";
    public const string FillKey = SettingKeys.Prefix + "advertFill";
    public const string LoadSecondsKey = SettingKeys.Prefix + "advertLoadSeconds";
    public const string AdvertSecondsKey = SettingKeys.Prefix + "advertSeconds";

    /// <summary>Stored values of <see cref="NetworkKey"/>.</summary>
    public const int NetworkAuto = 0, NetworkOn = 1, NetworkOff = 2;

    public const int DefaultFill = 100;
    public const float DefaultLoadSeconds = 1f;
    public const float DefaultAdvertSeconds = 5f;

    /// <summary>The network setting: <see cref="NetworkAuto"/>, <see cref="NetworkOn"/> or <see cref="NetworkOff"/>.</summary>
    public static int Network => Math.Clamp(Prefs.Current.GetInt(NetworkKey, NetworkAuto), NetworkAuto, NetworkOff);

    /// <summary>Per cent of loads that find an advert, 0 to 100.</summary>
    public static int Fill => Math.Clamp(Prefs.Current.GetInt(FillKey, DefaultFill), 0, 100);

    /// <summary>Real seconds a load takes, at least 0.</summary>
    public static float LoadSeconds => Math.Max(0f, Finite(Prefs.Current.GetFloat(LoadSecondsKey, DefaultLoadSeconds), DefaultLoadSeconds));

    /// <summary>Real seconds an advert plays before its reward is earned, at least 0.5.</summary>
    public static float AdvertSeconds => Math.Max(0.5f, Finite(Prefs.Current.GetFloat(AdvertSecondsKey, DefaultAdvertSeconds), DefaultAdvertSeconds));

    /// <summary>Whether the network can be reached: forced by the setting, else any interface that is up and not the loopback.</summary>
    public static bool IsReachable() => Network switch
    {
        NetworkOn => true,
        NetworkOff => false,
        _ => AnyInterfaceUp(),
    };

    private static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"The network interfaces cannot be read ({e.Message}): taken as offline.");
            return false;
        }
    }

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
