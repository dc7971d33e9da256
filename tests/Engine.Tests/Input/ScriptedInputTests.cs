/*
 * Checks that the script helpers spread input over frames as the tests count on, and that pointer,
 * keyboard, touchscreen and actions agree on what happened in a frame. A test queues steps on the
 * fixture's Script, then advances a frame or a few at a time and reads the devices in between.
 * Flags such as WentDown and WasPressed hold for one frame only, so they have to be read before
 * the next one runs.
 */
using System.Numerics;
using RailHaul.Engine.Input;

namespace RailHaul.Engine.Tests.Input;

public class ScriptedInputTests
{
    [Fact]
    public void A_tap_reaches_the_pointer_and_the_press_action_in_its_frames()
    {
        var f = new InputFixture();
        f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        f.Asset.Enable();
        // Frames 1 and 2 hold the pointer down and frame 3 releases it, so a tap takes one frame
        // more than holdFrames.
        f.Script.Tap(300, 200, holdFrames: 2);
        var pointer = f.Input.Pointer;

        f.Frames(1);
        Assert.True(pointer.WentDown);
        Assert.True(pointer.IsPressed);
        Assert.Equal(new Vector2(300, 200), pointer.Position);
        f.Frames(1);
        Assert.False(pointer.WentDown);
        Assert.True(pointer.IsPressed);
        f.Frames(1);
        Assert.True(pointer.WentUp);
        Assert.False(pointer.IsPressed);
        // The release was the last queued step, so the script has nothing left once it has played.
        Assert.True(f.Script.IsIdle);
        Assert.Equal(new[] { "1:Press:Started", "1:Press:Performed", "3:Press:Canceled" }, f.Events);
    }

    [Fact]
    public void A_drag_moves_the_pointer_in_even_steps_and_feeds_the_delta_action()
    {
        var f = new InputFixture();
        var delta = f.Action("TouchDelta", InputActionType.Value, true, "<Mouse>/delta");
        var moved = Vector2.Zero;
        delta.Performed += c => moved += c.ReadValue<Vector2>();
        f.Asset.Enable();
        // Frame 1 presses at the start, frames 2 to 4 each move by (60, -30) / 3 = (20, -10), and
        // frame 5 releases at the end point.
        f.Script.Drag(new Vector2(100, 100), new Vector2(160, 70), frames: 3);

        var positions = new List<Vector2>();
        var deltas = new List<Vector2>();
        for (var i = 0; i < 5; i++)
        {
            f.Frames(1);
            positions.Add(f.Input.Pointer.Position);
            deltas.Add(f.Input.Pointer.Delta);
        }
        Assert.Equal(new[] { new Vector2(100, 100), new Vector2(120, 90), new Vector2(140, 80), new Vector2(160, 70), new Vector2(160, 70) }, positions);
        Assert.Equal(new Vector2(20, -10), deltas[2]);
        Assert.True(f.Input.Pointer.WentUp);
        // The first frame has no previous position, so no delta; then three equal steps perform once.
        Assert.Equal(Vector2.Zero, deltas[0]);
        // The pointer travels (60, -30) in all, but the sum holds one step only, because Performed
        // follows a change of the delta and not each movement.
        Assert.Equal(new Vector2(20, -10), moved);
        Assert.Equal("5:TouchDelta:Canceled", f.Events[^1]);
    }

    [Fact]
    public void A_key_is_pressed_held_and_released_in_its_frames()
    {
        var f = new InputFixture();
        f.Action("Back", InputActionType.Button, false, "<Keyboard>/escape");
        f.Asset.Enable();
        // The key is down in frames 1 and 2 and comes up in frame 3.
        f.Script.Key(Key.Escape, frames: 2);
        var keyboard = f.Input.Keyboard;

        f.Frames(1);
        Assert.True(keyboard.WasPressed(Key.Escape));
        f.Frames(1);
        Assert.True(keyboard.IsDown(Key.Escape));
        Assert.False(keyboard.WasPressed(Key.Escape));
        f.Frames(1);
        Assert.True(keyboard.WasReleased(Key.Escape));
        Assert.Equal(new[] { "1:Back:Started", "1:Back:Performed", "3:Back:Canceled" }, f.Events);
    }

    [Fact]
    public void A_held_state_lasts_past_the_end_of_the_script_but_the_wheel_turns_once()
    {
        var f = new InputFixture();
        // The press plays in frame 1 and the wheel in frame 2. The three frames after that have no
        // script step: the button keeps its state, while the wheel amount falls back to 0.
        f.Script.PointerDown(new Vector2(7, 7)).Scroll(3);
        f.Frames(2);
        Assert.Equal(3, f.Input.Pointer.Scroll);
        f.Frames(3);
        Assert.True(f.Input.Pointer.IsPressed);
        Assert.Equal(0, f.Input.Pointer.Scroll);
    }

    [Fact]
    public void A_pinch_brings_a_touchscreen_with_two_touches_in_progress()
    {
        var f = new InputFixture();
        var multi = f.Action("MultiTouchPress", InputActionType.Button, true, "<Touchscreen>/touch*/Press");
        var second = f.Action("SecondPosition", InputActionType.Value, true, "<Touchscreen>/touch1/position");
        f.Asset.Enable();
        // No touchscreen exists until the first touch arrives, so both actions are enabled while
        // their paths match no device.
        Assert.Null(f.Input.Touchscreen);
        // Two steps from 100 to 300 make three frames with fingers down, at distances 100, 200 and
        // 300. The fourth frame lifts both.
        f.Script.Pinch(new Vector2(500, 400), fromDistance: 100, toDistance: 300, frames: 2);

        var distances = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            f.Frames(1);
            var touches = f.Input.Touchscreen!.Touches;
            Assert.True(touches[0].IsInProgress && touches[1].IsInProgress);
            distances.Add(Vector2.Distance(touches[0].Position.ReadValue<Vector2>(), touches[1].Position.ReadValue<Vector2>()));
        }
        Assert.Equal(new[] { 100f, 200f, 300f }, distances);
        // The fingers lie on a horizontal line around the centre, so at distance 300 the second
        // one is at 500 + 150 = 650.
        Assert.Equal(new Vector2(650, 400), second.ReadValue<Vector2>());
        Assert.True(multi.IsPressed());
        f.Frames(1);
        Assert.False(f.Input.Touchscreen!.Touches[0].IsInProgress);
        Assert.Equal(InputActionPhase.Waiting, multi.Phase);
    }

    [Fact]
    public void Actions_bind_to_a_touchscreen_that_appears_and_hear_its_first_touch()
    {
        var f = new InputFixture();
        f.Action("TouchPosition", InputActionType.Value, true, "<Touchscreen>/primaryTouch/position");
        f.Action("Press", InputActionType.Button, false, "<Touchscreen>/Press");
        f.Asset.Enable();
        f.Script.Frame(r => r.Touches = new List<RawTouch> { new(new Vector2(50, 60), true) });

        f.Frames(1);
        // Press has no initial state check and still starts in the frame that brings the device,
        // so a first touch counts as a new press and not as one already held.
        Assert.Equal(new[] { "1:TouchPosition:Started", "1:TouchPosition:Performed", "1:Press:Started", "1:Press:Performed" }, f.Events);
        Assert.Equal(new Vector2(50, 60), f.Input.Pointer.Position);
        Assert.True(f.Input.Pointer.WentDown);
    }
}
