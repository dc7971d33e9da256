using System.Numerics;
using Art.Train;
using Art.Ui;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

/// <summary>
/// Builds the driving HUD window "ControllerUI": the throttle on the right; the gear lever, the water and boost
/// buttons on the left; the thermometer, the speedometer, the health cells and the horn in the middle; the two
/// camera buttons at the sides. The driver's controls (<see cref="UI_train_controller"/>) sit on the window's object.
/// </summary>
internal sealed class DrivingHudBuilder
{
    /// <summary>The gear lever's turn for Reverse, Low and Drive: the knob low, level, high.</summary>
    public static readonly float[] GearDegrees = [-LeverArt.Gears.HalfSweep, 0, LeverArt.Gears.HalfSweep];

    /// <summary>
    /// Degrees per thousand pixels of drag that keep the throttle's knob under the finger (a vertical drag turns
    /// it clockwise, toward power): one pixel along the knob's circle is 180 / (π × radius) degrees.
    /// </summary>
    public static readonly float ThrottleGain = -1000 * 180 / (MathF.PI * LeverArt.Throttle.Radius);

    private readonly HudParts _parts;

    public DrivingHudBuilder(HudParts parts) => _parts = parts;

    private PictureCache Pictures => _parts.Pictures;

    /// <param name="parent">The gameplay window selector's object, under a canvas (the throttle reads its scale).</param>
    public ControllerUI Build(Transform parent, Train_manager manager)
    {
        var window = _parts.Window(parent, "ControllerUI");
        var driving = window.GameObject.AddComponent<ControllerUI>();
        driving.train_manager = manager;
        var controls = window.GameObject.AddComponent<UI_train_controller>();

        var right = _parts.Panel(window, "RightPanel", new Vector2(1, 0), new Vector2(-170, 250), new Vector2(300, 480));
        controls.force_slider = Throttle(right, driving);

        var left = _parts.Panel(window, "LeftPanel", new Vector2(0, 0), new Vector2(230, 250), new Vector2(420, 480));
        controls.transmission_Toggle = GearLever(left);
        controls.water_slider = ActionButton(left, "Water", new Vector2(125, 100), HudArt.Water, boost: false);
        controls.burnout_slider = ActionButton(left, "Boost", new Vector2(125, -100), HudArt.Boost, boost: true);

        var central = _parts.Panel(window, "CentralPanel", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(620, 320));
        controls.termometr = Gauge(central, "Thermometer", new Vector2(-150, -10), withZones: true);
        controls.speedometr = Gauge(central, "Speedometer", new Vector2(150, -10), withZones: false);
        var hp = _parts.Child(central, "Hp", new Vector2(0, 130), new Vector2(560, 50));
        var bar = hp.GameObject.AddComponent<HpController>();
        bar.hpImage = new Image[12];
        for (var i = 0; i < 12; i++)
        {
            // Cell 0, the first to go, is the rightmost.
            var cell = _parts.Child(hp, "Cell" + i, new Vector2(242 - i * 44, 0), new Vector2(36, 44));
            bar.hpImage[i] = HudParts.Image(cell, HudArt.Cell(Pictures), new Vector2(36, 44));
            bar.hpImage[i].Color = bar.healthyColor;
        }
        driving.hpBar = bar;
        // Sounds while held, fades out on release.
        var horn = _parts.Child(central, "Horn", new Vector2(0, -95), new Vector2(84, 84));
        HudParts.Image(horn, HudArt.Horn(Pictures), new Vector2(84, 84));
        var hornButton = horn.GameObject.AddComponent<NButtonType>();
        hornButton.OnPress.AddListener(() => controls.Beep(1));
        hornButton.OnRelease.AddListener(() => controls.Beep(0));
        driving.leftPanel = left.ParentRect;
        driving.rightPanel = right.ParentRect;
        driving.centralPanel = central.ParentRect;

        var leftCamera = _parts.ArrowButton(window, "LeftCamera", new Vector2(0, 0.5f), new Vector2(80, 0), mirrored: true);
        var rightCamera = _parts.ArrowButton(window, "RightCamera", new Vector2(1, 0.5f), new Vector2(-80, 0), mirrored: false);
        driving.leftRightBtn = [leftCamera, rightCamera];
        // The same two objects the lamp triggers show and hide through the train manager.
        manager.LeftCamBtn = leftCamera.GameObject;
        manager.RightCamBtn = rightCamera.GameObject;
        return driving;
    }

