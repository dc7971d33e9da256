using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Core;

namespace Scripts.ADS;

/// <summary>
/// The attribution object: the first one made survives scene changes as <see cref="Instance"/>, later ones
/// destroy themselves. The desktop has no attribution SDK, so starting it only logs.
/// </summary>
public class AppsFlayerATT : Component, IConstructable
{
    public static AppsFlayerATT? Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Construct()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            Host.Destroy(GameObject);
            return;
        }
        Instance = this;
        Host.Scenes.DontDestroyOnLoad(GameObject);
    }

    public void Initialize()
    {
        IsInitialized = true;
        Log.Info("AppsFlyer: started (no attribution SDK on the desktop)");
    }
}
