using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.Logic.Map.MapTimer;

/// <summary>The income marker of a special object: the consumable's icon, a button and the rising "+" label.</summary>
public class CollectableTimer : Component, IMarker
{
    /// <summary>Local height the "+" label rises to, in map units.</summary>
    public float localMoveY = 3f;

    public Consumables consumableType = Consumables.Silver;

    /// <summary>The icon's picture name; its object is where the currency flies from.</summary>
    public string consumableImage = "";

    public GameObject? consumableIcon;
    public MapButton? btn;
    public MarkerText? moneyText;
    private bool isBusyValue;
    private bool isUp;

    public bool IsBusy
    {
        get => isBusyValue;
        set => isBusyValue = value;
    }

    public Transform GetTransform() => Transform;

    /// <summary>The icon becomes the single-item picture of the consumable.</summary>
    public void Initialize(InfoTable? table)
    {
        if (table != null)
            consumableImage = table.GetConsumablesSprite(consumableType, false);
    }

    /// <summary>Shows "+value" rising over 1.5 s; ignored while a label rises.</summary>
    public async Task StartMoney(int value)
    {
        if (isUp || moneyText == null)
            return;
        isUp = true;
        try
        {
            moneyText.Text = "+" + value;
            moneyText.GameObject.SetActive(true);
            await moneyText.Transform.LocalMoveY(localMoveY, 1.5f).AwaitCompletion();
        }
        finally
        {
            moneyText.GameObject.SetActive(false);
            moneyText.Transform.LocalPosition = Vector2.Zero;
            isUp = false;
        }
    }
}
