/*
 * Checks small reusable widgets: the toggle switch, the value slider with its percent label, the
 * pair of sliders and the group that shares one font size. Each test builds its widget from plain
 * objects under the fixture's canvas and calls it directly; only the switch needs frames, because
 * its knob slides. The expected numbers follow from the sizes and values set up in the test, so
 * changing one means changing the other.
 */
using System.Numerics;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

[Collection("Statics")]
public class WidgetTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new GameObject(_f.Host, name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Anchors and pivot sit at the lower left corner, so the knob's X is its distance from the
    /// left edge of the track: 0 when off, and 120 - 50 = 70 when on.
    /// </summary>
    private ToggleScript Switch()
    {
        var track = Rect("Track", _f.Canvas.Transform, new Vector2(120, 50));
        var knob = Rect("Knob", track.Transform, new Vector2(50, 50));
        knob.AnchorMin = knob.AnchorMax = Vector2.Zero;
        knob.Pivot = Vector2.Zero;
        knob.AnchoredPosition = Vector2.Zero;
        var label = new GameObject(_f.Host, "Text", track.Transform).AddComponent<Label>();
        return track.GameObject.AddComponent(new ToggleScript { toogleIndicator = knob, backGroundImage = track, toggleText = label });
    }

    [Fact]
    public void A_switch_starts_without_its_event_and_a_tap_slides_the_knob_during_a_pause()
    {
        var toggle = Switch();
        var events = new List<bool>();
        toggle.valueChanged += events.Add;

        // Initialize sets the state without raising the event, in both directions; otherwise
        // opening a settings screen would act as if the player had tapped.
        toggle.Initialize(false);
        Assert.Equal("OFF", toggle.toggleText!.Text);
        toggle.Initialize(true);
        Assert.Equal(70f, toggle.toogleIndicator!.AnchoredPosition.X);
        Assert.Equal("ON", toggle.toggleText.Text);
        Assert.Empty(events);

        // Stops game time, so the knob reaches 0 only if its slide ignores the time scale.
        _f.Host.Time.TimeScale = 0f;
        toggle.OnPointerDown(new PointerEventData());
        _f.Headless.Frames(20);

        Assert.Equal(0f, toggle.toogleIndicator.AnchoredPosition.X);
        Assert.Equal(new[] { false }, events);
        // The switch is already off, so setting it to off again raises nothing and the count stays
        // at one.
        toggle.Toggle(false);
        Assert.Single(events);
    }

    [Fact]
    public void The_value_slider_writes_its_rounded_value_over_its_maximum_and_the_slider_pair_keeps_raw_values_apart()
    {
        var slider = new GameObject(_f.Host, "Slider", _f.Canvas.Transform).AddComponent<Slider>();
        var handle = slider.GameObject.AddComponent(new SliderHandle
        {
            slider = slider,
            percent = new GameObject(_f.Host, "Percent", slider.Transform).AddComponent<Label>(),
        });
        handle.Initialize(12, 40);
        Assert.Equal("12/40", handle.percent!.Text);
        // 12.6 is rounded to the nearest whole number, 13, and not cut to 12.
        handle.ChangePercents(12.6f);
        Assert.Equal("13/40", handle.percent.Text);

        var pair = slider.GameObject.AddComponent(new SliderAdd
        {
            sliderOrig = slider,
            sliderAdd = new GameObject(_f.Host, "Add", _f.Canvas.Transform).AddComponent<Slider>(),
        });
        // The slider above ran up to 40; with a maximum of 1 the values below are shares of the
        // whole bar.
        slider.MaxValue = 1f;
        // The raw form puts the second value on the added slider as it is, 0.5. The other form
        // stacks it on the first: 0.3 + 0.5 = 0.8.
        pair.setDataRaw(0.3f, 0.5f);
        Assert.Equal(0.5f, pair.sliderAdd!.Value);
        pair.setData(0.3f, "30%", 0.5f, "+50%");
        Assert.Equal(0.8f, pair.sliderAdd.Value, 5);
    }

    [Fact]
    public void The_best_fit_group_gives_every_text_the_smallest_fitting_size_and_never_raises_it()
    {
        Label Text(string text, float width)
        {
            var label = new GameObject(_f.Host, text, _f.Canvas.Transform).AddComponent<Label>();
            label.RectTransform.SizeDelta = new Vector2(width, 60);
            label.Text = text;
            label.MinSize = 10;
            label.MaxSize = 40;
            return label;
        }

        var wide = Text("Go", 400);
        // The long text in half the width is the one that limits the group, so the shared size
        // must fall below the maximum of 40 for both labels.
        var narrow = Text("Continue the run", 200);
        var group = wide.GameObject.AddComponent(new BestFitGroup());
        group.calc(new[] { wide, narrow });
        var shared = group.FontSize;

        Assert.True(shared < 40);
        Assert.Equal(shared, wide.FontSize);
        Assert.Equal(shared, narrow.FontSize);
        // On its own the short text would fit at a larger size, but the group keeps the smaller
        // one it found before.
        group.calc(new[] { wide });
        Assert.Equal(shared, group.FontSize);
    }
}
