using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

/// <summary>
/// The document database on SQLite: one row per document, its fields as a JSON object.
/// Seeded on first use from documents/&lt;collection path&gt;/&lt;id&gt;.json under the seed
/// folder; a seed file only fills a document that does not exist yet.
/// </summary>
public sealed class SqliteDocumentStore : IDocumentStore
{
    private readonly CloudDatabase database;
    private readonly string? seedFolder;
    private bool seeded;

    public SqliteDocumentStore(CloudDatabase database, string? seedFolder = null)
    {
        this.database = database;
        this.seedFolder = seedFolder is null ? null : Path.Combine(seedFolder, "documents");
    }

    public Task SetAsync(string collectionPath, string documentId, object data) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        if (data is null) throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, "a document needs data");
        var body = DocumentJson.ToObject(data)
            ?? throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, $"{data.GetType().Name} does not make a document of fields");
        Execute(connection => Write(connection, collection, id, body.ToJsonString(DocumentJson.Options)));
    });

    public Task UpdateAsync(string collectionPath, string documentId, string field, object? value) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        DocumentPath.Field(field);
        var node = DocumentJson.ToNode(value);
        Execute(connection =>
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            var body = Read(connection, collection, id)
                ?? throw new DocumentStoreException(DocumentErrorCode.NotFound, $"No document to update: {collection}/{id}");
            var fields = JsonNode.Parse(body) as JsonObject ?? [];
            fields[field] = node;
            Write(connection, collection, id, fields.ToJsonString(DocumentJson.Options));
            transaction.Commit();
        });
    });

    public Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId) => Run(() =>
    {
        var (collection, id) = Name(collectionPath, documentId);
        return new DocumentSnapshot(collection, id, Execute(connection => Read(connection, collection, id)));
    });

    public Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath) => Run<IReadOnlyList<DocumentSnapshot>>(() =>
    {
        var collection = DocumentPath.Collection(collectionPath);
        return Execute(connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT id, body FROM documents WHERE collection = $collection ORDER BY id";
            command.Parameters.AddWithValue("$collection", collection);
            using var reader = command.ExecuteReader();
            var result = new List<DocumentSnapshot>();
            while (reader.Read()) result.Add(new DocumentSnapshot(collection, reader.GetString(0), reader.GetString(1)));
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

    private static string? Read(SqliteConnection connection, string collection, string id)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT body FROM documents WHERE collection = $collection AND id = $id";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteScalar() as string;
    }

    private static void Write(SqliteConnection connection, string collection, string id, string body, bool onlyWhenMissing = false)
    {
        using var command = connection.CreateCommand();
        command.CommandText = onlyWhenMissing
            ? "INSERT OR IGNORE INTO documents (collection, id, body) VALUES ($collection, $id, $body)"
            : "INSERT INTO documents (collection, id, body) VALUES ($collection, $id, $body) "
              + "ON CONFLICT (collection, id) DO UPDATE SET body = excluded.body";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$body", body);
        command.ExecuteNonQuery();
    }

    private void Seed(SqliteConnection connection)
    {
        if (seedFolder is null || !Directory.Exists(seedFolder)) return;
        foreach (var file in Directory.EnumerateFiles(seedFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(seedFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            var segments = DocumentPath.Segments(relative[..^".json".Length]);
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
                Write(connection, string.Join('/', segments[..^1]), segments[^1], body.ToJsonString(DocumentJson.Options), onlyWhenMissing: true);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Seed document {relative} skipped: {e.Message}");
            }
        }
    }
}
