/*
 * Carries the figures of one measurement and formats them as a single line, with times in
 * microseconds to one decimal and a decimal point whatever the machine's culture.
 */
using System.Globalization;

namespace Sketchfall.Bench;

public sealed record BenchResult(string Name, int WarmUp, int Iterations, TimeSpan Median, TimeSpan Min, TimeSpan Max, double AllocatedBytesPerRun)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}: median {Microseconds(Median)} µs (min {Microseconds(Min)}, max {Microseconds(Max)}; {Iterations} runs after {WarmUp} warm-up; {AllocatedBytesPerRun:0} managed bytes allocated per run)");

    private static string Microseconds(TimeSpan time) => time.TotalMicroseconds.ToString("0.0", CultureInfo.InvariantCulture);
}
