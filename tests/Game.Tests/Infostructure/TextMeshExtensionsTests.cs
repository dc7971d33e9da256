/*
 * Checks the label helpers that write countdowns and animated numbers. The countdown tests format
 * a duration with a Localization and compare the unit letters in English and Russian. The count-up
 * tests start an asynchronous helper on a headless host through Run, advance frames by hand or
 * with Await, and then read the label's Writes, which keeps the written texts in order. The last
 * two tests check the parsers that split a label's text into a number and the text before or after
 * it.
 */
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.Infostructure;

public class TextMeshExtensionsTests
{
    private static LanguageTable[] Tables() => new[]
    {
        new LanguageTable { Code = "en", Name = "English", NativeName = "English" },
        new LanguageTable { Code = "ru", Name = "Russian", NativeName = "Русский" },
    };

    /// <summary>
    /// Builds a new label and Localization for the call, so no language or text carries over
    /// between the English and Russian checks.
    /// </summary>
    private static string Timer(int seconds, string code)
    {
        var label = new TestLabel();
        label.SetTimerInt(seconds, new Localization(Tables(), code));
        return label.Text;
    }

    /// <summary>
    /// Zero and negative input give the fixed lower-case text in both languages, while positive
    /// input uses the language's capital letters. Smaller units are cut off, not rounded: 90061 s
    /// is 1 day, 1 hour, 1 minute and 1 second and shows as 1D 1H. Days are the largest unit, so 40
    /// days stay 40D.
    /// </summary>
    [Theory]
    [InlineData(0, "0m 0s", "0m 0s")]
    [InlineData(-5, "0m 0s", "0m 0s")]
    [InlineData(59, "0M 59S", "0М 59С")]
    [InlineData(61, "1M 1S", "1М 1С")]
    [InlineData(3599, "59M 59S", "59М 59С")]
    [InlineData(3600, "1H 0M", "1Ч 0М")]
    [InlineData(86399, "23H 59M", "23Ч 59М")]
    [InlineData(86400, "1D 0H", "1Д 0Ч")]
    [InlineData(90061, "1D 1H", "1Д 1Ч")]
    [InlineData(40 * 86400 + 7200, "40D 2H", "40Д 2Ч")]
    public void Countdowns_show_the_two_largest_units_in_the_current_language(int seconds, string english, string russian)
    {
        Assert.Equal(english, Timer(seconds, "en"));
        Assert.Equal(russian, Timer(seconds, "ru"));
    }

    [Fact]
    public void Under_a_second_shows_zero_minutes_and_seconds_in_the_language_letters()
    {
        // 400 ms is positive, so it must miss the lower-case text for zero although its whole
        // seconds are 0. A check made after truncating to seconds would break this.
        var label = new TestLabel();
        var localization = new Localization(Tables(), "ru");

        label.SetTimer(TimeSpan.FromMilliseconds(400), localization);

        Assert.Equal("0М 0С", label.Text);
    }

    [Fact]
    public void The_letters_follow_each_change_of_language()
    {
        var localization = new Localization(Tables());
        var label = new TestLabel();

        // The label is set again after each switch, because the letters are chosen when the text
        // is written. Going back to English shows that no earlier choice of letters is kept.
        label.SetTimerInt(59, localization);
        Assert.Equal("0M 59S", label.Text);
        localization.SetLanguage("ru");
        label.SetTimerInt(59, localization);
        Assert.Equal("0М 59С", label.Text);
        localization.SetLanguage("en");
        label.SetTimerInt(59, localization);
        Assert.Equal("0M 59S", label.Text);
    }

    /// <summary>
    /// Starts the helper inside the host and returns its task without waiting for it. The delegate
    /// has to run before Invoke returns, or the task would still be null here.
    /// </summary>
    private static Task Run(HeadlessHost headless, Func<Task> start)
    {
        Task? task = null;
        headless.Host.Invoke(() => task = start());
        return task!;
    }

    [Fact]
    public void A_count_up_rounds_halves_to_even_writes_the_end_last_and_runs_through_a_pause()
    {
        var headless = TestHost.WithScene();
        headless.Frame(0.25f);
        // With the time scale at 0, the count can only advance on unscaled time.
        headless.Host.Time.TimeScale = 0;
        var label = new TestLabel("x");

        var task = Run(headless, () => label.ChangeAsyncText(headless.Host, 0, 10, 1f));
        headless.Await(task, maxFrames: 10, seconds: 0.25f);

        // A quarter second per frame gives 0, 2.5, 5, 7.5 and 10. The halves go to the even
        // neighbour, so 2.5 becomes 2 and 7.5 becomes 8.
        Assert.Equal(new[] { "0", "2", "5", "8", "10" }, label.Writes);
    }

