/*
 * Checks the chest pop-up, where a bonus is taken as it is or doubled with an ad, and the calendar
 * markers that announce chests. The constructor builds the window under a selector, initialises it
 * and shows it; a test then hands it a bonus through Show and gets a task that ends with the
 * player's choice. A fake ad service keeps the reward callback in _grant, so the test decides
 * when, or whether, an ad counts as watched. Changes are made through Do, followed by frames that
 * let them take effect.
 */
using Art.Ui;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.DailyBonus;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.UI;
using Scenes.Map;

namespace RailHaul.Game.Tests.DailyBonus;

/// <summary>The chest window and the chest markers as their builder makes them, under a selector on a headless host.</summary>
[Collection("Statics")]
public class ChestWindowTests : IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly WindowFixture _f;
    private readonly ChestWindowUI _chest;
    private readonly ChestWindowBuilder _builder;
    /// <summary>
    /// Null until the window asks for an ad. Calling it is what a watched ad does, and leaving it
    /// alone is a refused one.
    /// </summary>
    private Action? _grant;
    private string? _placement;

    public ChestWindowTests()
    {
        _f = new WindowFixture(_input);
        // Start-up creates the touch holder before any window listens to it.
        CodeBase.Infostructure.Input.InputService.Container(_f.Host).Initialize();
        _f.AdsFake.On(nameof(IAppLovinService.ShowRewardAd), a =>
        {
            _grant = (Action)a[0]!;
            _placement = (string)a[1]!;
            return null;
        });
        var selector = _f.Selector<WindowSelect>();
        _builder = new ChestWindowBuilder(new UiKit(_f.Host, null, null));
        // The window is built under the selector before Initialize, so that ShowWindow can open it
        // by name afterwards.
        _chest = _builder.Build(selector.Transform);
        _f.Initialize(selector);
        _f.Do(() => selector.ShowWindow(nameof(ChestWindowUI)));
        _f.Headless.Frames(2);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Bonus entries and the slots expected for them. Zero counts are dropped without leaving a
    /// gap, so four entries with two zeros fill slots 0 and 1, and a bonus of zeros shows none.
    /// </summary>
    public static TheoryData<(Consumables kind, int count)[], (Consumables kind, string count)[]> Lists => new()
    {
        { [(Consumables.Silver, 300), (Consumables.Gold, 5)], [(Consumables.Silver, "300"), (Consumables.Gold, "5")] },
        { [(Consumables.Silver, 0), (Consumables.Gold, 5), (Consumables.Blueprints, 0), (Consumables.SandBooster, 2)], [(Consumables.Gold, "5"), (Consumables.SandBooster, "2")] },
        { [(Consumables.Gold, 0)], [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_chest_shows_its_non_zero_entries_packed_from_the_first_slot_and_hides_the_rest((Consumables kind, int count)[] list, (Consumables kind, string count)[] shown)
    {
        Show(Chest(list));

        var active = _chest.examples.Where(e => e.GameObject.ActiveSelf).ToArray();
        Assert.Equal(shown, active.Select(e => (e.Kind, e.countOfBonusText!.Text)).ToArray());
        // The active slots must be the first ones in order, which comparing their texts alone
        // would not show.
        Assert.Equal(_chest.examples.Take(shown.Length), active);
        Assert.All(active, e => Assert.NotNull(e.consumableImage!.Sprite));
    }

    [Fact]
    public void A_background_tap_takes_the_chest_and_a_later_ad_changes_nothing()
    {
        var choice = Show(Chest((Consumables.Gold, 5)));
        Assert.True(_chest.addButton!.GameObject.ActiveSelf);
        // Asking for the ad stores the callback but settles nothing, so the tap below can still
        // win.
        Click(_chest.addButton);
        Assert.Equal(ChestWindowUI.DoublePlacement, _placement);
        Assert.False(choice.IsCompleted);

        Click(_chest.backgroundButton!);
        _f.Do(() => _grant!());
        _f.Headless.Frames(2);

        Assert.Equal(AdResult.Executed, Outcome(choice));
    }

    [Fact]
    public void A_watched_ad_doubles_and_a_later_tap_changes_nothing_while_a_refused_ad_leaves_the_choice_open()
    {
        var choice = Show(Chest((Consumables.Gold, 5)));
        Click(_chest.addButton!);
        Assert.False(choice.IsCompleted);

        _f.Do(() => _grant!());
        // The tap comes after the grant, so the first of the two decides the result.
        Click(_chest.backgroundButton!);

        Assert.Equal(AdResult.ExecutedWithAdd, Outcome(choice));
    }

    [Fact]
    public void The_buttons_act_for_the_chest_shown_last()
    {
        // Both choices are open at once; the buttons must settle the second and leave the first
        // pending.
        var first = Show(Chest((Consumables.Gold, 5)));
        var second = Show(Chest((Consumables.Silver, 100)));

        Click(_chest.addButton!);
        _f.Do(_grant!);
        Click(_chest.backgroundButton!);

        Assert.False(first.IsCompleted);
        Assert.Equal(AdResult.ExecutedWithAdd, Outcome(second));
    }

    [Fact]
    public void The_hint_fades_in_over_a_second()
    {
        Show(Chest((Consumables.Gold, 5)));
        var hint = _chest.pressToContinue!;
        // Alpha runs from 0 to 255. Only one frame has passed since the bonus was set, 31 make
        // about half a second, and 66 are past the full one.
        Assert.True(hint.Color.A < 10);

        _f.Headless.Frames(30);
        Assert.InRange(hint.Color.A, 60, 200);
        _f.Headless.Frames(35);
        Assert.Equal(255, hint.Color.A);
    }

    [Fact]
    public void Doubling_counts_the_slots_up_one_after_another_in_0_4_s_each()
    {
        // The zero gold entry takes no slot, so the three active ones start at 100, 10 and 20.
        Show(Chest((Consumables.Silver, 100), (Consumables.Gold, 0), (Consumables.Gold, 10), (Consumables.Blueprints, 20)));
        Task? recount = null;
        _f.Do(() => recount = _chest.ReCalculateReward(2));
        string[] Counts() => _chest.examples.Where(e => e.GameObject.ActiveSelf).Select(e => e.countOfBonusText!.Text).ToArray();

        // 60 frames a second: slot one ends at frame 24, slot two at 48, slot three at 72.
        _f.Headless.Frames(12);
        // Frame 12 is halfway through the first slot, near 150, while the others have not begun.
        var mid = Counts();
        Assert.InRange(int.Parse(mid[0]), 140, 160);
        Assert.Equal(["10", "20"], mid[1..]);
        _f.Headless.Frames(24);
        // Frame 36 is halfway through the second slot, near 15.
        mid = Counts();
        Assert.Equal("200", mid[0]);
        Assert.InRange(int.Parse(mid[1]), 14, 16);
        Assert.Equal("20", mid[2]);
        _f.Headless.Frames(40);

        Assert.True(recount!.IsCompletedSuccessfully);
        Assert.Equal(["200", "20", "40"], Counts());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(9, true)]
    public void A_marker_shows_collected_once_the_streak_reaches_its_chest(int streak, bool collected)
    {
        var marker = Marker();
        // The chest needs a streak of 3, so 2 is the last value that leaves it uncollected.
        _f.Do(() => marker.Initialize(Chest((Consumables.Gold, 0), (Consumables.Silver, 50)), streak));

        Assert.Equal(collected, marker.collectedImage!.ActiveSelf);
        Assert.Equal([(Consumables.Silver, "50")], marker.examples.Where(e => e.GameObject.ActiveSelf).Select(e => (e.Kind, e.countOfBonusText!.Text)));
    }

    [Theory]
    [InlineData(CodeBase.Data.MissionInfoStored.MissionType.Collected, true, false)]
    [InlineData(CodeBase.Data.MissionInfoStored.MissionType.Closed, false, true)]
    [InlineData(CodeBase.Data.MissionInfoStored.MissionType.Open, true, false)]
    public void A_marker_status_sets_its_look_and_open_keeps_the_one_it_had(CodeBase.Data.MissionInfoStored.MissionType status, bool collected, bool closed)
    {
        var marker = Marker();
        // A look that open must keep: collected, with the chest opened.
        _f.Do(() =>
        {
            marker.Collect();
            marker.SetStatus(Chest((Consumables.Gold, 1)), status);
        });

        Assert.Equal((collected, closed), (marker.collectedImage!.ActiveSelf, marker.closedImage!.ActiveSelf));
    }

    [Fact]
    public void Pressing_a_marker_opens_its_pop_up_until_the_next_touch_anywhere()
    {
        var marker = Marker();
        var at = marker.GetComponent<RectTransform>()!.ScreenBounds.Center;

        _input.Tap(at.X, at.Y, 3).Wait(3);
        _f.Headless.Frames(8);
        Assert.True(marker.popup!.ActiveSelf);

        _input.Tap(200, 900, 3).Wait(3);
        _f.Headless.Frames(8);
        Assert.False(marker.popup.ActiveSelf);

        // A marker destroyed with its pop-up open no longer listens for the touch.
        _f.Do(() => marker.ShowRewards());
        _f.Do(() => _f.Host.Destroy(marker));
        _f.Headless.Frames(2);
        _input.Tap(200, 900, 3).Wait(3);
        _f.Headless.Frames(8);
        Assert.True(marker.popup.ActiveSelf);
    }

    /// <summary>
    /// The two frames give the new marker time to start and take its place before a test reads its
    /// bounds.
    /// </summary>
    private ExtraBonus Marker()
    {
        ExtraBonus? marker = null;
        _f.Do(() => marker = _builder.Marker(_f.Canvas.Transform, "Marker", new System.Numerics.Vector2(160, 160), System.Numerics.Vector2.Zero));
        _f.Headless.Frames(2);
        return marker!;
    }

    /// <summary>
    /// Returns the choice still pending: it ends only on a tap or a granted ad, so waiting for it
    /// here would hang.
    /// </summary>
    private Task<AdResult> Show(EventBonus bonus)
    {
        Task<AdResult>? choice = null;
        _f.Do(() => choice = _chest.InitializeBonus(bonus));
        _f.Headless.Frames(1);
        return choice!;
    }

    /// <summary>
    /// Null while the choice is open or if it failed, so a comparison fails instead of blocking on
    /// the result.
    /// </summary>
    private static AdResult? Outcome(Task<AdResult> choice) => choice.IsCompletedSuccessfully ? choice.GetAwaiter().GetResult() : null;

    /// <summary>
    /// Calls the click handler directly, so the button's position and whatever covers it play no
    /// part.
    /// </summary>
    private void Click(CodeBase.UI.NButton.NButton button)
    {
        _f.Do(() => button.OnPointerClick(null!));
        _f.Headless.Frames(1);
    }

    private static EventBonus Chest(params (Consumables kind, int count)[] list) => new()
    {
        id = 1,
        requireStreak = 3,
        bonusList = list.Select(e => new ConsumablesToGive(e.kind, e.count)).ToList(),
    };
}
