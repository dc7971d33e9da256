/*
 * Plays the part of an ad mediation SDK that does nothing by itself: what the game asks is written
 * to lists or properties, and an event fires only when the test calls the matching Raise method.
 * The mediation object owns two formats, rewarded and interstitial, each with its own readiness,
 * load and show records. Loading does not make an ad ready; RaiseLoaded does, or a test setting
 * Ready directly, and Show uses that readiness up again.
 */
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Ads;

/// <summary>A mediation SDK whose events the test raises itself, in any order, and which records what it was asked.</summary>
internal sealed class ScriptedMediation : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public event Action<AdSdkConfiguration>? Initialized;

    public List<string> Calls { get; } = new();

    public bool? Muted { get; private set; }

    public bool? Consent { get; private set; }

    public ScriptedFormat Rewarded { get; } = new("REWARDED");

    public ScriptedFormat Interstitial { get; } = new("INTER");

    /// <summary>
    /// Implemented explicitly so that tests reach the same object as a ScriptedFormat, with its
    /// Raise methods, while game code sees only IAdFormat.
    /// </summary>
    IAdFormat IAdMediation.Rewarded => Rewarded;

    IAdFormat IAdMediation.Interstitial => Interstitial;

    /// <summary>
    /// Set-up calls share one list, so a test can check their order as well as their arguments.
    /// Consent and mute go to nullable properties instead, where null means never asked.
    /// </summary>
    public void SetUserId(string userId) => Calls.Add("SetUserId " + userId);

    public void SetVerboseLogging(bool enabled) => Calls.Add("SetVerboseLogging " + enabled);

    public void Initialize() => Calls.Add("Initialize");

    public void SetHasUserConsent(bool consent) => Consent = consent;

    public void SetMuted(bool muted) => Muted = muted;

    public GameObject ShowMediationDebugger() => throw new NotSupportedException();

    /// <summary>The SDK reports itself initialised.</summary>
    public void RaiseInitialized()
    {
        // Set before the event is raised, so a handler that reads IsInitialized already sees true.
        IsInitialized = true;
        Initialized?.Invoke(new AdSdkConfiguration("DE", false));
    }
}

internal sealed class ScriptedFormat : IAdFormat
{
    private readonly string _format;

    public ScriptedFormat(string format) => _format = format;

    /// <summary>Whether the SDK answers that an ad is ready.</summary>
    public bool Ready { get; set; }

    public List<string> Loads { get; } = new();

    /// <summary>The clock each load request is stamped with.</summary>
    public Func<double> Clock { get; set; } = () => 0;

    /// <summary>
    /// Grows in step with Loads: entry n is the clock reading for the load at Loads[n].
    /// </summary>
    public List<double> LoadTimes { get; } = new();

    public List<(string Unit, string Placement)> Shows { get; } = new();

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError?>? LoadFailed;

    public event Action<AdError?, AdInfo>? DisplayFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? Hidden;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? RevenuePaid;

    public bool IsReady(string adUnitId) => Ready;

    public void Load(string adUnitId)
    {
        Loads.Add(adUnitId);
        LoadTimes.Add(Clock());
    }

    public void Show(string adUnitId, string placement)
    {
        Shows.Add((adUnitId, placement));
        // A shown ad is spent; a second show needs another RaiseLoaded first, as with a real
        // network.
        Ready = false;
    }

    public AdInfo Ad => new("unit", "Scripted", _format, 0.5, "");

    public void RaiseLoaded()
    {
        Ready = true;
        Loaded?.Invoke("unit", Ad);
    }

    public void RaiseLoadFailed(AdError? error) => LoadFailed?.Invoke("unit", error);

    public void RaiseDisplayFailed(AdError? error) => DisplayFailed?.Invoke(error, Ad);

    public void RaiseDisplayed() => Displayed?.Invoke(Ad);

    public void RaiseClicked() => Clicked?.Invoke(Ad);

    public void RaiseHidden() => Hidden?.Invoke(Ad);

    public void RaiseReward() => RewardReceived?.Invoke(Ad);

    public void RaiseRevenue() => RevenuePaid?.Invoke(Ad);
}
