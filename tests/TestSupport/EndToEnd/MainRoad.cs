using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using Scenes;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>The stages of the main road, in the order a player meets them.</summary>
public enum Stage
{
    Map,
    Missions,
    MissionChosen,
    Cargoload,
    Loaded,
    EndStation,
    BackOnMap,
    Restarted,
    // The second trip, in the restarted game: the mission the first one opened, its car filled with the crane.
    SecondMissions,
    SecondCargoload,
    SecondLoaded,
}

/// <summary>
/// One player's main road on a fresh data folder, played forward once as far as the tests ask: the outcome of
/// every stage is kept, so each stage's test reads it whatever order the tests run in. A stage fails with
/// "stage X not reachable: …"; every later stage then fails naming it. Errors logged during a stage fail it.
/// The cars are loaded by hand here and automatically on <see cref="AutoLoadingRoad"/>.
/// </summary>
public partial class MainRoad : IDisposable
{
    /// <summary>Frames a scene change may take: the loading screen's bar steps and the scene's initialisation.</summary>
    public const int SceneBudget = 1200;

    /// <summary>Frames each leg of the drive may take: up to the end station, then to rest in it (six minutes of game time).</summary>
    public const int DriveBudget = 60 * 360;

    /// <summary>Frames the desktop's stand-in ad may stay on the screen.</summary>
    public const int AdBudget = 60 * 30;

    /// <summary>Metres short of the end station's zone where the player lets go of the lever.</summary>
    public const float ReleaseAhead = 12;

    private readonly TempFolder _folder = new();
    private readonly bool _automaticLoading;
    private readonly Func<FrameDriverSettings, FrameDriver>? _frames;
    private readonly bool _doubleReward;
    private readonly bool _throughWorkshop;
    private readonly bool _throughLessons;
    private readonly Dictionary<Stage, string?> _outcomes = new();
    private LessonFollower? _lessons;
    private GameProcess? _game;
    private ScriptedPlayer? _player;
    private GameObject? _city;
    private Component? _missionList;
    private Scripts.gameplay.Train.Train_manager? _trainManager;

    /// <summary>The road that loads the cars by hand, with the crane.</summary>
    public MainRoad() : this(automaticLoading: false)
    {
    }

    /// <param name="automaticLoading">Whether the cars are loaded by the automatic-loading offer instead of the crane.</param>
    /// <param name="frames">Makes each run's host and runs its frames (a real window); headless when not given.</param>
    /// <param name="doubleReward">Whether the player doubles the reward with the rewarded ad rather than taking it as it is.</param>
    /// <param name="throughWorkshop">Whether the player leaves the win window by its workshop button and goes from the
    /// workshop back to the map, rather than straight to the map.</param>
    /// <param name="throughLessons">Whether the player is new to the game and goes through the lessons, doing only what their
    /// slides point at where a slide shows, and takes the workshop's lesson back on the map; otherwise the folder
    /// starts with every lesson done.</param>
    protected MainRoad(bool automaticLoading, Func<FrameDriverSettings, FrameDriver>? frames = null, bool doubleReward = false, bool throughWorkshop = false,
        bool throughLessons = false)
    {
        _throughLessons = throughLessons;
        _automaticLoading = automaticLoading;
        _frames = frames;
        _doubleReward = doubleReward;
        _throughWorkshop = throughWorkshop;
    }

    public GameProcess Game => _game ?? throw new InvalidOperationException("the road has not started");

    /// <summary>The player's way through the lessons, on a road that takes them.</summary>
    public LessonFollower Lessons => _lessons ?? throw new InvalidOperationException("the road takes no lessons or has not started");

    /// <summary>The city tapped and the mission chosen on the first trip.</summary>
    public int CityId { get; private set; } = -1;

    public int MissionId { get; private set; } = -1;

    /// <summary>The city tapped and the mission started on the second trip, after the restart.</summary>
    public int SecondCityId { get; private set; } = -1;

    public int SecondMissionId { get; private set; } = -1;

    public ProgressSnapshot? AtStart { get; private set; }

    public ProgressSnapshot? BeforeQuit { get; private set; }

    public ProgressSnapshot? AfterRestart { get; private set; }

    /// <summary>The stages at which the run offered the boosters window and the player closed it, in order.</summary>
    public List<string> BoostersOffers { get; } = new();

