namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The social SDK as the social service uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Initialises; <paramref name="onInitComplete"/> runs when done, <paramref name="onHideUnity"/> with false while the SDK's own screen covers the game and true when the game shows again.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void SetAdvertiserTrackingEnabled(bool enabled);
}
