using System.Numerics;
using CodeBase.Infostructure.Services;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.AssetManagement;

/// <summary>Loads object templates by resource path and instantiates them, at once or asynchronously.</summary>
public interface IAssets : IService
{
    GameObject InstantiatePrefab(string path);

    GameObject InstantiatePrefab(string path, Vector2 position);

    GameObject InstantiatePrefab(string path, Vector2 position, float rotation, Transform? parent);

    Task<GameObject> InstantiatePrefabAsync(string path, Transform? parent);

    Task<GameObject> InstantiatePrefabAsync(string path);
}
