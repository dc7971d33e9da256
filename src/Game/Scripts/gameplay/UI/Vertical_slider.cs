using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace Scripts.gameplay.UI;

/// <summary>
/// The water or boost button: a press gives the effect for a fixed time, drawn as a draining fill, then the
/// button refills over its restore time (faster with the crew member's perk); only a full button can be pressed.
/// A press is refused with a short sound while the lever is not forward, the engine is flooded (water) or the
/// cold-generator booster runs (water).
/// </summary>
public class Vertical_slider : Component, IPointerDownHandler, IPerkReliable
{
    public const string SHADER_VARIABLE = "_Progress";
    public const string BORDER_COLOR_VARIABLE = "_BorderColor";
    public const string GENERAL_COLOR_VARIABLE = "_GenColor";

    /// <summary>Seconds of the press animation's way down (and again back up).</summary>
    public const float PressHalfSeconds = 0.1f;

    public bool isBurnout;

    /// <summary>Raised with true when the effect starts, with false when it ends and whenever the button becomes full.</summary>
    public Action<bool>? ChangePressure;

    public Image? glow;
    public Image? imageWithIcon;
    public GameObject? up;

    /// <summary>Template path of the refusal sound.</summary>
    public string? UnavailableSoundPrefab;

    public Image? imgWithShaderUp;
    public Image? imgWithShaderDown;
    public bool isAvailable = true;

    /// <summary>The progress range used while draining and refilling.</summary>
    public float min;

    public float max = 1;
    public Color baseColorGlow = Color.FromHex("#7FD3FF");
    public Color baseColor = Color.FromHex("#2D6E9E");
    public Color boosterColorGlow = Color.FromHex("#B9F2FF");
    public Color boosterColor = Color.FromHex("#3FC6E0");
    public float alphaValue = 1;
    public float durationValue = 0.25f;
    public float secondsByStandart;
    public float secondsToUpStandart;
    public float normalUpPos;
    public bool isPressing;
    public bool isBoosterActive;
    public TrainController? controller;
    public Dictionary<Perk_Type, float> connectedPerks = new();
    public AudioSource? sound;
    public float resDown;
    public float res;

    private CancellationTokenSource? cts;
    private ISettingsService? _settingsService;
    private ICrewService? _crewService;
    private UiMaterial? shaderMaterialUp;
    private UiMaterial? shaderMaterialDown;

    /// <summary>The up layer's material copy (its progress and colours).</summary>
    public UiMaterial? ShaderMaterialUp => shaderMaterialUp;

    public UiMaterial? ShaderMaterialDown => shaderMaterialDown;

    /// <summary>Binds the button to the locomotive with its refill and use seconds; leaves it full.</summary>
    public void Initialize(TrainController train, float refillSeconds, float useSeconds, bool burnout)
    {
        ChangePressure = null;
        isBurnout = burnout;
        controller = train;
        _crewService = AllServices.Container.Single<ICrewService>();
        _settingsService = AllServices.Container.Single<ISettingsService>();
        UpdateAllPerkValues();
        shaderMaterialUp = CopyMaterial(imgWithShaderUp);
        shaderMaterialDown = CopyMaterial(imgWithShaderDown);
        secondsByStandart = useSeconds;
        secondsToUpStandart = refillSeconds;
        normalUpPos = up?.Transform.LocalPosition.Y ?? 0;
        SetFull();
    }

    public void UpdateAllPerkValues()
    {
        var perk = isBurnout ? Perk_Type.TurboRecharge : Perk_Type.CoolImpulse;
        connectedPerks = new Dictionary<Perk_Type, float> { [perk] = _crewService?.GetCurrentCrewMember()?.GetPerkFactor(perk) ?? 1 };
    }

    public float GetPerk() => connectedPerks.Values.FirstOrDefault(1);

