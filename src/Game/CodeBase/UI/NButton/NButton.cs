using System.Numerics;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.NButton;

/// <summary>
/// The game's button: turns the pointer's down, up and click into its own events, shows an idle, pressed or
/// inactive picture, recolours its elements from the shared settings, shrinks while pressed (real time) and
/// plays its click sound. A transparent "Sensor" child keeps the touch area while the button shrinks.
/// </summary>
public class NButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, INButton
{
    public enum TypeSound
    {
        Standard = 0,
        Purchais = 1,
        Upgrade = 2,
        None = 3,
    }

    private const string ScaleKey = "NButton_scale";

    public GameObject? IdleImage;
    public GameObject? PressedImage;
    public GameObject? InactiveImage;

    /// <summary>The elements that take the settings' colours.</summary>
    public List<Graphic> GraphicElements = new();

    /// <summary>Keep the touch area constant while pressed.</summary>
    public bool IsUseImageSensor = true;

    /// <summary>Elements keep their own colours as their normal colours.</summary>
    public bool IsCustomColors;

    public TypeSound SoundType;

    public NButtonSettings setting = new();

    private bool _isInteractable = true;
    private bool _isPressed;
    private Image? _sensor;
    private readonly Dictionary<Graphic, Color> _normalColors = new();
    private Vector2 m_DefaultScale = Vector2.One;
    private AudioSource? AudioSource;

    public NButtonEvent OnPress { get; } = new();

    public NButtonEvent OnRelease { get; } = new();

    public NButtonEvent OnClick { get; } = new();

    /// <summary>Raised with the new flag by every <see cref="SetInteractable"/>.</summary>
    public UiEvent<bool> OnInteractable { get; } = new();

    IButtonEvent INButton.OnClick => OnClick;

    public bool IsInteractable => _isInteractable;

    public bool IsPressed => _isPressed;

    public Image? GetSensor => _sensor;

    /// <summary>The source of the button's sounds, on an object of its own; null until the first sound.</summary>
    public AudioSource? SoundSource => AudioSource;

    protected override void Awake()
    {
        m_DefaultScale = Transform.LocalScale;
        InitColors();
        if (_sensor == null)
            SensorAfterDelay().Forget(Log);
    }

    public void SetInteractable(bool interactable)
    {
        _isInteractable = interactable;
        IdleImage?.SetActive(interactable);
        PressedImage?.SetActive(false);
        InactiveImage?.SetActive(!interactable);
        InitColors();
        SetColors();
        OnInteractable.Invoke(interactable);
    }

    /// <summary>Stores the scale to return to on release and sets it at once (z is ignored in 2D).</summary>
    public void UpdateDefaultScale(float x, float y, float z)
    {
        m_DefaultScale = new Vector2(x, y);
        Transform.LocalScale = m_DefaultScale;
    }

    /// <summary>Runs the release steps for a button left pressed when the tutorial took the pointer away.</summary>
    public void FixStickingOnTutorial() => Release();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!_isInteractable)
            return;
        var pressed = setting.PressedScale;
        if (pressed != 1f)
        {
            Transform.ScaleTo(pressed, setting.DownScaleAnim).SetUnscaled().SetKey(ScaleKey);
            if (IsUseImageSensor)
            {
                if (_sensor == null)
                    InstSensor();
                _sensor!.Transform.LocalScale = new Vector2(1f / pressed);
            }
        }
        IdleImage?.SetActive(false);
        PressedImage?.SetActive(true);
        Sound();
        _isPressed = true;
        SetColors();
        OnPress.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (_isInteractable)
            OnClick.Invoke();
    }

    public void InitColors()
    {
        if (_normalColors.Count > 0 || !IsCustomColors)
            return;
        foreach (var element in GraphicElements)
            if (element != null && element.Color != Color.White)
                _normalColors[element] = element.Color;
    }

    /// <summary>The element's recorded own colour, else the settings' normal colour.</summary>
    public Color GetNormalColor(Graphic element) => _normalColors.TryGetValue(element, out var color) ? color : setting.NormalColor;

    public void SetColors()
    {
        foreach (var element in GraphicElements)
        {
            if (element == null || element.IsDestroyed)
                continue;
            element.Color = !_isInteractable ? setting.InactiveColor : _isPressed ? setting.PressedColor : GetNormalColor(element);
        }
    }

    /// <summary>Creates the transparent touch area stretched over the button, inset by the button image's touch padding.</summary>
    public void InstSensor()
    {
        var sensorObject = new GameObject(Host, "Sensor", Transform);
        sensorObject.Transform.LocalScale = Vector2.One;
        var image = sensorObject.AddComponent<Image>();
        image.Color = Color.Clear;
        var rect = image.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var own = GetComponent<Image>();
        if (own != null)
        {
            var padding = own.RaycastPadding;
            rect.OffsetMin = new Vector2(padding.X, padding.Y);
            rect.OffsetMax = new Vector2(-padding.Z, -padding.W);
        }
        _sensor = image;
        foreach (var nested in GetComponentsInChildren<NButton>(includeInactive: true))
            if (nested != this)
                nested.Transform.SetAsLastSibling();
    }

    public void Sound()
    {
        if (SoundType == TypeSound.None)
            return;
        if (AudioSource == null || AudioSource.IsDestroyed)
        {
            var soundObject = new GameObject(Host, Name + "_NButton_sound");
            AudioSource = soundObject.AddComponent<AudioSource>();
            AudioSource.BypassReverbZones = true;
            AudioSource.OutputAudioMixerGroup = setting.MixerOutput;
        }
        AudioSource.Clip = GetClipByType();
        AudioSource.Play();
    }

    public AudioClip? GetClipByType() => SoundType switch
    {
        TypeSound.Upgrade => setting.UpgradeSound,
        TypeSound.Purchais => setting.PurchaiseSound,
        _ => setting.ClickSound,
    };

    private void Release()
    {
        if (setting.PressedScale != 1f)
            Transform.ScaleTo(m_DefaultScale, setting.UpScaleAnim).SetUnscaled().SetKey(ScaleKey);
        if (IsUseImageSensor)
        {
            if (_sensor == null)
                InstSensor();
            _sensor!.Transform.LocalScale = Vector2.One;
        }
        if (!_isInteractable)
            return;
        IdleImage?.SetActive(true);
        PressedImage?.SetActive(false);
        _isPressed = false;
        SetColors();
        OnRelease.Invoke();
    }

    private async Task SensorAfterDelay()
    {
        await MainLoop.Delay(Host.Random.Range(0.01f, 0.3f), DelayTime.Realtime, DestroyCancellationToken);
        if (_sensor == null)
            InstSensor();
    }
}
