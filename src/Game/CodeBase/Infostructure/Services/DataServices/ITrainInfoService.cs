namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The train information service, as far as the save service uses it.</summary>
public interface ITrainInfoService : IService
{
    /// <summary>Links every owned locomotive to its static record again; run after every load.</summary>
    void LoadTrains();
}
