using RailHaul.Engine.Core;
using RailHaul.Engine.Tests.Core;
using RailHaul.Engine.Tweening;

namespace RailHaul.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Advancing_running_tweens_and_dropping_ended_ones_allocates_nothing()
    {
        // The whole run is repeated on fresh tweens: the runtime may allocate once on the thread in any one run
        // (a method promoted to optimised code), but an update path that allocates shows in every run.
        var least = long.MaxValue;
        for (var run = 0; run < 3 && least != 0; run++)
        {
            var (tweens, allocated) = RunOnce();
            least = Math.Min(least, allocated);
            Assert.Equal(666 + 1, tweens.ActiveCount); // only the endless ones are left: the rest ended and were dropped
        }
        Assert.Equal(0, least);
    }

    private static (TweenRunner Tweens, long Allocated) RunOnce()
    {
        var headless = TestScenes.WithEmptyScene();
        var tweens = headless.Host.Tweens;
        var target = new GameObject(headless.Host, "target").Transform;
        var sink = 0f;
        for (var i = 0; i < 1000; i++)
        {
            tweens.FromTo(null, v => sink = v, 0f, 1f, 1f + i % 5).SetEase((Ease)(i % 7)).SetLoops(i % 3 == 0 ? 1 : -1, LoopType.Yoyo);
            target.LocalMoveX(i, 0.5f + i % 4);
        }
        tweens.Sequence()
            .Append(tweens.FromTo(null, v => sink = v, 0f, 1f, 0.5f))
            .AppendCallback(() => sink = 0)
            .SetLoops(-1);
        headless.Frames(2); // start values are read and the first steps taken

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
            tweens.Update(1f / 60f, 1f / 60f);
        return (tweens, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
