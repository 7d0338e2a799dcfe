namespace Sketchfall.Platform.Physics;

/// <summary>Work that must be done right before the world steps, when Aether accepts changes: joints made, movers driven.</summary>
internal interface IBeforeStep
{
    void BeforeStep(float dt);
}
