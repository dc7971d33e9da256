/*
 * Checks two components that tutorial slides call: GameplayTutorial, which damages the current
 * train's wheels and saves, and MapTutorial, which switches the map's touches off and on. The
 * first test uses the fixture's host and a recording save service put into the static service
 * container; the second builds a host of its own, since it needs scripted input. Both work by
 * calling the action, stepping frames and reading the state that results.
 */
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Game.Tests.Gameplay;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Tutor;

/// <summary>The actions slides call from their authored events: breaking the run's wheels, holding the map still.</summary>
[Collection("Statics")]
public sealed class TutorActionsTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();
    private readonly RecordingSaves _saves = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture is complete when the recorder takes
    /// its place in the container.
    /// </summary>
    public TutorActionsTests() => AllServices.Container.RegisterSingle<ISaveLoadService>(_saves);

    /// <summary>
    /// The container is static and outlives the test, so the recorder is taken out before the
    /// fixture goes.
    /// </summary>
    public void Dispose()
    {
        AllServices.Container.RegisterSingle<ISaveLoadService>(null!);
        _f.Dispose();
    }

    // The wheels' loss is scaled by the generator's solidity (and the solidity booster, 1 here).
    [Theory]
    [InlineData(100f, 1f, 95.02f, false)]
    [InlineData(100f, 0.5f, 97.51f, false)]
    [InlineData(3f, 1f, 0f, true)]
    public void Breaking_the_train_waits_for_a_train_made_later_lowers_its_wheels_once_and_saves_with_a_cloud_copy(float health, float solidity, float after, bool broken)
    {
        // The manager has no current train when BreakTrain is called; the action has to keep
        // waiting over the frames instead of giving up.
        var manager = new GameObject(_f.Host, "Train_manager").AddComponent<Train_manager>();
        var tutorial = new GameObject(_f.Host, "Tutorial").AddComponent(new GameplayTutorial { trainManager = manager });
        _f.Do(tutorial.BreakTrain);
        _f.Headless.Frames(3);

        var train = new GameObject(_f.Host, "Locomotive").AddComponent<TrainController>();
        // The train is left disabled and filled in by hand with just what the damage reads: the
        // wheels' health and the generator's solidity.
        train.Enabled = false;
        var wheels = train.detailsData.wheels;
        wheels.allHp = health;
        wheels.Train = train;
        train.detailsData.generator.currentSolidity = solidity;
        manager.Current_train = train;
        _f.Headless.Frames(3);
        // Made but not yet set up: still waiting.
        Assert.Equal(health, wheels.allHp);
        Assert.Empty(_saves.Saved);

        // Setting isInit is what ends the wait. Ten frames follow so that a second hit or a second
        // save would show up.
        train.isInit = true;
        _f.Headless.Frames(10);

        // The full loss is 4.98, so 100 becomes 95.02, and half solidity halves it to 2.49. From 3
        // the health stops at 0 and does not fall to -1.98.
        Assert.Equal(after, wheels.allHp, 3);
        Assert.Equal(broken, wheels.allHp <= 0);
        Assert.Equal([true], _saves.Saved);
    }

    [Fact]
    public void Fixing_the_map_camera_stops_the_maps_touches_and_returning_its_values_brings_them_back()
    {
        var script = new ScriptedInputBackend();
        var headless = new HeadlessHost(input: script);
        headless.Host.Scenes.Register("Map", _ => { });
        headless.Host.Scenes.LoadSceneAsync("Map");
        headless.Frames(2);
        var input = InputService.Container(headless.Host);
        var touches = new List<string>();
        input.OnStartTouchEvent += p => touches.Add($"{p.X},{p.Y}");
        var tutorial = new GameObject(headless.Host, "Tutorial").AddComponent<MapTutorial>();
        void Tap(float x, float y)
        {
            // The script is fed by frames, so the loop steps them until it has run out; one more
            // frame lets the last input reach its listeners.
            script.Wait(2).Tap(x, y);
            while (!script.IsIdle)
                headless.Frame();
            headless.Frame();
        }

        tutorial.FixMapCamera();
        Tap(40, 60);
        Assert.Empty(touches);
        Assert.False(input.touchControls.Camera.enabled);

        tutorial.ReturnValuesMap();
        Tap(300, 200);
        // Looks for the tapped point instead of an exact list, so further touch events from the
        // same tap do no harm.
        Assert.Contains("300,200", touches);
        Assert.True(input.touchControls.Camera.enabled);
    }
}
