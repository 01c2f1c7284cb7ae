/*
 * Exercises SqliteRealtimeDatabase, a tree of text values addressed by slash-separated paths,
 * through the references it hands out. A node holds either a text or children, and writing null
 * removes it. The tests cover reads, replacement up and down the tree, concurrent transactions,
 * refused names and seeding. Each one runs on a database file in its own TempFolder.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class RealtimeDatabaseTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CloudDatabase database;
    private readonly SqliteRealtimeDatabase tree;

    public RealtimeDatabaseTests()
    {
        database = new CloudDatabase(folder["cloud.db"]);
        tree = new SqliteRealtimeDatabase(database, folder["seed"]);
    }

    public void Dispose()
    {
        // Closed before the folder is removed, since an open file can block the deletion.
        database.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task Set_then_read_by_path_or_by_child()
    {
        const string json = """{"Name":"小明","TotalCost":0}""";
        await tree.RootReference().Child("User").Child("a_b@x_com").SetValueAsync(json);

        var byPath = await tree.GetReference("User/a_b@x_com").GetValueAsync();
        Assert.True(byPath.Exists);
        // The JSON comes back character for character: a value is kept as text and is not split
        // into child nodes.
        Assert.Equal((json, "a_b@x_com"), (byPath.Value, byPath.Key));
        Assert.False((await tree.GetReference("User/other").GetValueAsync()).Exists);

        // The parent holds its children as one object of their texts.
        var parent = await tree.GetReference("User").GetValueAsync();
        Assert.True(parent.HasChildren);
        // The child is a string inside the parent's object, so its quotes are escaped, while the
        // Chinese characters stay as they are.
        Assert.Equal("""{"a_b@x_com":"{\"Name\":\"小明\",\"TotalCost\":0}"}""", parent.Value);

        // Null deletes the node. It was the only child, so "User" stops existing too.
        await tree.GetReference("User/a_b@x_com").SetValueAsync(null);
        Assert.False((await tree.GetReference("User").GetValueAsync()).Exists);
    }

    [Fact]
    public async Task Writing_a_node_replaces_what_was_below_and_above_it()
    {
        await tree.GetReference("A/b/c").SetValueAsync("1");
        // Giving "A" a text removes everything below it, so "A/b/c" is gone.
        await tree.GetReference("A").SetValueAsync("2");
        Assert.False((await tree.GetReference("A/b/c").GetValueAsync()).Exists);
        // The reverse direction: a child written under "A" displaces its text "2", leaving an
        // object with only "b".
        await tree.GetReference("A/b").SetValueAsync("3");
        Assert.Equal("""{"b":"3"}""", (await tree.GetReference("A").GetValueAsync()).Value);
        // A sibling whose name starts the same is not below "A".
        await tree.GetReference("AB").SetValueAsync("4");
        await tree.GetReference("A").SetValueAsync(null);
        Assert.Equal("4", (await tree.GetReference("AB").GetValueAsync()).Value);
    }

    [Fact]
    public async Task Transactions_on_one_node_do_not_lose_updates()
    {
        var counter = tree.GetReference("RankZero");
        // A missing node arrives as null and counts as 0, so 40 increments must end at 40. Two
        // transactions that read the same value would make the total smaller.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(_ =>
            counter.RunTransactionAsync(value => ((value is null ? 0 : int.Parse(value)) + 1).ToString())));
        Assert.Equal("40", (await counter.GetValueAsync()).Value);

        // Returning null from the update aborts and keeps the value, whereas SetValueAsync(null)
        // deletes. The result still carries the current value, 40.
        var aborted = await counter.RunTransactionAsync(_ => null);
        Assert.False(aborted.Committed);
        Assert.Equal("40", aborted.Snapshot.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a.b")]
    [InlineData("a#b")]
    [InlineData("a$b")]
    [InlineData("a[0]")]
    public void Bad_child_names_are_refused(string name)
    {
        // The name is checked as the reference is built, so the error is thrown directly and no
        // read or write is needed to see it.
        var error = Assert.Throws<TreeDatabaseException>(() => tree.RootReference().Child("User").Child(name));
        Assert.Equal(TreeErrorCode.InvalidPath, error.Code);
    }

    [Fact]
    public async Task The_root_cannot_be_overwritten()
    {
        var error = await Assert.ThrowsAsync<TreeDatabaseException>(() => tree.RootReference().SetValueAsync("{}"));
        Assert.Equal(TreeErrorCode.WriteRefused, error.Code);
    }

    [Fact]
    public async Task Seed_files_create_the_board_nodes_without_overwriting()
    {
        // This seed ends in a line break and the value read back does not, so trailing whitespace
        // is trimmed on loading.
        folder.Write("seed/tree/RankZero.json", """{"list":[]}""" + "\n");
        folder.Write("seed/tree/RankTwenty.json", """{"list":[]}""");
        Assert.Equal("""{"list":[]}""", (await tree.GetReference("RankZero").GetValueAsync()).Value);

        await tree.GetReference("RankTwenty").SetValueAsync("""{"list":[{"Name":"a"}]}""");
        // A new instance over the same database finds the seed file again and must leave the
        // longer stored list alone.
        var again = new SqliteRealtimeDatabase(database, folder["seed"]);
        Assert.Equal("""{"list":[{"Name":"a"}]}""", (await again.GetReference("RankTwenty").GetValueAsync()).Value);
    }
}
