using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace Scenes;

/// <summary>
/// Builds the station window "StantionUI": a strip under the route bar with the repair and side-quest buttons,
/// the repair popup and the side-quest window.
/// </summary>
internal sealed class StationWindowBuilder
{
    private const string StationRepairTerm = "StationRepair";

    private readonly HudParts _parts;

    public StationWindowBuilder(HudParts parts) => _parts = parts;

    public StantionUI Build(Transform parent, Train_manager manager, TowTrainUI tow)
    {
        var kit = _parts.Kit;
        var window = _parts.Window(parent, "StantionUI");
        var station = window.GameObject.AddComponent<StantionUI>();
        station.towTrainUI = tow;
        // The buttons stand side by side under the route bar, centred whichever of them shows.
        var strip = kit.Rect("Buttons", window.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(640, 110), new Vector2(0, -180));
        strip.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 40, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        station.repairButton = kit.Button(kit.Rect("Repair", strip.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(280, 100)), StationRepairTerm, warning: true);
        station.missionButton = kit.Button(kit.Rect("Missions", strip.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(280, 100)), SideQuestWindowBuilder.TitleTerm);

        station.repairStatusUI = RepairWindow.Build(kit, window.Transform);
        station.missionUI = new SideQuestWindowBuilder(_parts).Build(window.Transform, manager);
        window.GameObject.SetActive(false);
        return station;
    }
}
