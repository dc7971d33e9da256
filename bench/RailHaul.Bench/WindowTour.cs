using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Bench;

/// <summary>
/// Plays the main road and opens, on its way, every window of the yard, the run and the map once, as a player does
/// (tapping the buttons that lead to each, Esc or the window's close button to put it away), so that a measurement
/// of the road covers every screen. The road's own steps are played as they are; the windows are opened between
/// them: the yard's automatic-loading offer once the cars can be loaded, the pause window once the run has started,
/// and back on the map the pop-ups the return brings, the workshop, the crew, the shop, the offers, the menu's
/// daily missions, boosters and daily bonus, and the settings with the language, saved games and feedback.
/// </summary>
internal sealed class WindowTour
{
    private const int OpenBudget = 300;

    // Each: the window, and the buttons tapped in turn (by their objects' names) to open it from the bare map.
    private static readonly (string Window, string[] Taps)[] MapWindows =
    {
        ("WorkshopUI", new[] { "GoToWorkshop" }),
        ("CrewUI", new[] { "CrewButton" }),
        ("ShopUI", new[] { "GoToShop" }),
        ("OffersUI", new[] { "OfferButton" }),
        ("DailyMissionUI", new[] { "BurgerButton", "DailyMissions" }),
        ("BoostersUI", new[] { "BurgerButton", "Boosters" }),
        ("DailyBonusUI", new[] { "BurgerButton", "DailyReward" }),
        ("SettingsUI", new[] { "BurgerButton", "Settings" }),
        ("LanguageUI", new[] { "BurgerButton", "Settings", "Language" }),
        ("SavesUI", new[] { "BurgerButton", "Settings", "SavedGames" }),
        ("FeedbackUI", new[] { "BurgerButton", "Settings", "Feedback" }),
    };

    // The map's own windows, shown whenever nothing stands over it.
    private static readonly HashSet<string> BareMap = new() { "MapUI", "AvailableCityUI" };

    private static readonly string[] CloseNames = { "Close", "GoToMap", "BackButton", "ExitButton" };

    // The menu is put away by its own button.
    private static readonly Dictionary<string, string> ClosedFromOutside = new() { ["BurgerUI"] = "BurgerButton" };

    private readonly MainRoad _road;
    private ScriptedPlayer? _player;

    public WindowTour(MainRoad road) => _road = road;

    /// <summary>The windows opened, in order.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>What did not go as a player would have it: a window not opened, one closed by its selector.</summary>
    public List<string> Notes { get; } = new();

    private ScriptedPlayer Player => _player ??= new ScriptedPlayer(_road.Game);

    /// <summary>Plays the road to the return on the map, with every window opened on the way and on the map.</summary>
    public void Play()
    {
        _road.Reach(Stage.Cargoload);
        // The yard takes the offer only while a car stands ready.
        var yard = Player.First("in the yard", "Train_car_manager", what: "loading controller");
        Player.WaitFor("in the yard", () => ScriptedPlayer.Read<bool>(yard, "isWaitCargo"), 900, () => "no car stopped ready for cargo");
        Visit("CargoloadAutoWindowUI", new[] { "AutoLoad" });
        _road.Reach(Stage.Loaded);
        Visit("GameplayPauseUI", Array.Empty<string>(), open: Key.Escape);
        _road.Reach(Stage.BackOnMap);
        // The map comes back with what the run earned: the pop-ups its start queues.
        try
        {
            MainRoad.AnswerPopUps(Player, "back on the map");
        }
        catch (StageNotReachable e)
        {
            Notes.Add(e.Message);
        }
        PutAway("back on the map", null);
        foreach (var (window, taps) in MapWindows)
            Visit(window, taps);
    }

    /// <summary>
    /// Opens the window (a key, then the taps), lets it settle and puts it away again: on the map everything over
    /// the bare map, elsewhere the window itself.
    /// </summary>
    private void Visit(string window, string[] taps, Key? open = null)
    {
        var stage = "opening " + window;
        try
        {
            if (open is { } key)
            {
                _road.Game.Input.Key(key, 2);
                _road.Game.RunInput(extra: 5);
            }
            foreach (var name in taps)
            {
                var target = Shown(name) ?? throw new StageNotReachable(stage, $"no '{name}' shown to tap");
                Player.Tap(stage, target);
                _road.Game.RunInput(extra: 20);
            }
            Player.WaitFor(stage, () => Player.Visible(window).Count > 0, OpenBudget, () => "it did not open");
            _road.Game.RunInput(extra: 60);
            Opened.Add(window);
        }
        catch (StageNotReachable e)
        {
            Notes.Add($"{e.Message} [shown: {string.Join(", ", ShownWindows().Select(w => w.windowName))}]");
        }
        PutAway(stage, _road.Game.ActiveScene == GameContent.Map ? null : window);
    }

    /// <summary>
    /// Puts away the window (null: every window over the bare map, the top first): Esc, and where Esc leaves it, its
    /// close or way-back button.
    /// </summary>
    private void PutAway(string stage, string? window)
    {
        WindowBase? Top() => window == null ? ShownWindows().LastOrDefault() : ShownWindows().FirstOrDefault(w => w.windowName == window);
        bool done() => Top() == null;
        for (var attempt = 0; attempt < 8 && !done(); attempt++)
        {
            _road.Game.Input.Key(Key.Escape, 2);
            _road.Game.RunInput(extra: 40);
            if (Top() is not { } top)
                continue;
            if (CloseOf(top) is { } close)
                Player.Tap(stage, close);
            else
            {
                // Nothing on the screen puts it away: its selector closes it, as its close button would.
                Notes.Add($"{top.windowName}: no button on the screen closes it; closed by its selector");
                _road.Game.Host.Scenes.FindObjectsOfType<WindowSelect>().First(w => w.Windows.Contains(top)).CloseWindow(top.windowName);
            }
            _road.Game.RunInput(extra: 40);
        }
        if (!done())
            Notes.Add($"{stage}: Esc and the close buttons left [{string.Join(", ", ShownWindows().Select(w => w.windowName))}]");
    }

    private GameObject? CloseOf(WindowBase window) =>
        ClosedFromOutside.TryGetValue(window.windowName, out var outside)
            ? Shown(outside)
            : window.GameObject.GetComponentsInChildren<RailHaul.Engine.UI.RectTransform>().Select(r => r.GameObject)
                .FirstOrDefault(o => o.ActiveInHierarchy && CloseNames.Contains(o.Name) && OnScreen(o));

    /// <summary>The windows shown over the bare map (or in the yard and the run, all shown).</summary>
    private List<WindowBase> ShownWindows() =>
        _road.Game.Host.Scenes.FindObjectsOfType<WindowBase>()
            .Where(w => w.GameObject.ActiveInHierarchy && !w.IsDestroyed && !(_road.Game.ActiveScene == GameContent.Map && BareMap.Contains(w.windowName)))
            .ToList();

    private GameObject? Shown(string name) =>
        Player.Visible("RectTransform").Select(r => r.GameObject).FirstOrDefault(o => o.Name == name && OnScreen(o));

    private bool OnScreen(GameObject target) => Player.ScreenPoint(target) is { } at && Player.OnScreen(at);
}
