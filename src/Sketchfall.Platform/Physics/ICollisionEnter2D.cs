namespace Sketchfall.Platform.Physics;

/// <summary>
/// Implemented by a component that wants to know when two solid colliders start touching. Told after the
/// physics step in which the contact began, to the components of each collider's object and of the body object
/// that owns it, under the same rules as <see cref="ITriggerEnter2D"/>.
/// </summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
