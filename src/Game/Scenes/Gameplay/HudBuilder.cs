using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Extensions;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Scenes.Boosters;

namespace Scenes;

/// <summary>
/// Builds the gameplay scene's screen: a canvas with the gameplay window selector and, under it, each window from
/// its own builder (the driving HUD, the top bar with the booster marks, the pause, tow, station, win, lose and
/// boosters windows) and the blocking layer.
/// </summary>
internal sealed class HudBuilder
{
    private readonly HudParts _parts;

    public HudBuilder(GamePlatform platform) => _parts = new HudParts(new UiKit(platform.Host, platform.Localization, platform.Audio));

    public GameplayWindowSelect Selector { get; private set; } = null!;

    public UI_train_controller Controls { get; private set; } = null!;

    public MapTrackSlider RouteBar { get; private set; } = null!;

    public MissionUI Missions { get; private set; } = null!;

    public void Build(Train_manager manager)
    {
        var canvas = new GameObject(_parts.Host, "Canvas").AddComponent<Canvas>();
        var selectorRect = _parts.Child(canvas.RectTransform, "WindowSelect", Vector2.Zero, Vector2.Zero);
        selectorRect.Stretch();
        Selector = selectorRect.GameObject.AddComponent<GameplayWindowSelect>();
        var parent = Selector.Transform;
        Controls = new DrivingHudBuilder(_parts).Build(parent, manager).GetComponent<UI_train_controller>()!;
        var top = new TopBarBuilder(_parts).Build(Selector);
        RouteBar = top.mapTrack!;
        // Under the run's clock at the top left.
        top.baseButton = new BoosterMarksBuilder(_parts.Kit).Build(top.Transform, new Vector2(0, 1), new Vector2(150, -150));
        var pause = new PauseWindowBuilder(_parts).Build(Selector);
        var tow = new TowWindowBuilder(_parts).Build(parent, manager, Controls);
        Missions = new StationWindowBuilder(_parts).Build(parent, manager, tow).missionUI!;
        new WinWindowBuilder(_parts).Build(parent, RouteBar);
        new LoseWindowBuilder(_parts).Build(parent, RouteBar);
        new BoostersWindowBuilder(_parts.Kit).Build(parent);
        BuildBlocking(parent);
        Selector.GameObject.AddComponent(new GameplayBackKey { windowSelect = Selector, pause = pause });
    }

    /// <summary>The clear layer the selector opens over everything while the HUD is hidden.</summary>
    private void BuildBlocking(Transform parent)
    {
        var window = _parts.Window(parent, GameplayWindowSelect.BlockingImageName);
        window.GameObject.AddComponent<BlockingImageUI>();
        _parts.Kit.Image(window, null, Color.Clear, raycast: true);
        window.GameObject.SetActive(false);
    }
}
