using System.Numerics;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Services.CurrencyService;

/// <summary>The reward flight's canvas and icon templates.</summary>
public static class CurrencyTemplates
{
    public const string CanvasPath = "Prefabs/Infostructure/UI/CurrencyCanvas";

    /// <summary>The icon template the currency table names.</summary>
    public const string IconPath = "Prefabs/Infostructure/UI/CurrencyItem";

    /// <summary>Above every window, below the simulated ad.</summary>
    public const int CanvasSortOrder = 20000;

    public static void Register(GameHost host)
    {
        host.Templates.Register(CanvasPath, root =>
        {
            root.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
            root.AddComponent<CurrencyCanvas>();
        });
        host.Templates.Register(IconPath, root =>
        {
            root.AddComponent<RectTransform>().SizeDelta = new Vector2(64, 64);
            root.AddComponent<Image>().RaycastTarget = false;
        });
    }
}
