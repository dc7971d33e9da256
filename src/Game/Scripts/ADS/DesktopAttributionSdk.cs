using RailHaul.Engine.Core;

namespace Scripts.ADS;

/// <summary>
/// The desktop's attribution SDK: there is no attribution service to reach, so it keeps what it was given and
/// writes its own log. An install on the desktop is organic: once started, the listener hears so.
/// </summary>
public sealed class DesktopAttributionSdk : IAttributionSdk
{
    private readonly Log _log;
    private IConversionDataListener? _listener;

    public DesktopAttributionSdk(Log log) => _log = log;

    public bool IsDebug { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>The key and app id the SDK was initialised with; kept for the SDK alone, never logged.</summary>
    internal string DevKey { get; private set; } = "";

    internal string AppId { get; private set; } = "";

    public void SetIsDebug(bool debug) => IsDebug = debug;

    public void InitSdk(string devKey, string appId, IConversionDataListener? listener)
    {
        DevKey = devKey;
        AppId = appId;
        _listener = listener;
        IsInitialized = true;
    }

    public void StartSdk()
    {
        if (!IsInitialized || IsStarted)
            return;
        IsStarted = true;
        _listener?.onConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":false}");
    }

    public void AFLog(string methodName, string text) => _log.Info("AppsFlyer: " + methodName + ": " + text);
}
