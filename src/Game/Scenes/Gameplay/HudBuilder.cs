using System.Numerics;
using Art.Train;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.TestElements;
using RailHaul.Engine.Platform;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

/// <summary>
/// Builds the gameplay scene's screen: the driving HUD (lever, gear lever, gauges, water and boost buttons,
/// health cells, camera buttons), the top window with the route bar and the pause button, the pause window,
/// the tow window's banner, the win and lose windows and the blocking layer, all under the gameplay window selector.
/// </summary>
internal sealed partial class HudBuilder
{
    private const string StationRepairTerm = "StationRepair";
    private const string StationQuestsTerm = "StationQuests";
    private const string QuestWatchTerm = "QuestWatchAd";
    private const string QuestCarTerm = "QuestConnectCars";
    private const string QuestTakeTerm = "QuestTake";
    private const string QuestTakenTerm = "QuestTaken";
    private const string QuestDoneTerm = "QuestDone";
    private const string QuestSoonTerm = "QuestSoon";
    private const string QuestNoneTerm = "QuestNone";

    private readonly GameHost _host;
    private readonly PictureCache _pictures;
    private readonly UiKit _kit;
    private readonly ILocalization _localization;

    public HudBuilder(GamePlatform platform)
    {
        _host = platform.Host;
        _pictures = _host.Renderer.Pictures;
        _localization = platform.Localization;
        _kit = new UiKit(_host, platform.Localization, platform.Audio);
    }

    private GameHost Host => _host;

    public GameplayWindowSelect Selector { get; private set; } = null!;

    public UI_train_controller Controls { get; private set; } = null!;

    public ControllerUI Driving { get; private set; } = null!;

    public MapTrackSlider RouteBar { get; private set; } = null!;

    public GameplayPauseUI Pause { get; private set; } = null!;

    public TowTrainUI Tow { get; private set; } = null!;

    public WinWindowUI Win { get; private set; } = null!;

    public StantionUI Station { get; private set; } = null!;

    public MissionUI Missions { get; private set; } = null!;

    public void Build(Train_manager manager)
    {
        var canvas = new GameObject(_host, "Canvas").AddComponent<Canvas>();
        Selector = Child(canvas.RectTransform, "WindowSelect", Vector2.Zero, Vector2.Zero).GameObject.AddComponent<GameplayWindowSelect>();
        Selector.GameObject.GetComponent<RectTransform>()!.Stretch();
        BuildDriving(Selector.GetComponent<RectTransform>()!, manager);
        BuildTop(Selector.GetComponent<RectTransform>()!);
        BuildPause(Selector.GetComponent<RectTransform>()!);
        BuildTow(Selector.GetComponent<RectTransform>()!, manager);
        BuildStation(Selector.GetComponent<RectTransform>()!, manager);
        BuildWin(Selector.GetComponent<RectTransform>()!);
        BuildLose(Selector.GetComponent<RectTransform>()!);
        BuildBlocking(Selector.GetComponent<RectTransform>()!);
        Selector.GameObject.AddComponent(new GameplayBackKey { windowSelect = Selector, pause = Pause });
    }

    private void BuildDriving(RectTransform parent, Train_manager manager)
    {
        var window = Window(parent, "ControllerUI");
        Driving = window.GameObject.AddComponent<ControllerUI>();
        Driving.train_manager = manager;
        Controls = window.GameObject.AddComponent<UI_train_controller>();

        var right = Panel(window, "RightPanel", new Vector2(1, 0), new Vector2(-170, 250), new Vector2(300, 480));
        Controls.force_slider = Throttle(right);

        var left = Panel(window, "LeftPanel", new Vector2(0, 0), new Vector2(230, 250), new Vector2(420, 480));
        Controls.transmission_Toggle = GearLever(left);
        Controls.water_slider = ActionButton(left, "Water", new Vector2(125, 100), HudArt.Water, boost: false);
        Controls.burnout_slider = ActionButton(left, "Boost", new Vector2(125, -100), HudArt.Boost, boost: true);

        var central = Panel(window, "CentralPanel", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(620, 320));
        Controls.termometr = Gauge(central, "Thermometer", new Vector2(-150, -10), withZones: true);
        Controls.speedometr = Gauge(central, "Speedometer", new Vector2(150, -10), withZones: false);
        var hp = Child(central, "Hp", new Vector2(0, 130), new Vector2(560, 50));
        var bar = hp.GameObject.AddComponent<HpController>();
        bar.hpImage = new Image[12];
        for (var i = 0; i < 12; i++)
        {
            // Cell 0, the first to go, is the rightmost.
            var cell = Child(hp, "Cell" + i, new Vector2(242 - i * 44, 0), new Vector2(36, 44));
            bar.hpImage[i] = Image(cell, HudArt.Cell(_pictures), new Vector2(36, 44));
            bar.hpImage[i].Color = bar.healthyColor;
        }
        Driving.hpBar = bar;
        // Sounds while held, fades out on release.
        var horn = Child(central, "Horn", new Vector2(0, -95), new Vector2(84, 84));
        Image(horn, HudArt.Horn(_pictures), new Vector2(84, 84));
        var hornButton = horn.GameObject.AddComponent<NButtonType>();
        hornButton.OnPress.AddListener(() => Controls.Beep(1));
        hornButton.OnRelease.AddListener(() => Controls.Beep(0));
        Driving.leftPanel = left.ParentRect;
        Driving.rightPanel = right.ParentRect;
        Driving.centralPanel = central.ParentRect;

        var leftCamera = CameraButton(window, "LeftCamera", new Vector2(0, 0.5f), new Vector2(80, 0), mirrored: true);
        var rightCamera = CameraButton(window, "RightCamera", new Vector2(1, 0.5f), new Vector2(-80, 0), mirrored: false);
        Driving.leftRightBtn = [leftCamera, rightCamera];
    }

