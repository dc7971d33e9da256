/*
 * Runs the real game process up to the map scene and drives its settings, language, feedback and
 * saves windows. A test boots the game on a temporary folder, opens a window by its type name
 * through the map's selector, invokes its controls on the host and steps frames. It then compares
 * the live progress with the stored preferences and the cloud slot files. Services and progress
 * are static, so the statics must be cleared before a second boot and after each test. Two
 * theories need no game and check the feedback mail link alone.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.States;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen.Settings;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.SaveLoad;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Game.Tests.Map;

/// <summary>The settings windows as the map scene builds them, in the running game, opened by name through the map's selector.</summary>
[Collection("Statics")]
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// Holds the data of the games a test boots. xUnit makes a new instance of the class for each
    /// test, so tests start on separate folders, while two boots within one test share their saves.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        ProcessStatics.Clear();
        _folder.Dispose();
    }

    /// <summary>
    /// Starts a game on the test's folder and returns once the map scene is ready. When the time
    /// budget runs out it fails with the game's own error text, which tells more than a later
    /// missing window would.
    /// </summary>
    private GameProcess Boot()
    {
        var game = new GameProcess(_folder.Path).Start();
        Assert.True(game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "the map was not reached\n" + game.ErrorText());
        return game;
    }

    /// <summary>
    /// Inactive objects are included because a window exists in the scene before it is opened.
    /// Single makes the lookup throw when the type is absent or present twice.
    /// </summary>
    private static T Window<T>(GameProcess game) where T : class => game.Host.Scenes.FindObjectsOfType<T>(includeInactive: true).Single();

    private static void Open(GameProcess game, string name)
    {
        // As frame code does, so the window's open continues on the game's loop.
        game.Host.Invoke(() => Window<MapWindowSelect>(game).ShowWindow(name));
        game.RunInput(extra: 3);
    }

    /// <summary>
    /// Resolved from the static container at each read, so it follows the progress object in use,
    /// also after a save has been loaded. It needs a booted game.
    /// </summary>
    private static PlayerProgress Live => AllServices.Container.Single<IProgressService>().Progress;

    /// <summary>
    /// Parses the progress text in the game's local preferences, which shows what was really
    /// written and not just what is in memory.
    /// </summary>
    private PlayerProgress Stored(GameProcess game) =>
        StoredText.Read(game.Platform.Preferences.GetString(CodeBase.Infostructure.Services.SaveLoadService.SaveLoadService.PROGRESS_DATA_KEY))!;

    /// <summary>
    /// Finds the slot file by the slot name in the live progress, so it follows the game to another
    /// slot. It throws when that file has not been written yet.
    /// </summary>
    private PlayerProgress InCloud() =>
        StoredText.Read(File.ReadAllText(Path.Combine(_folder.Path, BootstrapState.CloudFolder, Live.availableCheck.SaveSloteName + FolderSaveSlots.Extension)))!;

    [Fact]
    public void Each_switch_changes_its_setting_and_saves_it_locally_and_in_the_cloud_slot_off_then_on()
    {
        var game = Boot();
        Open(game, nameof(SettingsUI));
        var settings = Window<SettingsUI>(game);
        Assert.True(settings.GameObject.ActiveInHierarchy);
        // Pairs each toggle with the setting it should change. A toggle wired to a neighbour's
        // setting fails on its own reader.
        var switches = new (ToggleScript toggle, Func<SettingsInfo, bool> read)[]
        {
            (settings.toggleSound!, s => s.SoundOn), (settings.toggleMusic!, s => s.MusicOn),
            (settings.toggleVibro!, s => s.VibroOn), (settings.toggleNotification!, s => s.NotificationOn),
        };

        foreach (var (toggle, read) in switches)
        {
            var start = read(Live.settingsInfo);
            Assert.Equal(start, toggle.IsOn);
            // Two presses per switch, the first to the opposite of the start value and the second
            // back, so both directions are saved and the next switch starts from unchanged
            // settings.
            foreach (var value in new[] { !start, start })
            {
                game.Host.Invoke(() => toggle.OnPointerDown(new PointerEventData()));
                game.Frame();
                Assert.Equal(value, read(Live.settingsInfo));
                Assert.Equal(value, read(Stored(game).settingsInfo));
                Assert.Equal(value, read(InCloud().settingsInfo));
            }
        }
        game.AssertNoErrors("flipping the switches");
    }

    [Fact]
    public void A_language_switch_re_lays_the_open_texts_at_once_and_the_next_start_keeps_it()
    {
        var game = Boot();
        Open(game, nameof(SettingsUI));
        var settings = Window<SettingsUI>(game);
        var title = settings.GetComponentsInChildren<Localize>().Single(l => l.Term == "settings_title").GetComponent<Label>()!;
        var sound = settings.GetComponentsInChildren<Localize>().Single(l => l.Term == "settings_sound").GetComponent<Label>()!;
        Assert.Equal("Settings", title.Text);
        Assert.Equal("ENGLISH", settings.languageText!.Text);

        // The settings window's labels are still held from before, and the checks below expect
        // their texts to change while the language window is being used.
        Open(game, nameof(LanguageUI));
        var language = Window<LanguageUI>(game);
        // The window may hold more cells than there are languages, so the active ones are taken;
        // index 1 is then the Russian cell.
        var shown = language.languageCells.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(new[] { "ENGLISH", "РУССКИЙ" }, shown.Select(c => c.text!.Text));
        Assert.Equal(new[] { true, false }, shown.Select(c => c.IsSelected));
        var changes = new List<string>();
        LanguageUI.OnLanguageChange += changes.Add;
        game.Host.Invoke(() => shown[1].btn!.OnClick.Invoke());
        game.Frame();

        Assert.Equal(new[] { "Russian" }, changes);
        Assert.Equal(new[] { false, true }, shown.Select(c => c.IsSelected));
        Assert.Equal("Настройки", title.Text);
        Assert.Equal("РУССКИЙ", settings.languageText.Text);
        Assert.Equal("Звук", sound.Text);
        Assert.Equal("Язык", language.GetComponentsInChildren<Localize>().Single(l => l.Term == "language_title").GetComponent<Label>()!.Text);
        game.AssertNoErrors("switching the language");
        game.Quit();
        // Both games run in one test process. Without clearing the statics the second boot would
        // find the first game's services, and the language could survive in memory instead of
        // coming from the folder.
        ProcessStatics.Clear();

        var next = Boot();
        Assert.Equal("ru", next.Platform.Localization.CurrentLanguageCode);
        Open(next, nameof(SettingsUI));
        Assert.Equal("РУССКИЙ", Window<SettingsUI>(next).languageText!.Text);
    }

    /// <summary>
    /// Typed texts that would alter a mail link if they were joined to it unescaped: an ampersand
    /// adds a field, a line break adds a header, a hash cuts off the rest, and a percent sign reads
    /// as an escape. The empty text and the Cyrillic one cover the plain edges.
    /// </summary>
    public static TheoryData<string> HostileMessages => new()
    {
        "",
        "Hello & goodbye",
        "x&to=thief@example.com&cc=a@b.c",
        "line one\r\nBcc: thief@example.com",
        "?subject=Free gold#frag %0A%25",
        "\"; rm -rf ~ ; echo \"",
        "Привет, поезд!",
    };

    [Theory]
    [MemberData(nameof(HostileMessages))]
    public void The_feedback_link_for_any_typed_text_is_one_mail_to_the_support_address_with_the_text_as_its_body(string typed)
    {
        var links = new SettingsLinks();
        var link = FeedbackMail.Link(links.SupportEmail, links.Subject, typed)!;

        var uri = new Uri(link);
        Assert.Equal("mailto", uri.Scheme);
        Assert.StartsWith("mailto:" + links.SupportEmail + "?subject=", link);
        // Splitting at the raw ampersands must give exactly subject and body. An unescaped one in
        // the typed text would show up here as a third field.
        var query = link[(link.IndexOf('?') + 1)..].Split('&');
        Assert.Equal(new[] { "subject", "body" }, query.Select(p => p[..p.IndexOf('=')]));
        Assert.Equal(links.Subject, Uri.UnescapeDataString(query[0][(query[0].IndexOf('=') + 1)..]));
        // Unescaping must return the typed text unchanged, so nothing may be dropped or replaced
        // to make the link valid.
        Assert.Equal(typed, Uri.UnescapeDataString(query[1][(query[1].IndexOf('=') + 1)..]));
        Assert.DoesNotContain(link, c => char.IsWhiteSpace(c) || char.IsControl(c) || c == '#');
        if (typed.Length == 0)
            Assert.EndsWith("&body=", link);
    }

    /// <summary>
    /// Covers an empty address, one without an at sign, one with two, one carrying its own query, a
    /// list of two, and a script in place of a mailbox. The answer is null, so a caller has to
    /// handle having no link.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("support")]
    [InlineData("a@b@c")]
    [InlineData("support@example.com?cc=thief@example.com")]
    [InlineData("support@example.com,thief@example.com ")]
    [InlineData("javascript:alert(1)//@x")]
    public void A_support_address_that_is_not_one_mailbox_gives_no_link(string address) =>
        Assert.Null(FeedbackMail.Link(address, "RailHaul", "hi"));

    [Fact]
    public void The_feedback_form_and_the_mail_button_hand_one_mailto_link_to_the_opener_and_the_pages_only_https()
    {
        var game = Boot();
        Open(game, nameof(FeedbackUI));
        var feedback = Window<FeedbackUI>(game);
        game.Host.Invoke(() =>
        {
            feedback.inputField!.Text = "Brakes & bells\nplease";
            feedback.CommitFeedBack();
        });
        var settings = Window<SettingsUI>(game);
        game.Host.Invoke(() =>
        {
            settings.leaveFeedback!.OnClick.Invoke();
            settings.privacyButton!.OnClick.Invoke();
            settings.termsButton!.OnClick.Invoke();
        });

        var links = new SettingsLinks();
        // The opener records links in call order. The form's text becomes a body with the
        // ampersand as %26 and the line break as %0A, while the mail button's link has no body
        // part at all.
        Assert.Equal(new[]
        {
            "mailto:" + links.SupportEmail + "?subject=RailHaul&body=Brakes%20%26%20bells%0Aplease",
            "mailto:" + links.SupportEmail + "?subject=RailHaul",
            links.PrivacyPolicy,
            links.TermsOfUse,
        }, game.Urls.Opened);
    }

    [Fact]
    public void Only_the_code_of_the_setting_opens_the_mediation_debugger_and_the_field_is_cleared_either_way()
    {
        var game = Boot();
        Open(game, nameof(SettingsUI));
        var settings = Window<SettingsUI>(game);
        // Counts the simulated ad canvases in the scene, which stand for an opened debugger.
        int Debuggers() => game.Host.Scenes.FindObjectsOfType<Canvas>().Count(c => c.GameObject.Name == "SimulatedAd");

        // The near misses differ in case or by a trailing space, so the comparison must be exact.
        // The matching code comes last because the canvas it opens stays and would spoil a later
        // count of 0.
        foreach (var (code, opens) in new[] { ("9021mediator", false), ("9021Mediator ", false), ("", false), (settings.links.MediationDebuggerCode, true) })
        {
            game.Host.Invoke(() =>
            {
                settings.inputField!.Text = code;
                settings.applyCode!.OnClick.Invoke();
            });
            game.Frame();
            // Checked after each code, accepted or not, so a refused entry does not remain in the
            // field.
            Assert.Equal("", settings.inputField!.Text);
            Assert.Equal(opens ? 1 : 0, Debuggers());
        }
        Assert.Equal("9021Mediator", new SettingsLinks().MediationDebuggerCode);
    }

    [Fact]
    public void A_cloud_save_is_listed_in_the_saves_window_picked_and_loaded_back_and_a_broken_slot_changes_nothing()
    {
        var game = Boot();
        var cloud = Path.Combine(_folder.Path, BootstrapState.CloudFolder);
        var inUse = Live.availableCheck.SaveSloteName!;
        // Another device's copy of this game, further on.
        var other = StoredText.Read(StoredText.Write(Live))!;
        // The copy went through text and back, so these edits leave the running game's progress
        // alone. The start count and the silver are values that can be recognised after loading.
        other.availableCheck.SaveSloteName = "Save_on_Laptop_4242";
        other.scenesInfo.GamePlayStartCount = 412;
        other.money.safeSilver = 25000f;
        File.WriteAllText(Path.Combine(cloud, "Save_on_Laptop_4242" + FolderSaveSlots.Extension), StoredText.Write(other));
        // Cut-off text that cannot be parsed, placed among the good slots.
        File.WriteAllText(Path.Combine(cloud, "Save_on_Broken_1000" + FolderSaveSlots.Extension), "{ \"$type\": broken");

        Open(game, nameof(SettingsUI));
        var settings = Window<SettingsUI>(game);
        Assert.True(settings.openSavesGoogle!.GameObject.ActiveSelf);
        game.Host.Invoke(() => settings.openSavesGoogle.OnClick.Invoke());
        var saves = Window<SavesUI>(game);
        Assert.True(game.RunUntil(() => saves.saveCells.Count == 3, 300), "the slots were not listed\n" + game.ErrorText());
        // The steps below pick cells by position: 0 is the broken slot, 1 the laptop's and 2 the
        // one in use, which is the one marked at first.
        Assert.Equal(new[] { "Save_on_Broken_1000", "Save_on_Laptop_4242", inUse }, saves.saveCells.Select(c => c.GetText()));
        Assert.Equal(new[] { false, false, true }, saves.saveCells.Select(c => c.IsSelected));

        // The broken slot: picking it only marks it; loading it changes nothing, the scene stays, the text is kept aside.
        game.Host.Invoke(() => saves.saveCells[0].btn!.OnClick.Invoke());
        Assert.Equal(new[] { true, false, false }, saves.saveCells.Select(c => c.IsSelected));
        // Taken after the pick, because picking a cell already writes the chosen slot name into
        // the settings. The comparison then covers the load alone.
        var before = StoredText.Write(Live);
        var scenes = game.LoadedScenes.Count;
        game.Host.Invoke(() => saves.selectSave!.OnClick.Invoke());
        game.RunInput(extra: 30);
        Assert.Equal(before, StoredText.Write(Live));
        Assert.Equal(scenes, game.LoadedScenes.Count);
        Assert.True(File.Exists(Path.Combine(cloud, "Save_on_Broken_1000" + FolderSaveSlots.AsideExtension)));

        game.Host.Invoke(() => saves.saveCells[1].btn!.OnClick.Invoke());
        // Picking sets the name and the select button does the loading, so the map reload is
        // awaited after the second press.
        Assert.Equal("Save_on_Laptop_4242", Live.settingsInfo.SelectedSaveSlote);
        game.Host.Invoke(() => saves.selectSave!.OnClick.Invoke());
        Assert.True(game.RunUntilSceneReady(GameContent.Map, GameProcess.BootBudget), "the map did not reload\n" + game.ErrorText());
        Assert.Equal(412, Live.scenesInfo.GamePlayStartCount);
        Assert.Equal("Save_on_Laptop_4242", Live.availableCheck.SaveSloteName);
        Assert.Equal(25000f, (float)Live.money.safeSilver);
        // The broken slot is expected to log errors, so those naming it are let through and any
        // other one fails.
        Assert.DoesNotContain(game.Errors, e => !e.Message.Contains("Save_on_Broken_1000"));
    }
}
