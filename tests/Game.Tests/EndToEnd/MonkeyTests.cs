using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>
/// Seeded random input in each scene the main road reaches: no error is logged, the pause holds come back to
/// none once the player presses back, and the progress still saves on quit and loads on the next start.
/// </summary>
[Collection("Statics")]
public sealed class MonkeyTests : IDisposable
{
    public void Dispose() => ProcessStatics.Clear();

    private const int FramesPerScene = 20_000;

    [Theory]
    [InlineData(GameContent.Map, Stage.Map, 11)]
    public void Random_input_on_the_map_breaks_nothing(string scene, Stage stage, int seed) => Monkey(scene, stage, seed);

    [Theory]
    [InlineData(GameContent.Cargoload, Stage.Cargoload, 12)]
    public void Random_input_in_the_loading_yard_breaks_nothing(string scene, Stage stage, int seed) => Monkey(scene, stage, seed);

    [Theory]
    [InlineData(GameContent.Gameplay, Stage.Loaded, 13)]
    public void Random_input_on_the_run_breaks_nothing(string scene, Stage stage, int seed) => Monkey(scene, stage, seed);

    private static void Monkey(string scene, Stage stage, int seed)
    {
        using var road = new MainRoad();
        road.Reach(stage);
        var game = road.Game;
        var monkey = new Monkey(game, seed);

        // The monkey may wander off (a start button, the pause window's way to the map): back on the map the player
        // takes the road to the scene again; it plays on until it has spent its frames in the scene, or five times
        // as many in all.
        while (monkey.FramesInScene.GetValueOrDefault(scene) < FramesPerScene && monkey.FramesInScene.Values.Sum() < 5 * FramesPerScene
               && !monkey.FailedOnError)
        {
            // In the loading yard it may load the cars (the automatic-loading offer takes a tap or two): the player
            // leaves the run for the map and comes back.
            if (scene == GameContent.Cargoload && game.ActiveScene == GameContent.Gameplay && game.SceneService is { } && !IsChanging(game))
                road.LeaveRunToMap();
            if (scene != GameContent.Map && game.ActiveScene == GameContent.Map && game.SceneService is { } && !IsChanging(game))
                road.PlayAgainFromMap(stage);
            monkey.Run(1000);
        }

        Assert.False(monkey.FailedOnError, $"an error was logged under random input ({monkey.Trail}):\n{game.ErrorText()}");
        Assert.True(monkey.FramesInScene.GetValueOrDefault(scene) >= FramesPerScene,
            $"the monkey spent only {monkey.FramesInScene.GetValueOrDefault(scene)} frames in {scene} " +
            $"({string.Join(", ", monkey.FramesInScene.Select(p => p.Key + " " + p.Value))}); {monkey.Trail}");
        Assert.True(monkey.EscapePresses > 0, "the run had no back presses, so no pause and resume");

        PressBackUntilRunning(game);
        // The lever holds where the monkey left it, so a run may end (an engine driven to bursting, the end
        // station): its result window holds the game still until the player leaves it for the map.
        if (road.LeaveResultWindowToMap())
            PressBackUntilRunning(game);
        Assert.Empty(ProcessStatics.PauseHolds());
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(0, GameplayPauseCount(game));

        var beforeQuit = ProgressSnapshot.Of(AllServices.Container.Single<IProgressService>().Progress, road.CityId);
        game.Quit();
        var restarted = new GameProcess(game.DataFolder).Start();
        Assert.True(restarted.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget),
            $"after the monkey the game did not start again: active scene \"{restarted.ActiveScene}\"\n{restarted.ErrorText()}");
        restarted.AssertNoErrors("starting again after the monkey");
        var afterRestart = ProgressSnapshot.Of(AllServices.Container.Single<IProgressService>().Progress, road.CityId);
        Assert.True(afterRestart.SameAs(beforeQuit), $"saved {beforeQuit}, loaded {afterRestart}");
    }

    /// <summary>Whether a scene change is under way (the loader scene is loaded).</summary>
    private static bool IsChanging(GameProcess game) => game.Host.Scenes.GetSceneByName(GameContent.Loader) != null;

    /// <summary>A player who wants to play on presses back until the game runs again (a few times at most).</summary>
    private static void PressBackUntilRunning(GameProcess game)
    {
        for (var i = 0; i < 6 && (ProcessStatics.PauseHolds().Count > 0 || game.Host.Time.TimeScale == 0f || GameplayPauseCount(game) > 0); i++)
        {
            game.Input.Key(RailHaul.Engine.Input.Key.Escape, 2);
            game.RunInput(extra: 60);
        }
    }

    /// <summary>The gameplay pause window's hold count, or 0 outside the run.</summary>
    private static int GameplayPauseCount(GameProcess game) =>
        game.Host.Scenes.FindObjectsOfType<RailHaul.Engine.Core.Component>(includeInactive: true)
            .Where(c => c.GetType().Name == "GameplayPauseUI" && !c.IsDestroyed)
            .Select(c => c.GetType().GetProperty("pauseTimer")?.GetValue(c) is int count ? count : 0)
            .DefaultIfEmpty(0).Max();
}
