using CodeBase.Infostructure;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>The start loading screen with its animated bar and version text.</summary>
public partial class StartLoaderUI : Component
{
    /// <summary>The animated bar the start change moves from 0 to 1.</summary>
    public ILoadBar animProperty = null!;
}
