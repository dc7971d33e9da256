/*
 * Plays a city's picture swap as one tween sequence on unscaled time, so it runs while the game is
 * paused. The sequence squashes the current picture, switches the two objects at the midpoint and
 * grows the next one, while a puff instantiated partway through lives on its own timer. AnimReset
 * puts both pictures back to their state before the swap.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;

namespace Scripts.Animation;

/// <summary>A city's level change: the current picture squashes away, a puff plays, the next picture grows in.</summary>
public class AnimCity : Component
{
    public float timeAnim = 2f;

    /// <summary>The y scale the pictures pass through.</summary>
    public float scale;

    public GameObject? lvlCurr;
    public GameObject? lvlNext;

    /// <summary>Template path of the puff's particle system.</summary>
    public string? particle;

    /// <summary>Seconds the puff emits before it is left to fade.</summary>
    public float particleDuration = 1f;

    private Sequence? seq;

    public Sequence? Sequence => seq;

    public void AnimPlay()
    {
        if (lvlCurr == null || lvlNext == null)
            return;
        var current = lvlCurr;
        var next = lvlNext;
        seq?.Kill();
        seq = Host.Tweens.Sequence(this);
        seq.SetUnscaled();
        // With timeAnim 2 the squash runs from 0 to 1 s, the puff spawns at 0.6 s while the old
        // picture is still shrinking, the swap comes at 1 s and the growth ends at 2 s.
        seq.InsertCallback(0.3f * timeAnim, SpawnParticle)
            .Insert(0f, current.Transform.ScaleY(scale, 0.5f * timeAnim).SetEase(Ease.OutCubic))
            .AppendCallback(() =>
            {
                // Squashed before it is shown, so the next picture takes over at the height where
                // the current one stopped instead of flashing at its own scale.
                next.Transform.LocalScale = new Vector2(1f, scale);
                current.SetActive(false);
                next.SetActive(true);
            })
            .Append(next.Transform.ScaleY(1f, 0.5f * timeAnim).SetEase(Ease.OutCubic));
    }

    public void AnimReset()
    {
        lvlCurr?.SetActive(true);
        lvlNext?.SetActive(false);
        if (lvlCurr != null)
            lvlCurr.Transform.LocalScale = Vector2.One;
        if (lvlNext != null)
            lvlNext.Transform.LocalScale = Vector2.One;
    }

    protected override void OnDisable() => seq?.Kill();

    private void SpawnParticle()
    {
        if (particle == null || lvlCurr == null)
            return;
        var puff = Host.Instantiate(particle, null, lvlCurr.Transform.Position + new Vector2(0f, 1.5f));
        var system = puff.GetComponent<ParticleSystem>();
        // Emission time plus the longest particle lifetime, so the last particle can fade out: 1 s
        // of emission and lifetimes up to 3 s give 4 s. Without a particle system only
        // particleDuration counts.
        var life = particleDuration + (system?.StartLifetime.Max ?? 0f);
        DestroyLater(puff, life).Forget(Log);
    }

    private async Task DestroyLater(GameObject puff, float seconds)
    {
        await MainLoop.Delay(seconds, DelayTime.Unscaled, DestroyCancellationToken);
        puff.Host.Destroy(puff);
    }
}
