using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scripts.Sound;

/// <summary>
/// Plays a click sound when the pointer goes down on its object, at most one every <see cref="delayClick"/>
/// seconds of unscaled time; a button that cannot be used now gets the unavailable click.
/// </summary>
public class AudioShot : Component, IPointerDownHandler
{
    /// <summary>Template of the normal click sound; it plays by itself and removes itself.</summary>
    public string soundPrefab = AudioContent.ClickSoundPath;

    /// <summary>Template of the click sound of a button that is not interactable.</summary>
    public string UnavailableSoundPrefab = AudioContent.UnavailableClickSoundPath;

    /// <summary>When set, its interactable state picks the template; the object's own button unless set.</summary>
    public Button? button;

    /// <summary>Least time between two click sounds, seconds of unscaled time.</summary>
    public float delayClick = 0.5f;

    private ISettingsService _settingsService = null!;

    /// <summary>Unscaled time of the last click sound, seconds; 0 at first, so a click in the first half second is quiet.</summary>
    private double lastClick;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        _settingsService = AllServices.Container.Single<ISettingsService>();
    }

    /// <summary>Plays the click unless the sound is switched off or the last click was too recent.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_settingsService.GetSound())
            return;
        var now = Time.UnscaledTime;
        if (now - lastClick <= delayClick)
            return;
        var template = button != null && !button.IsInteractable() ? UnavailableSoundPrefab : soundPrefab;
        var sound = Host.Templates.Instantiate(template);
        var source = sound.GetComponent<AudioSource>();
        if (source != null)
            source.Volume *= _settingsService.GetSoundVolume();
        lastClick = now;
    }
}
