using System.Text.Json.Nodes;

namespace Questbook.Platform;

/// <summary>One document as read: whether it exists and its fields, readable as a record or one field at a time.</summary>
public sealed class DocumentSnapshot
{
    private readonly JsonObject? data;

    public DocumentSnapshot(string collectionPath, string id, string? json)
    {
        CollectionPath = collectionPath;
        Id = id;
        RawJson = json;
        data = json is null ? null : JsonNode.Parse(json) as JsonObject;
    }

    public string CollectionPath { get; }

    public string Id { get; }

    public string Path => CollectionPath + "/" + Id;

    public bool Exists => data is not null;

    /// <summary>The stored fields as a JSON object text, or null when the document does not exist.</summary>
    public string? RawJson { get; }

    public IEnumerable<string> FieldNames => data?.Select(p => p.Key) ?? [];

    /// <summary>
    /// The document as a <typeparamref name="T"/>, member by member name: fields the document
    /// lacks keep the record's defaults, fields the record lacks are ignored. Default when the
    /// document does not exist.
    /// </summary>
    public T? ConvertTo<T>() => DocumentJson.Convert<T>(data, $"Document {Path}");

    public bool ContainsField(string field) => data?.ContainsKey(field) ?? false;

    /// <summary>One top-level field as a <typeparamref name="T"/>; a missing field is an error.</summary>
    public T? GetValue<T>(string field)
    {
        if (data is null || !data.TryGetPropertyValue(field, out var node))
            throw new KeyNotFoundException($"Document {Path} has no field \"{field}\"");
        return DocumentJson.Convert<T>(node, $"Field {field} of {Path}");
    }

    public bool TryGetValue<T>(string field, out T? value)
    {
        value = default;
        if (data is null || !data.TryGetPropertyValue(field, out var node)) return false;
        value = DocumentJson.Convert<T>(node, $"Field {field} of {Path}");
        return true;
    }
}
