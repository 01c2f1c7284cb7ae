/*
 * Runs SqliteDocumentStore against a database file of its own: records go in through SetAsync,
 * come back through GetAsync and ConvertTo, change one field at a time through UpdateAsync, and
 * are filled in from JSON seed files when missing. xUnit builds a new instance of the class for
 * each test, so each one gets a new TempFolder, CloudDatabase and store, and no documents pass
 * between tests. The seed path is handed to the store up front, but nothing here puts files there
 * until the seeding test does.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class DocumentStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CloudDatabase database;
    private readonly SqliteDocumentStore store;

    public DocumentStoreTests()
    {
        database = new CloudDatabase(folder["cloud.db"]);
        store = new SqliteDocumentStore(database, folder["seed"]);
    }

    public void Dispose()
    {
        // The database goes first because some platforms refuse to delete an open file. TempFolder
        // swallows that failure, so the wrong order would silently leave folders behind.
        database.Dispose();
        folder.Dispose();
    }

    public sealed class Account
    {
        public string? UserName { get; set; }
        public int Privilige { get; set; }
        /// <summary>
        /// The default is 9 rather than 0 so that a test can tell a kept initializer from an int
        /// that was merely zeroed.
        /// </summary>
        public int Server { get; set; } = 9;
        public bool EmailValid { get; set; }
        public DateTime RegistDate { get; set; }
    }

    /// <summary>
    /// Holds public fields where Account has properties, so a round trip through this type shows
    /// that conversion handles both kinds of member.
    /// </summary>
    public sealed class Sheet
    {
        public List<int> Level = [];
        public double Exp;
        public int TotalLevel = -1;
    }

    [Fact]
    public async Task Record_round_trips_by_member_names_with_defaults_for_missing_fields()
    {
        var date = new DateTime(2024, 5, 6);
        await store.SetAsync("UserData", "a.b@x.com", new Account { UserName = "小明", Privilige = 1, Server = 3, RegistDate = date });
        var read = (await store.GetAsync("UserData", "a.b@x.com")).ConvertTo<Account>()!;
        // DateTime equality compares ticks and ignores Kind, so this proves the clock value
        // survives, not its Kind.
        Assert.Equal(("小明", 1, 3, date), (read.UserName, read.Privilige, read.Server, read.RegistDate));

        // A map without "Server" and with a field the record lacks: the default stays, the stranger is ignored.
        await store.Document("UserData/other").SetAsync(new Dictionary<string, object?> { ["UserName"] = "x", ["Unknown"] = 5 });
        // Written by the single path "UserData/other" and read by collection and id, so both forms
        // have to reach the same document.
        var partial = (await store.GetAsync("UserData", "other")).ConvertTo<Account>()!;
        Assert.Equal(("x", 9), (partial.UserName, partial.Server));

        var fields = new Sheet { Level = [1, 2], Exp = 1.5 };
        await store.SetAsync("3", "id", fields);
        var sheet = (await store.GetAsync("3", "id")).ConvertTo<Sheet>()!;
        Assert.Equal([1, 2], sheet.Level);
        Assert.Equal((1.5, -1), (sheet.Exp, sheet.TotalLevel));
    }

    [Fact]
    public async Task Missing_document_does_not_exist_and_converts_to_nothing()
    {
        var snapshot = await store.GetAsync("UserData", "nobody@x.com");
        Assert.False(snapshot.Exists);
        // A missing document converts to null instead of throwing, so a caller must check Exists
        // or the result before using it.
        Assert.Null(snapshot.ConvertTo<Account>());
    }

    [Fact]
    public async Task Update_replaces_one_field_and_fails_on_a_missing_document()
    {
        await store.SetAsync("3", "me", new Sheet { Level = [5] });
        // Only the named field may change: TotalLevel goes from the stored -1 to 42 while Level
        // keeps [5].
        await store.UpdateAsync("3", "me", "TotalLevel", 42);
        var sheet = (await store.GetAsync("3", "me")).ConvertTo<Sheet>()!;
        Assert.Equal([5], sheet.Level);
        Assert.Equal(42, sheet.TotalLevel);

        // An update does not create its document. It fails with NotFound, whose numeric ErrorCode
        // is 5, and the read afterwards shows that the failed call left no "ghost" behind.
        var error = await Assert.ThrowsAsync<DocumentStoreException>(() => store.UpdateAsync("3", "ghost", "TotalLevel", 1));
        Assert.Equal((DocumentErrorCode.NotFound, 5), (error.Code, error.ErrorCode));
        Assert.False((await store.GetAsync("3", "ghost")).Exists);
    }

    [Fact]
    public async Task Map_field_reads_typed_and_collection_reads_every_document_in_id_order()
    {
        var posts = store.Collection("MarketPost");
        // "b" is stored before "a" so that the order asserted below cannot come from insertion
        // order.
        await posts.Document("b").SetAsync(new Dictionary<string, object?> { ["MarketItems"] = new Account { UserName = "B" } });
        await posts.Document("a").SetAsync(new Dictionary<string, object?> { ["MarketItems"] = new Account { UserName = "A" } });
        // This path also begins with "MarketPost/", so a lookup by bare prefix would return "c" as
        // a third document. The collection read must stop at its own level.
        await store.SetAsync("MarketPost/a/Sub", "c", new Account());

        var all = await posts.GetSnapshotAsync();
        Assert.Equal(["a", "b"], all.Select(s => s.Id));
        Assert.Equal(["A", "B"], all.Select(s => s.GetValue<Account>("MarketItems")!.UserName));
        // A missing field throws, unlike a missing document, which converts to null.
        Assert.Throws<KeyNotFoundException>(() => all[0].GetValue<Account>("Nothing"));
    }

    [Fact]
    public async Task Sub_collection_documents_are_kept_apart()
    {
        // Collection and document names alternate and are joined with slashes, so this chain and
        // the pair ("User/uid1/Market", "MarketInfo") name the same document.
        var info = store.Collection("User").Document("uid1").Collection("Market").Document("MarketInfo");
        Assert.Equal("User/uid1/Market/MarketInfo", info.Path);
        await info.SetAsync(new Account { Privilige = 7 });
        Assert.Equal(7, (await store.GetAsync("User/uid1/Market", "MarketInfo")).ConvertTo<Account>()!.Privilige);
        Assert.False((await store.GetAsync("User/uid2/Market", "MarketInfo")).Exists);
    }

    [Fact]
    public async Task Field_of_the_wrong_type_fails_the_conversion_not_the_read()
    {
        // Account.Server is an int, so the text "three" cannot convert. The read still succeeds
        // because types are only checked when ConvertTo runs.
        await store.SetAsync("Information", "DataVersionV3", new Dictionary<string, object?> { ["Server"] = "three" });
        var snapshot = await store.GetAsync("Information", "DataVersionV3");
        Assert.True(snapshot.Exists);
        Assert.Throws<DocumentConversionException>(() => snapshot.ConvertTo<Account>());
    }

    /// <summary>
    /// As a collection, "a/b" has two segments and so has the shape of a document path, while the
    /// three segments of "User/uid1/Market" are accepted above. An id has to be a single non-empty
    /// segment and may not be "..".
    /// </summary>
    [Theory]
    [InlineData("", "id")]
    [InlineData("a/b", "id")]
    [InlineData("UserData", "")]
    [InlineData("UserData", "a/b")]
    [InlineData("UserData", "..")]
    public async Task Bad_paths_are_refused_as_invalid_arguments(string collection, string id)
    {
        var error = await Assert.ThrowsAsync<DocumentStoreException>(() => store.GetAsync(collection, id));
        Assert.Equal(DocumentErrorCode.InvalidArgument, error.Code);
    }

    [Fact]
    public async Task Seed_files_fill_missing_documents_only()
    {
        // The store was already built in the constructor, so these files are found only if seeding
        // waits until after construction.
        folder.Write("seed/documents/Information/DataVersionV3.json", """{ "Server": 4, "UserName": "種子" }""");
        folder.Write("seed/documents/User/u1/Market/MarketInfo.json", """{ "Privilige": 2 }""");
        // Lies directly in the documents folder, so its path gives an id without a collection. It
        // must not stop the other seeds from loading.
        folder.Write("seed/documents/broken.json", "{}");
        var seeded = await store.GetAsync("Information", "DataVersionV3");
        Assert.Equal(("種子", 4), (seeded.ConvertTo<Account>()!.UserName, seeded.ConvertTo<Account>()!.Server));
        Assert.Equal(2, (await store.GetAsync("User/u1/Market", "MarketInfo")).ConvertTo<Account>()!.Privilige);

        await store.UpdateAsync("Information", "DataVersionV3", "Server", 5);
        // A second store over the same database meets the same seed file, which still says 4.
        // Reading 5 shows that a stored document wins over its seed.
        var again = new SqliteDocumentStore(database, folder["seed"]);
        Assert.Equal(5, (await again.GetAsync("Information", "DataVersionV3")).GetValue<int>("Server"));
    }
}
