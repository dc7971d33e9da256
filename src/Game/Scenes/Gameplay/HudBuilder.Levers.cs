using System.Numerics;
using Art.Train;
using CodeBase.UI.Logic;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.UI;

namespace Scenes;

internal sealed partial class HudBuilder
{
    /// <summary>The gear lever's turn for Reverse, Low and Drive: the knob low, level, high.</summary>
    public static readonly float[] GearDegrees = [-LeverArt.Gears.HalfSweep, 0, LeverArt.Gears.HalfSweep];

    /// <summary>
    /// Degrees per thousand pixels of drag that keep the throttle's knob under the finger (a vertical drag turns
    /// it clockwise, toward power): one pixel along the knob's circle is 180 / (π × radius) degrees.
    /// </summary>
    public static readonly float ThrottleGain = -1000 * 180 / (MathF.PI * LeverArt.Throttle.Radius);

    /// <summary>
    /// The throttle: an arm turning about a pivot on the right over a quadrant whose track is green above the
    /// neutral mark and red below; dragged up it turns toward full power, down toward full brake.
    /// </summary>
    private Force_slider Throttle(RectTransform panel)
    {
        var q = LeverArt.Throttle;
        var lever = Child(panel, "Lever", Vector2.Zero, q.Size);
        lever.AnchorMin = lever.AnchorMax = new Vector2(0.5f, 0.5f);
        Image(lever, LeverArt.ThrottlePlate(_pictures), q.Size);
        var force = lever.GameObject.AddComponent<Force_slider>();
        var glow = Child(lever, "PowerGlow", Vector2.Zero, q.Size);
        var glowImage = Image(glow, LeverArt.ThrottleGlow(_pictures), q.Size);
        glowImage.Color = Color.FromHex("#9BF07A").WithAlpha(0.35f);
        glowImage.RaycastTarget = false;
        var gas = lever.GameObject.AddComponent<DoubleLayerGas>();
        gas.secondLayer = glow.GameObject;
        force.gasDouble = gas;
        Driving.doubleGas = gas;
        // The lever reads its angle in [0, 360), so its pivot starts at 90 degrees, clear of the wrap; the arm
        // under it turns the rest of the way to point at the knob's rest.
        var pivot = Child(lever, "Pivot", q.Pivot, Vector2.Zero);
        pivot.Transform.LocalRotation = 90;
        Arm(pivot, "Throttle", q.Radius, q.RestDegrees - 90, Color.FromHex("#F26B5B"), Color.FromHex("#B8423A"));
        force.Arrow = pivot.Transform;
        force.MinAngle = -q.HalfSweep;
        force.MaxAngle = q.HalfSweep;
        force.Sensitive = ThrottleGain;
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
        var plate = Child(panel, "Gears", new Vector2(-85, 0), q.Size);
        Image(plate, LeverArt.GearPlate(_pictures, GearDegrees), q.Size);
        var gears = plate.GameObject.AddComponent<Transmission_toggle>();
        gears.Positions = new RailHaul.Engine.Core.Transform[GearDegrees.Length];
        gears.glows = new RailHaul.Engine.Core.GameObject[GearDegrees.Length];
        string[] letters = ["R", "L", "D"];
        for (var i = 0; i < GearDegrees.Length; i++)
        {
            var mark = Child(plate, "Gear" + i, q.Pivot, Vector2.Zero);
            mark.Transform.LocalRotation = GearDegrees[i];
            gears.Positions[i] = mark.Transform;
            var glow = Child(plate, "Glow" + i, q.Knob(GearDegrees[i]), new Vector2(120, 120));
            var glowImage = Image(glow, HudArt.Disc(_pictures), new Vector2(120, 120));
            glowImage.Color = HudArt.Face.WithAlpha(0.45f);
            glowImage.RaycastTarget = false;
            gears.glows[i] = glow.GameObject;
            Child(plate, "Letter" + i, q.Knob(GearDegrees[i], q.Radius + 64), new Vector2(50, 50)).GameObject
                .AddComponent(new Label { Text = letters[i], FontSize = 40, Alignment = TextAlignment.MiddleCenter, Color = HudArt.Face, RaycastTarget = false });
        }
        var stick = Child(plate, "Stick", q.Pivot, Vector2.Zero);
        Arm(stick, "Gears", q.Radius, q.RestDegrees, TrainPalette.Brass, Color.FromHex("#9C6F22"));
        gears.Arrow = stick.Transform;
        return gears;
    }

    /// <summary>A lever's arm under its turning transform, pointing <paramref name="degrees"/> from +x.</summary>
    private void Arm(RectTransform pivot, string name, float radius, float degrees, Color knob, Color knobShade)
    {
        var picture = LeverArt.Arm(_pictures, name, radius, knob, knobShade);
        var size = new Vector2(picture.Width, picture.Height);
        var arm = Child(pivot, "Arm", Vector2.Zero, size);
        arm.Transform.LocalRotation = degrees;
        Image(arm, picture, size).RaycastTarget = false;
    }
}
