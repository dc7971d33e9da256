/*
 * Checks the order in which the host runs component hooks while scenes load, objects are created,
 * switched off or destroyed, and frames pass. Recorder components write entries such as "p.Awake"
 * into a shared journal, which is compared with the expected order after the frames have run.
 * Journals are often cleared midway, so that only the step under test remains. Frames run only
 * when a test asks for them, which lets it look at the state between them. A second class covers
 * which thread a wait resumes on.
 */
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_awake_after_the_whole_scene_is_built_then_start_before_the_first_update()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("A", _ =>
        {
            var parent = new GameObject(host, "parent");
            // RecordFrames also journals the frame hooks; the child leaves it off, so only its
            // one-time hooks appear.
            parent.AddComponent(new Recorder { Id = "p", Journal = journal, RecordFrames = true });
            journal.Add("built parent");
            var child = new GameObject(host, "child", parent.Transform);
            child.AddComponent(new Recorder { Id = "c", Journal = journal });
            journal.Add("built child");
        });

        var op = host.Scenes.LoadSceneAsync("A");
        // Asking for a load builds nothing yet; the scene is built during the next frame.
        Assert.Empty(journal);
        headless.Frame();
        Assert.True(op.IsDone);
        // Both "built" entries come first, so an Awake can rely on the whole scene being there.
        // Each component then gets Awake and OnEnable before the next one does.
        Assert.Equal(new[] { "built parent", "built child", "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, journal);

        journal.Clear();
        headless.Frame();
        // Both Starts precede the first Update. Fixed updates are filtered out, so the check does
        // not depend on how many fall into a frame.
        Assert.Equal(new[] { "p.Start", "c.Start", "p.Update", "p.LateUpdate" }, journal.Where(j => !j.EndsWith("FixedUpdate")).ToArray());
    }

    [Fact]
    public void Additive_load_with_held_activation_stops_at_0_9_and_blocks_later_loads_until_allowed()
    {
        var headless = TestScenes.WithEmptyScene("Base");
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("Held", _ => new GameObject(host, "h").AddComponent(new Recorder { Id = "held", Journal = journal }));
        host.Scenes.Register("Next", _ => new GameObject(host, "n").AddComponent(new Recorder { Id = "next", Journal = journal }));

        var held = host.Scenes.LoadSceneAsync("Held", LoadSceneMode.Additive);
        // Set before a frame runs, so the load cannot activate first.
        held.AllowSceneActivation = false;
        var next = host.Scenes.LoadSceneAsync("Next", LoadSceneMode.Additive);
        headless.Frames(10);

        // Ten frames are plenty for an empty load, so staying at 0.9 shows that it waits for
        // permission. The later load waits behind it, though nothing holds that one itself.
        Assert.Equal(0.9f, held.Progress);
        Assert.False(held.IsDone);
        Assert.False(next.IsDone);
        Assert.Empty(journal);

        held.AllowSceneActivation = true;
        headless.RunUntil(() => next.IsDone, 5);
        // Start entries are dropped because the first scene may get a further frame while the
        // second finishes.
        Assert.Equal(new[] { "held.Awake", "held.OnEnable", "next.Awake", "next.OnEnable" }, journal.Where(j => !j.EndsWith(".Start")));
        // Additive loads leave the active scene as it was.
        Assert.Equal("Base", host.Scenes.ActiveScene!.Name);
        Assert.Equal(new[] { "Base", "Held", "Next" }, host.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Single_load_destroys_the_old_scene_but_keeps_objects_marked_to_survive()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("A", _ =>
        {
            new GameObject(host, "stays").AddComponent(new Recorder { Id = "stays", Journal = journal });
            new GameObject(host, "goes").AddComponent(new Recorder { Id = "goes", Journal = journal });
        });
        host.Scenes.Register("B", _ => { });
        var a = host.Scenes.LoadSceneAsync("A");
        headless.RunUntil(() => a.IsDone);
        var stays = host.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "stays");
        // Takes the object out of the fate of its scene; it must be done before the next single
        // load.
        host.Scenes.DontDestroyOnLoad(stays);
        // Lets pending Start hooks run before the journal is cleared, so that only the effects of
        // the next load are recorded.
        headless.Frame();
        journal.Clear();

        var b = host.Scenes.LoadSceneAsync("B");
        headless.RunUntil(() => b.IsDone);

        Assert.Equal(new[] { "goes.OnDisable", "goes.OnDestroy" }, journal);
        Assert.False(stays.IsDestroyed);
        Assert.NotNull(host.Scenes.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Destroy_is_seen_at_once_but_runs_its_hooks_at_the_end_of_the_frame()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        var parent = new GameObject(host, "parent");
        var recorder = parent.AddComponent(new Recorder { Id = "p", Journal = journal });
        var child = new GameObject(host, "child", parent.Transform);
        child.AddComponent(new Recorder { Id = "c", Journal = journal });
        // A delegate keeps its component as Target, so code holding a callback can tell that the
        // component is destroyed.
        Action callback = recorder.Update;
        headless.Frame();
        journal.Clear();

        host.Destroy(parent);

        // The flag covers children and components at once, while the hooks wait for the frame.
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.True(callback.Target is Component { IsDestroyed: true });
        Assert.Empty(journal);
        headless.Frame();
        // Children are torn down before their parent, each with OnDisable ahead of OnDestroy.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" }, journal);
        Assert.Empty(host.Scenes.ActiveScene!.RootObjects);
        Assert.Equal(ComponentState.Destroyed, recorder.State);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_awake_or_start_again()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        var parent = new GameObject(host, "parent");
        var child = new GameObject(host, "child", parent.Transform);
        child.AddComponent(new Recorder { Id = "c", Journal = journal });
        headless.Frame();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on; ActiveInHierarchy also depends on
        // its parents.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        headless.Frame();

        // Awake and Start belong to the first activation, so only the enable hooks repeat.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, journal);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_awakes_when_the_object_first_becomes_active()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        var go = new GameObject(host, "go");
        go.SetActive(false);
        var recorder = go.AddComponent(new Recorder { Id = "r", Journal = journal });
        // Created means that no hook has run yet, and a passing frame does not change that while
        // the object is inactive.
        Assert.Equal(ComponentState.Created, recorder.State);
        headless.Frame();
        Assert.Empty(journal);

        go.SetActive(true);
        headless.Frame();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start" }, journal);
        Assert.Equal(ComponentState.Started, recorder.State);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_other_components_still_run()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        // Added ahead of the recorder, so its exception comes up before the recorder's Update if
        // hooks run in order of creation.
        new GameObject(host, "bad").AddComponent<Thrower>();
        new GameObject(host, "good").AddComponent(new Recorder { Id = "g", Journal = journal, RecordFrames = true });

        headless.Frames(2);

        Assert.Contains("g.Update", journal);
        // The log entry names both the hook and the type that failed.
        Assert.Contains(headless.Logs.Errors, e => e.Message.Contains("Update of Thrower"));
    }

    [Fact]
    public void The_update_hooks_allocate_nothing_for_each_component_a_frame()
    {
        const int components = 300;
        var headless = TestScenes.WithEmptyScene();
        new GameObject(headless.Host, "reference").AddComponent<Ticker>();
        headless.Frames(3);
        // Measured with a single component, this is the fixed cost of a frame.
        var baseline = Allocations.SteadyState(() => headless.Frame(), passes: 30);
        // Starts at 1 because the reference component counts towards the 300.
        for (var i = 1; i < components; i++)
            new GameObject(headless.Host, "t" + i).AddComponent<Ticker>();
        // Gets the one-time work of the new components out of the way before measuring.
        headless.Frames(3);

        // Equality means the 299 extra components added no allocation; even one small object per
        // component would break it.
        Assert.Equal(baseline, Allocations.SteadyState(() => headless.Frame(), passes: 30));
    }

    [Fact]
    public void Components_are_found_in_children_by_interface_in_hierarchy_order_including_inactive_on_request()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var root = new GameObject(host, "root");
        var a = new GameObject(host, "a", root.Transform);
        var b = new GameObject(host, "b", root.Transform);
        var a1 = new GameObject(host, "a1", a.Transform);
        // Added in the order a1, b, a on purpose, so that creation order cannot pass for hierarchy
        // order.
        var ra1 = a1.AddComponent<Recorder>();
        var rb = b.AddComponent<Recorder>();
        var ra = a.AddComponent<Recorder>();
        a.SetActive(false);

        // Switching a off also hides a1 beneath it, leaving only b.
        Assert.Equal(new[] { rb }, root.GetComponentsInChildren<IUpdatable>());
        // A parent comes before its children, and a whole branch before the next sibling.
        Assert.Equal(new[] { ra, ra1, rb }, root.GetComponentsInChildren<IUpdatable>(includeInactive: true));
        // The search starts at the object itself, so it must return the component on a1 and not
        // the one on its parent.
        Assert.Same(ra, a1.GetComponentInParent<Recorder>() == ra1 ? ra : null);
        Assert.Same(rb, host.Scenes.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Templates_build_by_path_under_a_parent_and_awake_once_whole()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        host.Templates.Register("Prefabs/Car", root =>
        {
            // The template adds components in steps, and the journal entries between them reveal
            // any Awake that comes too early.
            root.AddComponent(new Recorder { Id = "car", Journal = journal });
            journal.Add("added car");
            new GameObject(host, "Wheel", root.Transform).AddComponent(new Recorder { Id = "wheel", Journal = journal });
            journal.Add("added wheel");
        });
        var parent = new GameObject(host, "Train");
        parent.Transform.LocalScale = new System.Numerics.Vector2(2, 2);

        var car = host.Instantiate("Prefabs/Car", parent.Transform, position: new System.Numerics.Vector2(10, 0));

        Assert.Equal("Car", car.Name);
        Assert.Same(parent.Transform, car.Transform.Parent);
        // The position given is in world space: 10 under a parent scaled by 2 is 5 locally.
        Assert.Equal(new System.Numerics.Vector2(5, 0), car.Transform.LocalPosition);
        // Awake waits until the builder has returned, so the car's hooks can already find the
        // wheel.
        Assert.Equal(new[] { "added car", "added wheel", "car.Awake", "car.OnEnable", "wheel.Awake", "wheel.OnEnable" }, journal);
        var missing = Assert.Throws<AssetNotFoundException>(() => host.Instantiate("Prefabs/Nope"));
        Assert.Contains("Prefabs/Nope", missing.Message);
    }

    [Fact]
    public void A_component_added_during_an_update_gets_no_late_update_before_its_start_on_the_next_frame()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        var journal = new List<string>();
        new GameObject(host, "spawner").AddComponent(new Spawner(() =>
        {
            journal.Add("added");
            new GameObject(host, "late").AddComponent(new Recorder { Id = "n", Journal = journal, RecordFrames = true });
        }));

        headless.Frame();
        // An object made during an Update gets Awake and OnEnable at once, but no LateUpdate in
        // that frame, since its Start has not run.
        Assert.Equal(new[] { "added", "n.Awake", "n.OnEnable" }, journal.Where(j => !j.EndsWith("FixedUpdate")).ToArray());

        journal.Clear();
        headless.Frame();
        Assert.Equal(new[] { "n.Start", "n.Update", "n.LateUpdate" }, journal.Where(j => !j.EndsWith("FixedUpdate")).ToArray());
    }

    /// <summary>Runs an action in its first Update only.</summary>
    private sealed class Spawner(Action spawn) : Component, IUpdatable
    {
        private bool _done;

        public void Update()
        {
            if (!_done)
                spawn();
            _done = true;
        }
    }

    /// <summary>
    /// Takes part in the three update passes, so an allocation in any of them shows up. Raising a
    /// counter allocates nothing itself.
    /// </summary>
    private sealed class Ticker : Component, IUpdatable, IFixedUpdatable, ILateUpdatable
    {
        public int Calls;

        public void Update() => Calls++;

        public void FixedUpdate() => Calls++;

        public void LateUpdate() => Calls++;
    }

    private sealed class Thrower : Component, IUpdatable
    {
        public void Update() => throw new InvalidOperationException("boom");
    }
}

