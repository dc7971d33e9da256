/*
 * Gives the engine tests a component whose lifecycle calls can be read back as text, and a running
 * host to put it in. Recorders handed the same list write into one journal, so the order of calls
 * across several objects can be asserted.
 */
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Component, IUpdatable, ILateUpdatable, IFixedUpdatable
{
    public List<string> Journal { get; set; } = new();

    public string Id { get; set; } = "r";

    /// <summary>
    /// Off by default, so the three frame hooks stay silent and do not crowd the lifecycle entries.
    /// </summary>
    public bool RecordFrames { get; set; }

    protected internal override void Awake() => Journal.Add(Id + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Id + ".OnEnable");

    protected internal override void Start() => Journal.Add(Id + ".Start");

    protected internal override void OnDisable() => Journal.Add(Id + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Id + ".OnDestroy");

    public void Update()
    {
        if (RecordFrames)
            Journal.Add(Id + ".Update");
    }

    public void LateUpdate()
    {
        if (RecordFrames)
            Journal.Add(Id + ".LateUpdate");
    }

    public void FixedUpdate()
    {
        if (RecordFrames)
            Journal.Add(Id + ".FixedUpdate");
    }
}

internal static class TestScenes
{
    /// <summary>A headless host with an empty scene "Test" loaded and active.</summary>
    public static HeadlessHost WithEmptyScene(string name = "Test")
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register(name, _ => { });
        // The load is applied by running frames, so the scene is usable only once the operation is
        // done.
        var op = headless.Host.Scenes.LoadSceneAsync(name);
        headless.RunUntil(() => op.IsDone, 10);
        return headless;
    }
}
