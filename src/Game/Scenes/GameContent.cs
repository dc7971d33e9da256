using CodeBase.Infostructure;
using RailHaul.Engine.Core;

namespace Scenes;

/// <summary>
/// Registers the game's scenes and object templates with the host. Every scene reached through a scene
/// change holds a <see cref="GameRunner"/> and an <see cref="Initializator"/>.
/// </summary>
public sealed class GameContent
{
    public const string Splash = "Splash";
    public const string Loader = "Loader";
    public const string Map = "Map";
    public const string Cargoload = "Cargoload";
    public const string Gameplay = "Gameplay";

    /// <summary>
    /// Every scene's sorting layers in one order, back to front, defined once at start-up: the list is shared by
    /// all scenes, so a scene adding its own later would put them in front of whatever an earlier scene defined
    /// (the yard's backdrop over its train).
    /// </summary>
    public static readonly string[] SortingLayers =
    {
        Art.Cargo.CargoYardLayers.Background, "Sky", "Hills", "MapGround", "MapRails", "MapObjects", "MapMarkers",
        "Train", Art.Cargo.CargoYardLayers.GroundEffect, "Front",
    };

    private readonly GamePlatform _platform;

    public GameContent(GamePlatform platform) => _platform = platform;

    /// <summary>Registers everything; call once before the first scene loads.</summary>
    public void Install()
    {
        var host = _platform.Host;
        host.Templates.Register(Bootstrapper.TemplatePath, root => root.AddComponent(new Bootstrapper { Platform = _platform }));
        host.Renderer.SortingLayers.Add(SortingLayers);
        host.Scenes.Register(Splash, _ => SplashScene.Build(host));
        SplashScene.DrawAhead(host);
        _platform.Audio = Scripts.Sound.AudioContent.Install(host);
        CodeBase.Infostructure.Services.CurrencyService.CurrencyTemplates.Register(host);
        Scripts.ADS.AdsTemplates.Register(_platform, _platform.AdsSettings.Attribution);
        CodeBase.UI.Templates.UiContent.Install(_platform);
        CodeBase.UI.Templates.LoaderScreens.DrawStartLoaderAhead(host);
        host.Scenes.Register(Loader, _ => { });
        Art.Workshop.WorkshopStage.Register(host);
        host.Scenes.Register(Map, _ => MapScene.Install(_platform));
        host.Scenes.Register(Cargoload, CargoloadScene.Install(_platform));
        host.Scenes.Register(Gameplay, GameplayScene.Install(_platform));
    }
}
