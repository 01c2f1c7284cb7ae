/*
 * Splits and checks paths and names before they reach a store, reporting bad ones as
 * InvalidArgument.
 */
namespace Questbook.Platform;

/// <summary>Checks collection paths ("User/abc/Market") and document ids of the document store.</summary>
internal static class DocumentPath
{
    /// <summary>
    /// Drops empty parts, so "/User//abc/" gives "User" and "abc", and null gives none.
    /// </summary>
    public static string[] Segments(string? path) =>
        (path ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);

    public static string Collection(string? path)
    {
        var segments = Segments(path);
        // Collection names and document ids alternate, so a collection path has an odd count:
        // "User/abc/Market" has 3 and passes, while "User/abc" (2) and an empty path (0) fail.
        if (segments.Length % 2 == 0 || !segments.All(IsValidSegment))
            throw Invalid($"\"{path}\" is not a collection path");
        return string.Join('/', segments);
    }

    public static string Id(string? id)
    {
        if (id is null || !IsValidSegment(id)) throw Invalid($"\"{id}\" is not a document id");
        return id;
    }

    public static string Field(string? field)
    {
        if (string.IsNullOrEmpty(field)) throw Invalid("a field name must not be empty");
        return field;
    }

    public static bool IsValidSegment(string segment) =>
        segment.Length is > 0 and <= 1500
        && segment is not "." and not ".."
        && !segment.Contains('/')
        && !segment.Any(char.IsControl);

    private static DocumentStoreException Invalid(string message) =>
        new(DocumentErrorCode.InvalidArgument, message);
}
