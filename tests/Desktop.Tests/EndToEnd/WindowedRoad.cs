using System.Globalization;
using RailHaul.Engine.Desktop;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.EndToEnd;

/// <summary>
/// The main road played in a real window: every stage, once played, is shown for half a second and saved as a
/// PNG under the test output folder ("stages/NAME/NN-Stage.png"); a stage whose picture is blank, or the same as
/// the stage before it in the same window, fails. The first mission of a city with one is chosen by the list
/// itself, so choosing it changes little more than the route's glow: that stage is compared with the map
/// before the list opened.
/// </summary>
public sealed class WindowedRoad : MainRoad
{
    /// <summary>Frames a stage is shown before its picture is taken: what it started (a tween, a car rolling in) gets going.</summary>
    public const int SettleFrames = 30;

    private readonly Dictionary<Stage, ScreenCapture> _shots = new();

    /// <param name="name">The folder the road's pictures go in.</param>
    /// <param name="automaticLoading">Whether the cars are loaded by the automatic-loading offer instead of the crane.</param>
    /// <param name="doubleReward">Whether the reward is doubled with the rewarded ad rather than taken as it is.</param>
    /// <param name="throughWorkshop">Whether the won run is left through the workshop, whose picture is saved too.</param>
    public WindowedRoad(string name, bool automaticLoading, bool doubleReward, bool throughWorkshop = false)
        : base(automaticLoading, settings => new WindowFrames(settings), doubleReward, throughWorkshop) =>
        PictureFolder = Path.Combine(AppContext.BaseDirectory, "stages", name);

    public string PictureFolder { get; }

    /// <summary>The stages' pictures saved, in order.</summary>
    public List<string> Pictures { get; } = new();

    /// <summary>The picture of the workshop the won run was left through, when it was.</summary>
    public string? WorkshopPicture { get; private set; }

    protected override void InWorkshop() =>
        WorkshopPicture = Capture(nameof(InWorkshop), string.Create(CultureInfo.InvariantCulture, $"{(int)Stage.BackOnMap:00}-Workshop.png")).file;

    /// <summary>The pictures of the ads seen on the way.</summary>
    public List<string> AdPictures { get; } = new();

    /// <summary>The ad seen on the way saved as "Ad-WHAT.png", a few frames after it came up (the ad plays in real time).</summary>
    protected override void AdShown(string what)
    {
        var frames = (WindowFrames)Game.Driver;
        for (var i = 0; i < 5; i++)
            Game.Frame();
        frames.RequestCapture();
        Game.Frame();
        var file = Path.Combine(PictureFolder, "Ad-" + what + ".png");
        if (frames.LastCapture is not { } shot || !shot.SavePng(file))
            throw new StageNotReachable(what, $"the ad's picture could not be saved to {file}");
        AdPictures.Add(file);
    }

    protected override void Reached(Stage stage)
    {
        var (shot, file) = Capture(stage.ToString(), string.Create(CultureInfo.InvariantCulture, $"{(int)stage:00}-{stage}.png"));
        Pictures.Add(file);
        _shots[stage] = shot;
        // A restart opens a new window: its map is rightly the map the last run left.
        var before = stage switch
        {
            Stage.Map or Stage.Restarted => (Stage?)null,
            Stage.MissionChosen => Stage.Map,
            _ => stage - 1,
        };
        if (before is { } earlier && StagePicture.Changed(_shots[earlier], shot) is var changed && changed < StagePicture.MinChanged)
            throw new StageNotReachable(stage.ToString(), string.Create(CultureInfo.InvariantCulture,
                $"the window shows what the stage {earlier} showed: {changed:P1} of the pixels changed ({file})"));
    }

    /// <summary>Lets the screen settle, saves its picture and fails the stage when the picture is blank.</summary>
    private (ScreenCapture shot, string file) Capture(string stage, string name)
    {
        var file = Path.Combine(PictureFolder, name);
        return (WindowPicture.Save(Game, stage, file, SettleFrames), file);
    }
}
