/*
 * Checks the timeline of a tween sequence: where appended, joined and inserted parts start, when
 * callbacks fire, and how nesting, loops and yoyo map running time onto it. Each test builds a
 * sequence on the host's runner, advances it with Run and compares the values written by the
 * setters. The runner advances sequences as part of the host's frames, so nothing moves between
 * calls to Run.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Tests.Core;
using RailHaul.Engine.Tweening;

namespace RailHaul.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly HeadlessHost _headless = TestScenes.WithEmptyScene();

    private TweenRunner Tweens => _headless.Host.Tweens;

    /// <summary>
    /// Give multiples of 0.25 only, since the cast drops any remainder: 0.3 would run a single
    /// frame. Quarters are exact in binary floating point, which lets the tests compare values for
    /// equality.
    /// </summary>
    private void Run(float seconds) => _headless.Frames((int)(seconds / 0.25f), 0.25f);

    [Fact]
    public void Append_join_insert_interval_and_callback_run_at_their_times_and_in_order()
    {
        float a = 0, b = 0, c = 0, d = 0;
        var journal = new List<string>();
        var sequence = Tweens.Sequence();
        Tween Make(string name, Action<float> set, float seconds) =>
            Tweens.FromTo(null, set, 0f, 1f, seconds).OnComplete(() => journal.Add(name));
        sequence
            .Append(Make("a", v => a = v, 1f))           // 0 .. 1
            .Join(Make("b", v => b = v, 0.5f))           // 0 .. 0.5
            .AppendInterval(0.5f)                        // 1 .. 1.5
            .AppendCallback(() => journal.Add("callback"))// 1.5
            .Insert(0.25f, Make("c", v => c = v, 1f))   // 0.25 .. 1.25
            .Append(Make("d", v => d = v, 1f));          // 1.5 .. 2.5
        sequence.OnComplete(() => journal.Add("sequence"));

        // The appended parts add up to 1 + 0.5 + 1. The joined and inserted tweens end at 0.5 and
        // 1.25, within that span, and do not lengthen it.
        Assert.Equal(2.5, sequence.Duration);
        // Tweens placed in a sequence no longer count on their own: the runner sees one active
        // item.
        Assert.Equal(1, Tweens.ActiveCount);
        Run(0.5f);
        // At 0.5 s, c has run for 0.25 s of its one second, and d has not begun.
        Assert.Equal((0.5f, 1f, 0.25f, 0f), (a, b, c, d));
        Run(0.75f);
        Assert.Equal((1f, 1f, 1f, 0f), (a, b, c, d));
        // The journal follows the end times 0.5, 1 and 1.25, not the order in which the tweens
        // were added.
        Assert.Equal(new[] { "b", "a", "c" }, journal);
        Run(0.25f);
        Assert.Equal(new[] { "b", "a", "c", "callback" }, journal);
        Run(0.5f);
        Assert.Equal(0.5f, d);
        Run(0.5f);
        Assert.Equal(1f, d);
        Assert.Equal(new[] { "b", "a", "c", "callback", "d", "sequence" }, journal);
        Assert.True(sequence.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_later_tween_of_the_same_value_starts_from_where_the_earlier_one_ended()
    {
        var value = 0f;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(null, () => value, v => value = v, 10f, 1f))
            .Append(Tweens.To(null, () => value, v => value = v, 20f, 1f));

        Run(1.5f);

        // The second tween reads its start value when its turn comes: halfway from 10 to 20 is 15.
        // Had it read 0 while the sequence was built, this would be 10.
        Assert.Equal(15f, value);
        Run(0.5f);
        Assert.True(sequence.IsComplete);
        Assert.Equal(20f, value);
    }

    [Fact]
    public void A_tween_joined_to_an_interval_starts_with_it_and_a_delay_counts_from_there()
    {
        float first = 0, second = 0;
        Tweens.Sequence()
            .Append(Tweens.FromTo(null, _ => { }, 0f, 1f, 1f))
            .AppendInterval(0.5f)
            .Join(Tweens.FromTo(null, v => first = v, 0f, 1f, 1f))
            .Join(Tweens.FromTo(null, v => second = v, 0f, 1f, 1f).SetDelay(0.5f));

        Run(1.5f);

        // The interval begins at 1 s, and so does the first joined tween, now half done. The delay
        // moves the second one's start to 1.5 s, which is this moment.
        Assert.Equal((0.5f, 0f), (first, second));
        Run(0.5f);
        Assert.Equal((1f, 0.5f), (first, second));
    }

    [Fact]
    public void A_nested_sequence_runs_on_its_parents_timeline()
    {
        float panel = 0, first = 0, second = 0;
        var group = Tweens.Sequence()
            .Append(Tweens.FromTo(null, v => first = v, 0f, 1f, 0.5f))
            .Append(Tweens.FromTo(null, v => second = v, 0f, 1f, 0.5f));
        var opening = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Tweens.FromTo(null, v => panel = v, 0f, 1f, 1f))
            .Append(group);

        Run(1.75f);
        // The panel runs from 0.5 to 1.5 s and the group starts after it, so at 1.75 s the group's
        // first tween is 0.25 s into its 0.5 s.
        Assert.Equal((1f, 0.5f, 0f), (panel, first, second));
        Run(0.5f);
        Assert.Equal((1f, 1f, 0.5f), (panel, first, second));
        Run(0.25f);
        Assert.True(opening.IsComplete);
        Assert.True(group.IsComplete);
        Assert.Equal(1f, second);
    }

    [Fact]
    public void An_endless_restarting_sequence_rewinds_and_fires_its_callbacks_each_loop()
    {
        var alpha = 1f;
        var passes = 0;
        var blink = Tweens.Sequence()
            .Append(Tweens.To(null, () => alpha, v => alpha = v, 0f, 0.5f))
            .Append(Tweens.To(null, () => alpha, v => alpha = v, 1f, 0.5f))
            .AppendCallback(() => passes++)
            .SetLoops(-1);

        Run(0.25f);
        Assert.Equal(0.5f, alpha);
        Run(0.5f);
        Assert.Equal(0.5f, alpha);
        // Alpha was rising at 0.75 s and is falling again at 1.25 s. Both give 0.5, and the pass
        // count tells that a loop has ended in between.
        Run(0.5f);
        Assert.Equal(0.5f, alpha); // 1.25 s: a quarter into the second loop
        Assert.Equal(1, passes);
        Run(10f);
        // 11.25 s have passed in all, which is eleven whole loops of one second.
        Assert.Equal(11, passes);
        Assert.True(blink.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_backwards_on_odd_loops()
    {
        float x = 0, y = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.FromTo(null, v => x = v, 0f, 1f, 1f))
            .Append(Tweens.FromTo(null, v => y = v, 0f, 1f, 1f))
            .SetLoops(2, LoopType.Yoyo);

        Run(2.5f);
        // One pass takes 2 s, so 2.5 s is half a second into the way back, at timeline position
        // 1.5: x is still full and y half undone.
        Assert.Equal((1f, 0.5f), (x, y));
        Run(1f);
        // At 3.5 s the timeline stands at 0.5, so y is back at its start and x is halfway down.
        Assert.Equal((0.5f, 0f), (x, y));
        Run(0.5f);
        Assert.Equal((0f, 0f), (x, y));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_sequence_refuses_changes_that_would_break_its_timeline()
    {
        var held = Tweens.FromTo(null, _ => { }, 0f, 1f, 1f);
        var sequence = Tweens.Sequence().Append(held);

        // Once appended, a tween belongs to its sequence: it can't be ended, delayed or placed in
        // a second sequence by itself.
        Assert.Throws<InvalidOperationException>(() => held.Kill());
        Assert.Throws<InvalidOperationException>(() => held.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(held));
        // An endless tween has no end time, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Tweens.FromTo(null, _ => { }, 0f, 1f, 1f).SetLoops(-1)));
        // Before the first step parts may still be added. From here on the timeline and the loop
        // count are fixed.
        Run(0.25f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => sequence.SetLoops(2));
    }
}
