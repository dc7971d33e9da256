/*
 * Lets the player look through the drivers, pick or buy one and open its perks. A press on a
 * driver cell goes through SelectCremmate to CreateCrewButtons, which fills the driver panel and
 * then has InitializeSkills lay the perks out over the fixed skill cells and press one of them to
 * fill the description window. selectedId names the driver being shown and has to be set before
 * the panel is rebuilt. While the window is enabled, a crew change from the service leads to the
 * same rebuild.
 */
using System.Globalization;
using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The crew window: every driver as a cell with its level badge; the selected driver's name, level and experience,
/// its price when not owned, and its perks as a skill tree whose cells open the perk description.
/// Selecting an owned driver makes it the active one.
/// </summary>
public class CrewUI : WindowBase
{
    public Label? skillPointsText;
    public Label? crewMemberName;
    public Label? crewMemberLevel;
    public SliderHandle? sliderHandle;
    public SkillDescriptionWindow? skillDescriptionWindow;

    /// <summary>The term of the word before the level number.</summary>
    public string levelLoc = "Уровень";

    public ILocalization? localization;
    public NButton.NButton? buyCrewMemberGold;
    public Label? buyCrewMemberGoldCost;
    public NButton.NButton? buyButtonReal;

    /// <summary>The store product of a real-money driver, shown on <see cref="buyButtonReal"/>.</summary>
    public Label? buyButtonRealPrice;

    public List<SkillTreeCell> cells = new();
    public List<CrewMemberCell> crewMembersList = new();

    /// <summary>The picture of a perk type; the map's look supplies it.</summary>
    public Func<Perk_Type, UiSprite?>? perkSprite;

    /// <summary>The portrait beside the driver's name; the map's look supplies the picture of a driver id.</summary>
    public Image? portrait;

    public Func<int, UiSprite?>? portraitOf;

    /// <summary>Whether the development operations may change levels and perks: only with the game's development tools.</summary>
    public bool developmentOperations;

    /// <summary>
    /// The driver on show, which may be one the player does not own and so can differ from the
    /// active driver.
    /// </summary>
    public int selectedId;
    /// <summary>
    /// Perk type to the cell showing it, rebuilt for each driver by InitializeSkills.
    /// </summary>
    public readonly Dictionary<Perk_Type, SkillTreeCell> skillCellList = new();
    public CrewMemberCell? selected;
    /// <summary>
    /// Place of the next skill cell to fill; after InitializeSkills it equals the number of perks
    /// shown.
    /// </summary>
    public int i;
    /// <summary>
    /// Closed perks of an owned driver counted so far during the layout; stays 0 for a driver not
    /// owned.
    /// </summary>
    public int unopenedIds;

    private ICrewService? _crewService;
    private IMoneyService? _moneyService;
    private ISaveLoadService? _saveLoadService;
    private IStoreAPIService? _storeAPIService;

