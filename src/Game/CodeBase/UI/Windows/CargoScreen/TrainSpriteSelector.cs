using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo.Neighbours;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>Shows the staged locomotive's small icon.</summary>
public class TrainSpriteSelector : Component
{
    /// <summary>The icon shown, as its resource name.</summary>
    public string trainImage = "";

    public Dictionary<int, string> trainSprites = new();

    protected override void Awake() =>
        trainSprites = AllServices.Container.Single<ITrainInfoService>()?.GetTrainSprites() ?? new Dictionary<int, string>();

    public void ChangeTrainSprite(int id) => trainImage = trainSprites.GetValueOrDefault(id, "");
}
