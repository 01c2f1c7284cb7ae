namespace Questbook.Platform;

public static class DocumentStoreExtensions
{
    /// <summary>A collection by path, for example "UserData" or "User/{uid}/Market".</summary>
    public static CollectionReference Collection(this IDocumentStore store, string path) =>
        new(store, DocumentPath.Collection(path));

    /// <summary>A document by path, for example "Information/DataVersionV3".</summary>
    public static DocumentReference Document(this IDocumentStore store, string path)
    {
        var segments = DocumentPath.Segments(path);
        if (segments.Length < 2 || segments.Length % 2 != 0)
            throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, $"\"{path}\" is not a document path");
        return store.Collection(string.Join('/', segments[..^1])).Document(segments[^1]);
    }
}