    private void BuildTop(RectTransform parent)
    {
        var window = Window(parent, "GameplayUI");
        var top = window.GameObject.AddComponent<GameplayUI>();
        var barRect = Child(window, "RouteBar", new Vector2(0, -60), new Vector2(760, 36));
        barRect.AnchorMin = barRect.AnchorMax = new Vector2(0.5f, 1);
        Image(barRect, HudArt.RoundedPanel(_pictures), new Vector2(760, 36), border: 24).Color = HudArt.Panel;
        var slider = barRect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fill = Child(barRect, "Fill", Vector2.Zero, new Vector2(720, 16));
        var fillImage = Image(fill, HudArt.RoundedPanel(_pictures), new Vector2(720, 16), border: 8);
        fillImage.Color = Color.FromHex("#7BD35B");
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        slider.OnValueChanged.AddListener(_ => fillImage.FillAmount = slider.NormalizedValue);
        var dots = Child(barRect, "Stations", new Vector2(-360, 0), new Vector2(720, 16));
        dots.Pivot = new Vector2(0, 0.5f);
        RouteBar = barRect.GameObject.AddComponent<MapTrackSlider>();
        RouteBar.slider = slider;
        RouteBar.FillRect = fill;
        RouteBar.parent_dots = dots.Transform;
        RouteBar.stantion_image = GameplayScene.StationMarkPath;
        RouteBar.kmText = Child(barRect, "Km", new Vector2(460, 0), new Vector2(160, 40)).GameObject
            .AddComponent(new Label { FontSize = 30, Color = HudArt.Face, Alignment = TextAlignment.MiddleLeft });
        top.mapTrack = RouteBar;
        // Stands where the route bar is while a window over the run (the shop) turns the top bar into a way back.
        var back = CameraButton(window, "BackButton", new Vector2(0.5f, 1), new Vector2(0, -70), mirrored: true);
        back.GameObject.SetActive(false);
        top.backButton = back;

        var clock = Child(window, "TimerFromStart", new Vector2(150, -60), new Vector2(220, 70));
        clock.AnchorMin = clock.AnchorMax = new Vector2(0, 1);
        Image(clock, HudArt.RoundedPanel(_pictures), new Vector2(220, 70), border: 24).Color = HudArt.Panel;
        var timer = clock.GameObject.AddComponent<TimerFromStart>();
        timer.timerText = new LabelText(Child(clock, "Time", Vector2.Zero, new Vector2(200, 60)).GameObject
            .AddComponent(new Label { Text = "00:00", FontSize = 40, Color = HudArt.Face, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false }));
        Selector.timer = timer;

        var pause = Child(window, "PauseButton", new Vector2(-80, -70), new Vector2(96, 96));
        pause.AnchorMin = pause.AnchorMax = new Vector2(1, 1);
        Image(pause, HudArt.PauseIcon(_pictures), new Vector2(96, 96));
        pause.GameObject.AddComponent<NButtonType>().OnClick.AddListener(() => Selector.ShowWindow("GameplayPauseUI"));
        top.pause = pause;
    }

