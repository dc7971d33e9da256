namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The crew service, as far as the save service uses it.</summary>
public interface ICrewService : IService
{
    /// <summary>Reconciles every member's perks with the static data; run after every load.</summary>
    void UpdateProgress();
}
