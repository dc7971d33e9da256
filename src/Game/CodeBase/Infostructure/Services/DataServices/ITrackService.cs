using CodeBase.Data;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The time service, as far as the save service uses it.</summary>
public interface ITrackService : IService
{
    /// <summary>Sets the window the map scene opens with.</summary>
    void SetStartMapWindow(MapStartWindow windows);
}
