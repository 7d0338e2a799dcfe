namespace Sketchfall.Platform.Routines;

/// <summary>Makes a routine wait this many seconds of game time.</summary>
public sealed class WaitForSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}