    /// <summary>Plays forward to <paramref name="stage"/> (if not there yet) and fails the test when it was not reached.</summary>
    public void Reach(Stage stage)
    {
        foreach (var next in Enum.GetValues<Stage>().Where(s => s <= stage && !_outcomes.ContainsKey(s)))
        {
            var earlier = _outcomes.Values.FirstOrDefault(v => v != null);
            _outcomes[next] = earlier != null ? $"stage {next} not reachable: an earlier stage failed — {earlier}" : Attempt(next);
        }
        if (_outcomes[stage] is { } why)
            Assert.Fail(why);
    }

    /// <summary>After the stage <see cref="Stage.BackOnMap"/>: the mission is completed, the wallet holds more silver and the city grew.</summary>
    public void AssertRewardKept()
    {
        Assert.Contains(MissionId, BeforeQuit!.CompletedMissions);
        Assert.True(BeforeQuit.Silver > AtStart!.Silver, $"silver {AtStart.Silver} -> {BeforeQuit.Silver}");
        Assert.True(BeforeQuit.CityProgress > AtStart.CityProgress || BeforeQuit.CityLevel > AtStart.CityLevel,
            $"the city did not grow: {AtStart} -> {BeforeQuit}");
    }

    /// <summary>After the stage <see cref="Stage.Restarted"/>: the restarted game loaded what the first one had when it quit.</summary>
    public void AssertRestartKeptIt() =>
        Assert.True(AfterRestart!.SameAs(BeforeQuit!), $"before quit {BeforeQuit}, after restart {AfterRestart}");

    /// <summary>
    /// From the map, plays the road's map and loading steps again up to <paramref name="stage"/> in the running
    /// game (for a monkey that wandered back to the map); throws <see cref="StageNotReachable"/> when a step fails.
    /// </summary>
    public void PlayAgainFromMap(Stage stage)
    {
        if (Game.ActiveScene != GameContent.Map)
            throw new StageNotReachable(stage.ToString(), $"playing again needs the map, the game is on \"{Game.ActiveScene}\"");
        // Whatever the monkey left open goes first: the player presses back twice and lets the map settle.
        Game.Input.Key(RailHaul.Engine.Input.Key.Escape, 2).Wait(30).Key(RailHaul.Engine.Input.Key.Escape, 2);
        Game.RunInput(extra: 90);
        foreach (var next in Enum.GetValues<Stage>().Where(s => s > Stage.Map && s <= stage && s < Stage.EndStation))
            Play(next);
    }

    /// <summary>
    /// From the run, goes back to the map as a player who wants out does: the boosters offer closed when it shows,
    /// the pause button, then the pause window's way to the map; throws <see cref="StageNotReachable"/> when a step fails.
    /// </summary>
    public void LeaveRunToMap()
    {
        const string stage = "leaving the run";
        CloseBoostersOffer(stage);
        var top = _player!.First(stage, "GameplayUI", what: "run's top window");
        _player.Tap(stage, _player.WiredVisible(stage, top, "pause"));
        _player.WaitFor(stage, () => _player.Visible("GameplayPauseUI").Count > 0, 120, () => "the pause button opened no pause window");
        var pause = _player.First(stage, "GameplayPauseUI", what: "pause window");
        _player.Tap(stage, _player.WiredVisible(stage, pause, "exitToMapButton"));
        _player.WaitForScene(stage, GameContent.Map, SceneBudget);
    }

    /// <summary>
    /// Leaves a run that has ended (the win or the lose window, which hold the game still and take no back press)
    /// by the window's map button, as a player does; false when no result window shows.
    /// </summary>
    public bool LeaveResultWindowToMap()
    {
        const string stage = "leaving a result window";
        if (_player!.Visible("GameplayButtons").FirstOrDefault() is not { } buttons)
            return false;
        _player.WaitFor(stage, () => ButtonOf(buttons, "goToMap") != null, 600, () => "the result window's map button never became pressable");
        _player.Tap(stage, ButtonOf(buttons, "goToMap")!);
        _player.WaitForScene(stage, GameContent.Map, SceneBudget * 4);
        return true;
    }

    private string? Attempt(Stage stage)
    {
        var errorsBefore = _game?.Errors.Count() ?? 0;
        try
        {
            Play(stage);
            Reached(stage);
        }
        catch (StageNotReachable e)
        {
            return e.Message;
        }
        var errors = _game!.Errors.Skip(errorsBefore).ToList();
        return errors.Count == 0 ? null : $"stage {stage} logged errors:\n" + string.Join("\n", errors.Select(e => e.Level + ": " + e.Message + (e.Exception == null ? "" : "\n" + e.Exception)));
    }

    /// <summary>
    /// Called when a stage has been played, before its errors are counted; a windowed road takes its picture
    /// here. Throws <see cref="StageNotReachable"/> when what the stage shows is wrong.
    /// </summary>
    protected virtual void Reached(Stage stage)
    {
    }

