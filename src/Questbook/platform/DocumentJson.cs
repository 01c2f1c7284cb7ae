using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Questbook.Platform;

/// <summary>How records become document fields and back: by member name, exactly as declared.</summary>
internal static class DocumentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        // Keep Chinese text and quotes readable in the stored file; it never goes into a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>A record or a key-value map as a document body; null when it is not an object.</summary>
    public static JsonObject? ToObject(object data)
    {
        var node = JsonSerializer.SerializeToNode(data, data.GetType(), Options);
        return node as JsonObject;
    }

    public static JsonNode? ToNode(object? value) =>
        value is null ? null : JsonSerializer.SerializeToNode(value, value.GetType(), Options);

    public static T? Convert<T>(JsonNode? node, string what)
    {
        try
        {
            return node is null ? default : node.Deserialize<T>(Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new DocumentConversionException($"{what} cannot be read as {typeof(T).Name}: {e.Message}", e);
        }
    }
}
