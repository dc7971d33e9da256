using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.UI.Windows.DailyBonus;
using CodeBase.UI.Windows.Offers;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes.Map;

/// <summary>
/// Builds the chest window (a dim screen that takes the chest on any tap, the chest, a row of reward slots, the
/// rewarded-ad button that doubles them and the hint to tap) and the reward slots and chest markers other windows
/// show streak chests with.
/// </summary>
public sealed class ChestWindowBuilder
{
    /// <summary>The reward slots of the window, as many as a chest of the tables holds at most.</summary>
    public const int SlotCount = 6;

    /// <summary>The preview slots of a marker's pop-up.</summary>
    public const int PopUpSlotCount = 4;

    private static readonly Vector2 SlotSize = new(200, 220);
    private static readonly Vector2 SmallSlotSize = new(120, 140);

    private readonly UiKit _kit;

    public ChestWindowBuilder(UiKit kit) => _kit = kit;

    /// <summary>The window's object under the selector, inactive until its caller shows it.</summary>
    public ChestWindowUI Build(Transform selector)
    {
        var root = _kit.Fill(nameof(ChestWindowUI), selector);
        // Nearly opaque: the chest stands over the daily bonus window, whose cells would read through a light dim.
        _kit.Image(root, UiPictures.Flat(_kit.Host), Palette.Shadow.WithAlpha(0.92f), raycast: true);
        // The whole screen is the take button: it keeps its size when pressed.
        var settings = _kit.ButtonSettings();
        settings.PressedScale = 1f;
        var background = root.GameObject.AddComponent(new NButtonType { IsUseImageSensor = false, IsCustomColors = true, setting = settings });
        DialogFrame.Fit(_kit.Text(_kit.Rect("Title", root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(1200, 110), new Vector2(0, -120)),
            "chest_title", TypeScale.Display, Palette.Gold), TypeScale.Title, TypeScale.Display);
        _kit.Image(_kit.Centered("Chest", root.Transform, new Vector2(280, 280), new Vector2(0, 200)), UiPictures.Icon(_kit.Host, Glyph.Gift));

        var row = _kit.Centered("Rewards", root.Transform, new Vector2(SlotCount * 230, SlotSize.Y), new Vector2(0, -70));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        var examples = new ConsumableExample[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            examples[i] = Slot(row.Transform, "Reward_" + i, SlotSize, TypeScale.Heading);

        var add = _kit.Button(_kit.Rect("Double", root.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(420, 120), new Vector2(0, 230)),
            "chest_double", icon: Glyph.Film);
        var hint = _kit.Text(_kit.Rect("PressToContinue", root.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1000, 70), new Vector2(0, 110)),
            "chest_tap_to_continue", TypeScale.Heading, Palette.TextLight);
        hint.Color = Palette.TextLight.WithAlpha(0);

        var window = root.GameObject.AddComponent(new ChestWindowUI { examples = examples, addButton = add, backgroundButton = background, pressToContinue = hint });
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>A chest marker (a brass-ringed chest, its closed look over the opened one, a star once collected) with a pop-up above it.</summary>
    public ExtraBonus Marker(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var rect = _kit.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), size, at);
        _kit.Image(rect, UiPictures.Knob(_kit.Host), Palette.PaperEdge, raycast: true);
        var chest = UiPictures.Icon(_kit.Host, Glyph.Gift);
        _kit.Image(_kit.Centered("Opened", rect.Transform, size * 0.75f), chest, Palette.Inactive);
        var closed = _kit.Image(_kit.Centered("Closed", rect.Transform, size * 0.75f), chest);
        var collected = _kit.Image(_kit.Rect("Collected", rect.Transform, Vector2.One, Vector2.One, size * 0.5f, new Vector2(-size.X * 0.1f, -size.Y * 0.1f)),
            UiPictures.Icon(_kit.Host, Glyph.Star), Palette.Gold);
        collected.GameObject.SetActive(false);

        var popup = _kit.Rect("PopUp", rect.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(PopUpSlotCount * 130 + 30, 180), new Vector2(0, 110));
        _kit.Panel(popup);
        var layout = popup.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        var examples = new ConsumableExample[PopUpSlotCount];
        for (var i = 0; i < PopUpSlotCount; i++)
            examples[i] = Slot(popup.Transform, "Reward_" + i, SmallSlotSize, TypeScale.Caption, Palette.Ink);
        popup.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new ExtraBonus { closedImage = closed.GameObject, collectedImage = collected.GameObject, popup = popup.GameObject, examples = examples });
    }

    /// <summary>One reward slot: the kind's icon over its count.</summary>
    public ConsumableExample Slot(Transform parent, string name, Vector2 size, float textSize, Color? textColor = null)
    {
        var rect = _kit.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), size);
        var side = Math.Min(size.X, size.Y - textSize * 1.4f);
        var icon = _kit.Image(_kit.Rect("Icon", rect.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(side), new Vector2(0, -side / 2)), null);
        var count = _kit.Text(_kit.Rect("Count", rect.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, textSize * 1.3f), new Vector2(0, textSize * 0.65f)),
            null, textSize, textColor ?? Palette.TextLight, text: "0");
        return rect.GameObject.AddComponent(new ConsumableExample { consumableImage = icon, countOfBonusText = new LabelText(count) });
    }
}
