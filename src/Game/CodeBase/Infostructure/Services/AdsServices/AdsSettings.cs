using CodeBase.Infostructure.Services.AdsServices.Mediation;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// The per-build settings of the advertising and attribution accounts, and how the desktop's simulated ad network
/// behaves. Read once at start from the resource <see cref="ResourcePath"/>; the identifiers and the key are
/// handed only to the SDKs, never written to the log.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>The settings' resource path.</summary>
    public const string ResourcePath = "AdsSettings";

    /// <summary>The rewarded and interstitial ad units of the Android build.</summary>
    public string RewardedAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    /// <summary>The pair used on every platform other than Android, the desktop included.</summary>
    public string RewardedAdUnitIdIos { get; init; } = "";

    public string InterstitialAdUnitIdIos { get; init; } = "";

    public AttributionSettings Attribution { get; init; } = new();

    public SimulatedAdSettings Simulation { get; init; } = new();
}

/// <summary>The attribution account: its developer key and app identifier, and how its SDK is started.</summary>
public sealed class AttributionSettings
{
    public string DevKey { get; init; } = "";

    public string AppId { get; init; } = "";

    /// <summary>The SDK's own debug logging.</summary>
    public bool IsDebug { get; init; }

    /// <summary>Whether the attribution object listens to the SDK's conversion data.</summary>
    public bool GetConversionData { get; init; } = true;
}

/// <summary>The desktop's simulated ad network.</summary>
public sealed class SimulatedAdSettings
{
    /// <summary>How the next ads end.</summary>
    public SimulatedAdOutcome Outcome { get; set; } = SimulatedAdOutcome.Completes;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Real seconds an ad plays before it grants its reward, fails or closes itself.</summary>
    public float ShowSeconds { get; set; } = 4f;
}