    /// <summary>Called with each lesson's slide once it has come in, before the player follows it.</summary>
    protected virtual void SlideShown(ShownSlide slide)
    {
    }

    /// <summary>Called when a simulated ad is first seen on the screen, with what it was shown for.</summary>
    protected virtual void AdShown(string what)
    {
    }

    private bool AdOnScreen() => _player!.Visible("Canvas").Any(c => c.GameObject.Name == "SimulatedAd");

    private void Play(Stage stage)
    {
        switch (stage)
        {
            case Stage.Map:
                Boot();
                AtStart = Snapshot();
                break;
            case Stage.Missions when _throughLessons:
                CityId = TapCityShown(nameof(Stage.Missions));
                break;
            case Stage.Missions:
                CityId = TapCity(nameof(Stage.Missions), besides: null);
                break;
            case Stage.MissionChosen when _throughLessons:
                _lessons!.Follow(nameof(Stage.MissionChosen), 120);
                MissionId = PickFirstMission(nameof(Stage.MissionChosen));
                break;
            case Stage.MissionChosen:
                MissionId = PickFirstMission(nameof(Stage.MissionChosen));
                break;
            case Stage.Cargoload when _throughLessons:
                _lessons!.Follow(nameof(Stage.Cargoload), 120);
                _player!.WaitForScene(nameof(Stage.Cargoload), GameContent.Cargoload, SceneBudget);
                break;
            case Stage.Cargoload:
                StartMission(nameof(Stage.Cargoload));
                break;
            case Stage.Loaded:
                if (_automaticLoading)
                    LoadAutomatically();
                else if (_throughLessons)
                {
                    _lessons!.Follow(nameof(Stage.Loaded), 900);
                    LoadByHand(nameof(Stage.Loaded) + " (as the slide showed)", craneOnly: false);
                }
                else
                    LoadByHand(nameof(Stage.Loaded) + " (by hand)", craneOnly: false);
                CheckLoadedCarsCoupled(nameof(Stage.Loaded));
                CloseBoostersOffer(nameof(Stage.Loaded));
                break;
            case Stage.EndStation when _throughLessons:
                DriveThroughLessons();
                break;
            case Stage.EndStation:
                DriveToEndStation();
                break;
            case Stage.BackOnMap:
                TakeRewardAndReturn();
                if (_throughLessons)
                    UpgradeThroughLesson(nameof(Stage.BackOnMap));
                BeforeQuit = Snapshot();
                break;
            case Stage.Restarted:
                Game.Dispose();
                Boot();
                AfterRestart = Snapshot();
                break;
            case Stage.SecondMissions:
                SecondCityId = TapCity(nameof(Stage.SecondMissions), besides: CityId);
                SecondMissionId = PickFirstMission(nameof(Stage.SecondMissions));
                break;
            case Stage.SecondCargoload:
                StartMission(nameof(Stage.SecondCargoload));
                break;
            case Stage.SecondLoaded when _throughLessons:
                // The second mission's cargo is poured by the crane: the yard's other lesson shows it once.
                _lessons!.Follow(nameof(Stage.SecondLoaded), 900);
                LoadByHand(nameof(Stage.SecondLoaded) + " (with the crane, as shown)", craneOnly: true);
                CheckLoadedCarsCoupled(nameof(Stage.SecondLoaded));
                CloseBoostersOffer(nameof(Stage.SecondLoaded));
                break;
            case Stage.SecondLoaded:
                LoadByHand(nameof(Stage.SecondLoaded) + " (with the crane)", craneOnly: true);
                CheckLoadedCarsCoupled(nameof(Stage.SecondLoaded));
                CloseBoostersOffer(nameof(Stage.SecondLoaded));
                break;
        }
    }

    private void Boot()
    {
        _game = new GameProcess(_folder.Path, frames: _frames, tutorialDone: !_throughLessons).Start();
        _player = new ScriptedPlayer(_game);
        if (_throughLessons)
            _lessons = new LessonFollower(_player, SlideShown, _lessons);
        _player.WaitForScene(nameof(Stage.Map), GameContent.Map, GameProcess.BootBudget);
    }

