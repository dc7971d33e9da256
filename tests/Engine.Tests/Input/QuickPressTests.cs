using System.Numerics;
using RailHaul.Engine.Input;
using RailHaul.Engine.Tests.UI;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.Input;

/// <summary>A press and its release that both arrive between two frames (a quick click, a touchpad tap, a key tap).</summary>
public class QuickPressTests
{
    [Fact]
    public void A_quick_click_reads_as_held_for_one_frame_on_the_pointer_the_mouse_and_the_press_action()
    {
        var f = new InputFixture();
        f.Action("Press", InputActionType.Button, false, "<Mouse>/leftButton");
        f.Asset.Enable();
        f.Script.Wait(1).QuickTap(300, 200).Wait(2);
        var pointer = f.Input.Pointer;

        f.Frames(2);
        Assert.True(pointer.WentDown);
        Assert.True(pointer.IsPressed);
        Assert.True(f.Input.Mouse.LeftButton.WasPressedThisFrame);
        Assert.Equal(new Vector2(300, 200), pointer.Position);
        f.Frames(1);
        Assert.True(pointer.WentUp);
        Assert.False(pointer.IsPressed);
        f.Frames(1);
        Assert.False(pointer.IsPressed);
        Assert.Equal(new[] { "2:Press:Started", "2:Press:Performed", "3:Press:Canceled" }, f.Events);
    }

    [Fact]
    public void A_press_seen_with_the_release_of_a_held_button_adds_no_second_press()
    {
        // The release of a long press may come with the press flag set (the backend saw the press earlier); the
        // button was held the frame before, so this is only its release.
        var f = new InputFixture();
        f.Script.PointerDown(new Vector2(10, 10)).Wait(2).Frame(r =>
        {
            r.PointerDown = false;
            r.PointerPressed = true;
        }).Wait(1);
        f.Frames(3);
        Assert.True(f.Input.Pointer.IsPressed);
        f.Frames(1);
        Assert.True(f.Input.Pointer.WentUp);
        f.Frames(1);
        Assert.False(f.Input.Pointer.IsPressed);
        Assert.False(f.Input.Pointer.WentDown);
    }

    [Fact]
    public void A_quick_key_tap_is_pressed_in_its_frame_and_released_in_the_next()
    {
        var f = new InputFixture();
        f.Script.QuickKey(Key.Escape).Wait(1);
        f.Frames(1);
        Assert.True(f.Input.Keyboard.WasPressed(Key.Escape));
        f.Frames(1);
        Assert.True(f.Input.Keyboard.WasReleased(Key.Escape));
        Assert.False(f.Input.Keyboard.IsDown(Key.Escape));
    }

    [Fact]
    public void A_quick_click_on_a_button_clicks_it()
    {
        var ui = new UiFixture();
        var clicks = 0;
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        image.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Input.Position = ui.ScreenOf(Vector2.Zero);
        ui.Input.Pressed = true;
        ui.Frames(2);
        Assert.Equal(1, clicks);
    }
}
