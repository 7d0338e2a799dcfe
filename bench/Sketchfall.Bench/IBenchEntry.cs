namespace Sketchfall.Bench;

/// <summary>One named entry of the bench: measures something and prints its figures.</summary>
public interface IBenchEntry
{
    string Name { get; }

    string Description { get; }

    void Run(BenchSettings settings, TextWriter output);
}
