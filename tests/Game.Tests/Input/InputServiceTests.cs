/*
 * Checks the touch input service from scripted pointer to raised event. Touches joins a scripted
 * backend, a headless host and the InputService for that host, and writes the start and end events
 * down as text. A test queues pointer steps on Script, calls Play to run them frame by frame, and
 * compares Events. Other tests check that the holder is shared and that control schemes are looked
 * up on first use.
 */
using System.Numerics;
using CodeBase.Infostructure.Input;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace RailHaul.Game.Tests.Input;

[Collection("Statics")]
public class InputServiceTests
{
    private sealed class Touches
    {
        public readonly ScriptedInputBackend Script = new();
        public readonly HeadlessHost Headless;
        public readonly InputService Input;
        public readonly List<string> Events = new();

        /// <summary>
        /// The host must have the script as its input before the service is requested from it. With
        /// listen false no handler is attached, which leaves the events without subscribers.
        /// </summary>
        public Touches(bool listen = true)
        {
            Headless = new HeadlessHost(input: Script);
            Input = InputService.Container(Headless.Host);
            if (!listen)
                return;
            Input.OnStartTouchEvent += p => Events.Add($"start {p.X},{p.Y}");
            Input.OnEndTouchEvent += p => Events.Add($"end {p.X},{p.Y}");
        }

        /// <summary>
        /// Runs one frame more than the script needs, so that events raised just after its last
        /// step are also recorded.
        /// </summary>
        public void Play()
        {
            while (!Script.IsIdle)
                Headless.Frame();
            Headless.Frame();
        }
    }

    [Fact]
    public void The_first_call_creates_the_one_holder_with_its_actions_enabled_and_later_calls_return_it()
    {
        var host = new HeadlessHost().Host;
        var first = InputService.Container(host);
        // Calling Initialize by hand must neither replace the holder nor leave any action
        // disabled.
        first.Initialize();

        Assert.Same(first, InputService.Container(host));
        Assert.True(first.touchControls.Camera.enabled);
        Assert.All(first.touchControls, action => Assert.True(action.Enabled, action.Name));
    }

    [Fact]
    public void A_press_starts_and_ends_a_touch_with_the_pointer_position_and_the_first_one_also_starts_the_position()
    {
        var touches = new Touches();

        // The move between press and release raises nothing itself. The end event carries the
        // position at release, 300,250, not the one at the press.
        touches.Script.PointerDown(new Vector2(100, 200)).MoveTo(new Vector2(300, 250), 3).PointerUp();
        touches.Script.Wait(2).Tap(40, 60);
        touches.Play();

        // The first press also moves the mouse off its rest position, which starts the position action: two starts.
        Assert.Equal(new[] { "start 100,200", "start 100,200", "end 300,250", "start 40,60", "end 40,60" }, touches.Events);
    }

    [Fact]
    public void With_no_handler_a_press_raises_nothing_and_fails_nothing()
    {
        var touches = new Touches(listen: false);
        touches.Script.Tap(10, 10).Tap(20, 20);
        touches.Play();
        // Raising an event without subscribers must not fail; a failure caught by the host would
        // appear in the log as a warning or worse.
        Assert.DoesNotContain(touches.Headless.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void While_the_map_is_disabled_no_press_raises_an_event_and_after_enabling_presses_raise_them_again()
    {
        var touches = new Touches();
        // This tap uses up the extra start that the position action raises the first time.
        // Clearing the list then leaves only what follows.
        touches.Script.Tap(5, 5);
        touches.Play();
        touches.Events.Clear();

        touches.Input.touchControls.Disable();
        // The drag ends at 50,50 and leaves the mouse there, and that is the position reported on
        // enabling below.
        touches.Script.Tap(100, 100).Drag(new Vector2(10, 10), new Vector2(50, 50), 4);
        touches.Play();
        Assert.Empty(touches.Events);

        touches.Input.touchControls.Enable();
        touches.Script.Wait(1).Tap(70, 80);
        touches.Play();
        // Enabling checks the position at once (the mouse rests at 50,50), so the position starts before the press.
        Assert.Equal(new[] { "start 50,50", "start 70,80", "end 70,80" }, touches.Events);
    }

    [Fact]
    public void Each_scheme_is_looked_up_by_name_once_and_kept()
    {
        var controls = InputService.Container(new HeadlessHost().Host).touchControls;
        // The index is -1 until the scheme is first read. That read stores 0, and the second one
        // returns the same object.
        Assert.Equal(-1, controls.PCSchemeIndex);

        var pc = controls.PCScheme;
        Assert.Equal(0, controls.PCSchemeIndex);
        Assert.Same(pc, controls.PCScheme);
        Assert.Equal("PC", pc.BindingGroup);
        Assert.Equal(new[] { "<Mouse>", "<Keyboard>" }, pc.DeviceRequirements.Where(d => !d.IsOptional).Select(d => d.ControlPath));
        Assert.Equal("Android", controls.AndroidScheme.Name);
        Assert.Equal(new[] { "<Touchscreen>" }, controls.AndroidScheme.DeviceRequirements.Select(d => d.ControlPath));
    }
}
