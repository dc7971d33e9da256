/*
 * Checks that an input action asset can be read from JSON text, searched, masked by group and used
 * against scripted input. Most tests start from Load, which parses the shared Controls text for a
 * host whose input comes from a script, so a test can script a tap, run frames and see which
 * actions fire. The bad-text and path tests build their own hosts, as they need other text or a
 * touchscreen.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace RailHaul.Engine.Tests.Input;

public class ActionAssetTests
{
    /// <summary>
    /// Binding order matters to the tests: "Press" lists the mouse before the touchscreen, so their
    /// indexes are 0 and 1. Some entries leave out optional fields, and "mobile;Android" puts a
    /// binding into two groups at once.
    /// </summary>
    private const string Controls = """
        {
          "name": "New Controls", "version": 1,
          "maps": [ {
            "name": "Camera", "id": "6f0c2b9e-7d1a-4d55-9a52-0e3b9d4c1a01",
            "actions": [
              { "name": "TouchPosition", "type": "Value", "id": "1b3e4c9a-0000-4000-8000-000000000001", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
              { "name": "Press", "type": "Button", "id": "1b3e4c9a-0000-4000-8000-000000000002", "expectedControlType": "Button", "initialStateCheck": false },
              { "name": "Scroll", "type": "PassThrough", "id": "1b3e4c9a-0000-4000-8000-000000000003", "expectedControlType": "", "initialStateCheck": true }
            ],
            "bindings": [
              { "name": "", "path": "<Touchscreen>/primaryTouch/position", "groups": "mobile;Android", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "path": "<Mouse>/position", "groups": "PC", "action": "TouchPosition" },
              { "name": "", "path": "<Mouse>/leftButton", "groups": "PC", "action": "Press" },
              { "name": "", "path": "<Touchscreen>/Press", "groups": "mobile;Android", "action": "Press" },
              { "name": "", "path": "<Mouse>/scroll/y", "groups": "PC", "action": "Scroll" }
            ] } ],
          "controlSchemes": [
            { "name": "PC", "bindingGroup": "PC", "devices": [ { "devicePath": "<Mouse>", "isOptional": false, "isOR": false }, { "devicePath": "<Keyboard>", "isOptional": false, "isOR": false } ] },
            { "name": "Android", "bindingGroup": "Android", "devices": [ { "devicePath": "<Touchscreen>", "isOptional": false, "isOR": false } ] }
          ]
        }
        """;

    private static (HeadlessHost Host, ScriptedInputBackend Script, InputActionAsset Asset) Load()
    {
        // The same backend goes to the host and back to the caller, so what a test scripts is what
        // the host's input reads when frames run.
        var script = new ScriptedInputBackend();
        var host = new HeadlessHost(input: script);
        return (host, script, InputActionAsset.FromJson(host.Host.Input, Controls));
    }

    [Fact]
    public void The_json_text_gives_maps_actions_bindings_in_order_and_schemes()
    {
        var (_, _, asset) = Load();
        Assert.Equal("New Controls", asset.Name);
        Assert.Equal(1, asset.Version);
        var map = Assert.Single(asset.ActionMaps);
        Assert.Equal(new[] { "TouchPosition", "Press", "Scroll" }, asset.Select(a => a.Name));
        Assert.Equal(InputActionType.PassThrough, map.Actions[2].Type);
        Assert.True(map.Actions[0].InitialStateCheck);
        // The empty string in the text comes back as null here.
        Assert.Null(map.Actions[2].ExpectedControlType);
        Assert.Equal(new[] { "<Mouse>/leftButton", "<Touchscreen>/Press" }, map.Actions[1].Bindings.Select(b => b.Path));
        Assert.Equal(5, asset.Bindings.Count());
        Assert.Equal(1, asset.FindControlSchemeIndex("Android"));
        Assert.Equal(-1, asset.FindControlSchemeIndex("Console"));
        Assert.True(asset.ControlSchemes[0].SupportsDevices(new InputDevice[] { asset.System.Mouse, asset.System.Keyboard }));
        // Fails because the second scheme requires a touchscreen and this host has none among its
        // devices.
        Assert.False(asset.ControlSchemes[1].SupportsDevices(asset.System.Devices));
    }

    /// <summary>
    /// Each key leads to the same action: names match without regard to case, a map name may stand
    /// before a slash, and an id may be wrapped in braces.
    /// </summary>
    [Theory]
    [InlineData("Press")]
    [InlineData("press")]
    [InlineData("Camera/Press")]
    [InlineData("1b3e4c9a-0000-4000-8000-000000000002")]
    [InlineData("{1b3e4c9a-0000-4000-8000-000000000002}")]
    public void FindAction_takes_a_name_a_map_path_or_an_id(string key)
    {
        var (_, _, asset) = Load();
        var action = asset.FindAction(key);
        Assert.NotNull(action);
        Assert.Equal("Press", action!.Name);
        Assert.True(asset.Contains(action));
    }

    [Fact]
    public void A_missing_action_is_null_or_an_error_naming_it()
    {
        var (_, _, asset) = Load();
        Assert.Null(asset.FindAction("Jump"));
        // The same lookup that gave null above throws only when asked to.
        var error = Assert.Throws<ArgumentException>(() => asset.FindAction("Jump", throwIfNotFound: true));
        Assert.Contains("Jump", error.Message);
    }

    [Fact]
    public void FindBinding_gives_the_index_within_its_action_and_the_action()
    {
        var (_, _, asset) = Load();
        // The index counts within the action: this is the fourth binding of the map but the second
        // of "Press", so the result is 1. With no match the index is -1 and the action is null.
        Assert.Equal(1, asset.FindBinding(new InputBinding { Path = "<Touchscreen>/Press" }, out var action));
        Assert.Equal("Press", action!.Name);
        Assert.Equal(-1, asset.FindBinding(new InputBinding { Path = "<Keyboard>/space" }, out action));
        Assert.Null(action);
    }

    [Fact]
    public void A_binding_mask_by_group_leaves_out_the_other_groups()
    {
        var (host, script, asset) = Load();
        // The scripted tap arrives as a mouse press, whose binding is in group "PC" only, so under
        // this mask it triggers nothing.
        asset.BindingMask = InputBinding.MaskByGroup("Android");
        asset.Enable();
        var press = asset.FindAction("Press")!;
        var presses = 0;
        press.Performed += _ => presses++;
        script.Tap(1, 1);
        host.Frames(2);
        Assert.Equal(0, presses);

        // Lifting the mask takes effect on the enabled asset without enabling it again. The count
        // then reaches just 1, so the masked tap is not delivered late.
        asset.BindingMask = null;
        script.Tap(1, 1);
        host.Frames(2);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_asset_reads_the_mouse_as_the_pc_touch()
    {
        var (host, script, asset) = Load();
        asset.Enable();
        var starts = new List<Vector2>();
        // The position is read inside the Started handler, so it must already hold the tap's
        // coordinates when the press begins; if it were updated later, the handler would see the
        // old value.
        asset.FindAction("Press")!.Started += _ => starts.Add(asset.FindAction("TouchPosition")!.ReadValue<Vector2>());
        script.Tap(640, 360);
        host.Frames(2);
        Assert.Equal(new[] { new Vector2(640, 360) }, starts);
    }

    [Fact]
    public void A_disposed_asset_stays_off()
    {
        var (_, _, asset) = Load();
        asset.Enable();
        asset.Dispose();
        Assert.False(asset.Enabled);
        // Disposal turns an enabled asset off for good: enabling it again throws instead of
        // reviving it.
        Assert.Throws<ObjectDisposedException>(asset.Enable);
    }

    /// <summary>
    /// Each row pairs a broken text with the part of the message that points to the fault. The last
    /// three actions have neither type nor id and still get as far as the binding check, so both
    /// may be left out.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"X\", \"maps\": [ { \"name\": \"M\", \"actions\": [ ", "line")]
    [InlineData("{ \"maps\": [] }", "\"name\" is missing")]
    [InlineData("{ \"name\": \"X\", \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\", \"type\": \"Hold\" } ] } ] }", "unknown type \"Hold\"")]
    [InlineData("{ \"name\": \"X\", \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\", \"processors\": \"invert\" } ] } ] }", "processors are not supported")]
    [InlineData("{ \"name\": \"X\", \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\" } ], \"bindings\": [ { \"path\": \"<Mouse>/leftButon\", \"action\": \"A\" } ] } ] }", "<Mouse>/leftButon")]
    [InlineData("{ \"name\": \"X\", \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\" } ], \"bindings\": [ { \"path\": \"<Gamepad>/buttonSouth\", \"action\": \"A\" } ] } ] }", "Gamepad")]
    [InlineData("{ \"name\": \"X\", \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\" } ], \"bindings\": [ { \"path\": \"<Mouse>/position\", \"action\": \"B\" } ] } ] }", "no action \"B\"")]
    public void A_bad_text_fails_with_a_message_naming_the_fault(string json, string expected)
    {
        var host = new HeadlessHost();
        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(host.Host.Input, json));
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// The count is the total over three devices. The device in angle brackets must fit, so
    /// "&lt;Keyboard&gt;/leftButton" finds nothing and raises no error. "touch*" finds ten
    /// controls, and "primaryTouch" is not among them because it starts differently.
    /// </summary>
    [Theory]
    [InlineData("<Touchscreen>/touch*/Press", 10)]
    [InlineData("<Touchscreen>/primaryTouch/position", 1)]
    [InlineData("<Mouse>/SCROLL/Y", 1)]
    [InlineData("<Keyboard>/f11", 1)]
    [InlineData("<Keyboard>/upArrow", 1)]
    [InlineData("<Mouse>/leftButton", 1)]
    [InlineData("<Keyboard>/leftButton", 0)]
    public void Paths_resolve_case_insensitively_with_wildcards(string path, int count)
    {
        var devices = new InputDevice[] { new HeadlessHost().Host.Input.Mouse, new HeadlessHost().Host.Input.Keyboard };
        // The default host offers no touchscreen, so this one is given a scripted pinch and a
        // frame to read it before its touchscreen is used.
        var touch = new HeadlessHost(input: new ScriptedInputBackend().Pinch(Vector2.Zero, 1, 1, 0));
        touch.Frames(1);
        var found = new List<InputControl>();
        foreach (var device in devices.Append(touch.Host.Input.Touchscreen!))
            ControlPath.Resolve(path, device, found);
        Assert.Equal(count, found.Count);
    }
}
