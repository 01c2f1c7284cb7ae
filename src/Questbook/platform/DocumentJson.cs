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

    /// <summary>A stored document's text as a record, straight from the text (no tree in between).</summary>
    public static T? Convert<T>(string? json, string what)
    {
        try
        {
            return json is null ? default : JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new DocumentConversionException($"{what} cannot be read as {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// A document's text with some top-level fields replaced (in place) or added (at the end),
    /// the others copied as they stand; written straight from the values, without a tree.
    /// </summary>
    public static string Merge(string body, IReadOnlyDictionary<string, object?> fields)
    {
        using var stored = JsonDocument.Parse(body);
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(body.Length + 1024);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder }))
        {
            writer.WriteStartObject();
            var written = new HashSet<string>(StringComparer.Ordinal);
            if (stored.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in stored.RootElement.EnumerateObject())
                {
                    if (fields.TryGetValue(property.Name, out var value))
                    {
                        if (!written.Add(property.Name)) continue;
                        writer.WritePropertyName(property.Name);
                        WriteValue(writer, value);
                    }
                    else
                    {
                        property.WriteTo(writer);
                    }
                }
            }
            foreach (var (name, value) in fields)
            {
                if (!written.Add(name)) continue;
                writer.WritePropertyName(name);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        if (value is null) writer.WriteNullValue();
        else JsonSerializer.Serialize(writer, value, value.GetType(), Options);
    }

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
