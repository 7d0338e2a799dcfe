using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sketchfall.Tools.Shared;

/// <summary>The JSON lines between a tool and its workers.</summary>
public static class WireFormat
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.Strict,
    };
}
