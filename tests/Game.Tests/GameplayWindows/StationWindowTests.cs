/*
 * Tests when the station window shows its repair and mission buttons, and what a repair does to
 * health, holds and saves. The train rig and the windows rig share one headless host, so train and
 * window run on the same loop. The window is built under the selector and initialised through it.
 * Tests then set the scene's station type, open the window by name and read the buttons' own
 * active flags.
 */
using CodeBase.Logic.Gameplay;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Game.Tests.Train;
using Scenes;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Xunit;

namespace RailHaul.Game.Tests.GameplayWindows;

[Collection("Statics")]
public sealed class StationWindowTests : IDisposable
{
    private readonly TrainRig _train = new(start: false);
    private readonly WindowsRig _rig;
    private StantionUI _window = null!;

    /// <summary>
    /// Order matters: the window looks up the locomotive while it is initialised, so the train is
    /// set first, and the selector initialises only windows that already exist below it.
    /// </summary>
    public StationWindowTests()
    {
        _rig = new WindowsRig(_train.Headless);
        _rig.Train = _train.Train;
        Do(() => _window = BuildWindow(_rig.Selector.Transform));
        _rig.InitializeSelector();
    }

    /// <summary>The station window as the scene builds it, with its tow window beside it.</summary>
    private StantionUI BuildWindow(RailHaul.Engine.Core.Transform parent)
    {
        // The tow window and the station window get the same manager, and the tow window is built
        // first because the station builder takes it.
        var manager = _rig.Object("Manager").AddComponent<Train_manager>();
        var tow = new TowWindowBuilder(_rig.Parts).Build(parent, manager, _rig.Object("Controls").AddComponent<UI_train_controller>());
        return new StationWindowBuilder(_rig.Parts).Build(parent, manager, tow);
    }

    public void Dispose()
    {
        StantionUI.isBusy = false;
        _rig.Dispose();
    }

    // Buttons wake (and start their sensor wait) when first shown: that runs on the host's loop, as in play.
    private void Do(Action action) => _rig.Host.Invoke(action);

    private bool RepairShown => _window.repairButton!.GameObject.ActiveSelf;

    private bool MissionShown => _window.missionButton!.GameObject.ActiveSelf;

    /// <summary>
    /// The scene info is written before the window opens, since the track stub hands out this same
    /// object.
    /// </summary>
    private void Stand(StantionType type, int id = 7)
    {
        _rig.Scene.currentStantionType = (type, id);
        _rig.Host.Invoke(() => _rig.Selector.ShowWindow("StantionUI"));
    }

    /// <summary>
    /// The limit is inclusive: 0.95 still shows the button and 0.96 hides it.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(0.96f, false)]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void The_repair_button_shows_at_a_health_of_at_most_0_95(float hp, bool shown)
    {
        Do(() => _window.CheckRepairShow(hp));

        Assert.Equal(shown, RepairShown);
    }

    /// <summary>
    /// No quests are registered for station 7 in this rig, so in these cases the station type alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(StantionType.MidStantion, true)]
    [InlineData(StantionType.StartStantion, false)]
    [InlineData(StantionType.MidWithoutMissions, false)]
    [InlineData(StantionType.NoType, false)]
    public void The_mission_button_shows_only_at_a_mid_way_station_with_quests(StantionType type, bool shown)
    {
        Stand(type);

        Assert.Equal(shown, MissionShown);
        Assert.True(_window.GameObject.ActiveSelf);
        Assert.Contains(_window, _rig.Selector.OpenedWindows);
    }

    [Fact]
    public void Opening_while_paused_hides_both_buttons()
    {
        // The wheels are set to half health before opening, so that full wheels are not what hides
        // the repair button.
        _train.Do(() => _train.Train.detailsData.wheels.SetStoredParams(new CodeBase.Data.Train.WheelsStored { currentHpPercent = 0.5f }));
        _rig.Host.Time.TimeScale = 0;

        Stand(StantionType.MidStantion);

        Assert.False(RepairShown);
        Assert.False(MissionShown);
    }

    /// <summary>
    /// Raising the busy flag hides both buttons without another open, but clearing it brings
    /// nothing back; the mission button returns only with the next Stand.
    /// </summary>
    [Fact]
    public void While_cars_are_coupled_both_buttons_go_at_once_and_come_back_with_the_next_open()
    {
        Do(() => _window.CheckRepairShow(0.5f));
        Stand(StantionType.MidStantion);
        // Repeated because opening the window checks the repair button against the rig's own
        // train.
        Do(() => _window.CheckRepairShow(0.5f));
        Assert.True(MissionShown && RepairShown);

        Do(() => StantionUI.isBusy = true);
        Assert.False(MissionShown || RepairShown);
        Stand(StantionType.MidStantion);
        Assert.False(MissionShown);

        Do(() => StantionUI.isBusy = false);
        Assert.False(MissionShown);
        Stand(StantionType.MidStantion);
        Assert.True(MissionShown);
    }

    /// <summary>
    /// The case with another hold matters because the rig's counter stops at 0, which would mask a
    /// double release. With one other hold the count goes 1, 2 and back to 1; releasing twice would
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_silver_repair_in_the_popup_heals_saves_and_gives_back_the_tap_hold_once(int otherHolds)
    {
        _train.Do(() => _train.Train.detailsData.engine.currentHp = _train.Train.detailsData.engine.maxHp / 2);
        _rig.Money.safeSilver = 100_000;
        for (var i = 0; i < otherHolds; i++)
            GameplayPauseUI.changeTime!(0);
        Do(() => _window.repairButton!.OnClick.Invoke());
        Assert.Equal(otherHolds + 1, _rig.Holds);

        Do(() => _window.repairStatusUI!.repairSilver!.OnClick.Invoke());
        _rig.Headless.RunUntil(() => !_window.repairStatusUI!.IsOpen, 200);

        Assert.Equal(1f, _train.Train.GetHP());
        Assert.Equal(otherHolds, _rig.Holds);
        Assert.Equal(1, _rig.Saves);
    }

    /// <summary>
    /// The window from the constructor was initialised with a train, so a second one is built
    /// outside the selector and initialised directly after the train is removed.
    /// </summary>
    [Fact]
    public void Without_a_locomotive_the_buttons_do_nothing_and_the_error_is_logged()
    {
        _rig.Train = null;
        StantionUI window = null!;
        Do(() =>
        {
            window = BuildWindow(_rig.Object("Other").Transform);
            window.Initialize(_rig.Selector);
        });

        Assert.Equal(0, window.repairButton!.OnClick.ListenerCount);
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message == "StantionUI->Нету контроллера поезда");
    }
}
