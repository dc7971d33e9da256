namespace CodeBase.Infostructure;

/// <summary>The bar of a loading screen: the slider of the loading screen or the start loader's animated bar.</summary>
public interface ILoadBar
{
    /// <summary>Sets the bar to a fraction 0..1 (a slider clamps what lies beyond).</summary>
    void SetProgress(float value);

    /// <summary>Moves the bar on by a fraction.</summary>
    void AddProgress(float value);
}
