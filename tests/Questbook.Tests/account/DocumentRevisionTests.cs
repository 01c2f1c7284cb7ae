/*
 * Checks the revision number that SqliteDocumentStore keeps for each document, against a real
 * SQLite file. Each test gets its own folder, database and store from the constructor, so
 * revisions start afresh. The tests write through the store, read back, and compare the revision
 * with the number of writes so far. Guarded updates pass the revision they expect, and a refusal
 * arrives as a DocumentStoreException whose code tells the reason.
 */
using Microsoft.Data.Sqlite;
using Questbook.Platform;
using Questbook.Tests.Platform;

namespace Questbook.Tests.Account;

public sealed class DocumentRevisionTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CloudDatabase database;
    private readonly SqliteDocumentStore store;

    public DocumentRevisionTests()
    {
        database = new CloudDatabase(folder["cloud.db"]);
        store = new SqliteDocumentStore(database);
    }

    /// <summary>
    /// The database goes first because its file lives inside the folder.
    /// </summary>
    public void Dispose()
    {
        database.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// ToDictionary throws on a repeated name, so list each field once per call.
    /// </summary>
    private static Dictionary<string, object?> Fields(params (string Name, object? Value)[] fields) =>
        fields.ToDictionary(f => f.Name, f => f.Value);

    [Fact]
    public async Task Every_write_raises_the_revision_that_reads_return()
    {
        // A document that does not exist reads as revision 0, so the first write yields 1.
        Assert.Equal(0, (await store.GetAsync("3", "a@x.com")).Revision);
        await store.SetAsync("3", "a@x.com", Fields(("TotalLevel", 1)));
        Assert.Equal(1, (await store.GetAsync("3", "a@x.com")).Revision);
        await store.SetAsync("3", "a@x.com", Fields(("TotalLevel", 2)));
        await store.UpdateAsync("3", "a@x.com", "TotalLevel", 3);
        var read = await store.GetAsync("3", "a@x.com");
        Assert.Equal((3L, 3), (read.Revision, read.GetValue<int>("TotalLevel")));
        // Assert.Single also proves that three writes left one document in the collection.
        Assert.Equal(3, Assert.Single(await store.GetAllAsync("3")).Revision);
    }

    [Fact]
    public async Task A_create_only_write_never_replaces_a_document()
    {
        Assert.Equal(1, await store.CreateAsync("0", "uid", Fields(("TotalLevel", 0))));
        var again = await Assert.ThrowsAsync<DocumentStoreException>(() => store.CreateAsync("0", "uid", Fields(("TotalLevel", 99))));
        Assert.Equal(DocumentErrorCode.AlreadyExists, again.Code);
        var read = await store.GetAsync("0", "uid");
        Assert.Equal((1L, 0), (read.Revision, read.GetValue<int>("TotalLevel")));
    }

    [Fact]
    public async Task A_guarded_update_writes_all_its_fields_or_none()
    {
        await store.SetAsync("3", "a@x.com", Fields(("JobDetails", new[] { 1 }), ("TotalLevel", 1), ("Kept", "yes")));
        // The last argument is the revision the caller last saw. The update merges: "Kept" is not
        // passed and must survive.
        var next = await store.UpdateFieldsAsync("3", "a@x.com", Fields(("JobDetails", new[] { 1, 2 }), ("TotalLevel", 3)), 1);
        Assert.Equal(2, next);
        var read = await store.GetAsync("3", "a@x.com");
        Assert.Equal([1, 2], read.GetValue<int[]>("JobDetails")!);
        Assert.Equal((3, "yes", 2L), (read.GetValue<int>("TotalLevel"), read.GetValue<string>("Kept"), read.Revision));

        // Stale: the document moved on since revision 1.
        var stale = await Assert.ThrowsAsync<DocumentStoreException>(() =>
            store.UpdateFieldsAsync("3", "a@x.com", Fields(("JobDetails", Array.Empty<int>()), ("TotalLevel", 0)), 1));
        Assert.Equal(DocumentErrorCode.FailedPrecondition, stale.Code);
        read = await store.GetAsync("3", "a@x.com");
        Assert.Equal((3, 2L), (read.GetValue<int>("TotalLevel"), read.Revision));

        // Expecting 0, which is what a missing document reads as, still gives NotFound and creates
        // nothing.
        var missing = await Assert.ThrowsAsync<DocumentStoreException>(() => store.UpdateFieldsAsync("3", "none", Fields(("TotalLevel", 0)), 0));
        Assert.Equal(DocumentErrorCode.NotFound, missing.Code);
        Assert.False((await store.GetAsync("3", "none")).Exists);
    }

    [Fact]
    public async Task A_file_from_before_revisions_gets_them_and_keeps_its_documents()
    {
        var path = folder["old.db"];
        // Without pooling, disposing the connection really closes the file before CloudDatabase
        // opens it.
        using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            // This table has no revision column, so opening the file has to add one without losing
            // the row.
            command.CommandText = "CREATE TABLE documents (collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (collection, id)) WITHOUT ROWID;"
                + "INSERT INTO documents VALUES ('UserData', 'a@x.com', '{\"UserName\":\"舊\"}');";
            command.ExecuteNonQuery();
        }
        using var upgraded = new CloudDatabase(path);
        var oldStore = new SqliteDocumentStore(upgraded);
        var read = await oldStore.GetAsync("UserData", "a@x.com");
        // The old row counts as revision 1, which a guarded update can then name to reach 2.
        Assert.Equal(("舊", 1L), (read.GetValue<string>("UserName"), read.Revision));
        Assert.Equal(2, await oldStore.UpdateFieldsAsync("UserData", "a@x.com", Fields(("UserName", "新")), 1));
    }
}