    /// <summary>
    /// Taps a city that shows the sign of an available mission, the one nearest the middle of the screen, after
    /// dragging the map to bring it into view when it is off the screen; the mission list must come up. Signs of
    /// the city <paramref name="besides"/> are passed over when another city shows one. Returns the city's id.
    /// </summary>
    private int TapCity(string stage, int? besides)
    {
        AnswerPopUps(_player!, stage);
        _player!.First(stage, "AvailableSign", what: "city with an available mission");
        var middle = _player.ScreenMiddle;
        var signs = _player.Visible("AvailableSign")
            .Select(s => (City: s.Transform.Parent?.GameObject ?? throw new StageNotReachable(stage, "the mission sign belongs to no city"), Sign: s))
            .Select(s => (s.City, s.Sign, Id: ScriptedPlayer.Read<int>(
                s.City.Components.FirstOrDefault(c => c.GetType().Name is "Stantion" or "SpecialStantion")
                ?? throw new StageNotReachable(stage, $"'{s.City.Name}' has no city component"), "cityId")))
            .OrderBy(s => s.Id == besides)
            .ThenBy(s => _player.ScreenPoint(s.Sign.GameObject) is { } p ? Vector2.Distance(p, middle) : float.MaxValue)
            .ToList();
        _city = signs[0].City;
        _player.BringIntoView(stage, _city);
        _player.Tap(stage, _city);
        _player.WaitFor(stage, () => FirstMissionRow() != null, 180,
            () => $"tapping '{_city.Name}' at {_player.ScreenPoint(_city)} showed no mission list");
        return signs[0].Id;
    }

    /// <summary>
    /// Answers the pop-ups the map queues at its start, one after another as they come, until its queue has run out:
    /// collects the daily bonus and takes its chest, leaves the rate-us prompt and closes the offers, as a player would.
    /// </summary>
    public static void AnswerPopUps(ScriptedPlayer player, string stage)
    {
        var selector = (CodeBase.UI.Windows.WindowSelector.MapWindowSelect)player.First(stage, nameof(CodeBase.UI.Windows.WindowSelector.MapWindowSelect));
        for (var answered = 0; selector.IsQueueChecking; answered++)
        {
            if (answered > 8)
                throw new StageNotReachable(stage, "the map's pop-ups kept coming");
            // A queued window prepares before it shows (the daily bonus moves its streak bar first).
            player.WaitFor(stage, () => !selector.IsQueueChecking || PopUp(player) != null, 300, () => "the map's pop-up queue showed nothing");
            if (PopUp(player) is not { } popUp)
                return;
            if (popUp is CodeBase.UI.Windows.DailyBonus.ChestWindowUI chest)
                player.Tap(stage, chest.backgroundButton!.GameObject);
            else if (popUp is CodeBase.UI.Windows.DailyBonus.DailyBonusUI daily && daily.collect!.GameObject.ActiveInHierarchy)
                player.Tap(stage, daily.collect.GameObject);
            else
                player.Tap(stage, CloseButton(stage, popUp));
            // The daily bonus flies its reward and moves its bar before it closes or opens its chest.
            player.WaitFor(stage, () => !popUp.GameObject.ActiveInHierarchy || (popUp is not CodeBase.UI.Windows.DailyBonus.ChestWindowUI && PopUp(player) != popUp), 600,
                () => $"the pop-up {popUp.GameObject.Name} did not go");
        }
    }

    /// <summary>The top pop-up of the map's queue shown now: the chest over the daily bonus, else the first one shown.</summary>
    private static CodeBase.UI.Windows.WindowBase? PopUp(ScriptedPlayer player) =>
        new[] { "ChestWindowUI", "DailyBonusUI", "RateUs", "OffersUI" }
            .SelectMany(name => player.Visible(name))
            .OfType<CodeBase.UI.Windows.WindowBase>()
            .FirstOrDefault();

    private static GameObject CloseButton(string stage, Component window) =>
        window.GameObject.GetComponentsInChildren<CodeBase.UI.Windows.WindowSelector.WindowButton>()
            .FirstOrDefault(b => b.type == CodeBase.UI.Windows.WindowSelector.WindowTypeButton.Close)?.GameObject
        ?? throw new StageNotReachable(stage, $"the pop-up {window.GameObject.Name} has no close button");

    /// <summary>Chooses the top mission of the list (the list may have chosen it already: its button is then off).</summary>
    private int PickFirstMission(string stage)
    {
        var row = FirstMissionRow() ?? throw new StageNotReachable(stage, "the mission list is gone");
        var missionId = ScriptedPlayer.Read<int>(row, "missionId");
        if (ButtonOf(row, "btn") is { } button)
            _player!.Tap(stage, button);
        _missionList = _player!.First(stage, "MissionsObjectUI", what: "mission list");
        _player.WaitFor(stage, () => ScriptedPlayer.Read<bool>(row, "isSelected") && ButtonOf(_missionList, "startButton") != null, 120,
            () => $"after choosing mission {missionId} it is not selected with the start button there to press");
        return missionId;
    }

