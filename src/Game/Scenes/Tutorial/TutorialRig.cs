using System.Numerics;
using Art.Ui;
using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Animation;
using RailHaul.Engine.Tweening;
using TutorialEngine.Runtime.Core;
using NButton = CodeBase.UI.NButton.NButton;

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

    /// <summary>Canvas units a hand moves along a lever.</summary>
    public const float HandStroke = 110;

    /// <summary>Side of the finger's and the hand's pictures, canvas units.</summary>
    private const float HandSide = 110;

    /// <summary>Width of the soft edge around each clear zone, screen heights.</summary>
    private const float ZoneSoftness = 0.035f;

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
        bool realTimeArrow = false) =>
        Slide(name, Message(name, term, place), target, gesture, zone, stopsTime, realTimeArrow);

    /// <summary>A slide as above whose message view is made apart (a stepped message shared with the next slides, a pop-up).</summary>
    public SlideTutorial Slide(string name, GameObject message, Func<Vector2?> target, TutorialGesture gesture, Vector2 zone, bool stopsTime = false,
        bool realTimeArrow = false)
    {
        var centre = new Vector2(0.5f);
        var mark = _kit.Rect("Mark_" + name, Marks.Transform, centre, centre, new Vector2(10, 10));
        var pointer = mark.GameObject.AddComponent(new TutorialPointer { ScreenPoint = target, Gesture = gesture, canvas = Canvas });
        // What the slide shows at its mark: the arrow, and the finger on a tap or the hand along a drag.
        var shown = _kit.Rect("Pointer", mark.Transform, centre, centre, new Vector2(10, 10));
        var arrow = _kit.Rect("Arrow", shown.Transform, centre, centre, new Vector2(10, 10));
        pointer.Arrow = arrow.GameObject;
        var picture = _kit.Rect("ArrowImage", arrow.Transform, centre, centre, new Vector2(120, 120));
        var image = _kit.Image(picture, null);
        if (stopsTime || realTimeArrow)
        {
            // With the game stopped (by the slide or the screen it points into) the arrow swings sideways on real
            // time, pointing in from the screen's middle.
            pointer.SideArrowDistance = 190;
            arrow.GameObject.AddComponent(new TutorialSlideArrow { m_ArrowImage = image, m_ArrowRectTransform = picture, m_Time = 0.6f, m_MoveX = 18 });
        }
        else
        {
            // On game time the arrow bounces over what is tapped, or beside the lever the way it is to move.
            var (turn, offset) = gesture switch
            {
                TutorialGesture.PushUp => (90f, new Vector2(-170, 0)),
                TutorialGesture.PullDown => (270f, new Vector2(-170, 0)),
                _ => (270f, new Vector2(0, 150)),
            };
            arrow.AnchoredPosition = offset;
            picture.Transform.LocalRotation = turn;
            arrow.GameObject.AddComponent(new AnimPropertyTutorArrowNext { m_ArrowImage = image, m_ArrowRectTransform = picture, m_Time = 0.6f, m_MoveX = 18 });
        }
        picture.GameObject.AddComponent(new TutorialArrow { m_ArrowIcon = image, m_ArrowSprites = ArrowSprites() });
        if (gesture == TutorialGesture.Tap)
            Finger(shown);
        // The hand moves on game time: on a slide that stops the game it would stand still, so the arrow alone shows the way.
        else if (gesture is TutorialGesture.PushUp or TutorialGesture.PullDown && !stopsTime)
            MovingHand(shown, gesture == TutorialGesture.PushUp ? HandStroke : -HandStroke / 3);
        shown.GameObject.SetActive(false);
        pointer.Follow();
        Blackout.m_Steps.Add(new BlackoutStep { ArrowObject = shown, Target = mark, SizeX = zone.X, SizeY = zone.Y, Blur = ZoneSoftness });

        var slide = new SlideTutorial { Name = name };
        slide.OpenState.IsStopTime = stopsTime;
        slide.AnimObjects.MessageObject = message;
        slide.AnimObjects.ArrowObject = shown.GameObject;
        return slide;
    }

    /// <summary>
    /// One message for a run of consecutive slides, one of <paramref name="terms"/> per slide: the first slide
    /// opens it, each close swaps the bubble to the next text, the last close takes it away.
    /// </summary>
    public GameObject SteppedMessage(string name, MessagePlace place, params string[] terms)
    {
        var frame = MessageFrame("Steps_" + name, place);
        var steps = terms.Select((term, i) =>
        {
            var text = BubbleText(frame.Bubble, term);
            text.GameObject.SetActive(i == 0);
            return text.GameObject;
        }).ToList();
        return Timed(frame, new TutorialSlideWithSteps { m_Steps = steps }).GameObject;
    }

    /// <summary>
    /// A cinematic message: dark bars above and below, the first driver large on the left, the localised
    /// <paramref name="term"/> in a bubble and a button with <paramref name="buttonTerm"/> that shows once it is all in.
    /// </summary>
    public (GameObject View, NButton Button) BigPopUp(string name, string term, string buttonTerm)
    {
        var root = _kit.Fill("PopUp_" + name, Marks.Transform);
        var up = _kit.Rect("LineUp", root.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0, 240), new Vector2(0, TutorialPopUpBig.BarsHiddenY));
        var down = _kit.Rect("LineDown", root.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0, 240), new Vector2(0, -TutorialPopUpBig.BarsHiddenY));
        foreach (var bar in new[] { up, down })
            _kit.Image(bar, UiPictures.Flat(_kit.Host), Palette.Shadow.WithAlpha(0.92f));
        var character = _kit.Rect("Character", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(380, 380), new Vector2(TutorialPopUpBig.CharacterHiddenX, 360));
        _kit.Image(character, CrewArt.Portrait(_kit.Host, 0));
        // The button well below the bubble, so the arrow bouncing over it stays clear of the text.
        var bubble = _kit.Centered("TextArea", root.Transform, new Vector2(980, 300), new Vector2(170, 80));
        _kit.Image(bubble, UiPictures.Panel(_kit.Host), sliced: true);
        bubble.Transform.LocalScale = Vector2.Zero;
        var group = bubble.GameObject.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var text = _kit.Rect("Text", bubble.Transform, Vector2.Zero, Vector2.One, new Vector2(-90, -60));
        _kit.Text(text, term, TypeScale.Heading, Palette.Ink);
        var button = _kit.Button(_kit.Centered("Button", root.Transform, new Vector2(360, 110), new Vector2(170, -300)), buttonTerm);
        button.GameObject.SetActive(false);
        root.GameObject.AddComponent(new TutorialPopUpBig
        {
            m_Character = character, m_TextArea = bubble, m_CanvasGroupText = group, m_LineUp = up, m_LineDown = down, m_Buttom = button.GameObject,
            m_TimeDelay = 0.3f, m_TimeShowLines = 0.4f, m_TimeShowCharacter = 0.4f, m_TimeShowText = 0.4f,
        });
        root.GameObject.SetActive(false);
        return (root.GameObject, button);
    }

    /// <summary>
    /// Hints over <paramref name="controls"/>, each under its control (so a hidden control shows none), popping in
    /// one after another when the returned object is shown and closing by themselves a few seconds later.
    /// </summary>
    public TutorialSlideControl ControlHints(string name, params (RectTransform? Control, string Term)[] controls)
    {
        var root = _kit.Fill("Hints_" + name, Marks.Transform);
        var hints = new List<RectTransform>();
        foreach (var (control, term) in controls)
        {
            if (control == null)
                continue;
            var holder = _kit.Rect("HintPlace", control.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 60));
            var hint = _kit.Centered("Hint", holder.Transform, new Vector2(190, 60));
            _kit.Image(hint, UiPictures.Panel(_kit.Host), sliced: true);
            _kit.Text(_kit.Rect("Text", hint.Transform, Vector2.Zero, Vector2.One, new Vector2(-30, -12)), term, TypeScale.Body, Palette.Ink);
            hint.Transform.LocalScale = Vector2.Zero;
            hint.GameObject.SetActive(false);
            hints.Add(hint);
        }
        var view = root.GameObject.AddComponent(new TutorialSlideControl
        {
            m_Hint = hints, TimeDelayStart = 0.4f, TimeDelay = 0.35f, TimeShow = 0.3f, m_IsAutoClose = true, AutoCloseTimer = 4,
            CurveOpen = OutBack, CurveClose = t => t * t,
        });
        root.GameObject.SetActive(false);
        return view;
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
        var frame = MessageFrame("Message_" + name, place);
        BubbleText(frame.Bubble, term);
        return Timed(frame, new TutorialSlide()).GameObject;
    }

    private (RectTransform Root, RectTransform Character, RectTransform Bubble, CanvasGroup Group) MessageFrame(string name, MessagePlace place)
    {
        var root = _kit.Fill(name, Marks.Transform);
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
        return (root, character, bubble, group);
    }

    private Label BubbleText(RectTransform bubble, string term) =>
        _kit.Text(_kit.Rect("Text", bubble.Transform, Vector2.Zero, Vector2.One, new Vector2(-70, -50)), term, TypeScale.Body, Palette.Ink);

    private static T Timed<T>((RectTransform Root, RectTransform Character, RectTransform Bubble, CanvasGroup Group) frame, T view) where T : TutorialSlide
    {
        view.Character = frame.Character;
        view.TextArea = frame.Bubble;
        view.CanvasGroupText = frame.Group;
        view.TimeDelay = 0.2f;
        view.TimeShowCharacter = 0.3f;
        view.TimeShowText = 0.3f;
        frame.Root.GameObject.AddComponent(view);
        frame.Root.GameObject.SetActive(false);
        return view;
    }

    // The finger presses just below and right of the target's middle, so what it presses stays readable.
    private void Finger(RectTransform shown)
    {
        var rect = _kit.Rect("Finger", shown.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(HandSide, HandSide), HandAt(new Vector2(14, -16)));
        var image = _kit.Image(rect, TutorialPictures.Hand(_kit.Host, false), Color.White.WithAlpha(0));
        rect.GameObject.AddComponent(new PressFingerAnimation
        {
            m_Icon = image, m_Presed = TutorialPictures.Hand(_kit.Host, true), m_UnPresed = TutorialPictures.Hand(_kit.Host, false), m_ActivationDelay = 0.4f,
        });
    }

    // The hand strokes from the control's middle up (a push) or down (a pull) by the stroke, canvas units.
    private void MovingHand(RectTransform shown, float stroke)
    {
        var start = HandAt(new Vector2(20, 0));
        var rect = _kit.Rect("Hand", shown.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(HandSide, HandSide), start);
        var image = _kit.Image(rect, TutorialPictures.Hand(_kit.Host, false), Color.White.WithAlpha(0));
        rect.GameObject.AddComponent(new TrajectoryMoveAnimation
        {
            m_Target = rect, m_Icon = image, m_StartPos = start, m_EndPos = start + new Vector2(0, stroke), m_TimeAnim = 0.9f,
            m_JumpEase = t => Eases.Evaluate(Ease.InOutQuad, t),
        });
    }

    private static Vector2 HandAt(Vector2 tip) => TutorialPictures.HandAt(tip, HandSide);

    private List<ArrowSprite> ArrowSprites() =>
    [
        new() { Angle = 0, Sprite = UiPictures.Icon(_kit.Host, Glyph.ArrowRight) },
        new() { Angle = 90, Sprite = UiPictures.Icon(_kit.Host, Glyph.ArrowUp) },
        new() { Angle = 180, Sprite = UiPictures.Icon(_kit.Host, Glyph.ArrowLeft) },
        new() { Angle = 270, Sprite = UiPictures.Icon(_kit.Host, Glyph.ArrowDown) },
    ];

    // Overshoots a little and settles: a hint popping in.
    private static float OutBack(float t)
    {
        const float back = 1.7f;
        var u = t - 1;
        return 1 + u * u * ((back + 1) * u + back);
    }
}
