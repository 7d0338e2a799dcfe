namespace Sketchfall.Platform.Physics;

/// <summary>
/// Level machinery that moves by itself (a motor, a mover) or holds bodies that must wait for the player: the
/// game holds it still while the player draws, sets it going when the stroke is kept, and puts it back as
/// authored on every restart. Left alone it simply runs, as any physics would.
/// </summary>
public interface IMechanism
{
    /// <summary>Holds still: no motor turning, no mover moving, its dynamic bodies without gravity and at rest.</summary>
    void Freeze();

    /// <summary>Sets going: motors and movers start, its dynamic bodies get gravity.</summary>
    void Release();

    /// <summary>Back to the authored state, frozen: poses, velocities, joint state; the next attempt replays the same.</summary>
    void Restore();
}
