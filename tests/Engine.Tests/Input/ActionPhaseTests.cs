/*
 * Checks when button, value and pass-through actions report Started, Performed and Canceled, and
 * what enabling, disabling and misbehaving callbacks do to that sequence. A test builds an
 * InputFixture, adds actions, queues input on Script and advances the host with Frames. The
 * callbacks land in Events as "frame:Name:Phase", so an expected string fixes both the phase and
 * the frame it came in. Frames count from 1 and run on across calls to Frames, so a script step is
 * counted from the start of the test.
 */
using System.Numerics;
using RailHaul.Engine.Input;

namespace RailHaul.Engine.Tests.Input;

public class ActionPhaseTests
{
    [Fact]
    public void Button_starts_and_performs_on_press_and_cancels_on_release()
    {
        var f = new InputFixture();
        var press = f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        f.Asset.Enable();
        // Frame 1 is idle, frames 2 to 4 hold the button and frame 5 releases it.
        f.Script.Wait(1).Tap(10, 10, holdFrames: 3);

        f.Frames(2);
        Assert.Equal(new[] { "2:Press:Started", "2:Press:Performed" }, f.Events);
        Assert.True(press.IsPressed());
        // Frames 3 and 4 only hold the button, so no event is added and the phase stays at
        // Performed.
        f.Frames(2);
        Assert.Equal(2, f.Events.Count);
        Assert.Equal(InputActionPhase.Performed, press.Phase);
        f.Frames(1);
        Assert.Equal("5:Press:Canceled", f.Events[^1]);
        Assert.Equal(InputActionPhase.Waiting, press.Phase);
        Assert.False(press.IsPressed());
    }

    [Fact]
    public void Value_starts_when_it_leaves_rest_performs_on_each_change_and_cancels_at_rest()
    {
        var f = new InputFixture();
        var delta = f.Action("TouchDelta", InputActionType.Value, true, "<Mouse>/delta");
        var values = new List<Vector2>();
        delta.Performed += c => values.Add(c.ReadValue<Vector2>());
        // Starts non-zero, so that the zero asserted below can only have come from the Canceled
        // callback.
        var cancelValue = Vector2.One;
        delta.Canceled += c => cancelValue = c.ReadValue<Vector2>();
        f.Asset.Enable();
        // Frame 1 gives the mouse a previous position to measure from. Frames 2 to 4 move it by 30
        // / 3 = 10 each, and frame 5 stands still, which brings the delta back to zero and
        // cancels.
        f.Script.Wait(1).MoveTo(new Vector2(30, 0), 3).Wait(1).Wait(1);

        f.Frames(1);
        Assert.Empty(f.Events);
        f.Frames(3);
        Assert.Equal(new[] { "2:TouchDelta:Started", "2:TouchDelta:Performed" }, f.Events.Take(2));
        // The same movement every frame is no change of value: one performed for the whole glide.
        Assert.Equal(new[] { new Vector2(10, 0) }, values);
        f.Frames(1);
        Assert.Equal("5:TouchDelta:Canceled", f.Events[^1]);
        Assert.Equal(Vector2.Zero, cancelValue);
        Assert.Equal(Vector2.Zero, delta.ReadValue<Vector2>());
    }

