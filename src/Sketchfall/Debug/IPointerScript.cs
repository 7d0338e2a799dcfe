namespace Sketchfall.Debug;

/// <summary>Pointer input written in advance, frame by frame from the first frame in which the level can be drawn on.</summary>
public interface IPointerScript
{
    /// <summary>The pointer in frame <paramref name="frame"/> (0 = the first drawable frame); null leaves the pointer alone.</summary>
    PointerSample? At(int frame);

    /// <summary>The last frame in which the script changes the pointer; after it the pointer stays as it is.</summary>
    int LastFrame { get; }
}
