/*
 * Runs the daily reward from the check at map start to the chest payout. Initialize resolves the
 * services and awaits CheckDaily, which queues the window when the daily timer reads zero; opening
 * then lays out the calendar in reward mode or with a countdown. A tap goes through CollectDaily
 * to RunCollect, which must obtain the midnight timer before it credits the day, advances day and
 * streak and, on a chest streak, passes the player's choice to GetEventRewards. The flag
 * isInitializationForReward carries the mode to InitializeBonuses, which clears it; day and streak
 * live in the track service's scene info.
 */
using Art.Ui;
using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tasks;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.DailyBonus;

/// <summary>
/// The daily bonus: a seven-day calendar paid once a local calendar day after the first completed mission, a streak
/// of collected days (0 to 30) and, on the streak days of the event-bonus table, a chest a rewarded ad can double.
/// Queued at the map's start when today's reward is due (reward mode); opened by name it shows the calendar with
/// the countdown to the next reward.
/// </summary>
public class DailyBonusUI : WindowBase
{
    public const int QueuePriority = 10;
    /// <summary>
    /// Caps only what SetSlider passes to the bar: a streak of 34 is drawn as 30.
    /// </summary>
    public const int MaxStreak = 30;
    private const int Days = 7;

    /// <summary>
    /// Needs at least seven entries in day order; with fewer, InitializeBonuses logs an error and
    /// fills none.
    /// </summary>
    public List<DailyBonusCell> dailyBonusCells = new();
    /// <summary>
    /// Paired by index with the event-bonus table, so the order here must follow the table's rows.
    /// </summary>
    public List<ExtraBonus> extraBonus = new();
    public NButtonType? collect;
    public DailyTimer? timer;
    public SliderMover? dailySlider;
    public ChestWindowUI? chestWindowUI;

    public bool isEventDay;
    /// <summary>
    /// Set by ShowReward and OnTimerEnd before the window opens, and cleared once InitializeBonuses
    /// has finished, so an opening by name afterwards shows the plain calendar.
    /// </summary>
    public bool isInitializationForReward;

    private IMoneyService _moneyService = null!;
    private ITrackService _trackService = null!;
    private IMissionService _missionService = null!;
    private ISaveLoadService _saveLoadService = null!;
    private ICurrencyService? _currencyService;

    private ScenesInfo Scene => _trackService.GetSceneInfo();

    public override async Task Initialize(WindowSelect windowSelector)
    {
        var touch = InputService.Container(Host).touchControls;
        touch.Disable();
        try
        {
            await base.Initialize(windowSelector);
            var services = AllServices.Container;
            _moneyService = services.Single<IMoneyService>() ?? throw new InvalidOperationException("DailyBonusUI-> no money service");
            _trackService = services.Single<ITrackService>() ?? throw new InvalidOperationException("DailyBonusUI-> no track service");
            _missionService = services.Single<IMissionService>() ?? throw new InvalidOperationException("DailyBonusUI-> no mission service");
            _saveLoadService = services.Single<ISaveLoadService>() ?? throw new InvalidOperationException("DailyBonusUI-> no save service");
            // The one optional service: without it rewards are still credited, only the currency
            // flight is skipped.
            _currencyService = services.Single<ICurrencyService>();
            InitializeExtras();
            await CheckDaily();
        }
        finally
        {
            // Every outcome of the check gives the map its touch input back, a failed one too.
            touch.Enable();
        }
    }

    public override async Task Open()
    {
        // Must be read before InitializeBonuses, which clears the flag. Close and OnExit set
        // IsDailyAccepted back to true.
        if (isInitializationForReward)
            windowSelector!.IsDailyAccepted = false;
        await InitializeBonuses();
        // The preparation takes a second (the streak bar moves): windows opened meanwhile went in front; it shows on top.
        Transform.SetAsLastSibling();
        windowSelector?.m_TutorialContainer?.SetAsLastSibling();
        await base.Open();
    }

