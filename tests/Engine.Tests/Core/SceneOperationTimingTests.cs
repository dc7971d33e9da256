/*
 * Pins down the frame in which a scene load or unload takes effect and the frame in which code
 * awaiting it resumes. The tests step a headless host while builders, components and async methods
 * write frame numbers into a journal or count operations, then compare the outcome with the
 * expected order. Operations asked for by a continuation in the task phase can be applied within
 * that phase, up to a limit per frame; others wait for the scene step after the late updates. They
 * are applied in the order of asking, so a held one blocks those behind it.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Tests.Core;

/// <summary>Where in the frame a scene operation is applied, and when what awaits it resumes.</summary>
public class SceneOperationTimingTests
{
    /// <summary>
    /// Compared as endings, so "screen.Start" is dropped whatever the id, while an entry such as
    /// "late update" stays.
    /// </summary>
    private static readonly string[] Hooks = { ".Start", ".Update", ".FixedUpdate", ".LateUpdate" };

    private static IEnumerable<string> WithoutHooks(List<string> journal) => journal.Where(j => !Hooks.Any(j.EndsWith));

    [Fact]
    public void A_chain_of_operations_awaited_by_a_task_continuation_runs_in_its_task_phase_and_a_scene_built_over_frames_still_builds_a_share_a_frame()
    {
        var headless = TestScenes.WithEmptyScene("Old");
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("Screen", _ => new GameObject(host, "screen").AddComponent(new Recorder { Id = "screen", Journal = journal }));
        host.Scenes.Register("Next", BuildInThree);

        IEnumerable<Task?> BuildInThree(Scene scene)
        {
            journal.Add($"share 1 in frame {host.Time.FrameCount}");
            yield return null;
            journal.Add($"share 2 in frame {host.Time.FrameCount}");
            yield return null;
            journal.Add($"share 3 in frame {host.Time.FrameCount}");
            new GameObject(host, "next").AddComponent(new Recorder { Id = "next", Journal = journal });
        }

        var first = host.Time.FrameCount + 1;
        host.Invoke(() => Change().Forget(host.Log));

        async Task Change()
        {
            // Resuming here puts the rest of the method in the task phase, where the load and
            // unload awaited next both finish within the same frame.
            await host.MainLoop.NextFrame();
            await host.Scenes.LoadSceneAsync("Screen", LoadSceneMode.Additive);
            journal.Add($"screen in, frame {host.Time.FrameCount}");
            await host.Scenes.UnloadSceneAsync("Old");
            journal.Add($"old out, frame {host.Time.FrameCount}");
            var next = host.Scenes.LoadSceneAsync("Next", LoadSceneMode.Additive);
            // Held for one frame only: activation is allowed again before the second share is
            // built, so the hold does not delay the scene, whose third share comes in frame first
            // + 2.
            next.AllowSceneActivation = false;
            await host.MainLoop.NextFrame();
            next.AllowSceneActivation = true;
            await next;
            journal.Add($"next in, frame {host.Time.FrameCount}");
            await host.Scenes.UnloadSceneAsync("Screen");
            journal.Add($"screen out, frame {host.Time.FrameCount}");
        }

        headless.Frames(5);

        Assert.Equal(new[]
        {
            "screen.Awake", "screen.OnEnable", $"screen in, frame {first}", $"old out, frame {first}",
            // The shares build in the scene steps alone; the scene awakens in the task phase after the last.
            $"share 1 in frame {first}", $"share 2 in frame {first + 1}", $"share 3 in frame {first + 2}",
            "next.Awake", "next.OnEnable", $"next in, frame {first + 3}",
            "screen.OnDisable", "screen.OnDestroy", $"screen out, frame {first + 3}",
        }, WithoutHooks(journal));
        Assert.Equal(new[] { "Next" }, host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Next", host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void An_operation_asked_for_by_an_update_is_applied_after_the_late_updates_and_resumes_its_awaiter_in_the_next_frame()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("Next", _ => new GameObject(host, "next").AddComponent(new Recorder { Id = "next", Journal = journal }));
        var asker = new GameObject(host, "asker").AddComponent(new Asker { Journal = journal });
        // Ask is still null, so this frame asks for nothing; the clear below drops the "late
        // update" it wrote.
        headless.Frame();
        var frame = host.Time.FrameCount + 1;
        asker.Ask = async () =>
        {
            await host.Scenes.LoadSceneAsync("Next", LoadSceneMode.Additive);
            journal.Add($"resumed in frame {host.Time.FrameCount}");
        };
        journal.Clear();

        headless.Frames(2);

        // The second "late update" belongs to frame + 1 and follows the resumption, which shows
        // that the awaiter goes on before the late updates of that frame.
        Assert.Equal(new[] { "asked", "late update", "next.Awake", "next.OnEnable", $"resumed in frame {frame + 1}", "late update" },
            WithoutHooks(journal));
    }

    [Fact]
    public void A_continuation_operation_waits_behind_one_asked_for_earlier_outside_the_task_phase()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        var journal = new List<string>();
        host.Scenes.Register("A", _ => journal.Add($"A built in frame {host.Time.FrameCount}"));
        host.Scenes.Register("B", _ => journal.Add($"B built in frame {host.Time.FrameCount}"));
        var frame = host.Time.FrameCount + 1;
        host.Invoke(() => AskB().Forget(host.Log));

        async Task AskB()
        {
            await host.MainLoop.NextFrame();
            await host.Scenes.LoadSceneAsync("B", LoadSceneMode.Additive);
            journal.Add($"B awaited in frame {host.Time.FrameCount}");
        }

        var a = host.Scenes.LoadSceneAsync("A", LoadSceneMode.Additive);
        // Holds A at the head of the queue during the first frame, in which B is asked for. B must
        // not overtake it, so both are built one frame later.
        a.AllowSceneActivation = false;
        headless.Frame();
        a.AllowSceneActivation = true;
        headless.Frames(2);

        Assert.Equal(new[] { $"A built in frame {frame + 1}", $"B built in frame {frame + 1}", $"B awaited in frame {frame + 2}" }, journal);
    }

    [Fact]
    public void A_continuation_that_keeps_asking_for_scenes_cannot_stall_its_frame()
    {
        var headless = TestScenes.WithEmptyScene();
        var host = headless.Host;
        host.Scenes.Register("Empty", _ => { });
        var applied = 0;
        host.Invoke(() => Forever().Forget(host.Log));

        async Task Forever()
        {
            await host.MainLoop.NextFrame();
            // Loading and unloading the same scene in turn keeps the requests endless without
            // piling up scenes, so only the limit can end the phase.
            while (true)
            {
                await host.Scenes.LoadSceneAsync("Empty", LoadSceneMode.Additive);
                applied++;
                await host.Scenes.UnloadSceneAsync("Empty");
                applied++;
            }
        }

        headless.Frame();
        // With a limit of N, the first frame counts N operations and leaves one pending; the
        // second counts that one and N further, which makes 2N + 1.
        Assert.Equal(GameLoop.MaxSceneRoundsPerTaskPhase, applied);
        headless.Frame();
        // The one asked for last is applied in the scene step and resumes the loop in the next task phase.
        Assert.Equal(2 * GameLoop.MaxSceneRoundsPerTaskPhase + 1, applied);
    }

    private sealed class Asker : Component, IUpdatable, ILateUpdatable
    {
        public List<string> Journal { get; init; } = new();

        public Func<Task>? Ask { get; set; }

        public void Update()
        {
            // The delegate is taken out before it is called, so one assignment asks once, and a
            // new one made during the call would be kept.
            var ask = Ask;
            Ask = null;
            if (ask == null)
                return;
            Journal.Add("asked");
            ask().Forget(Log);
        }

        public void LateUpdate() => Journal.Add("late update");
    }
}
