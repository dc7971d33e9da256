/*
 * Checks how game events drive the tutorial: gear shifts, the throttle, loaded cargo, completed
 * missions and a missing workshop. The slide tests build bare components, activate a Tutorial
 * through the fixture, raise an event and read the progress from NextSlideID, which is 0 while the
 * first slide is open and 1 once it has closed, or from IsTutorialActive. TutorAdjust.Checked and
 * the AllServices container are static and outlive a test, so Dispose resets both before it
 * disposes of the fixture.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.UI;
using Scripts.gameplay.UI;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Core;
using NButton = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Tutor;

[Collection("Statics")]
public sealed class GameTriggerTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();

    public void Dispose()
    {
        TutorAdjust.Checked = null;
        AllServices.Container.RegisterSingle<IMissionService>(null!);
        _f.Dispose();
    }

    /// <summary>
    /// A branch of two open-in-turn slides, both closed by one trigger object carrying a <see cref="CustomTrigger"/>
    /// on both levers; the first is open.
    /// </summary>
    private (Tutorial Engine, Transmission_toggle Gear, Force_slider Lever, GameObject Holder) LeverSlides()
    {
        var gear = new GameObject(_f.Host, "Gear").AddComponent(new Transmission_toggle { Positions = new Transform[3], glows = [] });
        var lever = new GameObject(_f.Host, "Lever").AddComponent(new Force_slider { Sensitive = 1000 });
        var holder = new GameObject(_f.Host, "Trigger");
        holder.AddComponent(new CustomTrigger { m_Transmission = gear, m_Force = lever });
        // Both slides name the same holder, so a lever listener left over from the first slide
        // could close the second one too.
        var engine = _f.Engine(new BranchTutorial { ID = 2, Slides = { TutorialRigFixture.Slide("First", holder), TutorialRigFixture.Slide("Second", holder) } });
        _f.Do(engine.Activate);
        return (engine, gear, lever, holder);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_a_shift_to_drive_closes_a_lever_slide(int gear, bool closes)
    {
        var (engine, toggle, _, _) = LeverSlides();
        toggle.setTransmission(gear);
        _f.Headless.Frames(2);
        // One shift closes a single slide: gear 2 leads to 1 and not to 2, although the second
        // slide hangs on the same trigger object.
        Assert.Equal(closes ? 1 : 0, engine.branches[0].NextSlideID);
    }

    // With the lever's sensitivity at 1000 a drag to y turns it by y degrees: -16 is 0.4 of power, 0.4 a touch of brake.
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0f, true)]
    [InlineData(-16f, true)]
    public void A_throttle_at_zero_or_above_closes_a_lever_slide_a_brake_does_not(float y, bool closes)
    {
        var (engine, _, lever, _) = LeverSlides();
        lever.Drag(y);
        _f.Headless.Frames(2);
        Assert.Equal(closes ? 1 : 0, engine.branches[0].NextSlideID);
    }

    [Fact]
    public void Once_fired_the_lever_trigger_lets_go_of_the_levers_so_the_next_slide_on_it_waits()
    {
        var (engine, gear, lever, _) = LeverSlides();
        gear.setTransmission(2);
        _f.Headless.Frames(2);
        Assert.Equal(1, engine.branches[0].NextSlideID);

        // Shifting to 1 first makes the return to 2 a real change. That shift and the drag to a
        // throttle position would each close a slide that still listened to the levers.
        gear.setTransmission(1);
        gear.setTransmission(2);
        lever.Drag(-16);
        _f.Headless.Frames(2);

        Assert.Equal(1, engine.branches[0].NextSlideID);
        Assert.True(engine.IsTutorialActive);
    }

    [Fact]
    public void Fired_after_its_slide_closed_another_way_the_lever_trigger_only_lets_go_of_the_levers()
    {
        var (engine, gear, _, holder) = LeverSlides();
        // The game closes the first slide itself; the second one is then open on the same object.
        holder.GetComponent<EventTutorial>()!.onClick.Invoke();
        _f.Headless.Frames(2);
        var second = engine.branches[0].Get(1)!;
        // Without its triggers the second slide gives the CustomTrigger nothing to close, so the
        // next shift to 2 can only make it let go of the levers.
        foreach (var trigger in second.Triggers)
            _f.Host.Destroy(trigger);
        _f.Headless.Frames(2);

        gear.setTransmission(2);
        // The new trigger would call second.Close, so a CustomTrigger still listening would be
        // exposed by the next shift to 2, which would move NextSlideID past 1.
        second.AddTriggersToObjects([holder], true, second.Close);
        gear.setTransmission(1);
        gear.setTransmission(2);
        _f.Headless.Frames(2);

        Assert.Equal(1, engine.branches[0].NextSlideID);
        Assert.True(engine.IsTutorialActive);
    }

    [Fact]
    public void The_gear_hint_shows_its_finger_after_three_seconds_of_game_time_not_while_time_stands_and_any_shift_hides_it()
    {
        var gear = new GameObject(_f.Host, "Gear").AddComponent(new Transmission_toggle { Positions = new Transform[3], glows = [] });
        var finger = new GameObject(_f.Host, "Finger");
        finger.SetActive(false);
        var hint = new GameObject(_f.Host, "Hint").AddComponent(new GearShiftHint { m_Transmission = gear, m_FingerHint = finger });
        _f.Host.Time.TimeScale = 0;
        _f.Headless.Frames(240);
        Assert.False(finger.ActiveSelf);
        _f.Host.Time.TimeScale = 1;
        // 200 frames at normal speed are more than three seconds, and the 240 frames before them
        // count for nothing because game time stood still.
        _f.Headless.Frames(200);
        Assert.True(finger.ActiveSelf);

        // Gear 0 is not drive, yet it hides the hint, and the whole hint object goes, not just the
        // finger.
        gear.setTransmission(0);

        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 3, 6)]
    [InlineData(6, 6, 7)]
    [InlineData(8, -1, 6)]
    public void The_hand_loading_view_hides_its_hand_and_closes_its_slide_by_the_pieces_placed(int countToHide, int hiddenAt, int closedAt)
    {
        var close = new GameObject(_f.Host, "Close", _f.Canvas.Transform);
        close.AddComponent<RectTransform>();
        close.AddComponent<Image>();
        NButton button = null!;
        _f.Do(() => button = close.AddComponent<NButton>());
        var hand = new GameObject(_f.Host, "Hand");
        var view = new GameObject(_f.Host, "View", _f.Canvas.Transform);
        // The view starts inactive and is listed in the slide's ObjectsToEnable, so finding it
        // active after Activate shows that the slide opened it.
        view.SetActive(false);
        var slideView = view.AddComponent(new CargoLoadSlide { m_CloseObject = button, HandContainer = hand, m_CountToHide = countToHide });
        var engine = _f.Engine(new BranchTutorial { ID = 1, Slides = { TutorialRigFixture.Slide("Hand", close, s => s.OpenState.ObjectsToEnable.Add(view)) } });
        _f.Do(engine.Activate);
        Assert.True(view.ActiveSelf);

        for (var piece = 1; piece <= 7; piece++)
        {
            slideView.CargoChanged();
            // A hiddenAt of −1 means the hand stays visible through the seven pieces.
            Assert.Equal(hiddenAt == -1 || piece < hiddenAt, hand.ActiveSelf);
            // The slide closes at the sixth piece, unless that piece is the one that hides the
            // hand; then it closes at the seventh. With a count of 6, piece 6 hides the hand and
            // piece 7 closes the slide. The branch has one slide, so closing it ends the tutorial.
            Assert.Equal(piece < closedAt, engine.IsTutorialActive);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_first_mission_adjuster_hides_its_objects_while_no_mission_is_done_each_time_it_is_checked(int completed, bool shown)
    {
        var (missions, fake) = FakeService.Create<IMissionService>();
        fake.Returns(nameof(IMissionService.GetCountOfCompletedMissions), completed);
        AllServices.Container.RegisterSingle(missions);
        var target = new GameObject(_f.Host, "Shop entry");
        var raised = 0;
        var authored = new UiEvent();
        authored.AddListener(() => raised++);
        // The null entry stands before the real event, so a check has to pass over it and still
        // raise authored.
        new GameObject(_f.Host, "Adjust").AddComponent(new TutorAdjust { disableOnTutorial = { target }, events = { null, authored } });

        TutorAdjust.Checked?.Invoke();
        // Showing the object again between the checks makes the second one hide it anew. With no
        // mission done the event is raised twice, and with one done it is not raised and the
        // object stays visible.
        target.SetActive(true);
        TutorAdjust.Checked?.Invoke();

        Assert.Equal(shown, target.ActiveSelf);
        Assert.Equal(shown ? 0 : 2, raised);
    }

    [Fact]
    public void A_repair_link_in_a_scene_without_a_workshop_is_an_error_naming_it()
    {
        var go = new GameObject(_f.Host, "Tutorial");
        // Branch 5 has the slide 0 that the link names, so the link itself can be resolved and the
        // workshop is what the scene lacks.
        var engine = go.AddComponent(new Tutorial { SaveData = _f.SaveData, branches = { new BranchTutorial { ID = 5, Slides = { new SlideTutorial() } } } });
        var listener = go.AddComponent(new TutorialTriggerListener { SliderTriggers = { new SliderTriggerLink { BranchID = 5, SliderID = 0 } } });
        engine.Init();

        // Assert.Throws accepts this exact exception type and no subclass, and hands it back so
        // that its message can be compared.
        var error = Assert.Throws<InvalidOperationException>(listener.Init);

        Assert.Equal("Tutorial: object to subscribe not found, for RepairTrain", error.Message);
    }
}
