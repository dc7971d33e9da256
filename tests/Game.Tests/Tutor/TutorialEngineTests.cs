/*
 * Checks the tutorial engine's course through its branches: starting, moving from slide to slide
 * on triggers, ending, and recording finished branches in the preferences. Each test builds an
 * engine from Branch and the fixture's slides, activates it, then clicks triggers or calls the
 * engine directly. Stored data is read while the engine is being made, so tests that need a record
 * write it first. Where a test makes a second engine, it stands for the scene being loaded again
 * over the same preferences.
 */
using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using TutorialEngine.Runtime.Core;

namespace RailHaul.Game.Tests.Tutor;

/// <summary>
/// Tutorial.Instance is static and points to the engine made last, so these tests must not run
/// beside others that make one.
/// </summary>
[Collection("Statics")]
public sealed class TutorialEngineTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();

    public void Dispose() => _f.Dispose();

    private BranchTutorial Branch(int id, params SlideTutorial[] slides) => new() { ID = id, Name = "Branch " + id, Slides = slides.ToList() };

    [Fact]
    public void A_branch_opens_its_slides_in_order_on_their_triggers_saves_at_its_first_slide_and_never_runs_again()
    {
        var buttons = new[] { _f.Trigger("A"), _f.Trigger("B"), _f.Trigger("C") };
        var messages = buttons.Select(b => new GameObject(_f.Host, "Message_" + b.Name)).ToList();
        messages.ForEach(m => m.SetActive(false));
        var slides = buttons.Select((b, i) => TutorialRigFixture.Slide(b.Name, b.GameObject, s => s.AnimObjects.MessageObject = messages[i])).ToArray();
        var engine = _f.Engine(Branch(7, slides));
        var opened = new List<int>();
        engine.m_SlideOpen += (_, slide) => opened.Add(slide.ID);

        _f.Do(engine.Activate);

        Assert.True(engine.IsTutorialActive);
        Assert.True(messages[0].ActiveSelf);
        // The record already says completed while the first slide is still open, so leaving
        // halfway does not bring the branch back.
        Assert.Equal("{\"Branches\":[{\"ID\":7,\"IsCompleted\":true}]}", _f.Preferences.GetString(TutorialSaveData.m_DataPrefs));
        Assert.Same(_f.SaveData.m_Data, _f.Handed[^1]);

        // A trigger of a slide that is not open yet does nothing.
        _f.Click(buttons[2].GameObject);
        Assert.Equal(new[] { 0 }, opened);
        // In slide order, a click closes the open slide and opens the next, so A, B and C lead
        // through the whole branch.
        foreach (var button in buttons)
            _f.Click(button.GameObject);

        Assert.Equal(new[] { 0, 1, 2 }, opened);
        Assert.All(messages, m => Assert.False(m.ActiveSelf));
        Assert.False(engine.IsTutorialActive);
        Assert.Null(engine.GetActiveBranch);
        // The branch ends by asking for the slide after the last: with slides 0 to 2 that is ID 3,
        // and this log line is part of a normal ending.
        Assert.Contains("Tutorial: try open slide with ID 3 from branch with ID 7. Slide not found", _f.TutorialLog);
        // The click listeners put on the trigger objects are gone again, so later clicks cannot
        // reach the tutorial.
        Assert.All(buttons, b => Assert.Empty(b.GameObject.Components.OfType<EventTutorial>()));

        // The scene again: the branch reads as done and nothing starts.
        var again = _f.Engine(Branch(7, TutorialRigFixture.Slide("A", buttons[0].GameObject)));
        _f.Do(again.Activate);
        Assert.True(again.branches[0].isDone);
        Assert.False(again.IsTutorialActive);
        Assert.Same(again, Tutorial.Instance);
    }

    [Fact]
    public void A_stored_record_not_completed_lets_its_branch_start_and_marks_it_completed_once_it_has()
    {
        // Branch 9 is not among the engine's branches; its record is there to show that saving
        // branch 1 leaves the others as they were.
        _f.Preferences.SetString(TutorialSaveData.m_DataPrefs, "{\"Branches\":[{\"ID\":1,\"IsCompleted\":false},{\"ID\":9,\"IsCompleted\":true}]}");
        var engine = _f.Engine(Branch(1, TutorialRigFixture.Slide("A", _f.Trigger("A").GameObject)));
        Assert.False(engine.branches[0].isDone);

        _f.Do(engine.Activate);

        Assert.Equal("{\"Branches\":[{\"ID\":1,\"IsCompleted\":true},{\"ID\":9,\"IsCompleted\":true}]}", _f.Preferences.GetString(TutorialSaveData.m_DataPrefs));
    }

    [Fact]
    public void Stored_text_that_cannot_be_read_is_warned_about_read_as_no_data_and_the_progress_merge_brings_the_branches_back()
    {
        // The text breaks off in the middle of a record, so parsing fails; the engine must still
        // be made, with its branch not done.
        _f.Preferences.SetString(TutorialSaveData.m_DataPrefs, "{\"Branches\":[{\"ID\":");
        var engine = _f.Engine(Branch(0, TutorialRigFixture.Slide("A", _f.Trigger("A").GameObject)));

        Assert.Contains(_f.Headless.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Tutorial: the stored \"Tutorial_Data\" cannot be read"));
        Assert.False(engine.branches[0].isDone);

        // The merged data marks branch 0 as completed, and an engine made afterwards reads it as
        // done.
        _f.SaveData.SetDataFromDataManager(new TutorialData { Branches = { new BranchData { ID = 0, IsCompleted = true } } });
        Assert.True(_f.Engine(Branch(0, TutorialRigFixture.Slide("A", _f.Trigger("B").GameObject))).branches[0].isDone);
    }

    [Fact]
    public void Asking_for_slide_minus_one_ends_the_branch_without_saving_and_a_custom_trigger_for_a_later_slide_is_not_ready()
    {
        var engine = _f.Engine(Branch(3, TutorialRigFixture.Slide("A", _f.Trigger("A").GameObject), TutorialRigFixture.Slide("B", _f.Trigger("B").GameObject)));

        // The branch still stands at slide 0, so a triggered request for slide 1 is turned down
        // and changes nothing.
        engine.ActivateSlide(3, 1, isTriggered: true);
        Assert.Contains("Tutorial: Custom trigger. slide with ID 1 from branch with ID 3. Slide not ready", _f.TutorialLog);
        // Asking for -1 closes the branch and marks it done in memory. The following request for
        // slide 0 is refused because the branch is no longer open.
        engine.ActivateSlide(3, -1, isTriggered: false);
        engine.ActivateSlide(3, 0, isTriggered: false);

        Assert.True(engine.branches[0].isDone);
        Assert.False(engine.branches[0].isOpen);
        Assert.Contains("Tutorial: branch with ID 3 will done.", _f.TutorialLog);
        Assert.Contains("Tutorial: try open slide with ID 0 from branch with ID 3. branch not open", _f.TutorialLog);
        Assert.Equal("", _f.Preferences.GetString(TutorialSaveData.m_DataPrefs));
        Assert.False(engine.IsTutorialActive);
    }

    /// <summary>
    /// Stopping saves the current scale and sets 0; launching writes the saved one back. So 0.5
    /// goes to 0 and returns to 0.5, without launching it stays 0, and launching with nothing saved
    /// turns 0.25 into 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.5f, 0f, 0.5f)]
    [InlineData(true, false, 0.5f, 0f, 0f)]
    [InlineData(false, true, 0.25f, 0.25f, 1f)]
    [InlineData(false, false, 0.25f, 0.25f, 0.25f)]
    public void A_slide_stops_time_on_its_opening_and_its_closing_writes_back_the_scale_saved_or_1(bool stop, bool launch, float before, float open, float closed)
    {
        var button = _f.Trigger("A");
        var engine = _f.Engine(Branch(0, TutorialRigFixture.Slide("A", button.GameObject, s =>
        {
            s.OpenState.IsStopTime = stop;
            s.ClosedState.IsLaunchTime = launch;
        })));
        var changes = 0;
        engine.m_TimeChanged += () => changes++;
        _f.Host.Time.TimeScale = before;

        _f.Do(engine.Activate);
        Assert.Equal(open, _f.Host.Time.TimeScale);
        _f.Click(button.GameObject);

        Assert.Equal(closed, _f.Host.Time.TimeScale);
        // One change is raised for each flag that is set: two in the first row, none in the last.
        Assert.Equal((stop ? 1 : 0) + (launch ? 1 : 0), changes);
    }

    /// <summary>
    /// Closing A first opens B, which shows the arrow, and then hides A's own objects, the same
    /// arrow among them. Slide B is thus open with its arrow hidden; turning the order round would
    /// change that result.
    /// </summary>
    [Fact]
    public void A_message_without_animation_runs_the_next_slides_opening_before_it_hides_so_a_shared_arrow_ends_hidden()
    {
        var arrow = new GameObject(_f.Host, "Arrow");
        arrow.SetActive(false);
        var first = _f.Trigger("A");
        var engine = _f.Engine(Branch(0,
            TutorialRigFixture.Slide("A", first.GameObject, s => s.AnimObjects.ArrowObject = arrow),
            TutorialRigFixture.Slide("B", _f.Trigger("B").GameObject, s => s.AnimObjects.ArrowObject = arrow)));
        _f.Do(engine.Activate);
        Assert.True(arrow.ActiveSelf);

        _f.Click(first.GameObject);

        Assert.Equal(1, engine.branches[0].NextSlideID);
        Assert.True(engine.IsTutorialActive);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void A_first_slide_waiting_for_its_event_is_not_started_by_the_activation_and_opens_once_when_the_event_fires()
    {
        var button = _f.Trigger("A");
        Action? fired = null;
        var slide = TutorialRigFixture.Slide("A", button.GameObject, s => s.ActivationType = SlideTriggerType.ProjectTrigger);
        var engine = _f.Engine(Branch(0, slide));
        // The two delegates let the slide add and remove its handler on the local event. Without
        // this subscription the call on fired below would throw.
        slide.SubscribeToProjectEvent(new ProjectEvent(a => fired += a, a => fired -= a));
        _f.Do(engine.Activate);
        Assert.False(engine.IsTutorialActive);

        fired!.Invoke();

        Assert.True(engine.IsTutorialActive);
        Assert.Single(slide.Triggers);
        // A delegate with its last handler removed is null, so the slide has unsubscribed and
        // cannot be opened again by the same event.
        Assert.Null(fired);
    }
}