    private void StartMission(string stage)
    {
        _player!.Tap(stage, ButtonOf(_missionList!, "startButton")!);
        _player.WaitForScene(stage, GameContent.Cargoload, SceneBudget);
    }

    /// <summary>
    /// Loads the cars as a player does, by what the yard shows: hand cargo is carried piece by piece with the finger
    /// into the ready car's load zone; otherwise the crane's dispense button is tapped over the car. Either goes on
    /// until the consist leaves and the run starts. With <paramref name="craneOnly"/> the yard must show the crane.
    /// </summary>
    private void LoadByHand(string stage, bool craneOnly)
    {
        var budget = SceneBudget * 4;
        var seen = Game.LoadedScenes.Count;
        bool Started() => Game.LoadedScenes.Count > seen && Game.ActiveScene == GameContent.Gameplay;
        bool DispenseShown() => _player!.Visible("FluidButtonController").Any(d => _player.Wired(d, "fluidBtnObject") is { ActiveInHierarchy: true });
        // The car rolls in and the supply is laid out first.
        _player!.WaitFor(stage, () => _player.Visible("CargoReturner").Count > 0 || DispenseShown(), 900,
            () => "the yard showed neither hand cargo nor the crane's dispense button");
        if (_player.Visible("CargoReturner").Count > 0)
        {
            if (craneOnly)
                throw new StageNotReachable(stage, "the yard laid out hand cargo instead of showing the crane");
            for (var carried = 0; carried < 200 && !Started() && budget > 0; carried++)
            {
                var zone = _player.Visible("Cargo_save_trigger").Select(z => _player.ScreenPoint(z.GameObject)).FirstOrDefault(p => p is { } at && _player.OnScreen(at));
                var piece = _player.Visible("CargoReturner").Select(c => _player.ScreenPoint(c.GameObject))
                    .FirstOrDefault(p => p is { } at && _player.OnScreen(at) && (zone == null || Vector2.Distance(at, zone.Value) > 60));
                if (zone == null || piece == null)
                {
                    Game.Frame();
                    budget--;
                    continue;
                }
                Game.Input.MoveTo(piece.Value, 3).Wait(1).Drag(piece.Value, zone.Value, 30).Wait(20);
                budget -= Game.Input.PendingFrames;
                Game.RunInput();
            }
            _player.WaitFor(stage, Started, Math.Max(budget, 1), () => "the carried cargo did not fill the cars and send the train out");
            return;
        }
        // The dispense button is a switch: a tap starts the crane over the standing car, and the player taps again
        // whenever it has stopped (a full car leaves, the next one rolls in) until the consist leaves.
        var dispense = _player.First(stage, "FluidButtonController", what: "crane dispense control or hand cargo");
        var yard = _player.First(stage, "Train_car_manager", what: "loading controller");
        var taps = 0;
        while (!Started() && budget > 0)
        {
            var button = _player.Wired(dispense, "fluidBtnObject");
            var dispensing = _player.Wired(dispense, "cancelFluidImg") is { ActiveInHierarchy: true };
            if (button is not { ActiveInHierarchy: true } || dispensing || !ScriptedPlayer.Read<bool>(yard, "isWaitCargo"))
            {
                Game.Frame();
                budget--;
                continue;
            }
            _player.Tap(stage, button);
            taps++;
            budget -= 30;
            Game.RunInput(extra: 30);
        }
        if (!Started())
            throw new StageNotReachable(stage, $"{taps} taps of the crane's dispense button did not fill the cars and send the train out" + CraneState());
    }

    /// <summary>What the crane and the yard were doing, for a failure's message.</summary>
    private string CraneState()
    {
        var crane = Game.Host.Scenes.FindObjectOfType<Scripts.Cargo_loading.Manipulator>();
        var yard = Game.Host.Scenes.FindObjectOfType<CodeBase.Logic.Cargo.Train_car_manager>();
        return $": the crane at {crane?.Transform.Position}, over a dispensing spot {crane?.isValidPlace}, dispensing {crane?.isActivated}, " +
               $"cargo {crane?.currentType}; the standing car holds {yard?.currentCarLoadedWeight}, all cars {yard?.allWeightCargo}, waiting for cargo {yard?.isWaitCargo}";
    }

