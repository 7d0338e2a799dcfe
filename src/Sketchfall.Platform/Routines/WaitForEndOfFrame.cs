namespace Sketchfall.Platform.Routines;

/// <summary>Makes a routine wait until the end of the current frame, after every update and before destruction.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
