using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.NButton;

/// <summary>
/// A press effect for plain buttons and any object: colour, rotation, scale, sound and position, each with its
/// own values and loop mode, on unscaled time so it plays during a pause. Looping effects also run by
/// themselves while the component is enabled. A press resets the object 2 × ScaleTime real seconds later.
/// </summary>
public partial class TweenBtn : Component, IPointerDownHandler, ITweenBtn
{
    public bool OnlyAlphaColor;

    public TweenBtnPreset? Preset;

    /// <summary>The object is mirrored: x values of scale and position are negated.</summary>
    public bool FlipX;

    public Data data = new();

    public GameObject? cachedGo;
    public Transform? cachedTr;
    public List<Image> image = new();
    public List<Label> text = new();
    public Button? ButtonComponent;

    public float volume = 1f;

    public string Movekey = "move_";
    public string Scalekey = "scale_";
    public string Colorkey = "color_";
    public string Rotatekey = "rotate_";

    private TweenBtnPreset? lastPreset;
    private Routine? _reset;
    private AudioSource? _audio;

    /// <summary>Half-swings of the rotation done in the current press.</summary>
    public int RotatedCount { get; private set; }

    public int typeInt => (int)data.type;

    /// <summary>The source the sound effect plays through; null before the first sound.</summary>
    public AudioSource? SoundSource => _audio;

    protected override void Awake()
    {
        FillRefs();
        if (Name.Contains("flip_x", StringComparison.Ordinal) && !FlipX)
            FlipX = true;
        ApplyRelative();
    }

    protected override void OnEnable()
    {
        if (Has(EffectType.Scale) && IsLoop(data.ScaleLoop))
            TweenScale();
        if (Has(EffectType.Position) && IsLoop(data.PosLoop))
            TweenPosition();
        if (Has(EffectType.Color) && IsLoop(data.ColorLoop))
        {
            foreach (var img in image)
                TweenColor(img, data.ColorFromImage, data.ColorToImage);
            foreach (var label in text)
                TweenColor(label, data.ColorFromText, data.ColorToText);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if ((ButtonComponent != null && !ButtonComponent.IsInteractable()) || data.type == 0)
            return;
        Play();
        StopRoutine(_reset);
        _reset = StartRoutine(ResetAfterPress());
    }

    /// <summary>Starts the chosen effects once.</summary>
    public void Play()
    {
        if (Has(EffectType.Color))
        {
            foreach (var img in image)
                TweenColor(img, ColorFrom(img, data.ColorFromImage), ColorFrom(img, data.ColorToImage));
            foreach (var label in text)
                TweenColor(label, ColorFrom(label, data.ColorFromText), ColorFrom(label, data.ColorToText));
        }
        if (Has(EffectType.Scale))
            TweenScale();
        if (Has(EffectType.Position))
            TweenPosition();
        if (Has(EffectType.Rotate))
            TweenRotate();
        if (Has(EffectType.Sound))
            PlaySound();
    }

    public void TweenScale()
    {
        var (from, to) = (Flip(data.ScaleFrom), Flip(data.ScaleTo));
        Effect(Scalekey, v => cachedTr!.LocalScale = v, from, to, data.ScaleTime, Ease.InOutCubic, data.ScaleLoop, TweenScale);
    }

    public void TweenPosition()
    {
        var (from, to) = (Flip(data.PosFrom), Flip(data.PosTo));
        Effect(Movekey, v => cachedTr!.LocalPosition = v, from, to, data.PosTime, Ease.InOutCubic, data.PosLoop, TweenPosition);
    }

    /// <summary>Tweens one graphic's colour; every graphic keeps one colour tween of this component at a time.</summary>
    public void TweenColor(Graphic graphic, Color from, Color to)
    {
        if (cachedGo == null)
            return;
        void Set(Color c)
        {
            if (!graphic.IsDestroyed)
                graphic.Color = c;
        }

        void Forward() => Guard(() =>
        {
            var tween = Host.Tweens.FromTo(graphic, Set, from, to, data.ColorTime).SetEase(Ease.OutQuad).SetUnscaled().SetKey(Colorkey);
            tween.OnComplete(() => AtEnd(data.ColorLoop, () => Set(from),
                () => Host.Tweens.FromTo(graphic, Set, to, from, data.ColorTime).SetEase(Ease.OutQuad).SetUnscaled().SetKey(Colorkey),
                Forward));
        });

        Forward();
    }

    public void TweenRotate() => TweenRotateRecursive(data.RotFrom, data.RotTo);

    /// <summary>
    /// One half-swing of the press rotation. With f = 2 × RotCount half-swings after the first and k the swings
    /// done, swing k ends at to × f / k; the first swing (k = 0) ends at <c>RotTo</c>. The last ends at <c>RotFrom</c>.
    /// </summary>
    public void TweenRotateRecursive(float from, float to)
    {
        if (cachedGo == null)
            return;
        var f = 2 * data.RotCount;
        var k = RotatedCount;
        var end = k == 0 ? data.RotTo : to * f / k;
        var seconds = f > 0 ? data.RotTime / f : data.RotTime;
        Guard(() =>
        {
            Host.Tweens.FromTo(this, r => cachedTr!.LocalRotation = r, from, end, seconds)
                .SetEase(Ease.InOutCubic).SetUnscaled().SetKey(Rotatekey)
                .OnComplete(() =>
                {
                    if (k < f)
                    {
                        RotatedCount = k + 1;
                        if (k % 2 == 0)
                            TweenRotateRecursive(data.RotFrom, data.RotTo);
                        else
                            TweenRotateRecursive(data.RotTo, data.RotFrom);
                    }
                    else
                        RotatedCount = 0;
                });
        });
    }

    /// <summary>Takes the data's volume and plays its clip at that volume.</summary>
    public void PlaySound()
    {
        volume = data.volume;
        if (data.clip == null)
            return;
        if (_audio == null || _audio.IsDestroyed)
        {
            _audio = GameObject.AddComponent<AudioSource>();
            _audio.BypassReverbZones = true;
        }
        _audio.Clip = data.clip;
        _audio.Volume = volume;
        _audio.Play();
    }

    /// <summary>Copies the object's current state into both ends of one effect.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a single effect kind.</exception>
    public void ReadFromTo(EffectType type)
    {
        switch (type)
        {
            case EffectType.Color:
                if (image.Count > 0)
                    data.ColorFromImage = data.ColorToImage = image[0].Color;
                if (text.Count > 0)
                    data.ColorFromText = data.ColorToText = text[0].Color;
                break;
            case EffectType.Rotate:
                data.RotFrom = data.RotTo = Transform.LocalRotation;
                break;
            case EffectType.Scale:
                data.ScaleFrom = data.ScaleTo = Transform.LocalScale;
                break;
            case EffectType.Position:
                data.PosFrom = data.PosTo = Transform.LocalPosition;
                break;
            case EffectType.Sound:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "TweenBtn: not a single effect");
        }
    }

