using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.DailyBonus;

/// <summary>
/// The chest window: previews a streak chest's rewards and waits for the player to take it (a tap anywhere on the
/// background) or to double it by a rewarded ad. It reports the choice; its caller credits and closes it.
/// </summary>
public class ChestWindowUI : WindowBase
{
    public const string DoublePlacement = "Double_Daily_Reward";

    /// <summary>Seconds of the hint's fade-in.</summary>
    public const float HintFadeSeconds = 1f;

    /// <summary>Seconds of each slot's count-up when the chest is doubled.</summary>
    public const float RecountSeconds = 0.4f;

    public ConsumableExample[] examples = [];
    public Graphic? pressToContinue;
    public NButtonType? addButton;
    public NButtonType? backgroundButton;

    private IAppLovinService? _ads;

    public override Task Initialize(WindowSelect windowSelector)
    {
        _ads = AllServices.Container.Single<IAppLovinService>();
        return base.Initialize(windowSelector);
    }

    /// <summary>Fills the window for the chest and completes with the player's choice: Executed or ExecutedWithAdd.</summary>
    public async Task<AdResult> InitializeBonus(EventBonus eventBonus)
    {
        var choice = new TaskCompletionSource<AdResult>();
        backgroundButton!.AddAndRemoveOthersListeners(() => CheckResult(choice, AdResult.Executed));
        var shown = ConsumableExample.Fill(examples, eventBonus.bonusList);
        if (shown < eventBonus.bonusList.Count(r => r.consumableCount != 0))
            Log.Error("ChestWindowUI-> chest " + eventBonus.id + " has more rewards than the window's " + examples.Length + " slots");
        addButton!.GameObject.SetActive(true);
        // One callback for every tap on this chest; a grant after the choice is made changes nothing.
        Action doubled = () => CheckResult(choice, AdResult.ExecutedWithAdd);
        addButton.AddAndRemoveOthersListeners(() => _ads?.ShowRewardAd(doubled, DoublePlacement));
        if (pressToContinue != null)
        {
            var hint = pressToContinue;
            Host.Tweens.FadeTo(hint, () => hint.Color, c => hint.Color = c, 1f, HintFadeSeconds);
        }
        return await choice.Task;
    }

    /// <summary>Counts every shown slot up to its count times the modifier, one slot after another.</summary>
    public async Task ReCalculateReward(int modifier)
    {
        foreach (var example in examples)
        {
            if (!example.GameObject.ActiveSelf)
                continue;
            var label = example.countOfBonusText!;
            var count = RewardParse(label.Text);
            await label.ChangeAsyncText(Host, count, count * modifier, RecountSeconds);
        }
    }

    /// <summary>Completes the pending choice with the result unless it is already decided.</summary>
    public static void CheckResult(TaskCompletionSource<AdResult> choice, AdResult result) => choice.TrySetResult(result);

    private static int RewardParse(string text) => int.Parse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
}
