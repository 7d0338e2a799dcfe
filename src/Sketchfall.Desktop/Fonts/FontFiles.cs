namespace Sketchfall.Desktop.Fonts;

/// <summary>The TrueType files for plain and bold text; both may be the same file.</summary>
public sealed record FontFiles(string Regular, string Bold);
