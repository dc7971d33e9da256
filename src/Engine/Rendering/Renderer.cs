using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>Something drawn in screen space after the world, such as a UI canvas; lower sort orders draw first.</summary>
public interface IScreenDrawer
{
    int SortOrder { get; }

    void DrawScreen(IRenderBackend backend);
}

/// <summary>Collects the visible renderers of the loaded scenes and draws them through the backend.</summary>
public sealed class Renderer
{
    private readonly GameHost _host;
    private readonly List<IScreenDrawer> _screenDrawers = new();

    internal Renderer(GameHost host, IRenderBackend backend)
    {
        _host = host;
        Backend = backend;
    }

    public IRenderBackend Backend { get; }

    public void AddScreenDrawer(IScreenDrawer drawer) => _screenDrawers.Add(drawer);

    public void RemoveScreenDrawer(IScreenDrawer drawer) => _screenDrawers.Remove(drawer);

    internal void Render()
    {
        _ = _host;
        Backend.BeginFrame(Color.Black);
        foreach (var drawer in _screenDrawers.OrderBy(d => d.SortOrder).ToArray())
            drawer.DrawScreen(Backend);
        Backend.EndFrame();
    }
}
