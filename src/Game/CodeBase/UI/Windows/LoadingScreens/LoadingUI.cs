using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdviceService;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>The loading screen between scenes: a bar the scene change moves and the advice for the scene being loaded.</summary>
public partial class LoadingUI : CreatableWindow
{
    /// <summary>The bar the scene change moves from 0 to 1.</summary>
    public ILoadBar slider = null!;

    /// <summary>The advice label.</summary>
    public Label? text;

    private IAdviceService? _adviceService;

    protected override void Awake()
    {
        _adviceService = AllServices.Container.Single<IAdviceService>();
        if (text != null && _adviceService != null)
            text.Text = _adviceService.GetNextAdvice(_adviceService.GetNextSceneName() ?? "");
    }
}
