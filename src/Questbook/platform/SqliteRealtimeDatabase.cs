/*
 * Keeps a tree of texts in the flat table tree_nodes and rebuilds subtrees as JSON on reading.
 * Public calls normalize the path on a worker thread, then go through Execute, which works in a
 * transaction, seeds before the first work and wraps database and file errors in
 * TreeDatabaseException. Read and Write both lean on AddDescendantFilter to reach the rows below a
 * path. Write must run inside that transaction, as it deletes rows before it inserts the new one.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

/// <summary>
/// The realtime tree on SQLite: one row per node that holds a text, keyed by its path. A node
/// with children is the set of rows below it. Seeded on first use from tree/**.json under the
/// seed folder (node path = file path without ".json", value = the file's text); a seed file
/// only fills a node that holds nothing yet.
/// </summary>
public sealed class SqliteRealtimeDatabase : IRealtimeDatabase
{
    private readonly CloudDatabase database;
    private readonly string? seedFolder;
    private bool seeded;

    public SqliteRealtimeDatabase(CloudDatabase database, string? seedFolder = null)
    {
        this.database = database;
        this.seedFolder = seedFolder is null ? null : Path.Combine(seedFolder, "tree");
    }

    public Task<TreeSnapshot> GetValueAsync(string path) => Task.Run(() =>
    {
        var normalized = TreePath.Normalize(path);
        return Execute((connection, _) => Read(connection, normalized));
    });

    public Task SetValueAsync(string path, string? value) => Task.Run(() =>
    {
        var normalized = WritablePath(path);
        Execute((connection, _) =>
        {
            Write(connection, normalized, value);
            return 0;
        });
    });

    /// <summary>
    /// Reads, lets update choose the next text and writes it in one transaction, calling update on
    /// a worker thread while the transaction is open. Null from update writes nothing and returns
    /// false with the current snapshot, so this cannot delete a node as SetValueAsync with null
    /// does.
    /// </summary>
    public Task<TreeTransactionResult> RunTransactionAsync(string path, Func<string?, string?> update)
    {
        ArgumentNullException.ThrowIfNull(update);
        return Task.Run(() =>
        {
            var normalized = WritablePath(path);
            return Execute((connection, _) =>
            {
                var current = Read(connection, normalized);
                var next = update(current.Value);
                if (next is null) return new TreeTransactionResult(false, current);
                Write(connection, normalized, next);
                return new TreeTransactionResult(true, new TreeSnapshot(normalized, next));
            });
        });
    }

    private static string WritablePath(string path)
    {
        // Null and paths of slashes alone normalize to the root as well, so they are refused too.
        var normalized = TreePath.Normalize(path);
        // Writing the root would replace the whole store; nothing has reason to.
        if (normalized.Length == 0) throw new TreeDatabaseException(TreeErrorCode.WriteRefused, "The root cannot be written");
        return normalized;
    }

    private T Execute<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        try
        {
            return database.RunInTransaction((connection, transaction) =>
            {
                if (!seeded)
                {
                    Seed(connection);
                    seeded = true;
                }
                return work(connection, transaction);
            });
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new TreeDatabaseException(TreeErrorCode.Unavailable, "The realtime database cannot be used: " + e.Message, e);
        }
    }

    /// <summary>
    /// Gives a node's own text if it has one, else its descendants as nested JSON, else a null
    /// value. The root cannot be written and has no text of its own, so its read goes straight to
    /// the descendants.
    /// </summary>
    private static TreeSnapshot Read(SqliteConnection connection, string path)
    {
        if (path.Length > 0)
        {
            using var single = connection.CreateCommand();
            single.CommandText = "SELECT value FROM tree_nodes WHERE path = $path";
            single.Parameters.AddWithValue("$path", path);
            if (single.ExecuteScalar() is string value) return new TreeSnapshot(path, value);
        }
        using var below = connection.CreateCommand();
        AddDescendantFilter(below, "SELECT path, value FROM tree_nodes", path);
        below.CommandText += " ORDER BY path";
        using var reader = below.ExecuteReader();
        var children = new JsonObject();
        var any = false;
        while (reader.Read())
        {
            any = true;
            // The extra 1 drops the slash: below a/b, the row a/b/c/d gives c/d.
            var relative = path.Length == 0 ? reader.GetString(0) : reader.GetString(0)[(path.Length + 1)..];
            Place(children, relative.Split('/'), reader.GetString(1));
        }
        return any ? new TreeSnapshot(path, children.ToJsonString(DocumentJson.Options), HasChildren: true) : new TreeSnapshot(path, null);
    }

    /// <summary>
    /// Creates the missing objects along the keys and puts the text at the last: for c/d, an object
    /// c is made and d set in it. Texts go in as JSON strings, even when they hold JSON themselves.
    /// </summary>
    private static void Place(JsonObject parent, string[] keys, string value)
    {
        for (var i = 0; i < keys.Length - 1; i++)
        {
            if (parent[keys[i]] is not JsonObject next)
            {
                next = [];
                parent[keys[i]] = next;
            }
            parent = next;
        }
        parent[keys[^1]] = value;
    }

    private static void Write(SqliteConnection connection, string path, string? value)
    {
        // A node holds either a text or children: a write replaces what was below it, and
        // a node above it stops holding a text of its own.
        using (var clear = connection.CreateCommand())
        {
            AddDescendantFilter(clear, "DELETE FROM tree_nodes", path);
            clear.CommandText += " OR path = $path";
            clear.Parameters.AddWithValue("$path", path);
            var i = 0;
            // Writing a/b/c also clears a and a/b; only numbered parameter names go into the SQL
            // text, the paths being bound.
            foreach (var ancestor in TreePath.Ancestors(path))
            {
                clear.CommandText += $" OR path = $a{i}";
                clear.Parameters.AddWithValue($"$a{i++}", ancestor);
            }
            clear.ExecuteNonQuery();
        }
        // For null the deletion above is the whole job.
        if (value is null) return;
        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO tree_nodes (path, value) VALUES ($path, $value)";
        insert.Parameters.AddWithValue("$path", path);
        insert.Parameters.AddWithValue("$value", value);
        insert.ExecuteNonQuery();
    }

    // Rows strictly below path: "path/..." sorts between "path/" and "path0" ('0' follows '/').
    private static void AddDescendantFilter(SqliteCommand command, string statement, string path)
    {
        if (path.Length == 0)
        {
            command.CommandText = statement + " WHERE 1 = 1";
            return;
        }
        // A range, unlike LIKE, does not treat an underscore in a key as a wildcard. For path a it
        // takes a/b but leaves out a itself, a-b and ab. Callers append their own conditions or
        // order after it.
        command.CommandText = statement + " WHERE (path > $low AND path < $high)";
        command.Parameters.AddWithValue("$low", path + "/");
        command.Parameters.AddWithValue("$high", path + "0");
    }

    private void Seed(SqliteConnection connection)
    {
        if (seedFolder is null || !Directory.Exists(seedFolder)) return;
        foreach (var file in Directory.EnumerateFiles(seedFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(seedFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            string path;
            try
            {
                // A dot left in the name once .json is cut, as in x.y.json, makes an invalid key,
                // so that file is skipped.
                path = TreePath.Normalize(relative[..^".json".Length]);
            }
            catch (TreeDatabaseException e)
            {
                Log.Warning($"Seed node {relative} skipped: {e.Message}");
                continue;
            }
            if (path.Length == 0 || Read(connection, path).Exists) continue;
            try
            {
                // The file is stored as plain text without being parsed; TrimEnd drops its closing
                // line break and other trailing white space.
                Write(connection, path, File.ReadAllText(file).TrimEnd());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Seed node {relative} skipped: {e.Message}");
            }
        }
    }
}
