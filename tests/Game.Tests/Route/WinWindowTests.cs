/*
 * Checks the window shown after a won mission: what its reward cells display, what is credited,
 * and how the doubled reward and the leave buttons behave. The constructor fills the static
 * service container with stubs that record credits, scene loads and ads, then builds a WinWindowUI
 * with four cells, a distance slider and buttons. A test sets the mission, perks and distance
 * first, because Initialize and InitRewards compute the cells from them. Crediting then goes from
 * the cells to the money service and, for experience, to the crew member.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using Xunit;

namespace RailHaul.Game.Tests.Route;

internal sealed class TextLabel : ITextLabel
{
    public string Text { get; set; } = "0";
}

[Collection("Statics")]
public class WinWindowTests
{
    private readonly HeadlessHost _headless = new(9);
    /// <summary>
    /// The stubs return this same mission and crew member at each call, so a test changes them in
    /// place after the window is built.
    /// </summary>
    private readonly MissionInfo _mission = new();
    private readonly CrewMember _member = new();
    private readonly List<(Consumables kind, int count)> _credited = new();
    private readonly WinWindowUI _window;
    private readonly List<string> _loads = new();
    /// <summary>
    /// Holds the reward callback that the ad stub was given. The stub does not run it, so the test
    /// decides when the ad pays out.
    /// </summary>
    private Action? _adCallback;
    private int _interstitials;

    /// <summary>
    /// Services are registered before the window's components are created, so whatever these look
    /// up on being added is already in the container.
    /// </summary>
    public WinWindowTests()
    {
        var host = _headless.Host;
        AllServices.Container.RegisterSingle(Stub.Of<IMissionService>(new() { ["GetSelectedMission"] = _ => _mission }));
        AllServices.Container.RegisterSingle(Stub.Of<ICrewService>(new() { ["GetCurrentCrewMember"] = _ => _member }));
        AllServices.Container.RegisterSingle(Stub.Of<IMoneyService>(new()
        {
            ["AddConsumable"] = a =>
            {
                // Keeps credits in call order, so both a missing and a repeated credit show up in
                // the list. Experience does not pass through here.
                _credited.Add(((Consumables)a[0]!, (int)a[1]!));
                return null;
            },
        }));
        AllServices.Container.RegisterSingle(Stub.Of<CodeBase.Infostructure.Services.SaveLoadService.ISaveLoadService>(new()));
        AllServices.Container.RegisterSingle<CodeBase.Infostructure.Services.CurrencyService.ICurrencyService>(null!);
        AllServices.Container.RegisterSingle(Stub.Of<CodeBase.Infostructure.Services.AdsServices.IAppLovinService>(new()
        {
            ["isRewardReady"] = _ => true,
            ["ShowRewardAd"] = a =>
            {
                _adCallback = (Action)a[0]!;
                return null;
            },
            ["ShowInterstitialAd"] = _ =>
            {
                _interstitials++;
                return null;
            },
        }));
        AllServices.Container.RegisterSingle(Stub.Of<CodeBase.Infostructure.Services.SceneService.ISceneService>(new()
        {
            ["LoadSceneWithLoader"] = a =>
            {
                _loads.Add((string)a[0]!);
                // A completed task lets a caller that awaits the load go on at once, with no scene
                // behind it.
                return Task.CompletedTask;
            },
        }));
        AllServices.Container.RegisterSingle(Stub.Of<ITrackService>(new()));
        AllServices.Container.RegisterSingle<ITrainInfoService>(null!);
        TableService.InfoTable = new InfoTable();
        var root = new GameObject(host, "WinWindowUI");
        _window = root.AddComponent<WinWindowUI>();
        for (var i = 0; i < 4; i++)
            _window.rewardCells.Add(new GameObject(host, "Cell" + i, root.Transform).AddComponent(new MissionRewardCell { countOfBonus = new TextLabel() }));
        _window.mapTrackSlider = root.AddComponent<MapTrackSlider>();
        _window.mapTrackSlider.slider = root.AddComponent<RailHaul.Engine.UI.Slider>();
        _window.mapTrackSlider.slider.MaxValue = 1;
        _window.doubleButton = new GameObject(host, "Double", root.Transform).AddComponent<NButton>();
        var buttons = root.AddComponent<GameplayButtons>();
        buttons.goToMap = new GameObject(host, "Map", root.Transform).AddComponent<NButton>();
        buttons.goToLocomotive = new GameObject(host, "Workshop", root.Transform).AddComponent<NButton>();
        _window.gameplayButtons = buttons;
    }

    /// <summary>
    /// Adds the perk as open with the given percent; it must be called before InitRewards, which
    /// works the percentages into the cells.
    /// </summary>
    private void Perk(Perk_Type type, int percent) =>
        _member.perks.Add(new PerkClass(type, new PerkItem { isOpen = true, CurrentPercent = percent }));

    /// <summary>
    /// Reads what a player would see: the text of an active cell, or "hidden" for one whose object
    /// is switched off because its sum is 0.
    /// </summary>
    private string[] Cells() => _window.rewardCells.Select(c => c.GameObject.ActiveSelf ? c.countOfBonus!.Text : "hidden").ToArray();

    private static ConsumablesToGive Give(Consumables kind, int count) => new() { consumableType = kind, consumableCount = count };

    /// <summary>
    /// Columns are Silverpath percent, MasterOfLogistic percent, metres, kinds, counts and expected
    /// cells. In the last row silver 7 * 1.5 = 10.5 is cut to 10 and gold stays 7; gold comes first
    /// in the input, yet the kind, not the order, selects the cell. Its 50 % logistic perk has no
    /// distance to multiply, so experience stays hidden.
    /// </summary>
    public static TheoryData<int, int, float, Consumables[], int[], string[]> Table => new()
    {
        // Silverpath 10 %: 15 -> 16; two entries of 15 -> 32, not 33 (truncated per entry).
        { 10, 0, 0, [Consumables.Silver], [15], ["+16", "hidden", "hidden", "hidden"] },
        { 10, 0, 0, [Consumables.Silver, Consumables.Silver], [15, 15], ["+32", "hidden", "hidden", "hidden"] },
        // 3000 m at 100 per 300 m: 1000 experience; MasterOfLogistic 20 % makes it 1200.
        { 0, 0, 3000, [], [], ["hidden", "hidden", "+1000", "hidden"] },
        { 0, 20, 3000, [], [], ["hidden", "hidden", "+1200", "hidden"] },
        // No perk: raw sums; gold and blueprints are never multiplied; boosters are ignored.
        { 0, 0, 0, [Consumables.Gold, Consumables.Blueprints, Consumables.SandBooster], [3, 2, 5], ["hidden", "+3", "hidden", "+2"] },
        { 50, 50, 0, [Consumables.Gold, Consumables.Silver], [7, 7], ["+10", "+7", "hidden", "hidden"] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public async Task The_cells_add_the_mission_reward_and_the_distance_experience_with_the_perks(
        int silverpath, int logistic, float metres, Consumables[] kinds, int[] counts, string[] cells)
    {
        // A percent of 0 means the crew member lacks the perk altogether, not that it owns one
        // worth nothing.
        if (silverpath > 0)
            Perk(Perk_Type.Silverpath, silverpath);
        if (logistic > 0)
            Perk(Perk_Type.MasterOfLogistic, logistic);
        _mission.consumablesToGive = kinds.Zip(counts, Give).ToList();
        _window.mapTrackSlider!.allDistance = metres;
        // Marks the route as fully driven, so that the whole of allDistance counts for experience.
        _window.mapTrackSlider.SetFull();
        await _window.Initialize(new WindowSelect());

        _window.InitRewards();

        Assert.Equal(cells, Cells());
    }

    [Fact]
    public async Task Crediting_takes_what_the_shown_cells_hold_once()
    {
        _mission.consumablesToGive = [Give(Consumables.Silver, 40), Give(Consumables.Gold, 2)];
        // 300 m at 100 per 300 m gives the 100 experience checked below.
        _window.mapTrackSlider!.allDistance = 300;
        _window.mapTrackSlider.SetFull();
        await _window.Initialize(new WindowSelect());
        _window.InitRewards();

        await _window.TakeReward();
        // A late ad grant after a result button credited: nothing more is taken.
        await _window.RecalculateValues();

        Assert.Equal([(Consumables.Silver, 40), (Consumables.Gold, 2)], _credited);
        Assert.Equal(100, _member.experienceProgress);
        // The late call must leave the multiplier at 1 as well; a 2 here would mean the doubling
        // had started after the payout.
        Assert.Equal(1, _window.Multiplier);
    }

    [Fact]
    public async Task The_doubled_reward_counts_up_credits_twice_the_cells_once_and_the_leave_shows_no_interstitial()
    {
        // The flag is static and outlives the window, so it is set to a known state before the
        // test and cleared again after it.
        WinWindowUI.IsDubleRewardShowed = false;
        _mission.consumablesToGive = [Give(Consumables.Silver, 16), Give(Consumables.Gold, 3)];
        var selector = new GameObject(_headless.Host, "Select").AddComponent<GameplayWindowSelect>();
        await _window.Initialize(selector);
        var open = _window.Open();
        // Opening needs the main loop to advance, so a frame is run before the task is awaited;
        // awaiting first would wait on a loop that nobody steps.
        _headless.Frame();
        await open;

        _window.doubleButton!.OnClick.Invoke();
        // Set by the click itself, before the ad has paid anything.
        Assert.True(WinWindowUI.IsDubleRewardShowed);
        // The ad grants its reward on the main loop, as the ad service calls back.
        _headless.Host.Invoke(() => _adCallback!());
        // The count-up plays over several frames and the credit follows it. The frame limit turns
        // a credit that does not come into a failure instead of an endless loop.
        _headless.RunUntil(() => _credited.Count == 2, 200);

        // 16 and 3 doubled. The credited amounts are the same numbers, so the cells themselves
        // were not doubled a second time on crediting.
        Assert.Equal(["+32", "+6", "hidden", "hidden"], Cells());
        Assert.Equal([(Consumables.Silver, 32), (Consumables.Gold, 6)], _credited);
        Assert.False(_window.doubleButton.GameObject.ActiveSelf);
        Assert.Same(_window, selector.LastOpenedWindow);
        // No train exists in this host: the window logs that and still finishes the payout.
        Assert.Contains(_headless.Logs.Entries, e => e.Message.StartsWith("WinWindowUI -> No TrainController"));

        // Leaves after the payout. The credit list must stay at two entries, and since a reward ad
        // was already watched, the interstitial counter stays at 0.
        _headless.Host.Invoke(() => _window.gameplayButtons!.goToLocomotive!.OnClick.Invoke());
        _headless.Frame();

        Assert.Equal(2, _credited.Count);
        Assert.Equal(["Map"], _loads);
        Assert.Equal(0, _interstitials);
        WinWindowUI.IsDubleRewardShowed = false;
    }
}
