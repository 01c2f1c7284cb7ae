/*
 * Reads and writes account rows and pending e-mail verifications through SQL run on the shared
 * CloudDatabase. Lookups go through FindBy, single-account changes through Update, and both build
 * their SQL from fragments written in this class while values travel as parameters. Public
 * operations run inside Guard, which turns storage failures into one authentication error. Methods
 * that can meet a taken address or number catch that constraint error first and answer false. A
 * verification is stored by AddEmailVerification and later consumed by ApplyEmailVerification,
 * which marks the account's address as verified.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

/// <summary>The accounts of the embedded authentication service, in the cloud database.</summary>
internal sealed class AccountStore(CloudDatabase database)
{
    /// <summary>
    /// FindBy reads these columns by position, 0 for uid to 7 for session_hash, so reordering or
    /// inserting one means changing its indexes too.
    /// </summary>
    private const string Columns = "uid, email, phone, email_verified, password_hash, password_salt, password_iterations, session_hash";

    /// <summary>
    /// Password is null when the row stores no password hash, and SessionHash is null when no
    /// session is set.
    /// </summary>
    public sealed record Account(
        string Uid, string? Email, string? Phone, bool EmailVerified, PasswordHasher.Hash? Password, byte[]? SessionHash);

    public Account? FindByUid(string uid) => FindBy("uid", uid);

    /// <summary>
    /// The address is passed on as given; no normalising happens here.
    /// </summary>
    public Account? FindByEmail(string email) => FindBy("email", email);

    public Account? FindByPhone(string phone) => FindBy("phone", phone);

    /// <summary>Adds an account; false when its e-mail address or phone number is taken.</summary>
    public bool TryInsert(string uid, string? email, string? phone, PasswordHasher.Hash? password) => Guard(() =>
    {
        // This catch sits inside Guard on purpose: further out, the constraint error would already
        // have become Unavailable and callers could not tell a taken address from a broken
        // database.
        try
        {
            return database.Run(connection =>
            {
                using var command = connection.CreateCommand();
                // email_verified and session_hash are not listed, so a new row gets the table's
                // defaults for them.
                command.CommandText = "INSERT INTO accounts (uid, email, phone, password_hash, password_salt, password_iterations, created) "
                    + "VALUES ($uid, $email, $phone, $hash, $salt, $iterations, $created)";
                command.Parameters.AddWithValue("$uid", uid);
                command.Parameters.AddWithValue("$email", (object?)email ?? DBNull.Value);
                command.Parameters.AddWithValue("$phone", (object?)phone ?? DBNull.Value);
                AddPassword(command, password);
                // The round-trip format "O" with the invariant culture keeps the text the same
                // whatever the machine's regional settings.
                command.Parameters.AddWithValue("$created", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                command.ExecuteNonQuery();
                return true;
            });
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            // 19 is SQLITE_CONSTRAINT: the unique e-mail or phone is already used.
            return false;
        }
    });

    /// <summary>Gives an account that has none an e-mail address and password; false when the address is taken.</summary>
    public bool TrySetEmailPassword(string uid, string email, PasswordHasher.Hash password) => Guard(() =>
    {
        try
        {
            // Verification is reset in the same statement as the address changes, so a new address
            // never inherits the old one's verified state. The result is also false when no row
            // has this uid, because zero rows change.
            return Update("email = $email, email_verified = 0, password_hash = $hash, password_salt = $salt, password_iterations = $iterations",
                uid, command =>
                {
                    command.Parameters.AddWithValue("$email", email);
                    AddPassword(command, password);
                }) == 1;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return false;
        }
    });

    public bool TrySetPhone(string uid, string phone) => Guard(() =>
    {
        try
        {
            // False means either that the number is taken or that no account has this uid.
            return Update("phone = $phone", uid, command => command.Parameters.AddWithValue("$phone", phone)) == 1;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return false;
        }
    });

    /// <summary>
    /// A null hash clears the stored session. The row count is dropped, so an unknown uid passes
    /// silently.
    /// </summary>
    public void SetSession(string uid, byte[]? sessionHash) => Guard(() =>
        Update("session_hash = $session", uid, command => command.Parameters.AddWithValue("$session", (object?)sessionHash ?? DBNull.Value)));

    public void AddEmailVerification(byte[] codeHash, string uid, string email, DateTimeOffset expires) => Guard(() => database.Run(connection =>
    {
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO email_verifications (code_hash, uid, email, expires) VALUES ($code, $uid, $email, $expires)";
        command.Parameters.AddWithValue("$code", codeHash);
        command.Parameters.AddWithValue("$uid", uid);
        command.Parameters.AddWithValue("$email", email);
        // Stored as UTC ticks, the same scale ApplyEmailVerification compares with, so expiry is a
        // plain integer comparison.
        command.Parameters.AddWithValue("$expires", expires.UtcTicks);
        return command.ExecuteNonQuery();
    }));

    /// <summary>Uses up a verification code: the uid whose address it verified, or null for an unknown or expired code.</summary>
    public string? ApplyEmailVerification(byte[] codeHash, DateTimeOffset now) => Guard(() => database.RunInTransaction((connection, _) =>
    {
        using var find = connection.CreateCommand();
        find.CommandText = "SELECT uid, email, expires FROM email_verifications WHERE code_hash = $code";
        find.Parameters.AddWithValue("$code", codeHash);
        string? uid = null, email = null;
        long expires = 0;
        // The reader gets its own block so that it is closed before the delete and update run on
        // the same connection.
        using (var reader = find.ExecuteReader())
        {
            if (reader.Read())
            {
                uid = reader.GetString(0);
                email = reader.GetString(1);
                expires = reader.GetInt64(2);
            }
        }
        // An unknown code leaves here before the delete, so it clears no expired rows.
        if (uid is null) return null;
        using var remove = connection.CreateCommand();
        // Removes the presented code whether or not it has expired, and sweeps out other expired
        // codes with it.
        remove.CommandText = "DELETE FROM email_verifications WHERE code_hash = $code OR expires < $now";
        remove.Parameters.AddWithValue("$code", codeHash);
        remove.Parameters.AddWithValue("$now", now.UtcTicks);
        remove.ExecuteNonQuery();
        // Expiry is checked after the delete, using the value read earlier. The limit is
        // inclusive: with expires at 1000, a now of 1000 is accepted and 1001 is refused.
        if (expires < now.UtcTicks) return null;
        using var verify = connection.CreateCommand();
        // Only the address the mail went to: a code must not verify an address linked later.
        verify.CommandText = "UPDATE accounts SET email_verified = 1 WHERE uid = $uid AND email = $email";
        verify.Parameters.AddWithValue("$uid", uid);
        verify.Parameters.AddWithValue("$email", email);
        // Zero rows means the account is gone or its address has changed since the code was
        // issued; the caller then gets null.
        return verify.ExecuteNonQuery() == 1 ? uid : null;
    }));

    /// <summary>
    /// Returns the first matching row, or null when there is none.
    /// </summary>
    private Account? FindBy(string column, string value) => Guard(() => database.Run(connection =>
    {
        using var command = connection.CreateCommand();
        // The column name comes from this class only; the value is always a parameter.
        command.CommandText = $"SELECT {Columns} FROM accounts WHERE {column} = $value";
        command.Parameters.AddWithValue("$value", value);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        // Column 4 alone decides whether a password exists; this relies on AddPassword writing
        // hash, salt and iterations together.
        var password = reader.IsDBNull(4)
            ? null
            : new PasswordHasher.Hash((byte[])reader[4], (byte[])reader[5], reader.GetInt32(6));
        return new Account(
            reader.GetString(0),
            reader.IsDBNull(1) ? null : reader.GetString(1),
            reader.IsDBNull(2) ? null : reader.GetString(2),
            reader.GetInt64(3) != 0,
            password,
            reader.IsDBNull(7) ? null : (byte[])reader[7]);
    }));

    /// <summary>
    /// Returns the number of rows matched by uid; SQLite counts a row even if its values stay the
    /// same. The bind callback must supply every parameter named in the assignments except $uid,
    /// which is added here.
    /// </summary>
    private int Update(string assignments, string uid, Action<SqliteCommand> bind) => database.Run(connection =>
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"UPDATE accounts SET {assignments} WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        bind(command);
        return command.ExecuteNonQuery();
    });

    /// <summary>
    /// A null password writes NULL to all three columns, keeping them filled or empty together.
    /// </summary>
    private static void AddPassword(SqliteCommand command, PasswordHasher.Hash? password)
    {
        command.Parameters.AddWithValue("$hash", (object?)password?.Value ?? DBNull.Value);
        command.Parameters.AddWithValue("$salt", (object?)password?.Salt ?? DBNull.Value);
        command.Parameters.AddWithValue("$iterations", (object?)password?.Iterations ?? DBNull.Value);
    }

    /// <summary>
    /// Only database, I/O and access errors are translated, with the cause passed along; other
    /// exceptions reach the caller unchanged.
    /// </summary>
    private static T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw AuthMessages.Fail(AuthError.Unavailable, e);
        }
    }

    /// <summary>
    /// The lambda returns a value, so this call binds to the generic overload and does not recurse.
    /// </summary>
    private static void Guard(Action work) => Guard(() => { work(); return 0; });
}
