namespace RailHaul.Engine.Core;

/// <summary>Called once per frame, in the per-frame update phase, while the component is enabled and live.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Called once per frame after physics, while the component is enabled and live.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>Called before every physics step (0.02 s of scaled time by default), while enabled and live.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}

/// <summary>Called once when the application quits, before the host shuts down.</summary>
public interface IApplicationQuitHandler
{
    void OnApplicationQuit();
}

/// <summary>Called when the application loses or regains focus or is paused by the platform.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
