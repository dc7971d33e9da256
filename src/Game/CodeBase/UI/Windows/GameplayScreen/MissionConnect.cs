using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The panel of a connect-a-car side quest: the car, how many, the rewards paid at the end station.</summary>
public class MissionConnect : Component
{
    /// <summary>Name of the picture of the car to connect.</summary>
    public string trainImage = "";

    public NButton.NButton? onApplyButton;
    public RewardCells? rewardCells;
    public GameObject? taken;
    public GameObject? completed;
    public GameObject? notTaken;
    public ITextLabel? count;

    public void SetMission(SideQuest quest, bool isCompleted, Action onApply)
    {
        var open = !isCompleted && !quest.IsTaken;
        notTaken?.SetActive(open);
        taken?.SetActive(!isCompleted && quest.IsTaken);
        completed?.SetActive(isCompleted);
        rewardCells!.Initialize(quest.consumablesToGive);
        if (count != null)
            count.Text = quest.currentQuanity.ToString(CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(quest.carSprite))
            Log.Error("MissionConnect -> Отсутсвует cargoInfo груза");
        else
            trainImage = quest.carSprite;
        onApplyButton!.SetInteractable(open);
        onApplyButton.OnClick.RemoveAllListeners();
        onApplyButton.OnClick.AddListener(onApply);
    }
}
