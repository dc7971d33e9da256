using System.Numerics;
using RailHaul.Engine.Core;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Animation;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>A slide as the player sees it: its name and where its arrow points, with what to do there.</summary>
public sealed record ShownSlide(string Name, TutorialPointer Mark)
{
    public TutorialGesture Gesture => Mark.Gesture;
}

/// <summary>
/// A new player going through the lessons: finds the slide whose arrow is shown, does there what the arrow shows
/// (a tap, or a lever pushed up or pulled down) and waits for the slide to go. It never looks at the engine's
/// branches; it only reads what is on the screen.
/// </summary>
public sealed class LessonFollower
{
    /// <summary>Frames a slide takes to come in (its message, and a hand that waits 1.5 s), before the player reads it.</summary>
    public const int ReadFrames = 120;

    /// <summary>Pixels the player moves a lever.</summary>
    public const float LeverStroke = 90;

    private readonly ScriptedPlayer _player;
    private readonly Action<ShownSlide> _seen;

    /// <param name="seen">Called once with each slide when the player has read it (a windowed road takes its picture).</param>
    /// <param name="earlier">The same player's follower in an earlier run, whose record goes on.</param>
    public LessonFollower(ScriptedPlayer player, Action<ShownSlide> seen, LessonFollower? earlier = null)
    {
        _player = player;
        _seen = seen;
        Followed = earlier?.Followed ?? new List<string>();
        Views = earlier?.Views ?? new Dictionary<string, string[]>();
    }

    /// <summary>The names of the slides followed so far, in order, over the player's runs.</summary>
    public List<string> Followed { get; }

    /// <summary>What each slide followed showed as the player read it (see <see cref="ViewsShown"/>).</summary>
    public Dictionary<string, string[]> Views { get; }

    private GameProcess Game => _player.Game;

    /// <summary>
    /// The lesson views on the screen beside the slide's arrow: "finger" (pressing, faded in), "hand" (moving),
    /// "pop-up", "step N" of a stepped message, "hints N" (hints popped in over the controls).
    /// </summary>
    private string[] ViewsShown(ShownSlide slide)
    {
        var views = new List<string>();
        if (slide.Mark.GetComponentsInChildren<PressFingerAnimation>().Any(f => f.m_Icon is { Color.A: > 0 }))
            views.Add("finger");
        if (slide.Mark.GetComponentsInChildren<TrajectoryMoveAnimation>().Any())
            views.Add("hand");
        var marks = slide.Mark.Transform.Parent?.GameObject;
        if (marks?.GetComponentsInChildren<TutorialPopUpBig>().Any() == true)
            views.Add("pop-up");
        foreach (var stepped in marks?.GetComponentsInChildren<TutorialSlideWithSteps>() ?? [])
            views.Add("step " + stepped.Index);
        foreach (var hints in marks?.GetComponentsInChildren<TutorialSlideControl>() ?? [])
            views.Add("hints " + hints.m_Hint.Count(h => h.GameObject.ActiveInHierarchy && h.Transform.LocalScale.X > 0.5f));
        return views.ToArray();
    }

    /// <summary>What takes the pointer at a screen point, topmost first.</summary>
    private string Under(Vector2 at)
    {
        var hits = new List<RailHaul.Engine.UI.Graphic>();
        Game.Host.Ui.RaycastAll(at, hits);
        return hits.Count == 0 ? "nothing of the UI" : string.Join(" over ", hits.Take(4).Select(h => $"'{h.GameObject.Name}' of '{h.Transform.Parent?.GameObject.Name}'"));
    }

    /// <summary>The slide whose arrow shows now, if any.</summary>
    public ShownSlide? Current()
    {
        var mark = _player.Visible(nameof(TutorialPointer)).OfType<TutorialPointer>().FirstOrDefault(p => p.Arrow is { ActiveInHierarchy: true });
        return mark == null ? null : new ShownSlide(mark.GameObject.Name["Mark_".Length..], mark);
    }

    /// <summary>Waits for a slide to show and follows it; throws naming the stage when none shows within the budget.</summary>
    public ShownSlide Follow(string stage, int budget)
    {
        _player.WaitFor(stage, () => Current() != null, budget, () => "no tutorial slide showed; the engine's last lines: "
            + string.Join(" | ", Game.Driver.Logs.Entries.Where(e => e.Message.StartsWith("Tutorial")).TakeLast(4).Select(e => e.Message)));
        var slide = Current()!;
        for (var i = 0; i < ReadFrames; i++)
            Game.Frame();
        _player.WaitFor(stage, () => slide.Mark.HasTarget, 600, () => $"the slide \"{slide.Name}\" points at nothing on the screen");
        _seen(slide);
        Followed.Add(slide.Name);
        Views[slide.Name] = ViewsShown(slide);
        var at = _player.ScreenPoint(slide.Mark.GameObject) ?? throw new StageNotReachable(stage, $"the slide \"{slide.Name}\" has no place on the screen");
        switch (slide.Gesture)
        {
            case TutorialGesture.Tap:
                Game.Input.MoveTo(at, 3).Wait(1).Tap(at.X, at.Y, 2);
                break;
            case TutorialGesture.PushUp:
                Game.Input.MoveTo(at, 3).PointerDown(at).MoveTo(at - new Vector2(0, LeverStroke), 12).Wait(4).PointerUp();
                break;
            case TutorialGesture.PullDown:
                Game.Input.MoveTo(at, 3).PointerDown(at).MoveTo(at + new Vector2(0, LeverStroke / 3), 8).Wait(40).PointerUp();
                break;
            case TutorialGesture.Carry:
                var to = slide.Mark.Destination() ?? throw new StageNotReachable(stage, $"the slide \"{slide.Name}\" shows nowhere to carry to");
                Game.Input.MoveTo(at, 3).Wait(1).Drag(at, to, 30).Wait(20);
                Game.RunInput();
                // The hand keeps showing the way until enough pieces are in: the player goes on carrying.
                return slide;
        }
        Game.RunInput(extra: 2);
        // Gone when its arrow and its message are: the buttons it switched off come back as its message has closed.
        var message = slide.Mark.Transform.Parent?.GameObject.GetComponentsInChildren<TutorialSlide>(includeInactive: true)
            .FirstOrDefault(m => m.GameObject.Name == "Message_" + slide.Name);
        // A slide whose scene has gone (its close trigger changed the scene) is gone with it.
        _player.WaitFor(stage, () => slide.Mark.IsDestroyed
                                     || (slide.Mark.Arrow is not { ActiveInHierarchy: true }
                                         && message is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true }), 600,
            () => $"the slide \"{slide.Name}\" stayed after the player did what it showed ({slide.Gesture} at {at}, where the screen shows {Under(at)})");
        return slide;
    }
}
