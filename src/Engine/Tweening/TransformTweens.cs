using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tweening;

/// <summary>
/// Tweens of a transform's pose through its host's <see cref="TweenRunner"/>; each tween's target is the
/// transform, so destroying its object kills it and <c>host.Tweens.Kill(transform)</c> stops them.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="position"/> (metres or UI units) over <paramref name="seconds"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector2 position, float seconds) =>
        Runner(transform).To(transform, () => transform.Position, p => transform.Position = p, position, seconds);

    /// <summary>Moves the position relative to the parent to <paramref name="position"/> over <paramref name="seconds"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector2 position, float seconds) =>
        Runner(transform).To(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, position, seconds);

    /// <summary>Moves the local x only to <paramref name="x"/> over <paramref name="seconds"/>.</summary>
    public static Tween LocalMoveX(this Transform transform, float x, float seconds) =>
        Runner(transform).To(transform, () => transform.LocalPosition.X,
            v => transform.LocalPosition = transform.LocalPosition with { X = v }, x, seconds);

    /// <summary>Moves the local y only to <paramref name="y"/> over <paramref name="seconds"/>.</summary>
    public static Tween LocalMoveY(this Transform transform, float y, float seconds) =>
        Runner(transform).To(transform, () => transform.LocalPosition.Y,
            v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, seconds);

    /// <summary>Scales the local scale to <paramref name="scale"/> over <paramref name="seconds"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector2 scale, float seconds) =>
        Runner(transform).To(transform, () => transform.LocalScale, s => transform.LocalScale = s, scale, seconds);

    /// <summary>Scales the local scale to <paramref name="scale"/> on both axes over <paramref name="seconds"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float seconds) =>
        transform.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Scales the local y only to <paramref name="y"/> over <paramref name="seconds"/>.</summary>
    public static Tween ScaleY(this Transform transform, float y, float seconds) =>
        Runner(transform).To(transform, () => transform.LocalScale.Y,
            v => transform.LocalScale = transform.LocalScale with { Y = v }, y, seconds);

    /// <summary>
    /// Turns the world z rotation to <paramref name="degrees"/> over <paramref name="seconds"/>, unwrapped: from 0
    /// to 360 it makes a full turn.
    /// </summary>
    public static Tween RotateTo(this Transform transform, float degrees, float seconds) =>
        Runner(transform).To(transform, () => transform.Rotation, r => transform.Rotation = r, degrees, seconds);

    /// <summary>Turns the z rotation relative to the parent to <paramref name="degrees"/> over <paramref name="seconds"/>, unwrapped.</summary>
    public static Tween LocalRotateTo(this Transform transform, float degrees, float seconds) =>
        Runner(transform).To(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, degrees, seconds);

    /// <summary>Shakes the local z rotation by up to <paramref name="degrees"/> around where it is, over <paramref name="seconds"/> (see <see cref="TweenRunner.Shake(object, Func{float}, Action{float}, float, float, int, float, bool)"/>).</summary>
    public static Tween ShakeRotation(this Transform transform, float degrees, float seconds, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(transform).Shake(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, degrees, seconds, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis around where it is, over <paramref name="seconds"/>.</summary>
    public static Tween ShakeScale(this Transform transform, Vector2 strength, float seconds, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(transform).Shake(transform, () => transform.LocalScale, s => transform.LocalScale = s, strength, seconds, vibrato, randomness, fadeOut);

    private static TweenRunner Runner(Transform transform) => transform.GameObject.Host.Tweens;
}
