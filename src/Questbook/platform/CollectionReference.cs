/*
 * Pairs a store with a collection path and hands out checked document references.
 */
namespace Questbook.Platform;

/// <summary>A collection of the document store.</summary>
public sealed class CollectionReference
{
    internal CollectionReference(IDocumentStore store, string path)
    {
        Store = store;
        Path = path;
    }

    public IDocumentStore Store { get; }

    public string Path { get; }

    /// <summary>
    /// The text after the last slash: "User/abc/Market" gives "Market"; with no slash, LastIndexOf
    /// returns -1 and the whole path results.
    /// </summary>
    public string Id => Path[(Path.LastIndexOf('/') + 1)..];

    public DocumentReference Document(string id) => new(this, DocumentPath.Id(id));

    public Task<IReadOnlyList<DocumentSnapshot>> GetSnapshotAsync() => Store.GetAllAsync(Path);
}
