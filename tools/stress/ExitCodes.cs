/*
 * Tells a clean fuzz run from faults and unusable input.
 */
namespace Sketchfall.Tools.Stress;

internal static class ExitCodes
{
    public const int Clean = 0;
    public const int Faults = 1;
    public const int Usage = 2;
}