    /// <summary>
    /// Once the run has loaded: the cars the yard loaded are all coupled behind the locomotive, and every one of them
    /// carries cargo weight.
    /// </summary>
    private void CheckLoadedCarsCoupled(string stage)
    {
        var manager = Game.Host.Scenes.FindObjectOfType<Scripts.gameplay.Train.Train_manager>()
                      ?? throw new StageNotReachable(stage, "the run has no train manager");
        var loaded = manager.TrainCars;
        var coupled = manager.Current_train?.TrainCars.Count ?? 0;
        if (loaded.Count == 0 || coupled != loaded.Count)
            throw new StageNotReachable(stage, $"{coupled} cars are coupled to the locomotive for {loaded.Count} loaded by the yard");
        if (loaded.Any(c => !(c.currentWeight > 0)))
            throw new StageNotReachable(stage, $"a car left the yard without cargo: weights [{string.Join(", ", loaded.Select(c => c.currentWeight))}]");
    }

    /// <summary>
    /// The run offers the boosters window as it starts while a booster is off and no lesson runs, and holds the game
    /// still under it: the player closes it with its close button and waits for it to go.
    /// </summary>
    private void CloseBoostersOffer(string stage)
    {
        if (_player!.Visible("BoostersUI").FirstOrDefault() is not { } offer)
            return;
        BoostersOffers.Add(stage);
        _player.Tap(stage, CloseButton(stage, offer));
        _player.WaitFor(stage, () => !offer.GameObject.ActiveInHierarchy, 300, () => "the boosters offer stayed after its close button was tapped");
    }

    /// <summary>
    /// Takes the automatic-loading offer: its button (free, or opening the offer, where the rewarded-ad choice is
    /// taken and the desktop's stand-in ad is watched to its end), until the cars are loaded and the run starts.
    /// </summary>
    private void LoadAutomatically()
    {
        const string stage = nameof(Stage.Loaded) + " (automatically)";
        var load = _player!.First(stage, "CargoLoadButton", what: "automatic-loading button");
        // The yard takes the offer only while a car stands ready: the player waits for the first car to stop.
        var yard = _player.First(stage, "Train_car_manager", what: "loading controller");
        _player.WaitFor(stage, () => ScriptedPlayer.Read<bool>(yard, "isWaitCargo"), 900, () => "no car stopped ready for cargo");
        if (ButtonOf(load, "autobtn") is { } free)
            _player.Tap(stage, free);
        else
        {
            _player.Tap(stage, _player.WiredVisible(stage, load, "baseButton"));
            _player.WaitFor(stage, () => _player.Visible("CargoloadAutoWindowUI").Count > 0, 60, () => "the automatic-loading button opened no offer");
            var offer = _player.First(stage, "CargoloadAutoWindowUI", what: "automatic-loading offer");
            var watch = ButtonOf(offer, "adsButton") ?? throw new StageNotReachable(stage, "the offer's rewarded-ad button cannot be pressed");
            _player.Tap(stage, watch);
        }
        _player.WaitForScene(stage, GameContent.Gameplay, SceneBudget * 4);
    }

    /// <summary>
    /// Sets the throttle lever to <see cref="CruiseThrottle"/> (at the top the engine overheats and blows before the
    /// end), puts it back to idle short of the end station's zone so the zone brings the train to rest, and waits
    /// for the win window.
    /// </summary>
    private void DriveToEndStation()
    {
        const string stage = nameof(Stage.EndStation);
        var lever = (Scripts.gameplay.UI.Force_slider)_player!.First(stage, "Force_slider", what: "throttle lever");
        var end = _player.First(stage, "Stantion_zone_end", what: "end station's zone");
        _trainManager = null;
        SetLever(stage, lever, CruiseThrottle);
        _player.WaitFor(stage, () => LocomotiveX() > end.Transform.Position.X - ReleaseAhead, DriveBudget,
            () => $"with the lever at {CruiseThrottle} the train never came near the end station's zone: " + WhereTheTrainIs());
        SetLever(stage, lever, 0);
        _player.WaitFor(stage, () => _player.Visible("WinWindowUI").Count > 0, DriveBudget,
            () => "with the lever back at idle the train never stopped in the end station's zone: " + WhereTheTrainIs());
    }

    /// <summary>The lever's value the road drives at.</summary>
    public const float CruiseThrottle = 0.55f;

