namespace RailHaul.Desktop.Tests.RealInput;

/// <summary>
/// The first minutes as a new player meets them, played on the built game with real X events: xdotool's clicks
/// have no hold (the press and the release reach the window at once) and its Esc comes from the keyboard. Every
/// step waits, with a time bound, for what the game shows (read from the screen's pixels) or logs.
/// </summary>
public sealed class FirstMinutesTests : IDisposable
{
    // The window opens at 1280x720 on a screen of that size; the layout is the 1920x1080 reference scaled by 2/3.
    private const int Width = 1280;
    private const int Height = 720;

    // Greenvale's mission to Millbrook with liquid cargo: the crane pours it, started and stopped by the dispense switch.
    private const int LiquidMission = 3;
    private const string SceneReady = "Инициализация завершена";
    private const string RunLocomotive = "Настройка локомотива";

    private static readonly (int R, int G, int B) Action = (0x4E, 0x9A, 0x51);
    private static readonly (int R, int G, int B) Warning = (0xC9, 0x46, 0x3D);
    private static readonly (int R, int G, int B) BurgerFace = (0x5E, 0xAA, 0x5D);
    private static readonly (int R, int G, int B) MissionPin = (0x56, 0xAF, 0x58);

    /// <summary>The right edge of the map's list of cities in the window, pixels.</summary>
    private const int ListRight = 330;
    private static readonly (int R, int G, int B) Paper = (0xF7, 0xF0, 0xDD);
    private static readonly (int R, int G, int B) CraneYellow = (0xE0, 0xA5, 0x26);
    private static readonly (int R, int G, int B) StopRed = (0xB5, 0x52, 0x3B);

    // The map HUD's corner button (burger or exit), a point of its face beside the icon, and its middle.
    private static readonly (int X, int Y) CornerFace = (1165, 77);
    private static readonly (int X, int Y) CornerMiddle = (1200, 77);

    // The crane's dispense button at the bottom right: a point of its face, and its middle where the stop sign shows.
    private static readonly (int X, int Y) DispenseFace = (1128, 620);
    private static readonly (int X, int Y) DispenseMiddle = (1180, 620);

    // Around the boosters offer's back button at the top right of its panel, and the least of its red face that counts.
    private static readonly (int X0, int Y0, int X1, int Y1) OfferCloseArea = (1050, 80, 1170, 170);
    private const int OfferCloseLeast = 1000;

