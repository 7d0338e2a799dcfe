namespace Sketchfall.Platform.Physics;

/// <summary>
/// A component whose Aether counterpart (body or fixture) is brought in line with the component's state.
/// Syncing is idempotent, so a sync asked for while Aether is stepping can simply be run again after the step.
/// </summary>
internal interface IPhysicsSync
{
    void Sync();
}
