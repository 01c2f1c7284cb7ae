/*
 * Addresses one document by its parent collection and id, and forwards each read or write to the
 * parent's store; it holds no document data itself.
 */
namespace Questbook.Platform;

/// <summary>One document of the document store.</summary>
public sealed class DocumentReference
{
    internal DocumentReference(CollectionReference parent, string id)
    {
        Parent = parent;
        Id = id;
    }

    public CollectionReference Parent { get; }

    public string Id { get; }

    public string Path => Parent.Path + "/" + Id;

    /// <summary>
    /// The name must be a single segment, so the path grows by exactly two parts and stays odd:
    /// "User" with id "abc" and name "Market" gives "User/abc/Market".
    /// </summary>
    public CollectionReference Collection(string name) =>
        new(Parent.Store, Path + "/" + DocumentPath.Id(name));

    public Task SetAsync(object data) => Parent.Store.SetAsync(Parent.Path, Id, data);

    public Task UpdateAsync(string field, object? value) => Parent.Store.UpdateAsync(Parent.Path, Id, field, value);

    public Task<DocumentSnapshot> GetSnapshotAsync() => Parent.Store.GetAsync(Parent.Path, Id);

    public Task<long> CreateAsync(object data) => Parent.Store.CreateAsync(Parent.Path, Id, data);

    public Task<long> UpdateFieldsAsync(IReadOnlyDictionary<string, object?> fields, long expectedRevision) =>
        Parent.Store.UpdateFieldsAsync(Parent.Path, Id, fields, expectedRevision);
}
