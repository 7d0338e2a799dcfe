using System.Diagnostics;

namespace Sketchfall.Desktop.Fonts;

/// <summary>
/// Finds the fonts at run time: the --font file wins (with a "-Bold" sibling for bold text if there is one),
/// else DejaVu Sans, else whatever fontconfig's fc-match names for sans-serif.
/// </summary>
public static class FontLocator
{
    public const string DejaVuRegular = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static FontFiles Find(string? fontOption)
    {
        if (fontOption != null) return FromOption(fontOption);
        if (File.Exists(DejaVuRegular)) return new FontFiles(DejaVuRegular, File.Exists(DejaVuBold) ? DejaVuBold : DejaVuRegular);
        var regular = FontConfigMatch("sans-serif");
        if (regular != null) return new FontFiles(regular, FontConfigMatch("sans-serif:bold") ?? regular);
        throw new FontNotFoundException(
            $"No TrueType font found (looked for {DejaVuRegular} and asked fc-match). " +
            "Install fonts-dejavu-core or pass a font with --font PATH.");
    }

    private static FontFiles FromOption(string path)
    {
        if (!File.Exists(path)) throw new FontNotFoundException($"The font file '{path}' given with --font does not exist.");
        var bold = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return new FontFiles(path, File.Exists(bold) ? bold : path);
    }

    /// <summary>The file fc-match picks for a pattern, or null when fontconfig is missing or names no TrueType file.</summary>
    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            var isTrueType = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && isTrueType && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // fc-match is not installed
        }
    }
}
