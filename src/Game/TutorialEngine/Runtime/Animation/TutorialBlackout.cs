using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// Darkens the screen around what a slide points at. It watches its steps' arrows: while a step's arrow is
/// shown the darkening fades in with a clear zone over the step's target, and when the arrow goes it fades out.
/// It knows nothing of the engine; slides can call its operations from their authored events. Fades and the
/// zone's animation run on unscaled time, so they play while a slide has stopped the game.
/// </summary>
public class TutorialBlackout : Component, IUpdatable
{
    public const string ShaderName = "TutorialBlackout";

    public List<BlackoutStep> m_Steps = new();

    public Camera2D? m_UICamera;

    public Vector2 m_DefaultScreenSize = new(1920, 1080);

    public Vector2 m_SizeCoef;

    public BlackoutImage? m_Image;

    public float m_MaxColorAlpha = 0.54f;

    private UiMaterial? m_Material;
    private Canvas? m_Canvas;
    private Camera2D? m_Camera;
    private BlackoutStep? m_CurrentStep;
    private Tween? m_seq;
    private Tween? m_WhiteZoneAnimation;
    private bool m_IsHidding;
    private bool m_IsOpen;
    private bool m_IsWhiteDisabled;
    private bool m_IsAnimateWhiteZone;
    private Vector2 _writtenCentre;

    public BlackoutStep? CurrentStep => m_CurrentStep;

    public bool IsOpen => m_IsOpen;

    /// <summary>The parameters the darkening is drawn with.</summary>
    public UiMaterial? Material => m_Material;

    protected override void Awake()
    {
        m_Camera = m_UICamera ?? Host.Renderer.MainCamera;
        m_Canvas = GetComponentInParent<Canvas>();
        MakeMaterial();
    }

    public void Update()
    {
        if (m_CurrentStep == null)
        {
            m_CurrentStep = m_Steps.FirstOrDefault(s => s.ArrowObject is { GameObject.ActiveSelf: true, IsDestroyed: false });
            return;
        }
        if (m_Camera == null || m_Camera.IsDestroyed)
            m_Camera = m_UICamera ?? Host.Renderer.MainCamera;
        if (!m_IsOpen)
        {
            m_IsOpen = true;
            SetBlackOutSettings();
            if (m_Image != null)
            {
                m_Image.Enabled = true;
                m_seq?.Kill();
                m_seq = FadeImage(m_MaxColorAlpha, null);
            }
            return;
        }
        if (m_IsHidding)
            return;
        if (m_CurrentStep.ArrowObject is { GameObject.ActiveSelf: true, IsDestroyed: false })
        {
            // The zone stays on its target when the camera or a layout moves it.
            if (Vector2.DistanceSquared(ConvertPositionToViewPort(m_CurrentStep), _writtenCentre) > 1e-8f)
                RefreshWorldPoint();
            return;
        }
        m_IsHidding = true;
        if (m_IsWhiteDisabled)
        {
            m_IsHidding = false;
            m_IsOpen = false;
            m_CurrentStep = null;
            return;
        }
        m_seq?.Kill();
        m_seq = FadeImage(0, Hidden);
    }

