using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace Scripts.gameplay.UI;

/// <summary>
/// The locomotive's health bar: a row of cells, cell 0 the first to go. A cell goes each physics step a whole
/// cell's worth of health has been lost, the next one blinks from 0.6 of a cell lost, and the last cells turn
/// to the damage colours; a repair restores them all.
/// </summary>
public class HpController : Component, IFixedUpdatable
{
    public Image[] hpImage = [];
    public Color heavyDamageColor = Color.FromHex("#D0402B");
    public Color mediumDamagedColor = Color.FromHex("#E8A33A");
    public Color healthyColor = Color.FromHex("#6CC24A");

    /// <summary>The share of the whole health one cell stands for.</summary>
    public float hpPerCell = 0.0833f;

    public TrainController? connectedTrain;
    public int selectedBar;
    public int countOfSells;
    public int countOfLostSells;
    public bool isBlinking;

    private Sequence? blinkSequence;

    public void Initialize(TrainController trainController)
    {
        connectedTrain = trainController;
        selectedBar = 0;
        countOfSells = hpImage.Length;
        trainController.onRepair += ResetHp;
        InitializeHP();
    }

    /// <summary>Shows every cell; the cells already lost go over the following steps.</summary>
    public void InitializeHP()
    {
        countOfLostSells = 0;
        foreach (var cell in hpImage)
            cell.GameObject.SetActive(true);
    }

    public void ResetHp()
    {
        ResetColor();
        selectedBar = 0;
        InitializeHP();
    }

    public void ResetColor()
    {
        blinkSequence?.Kill();
        isBlinking = false;
        foreach (var cell in hpImage)
            cell.Color = healthyColor;
    }

    public void FixedUpdate()
    {
        if (connectedTrain != null)
            UpdateHP(connectedTrain.GetHP());
    }

    /// <summary>At most one cell goes per call.</summary>
    public void UpdateHP(float hp)
    {
        var lost = (1 - hp) / hpPerCell - countOfLostSells;
        var cellLeft = selectedBar < countOfSells;
        if (lost >= 1 && cellLeft)
        {
            hpImage[selectedBar].GameObject.SetActive(false);
            isBlinking = false;
            selectedBar++;
            countOfLostSells++;
            CheckHpChange();
        }
        else if (lost >= 0.6f && !isBlinking && cellLeft)
            StartIndicate();
    }

    /// <summary>Blinks the cell about to go, endlessly, until it goes or the bar is reset.</summary>
    public void StartIndicate()
    {
        blinkSequence?.Kill();
        isBlinking = true;
        var cell = hpImage[selectedBar];
        blinkSequence = Host.Tweens.Sequence(cell)
            .Append(Host.Tweens.FadeTo(cell, () => cell.Color, c => cell.Color = c, 0, 0.5f))
            .Append(Host.Tweens.FadeTo(cell, () => cell.Color, c => cell.Color = c, 1, 0.5f))
            .SetLoops(-1);
    }

    /// <summary>From the seventh lost cell on, the cells left take the medium colour, from the ninth the heavy one.</summary>
    public void CheckHpChange()
    {
        if (selectedBar < 7)
            return;
        var color = selectedBar <= 8 ? mediumDamagedColor : heavyDamageColor;
        for (var i = hpImage.Length - 1; i >= selectedBar; i--)
        {
            var cell = hpImage[i];
            Host.Tweens.To(cell, () => cell.Color, c => cell.Color = c, color, 0.5f);
        }
    }
}
