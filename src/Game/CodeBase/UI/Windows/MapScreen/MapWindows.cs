using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Factory;
using CodeBase.UI.Windows.MapScreen.WayStation;
using Scenes.Map;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The map scene's windows that its owners and tests reach.</summary>
public sealed record MapWindowsObjects(MapWindowSelect Selector, WorkshopUI Workshop, CrewUI Crew, MapEntries Entries, StantionMapUI WayStation, SideMissionUI SideMission);

/// <summary>
/// Builds the map's UI root with its window selector (from the root template when the content registered it),
/// the workshop, paint, crew and way-station windows under it, and the map's entries to the workshop and the crew.
/// </summary>
public static class MapWindows
{
    public const string WorkshopEntryTerm = "ResultWorkshop";

    /// <param name="developmentTools">Whether the windows' development operations may change levels without payment.</param>
    /// <param name="hud">The map's HUD, hidden while the workshop shows.</param>
    public static MapWindowsObjects Build(UiKit kit, GameObject map, TrainSelect carousel, bool developmentTools, GameObject? hud = null)
    {
        var host = kit.Host;
        var selector = Root(host);
        var workshop = WorkshopWindow.Build(kit, selector.Transform, carousel);
        var drivers = AllServices.Container.Single<IStaticDataService>()?.ForCrew().drivers.Count ?? 0;
        var crew = CrewWindow.Build(kit, selector.Transform, drivers);
        workshop.developmentOperations = developmentTools;
        crew.developmentOperations = developmentTools;
        crew.skillDescriptionWindow!.developmentOperations = developmentTools;

        var canvas = selector.GetComponentInParent<Canvas>()!;
        var group = kit.Fill("MapEntries", canvas.Transform);
        // Under the selector, so every window it opens covers the entries.
        group.Transform.SetAsFirstSibling();
        var entries = group.GameObject.AddComponent(new MapEntries { map = map, hud = hud, entries = group.GameObject });
        // Right of the settings gear at the bottom left.
        entries.workshopButton = kit.Button(kit.Rect("Workshop", group.Transform, Vector2.Zero, Vector2.Zero, new Vector2(330, 120), new Vector2(350, 90)), WorkshopEntryTerm, icon: Glyph.Wrench);
        entries.crewButton = CrewWindow.BuildCrewButton(kit, group, new Vector2(610, 90));
        entries.Bind(selector);
        workshop.goToMap?.OnClick.AddListener(entries.BackToMap);
        var (way, side) = new WayStationWindowsBuilder(kit).Build(selector.Transform);
        return new MapWindowsObjects(selector, workshop, crew, entries, way, side);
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
