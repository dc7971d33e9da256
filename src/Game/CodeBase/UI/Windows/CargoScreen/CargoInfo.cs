using System.Text.RegularExpressions;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>The mission's cargo on the loading screen: its picture, name, amount to load and amount loaded.</summary>
public partial class CargoInfo : WindowBase
{
    public ITextLabel? goodsType;
    public ITextLabel? countToLoad;
    public ITextLabel? loadedCount;

    /// <summary>The cargo's picture.</summary>
    public Image? cargoImage;

    /// <summary>The picture of a cargo icon name.</summary>
    public Func<string, UiSprite>? cargoPictures;

    /// <summary>The icon name of the cargo shown.</summary>
    public string CargoIcon { get; private set; } = "";

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var cargoId = AllServices.Container.Single<IMissionService>().GetSelectedMission().cargoId;
        var mapInfo = AllServices.Container.Single<IMapInfoService>();
        CargoIcon = mapInfo.GetCargoIconById(cargoId) ?? "";
        if (cargoImage != null && cargoPictures != null)
            cargoImage.Sprite = cargoPictures(CargoIcon);
        if (goodsType != null)
            goodsType.Text = mapInfo.GetCargoName(cargoId);
        if (loadedCount != null)
            loadedCount.Text = "0";
    }

    public void UpdateData(string text)
    {
        if (countToLoad != null)
            countToLoad.Text = text;
    }

    /// <summary>Puts a blank before every capital Cyrillic letter that does not start the text.</summary>
    public static string SplitUpper(string text) => CapitalInside().Replace(text, " ");

    [GeneratedRegex("(?<!^)(?=[А-Я])")]
    private static partial Regex CapitalInside();
}
