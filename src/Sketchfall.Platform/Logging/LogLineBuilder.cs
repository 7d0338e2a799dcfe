using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sketchfall.Platform.Logging;

/// <summary>
/// Formats an interpolated log line into a buffer kept per thread, so a line written every frame allocates nothing;
/// the sinks read it as a span. Numbers are written in the invariant culture.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLineBuilder
{
    private const int InitialBufferLength = 256;

    [ThreadStatic]
    private static char[]? buffer;

    private DefaultInterpolatedStringHandler text;

    public LogLineBuilder(int literalLength, int formattedCount) =>
        text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture,
            buffer ??= new char[InitialBufferLength]);

    public readonly ReadOnlySpan<char> Text => text.Text;

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(ReadOnlySpan<char> value, int alignment = 0, string? format = null) =>
        text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(object? value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    /// <summary>Gives a buffer that grew back to the pool it came from.</summary>
    public void Clear() => text.Clear();
}
