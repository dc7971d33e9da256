using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo.Neighbours;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>Shows the staged locomotive's small icon.</summary>
public class TrainSpriteSelector : Component
{
    /// <summary>The locomotive's icon.</summary>
    public Image? trainImage;

    /// <summary>The picture of a locomotive's small-icon name.</summary>
    public Func<string, UiSprite>? iconPictures;

    /// <summary>The small-icon name shown; empty for an unknown locomotive.</summary>
    public string TrainIcon { get; private set; } = "";

    public Dictionary<int, string> trainSprites = new();

    protected override void Awake() =>
        trainSprites = AllServices.Container.Single<ITrainInfoService>()?.GetTrainSprites() ?? new Dictionary<int, string>();

    public void ChangeTrainSprite(int id)
    {
        TrainIcon = trainSprites.GetValueOrDefault(id, "");
        if (trainImage == null)
            return;
        trainImage.GameObject.SetActive(TrainIcon.Length > 0 && iconPictures != null);
        if (TrainIcon.Length > 0 && iconPictures != null)
            trainImage.Sprite = iconPictures(TrainIcon);
    }
}
