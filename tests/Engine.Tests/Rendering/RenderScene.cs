using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

/// <summary>A headless host with a loaded empty scene, a main camera and helpers to place sprites.</summary>
internal sealed class RenderScene
{
    public RenderScene(int width = 1920, int height = 1080, float orthographicSize = 5f)
    {
        Headless = new HeadlessHost();
        Host.Scenes.Register("Test", _ => { });
        var op = Host.Scenes.LoadSceneAsync("Test");
        Headless.RunUntil(() => op.IsDone, 10);
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        Camera = new GameObject(Host, "Camera").AddComponent(new Camera2D { OrthographicSize = orthographicSize });
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public NullRenderBackend Backend => (NullRenderBackend)Host.Renderer.Backend;

    public Camera2D Camera { get; }

    private readonly Dictionary<int, string> _names = new();

    /// <summary>A plain picture with a texture of its own (not on an atlas page), so draws can be told apart by texture.</summary>
    public Picture Picture(string key, int size = 8)
    {
        var picture = Host.Renderer.Pictures.Get(key, size, size, c => c.Clear(Color.White), repeat: true);
        _names[picture.Texture.Id] = key;
        return picture;
    }

    public SpriteRenderer Sprite(string name, Vector2 position, string layer = SortingLayers.DefaultLayer, int order = 0)
    {
        var go = new GameObject(Host, name);
        go.Transform.LocalPosition = position;
        return go.AddComponent(new SpriteRenderer { Picture = Picture(name), Size = Vector2.One, SortingLayerName = layer, SortingOrder = order });
    }

    /// <summary>Names of the sprites drawn in the last frame, in draw order.</summary>
    public string[] DrawnPictures() =>
        Backend.DrawsLastFrame.Select(t => _names.GetValueOrDefault(t.Id, "?")).ToArray();
}
