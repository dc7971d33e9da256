using System.Numerics;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Input;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>Leaving a run through the pause window and playing on from the map.</summary>
[Collection("Statics")]
public sealed class PauseExitTests : IDisposable
{
    private readonly MainRoad _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void After_leaving_the_run_through_the_pause_window_a_city_tap_opens_its_missions()
    {
        const string stage = "leaving through the pause window";
        _road.Reach(Stage.Loaded);
        var game = _road.Game;
        var player = new ScriptedPlayer(game);
        // A two-finger pinch on the run first: the lifted fingers must not keep the map's taps where they lifted.
        game.Input.Pinch(new Vector2(1500, 200), 300, 120, 10).Wait(5);
        game.RunInput();

        game.Input.Key(Key.Escape, 2);
        game.RunInput(extra: 5);
        var pause = player.First(stage, nameof(GameplayPauseUI), what: "pause window");
        Assert.Equal(0f, game.Host.Time.TimeScale);
        player.Tap(stage, player.WiredVisible(stage, pause, nameof(GameplayPauseUI.exitToMapButton)));
        player.WaitForScene(stage, GameContent.Map, MainRoad.SceneBudget);

        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.True(StantionUI.isBusy, "the station window's buttons stay hidden while the run is left");
        _road.PlayAgainFromMap(Stage.Missions);
        game.AssertNoErrors(stage);
    }
}
