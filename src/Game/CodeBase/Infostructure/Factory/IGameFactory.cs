using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;

namespace CodeBase.Infostructure.Factory;

/// <summary>The game factory, as far as the save service uses it: the registered progress writers.</summary>
public interface IGameFactory : IService
{
    /// <summary>The registered writers, in registration order.</summary>
    List<ISavedProgress> ProgressWriters { get; }

    /// <summary>Drops the registered readers and writers whose scene object has been destroyed.</summary>
    void ResetNull();
}
