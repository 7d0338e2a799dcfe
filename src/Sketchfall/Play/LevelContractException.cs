namespace Sketchfall.Play;

/// <summary>A level scene that breaks the level contract; each problem names the file, the object and the member.</summary>
public sealed class LevelContractException(IReadOnlyList<string> problems) : Exception(string.Join("; ", problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
