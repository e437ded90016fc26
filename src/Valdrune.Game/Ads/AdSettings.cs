using Valdrune.Engine.Storage;

namespace Valdrune.Game.Ads;

/// <summary>Whether the desktop ad network runs: the saved setting "AdsOn" (on unless set to 0), or as the command line says for one run.</summary>
public static class AdSettings
{
    public const string KeyAdsOn = "AdsOn";

    /// <summary>On or off for this run whatever is saved (the command line's "--ads"); null follows the setting.</summary>
    public static bool? forced;

    /// <summary>The networks run in test mode and the interstitial test overlay shows (the command line's "--ads test").</summary>
    public static bool testMode;

    public static bool IsOn() => forced ?? Prefs.GetInt(KeyAdsOn, 1) != 0;

    public static void SetOn(bool on) => Prefs.SetInt(KeyAdsOn, on ? 1 : 0);
}
