/*
 * Passes the arguments to StressCommand and returns its result as the exit code.
 */
namespace Sketchfall.Tools.Stress;

internal static class Program
{
    public static int Main(string[] args) => StressCommand.Run(args);
}
