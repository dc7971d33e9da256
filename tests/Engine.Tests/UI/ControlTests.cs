/*
 * Drives sliders, toggles, buttons and input fields through the fixture's fake pointer and
 * keyboard, the way a player would, and checks their values, looks and events. Positions are given
 * in canvas units from the centre and turned into screen points by ScreenOf. PointerAt sets the
 * pointer with its button down or up, and Tap stands for a whole click. Listeners collect the
 * events in lists, so a missing, doubled or misplaced event makes the comparison fail.
 */
using System.Numerics;
using RailHaul.Engine.Input;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class ControlTests
{
    private static Slider MakeSlider(UiFixture ui, SliderDirection direction = SliderDirection.LeftToRight)
    {
        // A 400×40 slider at the centre: fill area and handle area both span it.
        var slider = ui.Box("slider", Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        var fill = ui.Rect("fill", slider.RectTransform);
        fill.GameObject.AddComponent<Image>();
        var handleArea = ui.Rect("handle area", slider.RectTransform);
        handleArea.Stretch();
        var handle = ui.Rect("handle", handleArea, size: new Vector2(20, 0));
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // With no size of its own the fill is exactly as large as the area between its anchors,
        // which the slider moves. A value of 25 out of 100 then gives a width of 100 on the
        // 400-unit slider.
        fill.SizeDelta = Vector2.Zero;
        return slider;
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_whole_values_and_moves_fill_and_handle()
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        var left = ui.ScreenOf(new Vector2(-200, 0));

        // 121.7 of 400 units is 30.4 percent, which rounds to 30; the next point, 302 of 400, is
        // 75.5 and becomes 76.
        ui.PointerAt(left + new Vector2(121.7f, 0), true);
        Assert.Equal(30f, slider.Value);
        ui.PointerAt(left + new Vector2(302, 5), true);
        Assert.Equal(76f, slider.Value);
        // The pointer is far beyond the right end but still held, so the slider keeps following
        // and clamps to 100. The release at the same spot adds no further event.
        ui.PointerAt(left + new Vector2(900, 0), true);
        ui.PointerAt(left + new Vector2(900, 0), false);
        Assert.Equal(new[] { 30f, 76f, 100f }, changes);
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);

        slider.Value = 25;
        Assert.Equal(100f, slider.FillRect.Size.X);
        Assert.Equal(new Vector2(0.25f, 0), slider.HandleRect!.AnchorMin);
        // Setting Value from code raised the fourth event; this call changes the value without a
        // fifth.
        slider.SetValueWithoutNotify(40);
        Assert.Equal(4, changes.Count);

        // A press at 10 units would set a value near 0. It must stay 40, as a slider that is not
        // interactable ignores the pointer.
        slider.Interactable = false;
        ui.PointerAt(left + new Vector2(10, 0), true);
        ui.PointerAt(left + new Vector2(10, 0), false);
        Assert.Equal(40f, slider.Value);
    }

    [Fact]
    public void A_vertical_slider_reads_the_pointer_from_the_bottom_and_clamps_a_changed_range()
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui, SliderDirection.BottomToTop);
        slider.RectTransform.SizeDelta = new Vector2(40, 400);
        slider.MinValue = -1;
        slider.MaxValue = 1;
        // The slider now reaches from -200 to 200 upwards, so 100 above the centre is three
        // quarters of the way: -1 + 0.75 × 2 = 0.5.
        ui.PointerAt(ui.ScreenOf(new Vector2(0, 100)), true);
        ui.PointerAt(ui.ScreenOf(new Vector2(0, 100)), false);
        Assert.Equal(0.5f, slider.Value, 3);
        // Lowering the maximum below the current 0.5 pulls the value down with it.
        slider.MaxValue = 0.25f;
        Assert.Equal(0.25f, slider.Value);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var ui = new UiFixture();
        var group = ui.Rect("group").GameObject.AddComponent<ToggleGroup>();
        var a = ui.Box("a", new Vector2(-100, 0), new Vector2(50, 50)).GameObject.AddComponent<Toggle>();
        var b = ui.Box("b", new Vector2(100, 0), new Vector2(50, 50)).GameObject.AddComponent<Toggle>();
        var check = ui.Box("check", Vector2.Zero, new Vector2(10, 10), a.RectTransform);
        a.Checkmark = check;
        var events = new List<string>();
        a.OnValueChanged.AddListener(v => events.Add("a" + v));
        b.OnValueChanged.AddListener(v => events.Add("b" + v));

        ui.Tap(new Vector2(-100, 0));
        Assert.True(a.IsOn);
        Assert.True(check.Enabled);
        // Without a group a second click switches the toggle off again, and the checkmark follows.
        ui.Tap(new Vector2(-100, 0));
        Assert.False(check.Enabled);

        a.Group = group;
        b.Group = group;
        ui.Tap(new Vector2(-100, 0));
        ui.Tap(new Vector2(100, 0));
        // Clicking the toggle that is already on changes nothing in a group, so no event follows
        // "bTrue". In the click before, a is switched off before b reports that it is on.
        ui.Tap(new Vector2(100, 0));
        Assert.Equal(new[] { "aTrue", "aFalse", "aTrue", "aFalse", "bTrue" }, events);
        Assert.Same(b, group.ActiveToggle);
    }

    [Fact]
    public void A_button_tints_its_graphic_by_state_and_swaps_sprites()
    {
        var ui = new UiFixture();
        var image = ui.Box("button", Vector2.Zero, new Vector2(100, 100));
        var button = image.GameObject.AddComponent<Button>();
        ui.PointerAt(ui.ScreenOf(Vector2.Zero), true);
        Assert.Equal(button.PressedColor, image.StateTint);
        // The pointer is released but still over the button, so the state goes to highlighted and
        // not back to normal.
        ui.PointerAt(ui.ScreenOf(Vector2.Zero), false);
        Assert.Equal(button.HighlightedColor, image.StateTint);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.StateTint);

        var pressed = new UiSprite(new TextureHandle(3, 64, 64), new UiRect(0, 0, 32, 32));
        button.Transition = SelectableTransition.SpriteSwap;
        button.PressedSprite = pressed;
        button.Interactable = true;
        ui.PointerAt(ui.ScreenOf(Vector2.Zero), true);
        Assert.Same(pressed, image.ActiveSprite);
        // The state is highlighted again, and no sprite was given for it, so the override is
        // cleared and the image shows its own.
        ui.PointerAt(ui.ScreenOf(Vector2.Zero), false);
        Assert.Null(image.ActiveSprite);
    }

    [Fact]
    public void An_input_field_takes_typed_characters_while_focused_and_ends_editing()
    {
        var ui = new UiFixture();
        var field = ui.Box("field", Vector2.Zero, new Vector2(300, 60)).GameObject.AddComponent<InputField>();
        var label = ui.Rect("text", field.RectTransform, size: new Vector2(280, 50)).GameObject.AddComponent<Label>();
        var placeholder = ui.Box("placeholder", Vector2.Zero, new Vector2(10, 10), field.RectTransform);
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        ui.Input.Typed = "ignored";
        ui.Frame();
        Assert.Equal("", field.Text);

        ui.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        // The characters are handled in order: two backspaces cut PROMO to PRO, then X, Y and Z
        // fill the limit of 6 and W is dropped.
        ui.Input.Typed = "PROMO\b\bXYZW";
        ui.Frame();
        Assert.Equal("PROXYZ", field.Text);
        Assert.Equal("PROXYZ", label.Text);
        Assert.False(placeholder.Enabled);

        // The arrow moves the caret from 6 to 5, between Y and Z. The backspace then removes Y
        // before it and the delete character removes Z after it, which leaves PROX with the caret
        // at 4.
        ui.Input.Keys.Add(Key.LeftArrow);
        ui.Frame();
        ui.Input.Keys.Clear();
        ui.Input.Typed = "\b\u007f";
        ui.Frame();
        Assert.Equal("PROX", field.Text);
        Assert.Equal(4, field.CaretPosition);
        // The caret stands after "PROX" in the left-aligned 280-unit label: 4 letters of 36 × 0.55.
        var caret = label.Transform.Find("Caret")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(-140f + 4 * 36 * 0.55f, caret.AnchoredPosition.X, 2);

        // This point lies outside the 300-unit field, so the click takes the focus away and that
        // ends the editing once.
        ui.Tap(new Vector2(500, 0));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "PROX" }, ended);
        ui.Tap(Vector2.Zero);
        // The carriage return ends the editing in the middle of the typed text: 1 is still taken,
        // while 2 arrives too late and is dropped.
        ui.Input.Typed = "1\r2";
        ui.Frame();
        Assert.Equal("PROX1", field.Text);
        Assert.Equal(new[] { "PROX", "PROX1" }, ended);
    }
}
