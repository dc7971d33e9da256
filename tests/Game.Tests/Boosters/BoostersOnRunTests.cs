using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Game.Tests.Gameplay;
using Kind = CodeBase.Data.TimerInfo.BustersTypes;

namespace RailHaul.Game.Tests.Boosters;

/// <summary>The run as the gameplay scene builds it: the top bar's booster marks follow boosters switched on before or during the run.</summary>
[Collection("Statics")]
public sealed class BoostersOnRunTests
{
    [Fact]
    public void A_running_booster_shows_its_mark_in_the_top_bar_which_the_shops_back_button_hides()
    {
        using var rig = new GameplaySceneRig([2]);
        rig.Headless.Frames(2);
        var track = AllServices.Container.Single<ITrackService>()!;
        var top = rig.Find<GameplayUI>();
        var marks = top.baseButton!;
        Assert.False(marks.sandImageActive!.ActiveSelf);

        // As the boosters window switches one on.
        rig.Headless.Host.Invoke(() =>
        {
            track.GetBooster(Kind.SandBuster).TryStartTimer(true, rig.Headless.Host);
            track.GetBooster(Kind.SandBuster).IsActive = true;
        });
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
