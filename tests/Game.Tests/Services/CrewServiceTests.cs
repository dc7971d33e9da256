/*
 * Tests the crew service against the shipped configuration: which drivers are owned, how their
 * perks open with experience, and how stored members are brought into line with the listed
 * drivers. The constructor fills the static TableService.InfoTable before building the service,
 * and Dispose clears it again. Most checks change a member held in the progress record, call the
 * service or the member, and compare the result with the driver record from GetPerson.
 * UpdateProgress is the reconciling step; its problems are read from the fixture's log sink.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class CrewServiceTests : IDisposable
{
    private readonly ServiceFixture _fixture = new();
    private readonly CrewService _crew;

    public CrewServiceTests()
    {
        TableService.InfoTable = _fixture.Data.ForDailyTable();
        _crew = new CrewService(_fixture.Data, _fixture.Progress, _fixture.Log);
    }

    /// <summary>
    /// The table is static and would otherwise outlive this test and reach the next one in the
    /// collection.
    /// </summary>
    public void Dispose() => TableService.InfoTable = null;

    private CrewInfo Info => _fixture.Progress.Progress.crewInfo;

    [Fact]
    public void Start_up_holds_driver_0_with_its_perks_in_order_only_the_first_open()
    {
        var member = _crew.GetCurrentCrewMember()!;
        Assert.Same(Info.crewMembers[0], member);
        Assert.Equal(_crew.GetPerson(0).perks.Select(p => p.perk), member.perks.Select(p => p.perkType));
        // The driver lists four perks, and a member at the start has the first one open.
        Assert.Equal(new[] { true, false, false, false }, member.perks.Select(p => p.perkItem.isOpen));
        Assert.Equal(_crew.GetPerson(0).crewImage, member.icon);
        Assert.Equal(_crew.GetPerson(0).iconToCrewButton, _crew.GetMemberIconForButton());
    }

    [Fact]
    public void A_real_money_driver_starts_with_every_perk_open_at_its_top_level()
    {
        // The position in the list is used as the driver id, so the order of GetAllCrews matters
        // here.
        var real = _crew.GetAllCrews().FindIndex(d => d.costType == CostType.Real);
        Assert.True(_crew.AddCrewMember(real));
        // Adding an owned driver again is refused with false.
        Assert.False(_crew.AddCrewMember(real));
        _crew.TryGetCrewMember(real, out var member);
        Assert.All(member!.perks, p =>
        {
            Assert.True(p.perkItem.isOpen);
            Assert.Equal(p.perkItem.maxLevel, p.perkItem.currentLevel);
            Assert.Equal(p.perkItem.GetMaxPercent(), p.perkItem.CurrentPercent);
        });
        Assert.Equal(real, _crew.GetCrewMemberId(member));
        // A member that is not in the record also yields 0, the id of the first driver, so 0 does
        // not prove ownership.
        Assert.Equal(0, _crew.GetCrewMemberId(new CrewMember()));
    }

    [Fact]
    public void Perks_open_above_their_level_and_give_their_factor_only_while_open()
    {
        var member = _crew.GetCurrentCrewMember()!;
        var person = _crew.GetPerson(0);
        var second = person.perks[1];
        Assert.False(member.IsPerkAvailable(second.perk, out var closed));
        Assert.Null(closed);
        // A closed perk gives the neutral factor 1, so callers can multiply by it without checking
        // first.
        Assert.Equal(1f, member.GetPerkFactor(second.perk));

        // Enough experience for the level just above the second perk's opening level.
        var rows = TableService.InfoTable!.levelExp;
        // Reaching a level costs the sum of the rows up to it: with an opening level of 2, three
        // rows are summed and the member lands on level 3.
        _crew.UpLearnProgress(rows.Take(second.levelOnOpen + 1).Sum(r => r.NeedExp));
        Assert.Equal(second.levelOnOpen + 1, member.CheckLevelDifference().reached.level);
        // The perk is opened by this explicit check, which has to follow the gain in experience.
        member.CheckPerkOpen();

        Assert.True(member.IsPerkAvailable(second.perk, out var open));
        // The percentage is added to one: 10 percent would give a factor of 1.1.
        Assert.Equal(1f + open!.CurrentPercent / 100f, member.GetPerkFactor(second.perk));
        Assert.Equal(1f, member.GetPerkFactor(person.perks[2].perk));
        Assert.Equal(1f, member.GetPerkFactor(Perk_Type.CoolImpulse));
    }

    [Fact]
    public void The_shipped_top_driver_shows_the_top_level_not_level_0()
    {
        var member = _crew.GetCurrentCrewMember()!;
        // All rows together reach the top level, and the 40 beyond them must remain as surplus
        // instead of wrapping the level to 0.
        member.experienceProgress = TableService.InfoTable!.levelExp.Sum(r => r.NeedExp) + 40;
        var (_, reached) = member.CheckLevelDifference();
        Assert.Equal(new ExperienceCalc.LevelProgress(10, 40), reached);
        Assert.True(member.IsLevelMax());
    }

    [Fact]
    public void Reconciling_adds_a_newly_listed_perk_drops_an_unlisted_one_and_passes_a_replaced_level_on()
    {
        var person = _crew.GetPerson(0);
        var member = _crew.GetCurrentCrewMember()!;
        var listed = person.perks.Select(p => p.perk).ToArray();

        // The stored member: the first listed perk missing, an unlisted perk at level 3 in its place, and another extra.
        member.perks.RemoveAt(0);
        // Perk kinds the driver does not list; the first serves as the replaced perk, the second
        // as the surplus one.
        var unlisted = Enum.GetValues<Perk_Type>().Except(listed).ToArray();
        // Inserting at index 0 restores the original count, so the unlisted perk stands exactly
        // where the missing one belongs and its level 3 can pass to it.
        member.perks.Insert(0, new PerkClass(unlisted[0], new PerkItem(_crew.GetPerk(unlisted[0])) { currentLevel = 3, icon = "" }));
        // A stale icon on a perk that stays shows that icons are refreshed from the configuration
        // too.
        member.perks[1].perkItem.icon = "stale";

        _crew.UpdateProgress();

        Assert.Empty(_fixture.Sink.Errors);
        Assert.Equal(listed, member.perks.Select(p => p.perkType));
        var replacement = member.perks[0].perkItem;
        Assert.Equal(3, replacement.currentLevel);
        // The percentage must be worked out again from the new perk's own start and step at level
        // 3, not copied from the perk it replaces.
        Assert.Equal(replacement.StartPercent + 3 * replacement.PercentAddPerLevel, replacement.CurrentPercent);
        Assert.All(member.perks, p => Assert.Equal(_crew.GetPerk(p.perkType).icon, p.perkItem.icon));
        Assert.Same(person, member.Person);

        // Now the list is one longer than the driver's, with no listed perk missing, so the
        // surplus entry is dropped and passes its place to nothing.
        member.perks.Add(new PerkClass(unlisted[1], new PerkItem(_crew.GetPerk(unlisted[1]))));
        _crew.UpdateProgress();
        Assert.Equal(listed, member.perks.Select(p => p.perkType));
    }

    [Fact]
    public void Reconciling_clamps_levels_to_the_perks_top_and_creates_a_missing_calculator()
    {
        var member = _crew.GetCurrentCrewMember()!;
        var perk = member.perks[0].perkItem;
        // Four levels above the top stands for a save made when the perk could go higher; it must
        // come back to maxLevel.
        perk.currentLevel = perk.maxLevel + 4;
        member.experienceCalc = null!;
        _crew.UpdateProgress();
        Assert.Equal(perk.maxLevel, perk.currentLevel);
        Assert.NotNull(member.experienceCalc);
    }

    [Fact]
    public void A_member_without_a_driver_record_stops_the_reconciliation_with_a_log()
    {
        // Id 77 has no driver behind it, so the reconciliation has nothing to compare the member
        // with.
        Info.crewMembers[77] = new CrewMember();
        _crew.UpdateProgress();
        Assert.True(_fixture.Sink.Contains("Error on refreshing skills"));
    }

    [Fact]
    public void Perks_of_a_driver_not_owned_are_fresh_copies_and_of_an_owned_one_its_own_list()
    {
        var fresh = _crew.GetPerksForPerson(1);
        Assert.Equal(_crew.GetPerson(1).perks.Select(p => p.perk), fresh.Select(p => p.perkType));
        // A copy keeps changes to the returned perks away from the shared configuration entry.
        Assert.NotSame(_crew.GetPerk(fresh[0].perkType), fresh[0].perkItem);
        // For an owned driver the live list is returned, so editing it edits the progress.
        Assert.Same(_crew.GetCurrentCrewMember()!.perks, _crew.GetPerksForPerson(0));
    }

    [Fact]
    public void An_unknown_driver_is_reported_by_its_id()
    {
        _crew.OpenDriver(1);
        // A known id must log nothing, which ties the error below to id 42.
        Assert.Empty(_fixture.Sink.Errors);
        _crew.OpenDriver(42);
        Assert.True(_fixture.Sink.Contains("Store: Id Машиниста отсуствует в базе данныхы 42"));
    }

    [Fact]
    public void Changing_the_active_driver_makes_its_member_current()
    {
        _crew.AddCrewMember(1);
        var announced = new List<CrewMember?>();
        // Subscribing after AddCrewMember leaves just the announcements of the change itself in
        // the list.
        Info.OnCurrentCrewChange += announced.Add;
        _crew.ChangeActiveCrewMember(1);
        Assert.Same(Info.crewMembers[1], _crew.GetCurrentCrewMember());
        Assert.Equal(new[] { Info.crewMembers[1] }, announced);
    }
}
