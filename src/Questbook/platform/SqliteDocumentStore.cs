/*
 * Stores documents as JSON text in the documents table and hands them back as snapshots. The
 * public methods check names and data first, then pass their database work to Execute, all on a
 * worker thread through Run, so failures surface when the task is awaited. Execute seeds the table
 * before the first piece of work and turns database and file errors into DocumentStoreException.
 * Read, Write and Insert hold the single-row SQL; Write raises the revision, and UpdateFieldsAsync
 * compares it to refuse a write based on stale data.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

/// <summary>
/// The document database on SQLite: one row per document, its fields as a JSON object and a
/// revision that every write raises (guarded updates compare it inside one transaction).
/// Seeded on first use from documents/&lt;collection path&gt;/&lt;id&gt;.json under the seed
/// folder; a seed file only fills a document that does not exist yet.
/// </summary>
public sealed class SqliteDocumentStore : IDocumentStore
{
    private readonly CloudDatabase database;
    private readonly string? seedFolder;
    /// <summary>
    /// Set only after Seed returns, so a database error during seeding leaves it false and the next
    /// operation tries again.
    /// </summary>
    private bool seeded;

    /// <summary>
    /// Reads nothing yet: a null folder turns seeding off, and a missing one is noticed only at
    /// first use.
    /// </summary>
    public SqliteDocumentStore(CloudDatabase database, string? seedFolder = null)
    {
        this.database = database;
        this.seedFolder = seedFolder is null ? null : Path.Combine(seedFolder, "documents");
    }

    /// <summary>
    /// Replaces all fields without looking at the revision, so the last writer wins.
    /// </summary>
    public Task SetAsync(string collectionPath, string documentId, object data) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        var body = Body(data);
        Execute(connection => Write(connection, collection, id, body));
    });

    /// <summary>
    /// Runs before Execute, so data that is null or yields no JSON object is refused without
    /// reaching the database.
    /// </summary>
    private static string Body(object data)
    {
        if (data is null) throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, "a document needs data");
        var body = DocumentJson.ToObject(data)
            ?? throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, $"{data.GetType().Name} does not make a document of fields");
        return body.ToJsonString(DocumentJson.Options);
    }

    /// <summary>
    /// Changes one field and keeps the others by reading the stored body, setting the field and
    /// writing the whole body back. No revision is asked for, and a missing document is an error
    /// rather than created.
    /// </summary>
    public Task UpdateAsync(string collectionPath, string documentId, string field, object? value) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        DocumentPath.Field(field);
        var node = DocumentJson.ToNode(value);
        Execute(connection =>
        {
            // A non-deferred transaction takes the write lock before the read, so no other
            // connection can change the row between Read and Write; leaving without Commit rolls
            // back.
            using var transaction = connection.BeginTransaction(deferred: false);
            var stored = Read(connection, collection, id)
                ?? throw new DocumentStoreException(DocumentErrorCode.NotFound, $"No document to update: {collection}/{id}");
            // A stored body that is not a JSON object counts as empty, so only the new field
            // survives.
            var fields = JsonNode.Parse(stored.Body) as JsonObject ?? [];
            fields[field] = node;
            Write(connection, collection, id, fields.ToJsonString(DocumentJson.Options));
            transaction.Commit();
        });
    });

    public Task<long> CreateAsync(string collectionPath, string documentId, object data) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        var body = Body(data);
        return Execute(connection =>
        {
            if (!Insert(connection, collection, id, body))
                throw new DocumentStoreException(DocumentErrorCode.AlreadyExists, $"A document is already there: {collection}/{id}");
            // Insert starts a document at revision 1, so this is the expectedRevision for a first
            // guarded update.
            return 1L;
        });
    });

    /// <summary>
    /// Merges several fields only if the document is still at the revision the caller read. With 3
    /// stored and expected, the write returns 4; a second caller still holding 3 then gets
    /// FailedPrecondition.
    /// </summary>
    public Task<long> UpdateFieldsAsync(string collectionPath, string documentId, IReadOnlyDictionary<string, object?> fields, long expectedRevision) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        if (fields is null || fields.Count == 0) throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, "an update needs fields");
        foreach (var field in fields.Keys) DocumentPath.Field(field);
        return Execute(connection =>
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            var stored = Read(connection, collection, id)
                ?? throw new DocumentStoreException(DocumentErrorCode.NotFound, $"No document to update: {collection}/{id}");
            if (stored.Revision != expectedRevision)
                throw new DocumentStoreException(DocumentErrorCode.FailedPrecondition,
                    $"{collection}/{id} is at revision {stored.Revision}, not {expectedRevision}");
            var revision = Write(connection, collection, id, DocumentJson.Merge(stored.Body, fields));
            transaction.Commit();
            return revision;
        });
    });

    public Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        var stored = Execute(connection => Read(connection, collection, id));
        // A missing document is no error: its snapshot has a null body and revision 0, while
        // documents written here start at 1.
        return new DocumentSnapshot(collection, id, stored?.Body, stored?.Revision ?? 0);
    });

    public Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath) => Run<IReadOnlyList<DocumentSnapshot>>(() =>
    {
        var collection = DocumentPath.Collection(collectionPath);
        return Execute(connection =>
        {
            using var command = connection.CreateCommand();
            // Equality matches this collection alone; documents in one nested under it, such as
            // users/ann/books for users, are not listed.
            command.CommandText = "SELECT id, body, revision FROM documents WHERE collection = $collection ORDER BY id";
            command.Parameters.AddWithValue("$collection", collection);
            using var reader = command.ExecuteReader();
            var result = new List<DocumentSnapshot>();
            while (reader.Read()) result.Add(new DocumentSnapshot(collection, reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
            return result;
        });
    });

    private static (string Collection, string Id) Name(string collectionPath, string documentId) =>
        (DocumentPath.Collection(collectionPath), DocumentPath.Id(documentId));

    // Work runs on a worker thread, as a hosted service's answers do, so callers never block the frame.
    private static Task Run(Action work) => Task.Run(work);

    private static Task<T> Run<T>(Func<T> work) => Task.Run(work);

    private void Execute(Action<SqliteConnection> work) => Execute(c => { work(c); return 0; });

    private T Execute<T>(Func<SqliteConnection, T> work)
    {
        try
        {
            return database.Run(connection =>
            {
                if (!seeded)
                {
                    Seed(connection);
                    seeded = true;
                }
                return work(connection);
            });
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new DocumentStoreException(DocumentErrorCode.Unavailable, "The document database cannot be used: " + e.Message, e);
        }
    }

    /// <summary>
    /// Null means no such row, which the updates turn into NotFound and GetAsync into an empty
    /// snapshot.
    /// </summary>
    private static (string Body, long Revision)? Read(SqliteConnection connection, string collection, string id)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT body, revision FROM documents WHERE collection = $collection AND id = $id";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt64(1)) : null;
    }

    /// <summary>Writes the document whole, raising its revision; the revision it now has.</summary>
    private static long Write(SqliteConnection connection, string collection, string id, string body)
    {
        using var command = connection.CreateCommand();
        // One statement inserts at revision 1 or, on a conflict, replaces the body and adds 1 to
        // the stored revision; RETURNING gives the result without a second query.
        command.CommandText = "INSERT INTO documents (collection, id, body, revision) VALUES ($collection, $id, $body, 1) "
            + "ON CONFLICT (collection, id) DO UPDATE SET body = excluded.body, revision = documents.revision + 1 "
            + "RETURNING revision";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$body", body);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>Adds the document only where there is none; false when one was there.</summary>
    private static bool Insert(SqliteConnection connection, string collection, string id, string body)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR IGNORE INTO documents (collection, id, body, revision) VALUES ($collection, $id, $body, 1)";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$body", body);
        // An ignored insert changes 0 rows, so the count tells a new document from an existing one
        // without a separate lookup that could race.
        return command.ExecuteNonQuery() == 1;
    }

    /// <summary>
    /// Insert leaves existing documents as they are, so seeding again after a restart overwrites
    /// nothing. An unreadable or malformed file is logged and skipped, while a database error ends
    /// the seeding and reaches Execute.
    /// </summary>
    private void Seed(SqliteConnection connection)
    {
        if (seedFolder is null || !Directory.Exists(seedFolder)) return;
        foreach (var file in Directory.EnumerateFiles(seedFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(seedFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            var segments = DocumentPath.Segments(relative[..^".json".Length]);
            // Collections and ids alternate, so a document path has an even number of segments:
            // users/ann.json is id ann in users, and users/ann/books/b1.json is id b1 in
            // users/ann/books; users.json and users/ann/books.json are skipped.
            if (segments.Length < 2 || segments.Length % 2 != 0 || !segments.All(DocumentPath.IsValidSegment))
            {
                Log.Warning($"Seed document {relative} skipped: not <collection>/<id>.json");
                continue;
            }
            try
            {
                if (JsonNode.Parse(File.ReadAllText(file)) is not JsonObject body)
                {
                    Log.Warning($"Seed document {relative} skipped: not a JSON object");
                    continue;
                }
                Insert(connection, string.Join('/', segments[..^1]), segments[^1], body.ToJsonString(DocumentJson.Options));
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Seed document {relative} skipped: {e.Message}");
            }
        }
    }
}
