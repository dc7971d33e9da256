/*
 * Plays the boosters through the complete gameplay scene, from record or offer window to the marks
 * in the top bar. The offer does not open until a test invokes AfterSceneLoaded, and it then holds
 * the game under a pause that closing it releases. A pause is checked in two places: pauseTimer,
 * which counts it, and TimeScale, which must be 0 during it and 1 after. Each test builds and
 * disposes its own rig.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Gameplay;
using Kind = CodeBase.Data.TimerInfo.BustersTypes;

namespace RailHaul.Game.Tests.Boosters;

/// <summary>
/// The run as the gameplay scene builds it: the boosters offered as it starts, and the top bar's booster marks following
/// boosters switched on before or during the run.
/// </summary>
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
            // Both steps are needed: the first starts the countdown, and the second raises the
            // flag that the marks follow.
            track.GetBooster(Kind.SandBuster).TryStartTimer(true, rig.Headless.Host);
            track.GetBooster(Kind.SandBuster).IsActive = true;
        });
        rig.Headless.Frames(1);

        Assert.True(track.GetBooster(Kind.SandBuster).IsActive);
        Assert.True(marks.sandImageActive.ActiveSelf);
        Assert.False(marks.coldgenImageActive!.ActiveSelf || marks.turboImageActive!.ActiveSelf);

        // Hides the object that holds the marks and leaves each icon's own state alone, so
        // ChangeBack brings the running booster's mark back with it.
        rig.Headless.Host.Invoke(() => top.ChangeToExit(() => { }));
        Assert.False(marks.GameObject.ActiveSelf);
        rig.Headless.Host.Invoke(top.ChangeBack);
        Assert.True(marks.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_run_offers_the_boosters_as_it_starts_under_one_pause_and_a_booster_switched_on_there_shows_its_mark_after_the_close()
    {
        using var rig = new GameplaySceneRig([2]);
        var host = rig.Headless.Host;
        var track = AllServices.Container.Single<ITrackService>()!;
        var offer = rig.Find<BoostersUI>();
        var pause = rig.Find<GameplayPauseUI>();
        var marks = rig.Find<GameplayUI>().baseButton!;
        // Taps at the target's centre on the screen and does not call its handler, so the button
        // must be where a player could hit it. The frames afterwards let the scripted movement and
        // tap play out.
        void Tap(RailHaul.Engine.Core.GameObject target)
        {
            var at = target.GetComponent<RectTransform>()!.ScreenBounds.Center;
            rig.Input.MoveTo(at, 3).Wait(1).Tap(at.X, at.Y, 2);
            rig.Headless.Frames(12);
        }

        // The scene change's end, as the scene service announces it.
        host.Invoke(rig.Find<GameplayWindowSelect>().AfterSceneLoaded);
        rig.Headless.Frames(2);
        Assert.True(offer.GameObject.ActiveInHierarchy);
        // Exactly 1 means the offer took a single pause. The pause window itself stays hidden,
        // since only its counter is used here.
        Assert.Equal(1, pause.pauseTimer);
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.False(pause.GameObject.ActiveInHierarchy);

        Tap(offer.sandBoost!.buyedButton!.GameObject);
        Assert.True(track.GetBooster(Kind.SandBuster).IsActive);
        Assert.True(offer.sandBoost.timeTable!.ActiveInHierarchy);
        Assert.True(marks.sandImageActive!.ActiveSelf);
        Assert.False(marks.coldgenImageActive!.ActiveSelf || marks.turboImageActive!.ActiveSelf);

        Tap(offer.GetComponentsInChildren<WindowButton>().Single(b => b.type == WindowTypeButton.Close).GameObject);
        Assert.False(offer.GameObject.ActiveInHierarchy);
        Assert.Equal(0, pause.pauseTimer);
        Assert.Equal(1f, host.Time.TimeScale);
        // Both values are taken after the close, so any progress from here on belongs to the
        // resumed run.
        var clock = host.Time.Time;
        var left = track.GetBooster(Kind.SandBuster).remainingSeconds;
        rig.Run(2);
        // Allows some slack: after a 2 s run the clock must have gained more than 1.5 s, so from
        // 10 it has to pass 11.5.
        Assert.True(host.Time.Time > clock + 1.5, $"the game clock stood at {host.Time.Time} from {clock}");
        Assert.True(track.GetBooster(Kind.SandBuster).remainingSeconds < left, "the booster's countdown stood still on the run");
        // Stricter than the ActiveSelf check made while the offer was open: the parents must be
        // active too, so the mark is really on screen.
        Assert.True(marks.sandImageActive.ActiveInHierarchy);
    }

    [Fact]
    public void With_every_booster_running_the_run_starts_without_the_offer_or_a_pause()
    {
        using var rig = new GameplaySceneRig([2]);
        var host = rig.Headless.Host;
        var track = AllServices.Container.Single<ITrackService>()!;
        host.Invoke(() =>
        {
            // Goes through the enum's values, so a kind added later is switched on too; one
            // inactive booster could be enough to bring the offer up.
            foreach (var kind in Enum.GetValues<Kind>())
            {
                track.GetBooster(kind).TryStartTimer(true, host);
                track.GetBooster(kind).IsActive = true;
            }
        });

        host.Invoke(rig.Find<GameplayWindowSelect>().AfterSceneLoaded);
        rig.Headless.Frames(2);

        Assert.False(rig.Find<BoostersUI>().GameObject.ActiveInHierarchy);
        // With the offer open these would read 1 and 0, as in the test above; here no pause may
        // have been taken.
        Assert.Equal(0, rig.Find<GameplayPauseUI>().pauseTimer);
        Assert.Equal(1f, host.Time.TimeScale);
    }
}
