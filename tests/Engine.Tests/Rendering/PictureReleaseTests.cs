using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

/// <summary>Pictures with a texture of their own go with the last scene that could have asked for them.</summary>
public class PictureReleaseTests
{
    /// <summary>Asks for its pictures when it awakens, as components that pick their sprite at start do.</summary>
    private sealed class AsksOnAwake : Component
    {
        public Action? Ask { get; init; }

        protected internal override void Awake() => Ask?.Invoke();
    }

    private readonly HeadlessHost _headless = new();
    private readonly Dictionary<string, int> _draws = new();

    private PictureCache Pictures => _headless.Host.Renderer.Pictures;

    // Repeating pictures get a texture of their own at any size; the icon is small and smooth, so it goes on an atlas page.
    private Picture Own(string key) => Pictures.Get(key, 16, 16, _ => _draws[key] = _draws.GetValueOrDefault(key) + 1, repeat: true);

    private Picture Icon() => Pictures.Get("Icon", 16, 16, _ => { });

    private void Run(SceneOperation operation) => _headless.RunUntil(() => operation.IsDone, 10);

    [Fact]
    public void Through_a_change_by_loader_each_picture_goes_with_the_last_scene_that_asked_and_no_sooner()
    {
        var scenes = _headless.Host.Scenes;
        Own("Boot/Emblem");
        scenes.Register("Old", _ =>
        {
            Own("Old/Backdrop");
            Own("Shared");
            Icon();
        });
        // The loading screen shows one of the old scene's pictures, as the start loader shows the splash's.
        scenes.Register("Loader", _ => Own("Shared"));
        // The next scene's objects awaken while the loader is still the active scene.
        scenes.Register("New", _ => new GameObject(_headless.Host, "Sky").AddComponent(new AsksOnAwake { Ask = () => Own("New/Sky") }));

        Run(scenes.LoadSceneAsync("Old"));
        Run(scenes.LoadSceneAsync("Loader", LoadSceneMode.Additive));
        Run(scenes.UnloadSceneAsync("Old"));
        Assert.False(Pictures.Contains("Old/Backdrop"));
        Assert.True(Pictures.Contains("Shared"));

        Run(scenes.LoadSceneAsync("New", LoadSceneMode.Additive));
        Run(scenes.UnloadSceneAsync("Loader"));
        Assert.False(Pictures.Contains("Shared"));
        Assert.True(Pictures.Contains("New/Sky"));
        Assert.True(Pictures.Contains("Icon"));
        Assert.True(Pictures.Contains("Boot/Emblem"));

        // The next load of the old scene draws its pictures again; the one asked for before any scene stays drawn once.
        Run(scenes.LoadSceneAsync("Old"));
        Assert.False(Pictures.Contains("New/Sky"));
        Assert.Equal(2, _draws["Old/Backdrop"]);
        Assert.Equal(2, _draws["Shared"]);
        Assert.Equal(1, _draws["New/Sky"]);
        Own("Boot/Emblem");
        Assert.Equal(1, _draws["Boot/Emblem"]);
    }

    [Fact]
    public void A_picture_asked_for_again_while_a_later_scene_is_loaded_stays_with_that_scene()
    {
        var scenes = _headless.Host.Scenes;
        scenes.Register("Map", _ => Own("Locomotive"));
        scenes.Register("Run", _ => { });

        Run(scenes.LoadSceneAsync("Map"));
        var shown = Own("Locomotive");
        Run(scenes.LoadSceneAsync("Run", LoadSceneMode.Additive));
        // Asked for by the run while the map is still there, so the map's going leaves it in place.
        Assert.Same(shown, Own("Locomotive"));
        Run(scenes.UnloadSceneAsync("Map"));
        Assert.Same(shown, Own("Locomotive"));
        Assert.Equal(1, _draws["Locomotive"]);

        Run(scenes.UnloadSceneAsync("Run"));
        Assert.False(Pictures.Contains("Locomotive"));
    }
}