    /// <summary>False for the water button while the engine is flooded; else whether the lever is forward.</summary>
    public bool IsCheck()
    {
        if (!isBurnout && controller!.detailsData.engine.isFlooded)
            return false;
        return controller!.TargetSpeed > 0;
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>The press: ignored during the press animation, accepted when full and allowed, else refused with the sound.</summary>
    public void Press()
    {
        if (isPressing)
            return;
        PressButton().Forget(Log);
        if (isAvailable && IsCheck() && !isBoosterActive)
        {
            var token = Restart();
            ChangePressure?.Invoke(true);
            StartDown(secondsByStandart, token).Forget(Log);
        }
        else
            PlayUnavailableSound();
    }

    public void PlayUnavailableSound()
    {
        if (_settingsService == null || !_settingsService.GetSound() || UnavailableSoundPrefab == null)
            return;
        sound = Host.Instantiate(UnavailableSoundPrefab).GetComponent<AudioSource>();
        if (sound != null)
            sound.Volume *= _settingsService.GetSoundVolume();
    }

    /// <summary>The moving part goes down and back up in 0.2 s.</summary>
    public async Task PressButton()
    {
        isPressing = true;
        try
        {
            if (up != null)
            {
                var part = up.Transform;
                await part.LocalMoveY(0, PressHalfSeconds).AwaitCompletion(DestroyCancellationToken);
                await part.LocalMoveY(normalUpPos, PressHalfSeconds).AwaitCompletion(DestroyCancellationToken);
            }
            else
                await MainLoop.Delay(2 * PressHalfSeconds, DelayTime.Scaled, DestroyCancellationToken);
        }
        finally
        {
            isPressing = false;
        }
    }

    /// <summary>The effect: the fill drains from max to min over <paramref name="s"/> seconds of game time, then the refill starts.</summary>
    public async Task StartDown(float s, CancellationToken token)
    {
        isAvailable = false;
        glow?.GameObject.SetActive(false);
        FadeIcon(0);
        SetProgress(1);
        while (s > 0)
        {
            if (token.IsCancellationRequested || IsDestroyed)
                return;
            s -= Time.DeltaTime;
            resDown = min + Math.Clamp(s / secondsByStandart, 0, 1) * (max - min);
            SetProgress(resDown);
            await MainLoop.NextFrame();
        }
        ChangePressure?.Invoke(false);
        await StartUp();
    }

    public Task StartUp() => StartToUp(secondsToUpStandart, Restart());

    /// <summary>The refill: the fill rises from min to max over <paramref name="t"/> seconds of game time divided by the perk's factor.</summary>
    public async Task StartToUp(float t, CancellationToken token)
    {
        isAvailable = false;
        SetProgress(0);
        while (t > 0)
        {
            if (token.IsCancellationRequested || IsDestroyed)
                return;
            t -= Time.DeltaTime * GetPerk();
            res = min + (1 - Math.Clamp(t / secondsToUpStandart, 0, 1)) * (max - min);
            SetProgress(res);
            await MainLoop.NextFrame();
        }
        SetFull();
    }

    public void SetFull()
    {
        glow?.GameObject.SetActive(true);
        isAvailable = true;
        FadeIcon(alphaValue);
        SetProgress(1);
        ChangePressure?.Invoke(false);
    }

    /// <summary>The cold-generator booster's listener: the button takes the booster colours while it runs.</summary>
    public void OnBoosterChange(bool active)
    {
        isBoosterActive = active;
        var glowColor = active ? boosterColorGlow : baseColorGlow;
        shaderMaterialUp?.SetVector(BORDER_COLOR_VARIABLE, (active ? boosterColor : baseColor).ToVector4());
        shaderMaterialUp?.SetVector(GENERAL_COLOR_VARIABLE, glowColor.ToVector4());
        shaderMaterialDown?.SetVector(GENERAL_COLOR_VARIABLE, glowColor.ToVector4());
        if (imgWithShaderUp != null)
            imgWithShaderUp.Color = active ? boosterColor : baseColor;
    }

    private CancellationToken Restart()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = new CancellationTokenSource();
        return cts.Token;
    }

    private void SetProgress(float value)
    {
        shaderMaterialUp?.SetFloat(SHADER_VARIABLE, value);
        shaderMaterialDown?.SetFloat(SHADER_VARIABLE, value);
        // The fill of the up layer is how the desktop draws the progress.
        if (imgWithShaderUp != null)
            imgWithShaderUp.FillAmount = value;
    }

    private void FadeIcon(float alpha)
    {
        if (imageWithIcon == null)
            return;
        var icon = imageWithIcon;
        Host.Tweens.Kill(icon, complete: true);
        Host.Tweens.FadeTo(icon, () => icon.Color, c => icon.Color = c, alpha, durationValue);
    }

    private static UiMaterial? CopyMaterial(Image? image)
    {
        if (image == null)
            return null;
        var copy = image.Material?.Clone() ?? new UiMaterial("Progress");
        image.Material = copy;
        return copy;
    }
}
