using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Art.Map;

/// <summary>Keeps the main camera on what the map camera sees; in the group view the framed group sits left of the side panel.</summary>
public sealed class MapCameraView : Component, ILateUpdatable
{
    public MenuCamera? menuCamera;
    public Camera2D? camera;

    public void LateUpdate()
    {
        if (menuCamera == null || camera == null)
            return;
        var view = menuCamera.View;
        camera.OrthographicSize = view.VisibleHeight / 2;
        var width = view.VisibleHeight * camera.Aspect;
        camera.Transform.Position = view.Centre + new Vector2((0.5f - view.Viewport.Z / 2 - view.Viewport.X) * width, 0);
    }
}

/// <summary>Draws a timer marker: its time or finished text and the bar of the time passed.</summary>
public sealed class TimerMarkerView : Component, ILateUpdatable
{
    public TimerObject? marker;
    public TextRenderer? text;
    public Transform? fill;
    public float barWidth = 3.4f;

    public void LateUpdate()
    {
        if (marker == null)
            return;
        if (text != null)
            text.Text = marker.timer?.Text ?? "";
        if (fill == null || marker.slider == null)
            return;
        var t = marker.slider.MaxValue > 0 ? marker.slider.Value / marker.slider.MaxValue : 0;
        fill.LocalScale = new Vector2(Math.Max(0.001f, t), 1);
        fill.LocalPosition = new Vector2(-barWidth / 2 * (1 - t), fill.LocalPosition.Y);
    }
}

/// <summary>Colours the mission sign by its look and bobs it gently.</summary>
public sealed class SignView : Component, ILateUpdatable
{
    public AvailableSign? sign;
    public SpriteRenderer? pin;

    public void LateUpdate()
    {
        if (sign == null || pin == null)
            return;
        pin.Color = sign.matCyl.A == 0 ? AvailableSign.StandartColor : sign.matCyl;
        pin.Transform.LocalPosition = new Vector2(0, 0.25f * MathF.Sin((float)Time.Time * 3f));
    }
}

/// <summary>Shows a label's text on a world text.</summary>
public sealed class LabelView : Component, ILateUpdatable
{
    public MarkerText? label;
    public TextRenderer? text;

    public void LateUpdate()
    {
        if (label != null && text != null)
            text.Text = label.Text;
    }
}

/// <summary>Draws a rail's highlight with its fading colour and its planned line while it is closed.</summary>
public sealed class RailView : Component, ILateUpdatable
{
    public RailRoad? rail;
    public RailHighlightMaterial? material;
    public SplineStripRenderer? glow;
    public GameObject? planned;

    public void LateUpdate()
    {
        if (rail == null)
            return;
        if (glow != null && material != null)
            glow.Color = material.color;
        planned?.SetActive(!rail.isOpen);
    }
}

/// <summary>A burst: a ring that grows and fades over its life.</summary>
public sealed class BurstView : Component, ILateUpdatable
{
    public SpriteRenderer? ring;
    public float lifetime = 1.2f;
    private float age;

    public void LateUpdate()
    {
        if (ring == null)
            return;
        age += Time.DeltaTime;
        var t = Math.Clamp(age / lifetime, 0, 1);
        ring.Size = new Vector2(2 + 8 * t, 2 + 8 * t);
        ring.Color = Color.White.WithAlpha(1 - t);
    }
}
