/*
 * Names the process results 0, 1 and 2, zero meaning proven.
 */
namespace Sketchfall.Tools.ValidateLevels;

internal static class ExitCodes
{
    public const int Proven = 0;
    public const int Failed = 1;
    public const int Usage = 2;
}
