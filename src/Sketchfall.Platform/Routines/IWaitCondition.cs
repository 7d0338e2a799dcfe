namespace Sketchfall.Platform.Routines;

/// <summary>Something a routine can wait for: it resumes in the first frame in which IsDone is true.</summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}