    /// <summary>Writes the zone's centre, the screen's scale and the zone for the current step.</summary>
    public void SetBlackOutSettings()
    {
        var step = m_CurrentStep;
        if (step == null)
            return;
        MakeMaterial();
        var material = m_Material!;
        _writtenCentre = ConvertPositionToViewPort(step);
        material.SetFloat("_CenterX", _writtenCentre.X - 0.5f);
        material.SetFloat("_CenterY", _writtenCentre.Y - 0.5f);
        var backend = Host.Renderer.Backend;
        m_SizeCoef = new Vector2(backend.ScreenWidth / m_DefaultScreenSize.X, backend.ScreenHeight / m_DefaultScreenSize.Y);
        material.SetFloat("_CoefX", m_SizeCoef.X);
        material.SetFloat("_CoefY", m_SizeCoef.Y);
        if (!m_IsAnimateWhiteZone)
        {
            if (!m_IsWhiteDisabled)
            {
                m_WhiteZoneAnimation?.Kill();
                material.SetFloat("_SizeX", step.SizeX);
                material.SetFloat("_SizeY", step.SizeY);
                material.SetFloat("_Blur", step.Blur);
                material.SetFloat("ColorA", 0);
            }
        }
        else
        {
            material.SetFloat("_SizeY", step.SizeY);
            material.SetFloat("ColorA", 0);
            m_WhiteZoneAnimation?.Kill();
            var tweens = Host.Tweens;
            m_WhiteZoneAnimation = tweens.Sequence(this)
                .Append(tweens.To(material, () => material.GetFloat("_SizeX"), v => SetZone("_SizeX", v), step.SizeX, step.m_FadeAnimationTime).SetEase(InFlash))
                .Join(tweens.To(material, () => material.GetFloat("_Blur"), v => SetZone("_Blur", v), step.Blur, step.m_FadeAnimationTime).SetEase(InFlash))
                .OnComplete(() =>
                {
                    m_IsWhiteDisabled = false;
                    m_IsAnimateWhiteZone = false;
                })
                .SetUnscaled();
        }
        m_Image?.Refresh();
    }

    /// <summary>The current step's fade time; 0.3 s without a current step.</summary>
    public float FadeTime() => m_CurrentStep?.m_FadeAnimationTime ?? 0.3f;

    /// <summary>The step's target in viewport units (0..1 across the screen, y up).</summary>
    public Vector2 ConvertPositionToViewPort(BlackoutStep step)
    {
        if (step.Target == null || step.Target.IsDestroyed)
            return new Vector2(0.5f, 0.5f);
        var backend = Host.Renderer.Backend;
        var size = new Vector2(Math.Max(1, backend.ScreenWidth), Math.Max(1, backend.ScreenHeight));
        Vector2 screen;
        if (m_Canvas == null || m_Canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay || m_Camera == null)
            screen = step.Target.ScreenBounds.Center;
        else
            screen = m_Camera.WorldToScreen(step.Target.Transform.Position);
        return new Vector2(screen.X / size.X, 1 - screen.Y / size.Y);
    }

    public void HideBlackOut()
    {
        m_seq?.Kill();
        m_seq = FadeImage(0, Hidden);
    }

    /// <summary>Closes the clear zone, so the darkening stays whole from one step to the next.</summary>
    public void DisableWhiteZone()
    {
        m_IsWhiteDisabled = true;
        m_IsAnimateWhiteZone = false;
        MakeMaterial();
        m_Material!.SetFloat("ColorA", 1);
        m_Material.SetFloat("_SizeX", 0);
        m_Material.SetFloat("_Blur", 0);
        m_Image?.Refresh();
    }

    /// <summary>Opens the zone with its animation.</summary>
    public void AnimateWhiteZone()
    {
        m_IsAnimateWhiteZone = true;
        SetBlackOutSettings();
    }

    /// <summary>Writes the settings again, for a target that has moved.</summary>
    public void RefreshWorldPoint() => SetBlackOutSettings();

    private void Hidden()
    {
        m_IsHidding = false;
        if (m_Image != null)
            m_Image.Enabled = false;
        m_CurrentStep = null;
        m_IsOpen = false;
    }

    private Tween? FadeImage(float alpha, Action? done)
    {
        if (m_Image == null)
        {
            done?.Invoke();
            return null;
        }
        var image = m_Image;
        var tween = Host.Tweens.FadeTo(image, () => image.Color, c => image.Color = c, alpha, FadeTime()).SetUnscaled();
        if (done != null)
            tween.OnComplete(done);
        return tween;
    }

    private void SetZone(string name, float value)
    {
        m_Material?.SetFloat(name, value);
        m_Image?.Refresh();
    }

    private void MakeMaterial()
    {
        if (m_Material != null)
            return;
        m_Material = m_Image?.Material?.Clone() ?? new UiMaterial(ShaderName);
        if (m_Image != null)
            m_Image.Material = m_Material;
    }

    private static float InFlash(float t) => t * t;
}
