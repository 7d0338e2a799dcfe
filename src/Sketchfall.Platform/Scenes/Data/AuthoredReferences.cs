/*
 * Finds and rewrites object references inside JSON values. TryRead alone decides what counts as a
 * reference, and both Names and Write ask it before descending, so they agree on where references
 * sit. Rename first uses Names to see whether there is anything to change, then rebuilds the value
 * through Write.
 */
using System.Buffers;
using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>References to other objects in authored values, <c>{ "ref": "Object name" }</c>, at any depth of a value.</summary>
public static class AuthoredReferences
{
    /// <summary>
    /// Any object with a ref property counts, whatever else it holds. A null ref still returns
    /// true, with an empty name; a number or other non-string makes GetString throw.
    /// </summary>
    public static bool TryRead(JsonElement value, out string name)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out var reference))
        {
            name = reference.GetString() ?? "";
            return true;
        }
        name = "";
        return false;
    }

    /// <summary>Every object name the value refers to, nested arrays and objects included.</summary>
    public static IEnumerable<string> Names(JsonElement value)
    {
        if (TryRead(value, out var name))
        {
            yield return name;
            // A reference is a leaf: its other properties are not searched.
            yield break;
        }
        // For an array holding a reference to A and an object whose property refers to B, this
        // yields A, then B. Strings, numbers and other plain values have no children.
        var children = value.ValueKind switch
        {
            JsonValueKind.Array => value.EnumerateArray(),
            JsonValueKind.Object => value.EnumerateObject().Select(p => p.Value),
            _ => Enumerable.Empty<JsonElement>(),
        };
        foreach (var child in children)
        {
            foreach (var inner in Names(child)) yield return inner;
        }
    }

    /// <summary>The value with every reference's name mapped; a value without references comes back as it is.</summary>
    public static JsonElement Rename(JsonElement value, Func<string, string> rename)
    {
        if (!Names(value).Any()) return value;
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the parse, because that flushes its remaining bytes
        // into the buffer.
        using (var writer = new Utf8JsonWriter(buffer)) Write(value, writer, rename);
        using var document = JsonDocument.Parse(buffer.WrittenMemory);
        // Clone gives the result its own data, so it outlives the document disposed on return.
        return document.RootElement.Clone();
    }

    private static void Write(JsonElement value, Utf8JsonWriter writer, Func<string, string> rename)
    {
        if (TryRead(value, out var name))
        {
            writer.WriteStartObject();
            writer.WriteString("ref", rename(name));
            writer.WriteEndObject();
        }
        else if (value.ValueKind == JsonValueKind.Array)
        {
            writer.WriteStartArray();
            foreach (var item in value.EnumerateArray()) Write(item, writer, rename);
            writer.WriteEndArray();
        }
        else if (value.ValueKind == JsonValueKind.Object)
        {
            writer.WriteStartObject();
            foreach (var property in value.EnumerateObject())
            {
                writer.WritePropertyName(property.Name);
                Write(property.Value, writer, rename);
            }
            writer.WriteEndObject();
        }
        else
        {
            // Plain values are written through unchanged.
            value.WriteTo(writer);
        }
    }
}
