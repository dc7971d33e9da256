/*
 * Checks the input controls built from the shipped asset text: their actions, bindings, refusal of
 * an incomplete map, and callback subscriptions. Make loads the text through the host's assets and
 * builds a separate NewControls from it. The first tests only read the result, so they need no
 * frames. The last one enables the Camera map, feeds it from a scripted pointer and records with
 * Receiver which callbacks arrive.
 */
using System.Numerics;
using CodeBase.Infostructure.Input;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace RailHaul.Game.Tests.Input;

public class NewControlsTests
{
    private static NewControls Make(HeadlessHost headless) =>
        new(headless.Host.Input, headless.Host.Assets.LoadText(NewControls.AssetPath));

    /// <summary>
    /// The rows pin three settings per action. Press and UnPress have no initial state check,
    /// unlike the others, and Scroll is the only one that passes changes through and has no
    /// expected control type, hence the null.
    /// </summary>
    [Theory]
    [InlineData("TouchDelta", InputActionType.Value, "Vector2", true)]
    [InlineData("TouchPosition", InputActionType.Value, "Vector2", true)]
    [InlineData("Press", InputActionType.Button, "Button", false)]
    [InlineData("UnPress", InputActionType.Button, "Button", false)]
    [InlineData("MutliTouchPress", InputActionType.Button, "Button", true)]
    [InlineData("TouchSecondPosition", InputActionType.Value, "Vector2", true)]
    [InlineData("TouchSecondDelta", InputActionType.Value, "Vector2", true)]
    [InlineData("Scroll", InputActionType.PassThrough, null, true)]
    public void The_camera_map_holds_the_eight_actions_as_the_asset_text_gives_them(string name, InputActionType type, string? control, bool check)
    {
        var controls = Make(new HeadlessHost());
        var action = controls.FindAction("Camera/" + name, throwIfNotFound: true)!;
        Assert.Equal((type, control, check), (action.Type, action.ExpectedControlType, action.InitialStateCheck));
        Assert.Equal("New Controls", controls.asset.Name);
        // Counts the actions over the whole asset, so an action added in any map fails here until
        // the rows are extended.
        Assert.Equal(8, controls.Count());
    }

    [Fact]
    public void The_bindings_come_in_the_map_order_with_their_groups()
    {
        var controls = Make(new HeadlessHost());
        // The order is part of the check: Press lists the mouse first, UnPress the touchscreen. A
        // binding in two groups joins them with a semicolon, while those for the second touch
        // belong to Android only.
        var expected = new[]
        {
            "TouchDelta <Touchscreen>/delta mobile;Android", "TouchDelta <Mouse>/delta PC",
            "TouchPosition <Touchscreen>/primaryTouch/position mobile;Android", "TouchPosition <Mouse>/position PC",
            "Press <Mouse>/leftButton PC", "Press <Touchscreen>/Press mobile;Android",
            "UnPress <Touchscreen>/Press mobile;Android", "UnPress <Mouse>/leftButton PC",
            "MutliTouchPress <Touchscreen>/touch*/Press mobile;Android",
            "TouchSecondPosition <Touchscreen>/touch1/position Android", "TouchSecondDelta <Touchscreen>/touch1/delta Android",
            "Scroll <Mouse>/scroll/y PC",
        };
        Assert.Equal(expected, controls.bindings.Select(b => $"{b.Action} {b.Path} {b.Groups}"));
    }

    [Fact]
    public void A_camera_map_without_one_of_its_actions_is_refused_naming_it()
    {
        var headless = new HeadlessHost();
        // Renames the action together with its binding, so that the text stays consistent and the
        // missing Scroll is its only fault. The replacements depend on the exact spacing of the
        // asset text; if it is reformatted they match nothing and no exception comes.
        var text = headless.Host.Assets.LoadText(NewControls.AssetPath)
            .Replace("\"name\": \"Scroll\", ", "\"name\": \"Wheel\", ").Replace("\"action\": \"Scroll\"", "\"action\": \"Wheel\"");
        var error = Assert.Throws<ArgumentException>(() => new NewControls(headless.Host.Input, text));
        // The name is expected in quotes, so that the message points at the missing action.
        Assert.Contains("\"Scroll\"", error.Message);
    }

    /// <summary>
    /// Writes one entry per callback, with the action and its phase, so that both a doubled
    /// subscription and a wrong order show up in Calls.
    /// </summary>
    private sealed class Receiver : ICameraActions
    {
        public readonly List<string> Calls = new();

        public void OnTouchDelta(InputAction.CallbackContext context) => Calls.Add("delta " + context.Phase);

        public void OnTouchPosition(InputAction.CallbackContext context) => Calls.Add("position " + context.Phase);

        public void OnPress(InputAction.CallbackContext context) => Calls.Add("press " + context.Phase);

        public void OnUnPress(InputAction.CallbackContext context) => Calls.Add("unpress " + context.Phase);

        public void OnMutliTouchPress(InputAction.CallbackContext context) => Calls.Add("multi " + context.Phase);

        public void OnTouchSecondPosition(InputAction.CallbackContext context) => Calls.Add("second " + context.Phase);

        public void OnTouchSecondDelta(InputAction.CallbackContext context) => Calls.Add("second delta " + context.Phase);

        public void OnScroll(InputAction.CallbackContext context) => Calls.Add("scroll " + context.Phase);
    }

    [Fact]
    public void Receivers_get_every_phase_once_however_often_added_and_removing_or_replacing_unsubscribes_them()
    {
        var script = new ScriptedInputBackend();
        var headless = new HeadlessHost(input: script);
        var controls = Make(headless);
        controls.Camera.Enable();
        var first = new Receiver();
        var second = new Receiver();
        controls.Camera.AddCallbacks(first);
        // The second add of the same receiver must not double its callbacks, and adding null must
        // change nothing.
        controls.Camera.AddCallbacks(first);
        controls.Camera.AddCallbacks(null);

        // Hold the pointer still at the origin so only the buttons and the wheel move.
        // The wheel turns in one frame and is back at rest in the next: two changes passed through.
        script.PointerDown(Vector2.Zero).PointerUp().Scroll(1);
        headless.Frames(4);
        // Press and UnPress are bound to the same button, so both start and perform when it goes
        // down and both cancel when it comes up. That makes six entries, and the two wheel changes
        // make eight.
        Assert.Equal(new[]
        {
            "press Started", "press Performed", "unpress Started", "unpress Performed",
            "press Canceled", "unpress Canceled", "scroll Performed", "scroll Performed",
        }, first.Calls);

        // Setting replaces the receivers already there: the first one gets nothing more and stays
        // at eight entries.
        controls.Camera.SetCallbacks(second);
        script.PointerDown(Vector2.Zero);
        headless.Frame();
        // Removed while the button is still down, so the release brings the second receiver no
        // Canceled entries.
        controls.Camera.RemoveCallbacks(second);
        script.PointerUp();
        headless.Frame();

        Assert.Equal(8, first.Calls.Count);
        Assert.Equal(new[] { "press Started", "press Performed", "unpress Started", "unpress Performed" }, second.Calls);
    }
}
