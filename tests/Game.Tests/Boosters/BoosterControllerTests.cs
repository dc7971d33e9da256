/*
 * Checks that the three icons of a BoosterController agree with the active flags of the booster
 * records. Marks builds the component by hand with one child icon for each kind, and the fixture
 * switches boosters on through the real window. The component gets its records from the
 * ITrackService in the service container, so whether a booster or the service is changed before or
 * after Marks is what sets the tests apart.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using Kind = CodeBase.Data.TimerInfo.BustersTypes;

namespace RailHaul.Game.Tests.Boosters;

/// <summary>The HUD's booster marks follow the boosters' active flags as the window and the records change them.</summary>
[Collection("Statics")]
public sealed class BoosterControllerTests : IDisposable
{
    private readonly BoostersFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With shownAtStart the icons begin visible, so a test can tell a component that leaves them
    /// alone from one that hides them.
    /// </summary>
    private BoosterController Marks(bool shownAtStart = false)
    {
        BoosterController? marks = null;
        _f.Do(() =>
        {
            var go = new GameObject(_f.Host, nameof(BoosterController));
            GameObject Icon(string name)
            {
                var icon = new GameObject(_f.Host, name, go.Transform);
                icon.SetActive(shownAtStart);
                return icon;
            }
            // The icons are assigned before AddComponent, so they are already there for any
            // start-up code that adding the component runs.
            marks = go.AddComponent(new BoosterController { sandImageActive = Icon("Sand"), coldgenImageActive = Icon("ColdGen"), turboImageActive = Icon("Turbo") });
        });
        return marks!;
    }

    private static (bool Sand, bool Cold, bool Turbo) Icons(BoosterController marks) =>
        (marks.sandImageActive!.ActiveSelf, marks.coldgenImageActive!.ActiveSelf, marks.turboImageActive!.ActiveSelf);

    [Fact]
    public void A_booster_running_when_the_hud_is_made_shows_its_mark_at_once_and_the_mark_goes_when_it_runs_out()
    {
        _f.Open();
        _f.Click(_f.Cell(Kind.SandBuster).buyedButton);
        // Created after the activation, so no change is left to announce: the component has to
        // read the current state.
        var marks = Marks();
        Assert.Equal((true, false, false), Icons(marks));

        // Longer than the booster runs, as the IsActive check that follows confirms.
        _f.Seconds(601);
        Assert.False(_f.Record(Kind.SandBuster).IsActive);
        Assert.Equal((false, false, false), Icons(marks));
    }

    [Fact]
    public void Each_activation_in_the_window_shows_the_mark_of_its_kind()
    {
        var marks = Marks();
        _f.Open();
        // SolidityBooster is the kind behind the turbo cell and the turbo mark. The next click
        // adds the cold mark and leaves this one on.
        _f.Click(_f.Cell(Kind.SolidityBooster).buyedButton);
        Assert.Equal((false, false, true), Icons(marks));
        _f.Click(_f.Cell(Kind.ColdGenBuster).buyedButton);
        Assert.Equal((false, true, true), Icons(marks));
    }

    [Fact]
    public void Destroyed_marks_no_longer_follow_their_boosters()
    {
        var marks = Marks();
        _f.Do(() => _f.Host.Destroy(marks.GameObject));
        // Lets the destruction finish before the booster is switched on. The icon reference stays
        // readable afterwards, so its state can still be checked.
        _f.Seconds(0.25f);
        _f.Open();
        _f.Click(_f.Cell(Kind.SandBuster).buyedButton);
        Assert.False(marks.sandImageActive!.ActiveSelf);
    }

    [Fact]
    public void Without_a_track_service_the_marks_keep_their_scene_state_and_follow_nothing()
    {
        // Replaces the service that the fixture registered, so it must come before Marks. Record
        // still works, because the fixture asks its own track service and not the container.
        AllServices.Container.RegisterSingle<ITrackService>(null!);
        var marks = Marks(shownAtStart: true);
        Assert.Equal((true, true, true), Icons(marks));
        _f.Record(Kind.SandBuster).IsActive = false;
        Assert.Equal((true, true, true), Icons(marks));
        _f.Do(() => _f.Host.Destroy(marks.GameObject));
        _f.Seconds(0.25f);
    }
}
