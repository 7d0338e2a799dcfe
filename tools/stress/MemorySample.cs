using System.Diagnostics;

namespace Sketchfall.Tools.Stress;

/// <summary>The process's memory at one moment of a soak: what the game still holds after a full collection, and what the system gave it.</summary>
internal sealed record MemorySample(double GameSeconds, long ManagedBytes, long WorkingSetBytes)
{
    public static MemorySample Take(double gameSeconds)
    {
        // Only what survives a full collection is what the game keeps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return new MemorySample(gameSeconds, managed, process.WorkingSet64);
    }
}
