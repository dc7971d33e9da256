namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The mission service, as far as the save service uses it.</summary>
public interface IMissionService : IService
{
    /// <summary>Opens again the follow-up missions of completed missions; run after every load.</summary>
    void CheckGivenMissions();
}
