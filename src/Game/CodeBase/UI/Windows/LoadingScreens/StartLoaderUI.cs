using CodeBase.Infostructure;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>The start loading screen with its animated bar and the game's version.</summary>
public partial class StartLoaderUI : CreatableWindow
{
    /// <summary>The animated bar the start change moves from 0 to 1.</summary>
    public ILoadBar animProperty = null!;

    public Label? version;

    /// <summary>Where the application's version is read; given by the scene that builds the loader.</summary>
    public IDeviceFacts? deviceFacts;

    protected override void Awake()
    {
        if (version != null && deviceFacts != null)
            version.Text = "Version: " + deviceFacts.AppVersion;
    }
}
