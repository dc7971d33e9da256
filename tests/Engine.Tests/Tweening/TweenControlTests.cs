/*
 * Checks what becomes of tweens that are replaced, killed, completed early or awaited, or whose
 * callback throws, and how they follow the host's clock. A test makes its tweens on a headless
 * host, moves time on with Run, then reads values, states and the lists its callbacks filled. Run
 * hands the host a fixed frame length, so the value after a given time is exact and is compared
 * with plain equality. A null target ties a tween to no object, which keeps it out of reach of a
 * kill by target or a destroy.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tests.Core;
using RailHaul.Engine.Tweening;

namespace RailHaul.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own host
    /// and tweens. The counts expected from KillAll and ActiveCount rely on that.
    /// </summary>
    private readonly HeadlessHost _headless = TestScenes.WithEmptyScene();

    private GameHost Host => _headless.Host;

    private TweenRunner Tweens => _headless.Host.Tweens;

    /// <summary>
    /// The cast drops a remainder: 0.5 gives two frames, while 0.3 would give only one. Pass
    /// multiples of 0.25, whose sums are exact in binary floating point.
    /// </summary>
    private void Run(float seconds) => _headless.Frames((int)(seconds / 0.25f), 0.25f);

    [Fact]
    public void A_tween_under_the_same_target_and_key_replaces_the_old_one_without_completing_it()
    {
        var button = new GameObject(Host, "button").Transform;
        var other = new GameObject(Host, "other").Transform;
        var journal = new List<string>();
        var first = button.ScaleTo(2f, 1f).SetKey("scale_1")
            .OnComplete(() => journal.Add("first complete")).OnKill(() => journal.Add("first kill"));
        // This tween shares only the key with the first one and the next shares only the target.
        // Both must survive, which shows that a replacement needs target and key to match
        // together.
        var unrelated = other.ScaleTo(2f, 1f).SetKey("scale_1");
        var otherKey = button.LocalMoveX(4f, 1f).SetKey("move_1");
        Run(0.5f);

        // The old tween is killed inside this call, since the journal is read before another frame
        // runs. It had gone halfway from 1 to 2, so the new one starts at 1.5.
        var second = button.ScaleTo(1f, 1f).SetKey("scale_1");

        Assert.Equal(new[] { "first kill" }, journal);
        Assert.Equal(TweenState.Killed, first.State);
        Assert.True(unrelated.IsActive);
        Assert.True(otherKey.IsActive);
        Run(0.5f);
        Assert.Equal(new Vector2(1.25f), button.LocalScale); // from 1.5 halfway back to 1
        Run(0.5f);
        Assert.True(second.IsComplete);
        Assert.Equal(Vector2.One, button.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_all_stops_every_tween_where_it_is_or_completes_each_first(bool complete)
    {
        float a = 0, b = 0;
        var completed = new List<string>();
        var killed = 0;
        var plain = Tweens.FromTo(null, v => a = v, 0f, 10f, 1f).OnComplete(() => completed.Add("plain")).OnKill(() => killed++);
        // An endless tween has no last loop, yet completing it must still write the end value 10
        // and raise its completion callback.
        var endless = Tweens.FromTo(null, v => b = v, 0f, 10f, 1f).SetLoops(-1).OnComplete(() => completed.Add("endless")).OnKill(() => killed++);
        Tween? rearmed = null;
        // This handler joins the one set above instead of taking its place: the list still
        // receives "plain" while rearmed is set as well.
        plain.OnComplete(() => rearmed = Tweens.FromTo(null, _ => { }, 0f, 1f, 1f));
        Run(0.5f);

        // The count is 2 in both cases. With complete set, a third tween is born during the call
        // but is neither counted nor killed.
        Assert.Equal(2, Tweens.KillAll(complete));

        Assert.Equal(2, killed);
        Assert.False(plain.IsActive || endless.IsActive);
        // Being inactive does not mean being complete: a plain kill leaves IsComplete false, and
        // the values stay at 5, halfway from 0 to 10.
        Assert.Equal(complete, plain.IsComplete);
        if (complete)
        {
            Assert.Equal((10f, 10f), (a, b));
            Assert.Equal(new[] { "plain", "endless" }, completed);
            Assert.True(rearmed!.IsActive); // started by a completion callback: not part of the call
            Assert.Equal(1, Tweens.ActiveCount);
        }
        else
        {
            Assert.Equal((5f, 5f), (a, b));
            Assert.Empty(completed);
            Assert.Equal(0, Tweens.ActiveCount);
        }
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_complete_jumps_one_tween_to_its_end()
    {
        var icon = new GameObject(Host, "icon").Transform;
        var other = new GameObject(Host, "other").Transform;
        icon.ScaleTo(2f, 1f);
        icon.LocalMoveX(5f, 1f);
        var kept = other.ScaleTo(2f, 1f);
        // After half a second this tween is still inside its one-second delay. Complete must skip
        // the rest of the delay too and put X at 8.
        var completedHere = other.LocalMoveX(8f, 1f).SetDelay(1f);
        Run(0.5f);

        // The two tweens on icon are counted, and its scale stays at 1.5 because a kill by target
        // does not jump to the end.
        Assert.Equal(2, Tweens.Kill(icon));
        completedHere.Complete();

        Assert.Equal(new Vector2(1.5f), icon.LocalScale);
        Assert.True(kept.IsActive);
        Assert.True(completedHere.IsComplete);
        Assert.Equal(8f, other.LocalPosition.X);
    }

    [Fact]
    public void At_time_scale_0_an_unscaled_tween_moves_while_a_scaled_one_stands()
    {
        float scaled = 0, unscaled = 0, inSequence = 0;
        Tweens.FromTo(null, v => scaled = v, 0f, 1f, 1f);
        Tweens.FromTo(null, v => unscaled = v, 0f, 1f, 1f).SetUnscaled();
        // SetUnscaled on the sequence has to cover the tween inside it. After 0.5 s the interval
        // has used 0.25 s, so the inner tween is 0.25 s into its 0.5 s and stands at 0.5.
        Tweens.Sequence().AppendInterval(0.25f).Append(Tweens.FromTo(null, v => inSequence = v, 0f, 1f, 0.5f)).SetUnscaled();
        Host.Time.TimeScale = 0f;

        Run(0.5f);

        Assert.Equal((0f, 0.5f, 0.5f), (scaled, unscaled, inSequence));
        Host.Time.TimeScale = 1f;
        // With the scale back at 1 the scaled tween starts from 0 and gains 0.25; the time spent
        // at scale 0 is not made up.
        Run(0.25f);
        Assert.Equal((0.25f, 0.75f, 1f), (scaled, unscaled, inSequence));
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_and_those_of_its_components_and_transforms()
    {
        var train = new GameObject(Host, "train");
        // The part is a child of the train, so destroying the train takes the part, its component
        // and its transform along. The three tweens below are bound to one of each kind.
        var part = new GameObject(Host, "part", train.Transform);
        var recorder = part.AddComponent<Recorder>();
        var killed = new List<string>();
        var objectTween = Tweens.FromTo(train, _ => { }, 0f, 1f, 1f).OnKill(() => killed.Add("object"));
        var componentTween = Tweens.FromTo(recorder, _ => { }, 0f, 1f, 1f).OnKill(() => killed.Add("component"));
        var transformTween = part.Transform.LocalMoveX(3f, 1f).OnKill(() => killed.Add("transform"));
        var survivor = Tweens.FromTo(null, _ => { }, 0f, 1f, 1f);
        Run(0.25f);

        Host.Destroy(train);
        // The transform tween had reached 0.75, a quarter of the way to 3. This further frame
        // would take it to 1.5 if the destroy had left it running.
        Run(0.25f);

        Assert.Equal(new[] { "object", "component", "transform" }, killed);
        Assert.All(new[] { objectTween, componentTween, transformTween }, t => Assert.Equal(TweenState.Killed, t.State));
        Assert.Equal(0.75f, part.Transform.LocalPosition.X); // stopped where the destroy found it
        Assert.True(survivor.IsActive);
    }

    [Fact]
    public async Task Awaiting_a_tween_gives_true_on_completion_false_on_a_kill_and_a_cancelled_token_kills_it()
    {
        var value = 0f;
        var completes = Tweens.FromTo(null, v => value = v, 0f, 1f, 0.5f);
        var killed = Tweens.FromTo(null, _ => { }, 0f, 1f, 1f);
        var cancelled = Tweens.FromTo(null, _ => { }, 0f, 1f, 1f);
        using var cts = new CancellationTokenSource();
        // The tween writes values from 0 to 1, so -1 can only mean that the continuation has not
        // run.
        var resumedAfter = -1f;
        Task<bool> completion = null!, kill = null!, cancel = null!;
        // The awaits begin inside Host.Invoke so that the continuation in the local function
        // resumes on the host's loop, where it can read the value right after the end was written.
        Host.Invoke(() =>
        {
            completion = Await(completes);
            kill = killed.AwaitCompletion();
            cancel = cancelled.AwaitCompletion(cts.Token);
        });

        Run(0.25f);
        killed.Kill();
        cts.Cancel();
        // The tween has run 0.25 s of its 0.5 s here, so the host still has to advance before this
        // task can end.
        await _headless.Await(completion);

        Assert.True(await completion);
        Assert.Equal(1f, resumedAfter); // the continuation ran on the loop after the end value was written
        Assert.False(await kill);
        // ThrowsAnyAsync also accepts derived types such as TaskCanceledException, which the exact
        // ThrowsAsync would reject.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancel);
        Assert.Equal(TweenState.Killed, cancelled.State);
        // Awaiting a tween that has already completed must still give true instead of waiting for
        // an event that is past.
        Assert.True(await completes.AwaitCompletion());

        async Task<bool> Await(Tween tween)
        {
            var result = await tween.AwaitCompletion();
            resumedAfter = value;
            return result;
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        var target = new GameObject(Host, "faulty");
        var value = 0f;
        // The exception is thrown from within a frame. Run must return normally all the same, and
        // the log entry must carry the exception type, its message and the name of the target.
        var faulty = Tweens.FromTo(target, _ => { }, 0f, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = Tweens.FromTo(null, v => value = v, 0f, 1f, 1f);

        Run(0.5f);

        Assert.True(_headless.Logs.Contains("InvalidOperationException: boom [faulty (GameObject)]"));
        Assert.Equal(TweenState.Killed, faulty.State);
        Assert.True(healthy.IsActive);
        // Two frames of 0.25 s give 0.5, so the healthy tween lost no frame to the failure of the
        // one made before it.
        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void A_tween_made_during_a_frame_shows_its_start_value_in_that_frame_and_moves_from_the_next()
    {
        var values = new List<float>();
        var first = Tweens.FromTo(null, _ => { }, 0f, 1f, 0.25f);
        // The first tween lasts exactly one frame, so the second is made while that frame is being
        // processed. It must write 0 at once without using up the frame's 0.25 s, or the first
        // entry would be followed too early by 0.25.
        first.OnComplete(() => Tweens.FromTo(null, values.Add, 0f, 1f, 1f));

        Run(0.25f);
        Assert.Equal(new[] { 0f }, values);
        Run(0.25f);
        Assert.Equal(new[] { 0f, 0.25f }, values);
    }
}
