/*
 * Switches the paint window between a choice panel and a painting panel, and tells Train_color
 * which mode, body or smoke, to enter. PaintWindow.Build fills the fields, then Initialize wires
 * the buttons. Leaving the painting panel hides Train_color's object, and its OnDisable undoes an
 * unpaid preview.
 */
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scripts.Garage;

/// <summary>The paint window: choose the body or the smoke, then paint it on the painting panel.</summary>
public class PaintUI : WindowBase
{
    public NButtonType? goToTrain;
    public NButtonType? goToSmoke;
    public NButtonType? goBack;
    public GameObject? paitingWindow;
    public GameObject? paintSelect;
    public Train_color? train_Color;
    public WorkshopUI? workshopUI;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        train_Color?.Initialize();
        goToTrain?.OnClick.AddListener(() =>
        {
            GoToPaintMenu();
            train_Color?.WindowTrainPaint(true);
        });
        goToSmoke?.OnClick.AddListener(() =>
        {
            GoToPaintMenu();
            train_Color?.WindowSmokePaint(true);
        });
        goBack?.OnClick.AddListener(() =>
        {
            // Hiding the panel comes first: Train_color.OnDisable then runs while the mode flags
            // are still set and knows which colour to put back.
            ReturnToChoosePaint();
            train_Color?.WindowSmokePaint(false);
            train_Color?.WindowTrainPaint(false);
        });
    }

    public override async Task Open()
    {
        workshopUI?.SelectLastOpenedTrain();
        await base.Open();
    }

    public override async Task Close()
    {
        // Going back to the choice here makes the window open on it next time.
        ReturnToChoosePaint();
        await base.Close();
    }

    public void GoToPaintMenu()
    {
        paitingWindow?.SetActive(true);
        paintSelect?.SetActive(false);
    }

    public void ReturnToChoosePaint()
    {
        paitingWindow?.SetActive(false);
        paintSelect?.SetActive(true);
    }

    public void ChooseLastOpenedTrain() => workshopUI?.SelectLastOpenedTrain();

}
