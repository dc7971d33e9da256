using System.Numerics;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.AssetManagement;

/// <summary>
/// Templates are built in code, so an asynchronous load has nothing to wait for: it builds at once, unless the
/// frame has already worked past its share of a scene's set-up, when it builds in the next frame.
/// </summary>
public class AssetManager : IAssets
{
    private readonly GameHost _host;

    public AssetManager(GameHost host) => _host = host;

    public GameObject InstantiatePrefab(string path) => _host.Templates.Instantiate(path);

    public GameObject InstantiatePrefab(string path, Vector2 position) => _host.Templates.Instantiate(path, null, position, 0f);

    public GameObject InstantiatePrefab(string path, Vector2 position, float rotation, Transform? parent) =>
        _host.Templates.Instantiate(path, parent, position, rotation);

    public async Task<GameObject> InstantiatePrefabAsync(string path, Transform? parent)
    {
        if (!_host.Templates.Contains(path))
            throw new AssetNotFoundException(path, "template");
        await _host.MainLoop.NextFrameIfLong(Initializator.SetUpShareSeconds);
        return _host.Templates.Instantiate(path, parent);
    }

    public Task<GameObject> InstantiatePrefabAsync(string path) => InstantiatePrefabAsync(path, null);
}
