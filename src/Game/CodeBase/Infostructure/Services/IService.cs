namespace CodeBase.Infostructure.Services;

/// <summary>Marker base of every service interface held by <see cref="AllServices"/>.</summary>
public interface IService
{
}
