/*
 * Pairs a pattern with the wording that ServiceSettings logs when a value does not match it, so a
 * change to one needs the same change to the other.
 */
using System.Text.RegularExpressions;

namespace Sketchfall.Monetisation;

/// <summary>The forms the service settings must have; a value of another form is refused.</summary>
public sealed partial record SettingForm(string Description, Regex Pattern)
{
    public static readonly SettingForm SdkKey = new("86 letters, digits, '-' or '_'", SdkKeyPattern());
    public static readonly SettingForm AdUnitId = new("16 lowercase hexadecimal digits", AdUnitIdPattern());
    public static readonly SettingForm TenjinApiKey = new("32 upper-case letters or digits", TenjinApiKeyPattern());

    public bool Matches(string value) => Pattern.IsMatch(value);

    /// <summary>
    /// Unlike $, \z does not allow a final newline: 86 valid characters followed by a line break
    /// are refused.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_-]{86}\z")]
    private static partial Regex SdkKeyPattern();

    [GeneratedRegex(@"^[0-9a-f]{16}\z")]
    private static partial Regex AdUnitIdPattern();

    [GeneratedRegex(@"^[A-Z0-9]{32}\z")]
    private static partial Regex TenjinApiKeyPattern();
}
