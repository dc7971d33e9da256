using CodeBase.Data;
using CodeBase.Infostructure.Input;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.Offers;

/// <summary>
/// A streak-chest marker: a closed, opened or collected look, and a pop-up previewing the chest's rewards from a
/// press on the marker until the next touch anywhere.
/// </summary>
public class ExtraBonus : Component, IPointerDownHandler
{
    public GameObject? collectedImage;
    public GameObject? closedImage;
    public GameObject? popup;
    public ConsumableExample[] examples = [];

    private InputService? _subscribedInput;

    /// <summary>Shows the collected look once the streak has reached the chest; otherwise keeps the look.</summary>
    public void Initialize(EventBonus bonus, int currentStreak)
    {
        if (currentStreak >= bonus.requireStreak)
            collectedImage?.SetActive(true);
        FillPopUp(bonus);
    }

    /// <summary>Collected and closed set their look; open keeps the one the marker has.</summary>
    public void SetStatus(EventBonus bonus, MissionInfoStored.MissionType status)
    {
        if (status == MissionInfoStored.MissionType.Collected)
            collectedImage?.SetActive(true);
        else if (status == MissionInfoStored.MissionType.Closed)
            Close();
        FillPopUp(bonus);
    }

    /// <summary>The chest being reached opens: its closed look goes.</summary>
    public Task Open()
    {
        closedImage?.SetActive(false);
        return Task.CompletedTask;
    }

    public void Collect()
    {
        collectedImage?.SetActive(true);
        closedImage?.SetActive(false);
    }

    public void Close()
    {
        collectedImage?.SetActive(false);
        closedImage?.SetActive(true);
    }

    public void Show()
    {
    }

    /// <summary>Fills the pop-up's slots with the chest's entries of a non-zero count and hides the rest.</summary>
    public void FillPopUp(EventBonus bonus) => ConsumableExample.Fill(examples, bonus.bonusList);

    public void OnPointerDown(PointerEventData eventData) => ShowRewards();

    /// <summary>Shows the pop-up until the next touch starts anywhere.</summary>
    public void ShowRewards()
    {
        popup?.SetActive(true);
        if (_subscribedInput != null)
            return;
        _subscribedInput = InputService.Container(Host);
        _subscribedInput.OnStartTouchEvent += HideRewards;
    }

    public void HideRewards(System.Numerics.Vector2 position)
    {
        popup?.SetActive(false);
        Unsubscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribedInput == null)
            return;
        _subscribedInput.OnStartTouchEvent -= HideRewards;
        _subscribedInput = null;
    }
}
