/*
 * Drives the run's lose, tow and win windows, the blocking layer and the reward cells inside a
 * complete gameplay scene. Each test builds its own GameplaySceneRig, changes state or raises UI
 * events through Host.Invoke, lets the scene run where frames are needed, then reads what the
 * windows hold. The money service and the HideUI and ShowUI delegates are reached through statics,
 * so the class sits in the "Statics" collection, whose tests xUnit does not run in parallel with
 * one another.
 */
using Art.Ui;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using LoseWindow = CodeBase.UI.Windows.GameplayScreen.LoseWindowUI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The run's result screens and layers as the gameplay scene places them.</summary>
[Collection("Statics")]
public sealed class ResultScreensTests
{
    /// <summary>
    /// Joins the five newest log messages, so a failed assertion shows what the scene was doing
    /// just before.
    /// </summary>
    private static string LastLogs(GameplaySceneRig rig) => string.Join(" | ", rig.Headless.Logs.Entries.Select(e => e.Message).TakeLast(5));

    [Fact]
    public void A_broken_locomotive_opens_the_placed_lose_window_whose_gold_tow_hands_over_to_the_tow_window()
    {
        using var rig = new GameplaySceneRig([2]);
        var money = AllServices.Container.Single<IMoneyService>()!;
        var lose = rig.Find<LoseWindow>();
        rig.Headless.Host.Invoke(() => rig.Train.detailsData.engine.currentHp = 0);
        rig.Run(6);

        Assert.True(lose.GameObject.ActiveInHierarchy, "the lose window did not open: " + LastLogs(rig));
        Assert.Equal("+1", lose.experienceCount!.Text);
        Assert.EndsWith(LoseWindow.DistanceUnit, lose.lenghtText!.Text);
        Assert.Equal(money.GetTowCost().ToString(), lose.costTowText!.Text);
        Assert.Equal(lose.costTowText.Text, UiKit.Caption(lose.moneyTowButton!)!.Text);

        // Adds one full tow cost, so the click can be paid for whatever gold the scene starts
        // with. The balance is read only after this. The last assertion asks for the cost again
        // and so relies on the payment leaving the cost unchanged.
        money.AddConsumable(Consumables.Gold, money.GetTowCost());
        var gold = (int)money.safeGold;
        rig.Headless.Host.Invoke(() => lose.moneyTowButton!.OnClick.Invoke());
        rig.Run(0.5f);
        Assert.False(lose.GameObject.ActiveInHierarchy);
        Assert.True(rig.Find<TowTrainUI>().GameObject.ActiveInHierarchy, LastLogs(rig));
        Assert.Equal(gold - money.GetTowCost(), (int)money.safeGold);
    }

    [Fact]
    public void Hiding_the_HUD_lays_the_blocking_layer_over_it_and_showing_it_removes_the_layer()
    {
        using var rig = new GameplaySceneRig([2]);
        var selector = rig.Find<GameplayWindowSelect>();
        var blocking = rig.Find<BlockingImageUI>();
        rig.Headless.Host.Invoke(() => GameplayWindowSelect.HideUI!.Invoke());
        rig.Run(0.1f);

        Assert.True(blocking.GameObject.ActiveInHierarchy);
        Assert.Contains(blocking, selector.OpenedWindows);
        Assert.True(blocking.Transform.SiblingIndex > rig.Find<ControllerUI>().Transform.SiblingIndex, "the layer lies over the driving HUD");
        Assert.True(blocking.GameObject.GetComponent<Image>()!.RaycastTarget, "the layer takes the taps");

        rig.Headless.Host.Invoke(() => GameplayWindowSelect.ShowUI!.Invoke());
        rig.Run(0.1f);
        Assert.False(blocking.GameObject.ActiveInHierarchy);
        // This message would name the blocking image as missing, so its absence ties the pass to
        // the layer having been found by name.
        Assert.DoesNotContain(rig.Headless.Logs.Entries, e => e.Message.Contains(GameplayWindowSelect.BlockingImageName + " ) is not found"));
    }

    [Fact]
    public void Reward_cells_show_the_icon_of_their_kind_boosters_included()
    {
        using var rig = new GameplaySceneRig([2]);
        var row = rig.Find<MissionAdd>().rewardCells!;
        rig.Headless.Host.Invoke(() => row.Initialize([new ConsumablesToGive(Consumables.Gold, 5), new ConsumablesToGive(Consumables.SandBooster, 1)]));

        var host = rig.Headless.Host;
        Assert.Equal(UiPictures.Consumable(host, Consumables.Gold), row.rewardCells[0].picture!.Sprite);
        Assert.True(row.rewardCells[0].picture!.GameObject.ActiveSelf);
        Assert.Equal(UiPictures.Consumable(host, Consumables.SandBooster), row.rewardCells[1].picture!.Sprite);
        Assert.True(row.rewardCells[1].picture!.GameObject.ActiveSelf, "boosters have drawn icons since the shop sells them");
        var win = rig.Find<WinWindowUI>();
        // The win window has not been opened here, hence includeInactive. Single throws unless a
        // cell holds exactly one image named Icon.
        var icons = win.rewardCells.Select(c => c.GameObject.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.GameObject.Name == "Icon").Sprite).ToList();
        Assert.Equal([Consumables.Silver, Consumables.Gold, Consumables.ExperiencePoints, Consumables.Blueprints], icons.Select(KindOf(host)));
    }

    /// <summary>
    /// Looks a kind up backwards, comparing the sprite with the picture of each kind in enum order.
    /// Kinds without a picture are skipped, so a null sprite matches nothing and First throws. If
    /// two kinds shared a picture, the earlier one would be returned.
    /// </summary>
    private static Func<UiSprite?, Consumables> KindOf(GameHost host) => sprite =>
        Enum.GetValues<Consumables>().First(k => UiPictures.Consumable(host, k) is { } s && s == sprite);
}
