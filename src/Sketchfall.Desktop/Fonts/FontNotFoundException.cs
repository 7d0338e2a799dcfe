namespace Sketchfall.Desktop.Fonts;

/// <summary>No usable font: the host says how to give one and exits with code 3.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
