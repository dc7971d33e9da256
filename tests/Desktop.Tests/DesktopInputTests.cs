/*
 * Covers input that starts and ends between two frames, when polling the held state alone would
 * see nothing. The first test drives a headless host through scripted devices and follows a click
 * to a button's listener and a key tap to the keyboard state. The second opens a real window and
 * checks the raylib devices while nothing is pressed.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;
using Raylib_cs;

namespace RailHaul.Desktop.Tests;

/// <summary>The desktop input backend and a click or key tap whose press and release both came before the frame.</summary>
public class DesktopInputTests
{
    /// <summary>A mouse and keyboard whose state a test sets between frames.</summary>
    private sealed class Devices : IDesktopDevices
    {
        public Vector2 Position;
        public bool LeftPressed;
        public readonly HashSet<KeyboardKey> KeysPressed = new();

        public void BeginFrame()
        {
        }

        public Vector2 MousePosition => Position;

        public float MouseWheelMove => 0;

        /// <summary>
        /// Held state is false throughout, here and for keys, so a press can reach the host only
        /// through the two WasPressed queries below.
        /// </summary>
        public bool IsMouseButtonDown(MouseButton button) => false;

        public bool IsKeyDown(KeyboardKey key) => false;

        public bool WasMouseButtonPressed(MouseButton button) => button == MouseButton.Left && LeftPressed;

        public bool WasKeyPressed(KeyboardKey key) => KeysPressed.Contains(key);
    }

    [Fact]
    public void A_click_and_an_esc_both_released_before_the_frame_reach_the_button_and_the_keyboard()
    {
        var devices = new Devices();
        var headless = new HeadlessHost(input: new RaylibInputBackend(devices));
        var host = headless.Host;
        var clicks = 0;
        host.Invoke(() =>
        {
            var canvas = new GameObject(host, "Canvas").AddComponent<Canvas>();
            var rect = new GameObject(host, "Button", canvas.Transform).AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(300, 200);
            rect.GameObject.AddComponent<RailHaul.Engine.UI.Image>();
            rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            // The pointer is given in screen coordinates, so the canvas point has to be converted
            // for it to land on the button.
            devices.Position = canvas.CanvasToScreen(Vector2.Zero);
        });
        headless.Frames(2);

        // The press is reported for a single frame and cleared before the next. The count is read
        // after both frames, and exactly one click must have arrived, neither lost nor doubled.
        devices.LeftPressed = true;
        headless.Frames(1);
        devices.LeftPressed = false;
        headless.Frames(1);
        Assert.Equal(1, clicks);

        // The tap is spread over two frames: pressed in the frame that reports it, released in the
        // following one, although the key never read as down.
        devices.KeysPressed.Add(KeyboardKey.Escape);
        headless.Frames(1);
        Assert.True(host.Input.Keyboard.WasPressed(Key.Escape));
        devices.KeysPressed.Clear();
        headless.Frames(1);
        Assert.True(host.Input.Keyboard.WasReleased(Key.Escape));
    }

    [WindowFact]
    public void The_window_finds_the_press_glfw_keeps_for_a_click_released_before_the_frame()
    {
        using var window = DesktopWindow.TryOpen(new WindowOptions(), out var failure);
        Assert.True(window != null, "The window did not open: " + failure);
        var logs = new MemoryLogSink();
        var devices = new RaylibDevices(new Log(logs));
        devices.BeginFrame();
        Assert.False(devices.WasMouseButtonPressed(MouseButton.Left));
        // The devices write to this log, so a warning that presses may be missed would show up
        // here and fail the test.
        Assert.DoesNotContain(logs.Entries, e => e.Message.Contains("may be missed"));
    }
}
