/*
 * Turns a level into a line's leading tag; Info gets none.
 */
namespace Sketchfall.Platform.Logging;

internal static class LogLinePrefix
{
    public static string For(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
