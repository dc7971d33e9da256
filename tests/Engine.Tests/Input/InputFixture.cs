/*
 * Wires a scripted input backend into a headless host and logs what the actions of one map report,
 * so that tests can compare whole event sequences. A test adds actions through Action, enables
 * Asset itself, queues input on Script and calls Frames to play it. Callbacks write to Events as
 * they are raised, stamped with the host's frame count at that moment.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace RailHaul.Engine.Tests.Input;

/// <summary>A headless host driven by a script, with a log of action callbacks by frame.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        // The order matters: the host takes Script as its input, and the asset needs Input, which
        // is read through Headless.
        Script = new ScriptedInputBackend();
        Headless = new HeadlessHost(input: Script);
        Asset = new InputActionAsset(Input, "Test Controls");
        Map = Asset.AddMap("Camera");
    }

    public ScriptedInputBackend Script { get; }

    public HeadlessHost Headless { get; }

    public InputSystem Input => Headless.Host.Input;

    public InputActionAsset Asset { get; }

    public InputActionMap Map { get; }

    public List<string> Events { get; } = new();

    public int Frame => Headless.Host.Time.FrameCount;

    /// <summary>Adds an action with one or more bindings and records its callbacks as "frame:Name:Phase".</summary>
    public InputAction Action(string name, InputActionType type, bool initialStateCheck, params string[] paths)
    {
        var action = Map.AddAction(name, type, initialStateCheck: initialStateCheck);
        foreach (var path in paths)
            Map.AddBinding(name, path);
        // Recording here puts the log ahead of handlers that a test adds to the returned action.
        Record(action);
        return action;
    }

    public void Record(InputAction action)
    {
        action.Started += c => Events.Add($"{Frame}:{c.Action.Name}:{c.Phase}");
        action.Performed += c => Events.Add($"{Frame}:{c.Action.Name}:{c.Phase}");
        action.Canceled += c => Events.Add($"{Frame}:{c.Action.Name}:{c.Phase}");
    }

    public void Frames(int count) => Headless.Frames(count);
}
