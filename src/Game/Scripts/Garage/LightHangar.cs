using System.Collections;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;

namespace Scripts.Garage;

/// <summary>
/// Flickers the garage lights: at randomly drawn intervals one lamp's glow fades by the curve and a few sparks
/// drop from it.
/// </summary>
public class LightHangar : Component, IUpdatable
{
    public float TimeAnim = 1;
    public float TimeAnimCurrentValue;
    public float TimeDelay = 3;
    public float TimeDelayCurrentValue;

    /// <summary>The fade's curve over 0..1 of its time: 0 keeps the glow, 1 puts it out.</summary>
    public Func<float, float> AnimAlpha = FlickerCurve;

    public SpriteRenderer[] AnimatedSpriteRenderers = [];
    public int spawnIndex;

    /// <summary>The sparks' template, created under the flickering lamp's first child.</summary>
    public string? ParticleEffect;

    public float Timer;

    public void Update()
    {
        TimeAnimCurrentValue = Host.Random.Range(0.8f * TimeAnim, 1.2f * TimeAnim);
        TimeDelayCurrentValue = Host.Random.Range(0.8f * TimeDelay, 1.2f * TimeDelay);
        Timer += Time.DeltaTime;
        if (Timer < TimeAnimCurrentValue + TimeDelayCurrentValue)
            return;
        Flicker();
        Timer = 0;
    }

    /// <summary>A failing tube: it dims, catches, dims deeper and comes back.</summary>
    public static float FlickerCurve(float t) =>
        t < 0.25f ? t * 2.4f : t < 0.4f ? 0.6f - (t - 0.25f) * 2f : t < 0.7f ? 0.3f + (t - 0.4f) * 2f : Math.Max(0, 0.9f - (t - 0.7f) * 3f);

    private void Flicker()
    {
        if (AnimatedSpriteRenderers.Length == 0)
            return;
        spawnIndex = Host.Random.Range(0, AnimatedSpriteRenderers.Length);
        var lamp = AnimatedSpriteRenderers[spawnIndex];
        Host.Tweens.Kill(lamp);
        Host.Tweens.FadeTo(lamp, () => lamp.Color, c => lamp.Color = c, 0, TimeAnimCurrentValue).SetEase(AnimAlpha)
            .OnComplete(() => lamp.Color = lamp.Color.WithAlpha(1));
        if (ParticleEffect == null || lamp.Transform.ChildCount == 0)
            return;
        var sparks = Host.Instantiate(ParticleEffect, lamp.Transform.GetChild(0), lamp.Transform.GetChild(0).Position);
        var system = sparks.GetComponent<ParticleSystem>();
        system?.Emit(SparkCount);
        StartRoutine(DestroyAfter(sparks, system?.StartLifetime.Max ?? 0));
    }

    /// <summary>Sparks one flicker drops.</summary>
    public const int SparkCount = 10;

    private IEnumerator DestroyAfter(GameObject sparks, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Host.Destroy(sparks);
    }
}
