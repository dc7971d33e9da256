using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>Collects the visible renderers of the loaded scenes and draws them through the backend.</summary>
public sealed class Renderer
{
    private readonly GameHost _host;

    internal Renderer(GameHost host, IRenderBackend backend)
    {
        _host = host;
        Backend = backend;
    }

    public IRenderBackend Backend { get; }

    internal void Render()
    {
        _ = _host;
        Backend.BeginFrame(Color.Black);
        Backend.EndFrame();
    }
}