    public override Task Close()
    {
        windowSelector!.IsDailyAccepted = true;
        BurgerButtonController.ChangeToBack?.Invoke();
        return base.Close();
    }

    public override void CleanUp()
    {
        if (timer == null)
            return;
        // Unsubscribed before the countdown is cancelled, so the timer keeps no reference to this
        // window's handler.
        timer.OnTimerEnd -= OnTimerEnd;
        timer.CleanUp();
    }

    /// <summary>Decides whether today's reward is due and queues the window then.</summary>
    public async Task CheckDaily()
    {
        // Without a completed mission the timer is not even read, so a new player gets no daily
        // window at map start.
        if (_missionService.GetCountOfCompletedMissions(true) <= 0)
            return;
        if (!await _trackService.CheckGlobalTime())
        {
            timer?.SetToNoInternet();
            return;
        }
        // Zero means no wait is left and the reward is due; any other span leaves the window
        // unqueued.
        var left = await _trackService.GetSensetiveTimer(TimerInfo.TimeSensetiveType.Daily);
        if (left == TimeSpan.Zero)
        {
            Log.Info("daily: Следующий день");
            ShowReward();
            _saveLoadService.SaveProgress(true);
        }
        Log.Info("daily: +++++++++++++++++++++++++++++++++++++");
    }

    /// <summary>Marks the next opening as reward mode and queues the window.</summary>
    public void ShowReward()
    {
        isInitializationForReward = true;
        windowSelector!.AddWindowToQueue(this, QueuePriority);
    }

    public void InitializeExtras()
    {
        var bonuses = TableService.InfoTable?.eventBonuses ?? [];
        // Stops at the shorter of the two lists, so surplus table rows or surplus views are left
        // alone.
        for (var i = 0; i < extraBonus.Count && i < bonuses.Count; i++)
            extraBonus[i].Initialize(bonuses[i], Scene.currentStreak);
    }

    public async Task InitializeBonuses()
    {
        // Copied once so the buttons, cells, slider and chest check of one opening agree on the
        // mode across the awaits below.
        var reward = isInitializationForReward;
        InitializeButtons(reward);
        var day = Scene.CurrentDailyDay;
        var firstDay = day == 0;
        // The stored day is 0 before the first collect and afterwards the 1-based day to collect
        // next: 0 and 1 both give cell 0, and 3 gives cell 2 with cells 0 and 1 marked collected.
        var index = firstDay ? 0 : day - 1;
        // Wired in calendar mode too, because RunCheckTimer may find the reward due and show this
        // button.
        collect!.AddAndRemoveOthersListeners(() => CollectDaily(firstDay));
        var rows = TableService.InfoTable?.dailyBonusTable;
        if (rows == null || rows.Length < Days || dailyBonusCells.Count < Days)
        {
            Log.Error("Отсуствуют данные о ежедневных наградах");
        }
        else
        {
            for (var i = 0; i < Days; i++)
            {
                var cell = dailyBonusCells[i];
                if (i == index && reward)
                {
                    cell.button!.AddAndRemoveOthersListeners(() => CollectDaily(firstDay));
                    cell.outline?.SetActive(true);
                }
                else if (i >= index)
                {
                    // Today's cell also lands here in calendar mode, so only a reward opening lets
                    // a cell collect.
                    cell.button!.SetInteractable(false);
                    cell.outline?.SetActive(false);
                }
                var row = rows[i];
                cell.Initialize(row.countToGain, row.consumableType, UiPictures.Consumable(Host, row.consumableType), i < index);
            }
        }
        await SetSlider(Scene.currentStreak, reward);
        // The streak rises only on collecting, hence the + 1: with 6 days collected and a chest at
        // 7, today's opening already plays that chest's animation.
        if (reward)
            await CheckIsEventDay(Scene.currentStreak + 1);
        isInitializationForReward = false;
    }

