using System.Diagnostics;
using FontStashSharp;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop.Fonts;

/// <summary>
/// Finds the fonts at run time: the --font file wins (with a "-Bold" sibling for bold text if there is one),
/// else DejaVu Sans, else whatever fontconfig's fc-match names for sans-serif.
/// </summary>
public static class FontLocator
{
    public const string DejaVuRegular = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <exception cref="FontNotFoundException">No font, or a file that is not one, named in the message.</exception>
    public static FontFiles Find(string? fontOption)
    {
        var fonts = Locate(fontOption);
        var fromCommandLine = fontOption != null;
        EnsureFont(fonts.Regular, fromCommandLine ? "given with --font" : "found on this system", fromCommandLine);
        if (fonts.Bold != fonts.Regular) EnsureFont(fonts.Bold, "used for bold text", fromCommandLine);
        return fonts;
    }

    private static FontFiles Locate(string? fontOption)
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
        if (Directory.Exists(path)) throw new FontNotFoundException($"'{path}' given with --font is a folder, not a font file.", fromCommandLine: true);
        if (!File.Exists(path)) throw new FontNotFoundException($"The font file '{path}' given with --font does not exist.", fromCommandLine: true);
        var bold = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return new FontFiles(path, File.Exists(bold) ? bold : path);
    }

    /// <summary>Loads the file as the text renderer will, so a file that is not a font is refused by name before any window opens.</summary>
    private static void EnsureFont(string path, string origin, bool fromCommandLine)
    {
        string? reason;
        try
        {
            var data = File.ReadAllBytes(path);
            reason = FontFileCheck.ProblemWith(data);
            if (reason == null) new FontSystem().AddFont(data);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            reason = "it cannot be read: " + FileSystemReason.Of(e);
        }
        catch (Exception)
        {
            // Laid out as a font, yet the font library's loader gave up on it, saying no more.
            reason = "it is a damaged font";
        }
        if (reason != null) throw new FontNotFoundException($"The font file '{path}' {origin} cannot be used: {reason}.", fromCommandLine);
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
