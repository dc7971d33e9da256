using RailHaul.Engine.Core;

namespace CodeBase.Infostructure;

/// <summary>
/// A scene component set up by the scene's <see cref="Initializator"/> in a fixed order while the loading
/// screen is up, rather than by itself when created.
/// </summary>
public abstract class InitializableWindow : Component
{
    public virtual Task Initialize() => Task.CompletedTask;

    public virtual Task AfterInitialize() => Task.CompletedTask;
}