    // The loading screen's advice panel, in the middle of the screen while a scene loads.
    private static readonly (int X, int Y) LoaderAdvice = (640, 440);

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SceneChange = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan MapSettles = TimeSpan.FromSeconds(4);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "railhaul-real-input-" + Guid.NewGuid().ToString("N"));
    private readonly string _pictures = Path.Combine(AppContext.BaseDirectory, "real-input");

    [RealInputFact]
    public void A_new_player_taps_a_city_leaves_the_panel_by_its_exit_and_by_esc_starts_the_mission_pours_the_cargo_and_reaches_the_run_past_its_boosters_offer()
    {
        var data = Path.Combine(_folder, "data");
        GameUnderX.Prime(data);
        GameUnderX.OpenMissions(data, LiquidMission);
        Directory.CreateDirectory(_pictures);

        using var x = new XSession(Width, Height);
        using var game = new GameUnderX(x, data);
        try
        {
            Play(x, game);
        }
        catch
        {
            // What the screen showed when a step gave up, beside the stage pictures.
            x.SavePicture(Path.Combine(_pictures, "failed.png"));
            throw;
        }
    }

    private void Play(XSession x, GameUnderX game)
    {
        // Without the network the map opens under its start warning (no online time): the player leaves it with Esc,
        // which presses its back button (twice: the warning has two steps), until the map shows.
        // The warning opens once the online time check has failed, which can be after the map first shows clear: the
        // map counts as shown once its burger button has stayed clear of the warning's shade for a while.
        var escPressed = DateTime.MinValue;
        DateTime? clearSince = null;
        game.WaitFor("the map with its burger button", () =>
        {
            if (game.LogCount(SceneReady) < 1)
                return false;
            if (x.Capture().Near(CornerFace.X, CornerFace.Y, BurgerFace))
            {
                clearSince ??= DateTime.UtcNow;
                return DateTime.UtcNow - clearSince > MapSettles;
            }
            clearSince = null;
            if (DateTime.UtcNow - escPressed > TimeSpan.FromSeconds(1.5))
            {
                escPressed = DateTime.UtcNow;
                try
                {
                    x.Xdotool("windowfocus", "--sync", x.Xdotool("search", "--name", "RailHaul").Split('\n')[0]);
                    x.Xdotool("key", "Escape");
                }
                catch (InvalidOperationException)
                {
                    // The window is not up yet (the headless run that primed the data folder wrote the log line).
                }
            }
            return false;
        }, SceneChange);
        var window = x.Xdotool("search", "--name", "RailHaul").Split('\n')[0];
        x.SavePicture(Path.Combine(_pictures, "1-map.png"));

        TapMissionPin(x, game);
        x.SavePicture(Path.Combine(_pictures, "2-panel-open.png"));
        Click(x, CornerMiddle);
        WaitPanelClosed(x, game, "the panel closed by its exit button");
        x.SavePicture(Path.Combine(_pictures, "3-panel-left-by-exit.png"));

        TapMissionPin(x, game);
        x.Xdotool("windowfocus", "--sync", window);
        x.Xdotool("key", "Escape");
        WaitPanelClosed(x, game, "the panel closed by Esc");

        TapMissionPin(x, game);
        var go = x.Capture().Find(Action, (740, 130, Width - 10, Height - 10), least: 2000)
                 ?? throw new InvalidOperationException("the missions panel shows no start button");
        Click(x, (go.X, go.Y));
        game.WaitFor("the loading yard with the crane's dispense button", () => game.LogCount(SceneReady) >= 2 && DispenseShown(x.Capture()), SceneChange);
        x.SavePicture(Path.Combine(_pictures, "4-yard.png"));

        // The dispense button is a switch: a press starts the pour, the next stops it, and one more goes on.
        Click(x, DispenseMiddle);
        var pressed = DateTime.UtcNow;
        game.WaitFor("the pour started by the dispense switch", () =>
        {
            if (Pouring(x.Capture()))
                return true;
            // Pressed before the first car stood under the crane, the switch starts nothing: the player presses again.
            if (DateTime.UtcNow - pressed > TimeSpan.FromSeconds(5))
            {
                Click(x, DispenseMiddle);
                pressed = DateTime.UtcNow;
            }
            return false;
        }, Step);
        x.SavePicture(Path.Combine(_pictures, "5-pouring.png"));
        Click(x, DispenseMiddle);
        game.WaitFor("the pour stopped by the dispense switch", () => !Pouring(x.Capture()), Step);

        // Each car stops the pour when it is full and the next rolls in; the player presses again until the train
        // leaves. A press while the next car is still rolling in starts nothing, so the player waits a little between
        // presses: on a slow machine the change of cars takes many seconds, and a count of presses would run out.
        var presses = 0;
        var lastPress = DateTime.MinValue;
        game.WaitFor("the run's locomotive, after the cars were loaded", () =>
        {
            if (game.LogCount(RunLocomotive) >= 1)
                return true;
            var screen = x.Capture();
            if (DispenseShown(screen) && !Pouring(screen) && DateTime.UtcNow - lastPress > TimeSpan.FromSeconds(2))
            {
                Click(x, DispenseMiddle);
                lastPress = DateTime.UtcNow;
                presses++;
            }
            return false;
        }, SceneChange);
        Assert.True(presses >= 1, "the cars were loaded without a press of the dispense switch");
        // Past the lessons and with no booster running, the run starts under the boosters offer: the player closes it
        // with its back button, and the run shows.
        var offerClose = WaitForOfferClose(x, game);
        x.SavePicture(Path.Combine(_pictures, "6-boosters-offer.png"));
        Click(x, offerClose);
        game.WaitFor("the run on the screen, the boosters offer and the loading screen's advice gone", () =>
        {
            var screen = x.Capture();
            return screen.Find(Warning, OfferCloseArea, least: OfferCloseLeast) == null && !screen.Near(LoaderAdvice.X, LoaderAdvice.Y, Paper, 16);
        }, Step);
        x.SavePicture(Path.Combine(_pictures, "7-run.png"));
    }

    private static void Click(XSession x, (int X, int Y) at) =>
        x.Xdotool("mousemove", at.X.ToString(), at.Y.ToString(), "click", "1");

    private static bool PanelOpen(Screen screen) =>
        screen.Near(CornerFace.X, CornerFace.Y, Warning) && Enumerable.Range(0, 6).All(i => screen.Near(740, 350 + 60 * i, Paper, 16));

    private static bool DispenseShown(Screen screen) => screen.Near(DispenseFace.X, DispenseFace.Y, CraneYellow, 20);

    private static bool Pouring(Screen screen) => DispenseShown(screen) && screen.Near(DispenseMiddle.X, DispenseMiddle.Y, StopRed, 20);

    /// <summary>
    /// Finds the open mission's pin on the map (below the currency bar, right of the list of cities, whose green
    /// entries would pass for it, left of the HUD's corner), taps it and waits for the panel.
    /// </summary>
    private static void TapMissionPin(XSession x, GameUnderX game)
    {
        // Markers grow back after the camera moves: the pin is tapped once two captures find it in the same place.
        (int X, int Y, int Count)? pin = null;
        game.WaitFor("the mission pin on the map, standing still", () =>
        {
            var before = pin;
            pin = x.Capture().Find(MissionPin, (ListRight, 130, Width - 150, Height - 140), least: 150);
            return pin != null && before != null && Math.Abs(pin.Value.X - before.Value.X) + Math.Abs(pin.Value.Y - before.Value.Y) <= 2
                   && Math.Abs(pin.Value.Count - before.Value.Count) <= pin.Value.Count / 20;
        }, Step);
        Click(x, (pin!.Value.X, pin.Value.Y));
        game.WaitFor($"the missions panel opened by a tap on the pin at {pin.Value.X},{pin.Value.Y}", () => PanelOpen(x.Capture()), Step);
    }

    /// <summary>Waits for the run's boosters offer and returns the middle of its back button once two captures agree on it.</summary>
    private static (int X, int Y) WaitForOfferClose(XSession x, GameUnderX game)
    {
        // The window grows in as it opens: the button is tapped once it stands still.
        (int X, int Y, int Count)? close = null;
        game.WaitFor("the boosters offer over the run, with its back button", () =>
        {
            var before = close;
            close = x.Capture().Find(Warning, OfferCloseArea, least: OfferCloseLeast);
            return close != null && before != null && Math.Abs(close.Value.X - before.Value.X) + Math.Abs(close.Value.Y - before.Value.Y) <= 2;
        }, SceneChange);
        return (close!.Value.X, close.Value.Y);
    }

    private static void WaitPanelClosed(XSession x, GameUnderX game, string what) =>
        game.WaitFor(what, () =>
        {
            var screen = x.Capture();
            return screen.Near(CornerFace.X, CornerFace.Y, BurgerFace) && !Enumerable.Range(0, 6).All(i => screen.Near(740, 350 + 60 * i, Paper, 16));
        }, Step);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
