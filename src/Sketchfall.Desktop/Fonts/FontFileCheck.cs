using System.Buffers.Binary;
using System.Text;

namespace Sketchfall.Desktop.Fonts;

/// <summary>
/// Checks that a file is laid out as a TrueType or OpenType font (or a collection of them) before the font library
/// reads it: that library trusts the offsets it finds and reads past the end of a file that is not a font.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderBytes = 12;
    private const int TableRecordBytes = 16;

    // What the text renderer's rasteriser reads from every font.
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>Why <paramref name="data"/> is not a usable font, or null when it is laid out as one.</summary>
    public static string? ProblemWith(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderBytes) return "it is too short to be a font";
        var tag = Tag(data, 0);
        var offset = 0;
        if (tag == "ttcf")
        {
            // A collection: the renderer uses its first font.
            if (BinaryPrimitives.ReadUInt32BigEndian(data[8..]) == 0 || data.Length < 16) return "it is an empty font collection";
            offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data[12..]), int.MaxValue);
            if (offset > data.Length - HeaderBytes) return "it is a cut-off font collection";
            tag = Tag(data, offset);
        }
        if (tag is not ("\0\u0001\0\0" or "true" or "OTTO" or "typ1")) return "it is not a TrueType or OpenType font";

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 4)..]);
        var directoryEnd = (long)offset + HeaderBytes + (long)tableCount * TableRecordBytes;
        if (tableCount == 0 || directoryEnd > data.Length) return "it is a cut-off or damaged font";

        var tables = new HashSet<string>();
        for (var i = 0; i < tableCount; i++)
        {
            var record = data.Slice(offset + HeaderBytes + i * TableRecordBytes, TableRecordBytes);
            var start = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)start + length > data.Length) return "it is a cut-off or damaged font";
            tables.Add(Tag(record, 0));
        }
        var missing = RequiredTables.FirstOrDefault(name => !tables.Contains(name));
        return missing != null ? $"it is a font without its '{missing}' table" : null;
    }

    private static string Tag(ReadOnlySpan<byte> data, int at) => Encoding.Latin1.GetString(data.Slice(at, 4));
}