    [Theory]
    [InlineData(0.007f, 0.3f, 0.05f)]
    [InlineData(0.2f, 0.01f, 0.333f)]
    public void A_count_up_ends_on_its_end_whatever_the_frame_times(float first, float second, float third)
    {
        var headless = TestHost.WithScene();
        var label = new TestLabel();
        // These steps do not add up to exactly one second: the first row passes from 0.721 to
        // 1.021. The count must therefore stop at 20 and not run past it.
        var frames = new[] { first, second, third };

        var task = Run(headless, () => label.ChangeAsyncText(headless.Host, 10, 20, 1f));
        // The limit of 1000 frames makes a count that never ends fail the test instead of hanging
        // it.
        for (var i = 0; !task.IsCompleted && i < 1000; i++)
            headless.Frame(frames[i % 3]);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal("20", label.Writes[^1]);
        var numbers = label.Writes.Select(int.Parse).ToList();
        Assert.Equal(numbers.OrderBy(n => n), numbers);
        Assert.All(numbers, n => Assert.InRange(n, 10, 20));
    }

    /// <summary>
    /// With a zero or negative duration the task is already complete when Run returns, with no
    /// frame played. The end is the only write; the starting 7 is not written again.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_count_up_without_duration_writes_the_end_at_once(float duration)
    {
        var headless = TestHost.WithScene();
        var label = new TestLabel("7");

        var task = Run(headless, () => label.ChangeAsyncText(headless.Host, 30, duration));

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new[] { "30" }, label.Writes);
    }

    [Fact]
    public void The_count_up_from_the_label_fails_on_a_label_without_a_whole_number_and_leaves_it()
    {
        var headless = TestHost.WithScene();
        var label = new TestLabel("x12");

        // The number is parsed before the first write, so the label stays as it was. The exception
        // arrives in the returned task, not out of Invoke, and is there before any frame runs.
        var task = Run(headless, () => label.ChangeAsyncText(headless.Host, 30, 1f));

        Assert.IsType<FormatException>(task.Exception!.InnerException);
        Assert.Empty(label.Writes);
        Assert.Equal("x12", label.Text);
    }

    [Fact]
    public void The_count_up_from_the_label_starts_at_its_number()
    {
        var headless = TestHost.WithScene();
        var label = new TestLabel("12");

        var task = Run(headless, () => label.ChangeAsyncText(headless.Host, 30, 1f));
        headless.Await(task, maxFrames: 100);

        Assert.Equal("12", label.Writes[0]);
        Assert.Equal("30", label.Writes[^1]);
    }

    /// <summary>
    /// The label only supplies the prefix; the count runs between the two arguments. Without
    /// trailing digits the whole text is the prefix, so abc becomes abc5, and an empty label adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("x5", "x5", "x10")]
    [InlineData("abc", "abc5", "abc10")]
    [InlineData("", "5", "10")]
    public void The_prefix_form_keeps_what_stands_before_the_number(string shown, string firstWrite, string lastWrite)
    {
        var headless = TestHost.WithScene();
        var label = new TestLabel(shown);

        var task = Run(headless, () => label.ChangeAsyncTextWithPrefix(headless.Host, 5, 10, 0.3f));
        headless.Await(task, maxFrames: 100);

        Assert.Equal(firstWrite, label.Writes[0]);
        Assert.Equal(lastWrite, label.Writes[^1]);
    }

    /// <summary>
    /// The 40 on the label is dropped and the count starts from the argument 0. Text without
    /// leading digits is kept whole as the suffix.
    /// </summary>
    [Theory]
    [InlineData("40%", "0%", "100%")]
    [InlineData("done", "0done", "100done")]
    public void The_suffix_form_keeps_what_stands_after_the_number(string shown, string firstWrite, string lastWrite)
    {
        var headless = TestHost.WithScene();
        var label = new TestLabel(shown);

        var task = Run(headless, () => label.ChangeAsyncTextWithSuffix(headless.Host, 0, 100, 0.6f));
        headless.Await(task, maxFrames: 100);

        Assert.Equal(firstWrite, label.Writes[0]);
        Assert.Equal(lastWrite, label.Writes[^1]);
    }

    /// <summary>
    /// Only digits at the end count as the number, so 5x is all prefix with 0. 99999999999 does not
    /// fit an int, and then too the whole text becomes the prefix instead of an exception being
    /// thrown.
    /// </summary>
    [Theory]
    [InlineData("x5", "x", 5)]
    [InlineData("Gold 120", "Gold ", 120)]
    [InlineData("abc", "abc", 0)]
    [InlineData("5x", "5x", 0)]
    [InlineData("x99999999999", "x99999999999", 0)]
    public void ParseText_splits_prefix_and_digits(string text, string prefix, int number)
    {
        Assert.Equal((prefix, number), TextMeshExtensions.ParseText(text));
    }

    /// <summary>
    /// The mirror case: only leading digits count, so %100 is all suffix with 0, and a bare 7
    /// leaves an empty suffix.
    /// </summary>
    [Theory]
    [InlineData("100%", 100, "%")]
    [InlineData("7", 7, "")]
    [InlineData("%100", 0, "%100")]
    public void ParseSuffixText_splits_digits_and_suffix(string text, int number, string suffix)
    {
        Assert.Equal((number, suffix), TextMeshExtensions.ParseSuffixText(text));
    }
}