    /// <summary>
    /// The throttle: an arm turning about a pivot on the right over a quadrant whose track is green above the
    /// neutral mark and red below; dragged up it turns toward full power, down toward full brake, and it holds
    /// where it is let go.
    /// </summary>
    private Force_slider Throttle(RectTransform panel, ControllerUI driving)
    {
        var q = LeverArt.Throttle;
        var lever = _parts.Child(panel, "Lever", Vector2.Zero, q.Size);
        lever.AnchorMin = lever.AnchorMax = new Vector2(0.5f, 0.5f);
        HudParts.Image(lever, LeverArt.ThrottlePlate(Pictures), q.Size);
        var force = lever.GameObject.AddComponent<Force_slider>();
        var glow = _parts.Child(lever, "PowerGlow", Vector2.Zero, q.Size);
        var glowImage = HudParts.Image(glow, LeverArt.ThrottleGlow(Pictures), q.Size);
        glowImage.Color = Color.FromHex("#9BF07A").WithAlpha(0.35f);
        glowImage.RaycastTarget = false;
        var gas = lever.GameObject.AddComponent<DoubleLayerGas>();
        gas.secondLayer = glow.GameObject;
        force.gasDouble = gas;
        driving.doubleGas = gas;
        // The lever reads its angle in [0, 360), so its pivot starts at 90 degrees, clear of the wrap; the arm
        // under it turns the rest of the way to point at the knob's rest.
        var pivot = _parts.Child(lever, "Pivot", q.Pivot, Vector2.Zero);
        pivot.Transform.LocalRotation = 90;
        Arm(pivot, "Throttle", q.Radius, q.RestDegrees - 90, Color.FromHex("#F26B5B"), Color.FromHex("#B8423A"));
        force.Arrow = pivot.Transform;
        force.MinAngle = -q.HalfSweep;
        force.MaxAngle = q.HalfSweep;
        force.Sensitive = ThrottleGain;
        // Played with one mouse: the lever stays where the player leaves it, so the pointer is free for water and
        // boost, which take a press only while the lever is forward. It still snaps to zero near the middle.
        force.returnZeroPosition = false;
        force.canvas = panel.GameObject.GetComponentInParent<Canvas>();
        return force;
    }

    /// <summary>
    /// The gear lever: an arm turning about a pivot on the left, its knob notched at Reverse (low), Low (level)
    /// and Drive (high), each marked with its letter and lit while it is the gear in use.
    /// </summary>
    private Transmission_toggle GearLever(RectTransform panel)
    {
        var q = LeverArt.Gears;
        var plate = _parts.Child(panel, "Gears", new Vector2(-85, 0), q.Size);
        HudParts.Image(plate, LeverArt.GearPlate(Pictures, GearDegrees), q.Size);
        var gears = plate.GameObject.AddComponent<Transmission_toggle>();
        gears.Positions = new Transform[GearDegrees.Length];
        gears.glows = new GameObject[GearDegrees.Length];
        string[] letters = ["R", "L", "D"];
        for (var i = 0; i < GearDegrees.Length; i++)
        {
            var mark = _parts.Child(plate, "Gear" + i, q.Pivot, Vector2.Zero);
            mark.Transform.LocalRotation = GearDegrees[i];
            gears.Positions[i] = mark.Transform;
            var glow = _parts.Child(plate, "Glow" + i, q.Knob(GearDegrees[i]), new Vector2(120, 120));
            var glowImage = HudParts.Image(glow, HudArt.Disc(Pictures), new Vector2(120, 120));
            glowImage.Color = HudArt.Face.WithAlpha(0.45f);
            glowImage.RaycastTarget = false;
            gears.glows[i] = glow.GameObject;
            _parts.Child(plate, "Letter" + i, q.Knob(GearDegrees[i], q.Radius + 64), new Vector2(50, 50)).GameObject
                .AddComponent(new Label { Text = letters[i], FontSize = 40, Alignment = TextAlignment.MiddleCenter, Color = HudArt.Face, RaycastTarget = false });
        }
        var stick = _parts.Child(plate, "Stick", q.Pivot, Vector2.Zero);
        Arm(stick, "Gears", q.Radius, q.RestDegrees, TrainPalette.Brass, Color.FromHex("#9C6F22"));
        gears.Arrow = stick.Transform;
        return gears;
    }

