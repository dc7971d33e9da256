using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Templates;

/// <summary>The UI roots: a scaled canvas; a playable scene's root also holds its window selector with the no-internet window.</summary>
internal static class SceneRoots
{
    public static Canvas Canvas(GameObject root, int sortOrder = 0)
    {
        // The rectangle comes first: children made before it would not find their parent's rectangle later.
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// The canvas, and under it "WindowSelect" with the scene's selector and the no-internet window. The scene
    /// adds its windows under the selector and lists the selector with its initialiser.
    /// </summary>
    public static void Build<TSelector>(GameObject root, GameHost host) where TSelector : WindowSelect, new()
    {
        Canvas(root);
        var selector = new GameObject(host, "WindowSelect", root.Transform);
        selector.AddComponent<RectTransform>().Stretch();
        selector.AddComponent<TSelector>();
        host.Instantiate(UiContent.NoInternetWindowPath, selector.Transform);
    }
}
