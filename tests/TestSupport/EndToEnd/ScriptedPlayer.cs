using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// Plays the game as a person at the screen would: it finds what to touch among the scene's objects by their
/// component kinds, works out where they are on the screen (a UI element's rectangle, a world object through
/// the main camera) and sends pointer and key input through the scripted backend. It never calls a service;
/// reading state to decide or to check is fine.
/// </summary>
public sealed class ScriptedPlayer
{
    public ScriptedPlayer(GameProcess game) => Game = game;

    public GameProcess Game { get; }

    private GameHost Host => Game.Host;

    /// <summary>The live, active components whose type is called <paramref name="typeName"/>, in every loaded scene.</summary>
    public List<Component> Visible(string typeName) =>
        Host.Scenes.FindObjectsOfType<Component>()
            .Where(c => c.GetType().Name == typeName && c.GameObject.ActiveInHierarchy && !c.IsDestroyed)
            .ToList();

    /// <summary>Where <paramref name="target"/> is on the screen, pixels: the middle of its rectangle, or its world position through the main camera.</summary>
    public Vector2? ScreenPoint(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is { } rect)
            return rect.ScreenBounds.Center;
        return Host.Renderer.MainCamera?.WorldToScreen(target.Transform.Position);
    }

    /// <summary>Whether a point is inside the screen.</summary>
    public bool OnScreen(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < Host.Renderer.Backend.ScreenWidth && point.Y < Host.Renderer.Backend.ScreenHeight;

    /// <summary>The middle of the screen, pixels.</summary>
    public Vector2 ScreenMiddle => new(Host.Renderer.Backend.ScreenWidth / 2f, Host.Renderer.Backend.ScreenHeight / 2f);

    /// <summary>
    /// Drags the world (the map) until <paramref name="target"/> is well inside the screen, each drag from the
    /// middle the way the target must go, at most most of half a screen at a time; when drags no longer bring it
    /// nearer, turns the wheel towards the player (zooming out) and tries again.
    /// </summary>
    public void BringIntoView(string stage, GameObject target, int moves = 10)
    {
        var middle = ScreenMiddle;
        var limit = Math.Min(middle.X, middle.Y) * 0.9f;
        var trail = new List<string>();
        for (var i = 0; i < moves; i++)
        {
            var at = ScreenPoint(target) ?? throw new StageNotReachable(stage, $"'{target.Name}' has no place on the screen");
            var distance = Vector2.Distance(at, middle);
            trail.Add($"{at.X:0},{at.Y:0}");
            if (distance < limit * 0.5f)
                return;
            var step = middle - at;
            if (step.Length() > limit)
                step = Vector2.Normalize(step) * limit;
            Game.Input.MoveTo(middle, 3).Wait(1).Drag(middle, middle + step, 20);
            Game.RunInput(extra: 30);
            if (ScreenPoint(target) is { } after && Vector2.Distance(after, middle) > distance - 1f)
            {
                Game.Input.MoveTo(middle).Scroll(-2);
                Game.RunInput(extra: 30);
            }
        }
        if (ScreenPoint(target) is not { } final || !OnScreen(final))
            throw new StageNotReachable(stage, $"'{target.Name}' stayed off the screen after {moves} drags and zooms of the map " +
                                               $"(screen points {string.Join(" -> ", trail)} -> {ScreenPoint(target)})");
    }

    /// <summary>Taps the middle of <paramref name="target"/>; throws when it is not on the screen.</summary>
    public void Tap(string stage, GameObject target, int holdFrames = 2)
    {
        var at = ScreenPoint(target);
        if (at is not { } point || !OnScreen(point))
            throw new StageNotReachable(stage, $"'{target.Name}' is not on the screen (at {at?.ToString() ?? "no camera"})");
        // A mouse gets there before it presses: the pointer moves in over a few frames, then the button goes down.
        Game.Input.MoveTo(point, 3).Wait(1).Tap(point.X, point.Y, holdFrames);
        Game.RunInput(extra: 2);
    }

    /// <summary>Runs frames until the condition holds; throws with the stage and <paramref name="why"/> when the budget runs out.</summary>
    public void WaitFor(string stage, Func<bool> condition, int budget, Func<string> why)
    {
        if (!Game.RunUntil(condition, budget))
            throw new StageNotReachable(stage, why() + $" (after {budget} frames; active scene \"{Game.ActiveScene}\")" + ErrorsSuffix());
    }

    /// <summary>Runs until the scene is active and its change has finished; throws when the budget runs out.</summary>
    public void WaitForScene(string stage, string scene, int budget)
    {
        if (!Game.RunUntilSceneReady(scene, budget))
            throw new StageNotReachable(stage, $"the scene \"{scene}\" did not finish loading within {budget} frames; active scene " +
                                               $"\"{Game.ActiveScene}\", loaded events [{string.Join(", ", Game.LoadedScenes)}]" + ErrorsSuffix());
    }

    /// <summary>The one visible component of that kind that <paramref name="pick"/> takes first; throws when there is none.</summary>
    public Component First(string stage, string typeName, Func<Component, bool>? pick = null, string? what = null)
    {
        var found = Visible(typeName).Where(c => pick?.Invoke(c) ?? true).ToList();
        if (found.Count == 0)
            throw new StageNotReachable(stage, $"no visible {what ?? typeName} in the scene \"{Game.ActiveScene}\"" + ErrorsSuffix());
        return found[0];
    }

    /// <summary>The first interactable engine button on or under <paramref name="root"/>.</summary>
    public static Button? ButtonUnder(GameObject root) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.IsInteractable());

    /// <summary>
    /// The object a component's public field or property of that name refers to (a component's object, or the
    /// object itself): the player reads the scene's wiring by the members' names, as they are named in the game.
    /// </summary>
    public GameObject? Wired(Component owner, string member)
    {
        var type = owner.GetType();
        var value = type.GetField(member)?.GetValue(owner) ?? type.GetProperty(member)?.GetValue(owner);
        return value switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
    }

    /// <summary>Like <see cref="Wired"/>, but throws naming the stage when the member is empty or hidden.</summary>
    public GameObject WiredVisible(string stage, Component owner, string member)
    {
        var target = Wired(owner, member);
        if (target == null || !target.ActiveInHierarchy || target.IsDestroyed)
            throw new StageNotReachable(stage, $"{owner.GetType().Name}.{member} is {(target == null ? "not set" : "not shown")}" + ErrorsSuffix());
        return target;
    }

    /// <summary>A component's public field or property of that name, read as <typeparamref name="T"/>.</summary>
    public static T Read<T>(Component owner, string member)
    {
        var type = owner.GetType();
        var value = type.GetField(member)?.GetValue(owner) ?? type.GetProperty(member)?.GetValue(owner);
        return value is T typed ? typed : throw new InvalidOperationException($"{type.Name}.{member} is not a {typeof(T).Name}");
    }

    private string ErrorsSuffix() => Game.Errors.Any() ? "\n" + Game.ErrorText() : "";
}
