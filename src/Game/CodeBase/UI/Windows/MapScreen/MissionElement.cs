using CodeBase.Logic.Map;
using CodeBase.UI.Logic;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using Art.Ui;
using RailHaul.Engine.UI;
using CodeBase.Infostructure.Services.DataServices;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>One row of the mission list: number, destination, cargo, rewards, and its selected look.</summary>
public class MissionElement : Component
{
    public Button? btn;
    public Label? missionNumTEST;
    public Label? cityToTravel;
    public Label? cargoText;
    public Label? cargoCount;

    /// <summary>The translated cargo sentence; "%value%" stands for the cargo's name.</summary>
    public string cargoFormat = "%value%";

    /// <summary>The tables the destination's name is translated from.</summary>
    public ILocalization? localization;
    public List<(Image image, Label count)> rewards = new();
    public MissionInfo? connectedMissionInfo;
    public int missionId;
    public bool isSelected;
    private IMapInfoService? _mapInfoService;

    public void Initialize(IMapInfoService? mapInfoService) => _mapInfoService = mapInfoService;

    /// <summary>Fills the row; the callback runs when the row is pressed.</summary>
    public void Initialize(MissionInfo mission, City? city, Action onSelect)
    {
        connectedMissionInfo = mission;
        if (missionNumTEST != null)
            missionNumTEST.Text = mission.questId + (mission.missionType != missionType.Base ? "S" : "");
        if (btn != null)
        {
            btn.OnClick.RemoveAllListeners();
            btn.OnClick.AddListener(onSelect);
        }

        if (cityToTravel != null)
            cityToTravel.Text = city == null ? "" : PlaceName.Of(city, "", localization);
        if (cargoCount != null)
            cargoCount.Text = ((int)Math.Ceiling(mission.percent_cargo)).ToString();
        if (cargoText != null)
            Localize.Show(cargoText, cargoFormat, format => format.Replace("%value%", _mapInfoService?.GetCargoName(mission.cargoId) ?? ""));
        missionId = mission.questId;
        for (var i = 0; i < rewards.Count; i++)
        {
            var shown = i < mission.consumablesToGive.Count;
            rewards[i].image.GameObject.SetActive(shown);
            if (!shown)
                continue;
            rewards[i].count.Text = mission.consumablesToGive[i].consumableCount.ToString();
            // Kinds without a currency icon (the boosters) show the plain knob, as the reward flight does.
            rewards[i].image.Sprite = UiPictures.Consumable(Host, mission.consumablesToGive[i].consumableType) ?? UiPictures.Knob(Host);
        }
    }

    /// <summary>The selected row cannot be pressed again.</summary>
    public void Selected(bool value)
    {
        if (connectedMissionInfo == null)
            return;
        isSelected = value;
        if (btn != null)
            btn.Interactable = !value;
    }

    public int GetMissionId() => missionId;

    public bool GetIsSpecial() => connectedMissionInfo?.missionType == missionType.Special;
}
