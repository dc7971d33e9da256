using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class SettingsServiceTests : IDisposable
{
    private readonly ServiceFixture _fixture = new();
    private readonly SettingsService _settings;
    private readonly List<string> _heard = new();

    public SettingsServiceTests()
    {
        _settings = new SettingsService(_fixture.Progress);
        _settings.onMusicChange += OnMusic;
        _settings.onSoundChanged += OnSound;
        _settings.onVolumeChange += OnVolume;
        SettingsInfo.musicVolumeChanged += OnStaticMusicVolume;
        SettingsInfo.soundVolumeChanged += OnStaticSoundVolume;
        SettingsInfo.onMusicToggleChanged += OnStaticMusic;
        SettingsInfo.onVibroChanged += OnStaticVibro;
    }

    public void Dispose()
    {
        SettingsInfo.musicVolumeChanged -= OnStaticMusicVolume;
        SettingsInfo.soundVolumeChanged -= OnStaticSoundVolume;
        SettingsInfo.onMusicToggleChanged -= OnStaticMusic;
        SettingsInfo.onVibroChanged -= OnStaticVibro;
    }

    [Theory]
    [InlineData(0.005f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(0.02f, 0.02f)]
    [InlineData(1f, 1f)]
    public void A_music_volume_at_or_below_a_hundredth_is_silence(float asked, float stored)
    {
        _settings.SetMusicVolume(asked);
        Assert.Equal(stored, _settings.GetMusicVolume());
        Assert.Equal(new[] { "static music volume " + stored, "volume " + stored }, _heard);
    }

    [Fact]
    public void The_sound_volume_is_stored_as_given_and_raises_only_its_static_event()
    {
        _settings.SetSoundVolume(0.004f);
        Assert.Equal(0.004f, _settings.GetSoundVolume());
        Assert.Equal(new[] { "static sound volume 0.004" }, _heard);
    }

    [Fact]
    public void Switches_go_through_the_record_first_then_the_service_event()
    {
        _settings.ChangeMusic(false);
        _settings.ChangeSound(false);
        _settings.ChangeVibro(true);
        _settings.ChangeNotifications(true);
        Assert.Equal(new[] { "static music 0", "music False", "sound False", "static vibro True" }, _heard);
        Assert.Equal((false, false, true, true), (_settings.GetMusic(), _settings.GetSound(), _settings.GetVibro(), _settings.GetNotifications()));
    }

    private void OnMusic(bool isOn) => _heard.Add("music " + isOn);

    private void OnSound(bool isOn) => _heard.Add("sound " + isOn);

    private void OnVolume(float value) => _heard.Add("volume " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void OnStaticMusicVolume(float value) => _heard.Add("static music volume " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void OnStaticSoundVolume(float value) => _heard.Add("static sound volume " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void OnStaticMusic(float value) => _heard.Add("static music " + value);

    private void OnStaticVibro(bool value) => _heard.Add("static vibro " + value);
}
