namespace Sketchfall.Desktop.Fonts;

/// <summary>
/// No usable font. The host says which file and why and exits with code 2 when the file came from --font (a bad
/// value on the command line), else with code 3.
/// </summary>
public sealed class FontNotFoundException(string message, bool fromCommandLine = false) : Exception(message)
{
    public bool FromCommandLine { get; } = fromCommandLine;
}
