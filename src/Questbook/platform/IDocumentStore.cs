namespace Questbook.Platform;

/// <summary>
/// The hosted document database: documents by collection path and id, each a set of named
/// fields and a revision that every write raises. Every operation completes later, possibly on a worker thread; a failure of the
/// service faults the task with a <see cref="DocumentStoreException"/>.
/// </summary>
public interface IDocumentStore
{
    /// <summary>Writes the whole document from a record (by member names) or a key-value map, replacing any document there.</summary>
    Task SetAsync(string collectionPath, string documentId, object data);

    /// <summary>Replaces one top-level field; fails with <see cref="DocumentErrorCode.NotFound"/> when the document does not exist.</summary>
    Task UpdateAsync(string collectionPath, string documentId, string field, object? value);

    /// <summary>Reads one document; a missing one gives a snapshot whose <see cref="DocumentSnapshot.Exists"/> is false.</summary>
    Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId);

    /// <summary>Reads every document of one collection, in id order.</summary>
    Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath);

    /// <summary>
    /// Writes a new document; fails with <see cref="DocumentErrorCode.AlreadyExists"/> (writing
    /// nothing) when one is there. Yields the new document's revision.
    /// </summary>
    Task<long> CreateAsync(string collectionPath, string documentId, object data);

    /// <summary>
    /// Replaces several top-level fields at once, only while the document still has
    /// <paramref name="expectedRevision"/> (as a read returned it); otherwise writes nothing and
    /// fails with <see cref="DocumentErrorCode.FailedPrecondition"/>, or with
    /// <see cref="DocumentErrorCode.NotFound"/> when the document is missing. Yields the new revision.
    /// </summary>
    Task<long> UpdateFieldsAsync(string collectionPath, string documentId, IReadOnlyDictionary<string, object?> fields, long expectedRevision);

}
