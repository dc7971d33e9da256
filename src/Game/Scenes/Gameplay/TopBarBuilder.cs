using System.Numerics;
using Art.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.TestElements;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

/// <summary>
/// Builds the run's top window "GameplayUI": the route bar with its stations and distance, the back button that
/// stands in for it, the clock since the start (the selector's timer) and the pause button.
/// </summary>
internal sealed class TopBarBuilder
{
    private readonly HudParts _parts;

    public TopBarBuilder(HudParts parts) => _parts = parts;

    public GameplayUI Build(GameplayWindowSelect selector)
    {
        var pictures = _parts.Pictures;
        var window = _parts.Window(selector.Transform, "GameplayUI");
        var top = window.GameObject.AddComponent<GameplayUI>();
        var barRect = _parts.Child(window, "RouteBar", new Vector2(0, -60), new Vector2(760, 36));
        barRect.AnchorMin = barRect.AnchorMax = new Vector2(0.5f, 1);
        HudParts.Image(barRect, HudArt.RoundedPanel(pictures), new Vector2(760, 36), border: 24).Color = HudArt.Panel;
        var slider = barRect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fill = _parts.Child(barRect, "Fill", Vector2.Zero, new Vector2(720, 16));
        var fillImage = HudParts.Image(fill, HudArt.RoundedPanel(pictures), new Vector2(720, 16), border: 8);
        fillImage.Color = Color.FromHex("#7BD35B");
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        slider.OnValueChanged.AddListener(_ => fillImage.FillAmount = slider.NormalizedValue);
        // Empty until the follow loop first reads the train, not a full bar for the run's first second.
        fillImage.FillAmount = slider.NormalizedValue;
        var dots = _parts.Child(barRect, "Stations", new Vector2(-360, 0), new Vector2(720, 16));
        dots.Pivot = new Vector2(0, 0.5f);
        var routeBar = barRect.GameObject.AddComponent<MapTrackSlider>();
        routeBar.slider = slider;
        routeBar.FillRect = fill;
        routeBar.parent_dots = dots.Transform;
        routeBar.stantion_image = GameplayScene.StationMarkPath;
        routeBar.kmText = _parts.Child(barRect, "Km", new Vector2(460, 0), new Vector2(160, 40)).GameObject
            .AddComponent(new Label { FontSize = 30, Color = HudArt.Face, Alignment = TextAlignment.MiddleLeft });
        top.mapTrack = routeBar;
        // Stands where the route bar is while a window over the run (the shop) turns the top bar into a way back.
        var back = _parts.ArrowButton(window, "BackButton", new Vector2(0.5f, 1), new Vector2(0, -70), mirrored: true);
        back.GameObject.SetActive(false);
        top.backButton = back;

        var clock = _parts.Child(window, "TimerFromStart", new Vector2(150, -60), new Vector2(220, 70));
        clock.AnchorMin = clock.AnchorMax = new Vector2(0, 1);
        HudParts.Image(clock, HudArt.RoundedPanel(pictures), new Vector2(220, 70), border: 24).Color = HudArt.Panel;
        var timer = clock.GameObject.AddComponent<TimerFromStart>();
        timer.timerText = new LabelText(_parts.Child(clock, "Time", Vector2.Zero, new Vector2(200, 60)).GameObject
            .AddComponent(new Label { Text = "00:00", FontSize = 40, Color = HudArt.Face, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false }));
        selector.timer = timer;

        var pause = _parts.Child(window, "PauseButton", new Vector2(-80, -70), new Vector2(96, 96));
        pause.AnchorMin = pause.AnchorMax = new Vector2(1, 1);
        HudParts.Image(pause, HudArt.PauseIcon(pictures), new Vector2(96, 96));
        pause.GameObject.AddComponent<NButtonType>().OnClick.AddListener(() => selector.ShowWindow("GameplayPauseUI"));
        top.pause = pause;
        return top;
    }
}