    [Fact]
    public void Value_performs_with_every_new_position()
    {
        var f = new InputFixture();
        var position = f.Action("TouchPosition", InputActionType.Value, true, "<Mouse>/position");
        var seen = new List<Vector2>();
        position.Performed += c => seen.Add(c.ReadValue<Vector2>());
        f.Asset.Enable();
        // The position changes in frames 1, 4 and 5. The origin is the rest value of a position,
        // so the last move cancels instead of performing and never reaches the list.
        f.Script.MoveTo(new Vector2(10, 20)).Wait(2).MoveTo(new Vector2(40, 20)).MoveTo(new Vector2(0, 0));

        f.Frames(5);
        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(40, 20) }, seen);
        Assert.Equal(new[] { "1:TouchPosition:Started", "1:TouchPosition:Performed", "4:TouchPosition:Performed", "5:TouchPosition:Canceled" }, f.Events);
    }

    [Fact]
    public void Pass_through_performs_on_every_change_including_back_to_rest_and_never_starts()
    {
        var f = new InputFixture();
        var scroll = f.Action("Scroll", InputActionType.PassThrough, true, "<Mouse>/scroll/y");
        var values = new List<float>();
        scroll.Performed += c => values.Add(c.ReadValue<float>());
        f.Asset.Enable();
        f.Script.Scroll(2).Scroll(-1).Wait(2);

        f.Frames(4);
        // Frames 1 to 3 give 2, -1 and the wheel's return to 0. Frame 4 reads 0 again, which is no
        // change and adds nothing.
        Assert.Equal(new[] { 2f, -1f, 0f }, values);
        Assert.DoesNotContain(f.Events, e => e.EndsWith("Started", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, new[] { "2:Press:Started", "2:Press:Performed", "5:Press:Started", "5:Press:Performed" })]
    [InlineData(false, new[] { "5:Press:Started", "5:Press:Performed" })]
    public void A_button_held_when_enabled_starts_at_once_only_with_the_initial_state_check(bool check, string[] expected)
    {
        var f = new InputFixture();
        f.Action("Press", InputActionType.Button, check, "<Mouse>/leftButton");
        // The button goes down in frame 1, before the action is enabled, up in frame 4 and down
        // again in frame 5. With the check the held button starts the action in frame 2; without
        // it only the new press in frame 5 counts.
        f.Script.PointerDown(new Vector2(5, 5)).Wait(2).PointerUp().PointerDown();
        f.Frames(1);
        f.Asset.Enable();

        f.Frames(4);
        Assert.Equal(expected, f.Events.Where(e => !e.EndsWith("Canceled", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disabling_cancels_a_press_in_progress_and_silences_the_map_until_enabled_again()
    {
        var f = new InputFixture();
        var press = f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        f.Asset.Enable();
        f.Script.PointerDown(new Vector2(1, 1)).Wait(1);
        f.Frames(2);

        f.Map.Disable();
        // No frame runs between Disable and this line, so the cancel has to be raised inside the
        // call, and it carries the number of the last frame.
        Assert.Equal("2:Press:Canceled", f.Events[^1]);
        Assert.Equal(InputActionPhase.Disabled, press.Phase);
        Assert.False(f.Map.Enabled);

        f.Events.Clear();
        // Frames 3 to 5 release, press and release while the map is off. The button is up when the
        // map is enabled, so the tap in frame 6 is a new press.
        f.Script.PointerUp().Tap(3, 3);
        f.Frames(3);
        Assert.Empty(f.Events);

        f.Map.Enable();
        f.Script.Tap(4, 4);
        f.Frames(2);
        Assert.Equal(new[] { "6:Press:Started", "6:Press:Performed", "7:Press:Canceled" }, f.Events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_actions_still_hear_the_frame()
    {
        var f = new InputFixture();
        var press = f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        f.Action("Escape", InputActionType.Button, false, "<Keyboard>/escape");
        press.Started += _ => throw new InvalidOperationException("boom");
        f.Asset.Enable();
        // Both buttons go down in the same frame, so the exception falls among that frame's
        // callbacks. Press must still perform after its own Started handler threw.
        f.Script.Frame(r =>
        {
            r.PointerDown = true;
            r.KeysDown.Add(Key.Escape);
        });

        f.Frames(1);
        Assert.Contains("1:Escape:Performed", f.Events);
        Assert.Contains("1:Press:Performed", f.Events);
        Assert.Contains(f.Headless.Logs.Entries, e => e.Exception?.Message == "boom");
    }

    [Fact]
    public void A_callback_that_disables_the_map_drops_the_phases_still_queued()
    {
        var f = new InputFixture();
        var press = f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        // The fixture's recorder subscribed first, so Started is logged before this handler runs.
        // Disabling then cancels at once, and the Performed waiting for the same frame is dropped.
        press.Started += _ => f.Asset.Disable();
        f.Asset.Enable();
        f.Script.PointerDown(new Vector2(2, 2));

        f.Frames(1);
        Assert.Equal(new[] { "1:Press:Started", "1:Press:Canceled" }, f.Events);
    }

    [Fact]
    public void Every_action_has_its_frame_state_before_the_first_callback_runs()
    {
        var f = new InputFixture();
        var press = f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        // Added after Press, so its value would still be the old one in the Press callback if
        // actions were updated and reported one at a time.
        var position = f.Action("TouchPosition", InputActionType.Value, true, "<Mouse>/position");
        Vector2? atPress = null;
        press.Started += _ => atPress = position.ReadValue<Vector2>();
        f.Asset.Enable();
        f.Script.Tap(120, 45);

        f.Frames(1);
        Assert.Equal(new Vector2(120, 45), atPress);
    }

    [Fact]
    public void The_most_actuated_of_several_bound_controls_drives_a_button()
    {
        var f = new InputFixture();
        var press = f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton", "<Keyboard>/space");
        f.Asset.Enable();
        // The mouse button is down in frames 1 and 2 and the key in frames 2 and 3. They overlap,
        // so the action passes from one to the other without a cancel or a second start.
        f.Script.PointerDown(Vector2.Zero).KeyDown(Key.Space).PointerUp().KeyUp(Key.Space);

        f.Frames(3);
        Assert.Equal(new[] { "1:Press:Started", "1:Press:Performed" }, f.Events);
        Assert.Equal(f.Input.Keyboard[Key.Space], press.ActiveControl);
        f.Frames(1);
        Assert.Equal("4:Press:Canceled", f.Events[^1]);
    }

    [Fact]
    public void A_touch_position_left_behind_by_a_lifted_finger_gives_way_to_the_mouse_moving()
    {
        var f = new InputFixture();
        var position = f.Action("TouchPosition", InputActionType.Value, true, "<Touchscreen>/primaryTouch/position", "<Mouse>/position");
        f.Asset.Enable();
        // The finger lifts far from the origin; the mouse then moves to a point nearer it.
        f.Script.MoveTo(new Vector2(5, 5)).Pinch(new Vector2(1600, 900), 100, 300, 5).Wait(2).MoveTo(new Vector2(300, 200)).Wait(2);

        // The move takes frame 1, the pinch frames 2 to 7 and the lift frame 8. In frame 9 the
        // finger is gone, but its last position still drives the action.
        f.Frames(9);
        Assert.Equal(f.Input.Touchscreen!.PrimaryTouch.Position, position.ActiveControl);
        // The mouse moves in frame 11 and must keep the action while it stands still in frame 12.
        // Its point is about 361 from the origin and the touch over 1600, so choosing by distance
        // alone would stay with the touch.
        f.Frames(3);

        Assert.Equal(f.Input.Mouse.Position, position.ActiveControl);
        Assert.Equal(new Vector2(300, 200), position.ReadValue<Vector2>());
    }
}
