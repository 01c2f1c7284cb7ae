namespace Questbook.Platform;

/// <summary>
/// The hosted document database: documents by collection path and id, each a set of named
/// fields. Every operation completes later, possibly on a worker thread; a failure of the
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

}