    /// <summary>Takes the object, its graphics and button, resolves the preset and makes the keys the component's own.</summary>
    public void FillRefs()
    {
        cachedGo = GameObject;
        cachedTr = Transform;
        image = GetComponentsInChildren<Image>(includeInactive: true);
        text = GetComponentsInChildren<Label>(includeInactive: true);
        ButtonComponent = GetComponent<Button>();
        ResolvePreset();
        var id = RuntimeHelpers.GetHashCode(this).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Movekey = "move_" + id;
        Scalekey = "scale_" + id;
        Colorkey = "color_" + id;
        Rotatekey = "rotate_" + id;
    }

    private void ResolvePreset()
    {
        if (Preset != null && lastPreset == null)
            data = Preset.data.Copy();
        else if (Preset == null && lastPreset != null)
            data = data.Copy();
        lastPreset = Preset;
    }

    private void ApplyRelative()
    {
        var rect = GetComponent<RectTransform>();
        var canvas = Host.Ui.Canvases.Count > 0 ? Host.Ui.Canvases[0] : null;
        if (!data.Relative || rect == null || canvas == null)
            return;
        var backend = Host.Renderer.Backend;
        var w = backend.ScreenWidth / canvas.ScaleFactor;
        var h = backend.ScreenHeight / canvas.ScaleFactor;
        var anchored = rect.AnchoredPosition;
        data.oldPos = new Vector2(anchored.X + rect.AnchorMin.X * w - w / 2f, anchored.Y + rect.AnchorMin.Y * h - h / 2f);
        data.PosFrom += data.oldPos;
        data.PosTo += data.oldPos;
    }

    private IEnumerator ResetAfterPress()
    {
        yield return new WaitForSecondsRealtime(2f * data.ScaleTime);
        if (Has(EffectType.Color))
        {
            foreach (var img in image)
                img.Color = ColorFrom(img, data.ColorFromImage);
            foreach (var label in text)
                label.Color = ColorFrom(label, data.ColorFromText);
        }
        if (Has(EffectType.Scale))
            Transform.LocalScale = Flip(data.ScaleFrom);
        if (Has(EffectType.Position))
            Transform.LocalPosition = Flip(data.PosFrom);
        if (Has(EffectType.Rotate))
            Transform.LocalRotation = data.RotFrom;
    }

    /// <summary>The forward tween of a vector effect and, by its loop mode, what follows it.</summary>
    private void Effect(string key, Action<Vector2> set, Vector2 from, Vector2 to, float seconds, Ease ease, Looping loop, Action again)
    {
        if (cachedGo == null)
            return;
        Guard(() => Host.Tweens.FromTo(this, set, from, to, seconds).SetEase(ease).SetUnscaled().SetKey(key)
            .OnComplete(() => AtEnd(loop, () => set(from),
                () => Host.Tweens.FromTo(this, set, to, from, seconds).SetEase(ease).SetUnscaled().SetKey(key),
                again)));
    }

    /// <summary>After a forward tween: Ping jumps back, PingLoop goes again, the ping-pongs tween back (PingPongLoop then again).</summary>
    private void AtEnd(Looping loop, Action jumpBack, Func<Tween> back, Action again)
    {
        switch (loop)
        {
            case Looping.PingLoop:
                again();
                break;
            case Looping.Ping:
                jumpBack();
                break;
            default:
                Guard(() =>
                {
                    var tween = back();
                    if (loop == Looping.PingPongLoop)
                        tween.OnComplete(again);
                });
                break;
        }
    }

    private void Guard(Action start)
    {
        try
        {
            start();
        }
        catch (Exception e)
        {
            Log.Error("TweenBtn: " + e);
        }
    }

    private Color ColorFrom(Graphic graphic, Color value) => OnlyAlphaColor ? graphic.Color with { A = value.A } : value;

    private Vector2 Flip(Vector2 v) => FlipX ? v with { X = -v.X } : v;

    private bool Has(EffectType flag) => (data.type & flag) != 0;

    private static bool IsLoop(Looping loop) => loop is Looping.PingPongLoop or Looping.PingLoop;
}
