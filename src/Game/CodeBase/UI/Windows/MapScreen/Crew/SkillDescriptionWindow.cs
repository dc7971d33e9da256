/*
 * Draws the selected perk and rewires one shared buy button for whatever can be done with it next.
 * CreatePerks stores the selection and picks the path: a hired driver's open perk goes to
 * InitializeUpdates, a locked one to CheckMoneyForBuying, and a driver not yet hired gets a
 * percentage without a button. Each pricing method replaces the button's listener with one that
 * holds the perk shown. The purchase handlers take payment first, then change the perk, redraw
 * through InitializeUpdates so the next price appears, and save last.
 */
using System.Globalization;
using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Describes the selected perk of the selected driver and sells it: a locked perk is unlocked for gold, an open
/// one is raised a level for skill points or, when they are short, for gold.
/// </summary>
public class SkillDescriptionWindow : Component
{
    public Label? skillName;
    public Label? skillDescription;
    public Label? skillPercentOld;
    public Label? skillPercentNew;
    public Label? skillPercentMax;
    public Label? skillCostText;
    public NButton.NButton? buySkillUp;
    public GameObject? skillDescImproment;
    public DoubleButton? doubleButton;
    public ILocalization? localization;

    /// <summary>Whether the development operations may change the perk without payment: only with the game's development tools.</summary>
    public bool developmentOperations;

    private IMoneyService? _moneyService;
    private ISaveLoadService? _saveLoadService;
    private ICrewService? _crewService;
    private SkillTreeCell? connectedSkillCell;
    /// <summary>
    /// Read only by the development operations; purchases use the perk their button listener
    /// captured.
    /// </summary>
    private PerkItem? connectedPerk;
    private CrewUI? _crewUI;
    /// <summary>
    /// Zero-based place in the driver's perk list. It sets the gold price of an upgrade and is the
    /// last place a purchase unlocks.
    /// </summary>
    private int placeOfPerk;

    private static InfoTable Table => TableService.InfoTable ?? throw new InvalidOperationException("SkillDescriptionWindow-> no info table");

    /// <summary>
    /// Must run before a press can pay: without the money service every charge counts as refused,
    /// and without the crew UI no shop opens.
    /// </summary>
    public void Initialize(CrewUI crewUI)
    {
        _crewUI = crewUI;
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _crewService = AllServices.Container.Single<ICrewService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
    }

    /// <summary>Shows a perk; <paramref name="unopenedIds"/> counts the locked perks from the first cell up to this one.</summary>
    public void CreatePerks(PerkItem perk, (bool hired, bool realMoney) driver, SkillTreeCell skillCell, int unopenedIds, int i)
    {
        placeOfPerk = i;
        connectedSkillCell = skillCell;
        connectedPerk = perk;
        SetText(skillName, perk.PerkNameLoc, perk.PerkName);
        SetText(skillDescription, perk.textDescriptionLoc, "");
        skillCell.selectOutline?.SetActive(true);
        if (driver.hired && perk.isOpen)
        {
            InitializeUpdates(perk);
            return;
        }
        if (driver.hired)
        {
            CheckMoneyForBuying(perk, unopenedIds);
            return;
        }
        // A real-money driver is shown at the perk's full strength; the others show its present
        // percent.
        if (driver.realMoney)
            ShowPercent(skillPercentMax, perk.GetMaxPercent());
        else
            SetMinimumPercent(perk);
        skillDescImproment?.SetActive(false);
        buySkillUp?.GameObject.SetActive(false);
    }

    public void InitializeUpdates(PerkItem perk)
    {
        // Levels are stored from zero but shown from one, so currentLevel 0 reads "1" and a perk
        // with maxLevel 4 ends at "5".
        connectedSkillCell?.SetLevelText((perk.currentLevel + 1).ToString(CultureInfo.InvariantCulture));
        Log.Info(perk.currentLevel + "  " + perk.Type);
        if (perk.currentLevel < perk.maxLevel)
        {
            CheckMoneyForUpgrade(perk);
            ShowDescImprovement(perk);
            skillPercentMax?.GameObject.SetActive(false);
            return;
        }
        // At the top level only the reached percent remains. A perk with maxLevel 0 never had
        // levels to gain, so its percent is hidden too.
        if (perk.maxLevel > 0)
            ShowPercent(skillPercentMax, perk.CurrentPercent);
        else
            skillPercentMax?.GameObject.SetActive(false);
        buySkillUp?.GameObject.SetActive(false);
        skillDescImproment?.SetActive(false);
    }

    public void CheckMoneyForBuying(PerkItem perk, int unopenedIds)
    {
        buySkillUp?.SetInteractable(true);
        // The price covers the locked perks up to and including this one. With place 0 open and 1
        // and 2 locked, choosing place 2 passes 2 here.
        var cost = Table.GetCostForBuySkill(unopenedIds);
        // A local copy ties the press to the place this price was worked out for, even if
        // placeOfPerk changes before it.
        var k = placeOfPerk;
        buySkillUp?.AddAndRemoveOthersListeners(() => TryToBuyGold(perk, k, cost));
        SetCost(cost);
        skillDescImproment?.SetActive(false);
        doubleButton?.ChangePict(true);
        buySkillUp?.GameObject.SetActive(true);
        SetMinimumPercent(perk);
    }

