using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Templates;

/// <summary>
/// Registers the window templates the UI factory creates: the UI roots of the loader and of the three playable
/// scenes (each with its window selector and the no-internet window), the start loader, the loading screen,
/// the ad-wait canvas, the cell of the saves list and the consent pop-up.
/// </summary>
public static class UiContent
{
    public const string StartLoaderPath = "Prefabs/Infostructure/UI/StartLoaderUI";
    public const string LoadingScreenPath = "Prefabs/Infostructure/UI/LoadingBetweenUI";
    public const string NoInternetWindowPath = "Prefabs/Infostructure/UI/NoInternetWindow";
    public const string LoadAdsPath = "Prefabs/Infostructure/UI/LoadAds";

    /// <summary>Canvas order of the loaders, above every scene canvas.</summary>
    public const int LoaderSortOrder = 1000;

    /// <summary>Canvas order of the ad-wait canvas.</summary>
    public const int AdsSortOrder = 900;

    /// <summary>Registers every template; call once with the other content, after the audio is installed.</summary>
    public static void Install(GamePlatform platform)
    {
        var host = platform.Host;
        var kit = new UiKit(host, platform.Localization, platform.Audio);
        var templates = host.Templates;
        templates.Register(UIFactory.LoadingRootPath, root => SceneRoots.Canvas(root, LoaderSortOrder));
        templates.Register(UIFactory.MapRootPath, root => SceneRoots.Build<UI.Windows.WindowSelector.MapWindowSelect>(root, host));
        templates.Register(UIFactory.CargoRootPath, root => SceneRoots.Build<UI.Windows.WindowSelector.CargoWindowSelect>(root, host));
        templates.Register(UIFactory.GameplayRootPath, root => SceneRoots.Build<UI.Windows.WindowSelector.GameplayWindowSelect>(root, host));
        templates.Register(StartLoaderPath, root => LoaderScreens.StartLoader(root, kit, platform.DeviceFacts));
        templates.Register(LoadingScreenPath, root => LoaderScreens.LoadingScreen(root, kit));
        templates.Register(NoInternetWindowPath, root => NoInternetScreen.Build(root, kit));
        templates.Register(LoadAdsPath, root => LoaderScreens.AdWait(root, kit, platform.DeviceFacts));
        templates.Register(SaveCellTemplate.Path, root => SaveCellTemplate.Build(root, kit));
        templates.Register(StoreLoadingScreen.Path, root => StoreLoadingScreen.Build(root, kit));
        templates.Register(ConsentManager.Scripts.UserConsentSettings.PopupTemplatePath, root => ConsentScreen.Build(root, kit));
    }
}
