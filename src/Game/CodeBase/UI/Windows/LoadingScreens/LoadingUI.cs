using CodeBase.Infostructure;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>The loading screen between scenes: a slider and the advice text of the target scene.</summary>
public partial class LoadingUI : Component
{
    /// <summary>The bar the scene change moves from 0 to 1.</summary>
    public ILoadBar slider = null!;
}
