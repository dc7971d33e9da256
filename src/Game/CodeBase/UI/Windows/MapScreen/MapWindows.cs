using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The map scene's windows that its owners and tests reach.</summary>
public sealed record MapWindowsObjects(MapWindowSelect Selector, WorkshopUI Workshop, CrewUI Crew, MapEntries Entries);

/// <summary>
/// Builds the map's UI root with its window selector (from the root template when the content registered it),
/// the workshop, paint, crew and way-station windows under it, and the map's way into the workshop and back.
/// </summary>
public static class MapWindows
{
    /// <param name="developmentTools">Whether the windows' development operations may change levels without payment.</param>
    /// <param name="hud">The map's HUD canvas, hidden while the workshop shows.</param>
    public static MapWindowsObjects Build(UiKit kit, TrainSelect carousel, bool developmentTools, GameObject? hud = null)
    {
        var host = kit.Host;
        var selector = Root(host);
        var workshop = WorkshopWindow.Build(kit, selector.Transform, carousel);
        var drivers = AllServices.Container.Single<IStaticDataService>()?.ForCrew().drivers.Count ?? 0;
        var crew = CrewWindow.Build(kit, selector.Transform, drivers);
        workshop.developmentOperations = developmentTools;
        crew.developmentOperations = developmentTools;
        crew.skillDescriptionWindow!.developmentOperations = developmentTools;

        var entries = selector.GameObject.AddComponent(new MapEntries { hud = hud });
        entries.Bind(selector);
        workshop.goToMap?.OnClick.AddListener(entries.BackToMap);
        return new MapWindowsObjects(selector, workshop, crew, entries);
    }

    /// <summary>Canvas order of the map's windows: above the missions panel's canvas.</summary>
    public const int SortOrder = 20;

    private static MapWindowSelect Root(GameHost host)
    {
        if (host.Templates.Contains(UIFactory.MapRootPath))
        {
            var template = host.Instantiate(UIFactory.MapRootPath);
            template.GetComponent<Canvas>()!.SortOrder = SortOrder;
            return template.GetComponentInChildren<MapWindowSelect>()!;
        }
        var root = new GameObject(host, "MapUIRoot");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var selector = new GameObject(host, "WindowSelect", root.Transform);
        selector.AddComponent<RectTransform>().Stretch();
        return selector.AddComponent<MapWindowSelect>();
    }
}
