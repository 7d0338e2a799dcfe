using System.Globalization;

namespace Sketchfall.Progress;

/// <summary>
/// The saved form of a moment: local time with its offset, seconds always, a fraction only when there is one
/// and without trailing zeros (2026-12-23T05:02:17+01:00, 2026-12-23T05:02:17.1234567+01:00).
/// </summary>
internal static class IsoDateTime
{
    // 'F' digits vanish when zero, and the point before them with them.
    private const string Pattern = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFzzz";

    /// <summary>Writes a local (or unspecified, taken as local) time with the local offset.</summary>
    public static string Format(DateTime localTime) => Format(new DateTimeOffset(localTime));

    public static string Format(DateTimeOffset moment) => moment.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads the saved form into local time.</summary>
    public static bool TryParse(string text, out DateTime localTime)
    {
        if (DateTimeOffset.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            localTime = moment.LocalDateTime;
            return true;
        }
        localTime = default;
        return false;
    }
}
