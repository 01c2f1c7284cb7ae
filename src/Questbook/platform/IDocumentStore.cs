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

    /// <summary>A collection by path, for example "UserData" or "User/{uid}/Market".</summary>
    CollectionReference Collection(string path) => new(this, DocumentPath.Collection(path));

    /// <summary>A document by path, for example "Information/DataVersionV3".</summary>
    DocumentReference Document(string path)
    {
        var segments = DocumentPath.Segments(path);
        if (segments.Length < 2 || segments.Length % 2 != 0)
            throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, $"\"{path}\" is not a document path");
        return Collection(string.Join('/', segments[..^1])).Document(segments[^1]);
    }
}
