namespace Scripts.ADS;

/// <summary>The attribution SDK as the attribution object uses it.</summary>
public interface IAttributionSdk
{
    void SetIsDebug(bool debug);

    /// <summary>Initialises with the account's developer key and the app's identifier; the listener gets the conversion data.</summary>
    void InitSdk(string devKey, string appId, IConversionDataListener? listener);

    void StartSdk();

    /// <summary>The SDK's own log: a method name and a text.</summary>
    void AFLog(string methodName, string text);
}

/// <summary>Receives the attribution SDK's conversion data.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
