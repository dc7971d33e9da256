using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>The loading scene's top window: the cargo info panel and the wagon and locomotive icons.</summary>
public class CargoUI : Component
{
    public CargoInfo? cargoInfo;
    public CargoWagonSelector? cargoWagonSelector;
    public TrainSpriteSelector? trainSpriteSelector;

    public void SelectWagon(WagonType type) => cargoWagonSelector?.SelectIcon(type);

    public void SelectTrainIcon(int id) => trainSpriteSelector?.ChangeTrainSprite(id);
}
