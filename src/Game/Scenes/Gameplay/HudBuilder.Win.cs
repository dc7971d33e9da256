using CodeBase.Infostructure.Extensions;
using System.Numerics;
using Art.Train;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

internal sealed partial class HudBuilder
{
    /// <summary>The result screen of a won run: four reward cells, the locomotive's health, the doubling and the way back.</summary>
    private void BuildWin(RectTransform parent)
    {
        var window = Window(parent, "WinWindowUI");
        Image(window, null, Vector2.Zero).Color = Color.FromHex("#1B1A22").WithAlpha(0.6f);
        window.Stretch();
        Win = window.GameObject.AddComponent<WinWindowUI>();
        Win.mapTrackSlider = RouteBar;
        var panel = Panel(window, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520));

        for (var i = 0; i < 4; i++)
        {
            var cell = Child(panel, "RewardCell" + i, new Vector2(-270 + 180 * i, 110), new Vector2(150, 150));
            Image(cell, HudArt.Disc(_pictures), new Vector2(150, 150)).Color = TrainPalette.Ink;
            var label = Child(cell, "Count", Vector2.Zero, new Vector2(150, 60)).GameObject
                .AddComponent(new Label { Text = "+0", FontSize = 40, Color = HudArt.Face, Alignment = TextAlignment.MiddleCenter });
            var reward = cell.GameObject.AddComponent<MissionRewardCell>();
            reward.countOfBonus = new LabelText(label);
            Win.rewardCells.Add(reward);
        }

        var hp = Child(panel, "LocomotiveHp", new Vector2(0, -30), new Vector2(520, 30));
        Image(hp, HudArt.RoundedPanel(_pictures), new Vector2(520, 30), border: 12).Color = TrainPalette.Ink;
        Win.hpSlider = hp.GameObject.AddComponent<Slider>();
        Win.hpSlider.Interactable = false;
        Win.hpSlider.MaxValue = 100;
        var hpFill = Image(Child(hp, "Fill", Vector2.Zero, new Vector2(500, 18)), HudArt.RoundedPanel(_pictures), new Vector2(500, 18), border: 8);
        hpFill.Color = Color.FromHex("#7BD35B");
        hpFill.Type = ImageType.Filled;
        hpFill.FillMethod = FillMethod.Horizontal;
        hpFill.RaycastTarget = false;
        var hpSlider = Win.hpSlider;
        hpSlider.OnValueChanged.AddListener(_ => hpFill.FillAmount = hpSlider.NormalizedValue);
        Win.locomotiveHp = new LabelText(Child(hp, "Percent", new Vector2(320, 0), new Vector2(120, 40)).GameObject
            .AddComponent(new Label { FontSize = 30, Color = HudArt.Face, Alignment = TextAlignment.MiddleLeft }));

        Win.doubleButton = RoundButton(panel, "Double", new Vector2(0, -150), Color.FromHex("#E8A33A"));
        var buttons = Child(panel, "GameplayButtons", new Vector2(0, -150), Vector2.Zero).GameObject.AddComponent<GameplayButtons>();
        buttons.goToMap = RoundButton(buttons.GetComponent<RectTransform>()!, "goToMap", new Vector2(-200, 0), Color.FromHex("#3FA7E0"));
        buttons.goToLocomotive = RoundButton(buttons.GetComponent<RectTransform>()!, "goToLocomotive", new Vector2(200, 0), Color.FromHex("#6CC24A"));
        Win.gameplayButtons = buttons;
        window.GameObject.SetActive(false);
    }

    private NButtonType RoundButton(RectTransform parent, string name, Vector2 at, Color tone)
    {
        var rect = Child(parent, name, at, new Vector2(120, 120));
        Image(rect, HudArt.Disc(_pictures), new Vector2(120, 120)).Color = tone;
        Image(Child(rect, "Icon", Vector2.Zero, new Vector2(90, 90)), HudArt.Arrow(_pictures), new Vector2(90, 90)).RaycastTarget = false;
        return rect.GameObject.AddComponent<NButtonType>();
    }
}
