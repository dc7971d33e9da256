using System.Numerics;
using CodeBase.UI.Logic;
using CodeBase.UI.NButton;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Sound;

namespace Art.Ui;

/// <summary>Builds the UI's pieces in the shared look: rectangles, panels, texts from the tables, the game's buttons, bars.</summary>
public sealed class UiKit
{
    public UiKit(GameHost host, ILocalization? localization, GameAudio? audio)
    {
        Host = host;
        Localization = localization;
        Audio = audio;
    }

    public GameHost Host { get; }

    public ILocalization? Localization { get; }

    public GameAudio? Audio { get; }

    /// <summary>A rectangle under the parent, anchored at a point (or stretched between two), sized and placed in canvas units.</summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position = default)
    {
        var rect = new GameObject(Host, name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle filling the parent.</summary>
    public RectTransform Fill(string name, Transform parent) => Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero);

    /// <summary>A rectangle of a size at the parent's centre, moved by an offset.</summary>
    public RectTransform Centered(string name, Transform parent, Vector2 size, Vector2 offset = default) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), size, offset);

    public Image Image(RectTransform rect, UiSprite? sprite, Color? color = null, bool sliced = false, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A paper panel that takes the pointer, so nothing below it reacts.</summary>
    public Image Panel(RectTransform rect) => Image(rect, UiPictures.Panel(Host), sliced: true, raycast: true);

    /// <summary>A full-screen dim layer that catches the pointer.</summary>
    public Image Dim(Transform parent) => Image(Fill("Dim", parent), UiPictures.Flat(Host), Palette.Dim, raycast: true);

    /// <summary>A text; with a term it follows the localisation tables.</summary>
    public Label Text(RectTransform rect, string? term, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, string text = "")
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = true;
        label.RaycastTarget = false;
        label.Text = text;
        if (term != null)
            rect.GameObject.AddComponent(new Localize { Term = term, Localization = Localization });
        return label;
    }

    /// <summary>Settings of the game's buttons: a gentle press, the click sounds of the sound set in the UI group.</summary>
    public NButtonSettings ButtonSettings()
    {
        var sounds = Audio?.Sounds;
        return new NButtonSettings
        {
            PressedScale = 0.92f,
            NormalColor = Palette.TextLight,
            PressedColor = Palette.Paper,
            InactiveColor = Palette.PaperShade,
            ClickSound = sounds?.Find(Art.Sound.SoundSet.Click),
            UnavaibleSound = sounds?.Find(Art.Sound.SoundSet.ClickUnavailable),
            PurchaiseSound = sounds?.Find(Art.Sound.SoundSet.Purchase),
            UpgradeSound = sounds?.Find(Art.Sound.SoundSet.Upgrade),
            MixerOutput = Audio?.UIGroup,
        };
    }

    /// <summary>
    /// The game's button with idle, pressed and inactive faces and a caption (a term of the tables, or a text the code
    /// sets) and or an icon, on a transparent touch area of the rectangle's size. With both, the icon leads the caption.
    /// </summary>
    public NButton Button(RectTransform rect, string? term, bool warning = false, Glyph? icon = null, string? text = null)
    {
        Image(rect, null, Color.Clear, raycast: true);
        var idle = Image(Fill("Idle", rect.Transform), UiPictures.Button(Host, UiPictures.ButtonLook.Idle, warning), sliced: true);
        var pressed = Image(Fill("Pressed", rect.Transform), UiPictures.Button(Host, UiPictures.ButtonLook.Pressed, warning), sliced: true);
        var inactive = Image(Fill("Inactive", rect.Transform), UiPictures.Button(Host, UiPictures.ButtonLook.Inactive), sliced: true);
        pressed.GameObject.SetActive(false);
        inactive.GameObject.SetActive(false);
        var elements = new List<Graphic>();
        var captioned = term != null || text != null;
        var side = Math.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * 0.6f;
        if (icon is { } glyph)
        {
            var place = captioned
                ? Rect("Icon", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(side), new Vector2(24f + side / 2, 0))
                : Centered("Icon", rect.Transform, new Vector2(side));
            elements.Add(Image(place, UiPictures.Icon(Host, glyph)));
        }
        if (captioned)
        {
            var inset = icon != null ? side + 16f : 0f;
            var caption = Rect("Caption", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-40f - inset, -24f), new Vector2(inset / 2, 0));
            var label = Text(caption, term, TypeScale.Body, Palette.TextLight, text: text ?? "");
            label.BestFit = true;
            label.MinSize = TypeScale.Small;
            label.MaxSize = TypeScale.Body;
            elements.Add(label);
        }
        return rect.GameObject.AddComponent(new NButton
        {
            IdleImage = idle.GameObject,
            PressedImage = pressed.GameObject,
            InactiveImage = inactive.GameObject,
            GraphicElements = elements,
            setting = ButtonSettings(),
        });
    }

    /// <summary>
    /// A brass face over the idle face of a button made by <see cref="Button"/> and under its caption: the look of
    /// the chosen entry of a list. Hidden until the list selects it.
    /// </summary>
    public GameObject SelectedFace(NButton button)
    {
        var face = Image(Fill("Selected", button.Transform), UiPictures.BarFill(Host), sliced: true);
        face.Transform.SetSiblingIndex(1);
        face.GameObject.SetActive(false);
        return face.GameObject;
    }

    /// <summary>
    /// The back or close button of a screen or window: a warning-coloured button with the back arrow, marked as a
    /// back button, so that Esc presses it while it is the topmost one shown.
    /// </summary>
    public NButton BackButton(RectTransform rect)
    {
        var button = Button(rect, null, warning: true, icon: Glyph.ArrowLeft);
        button.GameObject.AddComponent<RailHaul.Engine.UI.BackButton>();
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>; null when it has none.</summary>
    public static Label? Caption(NButton button) => button.GraphicElements.OfType<Label>().FirstOrDefault();

    /// <summary>
    /// An on/off switch filling the rectangle: a rounded track, green when on and grey when off, and a round knob
    /// that a tap slides across. The switch is laid out off; its owner initialises it with the setting.
    /// </summary>
    public ToggleScript Switch(RectTransform rect)
    {
        var pictures = Host.Renderer.Pictures;
        var on = UiPictures.Whole(Art.Train.HudArt.Switch(pictures, true), new Vector4(30));
        var off = UiPictures.Whole(Art.Train.HudArt.Switch(pictures, false), new Vector4(30));
        var track = Image(rect, off, sliced: true, raycast: true);
        var side = rect.SizeDelta.Y - 8f;
        var knob = Rect("Knob", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(side), new Vector2(4, 0));
        knob.Pivot = new Vector2(0, 0.5f);
        Image(knob, UiPictures.Knob(Host));
        return rect.GameObject.AddComponent(new ToggleScript
        {
            toogleIndicator = knob,
            backGroundImage = rect,
            toggleImage = track,
            onColor = on,
            offColor = off,
        });
    }

    /// <summary>
    /// A one-line text field filling the rectangle: a sunken well, the typed text and a placeholder from the
    /// tables while it is empty.
    /// </summary>
    public InputField Field(RectTransform rect, string placeholderTerm, int characterLimit)
    {
        var well = Image(rect, UiPictures.Well(Host), sliced: true, raycast: true);
        var area = Rect("Text", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-48f, -16f));
        var text = Text(area, null, TypeScale.Body, Palette.Ink, TextAlignment.MiddleLeft);
        text.Wrap = false;
        var hint = Text(Rect("Placeholder", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-48f, -16f)), placeholderTerm,
            TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleLeft);
        hint.BestFit = true;
        hint.MinSize = TypeScale.Small;
        hint.MaxSize = TypeScale.Body;
        var field = rect.GameObject.AddComponent(new InputField
        {
            TextComponent = text,
            Placeholder = hint,
            CharacterLimit = characterLimit,
            CaretColor = Palette.Ink,
        });
        field.TargetGraphic = well;
        return field;
    }

    /// <summary>A horizontal bar 0..1: a dark groove with a brass fill stretched to the value.</summary>
    public Slider Bar(RectTransform rect)
    {
        Image(rect, UiPictures.BarTrack(Host), sliced: true);
        var area = Rect("Fill Area", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-12f, -12f));
        var fill = Fill("Fill", area.Transform);
        Image(fill, UiPictures.BarFill(Host), sliced: true);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.FillRect = fill;
        return slider;
    }
}
