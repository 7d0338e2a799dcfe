namespace Sketchfall.Bench;

/// <summary>One named measurement. Only <see cref="Run"/> is timed.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    void Setup();

    /// <summary>One iteration of the work being measured.</summary>
    void Run();

    /// <summary>Managed bytes Aether's steps have allocated so far, for the share of the total that is Aether's own.</summary>
    long AetherAllocatedBytes => 0;

    /// <summary>Untimed, before every iteration: puts the scene back where the next one should start.</summary>
    void BeforeRun()
    {
    }

    void Cleanup();
}
