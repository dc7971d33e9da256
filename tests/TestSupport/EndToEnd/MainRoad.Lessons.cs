using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.UI;
using Scenes;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>The road's steps as a new player takes them, going where the lessons' slides point.</summary>
public partial class MainRoad
{
    /// <summary>Follows the map's first slides (the welcome, then the city); the mission list must come up. Returns the city's id.</summary>
    private int TapCityShown(string stage)
    {
        AnswerPopUpsFirst(stage);
        _lessons!.Follow(stage, GameProcess.BootBudget);
        MissionsUI? Shown() => Game.Host.Scenes.FindObjectOfType<MissionsUI>() is { IsOpen: true } open ? open : null;
        for (var more = 0; Shown() == null; more++)
        {
            if (more == 2)
                throw new StageNotReachable(stage, $"following the slides {string.Join(", ", _lessons.Followed)} opened no missions panel");
            _lessons.Follow(stage, 600);
        }
        var missions = Shown()!;
        _player!.WaitFor(stage, () => FirstMissionRow() != null, 180, () => "tapping where the slide pointed showed no mission list");
        _city = missions.connectedStantion?.GameObject ?? throw new StageNotReachable(stage, "the mission list shows no city");
        return missions.connectedStantion.cityId;
    }

    /// <summary>
    /// Drives as the run's slides show: the lever and the gear first, then the lever set to the plain road's
    /// cruise whenever no slide shows (the brake slide leaves it on the brake), back to idle once the end station's
    /// zone is near; the train must come to rest there.
    /// </summary>
    private void DriveThroughLessons()
    {
        const string stage = nameof(Stage.EndStation);
        var lessons = _lessons!;
        lessons.Follow(stage, SceneBudget);
        lessons.Follow(stage, 120);
        var lever = (Scripts.gameplay.UI.Force_slider)_player!.First(stage, "Force_slider", what: "throttle lever");
        var end = _player.First(stage, "Stantion_zone_end", what: "end station's zone");
        bool Won() => _player.Visible("WinWindowUI").Count > 0;
        for (var frames = 0; !Won(); frames++)
        {
            if (frames > DriveBudget)
                throw new StageNotReachable(stage, $"following the slides {string.Join(", ", lessons.Followed)} the train never stopped in the end station: " + WhereTheTrainIs());
            if (lessons.Current() != null)
            {
                lessons.Follow(stage, 1);
                continue;
            }
            var wanted = LocomotiveX() > end.Transform.Position.X - ReleaseAhead ? 0 : CruiseThrottle;
            if (Math.Abs(lever.currentValue - wanted) > 0.05f)
                SetLever(stage, lever, wanted);
            Game.Frame();
        }
    }

    /// <summary>The map's own pop-ups come before its lessons: the player answers them as on the plain road.</summary>
    private void AnswerPopUpsFirst(string stage)
    {
        var selector = (CodeBase.UI.Windows.WindowSelector.MapWindowSelect)_player!.First(stage, nameof(CodeBase.UI.Windows.WindowSelector.MapWindowSelect));
        _player.WaitFor(stage, () => selector.WasQueueChecked, SceneBudget, () => "the map never ran its pop-up queue");
        AnswerPopUps(_player!, stage);
    }

    /// <summary>The current locomotive's engine level before and after the workshop's lesson.</summary>
    public (int Before, int After) EngineLevels { get; private set; } = (-1, -1);

    /// <summary>Back on the map after the first mission: the workshop's lesson, its slides, then the way back to the map.</summary>
    private void UpgradeThroughLesson(string stage)
    {
        var lessons = _lessons!;
        var before = EngineLevel();
        AnswerPopUpsFirst(stage);
        lessons.Follow(stage, SceneBudget);
        // A worn locomotive is repaired first, as the slides show; the engine's row and the payment follow.
        ShownSlide slide;
        do
            slide = lessons.Follow(stage, SceneBudget);
        while (slide.Name != "Engine");
        lessons.Follow(stage, 300);
        _player!.WaitFor(stage, () => EngineLevel() > before, 300, () => $"paying on the lesson's last slide left the engine at level {before}");
        EngineLevels = (before, EngineLevel());
        // The upgrade window stays up after the purchase: the player lets it settle, closes it, then leaves the workshop.
        Game.RunInput(extra: 60);
        foreach (var upgrade in _player.Visible("UpgradeWindowUI"))
        {
            _player.WaitFor(stage, () => ButtonOf(upgrade, "exitButton") != null, 300, () => "the upgrade window's close button never became pressable");
            _player.Tap(stage, ButtonOf(upgrade, "exitButton")!);
            _player.WaitFor(stage, () => !upgrade.GameObject.ActiveInHierarchy, 120, () => "the upgrade window did not close");
        }
        var workshop = _player.First(stage, "WorkshopUI", what: "workshop");
        _player.WaitFor(stage, () => ButtonOf(workshop, "goToMap") != null, 600, () => "the workshop's way back never became pressable");
        _player.Tap(stage, ButtonOf(workshop, "goToMap")!);
        _player.WaitFor(stage, () => _player.Visible("MapController").Count > 0 && _player.Visible("WorkshopUI").Count == 0, 600,
            () => "the workshop's way back did not show the map");
        if (Game.ActiveScene != GameContent.Map)
            throw new StageNotReachable(stage, "the lessons did not end on the map");
    }

    private static int EngineLevel() =>
        AllServices.Container.Single<IProgressService>().Progress.trainData?.currentTrain?.trainDetails.engine.currentLevel ?? -1;
}

/// <summary>The main road of a player new to the game, through every lesson, with the cars loaded as the yard's lesson shows.</summary>
public class LessonRoad : MainRoad
{
    public LessonRoad() : base(automaticLoading: false, throughLessons: true)
    {
    }

    /// <param name="frames">Makes each run's host and runs its frames (a real window).</param>
    protected LessonRoad(Func<FrameDriverSettings, FrameDriver> frames) : base(automaticLoading: false, frames, throughLessons: true)
    {
    }
}
