namespace RailHaul.Engine.Physics;

/// <summary>
/// Trigger contacts, for components on either collider's object or on the object of the body it is attached
/// to. Called after a physics step, while the component is enabled and live; the argument is the
/// collider on the far side. Exit also comes at once when a collider inside is disabled, its object deactivated,
/// or either is destroyed; a pair enters again only after it has exited.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>The first physics step in which the two colliders overlap.</summary>
    void OnTriggerEntered(Collider2D other);

    /// <summary>The first physics step in which they no longer overlap, or when one side leaves the world.</summary>
    void OnTriggerExited(Collider2D other);
}

/// <summary>Called every physics step after the entering one while two colliders, one a trigger, stay overlapping.</summary>
public interface ITriggerStayHandler2D
{
    void OnTriggerStayed(Collider2D other);
}