    /// <summary>
    /// Drags the lever, pressed on its plate, from where it stands to <paramref name="value"/> (−1 brake .. 1 power)
    /// and lets go: it holds there. The stroke is worked out from the lever's own gain, so the value is met.
    /// </summary>
    private void SetLever(string stage, Scripts.gameplay.UI.Force_slider lever, float value)
    {
        var rect = lever.GameObject.GetComponent<RailHaul.Engine.UI.RectTransform>()
                   ?? throw new StageNotReachable(stage, "the lever has no rectangle on the screen");
        var toAngle = value >= 0 ? value * lever.MinAngle : -value * lever.MaxAngle;
        var turn = toAngle - (lever.Angle - lever.startAngle);
        // A drag turns the lever by Sensitive × 0.001 / scale degrees per pixel of pointer height (y up).
        var pixelsDown = -turn * (lever.canvas?.ScaleFactor ?? 1) / (lever.Sensitive * 0.001f);
        var at = rect.ScreenBounds.Center;
        Game.Input.MoveTo(at, 2).PointerDown(at).MoveTo(at + new Vector2(0, pixelsDown), 10).Wait(2).PointerUp();
        Game.RunInput();
    }

    // Read every frame of the drive: the run's manager is looked up again only once the one found is gone or hidden.
    private float LocomotiveX()
    {
        if (_trainManager is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true })
            _trainManager = Game.Host.Scenes.FindObjectOfType<Scripts.gameplay.Train.Train_manager>();
        return _trainManager?.Current_train?.ReferenceBody?.Position.X ?? float.MinValue;
    }

    private string WhereTheTrainIs()
    {
        var scenes = Game.Host.Scenes;
        var train = scenes.FindObjectOfType<Scripts.gameplay.Train.Train_manager>()?.Current_train;
        var end = scenes.FindObjectOfType<CodeBase.Logic.Gameplay.Stantion_zone_end>();
        return $"the locomotive at {train?.ReferenceBody?.Position}, speed {train?.ReferenceBody?.Velocity}, the end zone at {end?.Transform.Position}; last log: "
               + string.Join(" | ", Game.Driver.Logs.Entries.Where(e => !e.Message.StartsWith("Middle chunk")).TakeLast(6).Select(e => e.Message))
               + $"; stations {string.Join(",", Scripts.gameplay.Generator_random_location.RandomLocationGenerator.Instance?.PlacedStantions.Select(p => p.dist) ?? [])}, crashed {train?.IsCrashed}, autopilot {train?.AutoPilot}, target {train?.TargetSpeed}";
    }

    /// <summary>
    /// Takes the win window's reward and goes back to the map: straight away with the map button, or first with
    /// the doubling (the rewarded ad watched to its end, every cell counting up to twice its total). Either way
    /// the reward must fly to its counters before the map shows; on the plain way the interstitial ad shown on the
    /// way back is waited out.
    /// </summary>
    private void TakeRewardAndReturn()
    {
        const string stage = nameof(Stage.BackOnMap);
        var buttons = _player!.First(stage, "GameplayButtons", what: "win window's buttons");
        _player.WaitFor(stage, () => ButtonOf(buttons, "goToMap") != null, 600, () => "the win window's map button never became pressable");
        var icons = AllServices.Container.Single<ICurrencyService>() as CurrencyService;
        var pooled = icons?.PooledIcons ?? 0;
        var fewestPooled = pooled;
        bool Watching(Func<bool> condition)
        {
            fewestPooled = Math.Min(fewestPooled, icons?.PooledIcons ?? 0);
            return condition();
        }
        if (_doubleReward)
        {
            DoubleTheReward(stage, window: (WinWindowUI)_player.First(stage, nameof(WinWindowUI), what: "win window"), Watching);
            // The doubled reward is credited and flown before the result buttons are bound again.
            _player.WaitFor(stage, () => Watching(() => fewestPooled < pooled && icons!.PooledIcons == pooled), AdBudget,
                () => $"after the count-up the reward did not fly to its counters and land ({icons?.PooledIcons} of {pooled} icons in the pool)");
            Game.RunInput(extra: 10);
        }
        var way = _throughWorkshop ? "goToLocomotive" : "goToMap";
        if (_throughLessons)
            _lessons!.Follow(stage, 600);
        else
            _player.Tap(stage, ButtonOf(buttons, way) ?? throw new StageNotReachable(stage, $"the win window's {way} button cannot be pressed"));
        if (!_doubleReward)
        {
            _player.WaitFor(stage, () => Watching(AdOnScreen), SceneBudget, () => $"no interstitial ad was shown on the way back from the {way} button");
            AdShown("Interstitial");
        }
        _player.WaitFor(stage, () => Watching(() => Game.ActiveScene != GameContent.Gameplay), SceneBudget, () => $"the {way} button did not leave the run");
        if (fewestPooled == pooled)
            throw new StageNotReachable(stage, $"the reward did not fly to its counters: all {pooled} currency icons stayed in their pool");
        _player.WaitForScene(stage, GameContent.Map, SceneBudget);
        _player.WaitFor(stage, () => !AdOnScreen(), AdBudget,
            () => "the ad shown on the way back never closed");
        if (_throughWorkshop)
            LeaveWorkshop(stage);
    }

    /// <summary>The map opened on the workshop with the current locomotive; its way back shows the map again.</summary>
    private void LeaveWorkshop(string stage)
    {
        _player!.WaitFor(stage, () => _player.Visible("WorkshopUI").Count > 0, SceneBudget, () => "the map did not open on the workshop");
        var workshop = _player.First(stage, "WorkshopUI", what: "workshop");
        _player.WaitFor(stage, () => _player.Visible("TrainController").Count > 0, 600, () => "the workshop shows no locomotive");
        InWorkshop();
        _player.WaitFor(stage, () => ButtonOf(workshop, "goToMap") != null, 600, () => "the workshop's way back never became pressable");
        _player.Tap(stage, ButtonOf(workshop, "goToMap")!);
        _player.WaitFor(stage, () => _player.Visible("MapController").Count > 0 && _player.Visible("WorkshopUI").Count == 0, 600,
            () => "the workshop's way back did not show the map");
    }

    /// <summary>Runs while the workshop shows, before the player leaves it; nothing here.</summary>
    protected virtual void InWorkshop()
    {
    }

    /// <summary>Presses the doubling, watches the ad and the cells count up to twice their totals.</summary>
    private void DoubleTheReward(string stage, WinWindowUI window, Func<Func<bool>, bool> watching)
    {
        var cells = window.rewardCells.Where(c => c.GameObject.ActiveInHierarchy).ToList();
        if (cells.Count == 0)
            throw new StageNotReachable(stage, "the win window shows no reward cell");
        var totals = cells.Select(c => c.Total).ToList();
        var largest = totals.IndexOf(totals.Max());
        var shown = new HashSet<int>();
        _player!.WaitFor(stage, () => ButtonOf(window, "doubleButton") != null, 600, () => "the doubling button never became pressable");
        _player.Tap(stage, ButtonOf(window, "doubleButton")!);
        _player.WaitFor(stage, AdOnScreen, AdBudget, () => "the doubling showed no rewarded ad");
        AdShown("DoubledReward");
        _player.WaitFor(stage, () => watching(() =>
            {
                shown.Add(cells[largest].Total);
                return cells.Select(c => c.Total).SequenceEqual(totals.Select(t => 2 * t));
            }), AdBudget,
            () => $"after the doubling the cells show [{string.Join(", ", cells.Select(c => c.Total))}], not twice [{string.Join(", ", totals)}]");
        if (shown.Count < 3)
            throw new StageNotReachable(stage, $"the cells jumped to twice their totals instead of counting up: the largest showed only [{string.Join(", ", shown)}]");
    }

    /// <summary>
    /// The object behind a component's button member, when it is shown and can be pressed: an engine button must
    /// be interactable, the game's button (whose type is not known here) must say so through its IsInteractable.
    /// </summary>
    private GameObject? ButtonOf(Component owner, string member)
    {
        var target = _player!.Wired(owner, member);
        if (target == null || !target.ActiveInHierarchy || target.IsDestroyed)
            return null;
        if (target.GetComponent<RailHaul.Engine.UI.Button>() is { } button)
            return button.IsInteractable() ? target : null;
        var game = target.Components.FirstOrDefault(c => c.GetType().Name == "NButton");
        return game == null || ScriptedPlayer.Read<bool>(game, "IsInteractable") ? target : null;
    }

    /// <summary>The top row of the mission list on the screen, if the list shows.</summary>
    private Component? FirstMissionRow() =>
        _player!.Visible("MissionElement")
            .Where(r => _player.ScreenPoint(r.GameObject) is { } p && _player.OnScreen(p))
            .OrderBy(r => _player.ScreenPoint(r.GameObject)!.Value.Y)
            .FirstOrDefault();

    private ProgressSnapshot Snapshot() => ProgressSnapshot.Of(AllServices.Container.Single<IProgressService>().Progress, CityId);

    public void Dispose()
    {
        _game?.Dispose();
        ProcessStatics.Clear();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The main road leaving the won run through the workshop, with the cars loaded automatically.</summary>
public sealed class WorkshopRoad : MainRoad
{
    public WorkshopRoad() : base(automaticLoading: true, throughWorkshop: true)
    {
    }
}

/// <summary>The main road with the cars loaded by the automatic-loading offer.</summary>
public sealed class AutoLoadingRoad : MainRoad
{
    public AutoLoadingRoad() : base(automaticLoading: true)
    {
    }
}
