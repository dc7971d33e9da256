/*
 * Builds the UI of a scene in two steps: CreateUIRoot instantiates the root for the scene's kind
 * and remembers its transform, then CreateElement looks up a window's template by id and places it
 * under that root or a given parent. The overload without a parent therefore needs a finished
 * CreateUIRoot first. Unlike GameFactory, it registers no progress readers or writers.
 */
using CodeBase.Infostructure.AssetManagement;
using CodeBase.StaticData;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Factory;

/// <summary>Creates a scene's UI root and the UI elements named by the window configs.</summary>
public class UIFactory : IUIFactory
{
    public const string LoadingRootPath = "Prefabs/Infostructure/UI/LoadingUIRoot";
    public const string MapRootPath = "Prefabs/Infostructure/UI/MapUIRoot";
    public const string CargoRootPath = "Prefabs/Infostructure/UI/CargoUIRoot";
    public const string GameplayRootPath = "Prefabs/Infostructure/UI/GamePlayUIRoot";

    private readonly IAssets _assets;
    private readonly IStaticDataService _staticData;

    public UIFactory(IAssets assets, IStaticDataService staticData)
    {
        _assets = assets;
        _staticData = staticData;
    }

    public Transform? UIRoot { get; private set; }

    public async Task CreateUIRoot(TypeOfUIRoot type)
    {
        var root = await _assets.InstantiatePrefabAsync(RootPath(type));
        // Set only once the instantiation has finished; until then UIRoot still holds the previous
        // root, or null, and elements created meanwhile go there.
        UIRoot = root.Transform;
    }

    /// <summary>The root template of a kind; any kind but Map, Cargo and Gameplay gets the loading root.</summary>
    public static string RootPath(TypeOfUIRoot type) => type switch
    {
        TypeOfUIRoot.Map => MapRootPath,
        TypeOfUIRoot.Cargo => CargoRootPath,
        TypeOfUIRoot.Gameplay => GameplayRootPath,
        _ => LoadingRootPath,
    };

    public GameObject CreateElement<T>(WindowsId id) where T : class =>
        CreateElement<T>(id, UIRoot ?? throw new InvalidOperationException("UIFactory-> no UI root to create " + id + " under"));

    /// <exception cref="InvalidOperationException">No config for the id, or its template carries no <typeparamref name="T"/>.</exception>
    public GameObject CreateElement<T>(WindowsId id, Transform parent) where T : class
    {
        var config = _staticData.ForWindow(id) ?? throw new InvalidOperationException("UIFactory-> no window config for " + id);
        // Position zero and rotation 0 are passed along with the parent.
        var element = _assets.InstantiatePrefab(config.prefab, System.Numerics.Vector2.Zero, 0f, parent);
        // The type can be checked only on the instance. T may be an interface, and the caller gets
        // the GameObject, not the component.
        if (element.GetComponent<T>() == null)
            throw new InvalidOperationException($"UIFactory-> window {id} ({config.prefab}) is not a {typeof(T).Name}");
        return element;
    }

    /// <summary>
    /// Needs no UI root, as no parent is passed. A missing config throws, whereas a template
    /// without a CurrencyCanvas gives null, which the caller has to handle.
    /// </summary>
    public CurrencyCanvas? CreateCurrencyCanvas()
    {
        var config = _staticData.ForWindow(WindowsId.CurrencyCanvas)
            ?? throw new InvalidOperationException("UIFactory-> no window config for " + WindowsId.CurrencyCanvas);
        return _assets.InstantiatePrefab(config.prefab).GetComponent<CurrencyCanvas>();
    }
}
