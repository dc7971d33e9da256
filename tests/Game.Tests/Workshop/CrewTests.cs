/*
 * Tests the crew window: driver selection and purchase, perk upgrades and unlocking, skill points
 * for levels, and the crew button on the map. Actions go through real button clicks or run as
 * frame code, and results are read from the crew data, the currency balances and the save counter
 * as well as from the window. Most tests call Open first, because perk cells and purchase buttons
 * are filled from the driver selected there. Prices come from the game's own table, so changed
 * costs do not break the expectations.
 */
using CodeBase.Data;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;

namespace RailHaul.Game.Tests.Workshop;

[Collection("Statics")]
public sealed class CrewTests
{
    // Shipped drivers: 0 owned (Silverpath open first), 1 and 3, 4 for gold, 2 and 5 from the store.
    private readonly WorkshopFixture _f = new();

    private CrewUI Crew => _f.Crew;

    private CrewInfo Info => _f.Services.Crew.GetCrewInfo();

    /// <summary>
    /// Usable only for a driver already owned: crewMembers is keyed by driver id and gains its
    /// entry on purchase.
    /// </summary>
    private CrewMember Member(int id) => Info.crewMembers[id];

    private void Open() => _f.Do(() => _f.Map.Scene.Hud.Map.crewPrewiew!.OpenCrewUI());

    /// <summary>
    /// Finds the list entry by driver id, not by position. Single throws if the id is missing or
    /// appears twice.
    /// </summary>
    private void Select(int driver) => _f.Click(Crew.crewMembersList.Single(c => c.id == driver).button);

    private SkillTreeCell Cell(int index) => Crew.cells[index];

