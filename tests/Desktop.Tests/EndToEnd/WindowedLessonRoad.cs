using System.Globalization;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>
/// A new player's road through the lessons in a real window: each slide, once its message has come in, is saved
/// as "lessons/NN-Slide.png" under the test output folder before the player follows it; a blank picture fails.
/// </summary>
public sealed class WindowedLessonRoad : LessonRoad
{
    public WindowedLessonRoad() : base(settings => new WindowFrames(settings))
    {
    }

    public string PictureFolder { get; } = Path.Combine(AppContext.BaseDirectory, "lessons");

    /// <summary>The slides' pictures saved, in order.</summary>
    public List<string> SlidePictures { get; } = new();

    /// <summary>Saves the window as it is now under <paramref name="name"/>.</summary>
    public string Picture(string name)
    {
        var file = Path.Combine(PictureFolder, name + ".png");
        WindowPicture.Save(Game, name, file, settle: 5);
        return file;
    }

    protected override void SlideShown(ShownSlide slide) =>
        SlidePictures.Add(Picture(string.Create(CultureInfo.InvariantCulture, $"{SlidePictures.Count + 1:00}-{slide.Name}")));
}
