using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Game.Tests.Gameplay;
using Kind = CodeBase.Data.TimerInfo.BustersTypes;

namespace RailHaul.Game.Tests.Boosters;

/// <summary>The run as the gameplay scene builds it: the boosters window under its selector and the top bar's booster marks.</summary>
[Collection("Statics")]
public sealed class BoostersOnRunTests
{
    [Fact]
    public void A_booster_switched_on_over_the_run_shows_its_mark_in_the_top_bar_which_the_shops_back_button_hides()
    {
        using var rig = new GameplaySceneRig([2]);
        rig.Headless.Frames(2);
        var track = AllServices.Container.Single<ITrackService>()!;
        var top = rig.Find<GameplayUI>();
        var marks = top.baseButton!;
        var selector = rig.Find<GameplayWindowSelect>();
        var window = rig.Find<BoostersUI>();
        Assert.Contains(window, selector.Windows);
        Assert.False(marks.sandImageActive!.ActiveSelf);

        rig.Headless.Host.Invoke(() => selector.ShowWindow(GameplayWindowSelect.BoostersWindowName));
        rig.Headless.Frames(2);
        Assert.True(window.GameObject.ActiveInHierarchy);
        Assert.Contains(window, selector.LesserWindows);
        rig.Headless.Host.Invoke(() => window.sandBoost!.buyedButton!.OnClick.Invoke());
        rig.Headless.Frames(1);

        Assert.True(track.GetBooster(Kind.SandBuster).IsActive);
        Assert.True(marks.sandImageActive.ActiveSelf);
        Assert.False(marks.coldgenImageActive!.ActiveSelf || marks.turboImageActive!.ActiveSelf);

        rig.Headless.Host.Invoke(() => top.ChangeToExit(() => { }));
        Assert.False(marks.GameObject.ActiveSelf);
        rig.Headless.Host.Invoke(top.ChangeBack);
        Assert.True(marks.GameObject.ActiveSelf);
    }
}