    /// <summary>
    /// The three sizes cover 16:9, the taller 16:10 and a much wider screen, since the overlap of
    /// the two buttons depends on the layout.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    public void The_windows_back_button_takes_the_tap_beside_the_maps_corner_button_and_Esc_presses_it(int width, int height)
    {
        var screen = (RailHaul.Engine.Rendering.NullRenderBackend)_f.Map.Host.Renderer.Backend;
        // The size is set before the window opens, and the frames that follow let the layout
        // settle before button bounds are read.
        screen.ScreenWidth = width;
        screen.ScreenHeight = height;
        Open();
        _f.Map.Headless.Frames(30);
        Assert.True(Crew.GameObject.ActiveInHierarchy);
        var close = Crew.Transform.Find("Panel")!.Find("Close")!.GameObject;
        var hits = new List<RailHaul.Engine.UI.Graphic>();
        // The first hit is what a tap would reach. It may be a child graphic of the button, so the
        // check climbs to the enclosing NButton before comparing.
        _f.Map.Host.Ui.RaycastAll(close.GetComponent<RailHaul.Engine.UI.RectTransform>()!.ScreenBounds.Center, hits);
        Assert.Same(close, hits.First().GetComponentInParent<CodeBase.UI.NButton.NButton>()?.GameObject);

        _f.Map.Script.Key(RailHaul.Engine.Input.Key.Escape);
        _f.Map.Headless.Frames(60);
        Assert.False(Crew.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Levels_reached_pay_one_skill_point_each_once()
    {
        var member = Member(0);
        var table = CodeBase.Infostructure.Services.DataServices.TableService.InfoTable!.levelExp;
        // Enough for calculator level 3 (shown as 4): the first three rows of the level table.
        member.experienceProgress = table.Take(3).Sum(r => r.NeedExp);
        // Marks level 1 as already paid. Reaching level 3 then pays for 2 and 3 only, which is the
        // two points expected below.
        member.AdjustMaxGiven(1);
        var points = _f.Balance(Consumables.ExperiencePoints);
        var cell = Crew.crewMembersList.Single(c => c.id == 0);
        _f.Do(() => cell.UpdateInfo(false));
        Assert.Equal(points + 2, _f.Balance(Consumables.ExperiencePoints));
        Assert.Equal(3, member.maxGivenLvlPoints);
        Assert.Equal("4", cell.lvlCtrlUn!.progressLevelText!.Text);
        // A second refresh pays nothing, because the highest paid level is now 3 and equals the
        // level reached.
        _f.Do(() => cell.UpdateInfo(false));
        Assert.Equal(points + 2, _f.Balance(Consumables.ExperiencePoints));
        Assert.Equal(points + 2 + "", Crew.skillPointsText!.Text);
    }

    [Fact]
    public void An_open_perk_is_raised_for_skill_points_and_for_gold_when_the_points_are_short()
    {
        _f.Give(Consumables.ExperiencePoints, 1);
        Open();
        // The panel was filled when the map loaded; tapping the perk fills it with the points now held.
        _f.Click(Cell(0).button);
        var perk = Member(0).perks[0].perkItem;
        Assert.True(perk.isOpen);
        var description = Crew.skillDescriptionWindow!;
        // The perk gives 5% at level 0 and 5% more per level, so the panel compares 5% now with
        // 10% after the upgrade.
        Assert.Equal("5%", description.skillPercentOld!.Text);
        Assert.Equal("10%", description.skillPercentNew!.Text);
        Assert.Equal("1", description.skillCostText!.Text);

        var saves = _f.Map.SaveLoad.Saves;
        _f.Click(description.buySkillUp);
        Assert.Equal(1, perk.currentLevel);
        Assert.Equal(10, perk.CurrentPercent);
        Assert.Equal(0, _f.Balance(Consumables.ExperiencePoints));
        Assert.True(_f.Map.SaveLoad.Saves > saves);
        // Levels count from 0 in the data and from 1 on screen, so level 1 shows as 2.
        Assert.Equal("2", Cell(0).levelText!.levelText!.Text);

        // Without points the level costs gold: the place's base price plus the level times its step.
        var price = CodeBase.Infostructure.Services.DataServices.TableService.InfoTable!.GetCostForBuyUpgrade(perk, 0);
        Assert.Equal(price + "", description.skillCostText.Text);
        _f.Give(Consumables.Gold, price);
        var gold = _f.Balance(Consumables.Gold);
        _f.Click(description.buySkillUp);
        // Level 2 stands for 15% by the same steps, which gives the factor 1.15 checked last.
        Assert.Equal(2, perk.currentLevel);
        Assert.Equal(gold - price, _f.Balance(Consumables.Gold));
        // The run reads the active member's open perk as its factor.
        Assert.Equal(1.15f, Member(0).GetPerkFactor(Perk_Type.Silverpath), 3);
    }

    [Fact]
    public void Unlocking_a_locked_perk_pays_for_every_locked_one_before_it_and_opens_them_all()
    {
        Open();
        Assert.True(Cell(2).closeImage!.ActiveSelf);
        _f.Click(Cell(2).button);
        // Perk 0 is already open, so reaching perk 2 means paying the base price for perks 1 and
        // 2. Perk 3 stays locked.
        var price = 2 * CodeBase.Infostructure.Services.DataServices.TableService.InfoTable!.baseCostToOpenGold;
        Assert.Equal(price + "", Crew.skillDescriptionWindow!.skillCostText!.Text);
        _f.Give(Consumables.Gold, price);
        var gold = _f.Balance(Consumables.Gold);
        _f.Click(Crew.skillDescriptionWindow.buySkillUp);
        Assert.Equal(gold - price, _f.Balance(Consumables.Gold));
        Assert.True(Member(0).perks[1].perkItem.isOpen);
        Assert.True(Member(0).perks[2].perkItem.isOpen);
        Assert.False(Member(0).perks[3].perkItem.isOpen);
        Assert.False(Cell(1).closeImage!.ActiveSelf);
        Assert.True(Cell(3).closeImage!.ActiveSelf);
    }

    [Fact]
    public void Drivers_not_owned_show_their_perks_by_price_kind_and_are_never_made_active()
    {
        Open();
        Select(1);
        // Selecting a driver who is not owned only previews him: the active id stays 0 and the
        // handle stays hidden.
        Assert.Equal(0, Info.ActiveCrewMemberId);
        Assert.True(Crew.buyCrewMemberGold!.GameObject.ActiveSelf);
        Assert.False(Crew.sliderHandle!.GameObject.ActiveSelf);
        Assert.False(Cell(0).closeImage!.ActiveSelf);
        Assert.Equal("1", Cell(0).levelText!.levelText!.Text);
        Assert.True(Cell(1).closeImage!.ActiveSelf);

        Select(2);
        Assert.True(Crew.buyButtonReal!.GameObject.ActiveSelf);
        Assert.False(Crew.buyCrewMemberGold.GameObject.ActiveSelf);
        var perks = _f.Services.Crew.GetPerksForPerson(2);
        // A store driver's perks are shown unlocked and at their highest level, plus one for
        // display. A gold driver shows only the first as open, at level 0.
        Assert.All(Enumerable.Range(0, perks.Count), i =>
        {
            Assert.False(Cell(i).closeImage!.ActiveSelf);
            Assert.Equal(perks[i].perkItem.maxLevel + 1 + "", Cell(i).levelText!.levelText!.Text);
        });
        // Cells beyond the driver's perk count are hidden, so none keeps content from the driver
        // shown before.
        Assert.False(Cell(perks.Count).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gold_driver_is_bought_with_enough_gold_and_becomes_active_and_the_crew_button_follows()
    {
        Open();
        Select(1);
        var cost = _f.Services.Crew.GetPerson(1).cost;
        // Brings the balance to exactly one below the price. With a cost of 100 and 30 held, 69 is
        // added to make 99.
        _f.Give(Consumables.Gold, cost - 1 - _f.Balance(Consumables.Gold));
        _f.Click(Crew.buyCrewMemberGold);
        Assert.False(Info.crewMembers.ContainsKey(1));
        // A purchase that cannot be paid asks for the shop window. This scene has none, so the
        // logged message is the trace of that request.
        Assert.True(_f.Map.Headless.Logs.Contains("Window( ShopUI ) is not found"));

        // The balance now equals the price exactly, which is enough and leaves zero.
        _f.Give(Consumables.Gold, 1);
        var saves = _f.Map.SaveLoad.Saves;
        _f.Click(Crew.buyCrewMemberGold);
        Assert.True(Info.crewMembers.ContainsKey(1));
        Assert.Equal(1, Info.ActiveCrewMemberId);
        Assert.Equal(0, _f.Balance(Consumables.Gold));
        Assert.True(_f.Map.SaveLoad.Saves > saves);
        Assert.True(Member(1).perks[0].perkItem.isOpen);
        Assert.True(Crew.sliderHandle!.GameObject.ActiveSelf);

        // An owned driver becomes active as soon as he is selected, with no further confirmation.
        Select(0);
        Assert.Equal(0, Info.ActiveCrewMemberId);
    }

    [Fact]
    public void A_store_driver_paid_after_another_driver_was_selected_is_the_one_that_was_bought()
    {
        Open();
        Select(5);
        _f.Click(Crew.buyButtonReal);
        // The fake store keeps the product id with the callback to run on payment, so the test
        // decides when payment arrives.
        var (product, paid) = Assert.Single(_f.Services.PendingPurchases);
        Assert.Equal("crew_driver_5", product);
        // The selection changes between order and payment. The callback has to deliver driver 5,
        // the one ordered, and not whichever driver is selected when it runs.
        Select(3);
        _f.Do(paid!);
        Assert.True(Info.crewMembers.ContainsKey(5));
        Assert.False(Info.crewMembers.ContainsKey(3));
        Assert.Equal(5, Info.ActiveCrewMemberId);
        Assert.All(Member(5).perks, p => Assert.True(p.perkItem.isOpen));
    }

    [Fact]
    public void The_crew_button_turns_into_a_back_button_and_back()
    {
        var button = _f.Map.Scene.Hud.Map.crewPrewiew!;
        var backs = 0;
        // The callback given here belongs to the back button. One click runs it once and also
        // brings the crew button back.
        _f.Do(() => CodeBase.Infostructure.Utils.Util.ChangeToExitButton(() => backs++));
        Assert.False(button.crewButton!.GameObject.ActiveSelf);
        Assert.True(button.backButton!.GameObject.ActiveSelf);
        _f.Click(button.backButton);
        Assert.Equal(1, backs);
        Assert.True(button.crewButton.GameObject.ActiveSelf);
        Assert.False(button.backButton.GameObject.ActiveSelf);
    }
}
