using System.Numerics;
using RailHaul.Engine.Tweening;

namespace CodeBase.Logic.Map;

public partial class Stantion
{
    /// <summary>The sequence of the level-change animation that runs last.</summary>
    public Sequence? seq;

    /// <summary>Duration base of the level-change animation, in seconds.</summary>
    public float timeAnim = 0.32f;

    /// <summary>Height scale the level models stretch to during a level change.</summary>
    public float scale = 4.8f;

    /// <summary>First half of a level change: the model stretches up with a burst; ignores the time scale.</summary>
    public async Task AnimToLow(int level)
    {
        var i = CheckLevel(level);
        seq = Host.Tweens.Sequence(this);
        seq.InsertCallback(0.3f * timeAnim, () => SpawnParticle(i));
        seq.SetUnscaled();
        await levels[i].DOScaleY(scale, 0.5f * timeAnim, Ease.OutCubic);
        await seq.AwaitCompletion();
    }

    /// <summary>Second half: the next level's model appears stretched and settles to its height.</summary>
    public async Task AnimToMax(int level)
    {
        var i = CheckLevel(level);
        seq = Host.Tweens.Sequence(this);
        seq.AppendCallback(() =>
        {
            levels[i].SetScale(new Vector2(1, scale));
            if (i >= 1)
                levels[i - 1].SetActiveLevel(false);
            levels[i].SetActiveLevel(true);
        });
        await levels[i].DOScaleY(1, 0.5f * timeAnim, Ease.OutCubic);
        await seq.AwaitCompletion();
    }

    /// <summary>One burst of the map's effect over the first object of the level set.</summary>
    public void SpawnParticle(int level)
    {
        var at = levels[level].GetTransform();
        if (at != null)
            _mapController?.GetParticles()?.Play(at.Position);
    }
}
