using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace CodeBase.Logic.Gameplay;

/// <summary>Raises its events when a body enters or leaves its trigger area.</summary>
public class TriggerObserver : Component, ITriggerHandler2D
{
    public event Action<Collider2D>? TriggerEnter;
    public event Action<Collider2D>? TriggerExit;

    public void OnTriggerEntered(Collider2D other) => TriggerEnter?.Invoke(other);

    public void OnTriggerExited(Collider2D other) => TriggerExit?.Invoke(other);
}