    /// <summary>
    /// Skill points are preferred, and gold is offered only when they are short. Gold is not
    /// checked here, so the button stays pressable and the handler deals with a refusal.
    /// </summary>
    public void CheckMoneyForUpgrade(PerkItem perk)
    {
        buySkillUp?.SetInteractable(true);
        var points = Table.baseCostToUpgradeSkillInPoints;
        if (_moneyService != null && _moneyService.IsMoneyEnought(Money.SkillPoints, points))
        {
            SetCost(points);
            doubleButton?.ChangePict(false);
            buySkillUp?.AddAndRemoveOthersListeners(() => TryToLevelUp(perk));
        }
        else
        {
            var cost = Table.GetCostForBuyUpgrade(perk, placeOfPerk);
            SetCost(cost);
            doubleButton?.ChangePict(true);
            buySkillUp?.AddAndRemoveOthersListeners(() => TryToLevelUpGold(perk, cost));
        }
        buySkillUp?.GameObject.SetActive(true);
    }

    public void ShowDescImprovement(PerkItem perk)
    {
        skillDescImproment?.SetActive(true);
        ShowPercent(skillPercentOld, perk.CurrentPercent);
        // Previews one level ahead: 10 now with 5 per level shows 10% beside 15%.
        ShowPercent(skillPercentNew, perk.CurrentPercent + perk.PercentAddPerLevel);
    }

    /// <summary>
    /// Shows CurrentPercent as it stands; no minimum is worked out.
    /// </summary>
    public void SetMinimumPercent(PerkItem perk) => ShowPercent(skillPercentMax, perk.CurrentPercent);

    /// <summary>
    /// The balance is tested again at the press, since it may have changed since the button was
    /// drawn. A refusal leaves everything as it was and, unlike the gold path, does not open the
    /// shop.
    /// </summary>
    public void TryToLevelUp(PerkItem perk)
    {
        if (_moneyService == null || !_moneyService.GetExperiencePoints(Table.baseCostToUpgradeSkillInPoints, false))
            return;
        perk.UpgradeLevel();
        connectedSkillCell?.ToggleLock(false);
        // Must follow UpgradeLevel, because it reads the new level and checks the remaining
        // points, which may turn the next offer to gold.
        InitializeUpdates(perk);
        _saveLoadService?.SaveProgress(true);
    }

    public void TryToLevelUpGold(PerkItem perk, int cost)
    {
        if (_moneyService == null || !_moneyService.GetGold(cost, false))
        {
            _crewUI?.ShowShopUI();
            return;
        }
        UpPerk(perk);
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>
    /// Neither charges nor saves; the caller does both around it.
    /// </summary>
    public void UpPerk(PerkItem perk)
    {
        perk.UpgradeLevel();
        connectedSkillCell?.ToggleLock(false);
        InitializeUpdates(perk);
    }

    /// <summary>Unlocks every still-locked perk from the first up to place <paramref name="k"/> for the gold price.</summary>
    public void TryToBuyGold(PerkItem perk, int k, int cost)
    {
        if (_moneyService == null || !_moneyService.GetGold(cost, false))
        {
            _crewUI?.ShowShopUI();
            return;
        }
        var perks = _crewService?.GetCurrentCrewMember()?.GetPerks(true) ?? new List<PerkClass>();
        // The bound includes k, the chosen perk itself, and the count check guards against a
        // shorter list. With k = 2 and place 0 open, places 1 and 2 are unlocked.
        for (var index = 0; index <= k && index < perks.Count; index++)
        {
            if (perks[index].perkItem.isOpen)
                continue;
            perks[index].perkItem.Unlock();
            // Only the selected cell is touched here; the crew UI is told the place afterwards for
            // the rest.
            connectedSkillCell?.ToggleLock(false);
        }
        _crewUI?.ChangeAllLockBefore(k);
        // The perk is open by now, so the button turns from unlocking to upgrading.
        InitializeUpdates(perk);
        _crewUI?.UpdateAfterBuy(k);
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>Development operation: one level down or up (unlocking a locked perk), without payment.</summary>
    public void AddPercent(bool minus)
    {
        // Until CreatePerks has run there is no perk to change.
        if (!developmentOperations || connectedPerk == null)
            return;
        if (minus)
            connectedPerk.DownLevel();
        else if (!connectedPerk.isOpen)
            connectedPerk.Unlock();
        else
            connectedPerk.UpgradeLevel();
        InitializeUpdates(connectedPerk);
        _crewUI?.UpdateAfterBuy(placeOfPerk);
    }

    /// <summary>Development operation: locks the perk again at level 0 with its start percent.</summary>
    public void ResetSkill()
    {
        if (!developmentOperations || connectedPerk == null)
            return;
        connectedPerk.ResetPerkTEST();
        InitializeUpdates(connectedPerk);
        _crewUI?.UpdateAfterBuy(placeOfPerk);
    }

    private void SetCost(int cost)
    {
        if (skillCostText != null)
            skillCostText.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Percents may be negative, so the sign is dropped: -15 reads "15%". The label is switched on
    /// again because InitializeUpdates may have hidden it.
    /// </summary>
    private static void ShowPercent(Label? label, int percent)
    {
        if (label == null)
            return;
        label.GameObject.SetActive(true);
        label.Text = Math.Abs(percent).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// The fallback is used both when no localization is set and when the term has no translation.
    /// </summary>
    private void SetText(Label? label, string term, string fallback)
    {
        if (label != null)
            label.Text = localization != null && localization.TryGetTranslation(term, out var text) ? text : fallback;
    }
}
