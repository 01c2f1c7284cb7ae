/*
 * Keeps the market's bookkeeping in three SQLite tables and answers from it whether a request is
 * new, who owns a post, who tracks it and how much each account holds. Nearly every method hands
 * its SQL to Execute, which makes the command and runs it inside Guard, so a database or file
 * error comes out as a DocumentStoreException. DropPostRecords uses a transaction instead, because
 * it reads and deletes across two tables. EnsureTables has to run before the rest, which do not
 * create the tables themselves.
 */
using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

// The processor's own records, in tables of the cloud database that no document operation reads:
// the request ids it was given, who published each post and until when, and who tracks each post
// from which device.
public sealed partial class MarketRequestProcessor
{
    /// <summary>
    /// The seq columns give the order of insertion that the lists below sort by. The UNIQUE rules
    /// allow one record for a post and one tracker for an account on a post.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS market_requests (
            collection TEXT NOT NULL,
            id TEXT NOT NULL,
            PRIMARY KEY (collection, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS market_posts (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            post_id TEXT NOT NULL UNIQUE,
            sender_id TEXT NOT NULL,
            post_time INTEGER NOT NULL,
            expire_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS market_trackers (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            post_id TEXT NOT NULL,
            uid TEXT NOT NULL,
            token TEXT NOT NULL,
            UNIQUE (post_id, uid));
        """;

    private bool tablesReady;

    /// <summary>
    /// ExpireTime is in milliseconds on the same clock as post_time; 0 means the post has no end.
    /// </summary>
    private readonly record struct PostRecord(string PostId, string SenderId, long ExpireTime);

    private void EnsureTables()
    {
        if (tablesReady) return;
        Execute(command =>
        {
            command.CommandText = Schema;
            return command.ExecuteNonQuery();
        });
        // Set only after the schema has run, so a failed attempt is repeated at the next call.
        tablesReady = true;
    }

    /// <summary>Records a request id; false when it was given before.</summary>
    private bool ClaimRequestId(string collection, string id) => Execute(command =>
    {
        // One statement both tests and records: a new pair inserts 1 row, a repeated pair 0, which
        // reads as false. The same id in another collection counts as new.
        command.CommandText = "INSERT OR IGNORE INTO market_requests (collection, id) VALUES ($collection, $id)";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteNonQuery() == 1;
    });

    private bool HasPostRecord(string postId) => PostOwner(postId) is not null;

    /// <summary>
    /// Null means that no record exists, which callers take as "no such post", even if a document
    /// with that id is stored.
    /// </summary>
    private string? PostOwner(string postId) => Execute(command =>
    {
        command.CommandText = "SELECT sender_id FROM market_posts WHERE post_id = $post";
        command.Parameters.AddWithValue("$post", postId);
        return command.ExecuteScalar() as string;
    });

    /// <summary>
    /// A plain INSERT: a post id already recorded breaks the UNIQUE rule and surfaces as a
    /// DocumentStoreException.
    /// </summary>
    private void AddPostRecord(string postId, string senderId, long postTime, long expireTime) => Execute(command =>
    {
        command.CommandText = "INSERT INTO market_posts (post_id, sender_id, post_time, expire_time) VALUES ($post, $sender, $time, $expire)";
        command.Parameters.AddWithValue("$post", postId);
        command.Parameters.AddWithValue("$sender", senderId);
        command.Parameters.AddWithValue("$time", postTime);
        command.Parameters.AddWithValue("$expire", expireTime);
        return command.ExecuteNonQuery();
    });

    /// <summary>
    /// Oldest first, and read to the end into a list, so that a caller may delete records while it
    /// loops over the result.
    /// </summary>
    private List<PostRecord> PostRecords() => Execute(command =>
    {
        command.CommandText = "SELECT post_id, sender_id, expire_time FROM market_posts ORDER BY seq";
        using var reader = command.ExecuteReader();
        var records = new List<PostRecord>();
        while (reader.Read()) records.Add(new PostRecord(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return records;
    });

    /// <summary>Forgets a post and its trackers; yields its sender and trackers, whose counters change.</summary>
    private IReadOnlyCollection<string> DropPostRecords(string postId) => Guard(() => database.RunInTransaction((connection, transaction) =>
    {
        var touched = new HashSet<string>(StringComparer.Ordinal);
        // The accounts are collected before the delete, since afterwards nothing tells who tracked
        // the post. This block closes the reader before the rows are removed.
        using (var read = connection.CreateCommand())
        {
            // SQLite commands on a connection with an open transaction must name that transaction,
            // or they throw.
            read.Transaction = transaction;
            // UNION merges duplicates: a sender who also tracks the post comes out once.
            read.CommandText = "SELECT sender_id FROM market_posts WHERE post_id = $post UNION SELECT uid FROM market_trackers WHERE post_id = $post";
            read.Parameters.AddWithValue("$post", postId);
            using var reader = read.ExecuteReader();
            while (reader.Read()) touched.Add(reader.GetString(0));
        }
        using var remove = connection.CreateCommand();
        remove.Transaction = transaction;
        remove.CommandText = "DELETE FROM market_posts WHERE post_id = $post; DELETE FROM market_trackers WHERE post_id = $post";
        remove.Parameters.AddWithValue("$post", postId);
        remove.ExecuteNonQuery();
        return (IReadOnlyCollection<string>)touched;
    }));

    /// <summary>
    /// Counted from the records, so the publishing limit does not depend on the counters document.
    /// </summary>
    private int CountPosts(string uid) => Count("SELECT COUNT(*) FROM market_posts WHERE sender_id = $uid", uid);

    private int CountTracks(string uid) => Count("SELECT COUNT(*) FROM market_trackers WHERE uid = $uid", uid);

    private bool IsTracking(string uid, string postId) => Execute(command =>
    {
        command.CommandText = "SELECT COUNT(*) FROM market_trackers WHERE uid = $uid AND post_id = $post";
        command.Parameters.AddWithValue("$uid", uid);
        command.Parameters.AddWithValue("$post", postId);
        return (long)command.ExecuteScalar()! > 0;
    });

    /// <summary>
    /// The token may be empty. A second row for the same post and account fails on the UNIQUE rule,
    /// so Track asks IsTracking first.
    /// </summary>
    private void AddTracker(string postId, string uid, string token) => Execute(command =>
    {
        command.CommandText = "INSERT INTO market_trackers (post_id, uid, token) VALUES ($post, $uid, $token)";
        command.Parameters.AddWithValue("$post", postId);
        command.Parameters.AddWithValue("$uid", uid);
        command.Parameters.AddWithValue("$token", token);
        return command.ExecuteNonQuery();
    });

    private List<(string Uid, string Token)> Trackers(string postId) => Execute(command =>
    {
        command.CommandText = "SELECT uid, token FROM market_trackers WHERE post_id = $post ORDER BY seq";
        command.Parameters.AddWithValue("$post", postId);
        using var reader = command.ExecuteReader();
        var trackers = new List<(string, string)>();
        while (reader.Read()) trackers.Add((reader.GetString(0), reader.GetString(1)));
        return trackers;
    });

    private List<string> PostIdsOf(string uid) => Ids("SELECT post_id FROM market_posts WHERE sender_id = $uid ORDER BY seq", uid);

    private List<string> TrackedIdsOf(string uid) => Ids("SELECT post_id FROM market_trackers WHERE uid = $uid ORDER BY seq", uid);

    /// <summary>
    /// An account that both publishes and tracks appears once; the order is not defined.
    /// </summary>
    private List<string> AccountsInRecords() => Ids("SELECT sender_id FROM market_posts UNION SELECT uid FROM market_trackers", null);

    /// <summary>Removes a document outright: only the back end removes posts, and the store offers clients no removal.</summary>
    private void RemoveDocument(string collection, string id) => Execute(command =>
    {
        // Works on the documents table directly, not through the store's interface. An id that is
        // not there deletes 0 rows and is no error.
        command.CommandText = "DELETE FROM documents WHERE collection = $collection AND id = $id";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteNonQuery();
    });

    private int Count(string sql, string uid) => Execute(command =>
    {
        command.CommandText = sql;
        command.Parameters.AddWithValue("$uid", uid);
        // COUNT(*) arrives as a boxed long, which must be unboxed as long before it can be
        // narrowed to int.
        return (int)(long)command.ExecuteScalar()!;
    });

    private List<string> Ids(string sql, string? uid) => Execute(command =>
    {
        command.CommandText = sql;
        // AccountsInRecords passes null because its SQL has no $uid to fill.
        if (uid is not null) command.Parameters.AddWithValue("$uid", uid);
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read()) ids.Add(reader.GetString(0));
        return ids;
    });

    /// <summary>
    /// The command is disposed as soon as work returns, so work must read its rows into a list or
    /// value and never hand back a reader.
    /// </summary>
    private T Execute<T>(Func<SqliteCommand, T> work) => Guard(() => database.Run(connection =>
    {
        using var command = connection.CreateCommand();
        return work(command);
    }));

    /// <summary>
    /// Turns database and file errors into the store's own Unavailable failure, with the cause kept
    /// inside; other exceptions pass through unchanged.
    /// </summary>
    private static T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new DocumentStoreException(DocumentErrorCode.Unavailable, "The market's records cannot be used: " + e.Message, e);
        }
    }
}