    public void InitializeButtons(bool initializeForReward)
    {
        if (initializeForReward)
        {
            collect!.GameObject.SetActive(true);
            timer?.GameObject.SetActive(false);
            return;
        }
        collect!.GameObject.SetActive(false);
        // Not awaited: the collect button starts hidden, and the check shows it later if the
        // reward is due.
        CheckTimer();
        BurgerButtonController.ChangeToExitButton?.Invoke(CloseBase);
    }

    /// <summary>The calendar's countdown, or the collect button when the reward turns out to be due.</summary>
    public void CheckTimer() => RunCheckTimer().Forget(Log);

    public Task SetSlider(int streak, bool anim) =>
        dailySlider == null ? Task.CompletedTask : dailySlider.Set(Math.Clamp(streak, 0, MaxStreak), anim);

    public void StopSliderAnimation() => dailySlider?.StopAnimation();

    public async Task CheckIsEventDay(int currentStreak)
    {
        var bonuses = TableService.InfoTable?.eventBonuses ?? [];
        var i = bonuses.FindIndex(b => b.requireStreak == currentStreak);
        if (i < 0)
        {
            isEventDay = false;
            return;
        }
        await PlayAnimation(i);
        isEventDay = true;
    }

    /// <summary>
    /// A table row without a view in extraBonus completes at once, so its chest is paid without an
    /// animation here.
    /// </summary>
    public Task PlayAnimation(int i) => i < extraBonus.Count ? extraBonus[i].Open() : Task.CompletedTask;

    /// <summary>The collect handler; several runs may start from one tap, the midnight timer lets the first through.</summary>
    public void CollectDaily(bool firstDay) => RunCollect(firstDay).Forget(Log);

    public async Task GetEventRewards(EventBonus eventBonus, AdResult result)
    {
        var chest = chestWindowUI!;
        switch (result)
        {
            case AdResult.Executed:
                // Awaited before closing, because the currency flights start from the chest
                // window's slots.
                await GetBonus(eventBonus, 1);
                windowSelector!.CloseWindow(chest.GameObject.Name);
                OnExit();
                break;
            case AdResult.ExecutedWithAdd:
                chest.addButton!.GameObject.SetActive(false);
                // Changes the labels only. A reward of 50 counts up to 100 on screen, while the
                // credit comes later from the table count times 2 in GetBonus. Taps during the
                // count-up still reach the old listener, whose choice is already decided.
                await chest.ReCalculateReward(2);
                var take = chest.backgroundButton!;
                take.AddAndRemoveOthersListeners(() =>
                {
                    // Taken once: a second tap during the flight would credit the doubled chest again.
                    take.OnClick.RemoveAllListeners();
                    TakeDoubled(eventBonus).Forget(Log);
                });
                break;
        }
    }

    public async Task GetBonus(EventBonus eventBonus, int modifier)
    {
        // Counts only non-zero entries, matching the slots the chest window shows: counts of 5, 0
        // and 3 use slots 0 and 1.
        var slot = 0;
        foreach (var entry in eventBonus.bonusList)
        {
            if (entry.consumableCount == 0)
                continue;
            // Credited before the flight, so an entry beyond the available slots is still paid,
            // just without an animation.
            Credit(entry.consumableType, entry.consumableCount * modifier, boosters: true);
            var examples = chestWindowUI!.examples;
            if (_currencyService != null && slot < examples.Length)
                await _currencyService.AnimateCurrency(examples[slot].Transform.Position, entry.consumableType);
            slot++;
        }
        _saveLoadService.SaveProgress(true);
    }

    public void OnTimerEnd()
    {
        // Set before ShowWindow so that the opening it requests runs in reward mode.
        isInitializationForReward = true;
        windowSelector!.ShowWindow(GameObject.Name);
    }

    public void OnExit()
    {
        windowSelector!.IsDailyAccepted = true;
        windowSelector.CloseWindow(GameObject.Name);
    }

    public void CloseBase() => windowSelector!.CloseWindow(GameObject.Name);

