/*
 * Builds the store's busy overlay on a root object when its registered template runs. The waiting
 * text shows from the start, while the deferred notice and the close button are built switched off
 * and handed to the StoreLoading component, which holds them as its two references.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Shop;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Templates;

/// <summary>The store's busy overlay: a dim layer over the whole canvas that takes every touch, a waiting text, the deferred notice and its close button.</summary>
internal static class StoreLoadingScreen
{
    public const string Path = "Prefabs/Infostructure/UI/BlockingImage";

    public static void Build(GameObject root, UiKit kit)
    {
        root.Name = "BlockingImage";
        root.AddComponent<RailHaul.Engine.UI.RectTransform>().Stretch();
        kit.Dim(root.Transform);
        // Added before the controls so that the close button below can bind to its Hide method.
        var overlay = root.AddComponent<StoreLoading>();
        kit.Text(kit.Centered("Waiting", root.Transform, new Vector2(900, 90), new Vector2(0, 120)), "store_waiting", TypeScale.Title, Palette.TextLight);
        var deferred = kit.Centered("Deferred", root.Transform, new Vector2(980, 200), new Vector2(0, -20));
        kit.Text(deferred, "store_deferred_notice", TypeScale.Body, Palette.TextLight);
        // The notice's label sits directly on this rectangle, so switching the container also
        // switches the text.
        overlay.m_DeferredContainer = deferred.GameObject;
        var close = kit.Button(kit.Centered("Close", root.Transform, new Vector2(360, 110), new Vector2(0, -220)), "store_close");
        close.OnClick.AddListener(overlay.Hide);
        overlay.m_CloseButton = close.GameObject;
        deferred.GameObject.SetActive(false);
        close.GameObject.SetActive(false);
    }
}
