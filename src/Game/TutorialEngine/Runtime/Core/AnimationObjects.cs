using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Core;

/// <summary>What a slide shows: its message, its arrow and the objects that pulse while it is open.</summary>
public class AnimationObjects
{
    private const string GlowKey = "TutorialGlow";
    private static readonly Color GlowColor = new(255, 255, 255, 166);

    /// <summary>Authored; nothing reads it.</summary>
    public bool IsAnimateSlideClose;

    /// <summary>The message; animates itself when it carries an <see cref="ITutorialAnimation"/>.</summary>
    public GameObject? MessageObject;

    public GameObject? ArrowObject;

    /// <summary>Objects with a UI image or a sprite whose colour pulses while the slide is open.</summary>
    public List<GameObject> GlowObjects = new();

    private readonly Dictionary<GameObject, (Tween Tween, Color Start)> _glows = new();

    /// <summary>
    /// Shows (<paramref name="isActive"/>) or hides the message, the arrow and the glow. A message without an
    /// animation runs <paramref name="callBack"/> first and is then shown or hidden.
    /// </summary>
    public void SetState(bool isActive, float timeDelay, Action? callBack)
    {
        var animation = MessageObject?.GetComponent<ITutorialAnimation>();
        if (animation != null)
        {
            if (isActive)
                animation.Open(timeDelay);
            else
                animation.Close(timeDelay, callBack ?? (() => { }));
        }
        else
        {
            callBack?.Invoke();
            MessageObject?.SetActive(isActive);
        }
        ArrowObject?.SetActive(isActive);
        foreach (var glow in GlowObjects)
            SetGlow(glow, isActive);
    }

    // The pulse runs on game time, so it stops with the rest of the game while a slide has stopped time.
    private void SetGlow(GameObject glow, bool isActive)
    {
        if (glow.IsDestroyed)
            return;
        if (_glows.Remove(glow, out var running))
        {
            running.Tween.Kill();
            Paint(glow, running.Start);
        }
        if (!isActive)
            return;
        var graphic = glow.GetComponent<Graphic>();
        var sprite = graphic == null ? glow.GetComponent<SpriteRenderer>() : null;
        if (graphic == null && sprite == null)
            return;
        var start = graphic?.Color ?? sprite!.Color;
        var tweens = glow.Host.Tweens;
        var tween = graphic != null
            ? tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, GlowColor, 0.8f)
            : tweens.To(sprite, () => sprite!.Color, c => sprite!.Color = c, GlowColor, 0.8f);
        tween.SetEase(InSine).SetLoops(-1, LoopType.Yoyo).SetKey(GlowKey);
        _glows[glow] = (tween, start);
    }

    private static void Paint(GameObject glow, Color color)
    {
        if (glow.GetComponent<Graphic>() is { } graphic)
            graphic.Color = color;
        else if (glow.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
    }

    private static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
}
