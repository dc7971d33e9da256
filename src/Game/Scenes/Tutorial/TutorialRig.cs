using System.Numerics;
using Art.Ui;
using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Animation;
using TutorialEngine.Runtime.Core;

namespace Scenes.Tutorial;

/// <summary>Where a slide's message stands on the screen.</summary>
public enum MessagePlace
{
    BottomLeft,
    BottomRight,
    TopLeft,
    TopRight,
}

/// <summary>
/// A scene's tutorial: a canvas above the scene's windows holding the engine, its button finder and trigger
/// listener, the scene's tutorial controller, the click blocker and the blackout, and the slides' marks, arrows
/// and messages. Each slide is made with <see cref="Slide"/>; the scene's lessons then set what its opening and
/// closing do.
/// </summary>
public sealed class TutorialRig
{
    /// <summary>Above the scenes' windows, below the loading screens and the ads.</summary>
    public const int SortOrder = 800;

    private static readonly Vector2 PortraitSize = new(220, 220);
    private static readonly Vector2 BubbleSize = new(860, 230);

    private readonly UiKit _kit;

    public TutorialRig(UiKit kit, TutorialSaveData saveData, TutorialController controller)
    {
        _kit = kit;
        var host = kit.Host;
        Container = new GameObject(host, "Tutorial");
        Container.AddComponent<RectTransform>();
        Canvas = Container.AddComponent(new Canvas { SortOrder = SortOrder });
        Tutor = Container.AddComponent(new TutorialEngine.Runtime.Core.Tutorial { SaveData = saveData });
        Finder = Container.AddComponent<TutorialButtonsFinder>();
        Listener = Container.AddComponent<TutorialTriggerListener>();
        Controller = Container.AddComponent(controller);
        Controller.Tutor = Tutor;
        Controller.TutorButtonsFinder = Finder;
        Controller.TutorialLinker = Listener;

        var blackout = _kit.Fill("Blackout", Container.Transform);
        var image = blackout.GameObject.AddComponent(new BlackoutImage { Color = Palette.Shadow.WithAlpha(0), RaycastTarget = false });
        image.Enabled = false;
        Blackout = blackout.GameObject.AddComponent(new TutorialBlackout { m_Image = image });
        Marks = _kit.Fill("Marks", Container.Transform).GameObject;

        var blocker = _kit.Image(_kit.Fill("ClickBlocker", Container.Transform), UiPictures.Flat(host), Color.White.WithAlpha(0), raycast: true);
        blocker.GameObject.SetActive(false);
        Tutor.ClickBlocker = blocker.GameObject;
    }

    public GameObject Container { get; }

    public Canvas Canvas { get; }

    public TutorialEngine.Runtime.Core.Tutorial Tutor { get; }

    public TutorialButtonsFinder Finder { get; }

    public TutorialTriggerListener Listener { get; }

    public TutorialController Controller { get; }

    public TutorialBlackout Blackout { get; }

    /// <summary>Holds the slides' marks and messages, under the click blocker.</summary>
    public GameObject Marks { get; }

