namespace Sketchfall.Platform.Physics;

/// <summary>
/// Implemented by a component that wants to know when a collider starts touching a trigger. Told after the
/// physics step in which the overlap began, on both sides: the components of the trigger's object and of the
/// body object that owns it get the other collider, and the other collider's objects get the trigger.
/// Only enabled components on active objects are told, and only while both colliders are still enabled.
/// </summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
