/*
 * Tests the two factories against a headless host: GameFactory for its lists of progress watchers
 * and the placing of the tow, UIFactory for root paths and window elements. Templates registered
 * on the host take the place of prefabs, so each test decides which components a created object
 * carries. Creation may need several frames, which is why Make and the tow test step the host
 * until the work is done.
 */
using CodeBase.Data;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Game.Tests.Infostructure;

public class FactoryTests
{
    /// <summary>
    /// Counts only as a reader, while Writer below appears in both lists because ISavedProgress is
    /// also an ISavedProgressReader.
    /// </summary>
    private sealed class Reader : Component, ISavedProgressReader
    {
        public readonly List<string> Journal = new();

        public Task LoadProgress(PlayerProgress progress)
        {
            Journal.Add("read " + Name);
            return Task.CompletedTask;
        }
    }

    private sealed class Writer : Component, ISavedProgress
    {
        public Task LoadProgress(PlayerProgress progress) => Task.CompletedTask;

        public void UpdateProgress(PlayerProgress progress)
        {
        }
    }

    private static (HeadlessHost, GameFactory) Make()
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("Test", _ => { });
        // An active scene has to exist before the tests create objects, so the load is driven to
        // its end here.
        var op = headless.Host.Scenes.LoadSceneAsync("Test");
        headless.RunUntil(() => op.IsDone);
        var staticData = new StaticDataService(headless.Host.Assets);
        var factory = new GameFactory(staticData, new AssetManager(headless.Host), new ProgressService(), headless.Host);
        return (headless, factory);
    }

    [Fact]
    public void A_reader_and_a_writer_register_in_hierarchy_order_twice_when_registered_twice_and_pruned_when_destroyed()
    {
        var (headless, factory) = Make();
        var host = headless.Host;
        var root = new GameObject(host, "root");
        var reader = root.AddComponent<Reader>();
        var child = new GameObject(host, "child", root.Transform);
        var writer = child.AddComponent<Writer>();

        factory.RegisterProgressWatchers(root);
        // Registering the same root again is not filtered out: the two watchers become four reader
        // entries and two writer entries.
        factory.RegisterProgressWatchers(root);

        Assert.Equal(new ISavedProgressReader[] { reader, writer, reader, writer }, factory.ProgressReaders);
        Assert.Equal(new ISavedProgress[] { writer, writer }, factory.ProgressWriters);

        // ResetNull has to follow the destruction. It drops both writer entries of the child,
        // while the reader list keeps all four of its entries, the destroyed writer's included.
        host.Destroy(child);
        factory.ResetNull();
        Assert.Empty(factory.ProgressWriters);
        Assert.Equal(4, factory.ProgressReaders.Count);
    }

    /// <summary>
    /// The lift is 0.65 x sprite height x vertical scale, added to the track point's y of 2. Height
    /// 4 at scale 1 and height 2 at scale 2 both give 2 + 2.6 = 4.6. Height 0 adds no sprite at
    /// all, so the tow stays at 2.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, 4.6f)]
    [InlineData(2f, 2f, 4.6f)]
    [InlineData(0f, 1f, 2f)]
    public async Task The_tow_is_lifted_above_the_track_point_by_065_of_its_first_sprites_drawn_height(float height, float scale, float y)
    {
        var (headless, factory) = Make();
        headless.Host.Templates.Register(GameFactory.TowTrainPath, root =>
        {
            root.Transform.LocalScale = new Vector2(1, scale);
            if (height > 0)
                new GameObject(root.Host, "Body", root.Transform).AddComponent(new SpriteRenderer { Size = new Vector2(6, height) });
        });

        Task<GameObject>? created = null;
        // The call is made inside the host and its task kept, so that frames can be stepped until
        // it completes. The await further down then only unwraps the result.
        headless.Host.Invoke(() => created = factory.CreateTowTrain(new Vector2(10, 2)));
        headless.RunUntil(() => created!.IsCompleted);

        var tow = await created!;
        Assert.Equal(10f, tow.Transform.Position.X, 4);
        Assert.Equal(y, tow.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The last case is a value outside the enum and falls back to the loading root instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(TypeOfUIRoot.Loading, UIFactory.LoadingRootPath)]
    [InlineData(TypeOfUIRoot.Map, "Prefabs/Infostructure/UI/MapUIRoot")]
    [InlineData(TypeOfUIRoot.Cargo, UIFactory.CargoRootPath)]
    [InlineData(TypeOfUIRoot.Gameplay, UIFactory.GameplayRootPath)]
    [InlineData((TypeOfUIRoot)7, UIFactory.LoadingRootPath)]
    public void Each_root_kind_uses_its_template(TypeOfUIRoot type, string path) => Assert.Equal(path, UIFactory.RootPath(type));

    [Fact]
    public void An_element_is_created_from_its_window_config_and_must_carry_the_asked_component()
    {
        var (headless, _) = Make();
        var host = headless.Host;
        var staticData = new StaticDataService(host.Assets);
        staticData.Load();
        var config = staticData.ForWindow(WindowsId.LoadAds)!;
        // The prefab path from the shipped window config serves as the template key, so the
        // element can only be built if the factory looks the window up under the same id.
        host.Templates.Register(config.prefab, root => root.AddComponent<Reader>());
        var ui = new UIFactory(new AssetManager(host), staticData);
        var parent = new GameObject(host, "Canvas");

        var element = ui.CreateElement<Reader>(WindowsId.LoadAds, parent.Transform);

        Assert.Same(parent.Transform, element.Transform.Parent);
        // The template carries a Reader only, so asking for a Writer fails even though the prefab
        // exists. The next line asks for the right component under the Unknown id and is refused
        // as well.
        Assert.Throws<InvalidOperationException>(() => ui.CreateElement<Writer>(WindowsId.LoadAds, parent.Transform));
        Assert.Throws<InvalidOperationException>(() => ui.CreateElement<Reader>(WindowsId.Unknown, parent.Transform));
    }
}