/// <summary>
/// Checks that a wait begun by a hook belongs to the host's main loop, even if the caller has a
/// synchronization context of its own. An await normally resumes on the context current when it
/// began, so a hook run outside a frame could otherwise carry on elsewhere.
/// </summary>
public class LifecycleContextTests
{
    /// <summary>A context of another runner: what is posted to it would run on its own threads.</summary>
    private sealed class ForeignContext : SynchronizationContext
    {
        /// <summary>
        /// Counts callbacks handed to this context; the test expects none.
        /// </summary>
        public int Posts;

        public override void Post(SendOrPostCallback d, object? state)
        {
            Posts++;
            // Runs the callback on a pool thread, so a wrong resume also shows up as a different
            // thread.
            ThreadPool.QueueUserWorkItem(_ => d(state));
        }
    }

    private sealed class WaitsOnEnable : Component
    {
        /// <summary>
        /// Stays null until the wait is over, which tells a finished wait from one that failed
        /// earlier.
        /// </summary>
        public int? ResumedOn;
        public Task? Waiting;

        protected internal override void OnEnable() => Waiting = Wait();

        private async Task Wait()
        {
            // 0.05 s is three frames of 1/60 s, well within the ten the test runs.
            await Host.MainLoop.Delay(0.05f, RailHaul.Engine.Tasks.DelayTime.Unscaled);
            ResumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_wait_started_by_a_hook_outside_a_frame_resumes_in_a_frame_on_the_hosts_thread_not_on_the_callers_context()
    {
        var headless = TestScenes.WithEmptyScene("Base");
        var foreign = new ForeignContext();
        var previous = SynchronizationContext.Current;
        // Must be in place before AddComponent, because that call runs OnEnable and so starts the
        // wait.
        SynchronizationContext.SetSynchronizationContext(foreign);
        try
        {
            var component = new GameObject(headless.Host, "button").AddComponent<WaitsOnEnable>();
            // Whatever the host sets up around a hook, it must give the caller's context back.
            Assert.Same(foreign, SynchronizationContext.Current);
            headless.Frames(10);
            Assert.True(component.Waiting!.IsCompleted);
            // The test thread drives the frames, so it is the thread the wait has to resume on.
            Assert.Equal(Environment.CurrentManagedThreadId, component.ResumedOn);
            Assert.Equal(0, foreign.Posts);
        }
        finally
        {
            // The context belongs to the thread, so leaving it set could affect later work there,
            // even after a failed check.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
