using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.Logic.Map;

/// <summary>The scene objects that together form the model of one level of a city or special object.</summary>
public sealed class CityLevel
{
    public GameObject[] levelObjects = Array.Empty<GameObject>();

    public void SetScale(float scale) => SetScale(new Vector2(scale, scale));

    public void SetScale(Vector2 scale)
    {
        foreach (var levelObject in levelObjects)
            levelObject.Transform.LocalScale = scale;
    }

    /// <summary>Tweens every object to a uniform scale over <paramref name="time"/> seconds; ends when all have finished.</summary>
    public Task DOScale(float scale, float time) => AwaitEach(levelObjects.Select(o => o.Transform.ScaleTo(scale, time)).ToList());

    /// <summary>Tweens every object's height scale over <paramref name="time"/> seconds with the given ease.</summary>
    public Task DOScaleY(float scale, float time, Ease ease) => AwaitEach(levelObjects.Select(o => o.Transform.ScaleY(scale, time).SetEase(ease)).ToList());

    public void SetActiveLevel(bool active)
    {
        foreach (var levelObject in levelObjects)
            levelObject.SetActive(active);
    }

    /// <summary>
    /// Awaits the tweens one by one, each resuming on the main loop; a joined wait would resume off it, after
    /// the frames that should have carried the animation on.
    /// </summary>
    private static async Task AwaitEach(List<Tween> tweens)
    {
        foreach (var tween in tweens)
            await tween.AwaitCompletion();
    }

    public Transform? GetTransform() => levelObjects.Length > 0 ? levelObjects[0].Transform : null;
}
