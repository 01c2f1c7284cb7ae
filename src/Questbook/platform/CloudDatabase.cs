using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

/// <summary>
/// The one SQLite file behind the embedded cloud (documents, realtime tree, accounts). One
/// connection, one lock: every operation of this process runs alone, which makes a
/// read-modify-write atomic here; immediate transactions keep it so against other processes.
/// </summary>
public sealed class CloudDatabase : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL,
            id TEXT NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (collection, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS tree_nodes (
            path TEXT NOT NULL PRIMARY KEY,
            value TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS accounts (
            uid TEXT NOT NULL PRIMARY KEY,
            email TEXT UNIQUE,
            phone TEXT UNIQUE,
            email_verified INTEGER NOT NULL DEFAULT 0,
            password_hash BLOB,
            password_salt BLOB,
            password_iterations INTEGER,
            session_hash BLOB,
            created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS email_verifications (
            code_hash BLOB NOT NULL PRIMARY KEY,
            uid TEXT NOT NULL,
            email TEXT NOT NULL,
            expires TEXT NOT NULL);
        """;

    private readonly Lock gate = new();
    private SqliteConnection? connection;
    private bool disposed;

    public CloudDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>Runs <paramref name="work"/> alone on the open connection.</summary>
    public T Run<T>(Func<SqliteConnection, T> work)
    {
        lock (gate)
        {
            return work(Open());
        }
    }

    public void Run(Action<SqliteConnection> work) => Run(c => { work(c); return 0; });

    /// <summary>Runs <paramref name="work"/> alone inside one immediate transaction, committed when it returns.</summary>
    public T RunInTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (gate)
        {
            var open = Open();
            using var transaction = open.BeginTransaction(deferred: false);
            var result = work(open, transaction);
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Opens the file and creates the tables; fails when the file cannot be used.</summary>
    public void EnsureOpen() => Run(_ => 0);

    // Files made before documents had revisions get the column; what they hold counts as revision 1.
    private static void AddDocumentRevisions(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "SELECT COUNT(*) FROM pragma_table_info('documents') WHERE name = 'revision'";
        if ((long)check.ExecuteScalar()! > 0) return;
        using var add = connection.CreateCommand();
        add.CommandText = "ALTER TABLE documents ADD COLUMN revision INTEGER NOT NULL DEFAULT 1";
        add.ExecuteNonQuery();
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection?.Dispose();
            connection = null;
        }
    }

    private SqliteConnection Open()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (connection is not null) return connection;
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing closes the file, so tests can remove their folders.
            Pooling = false,
            DefaultTimeout = 30,
        };
        var opened = new SqliteConnection(builder.ToString());
        try
        {
            opened.Open();
            using var command = opened.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA busy_timeout = 5000;" + Schema;
            command.ExecuteNonQuery();
            AddDocumentRevisions(opened);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
        connection = opened;
        return opened;
    }
}