    private void BuildPause(RectTransform parent)
    {
        var window = Window(parent, "GameplayPauseUI");
        Image(window, null, Vector2.Zero).Color = Color.FromHex("#1B1A22").WithAlpha(0.6f);
        window.GameObject.GetComponent<RectTransform>()!.Stretch();
        Pause = window.GameObject.AddComponent<GameplayPauseUI>();
        var panel = Child(window, "Panel", Vector2.Zero, new Vector2(560, 420));
        Image(panel, HudArt.RoundedPanel(_pictures), new Vector2(560, 420), border: 26).Color = HudArt.Panel;
        var on = HudArt.Sprite(HudArt.Switch(_pictures, true), new Vector4(30, 30, 30, 30));
        var off = HudArt.Sprite(HudArt.Switch(_pictures, false), new Vector4(30, 30, 30, 30));
        var toggles = new ToggleScript[3];
        for (var i = 0; i < 3; i++)
        {
            var row = Child(panel, "Switch" + i, new Vector2(-150 + 150 * i, 60), new Vector2(120, 170));
            Image(Child(row, "Icon", new Vector2(0, 40), new Vector2(96, 96)), HudArt.SwitchIcon(_pictures, i), new Vector2(96, 96)).RaycastTarget = false;
            var track = Child(row, "Track", new Vector2(0, -50), new Vector2(120, 60));
            var trackImage = track.GameObject.AddComponent<Image>();
            trackImage.Sprite = off;
            trackImage.Type = ImageType.Sliced;
            var knob = Child(track, "Knob", Vector2.Zero, new Vector2(52, 52));
            knob.AnchorMin = knob.AnchorMax = new Vector2(0, 0.5f);
            knob.Pivot = new Vector2(0, 0.5f);
            knob.AnchoredPosition = new Vector2(4, 0);
            Image(knob, HudArt.Disc(_pictures), new Vector2(52, 52)).RaycastTarget = false;
            var toggle = track.GameObject.AddComponent<ToggleScript>();
            toggle.toogleIndicator = knob;
            toggle.backGroundImage = track;
            toggle.toggleImage = trackImage;
            toggle.onColor = on;
            toggle.offColor = off;
            toggles[i] = toggle;
        }
        (Pause.soundToggle, Pause.musicToggle, Pause.vibroToggle) = (toggles[0], toggles[1], toggles[2]);
        var exit = Child(panel, "ExitToMap", new Vector2(-90, -120), new Vector2(110, 110));
        Image(exit, HudArt.Disc(_pictures), new Vector2(110, 110)).Color = Color.FromHex("#B8423A");
        Image(Child(exit, "Icon", Vector2.Zero, new Vector2(96, 96)), HudArt.SwitchIcon(_pictures, 3), new Vector2(96, 96)).RaycastTarget = false;
        Pause.exitToMapButton = exit.GameObject.AddComponent<NButtonType>();
        var resume = Child(panel, "Resume", new Vector2(90, -120), new Vector2(110, 110));
        Image(resume, HudArt.Arrow(_pictures), new Vector2(110, 110));
        resume.GameObject.AddComponent<NButtonType>().OnClick.AddListener(() => Selector.CloseWindow("GameplayPauseUI"));
        resume.GameObject.AddComponent<BackButton>();
        window.GameObject.SetActive(false);
    }

    private void BuildTow(RectTransform parent, Train_manager manager)
    {
        var window = Window(parent, "TowTrainUI");
        Tow = window.GameObject.AddComponent<TowTrainUI>();
        Tow.Train_Manager = manager;
        Tow.UI_Train_Controller = Controls;
        BuildTowBanner(window);
        window.GameObject.SetActive(false);
    }

    /// <summary>The clear layer the selector opens over everything while the HUD is hidden.</summary>
    private void BuildBlocking(RectTransform parent)
    {
        var window = Window(parent, GameplayWindowSelect.BlockingImageName);
        window.GameObject.AddComponent<BlockingImageUI>();
        _kit.Image(window, null, Color.Clear, raycast: true);
        window.GameObject.SetActive(false);
    }

