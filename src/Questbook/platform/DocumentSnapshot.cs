using System.Text.Json.Nodes;

namespace Questbook.Platform;

/// <summary>One document as read: whether it exists and its fields, readable as a record or one field at a time.</summary>
public sealed class DocumentSnapshot
{
    // The fields as a tree, parsed only when a field is asked for: records convert from the text.
    private readonly Lazy<JsonObject?> data;

    public DocumentSnapshot(string collectionPath, string id, string? json)
        : this(collectionPath, id, json, 0)
    {
    }

    public DocumentSnapshot(string collectionPath, string id, string? json, long revision)
    {
        CollectionPath = collectionPath;
        Id = id;
        RawJson = json;
        data = new Lazy<JsonObject?>(() => json is null ? null : JsonNode.Parse(json) as JsonObject);
        // Stored bodies are always objects of fields.
        Exists = json is not null && json.AsSpan().TrimStart().StartsWith("{");
        Revision = Exists ? revision : 0;
    }

    /// <summary>The document's revision when it was read (1 when first written, raised by every write); 0 when it does not exist.</summary>
    public long Revision { get; }

    public string CollectionPath { get; }

    public string Id { get; }

    public string Path => CollectionPath + "/" + Id;

    public bool Exists { get; }

    /// <summary>The stored fields as a JSON object text, or null when the document does not exist.</summary>
    public string? RawJson { get; }

    public IEnumerable<string> FieldNames => data.Value?.Select(p => p.Key) ?? [];

    /// <summary>
    /// The document as a <typeparamref name="T"/>, member by member name: fields the document
    /// lacks keep the record's defaults, fields the record lacks are ignored. Default when the
    /// document does not exist.
    /// </summary>
    public T? ConvertTo<T>() => Exists ? DocumentJson.Convert<T>(RawJson, $"Document {Path}") : default;

    public bool ContainsField(string field) => data.Value?.ContainsKey(field) ?? false;

    /// <summary>One top-level field as a <typeparamref name="T"/>; a missing field is an error.</summary>
    public T? GetValue<T>(string field)
    {
        if (data.Value is not { } fields || !fields.TryGetPropertyValue(field, out var node))
            throw new KeyNotFoundException($"Document {Path} has no field \"{field}\"");
        return DocumentJson.Convert<T>(node, $"Field {field} of {Path}");
    }

    public bool TryGetValue<T>(string field, out T? value)
    {
        value = default;
        if (data.Value is not { } fields || !fields.TryGetPropertyValue(field, out var node)) return false;
        value = DocumentJson.Convert<T>(node, $"Field {field} of {Path}");
        return true;
    }
}