    /// <summary>
    /// A slide with its message (the localised <paramref name="term"/> said by the first driver), its arrow at
    /// <paramref name="target"/> showing the <paramref name="gesture"/>, and a blackout step whose clear zone of
    /// half-axes <paramref name="zone"/> (screen heights) stays over the target. <paramref name="stopsTime"/> stops the
    /// game while the slide is open; a slide over a screen that stops it itself asks for <paramref name="realTimeArrow"/>.
    /// </summary>
    public SlideTutorial Slide(string name, string term, Func<Vector2?> target, TutorialGesture gesture, MessagePlace place, Vector2 zone, bool stopsTime = false,
        bool realTimeArrow = false)
    {
        var mark = _kit.Rect("Mark_" + name, Marks.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(10, 10));
        var pointer = mark.GameObject.AddComponent(new TutorialPointer { ScreenPoint = target, Gesture = gesture, canvas = Canvas });
        var arrow = _kit.Rect("Arrow", mark.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(10, 10));
        pointer.Arrow = arrow.GameObject;
        var picture = _kit.Rect("ArrowImage", arrow.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(120, 120));
        if (stopsTime || realTimeArrow)
        {
            // With the game stopped (by the slide or the screen it points into) the arrow swings sideways on real
            // time, pointing in from the screen's middle.
            pointer.SideArrowDistance = 190;
            var image = _kit.Image(picture, UiPictures.Icon(_kit.Host, Glyph.ArrowRight));
            arrow.GameObject.AddComponent(new TutorialSlideArrow { m_ArrowImage = image, m_ArrowRectTransform = picture, m_Time = 0.6f, m_MoveX = 18 });
        }
        else
        {
            // On game time the arrow bounces over what is tapped, or beside the lever the way it is to move.
            var (glyph, offset) = gesture switch
            {
                TutorialGesture.PushUp => (Glyph.ArrowUp, new Vector2(-170, 0)),
                TutorialGesture.PullDown => (Glyph.ArrowDown, new Vector2(-170, 0)),
                _ => (Glyph.ArrowDown, new Vector2(0, 150)),
            };
            arrow.AnchoredPosition = offset;
            var image = _kit.Image(picture, UiPictures.Icon(_kit.Host, glyph));
            arrow.GameObject.AddComponent(new AnimPropertyTutorArrowNext { m_ArrowImage = image, m_ArrowRectTransform = picture, m_Time = 0.6f, m_MoveX = 18 });
        }
        arrow.GameObject.SetActive(false);
        pointer.Follow();
        Blackout.m_Steps.Add(new BlackoutStep { ArrowObject = arrow, Target = mark, SizeX = zone.X, SizeY = zone.Y });

        var slide = new SlideTutorial { Name = name };
        slide.OpenState.IsStopTime = stopsTime;
        slide.AnimObjects.MessageObject = Message(name, term, place);
        slide.AnimObjects.ArrowObject = arrow.GameObject;
        return slide;
    }

    /// <summary>The mark a slide made here points with.</summary>
    public static TutorialPointer MarkOf(SlideTutorial slide) =>
        slide.AnimObjects.ArrowObject?.Transform.Parent?.GameObject.GetComponent<TutorialPointer>()
        ?? throw new InvalidOperationException($"the slide \"{slide.Name}\" was not made by a tutorial rig");

    /// <summary>A branch of the scene's engine.</summary>
    public BranchTutorial Branch(int id, string name, bool isOpen, params SlideTutorial[] slides)
    {
        var branch = new BranchTutorial { ID = id, Name = name, isOpen = isOpen, Slides = slides.ToList() };
        Tutor.branches.Add(branch);
        return branch;
    }

    private GameObject Message(string name, string term, MessagePlace place)
    {
        var root = _kit.Fill("Message_" + name, Marks.Transform);
        var left = place is MessagePlace.BottomLeft or MessagePlace.TopLeft;
        var top = place is MessagePlace.TopLeft or MessagePlace.TopRight;
        var y = top ? 1080 - 160 : 160;
        // The character stands on its side at x > 0 (left) or x <= 0 (right); the bubble beside it, inward.
        var character = _kit.Rect("Character", root.Transform, left ? Vector2.Zero : new Vector2(1, 0), left ? Vector2.Zero : new Vector2(1, 0), PortraitSize,
            new Vector2(left ? 150 : -150, y));
        _kit.Image(character, CrewArt.Portrait(_kit.Host, 0));
        var anchor = left ? Vector2.Zero : new Vector2(1, 0);
        var bubble = _kit.Rect("TextArea", root.Transform, anchor, anchor, BubbleSize, new Vector2(left ? 290 + BubbleSize.X / 2 : -290 - BubbleSize.X / 2, y));
        _kit.Image(bubble, UiPictures.Panel(_kit.Host), sliced: true);
        var group = bubble.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var text = _kit.Rect("Text", bubble.Transform, Vector2.Zero, Vector2.One, new Vector2(-70, -50));
        _kit.Text(text, term, TypeScale.Body, Palette.Ink);
        var view = root.GameObject.AddComponent(new TutorialSlide
        {
            Character = character, TextArea = bubble, CanvasGroupText = group,
            TimeDelay = 0.2f, TimeShowCharacter = 0.3f, TimeShowText = 0.3f,
        });
        root.GameObject.SetActive(false);
        return view.GameObject;
    }
}
