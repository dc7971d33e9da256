using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>Shows the icon of the current car's wagon kind.</summary>
public class CargoWagonSelector : Component
{
    public Dictionary<WagonType, GameObject> wagonIcons = new();

    public void SelectIcon(WagonType type)
    {
        foreach (var (kind, icon) in wagonIcons)
            icon.SetActive(kind == type);
    }
}
