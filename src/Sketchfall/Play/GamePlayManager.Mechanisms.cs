using Sketchfall.Platform.Physics;

namespace Sketchfall.Play;

// Mechanisms (joints, movers): held with the live elements while the player draws, released and restored with them.
public sealed partial class GamePlayManager
{
    private readonly List<IMechanism> mechanisms = new();

    public IReadOnlyList<IMechanism> Mechanisms => mechanisms;

    private void FindMechanisms()
    {
        mechanisms.Clear();
        mechanisms.AddRange(Engine.FindObjectsOfType<IMechanism>());
    }

    private void SetMechanismsReleased(bool released)
    {
        foreach (var mechanism in mechanisms)
        {
            if (released) mechanism.Release();
            else mechanism.Freeze();
        }
    }

    private void RestoreMechanisms()
    {
        foreach (var mechanism in mechanisms) mechanism.Restore();
    }
}
