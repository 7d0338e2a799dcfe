namespace Sketchfall.Bench;

/// <summary>One named measurement. Only <see cref="Run"/> is timed.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    void Setup();

    /// <summary>One iteration of the work being measured.</summary>
    void Run();

    void Cleanup();
}
