using CodeBase.Infostructure;
using CodeBase.Logic.Cargo;
using RailHaul.Engine.Core;
using Scenes;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class CargoloadSceneTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "railhaul-cargoload-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_loading_scene_initialises_its_supply_controller_and_crane_and_stages_a_car_ready_for_cargo()
    {
        using var yard = new CargoYardFixture(CargoYardFixture.IronOre, 1.5f);
        var host = yard.Host;
        host.Templates.Register(Bootstrapper.TemplatePath, _ => { });
        var platform = GameLauncher.DesktopPlatform(host, _dataFolder);
        CodeBase.UI.Templates.UiContent.Install(platform);
        host.Scenes.Register("CargoloadScene", CargoloadScene.Install(platform));
        var load = host.Scenes.LoadSceneAsync("CargoloadScene");
        yard.Headless.RunUntil(() => load.IsDone, 10);
        var initializator = host.Scenes.FindObjectOfType<Initializator>()!;

        yard.Run(initializator.Initialize);
        Assert.True(yard.Headless.RunUntil(() => Train_car_manager.Instance is { isWaitCargo: true }, 2000) >= 0);

        var manager = Train_car_manager.Instance!;
        Assert.NotSame(yard.Manager, manager);
        Assert.Equal("Prefabs/Gameplay/Cars/BulkCar", manager.spawner_place!.GetCarPrefab());
        Assert.True(manager.manipulator!.Bulk_go!.ActiveInHierarchy);
        Assert.Equal("30 tons", manager.spawner_place.RequestCargo_t!.Text);
        manager.AddWeight(CargoYardFixture.Max / 2);
        Assert.Equal("10 tons", manager.loadedCargo_t!.Text);
        Assert.DoesNotContain(yard.Headless.Logs.Errors, e => e.Message.Contains("Cargo", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, true);
    }
}
