using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace RailHaul.Engine.Tests.UI;

public class LabelTests
{
    private static Label LabelIn(UiFixture ui, string text, Vector2 size) =>
        ui.Rect("label", size: size).GameObject.AddComponent(new Label { Text = text });

    // The null backend's font: 0.55 of the size per character, 1.2 of the size per line.
    [Theory]
    [InlineData("Hello world", 300, 50, false, 41)]   // height bound: 1.2 × 41 = 49.2
    [InlineData("Hello world", 300, 500, false, 49)]  // width bound: 11 × 0.55 × 49 = 296.45
    [InlineData("aaaa bbbb", 100, 100, true, 41)]     // wraps to two lines of 4 characters: 2 × 1.2 × 41 = 98.4
    [InlineData("Hi", 1000, 1000, true, 60)]          // fits at the maximum
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx", 50, 20, false, 10)] // fits nowhere: the minimum
    [InlineData("<size=80>big</size> words", 300, 100, true, 50)] // the fixed 80 run sets the line's height; at 51 "words" wraps
    public void Best_fit_picks_the_largest_whole_size_that_fits(string text, float width, float height, bool wrap, float expected)
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("Ui", _ => { });
        headless.Host.Scenes.LoadSceneAsync("Ui");
        // The scene loads asynchronously, so frames run before objects are created in it.
        headless.Frames(2);
        var canvas = new GameObject(headless.Host, "Canvas").AddComponent<Canvas>();
        var rect = new GameObject(headless.Host, "label", canvas.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, height);
        var label = rect.GameObject.AddComponent(new Label { Text = text });
        label.Wrap = wrap;
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 60;
        Assert.Equal(expected, label.ResolvedFontSize);
        // The minimum size is exempt because it is used even when the text overflows; 0.01 absorbs
        // float rounding.
        Assert.True(expected == 10 || (label.TextSize.X <= width + 0.01f && label.TextSize.Y <= height + 0.01f));
    }

    [Fact]
    public void Rich_text_splits_at_known_tags_and_leaves_anything_else_as_typed()
    {
        var spans = new List<TextSpan>();
        // The final </b> closes nothing and #12 is too short for a colour, so both stay literal
        // and join the preceding space in one span.
        RichTextParser.Parse("<color=#ff0000>red</color> <b>bold</b> <size=20>small</size> <bogus></b><color=#12>", true, spans);
        Assert.Equal(new[]
        {
            new TextSpan("red", new Color(255, 0, 0), false, null),
            new TextSpan(" ", null, false, null),
            new TextSpan("bold", null, true, null),
            new TextSpan(" ", null, false, null),
            new TextSpan("small", null, false, 20f),
            new TextSpan(" <bogus></b><color=#12>", null, false, null),
        }, spans);

        // The same list is passed again uncleared, so Parse must replace its contents. Hex 80
        // gives alpha 128, and bold outlives the inner colour tag.
        RichTextParser.Parse("<b><color=#00ff0080>x</color>y</b>", true, spans);
        Assert.Equal(new[] { new TextSpan("x", new Color(0, 255, 0, 128), true, null), new TextSpan("y", null, true, null) }, spans);

        RichTextParser.Parse("<b>as typed</b>", false, spans);
        Assert.Equal("<b>as typed</b>", Assert.Single(spans).Text);
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_sit_by_alignment_scaled_with_the_canvas()
    {
        var ui = new UiFixture(1280, 720);
        var label = LabelIn(ui, "aaaa <color=#0000ff>bbbb</color> cc", new Vector2(120, 100));
        label.FontSize = 20;
        label.Color = new Color(10, 20, 30);
        label.Alignment = TextAlignment.MiddleRight;
        ui.Frame();
        var s = 2f / 3f;

        // 20-unit letters are 11 wide: "aaaa bbbb" is 99, " cc" does not fit the 120 width.
        var texts = ui.Screen.Texts;
        // The colour change splits the first line into two runs, the first keeping its trailing
        // space; the space at the wrap is dropped.
        Assert.Equal(new[] { "aaaa ", "bbbb", "cc" }, texts.Select(t => t.Text));
        Assert.Equal(new Color(0, 0, 255), texts[1].Color);
        Assert.Equal(new Color(10, 20, 30), texts[2].Color);
        var left = 640 - 60 * s;
        var top = 360 - 50 * s;
        // Right alignment leaves 120 - 99 = 21 units before the first line and 120 - 22 = 98
        // before "cc".
        Assert.Equal(left + (120 - 99) * s, texts[0].Position.X, 2);
        Assert.Equal(left + (120 - 22) * s, texts[2].Position.X, 2);
        // Two 24-unit lines centred in 100.
        Assert.Equal(top + 26 * s, texts[0].Position.Y, 2);
        // The margin is (100 - 48) / 2 = 26, and the second line starts 24 lower.
        Assert.Equal(top + 50 * s, texts[2].Position.Y, 2);
        Assert.Equal(20 * s, texts[0].Size, 3);

        label.Text = "a\n\nb";
        label.Alignment = TextAlignment.UpperLeft;
        // The empty line counts: 3 × 24 = 72, in canvas units without the 2/3 scale.
        Assert.Equal(new Vector2(11, 72), label.TextSize);
        label.LineSpacing = 1.5f;
        // Spacing stretches the steps between lines but not the last line: 36 + 36 + 24 = 96.
        Assert.Equal(new Vector2(11, 96), label.TextSize);
    }
}
