using System.Globalization;
using RailHaul.Engine.Desktop;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>Pictures of a game's window, saved as PNG files; a blank picture fails the stage it shows.</summary>
public static class WindowPicture
{
    /// <summary>Runs <paramref name="settle"/> frames, saves the window's picture to <paramref name="file"/> and fails the stage when it is blank.</summary>
    public static ScreenCapture Save(GameProcess game, string stage, string file, int settle)
    {
        var frames = (WindowFrames)game.Driver;
        for (var i = 0; i < settle; i++)
            game.Frame();
        frames.RequestCapture();
        game.Frame();
        var shot = frames.LastCapture ?? throw new StageNotReachable(stage, "the window gave no picture");
        if (!shot.SavePng(file))
            throw new StageNotReachable(stage, $"its picture could not be saved to {file}");
        var colours = StagePicture.Colours(shot);
        var spread = StagePicture.Spread(shot);
        if (colours < StagePicture.MinColours || spread < StagePicture.MinSpread)
            throw new StageNotReachable(stage, string.Create(CultureInfo.InvariantCulture,
                $"the window looks blank: {colours} colours, brightness spread {spread:0.0} ({file})"));
        return shot;
    }
}
