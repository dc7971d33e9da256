using CodeBase.Infostructure.Services;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Factory;

/// <summary>Kinds of UI root a scene is given.</summary>
public enum TypeOfUIRoot
{
    Loading = 0,
    Map = 1,
    Cargo = 2,
    Gameplay = 3,
}

/// <summary>Creates a scene's UI root and the UI elements listed in the window configs by id.</summary>
public interface IUIFactory : IService
{
    /// <summary>The transform of the UI root created last; null until the first root.</summary>
    Transform? UIRoot { get; }

    Task CreateUIRoot(TypeOfUIRoot type);

    GameObject CreateElement<T>(WindowsId id) where T : class;

    GameObject CreateElement<T>(WindowsId id, Transform parent) where T : class;

    /// <summary>Instantiates the reward flight's canvas (id <see cref="WindowsId.CurrencyCanvas"/>) without a parent; null when its template is another kind of window.</summary>
    CurrencyCanvas? CreateCurrencyCanvas();
}
