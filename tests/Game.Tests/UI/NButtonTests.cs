/*
 * Exercises the animated button: press scaling, its touch sensor, state images, sounds and custom
 * colours. Make builds the button under the fixture's canvas, and the tests call the pointer
 * handlers directly instead of scripting input. State changes such as images, colours and events
 * are checked right after the call, while scaling and the late sensor need frames to run first.
 */
using System.Numerics;
using CodeBase.UI.NButton;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class NButtonTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly PointerEventData _pointer = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds a button with only its idle image showing. The optional setUp runs before the button
    /// is attached, so settings, sound kind and colours are already there when it starts up.
    /// </summary>
    private NButton Make(Action<NButton>? setUp = null)
    {
        var go = new GameObject(_f.Host, "Play", _f.Canvas.Transform);
        // Four different padding values let the sensor test tell the sides apart.
        go.AddComponent<Image>().RaycastPadding = new Vector4(4, 6, 8, 10);
        var button = new NButton
        {
            IdleImage = new GameObject(_f.Host, "Idle", go.Transform),
            PressedImage = new GameObject(_f.Host, "Pressed", go.Transform),
            InactiveImage = new GameObject(_f.Host, "Inactive", go.Transform),
        };
        button.PressedImage.SetActive(false);
        button.InactiveImage.SetActive(false);
        setUp?.Invoke(button);
        _f.Do(() => go.AddComponent(button));
        return button;
    }

    [Fact]
    public void A_press_shrinks_in_real_time_also_at_time_scale_0_and_the_release_brings_it_back()
    {
        var button = Make();
        // At time scale 0 the ten frames below can finish the scaling only if it runs on real
        // time.
        _f.Host.Time.TimeScale = 0f;
        var events = new List<string>();
        button.OnPress.AddListener(() => events.Add("press"));
        button.OnRelease.AddListener(() => events.Add("release"));

        _f.Do(() => button.OnPointerDown(_pointer));
        _f.Headless.Frames(10);

        Assert.Equal(new Vector2(0.8f), button.Transform.LocalScale);
        // The sensor is a child of the shrinking button, so it grows by 1 / 0.8 = 1.25 and the
        // touch area keeps its size on screen. Without this, a finger near the edge could fall
        // outside the button during the press.
        Assert.Equal(new Vector2(1.25f), button.GetSensor!.Transform.LocalScale);
        Assert.True(button.PressedImage!.ActiveSelf);
        Assert.False(button.IdleImage!.ActiveSelf);

        _f.Do(() => button.OnPointerUp(_pointer));
        _f.Headless.Frames(10);

        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(Vector2.One, button.GetSensor.Transform.LocalScale);
        Assert.Equal(new[] { "press", "release" }, events);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_press_and_click_but_still_rescales_on_release()
    {
        var button = Make();
        var events = 0;
        button.OnPress.AddListener(() => events++);
        button.OnRelease.AddListener(() => events++);
        button.OnClick.AddListener(() => events++);
        // The button is pressed while it still reacts, which accounts for the one counted event.
        // It is then switched off in mid-press, the case in which it could stay shrunken.
        _f.Do(() => button.OnPointerDown(_pointer));
        _f.Headless.Frames(10);
        button.SetInteractable(false);

        _f.Do(() => button.OnPointerDown(_pointer));
        _f.Do(() => button.OnPointerClick(_pointer));
        _f.Do(() => button.OnPointerUp(_pointer));
        _f.Headless.Frames(10);

        Assert.Equal(1, events);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(Vector2.One, button.GetSensor!.Transform.LocalScale);
        // The ignored release restores both scales, but it does not raise OnRelease or clear
        // IsPressed. The images show the inactive state even though the flag is still set.
        Assert.True(button.IsPressed);
        Assert.False(button.IdleImage!.ActiveSelf);
        Assert.False(button.PressedImage!.ActiveSelf);
        Assert.True(button.InactiveImage!.ActiveSelf);
    }

    [Fact]
    public void A_pressed_scale_of_1_neither_scales_the_button_nor_its_sensor()
    {
        var button = Make(b => b.setting = new NButtonSettings { PressedScale = 1f });
        _f.Do(() => button.OnPointerDown(_pointer));
        _f.Headless.Frames(10);

        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        // Ten frames may be too few for the sensor to exist, so a missing one is accepted; if it
        // is there, it must be unscaled.
        Assert.True(button.GetSensor == null || button.GetSensor.Transform.LocalScale == Vector2.One);
    }

    [Fact]
    public void The_sensor_comes_within_a_third_of_a_real_second_stretched_and_inset_by_the_touch_padding()
    {
        var button = Make();
        NButton nested = null!;
        // A second button inside the first checks the child order once the sensor has been
        // inserted.
        _f.Do(() => nested = new GameObject(_f.Host, "Nested", button.Transform).AddComponent<NButton>());
        _f.Host.Time.TimeScale = 0f;
        // Twenty frames are a third of a second. With the time scale at 0, the sensor's delay has
        // to be counted in real time.
        _f.Headless.Frames(20);

        var sensor = button.GetSensor!;
        Assert.Equal("Sensor", sensor.GameObject.Name);
        Assert.Equal(Color.Clear, sensor.Color);
        Assert.Equal(new Vector2(4, 6), sensor.RectTransform.OffsetMin);
        // The maximum offsets are negative because insetting from the right and top moves that
        // corner inward: paddings of 8 and 10 become -8 and -10.
        Assert.Equal(new Vector2(-8, -10), sensor.RectTransform.OffsetMax);
        // The nested button must remain the last child. A sensor placed after it would lie on top
        // and take its touches.
        Assert.Equal(button.Transform.ChildCount - 1, nested.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(NButton.TypeSound.Standard, "click")]
    [InlineData(NButton.TypeSound.Purchais, "buy")]
    [InlineData(NButton.TypeSound.Upgrade, "upgrade")]
    [InlineData(NButton.TypeSound.None, null)]
    public void The_sound_kind_picks_the_clip_and_none_makes_no_sound_object(NButton.TypeSound kind, string? clip)
    {
        // All four clips are supplied, so a wrong choice shows up as a wrong name and not as a
        // missing sound.
        var settings = new NButtonSettings
        {
            ClickSound = Clip("click"),
            PurchaiseSound = Clip("buy"),
            UpgradeSound = Clip("upgrade"),
            UnavaibleSound = Clip("unavailable"),
        };
        var button = Make(b =>
        {
            b.setting = settings;
            b.SoundType = kind;
        });

        _f.Do(() => button.OnPointerDown(_pointer));

        Assert.Equal(clip, button.SoundSource?.Clip?.Name);
        // The sound object sits at the scene root, not under the button, and is named after the
        // button's own object, here Play. For the kind None it must not be created at all.
        Assert.Equal(clip != null, _f.Host.Scenes.ActiveScene!.RootObjects.Any(o => o.Name == "Play_NButton_sound"));
        if (clip != null)
            Assert.True(button.SoundSource!.IsPlaying && button.SoundSource.BypassReverbZones);
    }

    [Fact]
    public void Custom_colours_keep_their_own_colour_as_normal_and_white_takes_the_settings_colour()
    {
        var normal = new Color(10, 20, 30);
        var pressed = new Color(90, 90, 90);
        var inactive = new Color(50, 50, 50);
        Image red = null!;
        Image white = null!;
        var button = Make(b =>
        {
            b.IsCustomColors = true;
            b.setting = new NButtonSettings { NormalColor = normal, PressedColor = pressed, InactiveColor = inactive };
            red = new GameObject(_f.Host, "Red").AddComponent<Image>();
            // This image is not white, so its red is kept as the normal colour and comes back on
            // release. The white one has no colour of its own to keep and takes NormalColor from
            // the settings.
            red.Color = new Color(255, 0, 0);
            white = new GameObject(_f.Host, "White").AddComponent<Image>();
            b.GraphicElements = new List<Graphic> { red, white };
        });

        _f.Do(() => button.OnPointerDown(_pointer));
        Assert.Equal(pressed, red.Color);
        _f.Do(() => button.OnPointerUp(_pointer));
        Assert.Equal(new Color(255, 0, 0), red.Color);
        Assert.Equal(normal, white.Color);
        button.SetInteractable(false);
        Assert.Equal(inactive, white.Color);
    }

    [Fact]
    public void Fixing_a_button_left_pressed_by_the_tutorial_runs_the_release()
    {
        var button = Make();
        var released = 0;
        button.OnRelease.AddListener(() => released++);
        _f.Do(() => button.OnPointerDown(_pointer));

        // No pointer-up arrives here; the call itself has to raise OnRelease once, clear the
        // pressed flag and show the idle image again.
        button.FixStickingOnTutorial();

        Assert.Equal(1, released);
        Assert.False(button.IsPressed);
        Assert.True(button.IdleImage!.ActiveSelf);
    }

    /// <summary>
    /// The tests compare clips by name, so the 100 zero samples only give the source something to
    /// play.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[100], 1, 22050);
}
