namespace CodeBase.Infostructure.Services;

/// <summary>
/// The process-wide service container: one static slot per service interface. A second registration of the
/// same interface replaces the first; there is no removal.
/// </summary>
public class AllServices
{
    private static AllServices? _instance;

    /// <summary>The single container, created on first use and never replaced.</summary>
    public static AllServices Container => _instance ??= new AllServices();

    public void RegisterSingle<TService>(TService implementation) where TService : IService =>
        Implementation<TService>.ServiceInstance = implementation;

    /// <summary>The registered implementation, or null when nothing was registered.</summary>
    public TService Single<TService>() where TService : IService => Implementation<TService>.ServiceInstance!;

    private static class Implementation<TService> where TService : IService
    {
        public static TService? ServiceInstance;
    }
}
