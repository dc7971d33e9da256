using CodeBase.Shop;
using CodeBase.Logic.Cargo;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>The loading scene's selector: opens windows only while the car manager waits for cargo; closing always works.</summary>
public class CargoWindowSelect : WindowSelect
{
    /// <summary>The car manager, set in the scene.</summary>
    public Train_car_manager? trainCarManager;

    public bool availableToOpen { get; private set; } = true;

    public override async Task Initialize()
    {
        if (trainCarManager != null)
        {
            trainCarManager.OnReadyChange += ChangeAvailable;
            availableToOpen = trainCarManager.isWaitCargo;
        }
        await base.Initialize();
    }

    public void ChangeAvailable(bool value) => availableToOpen = value;

    public override void ShowWindow(string name)
    {
        if (availableToOpen)
            base.ShowWindow(name);
    }

    public override void ShowShopWindow(string name, ShopElementType type)
    {
        if (availableToOpen)
            base.ShowShopWindow(name, type);
    }

    public override Task OpenWindow(WindowBase window) => availableToOpen ? base.OpenWindow(window) : Task.CompletedTask;
}