    /// <summary>A lever's arm under its turning transform, pointing <paramref name="degrees"/> from +x.</summary>
    private void Arm(RectTransform pivot, string name, float radius, float degrees, Color knob, Color knobShade)
    {
        var picture = LeverArt.Arm(Pictures, name, radius, knob, knobShade);
        var size = new Vector2(picture.Width, picture.Height);
        var arm = _parts.Child(pivot, "Arm", Vector2.Zero, size);
        arm.Transform.LocalRotation = degrees;
        HudParts.Image(arm, picture, size).RaycastTarget = false;
    }

    private Vertical_slider ActionButton(RectTransform parent, string name, Vector2 at, Color tone, bool boost)
    {
        var rect = _parts.Child(parent, name, at, new Vector2(150, 150));
        HudParts.Image(rect, HudArt.Disc(Pictures), new Vector2(150, 150)).Color = TrainPalette.Ink;
        var button = rect.GameObject.AddComponent<Vertical_slider>();
        var up = _parts.Child(rect, "Up", Vector2.Zero, new Vector2(150, 150));
        button.up = up.GameObject;
        var down = HudParts.Image(_parts.Child(up, "Down", Vector2.Zero, new Vector2(130, 130)), HudArt.Disc(Pictures), new Vector2(130, 130));
        down.Color = tone.WithAlpha(0.35f);
        down.RaycastTarget = false;
        var fill = HudParts.Image(_parts.Child(up, "Fill", Vector2.Zero, new Vector2(130, 130)), HudArt.Disc(Pictures), new Vector2(130, 130));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.Color = tone;
        fill.RaycastTarget = false;
        button.imgWithShaderDown = down;
        button.imgWithShaderUp = fill;
        button.baseColor = tone;
        var glow = HudParts.Image(_parts.Child(up, "Glow", Vector2.Zero, new Vector2(150, 150)), HudArt.Disc(Pictures), new Vector2(150, 150));
        glow.Color = Color.White.WithAlpha(0.12f);
        glow.RaycastTarget = false;
        button.glow = glow;
        var icon = HudParts.Image(_parts.Child(up, "Icon", Vector2.Zero, new Vector2(90, 90)), HudArt.ButtonIcon(Pictures, boost), new Vector2(90, 90));
        icon.RaycastTarget = false;
        button.imageWithIcon = icon;
        button.UnavailableSoundPrefab = Scripts.Sound.AudioContent.UnavailableClickSoundPath;
        return button;
    }

    private Arrow_indicator Gauge(RectTransform parent, string name, Vector2 at, bool withZones)
    {
        var rect = _parts.Child(parent, name, at, new Vector2(230, 230));
        HudParts.Image(rect, HudArt.GaugeFace(Pictures), new Vector2(230, 230)).RaycastTarget = false;
        var gauge = rect.GameObject.AddComponent<Arrow_indicator>();
        // The needle sweeps 240 degrees clockwise from lower left (start 120 = pointing down-left of up).
        gauge.MaxAngle = -240;
        if (withZones)
        {
            Color[] tones = [Color.FromHex("#3FA7E0"), Color.FromHex("#6CC24A"), Color.FromHex("#E8A33A"), Color.FromHex("#D0402B")];
            var zones = new Image[4];
            for (var i = 0; i < 4; i++)
            {
                var zone = HudParts.Image(_parts.Child(rect, "Zone" + i, Vector2.Zero, new Vector2(210, 210)), HudArt.ZoneRing(Pictures), new Vector2(210, 210));
                zone.Type = ImageType.Filled;
                zone.FillMethod = FillMethod.Radial360;
                zone.Color = tones[i].WithAlpha(0.8f);
                zone.RaycastTarget = false;
                zones[i] = zone;
            }
            (gauge.blueZone, gauge.greenZone, gauge.yellowZone, gauge.redZone) = (zones[0], zones[1], zones[2], zones[3]);
        }
        var needle = _parts.Child(rect, "Needle", Vector2.Zero, Vector2.Zero);
        needle.Transform.LocalRotation = 120;
        HudParts.Image(_parts.Child(needle, "Picture", new Vector2(0, 0), new Vector2(24, 200)), HudArt.Needle(Pictures), new Vector2(24, 200)).RaycastTarget = false;
        gauge.Arrow = needle.Transform;
        return gauge;
    }
}
