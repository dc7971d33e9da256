/*
 * Checks the tutorial's slide views (stepped message, big pop-up, arrow, press finger, moving hand
 * and hints) by building small object trees on the fixture's canvas and stepping frames by hand.
 * The helpers make rects, pictures and sprites; Run moves the clock, and the tests read back
 * scales, positions, colours and active flags. Setting Time.TimeScale to 0 tells views that run on
 * real time from those that wait with the game. Many checks depend on the time added up by earlier
 * Run calls in the same test, so changing one shifts what follows it.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Animation;
using TutorialEngine.Runtime.Core;

namespace RailHaul.Game.Tests.Tutor;

/// <summary>The slide views on a manual clock: each frame is stepped by a fixed amount of seconds.</summary>
[Collection("Statics")]
public sealed class SlideViewsTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so adding it up brings no rounding drift, and the
    /// quarter and half seconds used below are whole numbers of frames.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so host, canvas and clock start
    /// fresh; tests in one collection do not run in parallel, which keeps them off each other's
    /// statics.
    /// </summary>
    private readonly TutorialRigFixture _f = new();

    public void Dispose() => _f.Dispose();

    private RectTransform Rect(string name, Transform? parent = null) =>
        new GameObject(_f.Host, name, parent ?? _f.Canvas.Transform).AddComponent<RectTransform>();

    private Image Picture(string name, Transform? parent = null, float alpha = 1) =>
        Rect(name, parent).GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(alpha) });

    /// <summary>Steps the clock until <paramref name="seconds"/> have passed since the last call that started counting.</summary>
    private void Run(float seconds)
    {
        // Counting restarts at zero on each call and rounds up to whole steps: 0.5 gives four
        // frames, 0.3 would give three, that is 0.375 s. The small tolerance keeps a float sum
        // that lands just above a multiple of the step from costing an extra frame.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
            _f.Headless.Frame(Step);
    }

    /// <summary>
    /// The id becomes the texture's id, which is how the tests tell afterwards which sprite a view
    /// has chosen.
    /// </summary>
    private static UiSprite Sprite(int id) => new(new TextureHandle(id, 8, 8), new UiRect(0, 0, 8, 8), default);

    /// <summary>
    /// One root is the message object of all three slides, so closing the first two must step the
    /// view and leave the root showing; the third close alone hides it.
    /// </summary>
    [Fact]
    public void Three_slides_share_a_stepped_message_it_opens_once_steps_on_each_close_and_closes_after_the_last()
    {
        var root = Rect("Steps");
        var bubble = Rect("TextArea", root.Transform);
        var steps = Enumerable.Range(0, 3).Select(i => Rect("Step" + i, bubble.Transform).GameObject).ToList();
        steps[1].SetActive(false);
        steps[2].SetActive(false);
        var view = root.GameObject.AddComponent(new TutorialSlideWithSteps
        {
            m_Steps = steps, TextArea = bubble, CanvasGroupText = bubble.GameObject.AddComponent<CanvasGroup>(), TimeDelay = 0, TimeShowCharacter = 0.25f, TimeShowText = 0.25f,
        });
        // Hidden before the engine starts, so finding it active later proves that the opening
        // slide showed it.
        root.GameObject.SetActive(false);
        var triggers = new[] { _f.Trigger("A"), _f.Trigger("B"), _f.Trigger("C") };
        // Despite its name this counts BeforeCloseAnimation, which is raised once for each of the
        // three closes, the last included.
        var opened = 0;
        view.BeforeCloseAnimation.AddListener(() => opened++);
        var engine = _f.Engine(new BranchTutorial
        {
            ID = 1, isOpen = true,
            Slides = triggers.Select(t => TutorialRigFixture.Slide(t.GameObject.Name, t.GameObject, s => s.AnimObjects.MessageObject = root.GameObject)).ToList(),
        });
        _f.Do(engine.Activate);
        Run(1);
        Assert.True(root.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, bubble.Transform.LocalScale);

        // The step swap runs on game time: with the game stopped the first close waits.
        _f.Host.Time.TimeScale = 0;
        _f.Click(triggers[0].GameObject);
        Run(1);
        // A second of frames is longer than the two quarter-second show times, yet neither the
        // view nor the branch has moved on: the branch opens its next slide after the view's close
        // is through.
        Assert.Equal(0, view.Index);
        Assert.Equal(0, engine.branches[0].NextSlideID);
        _f.Host.Time.TimeScale = 1;
        Run(1);

        Assert.Equal(1, view.Index);
        Assert.Equal([false, true, false], steps.Select(s => s.ActiveSelf));
        Assert.Equal(1, engine.branches[0].NextSlideID);
        Assert.True(root.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, bubble.Transform.LocalScale);

        _f.Click(triggers[1].GameObject);
        Run(1);
        Assert.Equal([false, false, true], steps.Select(s => s.ActiveSelf));
        _f.Click(triggers[2].GameObject);
        Run(2);

        // The last close has no step to go on to, so the index stays at 2 while the root hides and
        // the tutorial ends.
        Assert.Equal(2, view.Index);
        Assert.False(root.GameObject.ActiveSelf);
        Assert.False(engine.IsTutorialActive);
        Assert.Equal(3, opened);
    }

    /// <summary>
    /// The default show times add up to 6 s. Open 8 leaves 2, open 5 stops at 0, and 0 or a
    /// negative delay is passed on as it is. Close 7 leaves 1, but after open 5 it is held at that
    /// open delay of 0; close 9 would leave 3 and is held at 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 7f, 0f, 0f)]
    [InlineData(8f, 7f, 2f, 1f)]
    [InlineData(8f, 9f, 2f, 2f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-1f, -2f, -1f, -2f)]
    public void The_big_pop_ups_delays_are_shortened_by_its_three_show_times_and_the_close_is_held_within_the_open(float open, float close, float openDelay, float closeDelay)
    {
        var popUp = Rect("PopUp").GameObject.AddComponent<TutorialPopUpBig>();
        _f.Do(() => popUp.Open(open));
        Assert.Equal(openDelay, popUp.OpenDelay);
        _f.Do(() => popUp.Close(close, () => { }));
        Assert.Equal(closeDelay, popUp.CloseDelay);
    }

    /// <summary>
    /// Real-time check: the game's time scale is 0 throughout, and still the pop-up opens and
    /// closes. With every part set to 1 s, the opening takes 4 s: the delay, then bars, character
    /// and text.
    /// </summary>
    [Fact]
    public void The_big_pop_up_comes_in_on_real_time_shows_its_button_when_all_is_in_or_cut_short_and_goes_on_after_closing()
    {
        var root = Rect("PopUp");
        var up = Rect("Up", root.Transform);
        var character = Rect("Character", root.Transform);
        var text = Rect("Text", root.Transform);
        text.Transform.LocalScale = Vector2.Zero;
        var button = Rect("Button", root.Transform).GameObject;
        button.SetActive(false);
        // Bars and character start at their hidden places because the opening moves them from
        // there to zero; the half-way check below relies on it.
        up.AnchoredPosition = new Vector2(0, TutorialPopUpBig.BarsHiddenY);
        character.AnchoredPosition = new Vector2(TutorialPopUpBig.CharacterHiddenX, 0);
        var popUp = root.GameObject.AddComponent(new TutorialPopUpBig
        {
            m_LineUp = up, m_Character = character, m_TextArea = text, m_Buttom = button, m_TimeDelay = 1, m_TimeShowLines = 1, m_TimeShowCharacter = 1, m_TimeShowText = 1,
        });
        root.GameObject.SetActive(false);
        _f.Host.Time.TimeScale = 0;

        _f.Do(() => popUp.Open(0));
        // One second of delay and half a second of the bars' move, so they are half way in.
        Run(1.5f);
        Assert.Equal(TutorialPopUpBig.BarsHiddenY / 2, up.AnchoredPosition.Y, 1);
        Run(1);
        Assert.Equal(0, up.AnchoredPosition.Y, 3);
        Assert.Equal(0, character.AnchoredPosition.X, 1);
        Assert.False(button.ActiveSelf);
        // This makes 4 s since Open: the text has reached full size, and with nothing left to come
        // in the button appears.
        Run(1.5f);
        Assert.Equal(Vector2.One, text.Transform.LocalScale);
        Assert.True(button.ActiveSelf);

        var closed = 0;
        _f.Do(() => popUp.Close(0, () => closed++));
        // Long enough for the three one-second parts to go out again; the callback must have run
        // exactly once by then.
        Run(3.5f);
        Assert.Equal(1, closed);
        Assert.False(root.GameObject.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Assert.Equal(TutorialPopUpBig.CharacterHiddenX, character.AnchoredPosition.X, 3);

        // Closed before it was all in, the button showed all the same as the opening stopped.
        var shownOnCut = false;
        _f.Do(() => popUp.Open(0));
        Run(0.5f);
        // Half a second is still inside the opening delay, so this Close cuts the opening short.
        // The button is read in the same call, straight after Close, because the closing hides it
        // again later.
        _f.Do(() =>
        {
            popUp.Close(0, () => { });
            shownOnCut = button.ActiveSelf;
        });
        Assert.True(shownOnCut);
    }

    /// <summary>
    /// Distance is a plain difference within 0 to 360: -80 counts as 280, nearest to 270, and 350
    /// is 80 from 270 but 350 from 0, so it does not wrap round to 0. On a tie the earlier entry
    /// wins: 45 gives 0 and 135 gives 90.
    /// </summary>
    [Theory]
    [InlineData(-80f, 270f)]
    [InlineData(350f, 270f)]
    [InlineData(10f, 0f)]
    [InlineData(45f, 0f)]
    [InlineData(135f, 90f)]
    [InlineData(190f, 180f)]
    public void An_arrow_takes_the_picture_of_the_nearest_angle_without_wrap_and_stands_upright(float rotation, float chosen)
    {
        var angles = new[] { 0f, 90f, 180f, 270f };
        var icon = Picture("Arrow");
        icon.Transform.LocalRotation = rotation;
        // No frame is stepped before the checks, so the choice is made as the component is added;
        // the rotation has to be set first.
        icon.GameObject.AddComponent(new TutorialArrow
        {
            m_ArrowIcon = icon, m_ArrowSprites = angles.Select((a, i) => new ArrowSprite { Angle = a, Sprite = Sprite(i + 1) }).ToList(),
        });

        // Sprite ids were given out as list index plus one, so angle 180, at index 2, must show
        // texture 3.
        Assert.Equal(Array.IndexOf(angles, chosen) + 1, icon.Sprite!.Texture.Id);
        Assert.Equal(0, icon.Transform.LocalRotation);
    }

    /// <summary>
    /// The picture starts transparent and inactive. Activation puts on the unpressed sprite at
    /// once, the alpha stays 0 through the 0.5 s delay, and it is full within the next half second.
    /// </summary>
    [Fact]
    public void The_finger_fades_in_after_its_delay_then_presses_and_lets_go_every_second_on_real_time()
    {
        var icon = Picture("Finger", alpha: 0);
        icon.GameObject.SetActive(false);
        var finger = icon.GameObject.AddComponent(new PressFingerAnimation { m_Icon = icon, m_Presed = Sprite(1), m_UnPresed = Sprite(2), m_ActivationDelay = 0.5f });
        _f.Host.Time.TimeScale = 0;
        _f.Do(() => icon.GameObject.SetActive(true));
        Assert.Equal(2, icon.Sprite!.Texture.Id);

        Run(0.5f);
        Assert.Equal(0, icon.Color.A);
        Run(0.5f);
        Assert.Equal(255, icon.Color.A);
        // One press a second, sampled mid-beat: down and tipping, held, up and tipping back, resting.
        var seen = new List<(bool Pressed, float Turn)>();
        for (var beat = 0; beat < 8; beat++)
        {
            // A beat is a quarter second: one step to its middle, where the sample is taken, and
            // the rest after it. Eight beats make two full presses, so the second must repeat the
            // first.
            Run(Step);
            Assert.Equal(finger.IsPressed, icon.Sprite == finger.m_Presed);
            seen.Add((finger.IsPressed, icon.Transform.LocalRotation));
            Run(0.25f - Step);
        }
        (bool, float)[] beats = [(true, 2.5f), (true, 5f), (false, 2.5f), (false, 0f)];
        Assert.Equal(beats.Concat(beats), seen.Select(s => (s.Pressed, MathF.Round(s.Turn, 2))));

        // Hidden, it stops; shown again it starts unpressed, already faded in.
        _f.Do(() => icon.GameObject.SetActive(false));
        // The angle is compared with itself, not with zero, since hiding leaves the finger
        // wherever its last frame put it.
        var turn = icon.Transform.LocalRotation;
        Run(1);
        Assert.Equal(turn, icon.Transform.LocalRotation);
        _f.Do(() => icon.GameObject.SetActive(true));
        Assert.False(finger.IsPressed);
        Assert.Equal(255, icon.Color.A);
    }

    /// <summary>
    /// A full round is 1.5 s: 0.25 s fading in, 1 s moving, 0.25 s fading out. The height follows
    /// m_JumpEase while x runs evenly, so at half time x is 50 and y is 0.5 squared times 40, which
    /// is 10.
    /// </summary>
    [Fact]
    public void The_moving_hand_fades_in_at_the_start_moves_along_its_curve_fades_out_and_starts_again_on_game_time()
    {
        var icon = Picture("Hand");
        icon.GameObject.SetActive(false);
        icon.GameObject.AddComponent(new TrajectoryMoveAnimation
        {
            m_Target = icon.RectTransform, m_Icon = icon, m_StartPos = new Vector2(0, 0), m_EndPos = new Vector2(100, 40), m_TimeAnim = 1, m_JumpEase = t => t * t,
        });
        _f.Do(() => icon.GameObject.SetActive(true));
        Assert.Equal(0, icon.Color.A);

        var samples = new List<(float X, float Y, float Alpha)>();
        // The waits add up to 0.125, 0.75, 1.25, 1.375 and 1.625 s after activation; the last lies
        // 0.125 s into the second round and so must equal the first sample.
        foreach (var seconds in new[] { 0.125f, 0.125f + 0.5f, 0.5f, 0.125f, 0.125f + 0.125f })
        {
            Run(seconds);
            samples.Add((MathF.Round(icon.RectTransform.AnchoredPosition.X, 1), MathF.Round(icon.RectTransform.AnchoredPosition.Y, 1), MathF.Round(icon.Color.A / 255f, 1)));
        }
        // Half faded in at the start; half way (y a quarter, by the curve); at the end; half faded out; again at the start.
        Assert.Equal([(0, 0, 0.5f), (50, 10, 1), (100, 40, 1), (100, 40, 0.5f), (0, 0, 0.5f)], samples);

        // The hand is in mid fade-in here. A second of running game time would finish the fade and
        // carry it well along its way, so an unchanged position shows that it has stopped.
        _f.Host.Time.TimeScale = 0;
        var at = icon.RectTransform.AnchoredPosition;
        Run(1);
        Assert.Equal(at, icon.RectTransform.AnchoredPosition);
    }

    /// <summary>Three hints, each under a holder under its control; the third control is hidden when <paramref name="thirdShown"/> is false.</summary>
    private (TutorialSlideControl View, List<RectTransform> Hints, CanvasGroup Group) Hints(bool thirdShown = true)
    {
        // The group holds the controls and stands apart from the view, which gets it as
        // m_TargetGroup and decides when it takes the pointer.
        var group = Rect("Controls").GameObject.AddComponent<CanvasGroup>();
        var hints = Enumerable.Range(0, 3).Select(i =>
        {
            var control = Rect("Control" + i, group.Transform);
            control.GameObject.SetActive(i < 2 || thirdShown);
            // The hint sits two levels below its control. The view takes the hints of shown
            // controls over as its own children, and that change of parent is what the tests look
            // for.
            var hint = Rect("Hint", Rect("Place", control.Transform).Transform);
            hint.GameObject.SetActive(false);
            return hint;
        }).ToList();
        var view = Rect("Hints").GameObject.AddComponent(new TutorialSlideControl { m_Hint = hints, m_TargetGroup = group });
        view.GameObject.SetActive(false);
        return (view, hints, group);
    }

    /// <summary>
    /// Reads x alone and rounds to two decimals, so small float errors do not break the exact
    /// comparisons.
    /// </summary>
    private static float[] Scales(List<RectTransform> hints) => hints.Select(h => MathF.Round(h.Transform.LocalScale.X, 2)).ToArray();

    /// <summary>
    /// Time since activation: 2 s of start delay, then hints from 2, 4 and 6 s, each growing for 2
    /// s. The checks at 3, 5 and 7 s therefore catch one hint half grown each time.
    /// </summary>
    [Fact]
    public void Hints_pop_in_two_seconds_apart_the_controls_take_the_pointer_after_all_and_close_from_the_last()
    {
        var (view, hints, group) = Hints();
        _f.Do(() => view.GameObject.SetActive(true));
        Run(Step);
        Assert.False(group.BlocksRaycasts);
        Assert.Equal([0f, 0f, 0f], Scales(hints));

        // Each hint scales for two seconds, from 0, 2 and 4 s after the start delay.
        Run(2 + 1 - Step);
        Assert.Equal([0.5f, 0f, 0f], Scales(hints));
        Run(2);
        Assert.Equal([1f, 0.5f, 0f], Scales(hints));
        Run(2);
        // The first is in its first pulse: two seconds' rest after it came in, then up towards 1.1.
        Assert.Equal([1f, 0.5f], Scales(hints)[1..]);
        Assert.InRange(Scales(hints)[0], 1.01f, TutorialSlideControl.PulseScale);
        Assert.All(hints, h => Assert.Same(view.Transform, h.Transform.Parent));
        // This reaches 9.75 s and the next wait 10.25 s. The last hint is in at 8 s, so the
        // controls take the pointer about two seconds after that, not at once.
        Run(2.75f);
        Assert.False(group.BlocksRaycasts);
        Run(0.5f);
        Assert.True(group.BlocksRaycasts);

        var atClose = Scales(hints);
        _f.Do(view.Close);
        // One second is half of a hint's two-second shrink. The last hint is at half the size it
        // had when Close was called, pulse included, while the first keeps its size, so closing
        // has also stopped its pulse.
        Run(1);
        var closing = Scales(hints);
        Assert.Equal(atClose[0], closing[0]);
        Assert.Equal(atClose[2] / 2, closing[2], 1);
        Run(2);
        Assert.Equal(0f, Scales(hints)[2]);
        Assert.True(hints[0].GameObject.ActiveSelf);
        // Ten seconds since Close in all, enough for the three hints to go one after another and
        // for the view to switch itself off.
        Run(7);
        Assert.All(hints, h => Assert.False(h.GameObject.ActiveSelf));
        Assert.False(view.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The third control is inactive from the start, so its hint is neither scaled up nor moved
    /// under the view, while the other two come in as usual.
    /// </summary>
    [Fact]
    public void A_hint_of_a_hidden_control_stays_away_and_the_automatic_close_waits_on_game_time()
    {
        var (view, hints, _) = Hints(thirdShown: false);
        view.m_IsAutoClose = true;
        view.AutoCloseTimer = 1;
        _f.Do(() => view.GameObject.SetActive(true));
        Run(2 + 8 + Step);
        // Rounded to whole numbers because the shown hints may be pulsing anywhere between 1 and
        // 1.1.
        Assert.Equal([1f, 1f, 0f], Scales(hints).Select(s => MathF.Round(s)));
        Assert.NotSame(view.Transform, hints[2].Transform.Parent);

        // Three seconds of frames outlast the one-second timer, so the hints can still be there
        // only because the timer counts game time.
        _f.Host.Time.TimeScale = 0;
        Run(3);
        Assert.True(hints[0].GameObject.ActiveSelf);
        Assert.True(view.GameObject.ActiveSelf);
        _f.Host.Time.TimeScale = 1;
        // Room for the timer and for the hints to close one after another, with one step to spare.
        Run(1 + 2 + 2 * 4 + Step);
        Assert.False(hints[0].GameObject.ActiveSelf);
        Assert.False(view.GameObject.ActiveSelf);
    }
}
