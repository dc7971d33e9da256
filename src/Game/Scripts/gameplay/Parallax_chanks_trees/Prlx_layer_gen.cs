using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.UI;

namespace Scripts.gameplay.Parallax_chanks_trees;

/// <summary>
/// The parallax scenery of one region type: tree layers and background layers (its direct children, by tag)
/// that follow the camera at their own speeds. Only the set of the current region is active.
/// </summary>
public class Prlx_layer_gen : Component, ILateUpdatable
{
    public const string TreesLayerTag = "prlx_trees_layer";
    public const string BackgroundLayerTag = "prlx_bg_layer";

    public RegionType region_Type;

    /// <summary>Vertical ratio given to every background layer.</summary>
    public float SpeedScaleY;

    /// <summary>Tree layers wanted; missing ones are cloned from those found.</summary>
    public int CountLayers;

    /// <summary>The set stays this far below the camera, metres.</summary>
    public float DeltaYCamera;

    public List<Parallax_chanks> layers = new();
    public List<Parallax_bg> layers_bg = new();
    public Transform? cameraTr;

    /// <summary>Called once by the route generator with the gameplay camera.</summary>
    public void Initialize(Camera2D camera)
    {
        cameraTr = Host.Scenes.FindObjectsOfType<TargetCam>().FirstOrDefault()?.Transform ?? camera.Transform;
        Arrange_objects();
    }

    /// <summary>The material of the first tile of the first tree layer, or null.</summary>
    public Material? GetMaterial() => layers.Count > 0 ? layers[0].GetMaterial() : null;

    private void Arrange_objects()
    {
        FindChilds();
        var found = layers.Count;
        for (var i = 0; i < CountLayers; i++)
        {
            if (i >= found)
            {
                var clone = Host.Instantiate(layers[Host.Random.Range(0, found)].GameObject, Transform, Transform.Position);
                layers.Add(clone.GetComponent<Parallax_chanks>()!);
            }
            layers[i].init();
        }
        foreach (var layer in layers_bg)
        {
            layer.VerticalRatio = SpeedScaleY;
            layer.init();
        }
    }

    private void FindChilds()
    {
        foreach (var child in Transform.Children)
        {
            var go = child.GameObject;
            if (go.CompareTag(TreesLayerTag) && go.GetComponent<Parallax_chanks>() is { } trees)
                layers.Add(trees);
            else if (go.CompareTag(BackgroundLayerTag) && go.GetComponent<Parallax_bg>() is { } bg)
                layers_bg.Add(bg);
        }
    }

    // After the camera has followed the train, so the layers see this frame's camera position.
    public void LateUpdate()
    {
        if (cameraTr == null)
            return;
        Transform.Position = new System.Numerics.Vector2(Transform.Position.X, cameraTr.Position.Y - DeltaYCamera);
        foreach (var layer in layers)
            layer.UpdateChunck();
        foreach (var layer in layers_bg)
            layer.UpdateChunck();
    }
}
