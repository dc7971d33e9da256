namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The social SDK service; the advertising service's start-up passes the tracking choice and initialises it.</summary>
public interface IFacebookService : IService
{
    /// <summary>Asks the social SDK to initialise, unless the service is disabled.</summary>
    void Initialize();

    /// <summary>Whether advertiser tracking is allowed; passed to the SDK once it is initialised.</summary>
    void setAdvertiser(bool active);
}
