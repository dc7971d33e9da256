/*
 * Instantiates the UI templates by path and checks the texts, sliders and layout they come up
 * with. The constructor loads the localization, installs the UI content on a platform with fixed
 * facts and registers a fake advice service in the global container. That has to happen before
 * Create, since the templates read from these while they start. Dispose clears the service again
 * so that it does not leak into other tests of the collection.
 */
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.UI.Templates;
using CodeBase.UI.Windows.LoadingScreens;
using CodeBase.UI.Windows.NoInternet;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class UiTemplateTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly Localization _localization;
    private readonly FakeService _advice;

    /// <summary>
    /// Refuses every link, so no test can open a browser.
    /// </summary>
    private sealed class NoUrls : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    public UiTemplateTests()
    {
        _localization = Localization.Load(_f.Host.Assets);
        // The fixed version 2.3.4 is what the start loader must print, and the preferences live in
        // memory, so nothing carries over between tests.
        var platform = new GamePlatform(_f.Host, new MemoryPreferenceStore(), Path.GetTempPath(), _localization,
            new FixedDeviceFacts { AppVersion = "2.3.4" }, new NoUrls(), new HttpClient());
        UiContent.Install(platform);
        (var service, _advice) = FakeService.Create<CodeBase.Infostructure.Services.AdviceService.IAdviceService>();
        // The advice repeats its first argument, so the label reveals which scene name was passed
        // on: Cargoload gives "advice for Cargoload".
        _advice.Returns("GetNextSceneName", "Cargoload").On("GetNextAdvice", args => "advice for " + args[0]);
        AllServices.Container.RegisterSingle(service);
    }

    public void Dispose()
    {
        // The container is static, so the fake is overwritten with null; otherwise a later test
        // would still resolve this one.
        AllServices.Container.RegisterSingle<CodeBase.Infostructure.Services.AdviceService.IAdviceService>(null!);
        _f.Dispose();
    }

    private GameObject Create(string path, bool underCanvas = true)
    {
        GameObject created = null!;
        // The scene roots bring their own Canvas and are created without a parent; other templates
        // need the fixture's canvas above them to be laid out.
        _f.Do(() => created = _f.Host.Instantiate(path, underCanvas ? _f.Canvas.Transform : null));
        return created;
    }

    [Fact]
    public void The_start_loader_shows_the_version_and_serves_as_the_bar()
    {
        var loader = Create(UiContent.StartLoaderPath).GetComponent<StartLoaderUI>()!;
        loader.animProperty.SetProgress(0.5f);
        _f.Headless.Frames(2);

        Assert.Equal("Version: 2.3.4", loader.version!.Text);
        Assert.Equal(0.5f, loader.GetComponentInChildren<Slider>()!.Value);
    }

    [Fact]
    public void The_loading_screen_shows_the_advice_for_the_scene_about_to_load_and_its_slider_clamps()
    {
        var screen = Create(UiContent.LoadingScreenPath).GetComponent<LoadingUI>()!;

        Assert.Equal("advice for Cargoload", screen.text!.Text);
        // 0.7 + 0.5 would be 1.2; the slider has to stop at 1.
        screen.slider.SetProgress(0.7f);
        screen.slider.AddProgress(0.5f);
        Assert.Equal(1f, ((LoadSlider)screen.slider).Value);
    }

    [Fact]
    public void A_scene_root_holds_its_selector_and_the_no_internet_window_named_for_its_lookups()
    {
        var root = Create(UIFactory.MapRootPath, underCanvas: false);

        var selector = root.GetComponentInChildren<MapWindowSelect>(includeInactive: true)!;
        // The window starts inactive, so a search without includeInactive would not find it.
        var window = selector.GetComponentInChildren<NoInternetWindowUI>(includeInactive: true)!;
        Assert.NotNull(root.GetComponent<Canvas>());
        // Windows are looked up by object name, so the instance must carry exactly this name,
        // without any suffix from instantiation.
        Assert.Equal("NoInternetWindowUI", window.GameObject.Name);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_template_builds_and_goes_again_without_an_error()
    {
        foreach (var path in new[] { UIFactory.LoadingRootPath, UIFactory.MapRootPath, UIFactory.CargoRootPath, UIFactory.GameplayRootPath,
                     UiContent.StartLoaderPath, UiContent.LoadingScreenPath, UiContent.NoInternetWindowPath, UiContent.LoadAdsPath })
        {
            var created = Create(path, underCanvas: false);
            // The frames after creation let start-up code run, and those after the destruction let
            // the teardown run. Errors from either land in the log, which is checked once after
            // the last template.
            _f.Headless.Frames(2);
            _f.Do(() => _f.Host.Destroy(created));
            _f.Headless.Frames(2);
        }

        Assert.Empty(_f.Headless.Logs.Errors);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_no_internet_window_lays_out_every_panel_without_clipping(string language)
    {
        // Set before the window is created, so that its first texts are already in the tested
        // language.
        _localization.SetLanguage(language);
        var root = Create(UiContent.NoInternetWindowPath);
        var window = root.GetComponent<NoInternetWindowUI>()!;
        _f.Do(() => root.SetActive(true));
        foreach (var panel in new[] { window.baseError!, window.searchingAds!, window.attentionOnStartFirst!, window.attentionSecond! })
        {
            _f.Do(() =>
            {
                // Leaves exactly one panel active, then refreshes the texts for that state. The
                // frame that follows lets the layout settle before anything is measured.
                foreach (var other in new[] { window.baseError!, window.searchingAds!, window.attentionOnStartFirst!, window.attentionSecond! })
                    other.SetActive(other == panel);
                window.SetText();
            });
            _f.Headless.Frame();
            // Inactive objects are left out of this search, so only labels that are visible with
            // the current panel are measured.
            foreach (var label in root.GetComponentsInChildren<Label>())
            {
                Assert.False(string.IsNullOrEmpty(label.Text), label.Name + " has no text");
                var size = label.RectTransform.Size;
                var text = label.TextSize;
                // Half a unit of slack covers rounding in the text measurement; beyond that the
                // text would be clipped.
                Assert.True(text.X <= size.X + 0.5f && text.Y <= size.Y + 0.5f,
                    $"{language} {panel.Name}/{label.Name}: \"{label.Text}\" needs {text} in {size}");
            }
        }
        // The placeholder must have been replaced by a real name in the shown text.
        Assert.DoesNotContain("%value%", window.noInternetText!.Text);
        // The sign-in the warning names is the settings' cloud saves, in the player's language.
        Assert.Contains(_localization.GetTranslation("settings_cloud"), window.noInternetText.Text);
        Assert.DoesNotContain("Google", window.noInternetText.Text);
    }
}
