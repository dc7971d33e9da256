namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The social SDK service; it starts only when the advertising service initialises it.</summary>
public interface IFacebookService : IService
{
    bool IsInitialized { get; }

    void Initialize();
}