    private Vertical_slider ActionButton(RectTransform parent, string name, Vector2 at, Color tone, bool boost)
    {
        var rect = Child(parent, name, at, new Vector2(150, 150));
        Image(rect, HudArt.Disc(_pictures), new Vector2(150, 150)).Color = TrainPalette.Ink;
        var button = rect.GameObject.AddComponent<Vertical_slider>();
        var up = Child(rect, "Up", Vector2.Zero, new Vector2(150, 150));
        button.up = up.GameObject;
        var down = Image(Child(up, "Down", Vector2.Zero, new Vector2(130, 130)), HudArt.Disc(_pictures), new Vector2(130, 130));
        down.Color = tone.WithAlpha(0.35f);
        down.RaycastTarget = false;
        var fill = Image(Child(up, "Fill", Vector2.Zero, new Vector2(130, 130)), HudArt.Disc(_pictures), new Vector2(130, 130));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.Color = tone;
        fill.RaycastTarget = false;
        button.imgWithShaderDown = down;
        button.imgWithShaderUp = fill;
        button.baseColor = tone;
        var glow = Image(Child(up, "Glow", Vector2.Zero, new Vector2(150, 150)), HudArt.Disc(_pictures), new Vector2(150, 150));
        glow.Color = Color.White.WithAlpha(0.12f);
        glow.RaycastTarget = false;
        button.glow = glow;
        var icon = Image(Child(up, "Icon", Vector2.Zero, new Vector2(90, 90)), HudArt.ButtonIcon(_pictures, boost), new Vector2(90, 90));
        icon.RaycastTarget = false;
        button.imageWithIcon = icon;
        button.UnavailableSoundPrefab = Scripts.Sound.AudioContent.UnavailableClickSoundPath;
        return button;
    }

    private Arrow_indicator Gauge(RectTransform parent, string name, Vector2 at, bool withZones)
    {
        var rect = Child(parent, name, at, new Vector2(230, 230));
        Image(rect, HudArt.GaugeFace(_pictures), new Vector2(230, 230)).RaycastTarget = false;
        var gauge = rect.GameObject.AddComponent<Arrow_indicator>();
        // The needle sweeps 240 degrees clockwise from lower left (start 120 = pointing down-left of up).
        gauge.MaxAngle = -240;
        if (withZones)
        {
            Color[] tones = [Color.FromHex("#3FA7E0"), Color.FromHex("#6CC24A"), Color.FromHex("#E8A33A"), Color.FromHex("#D0402B")];
            var zones = new Image[4];
            for (var i = 0; i < 4; i++)
            {
                var zone = Image(Child(rect, "Zone" + i, Vector2.Zero, new Vector2(210, 210)), HudArt.ZoneRing(_pictures), new Vector2(210, 210));
                zone.Type = ImageType.Filled;
                zone.FillMethod = FillMethod.Radial360;
                zone.Color = tones[i].WithAlpha(0.8f);
                zone.RaycastTarget = false;
                zones[i] = zone;
            }
            (gauge.blueZone, gauge.greenZone, gauge.yellowZone, gauge.redZone) = (zones[0], zones[1], zones[2], zones[3]);
        }
        var needle = Child(rect, "Needle", Vector2.Zero, Vector2.Zero);
        needle.Transform.LocalRotation = 120;
        Image(Child(needle, "Picture", new Vector2(0, 0), new Vector2(24, 200)), HudArt.Needle(_pictures), new Vector2(24, 200)).RaycastTarget = false;
        gauge.Arrow = needle.Transform;
        return gauge;
    }

    private NButtonType CameraButton(RectTransform parent, string name, Vector2 anchor, Vector2 at, bool mirrored)
    {
        var rect = Child(parent, name, at, new Vector2(96, 96));
        rect.AnchorMin = rect.AnchorMax = anchor;
        if (mirrored)
            rect.Transform.LocalScale = new Vector2(-1, 1);
        Image(rect, HudArt.Arrow(_pictures), new Vector2(96, 96));
        return rect.GameObject.AddComponent<NButtonType>();
    }

    private RectTransform Window(RectTransform parent, string name)
    {
        var rect = Child(parent, name, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// A driving panel in a full-screen holder named after it: the HUD slides the holder out from, and back to,
    /// anchored position 0, so the panel comes back where it was placed.
    /// </summary>
    private RectTransform Panel(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var holder = Child(parent, name, Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var rect = Child(holder, "Panel", at, size);
        rect.AnchorMin = rect.AnchorMax = anchor;
        var image = Image(rect, HudArt.RoundedPanel(_pictures), size, border: 26);
        image.Color = HudArt.Panel;
        image.RaycastTarget = false;
        return rect;
    }

    private RectTransform Child(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        var rect = new GameObject(_host, name, parent.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    private static Image Image(RectTransform rect, Picture? picture, Vector2 size, float border = 0)
    {
        var image = rect.GameObject.AddComponent<Image>();
        if (picture != null)
        {
            image.Sprite = HudArt.Sprite(picture, new Vector4(border, border, border, border));
            if (border > 0)
                image.Type = ImageType.Sliced;
        }
        if (size != Vector2.Zero)
            rect.SizeDelta = size;
        return image;
    }
}