    /// <summary>
    /// The skill point handler is attached before the member cells are initialized, because their
    /// first refresh can pay points that the label has to show.
    /// </summary>
    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _crewService = AllServices.Container.Single<ICrewService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _storeAPIService = AllServices.Container.Single<IStoreAPIService>();
        if (_moneyService != null)
            _moneyService.OnSkillPointsChange += UpdateDescription;
        skillDescriptionWindow?.Initialize(this);
        UpdateDescription(_moneyService?.GetConsumable(Consumables.ExperiencePoints) ?? 0);
        selectedId = _crewService?.GetCrewInfo().ActiveCrewMemberId ?? 0;
        InitializeMemberCells();
        if (crewMembersList.FirstOrDefault(c => c.id == selectedId) is { } cell)
            SelectCremmate(cell);
    }

    public override async Task Close()
    {
        // Selecting a driver and refreshing a cell change progress without saving it, so it is
        // stored on closing.
        _saveLoadService?.SaveProgress(true);
        await base.Close();
    }

    public override void CleanUp()
    {
        if (_moneyService != null)
            _moneyService.OnSkillPointsChange -= UpdateDescription;
        base.CleanUp();
    }

    /// <summary>
    /// There is no crew service until Initialize has run, so an earlier enable attaches nothing.
    /// The subscription is held only while the window is enabled, unlike the skill point one, which
    /// lasts until CleanUp.
    /// </summary>
    protected override void OnEnable()
    {
        if (_crewService != null)
            _crewService.GetCrewInfo().OnCurrentCrewChange += UpdateButtons;
    }

    protected override void OnDisable()
    {
        if (_crewService != null)
            _crewService.GetCrewInfo().OnCurrentCrewChange -= UpdateButtons;
    }

    public void UpdateDescription(int obj)
    {
        if (skillPointsText != null)
            skillPointsText.Text = obj.ToString(CultureInfo.InvariantCulture);
    }

    public void InitializeMemberCells()
    {
        // Each pass has its own cell variable, so every button selects its own driver.
        foreach (var cell in crewMembersList)
            cell.Initialize(this, () => SelectCremmate(cell));
    }

    /// <summary>
    /// A driver not owned is only shown, with its price; the active driver stays. ChangeSelected
    /// comes first because the panel is built from selectedId.
    /// </summary>
    public void SelectCremmate(CrewMemberCell cell)
    {
        ChangeSelected(cell);
        if (_crewService != null && _crewService.IsOpenDriver(cell.id))
            _crewService.GetCrewInfo().ActiveCrewMemberId = cell.id;
        CreateCrewButtons(-1);
    }

    public void ChangeSelected(CrewMemberCell cell)
    {
        selectedId = cell.id;
        // The old cell is unselected before the new one is selected, so choosing the same cell
        // twice leaves it selected.
        selected?.Unselect();
        selected = cell;
        cell.Select();
    }

    /// <summary>
    /// Handles the service's crew change, including the one after a purchase. The cell is refreshed
    /// first, which pays any points due, then the panel is rebuilt at the first perk.
    /// </summary>
    public void UpdateButtons(CrewMember? member)
    {
        if (member == null || _crewService == null)
            return;
        selectedId = _crewService.GetCrewMemberId(member);
        UpdateMember();
        CreateCrewButtons(-1);
    }

    public void UpdateMember() => crewMembersList.FirstOrDefault(c => c.id == selectedId)?.UpdateInfo(false);

    /// <summary>The driver panel; <paramref name="id"/> is −1 or the place of the perk to show.</summary>
    public void CreateCrewButtons(int id)
    {
        if (_crewService == null)
            return;
        var person = _crewService.GetPerson(selectedId);
        if (crewMemberName != null)
            crewMemberName.Text = Translate(person.nameLoc);
        if (portrait != null && portraitOf != null)
            portrait.Sprite = portraitOf(selectedId);
        // Both buy buttons are hidden first, so an owned driver shows neither and another shows
        // only the one for its cost type.
        buyCrewMemberGold?.GameObject.SetActive(false);
        buyButtonReal?.GameObject.SetActive(false);
        (bool owned, bool realMoney) tuple;
        if (_crewService.TryGetCrewMember(selectedId, out var member) && member != null)
        {
            var calc = member.experienceCalc;
            member.CheckLevelDifference();
            sliderHandle?.GameObject.SetActive(true);
            sliderHandle?.Initialize(calc.CurrentExp, (int)calc.NextLevelNeedExp);
            if (crewMemberLevel != null)
            {
                crewMemberLevel.GameObject.SetActive(true);
                crewMemberLevel.Text = Translate(levelLoc) + " " + (calc.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
            }
            // The pair tells the skill cells how to draw themselves: (true, false) is owned,
            // (false, true) is for sale for real money, (false, false) for gold.
            tuple = (true, false);
        }
        else
        {
            sliderHandle?.GameObject.SetActive(false);
            crewMemberLevel?.GameObject.SetActive(false);
            if (person.costType == CostType.Real)
                ShowRealPrice(person);
            else
            {
                buyCrewMemberGold?.GameObject.SetActive(true);
                if (buyCrewMemberGoldCost != null)
                    buyCrewMemberGoldCost.Text = person.cost.ToString(CultureInfo.InvariantCulture);
                buyCrewMemberGold?.AddAndRemoveOthersListeners(TryToBuyCrewMemberGold);
            }
            tuple = (false, person.costType == CostType.Real);
        }
        InitializeSkills(selectedId, tuple, id);
    }

    /// <summary>
    /// Fills the cells in perk order. Perks beyond the last cell are left out, and cells beyond the
    /// last perk are hidden.
    /// </summary>
    public void InitializeSkills(int driverId, (bool owned, bool realMoney) tuple, int cellPosition)
    {
        skillCellList.Clear();
        i = 0;
        unopenedIds = 0;
        var perks = _crewService!.GetPerksForPerson(driverId);
        var order = new List<SkillTreeCell>();
        foreach (var perkClass in perks)
        {
            if (i >= cells.Count)
                break;
            var perk = perkClass.perkItem;
            var cell = cells[i];
            cell.GameObject.SetActive(true);
            skillCellList[perkClass.perkType] = cell;
            order.Add(cell);
            // Counted before the press is bound, so a closed perk includes itself: open, closed,
            // closed gives 0, 1, 2.
            if (tuple.owned && !perk.isOpen)
                unopenedIds++;
            SetCellState(cell, perk, tuple, i);
            if (cell.perkImage != null)
                cell.perkImage.Sprite = perkSprite?.Invoke(perkClass.perkType);
            // Local copies, because i and unopenedIds are fields that go on changing; the press
            // would otherwise read their final values.
            var closed = unopenedIds;
            var place = i;
            cell.button?.AddAndRemoveOthersListeners(() =>
            {
                DiselectOther();
                skillDescriptionWindow?.CreatePerks(perk, tuple, cell, closed, place);
            });
            i++;
        }
        for (var k = i; k < cells.Count; k++)
            cells[k].GameObject.SetActive(false);
        // −1 stands for the first perk. Invoking the click runs the listener bound above, so the
        // outlines and the description follow the same path as a real press; a place past the
        // shown perks presses nothing.
        var shown = cellPosition == -1 ? 0 : cellPosition;
        if (shown < order.Count)
            order[shown].button?.OnClick.Invoke();
    }

    /// <summary>
    /// GetGold is both check and payment: true unlocks the driver, false takes the player to the
    /// gold section of the shop.
    /// </summary>
    public void TryToBuyCrewMemberGold()
    {
        var person = _crewService!.GetPerson(selectedId);
        if (_moneyService != null && _moneyService.GetGold(person.cost, false))
            UnlockCrewMember(selectedId);
        else
            ShowShopUI();
    }

    /// <summary>The store's paid event for the driver whose purchase started at <paramref name="driverId"/>.</summary>
    public void TryToBuyCrewMemberReal(int driverId) => UnlockCrewMember(driverId);

    /// <summary>
    /// The driver is added before it is made active, so whoever reacts to the change finds it
    /// owned; the save comes last to hold both. The panel is not rebuilt here but through
    /// UpdateButtons.
    /// </summary>
    public void UnlockCrewMember(int driverId)
    {
        _crewService!.AddCrewMember(driverId);
        _crewService.GetCrewInfo().ActiveCrewMemberId = driverId;
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>
    /// The argument is the place of the perk's cell, so the bought perk stays on show after the
    /// rebuild.
    /// </summary>
    public void UpdateAfterBuy(int perkId) => CreateCrewButtons(perkId);

    public void ShowShopUI() => windowSelector?.ShowShopWindow(ShopUI.shopName, ShopElementType.Gold);

    /// <summary>
    /// Unlocks the cells before place k, not k itself: k = 3 unlocks 0, 1 and 2. A k above the cell
    /// count stops at the last cell.
    /// </summary>
    public void ChangeAllLockBefore(int k)
    {
        for (var index = 0; index < k && index < cells.Count; index++)
            cells[index].ToggleLock(false);
    }

    public void DiselectOther()
    {
        foreach (var cell in cells)
            cell.selectOutline?.SetActive(false);
    }

    public void OpenCrewUI() => windowSelector?.ShowWindow(GameObject.Name);

    /// <summary>Development operation: the selected driver back to level 0 with only its first perk open.</summary>
    public void ResetCrewmateTEST()
    {
        if (!developmentOperations || _crewService == null
            || !_crewService.TryGetCrewMember(selectedId, out var member) || member == null)
            return;
        foreach (var perk in member.GetPerks(true).Select(p => p.perkItem))
            perk.ResetPerkTEST();
        // Must follow the reset of all perks, which would otherwise undo this unlock.
        if (member.GetPerks(true).FirstOrDefault() is { } first)
            first.perkItem.Unlock();
        member.experienceProgress = 0;
        // Forced, so the development change refreshes the badge without paying skill points.
        crewMembersList.FirstOrDefault(c => c.id == selectedId)?.UpdateInfo(true);
        CreateCrewButtons(-1);
    }

    /// <summary>Development operation: the current driver loses or completes its current level.</summary>
    public void ChangeCrewmateLevel(bool minus)
    {
        if (!developmentOperations || _crewService?.GetCurrentCrewMember() is not { } member)
            return;
        if (minus)
            member.LevelDown();
        else
            member.LevelUp();
        crewMembersList.FirstOrDefault(c => c.id == selectedId)?.UpdateInfo(true);
        CreateCrewButtons(-1);
    }

    private void ShowRealPrice(Crew_person_data_sm person)
    {
        if (buyButtonReal == null)
            return;
        buyButtonReal.GameObject.SetActive(true);
        // A product the store does not return leaves the price empty.
        if (buyButtonRealPrice != null)
            buyButtonRealPrice.Text = _storeAPIService?.GetProduct(person.product_id)?.localizedPriceString ?? "";
        // Copied because the player may select another driver before the store answers; the
        // purchase has to unlock the one it was started for.
        var driverId = selectedId;
        buyButtonReal.AddAndRemoveOthersListeners(() => _storeAPIService?.PurchaseProduct(person.product_id, () => TryToBuyCrewMemberReal(driverId), null, 1f));
    }

    /// <summary>Cell states: locks and level badges for owned, real-money and gold drivers.</summary>
    private static void SetCellState(SkillTreeCell cell, PerkItem perk, (bool owned, bool realMoney) tuple, int index)
    {
        cell.selectOutline?.SetActive(false);
        // An open perk with several levels shows its level from 1, so currentLevel 1 reads "2";
        // one with a single level needs no badge. Real-money drivers preview every perk unlocked
        // at maxLevel + 1, so 2 reads "3". For gold drivers only the first perk is shown unlocked,
        // as "1".
        if (tuple.owned)
        {
            if (!perk.isOpen)
                CellState(cell, badge: true, text: null, locked: true);
            else if (perk.maxLevel > 1)
                CellState(cell, badge: true, text: (perk.currentLevel + 1).ToString(CultureInfo.InvariantCulture), locked: false);
            else
                CellState(cell, badge: false, text: null, locked: false);
        }
        else if (tuple.realMoney)
            CellState(cell, badge: true, text: (perk.maxLevel + 1).ToString(CultureInfo.InvariantCulture), locked: false);
        else if (index == 0)
            CellState(cell, badge: true, text: "1", locked: false);
        else
            CellState(cell, badge: true, text: null, locked: true);
    }

    /// <summary>
    /// Null text takes the number off the badge, which is how locked cells are drawn.
    /// </summary>
    private static void CellState(SkillTreeCell cell, bool badge, string? text, bool locked)
    {
        cell.levelObj?.SetActive(badge);
        if (text != null)
            cell.SetLevelText(text);
        else
            cell.DisableText();
        cell.ToggleLock(locked);
    }

    /// <summary>
    /// Falls back to the term itself when there is no localization or no entry, so the label is not
    /// left blank.
    /// </summary>
    private string Translate(string term) => localization != null && localization.TryGetTranslation(term, out var text) ? text : term;
}