    private async Task RunCheckTimer()
    {
        try
        {
            var left = await _trackService.GetSensetiveTimer(TimerInfo.TimeSensetiveType.Daily);
            if (left == TimeSpan.Zero)
            {
                collect!.GameObject.SetActive(true);
                timer?.GameObject.SetActive(false);
                return;
            }
            // MaxValue stands for a time that could not be obtained, so the text shows no
            // countdown and none is started.
            if (left == TimeSpan.MaxValue)
            {
                timer?.SetToNoInternet();
                return;
            }
            collect!.GameObject.SetActive(false);
            if (timer == null)
                return;
            timer.GameObject.SetActive(true);
            // Removing first keeps a single subscription however often the calendar is reopened;
            // otherwise one countdown's end would call the handler several times.
            timer.OnTimerEnd -= OnTimerEnd;
            timer.OnTimerEnd += OnTimerEnd;
            timer.StartTimer(left);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error("daily: the countdown could not be read: " + e.Message);
            timer?.SetToNoInternet();
        }
    }

    private async Task RunCollect(bool firstDay)
    {
        StopSliderAnimation();
        // Reading the timer removes an ended one, which the countdown's end leaves stored; a running one stays and
        // keeps a second collect of the day from passing.
        await _trackService.GetSensetiveTimer(TimerInfo.TimeSensetiveType.Daily);
        // The gate against double payment: it comes before any credit, and a run that is refused
        // the timer leaves day, streak and money untouched.
        if (!await _trackService.AddTimerToMidnight(TimerInfo.TimeSensetiveType.Daily))
            return;
        timer?.GameObject.SetActive(true);
        collect!.GameObject.SetActive(false);
        var left = await _trackService.GetSensetiveTimer(TimerInfo.TimeSensetiveType.Daily);
        timer?.StartTimer(left);
        var scene = Scene;
        // The first collect steps 0 to 1 here, pays row 0 and leaves 2 below; the next one starts
        // at 2 and pays row 1.
        if (firstDay)
            scene.CurrentDailyDay += 1;
        var i = scene.CurrentDailyDay - 1;
        var rows = TableService.InfoTable?.dailyBonusTable ?? [];
        if (i >= 0 && i < rows.Length)
        {
            var row = rows[i];
            Credit(row.consumableType, row.countToGain, boosters: false);
            if (_currencyService != null && i < dailyBonusCells.Count)
                await _currencyService.AnimateCurrency(dailyBonusCells[i].Transform.Position, row.consumableType);
            if (i < dailyBonusCells.Count)
                dailyBonusCells[i].Collect();
        }
        scene.CurrentDailyDay += 1;
        scene.currentStreak += 1;
        await SetSlider(scene.currentStreak, true);
        // Compared after the increment, so it finds the same row that CheckIsEventDay looked up
        // with the streak plus one.
        var chest = TableService.InfoTable?.eventBonuses.FirstOrDefault(b => b.requireStreak == scene.currentStreak);
        if (chest == null)
        {
            // Without a chest this path saves here; with one, the save comes in GetBonus after the
            // chest is credited.
            _saveLoadService.SaveProgress(true);
            OnExit();
            return;
        }
        windowSelector!.ShowWindow(chestWindowUI!.GameObject.Name);
        var choice = await chestWindowUI.InitializeBonus(chest);
        await GetEventRewards(chest, choice);
    }

    private async Task TakeDoubled(EventBonus eventBonus)
    {
        // The window closes only after the credits, flights and save have finished.
        await GetBonus(eventBonus, 2);
        windowSelector!.CloseWindow(chestWindowUI!.GameObject.Name);
        OnExit();
    }

    // A day's row pays only the three currencies; a chest pays the boosters too; neither pays experience.
    private void Credit(Consumables kind, int count, bool boosters)
    {
        var paid = kind is Consumables.Silver or Consumables.Gold or Consumables.Blueprints
                   || (boosters && kind is Consumables.SandBooster or Consumables.ColdGenBooster or Consumables.AfterburnerBooster);
        // Other kinds are dropped silently, so a new consumable in the tables pays nothing until
        // it is listed above.
        if (paid)
            _moneyService.AddConsumable(kind, count);
    }
}
