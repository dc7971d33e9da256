using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes;

/// <summary>Builds the result window of a won run, "WinWindowUI": four reward cells, the locomotive's health, the doubling and the way back.</summary>
internal sealed class WinWindowBuilder
{
    private const string VictoryTerm = "victory";
    private const string DoubleTerm = "ResultDouble";
    private const string TakeTerm = "ResultTake";

    /// <summary>The kinds of the window's reward cells, by position.</summary>
    public static readonly Consumables[] CellKinds = [Consumables.Silver, Consumables.Gold, Consumables.ExperiencePoints, Consumables.Blueprints];

    private readonly HudParts _parts;

    public WinWindowBuilder(HudParts parts) => _parts = parts;

    public WinWindowUI Build(Transform parent, MapTrackSlider routeBar)
    {
        var kit = _parts.Kit;
        var (window, panel) = ResultFrame.Build(_parts, parent, "WinWindowUI", VictoryTerm, Palette.ActionDark);
        var win = window.GameObject.AddComponent<WinWindowUI>();
        win.mapTrackSlider = routeBar;

        // The row centres the cells it shows: a cell whose total is 0 hides.
        var row = kit.Centered("Rewards", panel.Transform, new Vector2(1100, 240), new Vector2(0, 130));
        row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        foreach (var kind in CellKinds)
        {
            var (cell, _, label) = RewardTiles.Tile(_parts.Kit, row, "RewardCell" + kind, kind, new Vector2(240, 240));
            label.Text = "+0";
            var reward = cell.GameObject.AddComponent<MissionRewardCell>();
            reward.countOfBonus = new LabelText(label);
            win.rewardCells.Add(reward);
        }

        var (health, bar) = ResultFrame.HealthRow(kit, panel, -90, 560, 580);
        win.hpSlider = bar;
        win.locomotiveHp = new LabelText(kit.Text(kit.Rect("Percent", health.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(120, 60), new Vector2(-60, 0)),
            null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleRight));

        // The doubling for an ad stands between the two ways back, each of which takes the reward first.
        var buttons = ResultFrame.Buttons(kit, panel, TakeTerm);
        win.doubleButton = kit.Button(kit.Centered("Double", panel.Transform, new Vector2(330, 120), new Vector2(0, -300)), DoubleTerm, icon: Glyph.Film);
        win.gameplayButtons = buttons;
        window.GameObject.SetActive(false);
        return win;
    }
}
